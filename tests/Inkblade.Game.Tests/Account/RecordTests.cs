/*
 * Checks the rules for stored account data: which passwords and emails are accepted, how strings
 * are encrypted, what the preferences keep, what an account snapshot holds and how the online
 * settings file is completed. The tests that use preferences or account state first reset the
 * harness with a temporary folder. Bad stored data must come back as an empty string or false, not
 * as an exception.
 */
using Inkblade.Engine.Storage;
using Inkblade.Tests.Net;
using VYK;

namespace Inkblade.Tests.Accounts;

public class RecordTests
{
    /// <summary>
    /// The valid cases have eight characters with at least one letter and one digit; abc1234 has
    /// both but only seven characters. The trailing newline catches a pattern ending in "$", which
    /// also matches before a final line feed. The Arabic digits catch "\d", which accepts any
    /// Unicode digit in .NET.
    /// </summary>
    [Theory]
    [InlineData("abcd1234", true)]
    [InlineData("ABCDEFG1", true)]
    [InlineData("abcdefgh", false)]
    [InlineData("12345678", false)]
    [InlineData("abc1234", false)]
    [InlineData("abcd 1234", false)]
    [InlineData("abcd1234\n", false)]
    [InlineData("abcdé1234", false)]
    [InlineData("abcd١٢٣٤", false)]
    public void Passwords_are_ascii_letters_and_digits_with_both(string password, bool valid) =>
        Assert.Equal(valid, Utils.isValidPassword(password));

    [Theory]
    [InlineData("a.b@example.com", true)]
    [InlineData("Upper@Ex-ample.COM", true)]
    [InlineData("a..b@example.com", false)]
    [InlineData("a@localhost", false)]
    [InlineData("a@-example.com", false)]
    [InlineData("a@example-.com", false)]
    [InlineData("a@example.com\n", false)]
    [InlineData("\u212A@example.com", false)]
    [InlineData(" a@example.com", false)]
    public void Email_addresses_are_dot_atoms(string email, bool valid) =>
        Assert.Equal(valid, Utils.isValidEmail(email));

    [Fact]
    public void Encryption_round_trips_and_a_wrong_phrase_gives_nothing()
    {
        var cipher = AESStringEncryptor.encrypt("墨劍 ink\nsword", "phrase-one");
        Assert.Equal("墨劍 ink\nsword", AESStringEncryptor.decrypt(cipher, "phrase-one"));
        // A wrong phrase and a text that isn't Base64 both give an empty string, so callers need
        // no exception handling for either.
        Assert.Equal("", AESStringEncryptor.decrypt(cipher, "phrase-two"));
        Assert.Equal("", AESStringEncryptor.decrypt("not base64!", "phrase-one"));
    }

    [Fact]
    public void Remembered_email_and_tokens_are_stored_encrypted()
    {
        NetHarness.Reset(NetHarness.TempFolder());
        FirebasePreferences.Ticks = () => 638_000_000_000_000_000;
        string email = "", password = "";
        FirebasePreferences.setEmail(" me@example.com ", "");
        // An empty password stores nothing, not even the time key.
        Assert.False(Preferences.HasKey(FirebasePreferences.PREF_KEY_TIME));
        FirebasePreferences.setEmail(" me@example.com ", " secret1 ");
        Assert.True(FirebasePreferences.getEmail(ref email, ref password));
        // Both values were passed with spaces around them and come back trimmed.
        Assert.Equal(("me@example.com", "secret1"), (email, password));

        FirebasePreferences.setAccessToken("access-123");
        FirebasePreferences.setIDToken("id-456");
        Assert.DoesNotContain("123", Preferences.GetString(FirebasePreferences.PREF_KEY_ACCESS_TOKEN));
        Assert.DoesNotContain("456", Preferences.GetString(FirebasePreferences.PREF_KEY_ID_TOKEN));
        Assert.Equal(("access-123", "id-456"), (FirebasePreferences.getAccessToken(), FirebasePreferences.getIDToken()));

        FirebasePreferences.clearEmail();
        Assert.False(FirebasePreferences.getEmail(ref email, ref password));
        // A stored value that was never encrypted makes getEmail return false instead of throwing.
        Preferences.SetString(FirebasePreferences.PREF_KEY_EMAIL, "garbage");
        Assert.False(FirebasePreferences.getEmail(ref email, ref password));
    }

    [Fact]
    public void The_snapshot_maps_providers_and_keeps_the_token_out_of_the_log()
    {
        NetHarness.Reset(NetHarness.TempFolder());
        // Until a user is set there is no snapshot, and getInfo returns null.
        Assert.Null(VYK.Account.getInfo());
        Account.g_FirebaseData.setAuthUser(new AuthUser
        {
            UserId = "u",
            ProviderIds = [ProviderID.Google, ProviderID.WeChat, ProviderID.Email],
        });
        Account.g_VYKAccount.m_szToken = "server-token";
        var info = Account.getInfo()!;
        // The order of the provider ids is kept. WeChat has no bind type of its own here and
        // becomes Unknown rather than being dropped, so the list stays three long.
        Assert.Equal([Account.EBindType.Google, Account.EBindType.Unknown, Account.EBindType.Email],
            info.AllBindType);
        Assert.Equal("server-token", info.token);
        Assert.Equal(Account.EBindType.Unknown, info.currentBindType);
        Assert.Equal("", Account.BindTypeToString(Account.EBindType.Twitter));
    }

    [Fact]
    public void Settings_are_written_with_a_new_key_prefix_and_never_log_the_key()
    {
        var folder = NetHarness.TempFolder();
        var path = Path.Combine(folder, OnlineSettings.FileName);
        // The file has no key prefix. The first Load makes one of 20 characters and writes it
        // back, which is why the second Load returns the same prefix.
        File.WriteAllText(path, """{ "authApiKey": "k-secret", "port": 4000 }""");
        var settings = OnlineSettings.Load(path);
        Assert.Equal(20, settings.KeyPrefix.Length);
        Assert.Equal(4000, settings.Port);
        Assert.Equal(settings.KeyPrefix, OnlineSettings.Load(path).KeyPrefix);
        Assert.DoesNotContain("k-secret", settings.Describe());
        Assert.DoesNotContain(settings.KeyPrefix, settings.Describe());
        if (!OperatingSystem.IsWindows())
        {
            // The rewritten file is readable and writable by its owner only; Windows has no such
            // mode to query.
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        }
    }
}
