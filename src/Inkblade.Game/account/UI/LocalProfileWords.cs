namespace VYK.QX.UI;

/// <summary>The profile dialog's texts in both scripts; they say plainly that nothing leaves this computer.</summary>
public static class LocalProfileWords
{
    public static string Title(bool simplified) => simplified ? "本机档案" : "本機檔案";

    public static string Notice(string provider, bool simplified)
    {
        var name = provider == "WeChat" ? "微信" : provider;
        return simplified
            ? $"这是这台电脑上的本机档案，不会连接到{name}，\n也不需要任何密码。\n请输入档案名称（同一名称即同一帐号）："
            : $"這是這台電腦上的本機檔案，不會連線到{name}，\n也不需要任何密碼。\n請輸入檔案名稱（同一名稱即同一帳號）：";
    }

    public static string Confirm(bool simplified) => simplified ? "确定" : "確定";

    public const string Cancel = "取消";
}
