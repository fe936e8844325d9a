/*
 * Saves one user as encrypted JSON together with the key of the service that issued it, and
 * restores it at the next start. Load gives null for a missing, unreadable or foreign file, which
 * callers treat as nobody signed in. File errors are logged and not passed on, so a sign-in or
 * sign-out goes on without the file.
 */
using System.Text.Json;
using Inkblade.Engine.Core;
using Inkblade.Engine.Storage;

namespace VYK;

/// <summary>
/// The remembered sign-in: the signed-in user with its refresh token, encrypted under the configured
/// key prefix, in a file that only its owner may read.
/// </summary>
public sealed class RememberedSignIn(string path, string keyPrefix)
{
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    public string path { get; } = path;

    public static RememberedSignIn InDataFolder(string keyPrefix) =>
        new(Path.Combine(DataFolder.Path, "signin.dat"), keyPrefix);

    public AuthUser? Load(string serviceKey)
    {
        if (!File.Exists(path))
        {
            return null;
        }
        try
        {
            var text = AESStringEncryptor.decrypt(File.ReadAllText(path), PassPhrase);
            // A failed decryption arrives as empty text; it is caught here because the
            // deserializer would throw on it.
            var saved = text.Length == 0 ? null : JsonSerializer.Deserialize<Saved>(text, Json);
            if (saved == null || saved.Service != serviceKey || saved.User == null)
            {
                return null;
            }
            // Forces a refresh before first use, so the service confirms the remembered sign-in.
            saved.User.IdToken = "";
            return saved.User;
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            Log.Warn("remembered sign-in unreadable: " + e.Message);
            return null;
        }
    }

    public void Save(string serviceKey, AuthUser user)
    {
        // The copy leaves out the ID token and its expiry; the refresh token is enough to get new
        // ones.
        var kept = new AuthUser
        {
            UserId = user.UserId,
            DisplayName = user.DisplayName,
            Email = user.Email,
            PhoneNumber = user.PhoneNumber,
            PhotoUrl = user.PhotoUrl,
            IsAnonymous = user.IsAnonymous,
            ProviderIds = [.. user.ProviderIds],
            RefreshToken = user.RefreshToken,
        };
        var text = JsonSerializer.Serialize(new Saved { Service = serviceKey, User = kept }, Json);
        try
        {
            SafeFile.WriteAllText(path, AESStringEncryptor.encrypt(text, PassPhrase), ownerOnly: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("remembered sign-in not written: " + e.Message);
        }
    }

    public void Clear()
    {
        try
        {
            // Deleting a file that does not exist is no error, so a repeated sign-out is harmless.
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn("remembered sign-in not deleted: " + e.Message);
        }
    }

    private string PassPhrase => keyPrefix + "signin";

    private sealed class Saved
    {
        public string Service = "";
        public AuthUser? User;
    }
}
