using System.Text.Json;
using System.Text.Json.Serialization;
using Inkblade.Engine.Core;
using Inkblade.Engine.Storage;

namespace VYK;

/// <summary>
/// The online settings, "online.json" in the data folder. With no host the game runs the local server;
/// with no API key it uses the local authentication service. A missing file is written with defaults
/// and a new random key prefix.
/// </summary>
public sealed class OnlineSettings
{
    public const string FileName = "online.json";
    public const int DefaultPort = 12810;

    private static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The account server's host; empty: the local server in this process.</summary>
    public string AccountHost { get; set; } = "";

    /// <summary>The game-data server's host; empty: the same as the account server.</summary>
    public string GameDataHost { get; set; } = "";

    public int Port { get; set; } = DefaultPort;

    /// <summary>The authentication service's API key; empty: the local authentication service.</summary>
    public string AuthApiKey { get; set; } = "";

    /// <summary>Where the REST calls go, such as an emulator's address; empty: the hosted service.</summary>
    public string AuthEndpoint { get; set; } = "";

    public string GoogleWebClientId { get; set; } = "";

    public string FacebookAppId { get; set; } = "";

    public string WeChatAppId { get; set; } = "";

    /// <summary>The prefix of the pass phrases of stored secrets: 20 letters and digits.</summary>
    public string KeyPrefix { get; set; } = "";

    public int TimeoutSeconds { get; set; } = 10;

    /// <summary>The settings in force; the start-up replaces them once the local server's port is known.</summary>
    public static OnlineSettings Current { get; set; } = new();

    [JsonIgnore]
    public bool UsesLocalServer => AccountHost.Trim().Length == 0;

    [JsonIgnore]
    public bool UsesLocalAuth => AuthApiKey.Trim().Length == 0;

    [JsonIgnore]
    public string ResolvedGameDataHost => GameDataHost.Trim().Length > 0 ? GameDataHost : AccountHost;

    public static string FilePath => Path.Combine(DataFolder.Path, FileName);

    public static OnlineSettings Load() => Load(FilePath);

    public static OnlineSettings Load(string path)
    {
        OnlineSettings? settings = null;
        if (File.Exists(path))
        {
            try
            {
                settings = JsonSerializer.Deserialize<OnlineSettings>(File.ReadAllText(path), Json);
            }
            catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
            {
                Log.Error("online settings unreadable, defaults used: " + e.Message);
                return new OnlineSettings { KeyPrefix = NewKeyPrefix() };
            }
        }
        settings ??= new OnlineSettings();
        if (settings.KeyPrefix.Length == 0)
        {
            settings.KeyPrefix = NewKeyPrefix();
            settings.Save(path);
        }
        Log.Info(settings.Describe());
        return settings;
    }

    public void Save(string path)
    {
        try
        {
            SafeFile.WriteAllText(path, JsonSerializer.Serialize(this, Json) + "\n", ownerOnly: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("online settings not written: " + e.Message);
        }
    }

    /// <summary>The same settings pointed at a server on this machine.</summary>
    public OnlineSettings WithLocalServer(int port)
    {
        var copy = (OnlineSettings)MemberwiseClone();
        copy.AccountHost = "127.0.0.1";
        copy.GameDataHost = "127.0.0.1";
        copy.Port = port;
        return copy;
    }

    /// <summary>A log line without secrets: the key and the prefix are only said to be present.</summary>
    public string Describe() =>
        "online: account host " + Shown(AccountHost) + ", game-data host " + Shown(ResolvedGameDataHost) +
        ", port " + Port + ", auth " + (UsesLocalAuth ? "local" : "REST at " + Shown(AuthEndpoint)) +
        ", API key " + (UsesLocalAuth ? "none" : "set") + ", key prefix " + (KeyPrefix.Length > 0 ? "set" : "none");

    private static string Shown(string host) => host.Trim().Length == 0 ? "(local)" : host;

    private static string NewKeyPrefix()
    {
        const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
        return string.Concat(Enumerable.Range(0, 20).Select(_ =>
            Alphabet[System.Security.Cryptography.RandomNumberGenerator.GetInt32(Alphabet.Length)]));
    }
}

/// <summary>The account layer's deployment values, read from the settings in force.</summary>
public static class FirebaseConfig
{
    public static string AESEncryptKey => OnlineSettings.Current.KeyPrefix;

    public static string ServerHost => OnlineSettings.Current.AccountHost;

    public static int ServerPort => OnlineSettings.Current.Port;

    public static string GameDataHost => OnlineSettings.Current.ResolvedGameDataHost;

    public static string WebClientID => OnlineSettings.Current.GoogleWebClientId;

    public static string WeChatAppID => OnlineSettings.Current.WeChatAppId;
}
