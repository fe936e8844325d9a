using System.Globalization;
using Inkblade.Engine.Core;
using Inkblade.Engine.Storage;

namespace VYK;

/// <summary>The account keys of the preferences; secrets are stored encrypted under the configured prefix.</summary>
public static class FirebasePreferences
{
    public const string PREF_KEY_EMAIL = "em";
    public const string PREF_KEY_TIME = "logtime";
    public const string PREF_KEY_AUTO_LOGIN = "auto";
    public const string PREF_KEY_ACCESS_TOKEN = "access_token";
    public const string PREF_KEY_ID_TOKEN = "id_token";

    /// <summary>The clock of "logtime"; replaced in tests.</summary>
    public static Func<long> Ticks { get; set; } = () => TimeProvider.System.GetLocalNow().Ticks;

    public static void setEmail(string? szEmail, string? szPassword)
    {
        if (Utils.isNullOrEmpty(szEmail) || Utils.isNullOrEmpty(szPassword))
        {
            return;
        }
        var t = Ticks().ToString(CultureInfo.InvariantCulture);
        Preferences.SetString(PREF_KEY_EMAIL, AESStringEncryptor.encrypt(szEmail + "\n" + szPassword,
            FirebaseConfig.AESEncryptKey + t));
        Preferences.SetString(PREF_KEY_TIME, t);
        Preferences.Save();
    }

    public static void clearEmail()
    {
        Preferences.SetString(PREF_KEY_EMAIL, "");
        Preferences.SetString(PREF_KEY_TIME, Ticks().ToString(CultureInfo.InvariantCulture));
        Preferences.Save();
    }

    public static bool getEmail(ref string outszEmail, ref string outszPassword)
    {
        outszEmail = "";
        outszPassword = "";
        var t = Preferences.GetString(PREF_KEY_TIME);
        var em = Preferences.GetString(PREF_KEY_EMAIL);
        if (t.Length == 0 || em.Length == 0)
        {
            return false;
        }
        try
        {
            var parts = AESStringEncryptor.decrypt(em, FirebaseConfig.AESEncryptKey + t).Split('\n');
            outszEmail = parts[0].Trim();
            outszPassword = parts[1].Trim();
            return true;
        }
        catch (IndexOutOfRangeException e)
        {
            Log.Error("FirebasePreferences error." + e.Message);
            return false;
        }
    }

    public static void setAutoLoginProviderID(string szProviderID) => Set(PREF_KEY_AUTO_LOGIN, szProviderID);

    public static string getAutoLoginProviderID() => Preferences.GetString(PREF_KEY_AUTO_LOGIN);

    public static void clearAutoLogin() => Set(PREF_KEY_AUTO_LOGIN, "");

    public static void setAccessToken(string szAccessToken) =>
        Set(PREF_KEY_ACCESS_TOKEN, AESStringEncryptor.encrypt(szAccessToken, FirebaseConfig.AESEncryptKey));

    public static string getAccessToken() => Secret(PREF_KEY_ACCESS_TOKEN);

    public static void setIDToken(string szIDToken) =>
        Set(PREF_KEY_ID_TOKEN, AESStringEncryptor.encrypt(szIDToken, FirebaseConfig.AESEncryptKey));

    public static string getIDToken() => Secret(PREF_KEY_ID_TOKEN);

    private static string Secret(string key)
    {
        var stored = Preferences.GetString(key);
        return stored.Length == 0 ? "" : AESStringEncryptor.decrypt(stored, FirebaseConfig.AESEncryptKey);
    }

    private static void Set(string key, string value)
    {
        Preferences.SetString(key, value);
        Preferences.Save();
    }
}
