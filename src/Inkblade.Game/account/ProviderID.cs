/// <summary>Provider ids as the authentication service names them.</summary>
public static class ProviderID
{
    public const string Anonymous = "firebase";
    public const string Facebook = "facebook.com";
    public const string Google = "google.com";
    public const string Email = "password";
    public const string WeChat = "wechat";
}
