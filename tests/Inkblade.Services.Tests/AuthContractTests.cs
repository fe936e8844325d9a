/*
 * Holds one set of expectations for the sign-in client and runs it on two back ends: the project's
 * own local server, and an emulator of the hosted service when one is listening. A test names its
 * form, AuthForm.Make builds it, and NewClient gives clients that differ only in their transport.
 * The data attributes supply the form's name and mark the emulator's rows as skipped when Emulator
 * found nothing to connect to. Users may outlive a run there, so tests make up fresh addresses and
 * profiles.
 */
using System.Net.Sockets;
using System.Reflection;
using System.Text.Json.Nodes;
using Inkblade.Tests.Net;
using VYK;
using Xunit.Sdk;

namespace Inkblade.Tests.Services;

/// <summary>The form of the authentication service a contract case runs on.</summary>
public abstract class AuthForm : IDisposable
{
    /// <summary>
    /// Two clients made with the same file stand for two starts of the game, since the file is what
    /// they share.
    /// </summary>
    public abstract IAuthService NewClient(string rememberedFile);

    /// <summary>A custom token that the form's service accepts for a user id.</summary>
    public abstract string CustomTokenFor(string uid);

    public abstract void Dispose();

    /// <summary>
    /// Any name but "local" gives the emulator's form, so a misspelt name would not be noticed
    /// here.
    /// </summary>
    public static AuthForm Make(string name) => name == "local" ? new LocalForm() : new EmulatorForm();

    private sealed class LocalForm : AuthForm
    {
        /// <summary>
        /// Each local form owns a server of its own, so its users vanish with it and tests do not
        /// see one another's.
        /// </summary>
        private readonly ServerHarness _harness = new();

        public override IAuthService NewClient(string rememberedFile) => new IdentityToolkitAuth(
            new LocalIdentityTransport("127.0.0.1", _harness.server.port, TimeSpan.FromSeconds(5)),
            new RememberedSignIn(rememberedFile, "ContractPrefix"));

        public override string CustomTokenFor(string uid) => _harness.server.identity.IssueCustomToken(uid);

        public override void Dispose() => _harness.Dispose();
    }

    private sealed class EmulatorForm : AuthForm
    {
        public override IAuthService NewClient(string rememberedFile) => new IdentityToolkitAuth(
            new HttpIdentityTransport("http://" + Emulator.Host, "contract-test-key", TimeSpan.FromSeconds(5)),
            new RememberedSignIn(rememberedFile, "ContractPrefix"));

        /// <summary>
        /// The emulator accepts a plain JSON object with the uid as a custom token, where the local
        /// server has to issue one.
        /// </summary>
        public override string CustomTokenFor(string uid) => new JsonObject { ["uid"] = uid }.ToJsonString();

        /// <summary>
        /// The emulator runs outside the tests, so there is nothing here to stop.
        /// </summary>
        public override void Dispose()
        {
        }
    }
}

/// <summary>Where the emulator of the hosted service listens: FIREBASE_AUTH_EMULATOR_HOST, else its default.</summary>
public static class Emulator
{
    public static string Host { get; } =
        Environment.GetEnvironmentVariable("FIREBASE_AUTH_EMULATOR_HOST") is { Length: > 0 } host
            ? host
            : "127.0.0.1:9099";

    /// <summary>
    /// Must stay below Host: static initializers run in textual order, and Probe reads Host. The
    /// result is fixed for the whole run, so an emulator started later is not seen.
    /// </summary>
    public static bool Reachable { get; } = Probe();

    /// <summary>
    /// Tries one TCP connection for at most half a second. A refused connection arrives from Wait
    /// as an AggregateException, a host with no port, such as "localhost", as an
    /// IndexOutOfRangeException, and a port that is not a number as a FormatException; each counts
    /// as not reachable. A timeout makes Wait return false.
    /// </summary>
    private static bool Probe()
    {
        var parts = Host.Split(':');
        try
        {
            using var client = new TcpClient();
            return client.ConnectAsync(parts[0], int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture))
                .Wait(TimeSpan.FromMilliseconds(500));
        }
        catch (Exception e) when (e is AggregateException or SocketException or FormatException
            or IndexOutOfRangeException)
        {
            return false;
        }
    }
}

/// <summary>Runs a case on both forms; the emulator's case is skipped, saying so, when none runs.</summary>
public sealed class LocalAuthFormAttribute : DataAttribute
{
    /// <summary>
    /// Gives one row with one argument, the name that the test hands to AuthForm.Make.
    /// </summary>
    public override IEnumerable<object[]> GetData(MethodInfo testMethod) => [["local"]];
}

public sealed class EmulatorAuthFormAttribute : DataAttribute
{
    public EmulatorAuthFormAttribute()
    {
        // Skip is set on this attribute and not on the theory, so the emulator's row alone is
        // skipped and the local row still runs.
        if (!Emulator.Reachable)
        {
            Skip = "authentication emulator not running at " + Emulator.Host + " (bash .ci/auth-emulator.sh starts it)";
        }
    }

    public override IEnumerable<object[]> GetData(MethodInfo testMethod) => [["emulator"]];
}

/// <summary>A case that needs the emulator; skipped, saying so, when none runs.</summary>
public sealed class EmulatorFactAttribute : FactAttribute
{
    /// <summary>
    /// Decided when the attribute is created, before the test body runs, so a skipped case never
    /// builds a harness.
    /// </summary>
    public EmulatorFactAttribute()
    {
        if (!Emulator.Reachable)
        {
            Skip = "authentication emulator not running at " + Emulator.Host + " (bash .ci/auth-emulator.sh starts it)";
        }
    }
}

public class AuthContractTests
{
    /// <summary>
    /// Ten hex digits of a new GUID keep names apart between runs, which matters for a back end
    /// that remembers its users.
    /// </summary>
    private static string Unique(string what) => what + Guid.NewGuid().ToString("N")[..10];

    [Theory]
    [LocalAuthForm]
    [EmulatorAuthForm]
    public async Task A_guest_is_kept_across_starts_and_refreshes_its_token(string form)
    {
        using var auth = AuthForm.Make(form);
        var remembered = Path.Combine(NetHarness.TempFolder(), "signin");
        var client = auth.NewClient(remembered);
        Assert.Null(client.CurrentUser);
        var guest = await client.SignInAnonymouslyAsync();
        Assert.True(guest.IsAnonymous);
        Assert.NotEmpty(guest.UserId);

        // Nothing but the file links this client to the first, so the user found here was read
        // back from disk.
        var restarted = auth.NewClient(remembered);
        var kept = restarted.CurrentUser!;
        Assert.Equal(guest.UserId, kept.UserId);
        Assert.True(kept.IsAnonymous);
        Assert.NotEmpty(await restarted.GetIdTokenAsync(kept, forceRefresh: true));
        // File.GetUnixFileMode is not supported on Windows, so the owner-only permissions are
        // checked elsewhere only.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(remembered));
        }
        // The refresh token would let its holder sign in again, so it must not stand in the file
        // as plain text.
        Assert.DoesNotContain(kept.RefreshToken, await File.ReadAllTextAsync(remembered));

        restarted.SignOut();
        // A third client on the same file shows that signing out cleared what was stored, not just
        // the user in memory.
        Assert.Null(auth.NewClient(remembered).CurrentUser);
    }

    [Theory]
    [LocalAuthForm]
    [EmulatorAuthForm]
    public async Task Email_accounts_sign_up_sign_in_and_refuse_a_wrong_password(string form)
    {
        using var auth = AuthForm.Make(form);
        var client = auth.NewClient(Path.Combine(NetHarness.TempFolder(), "signin"));
        var email = Unique("hero") + "@example.com";
        Assert.Empty(await client.FetchProvidersForEmailAsync(email));
        var created = await client.CreateUserWithEmailAndPasswordAsync(email, "secret123");
        Assert.False(created.IsAnonymous);
        Assert.Equal(email, created.Email);
        Assert.Contains(ProviderID.Email, await client.FetchProvidersForEmailAsync(email));
        // The password differs from the first one, so it is the address already in use that causes
        // the refusal.
        await Assert.ThrowsAsync<AuthException>(() => client.CreateUserWithEmailAndPasswordAsync(email, "other123"));
        var signedIn = await client.SignInWithEmailAndPasswordAsync(email, "secret123");
        Assert.Equal(created.UserId, signedIn.UserId);
        await Assert.ThrowsAsync<AuthException>(() => client.SignInWithEmailAndPasswordAsync(email, "wrong123"));
        await client.UpdateUserProfileAsync(signedIn, "俠客", "");
        await client.SendPasswordResetEmailAsync(email);
    }

    [Theory]
    [LocalAuthForm]
    [EmulatorAuthForm]
    public async Task A_provider_links_to_a_guest_keeps_its_id_and_is_refused_for_a_second_user(string form)
    {
        using var auth = AuthForm.Make(form);
        var client = auth.NewClient(Path.Combine(NetHarness.TempFolder(), "signin"));
        var guest = await client.SignInAnonymouslyAsync();
        // The token names a made-up profile. The same credential object is used throughout, so
        // each later call speaks for the same person.
        var credential = new AuthCredential(ProviderID.Google,
            IdToken: ProviderStandIns.ProfileToken("google", Unique("p")), AccessToken: "code");
        var linked = await client.LinkWithCredentialAsync(guest, credential);
        Assert.Equal(guest.UserId, linked.UserId);
        Assert.False(linked.IsAnonymous);
        Assert.Contains(ProviderID.Google, linked.ProviderIds);

        // Signing in with the credential alone must lead back to the former guest, which proves
        // that the link is kept by the service.
        var again = await client.SignInWithCredentialAsync(credential);
        Assert.Equal(guest.UserId, again.UserId);

        var other = await client.SignInAnonymouslyAsync();
        await Assert.ThrowsAsync<AuthException>(() => client.LinkWithCredentialAsync(other, credential));

        // The client's latest sign-in is the second guest, yet the user to unlink is passed in, so
        // the call must go by its argument and not by the current user.
        var unlinked = await client.UnlinkAsync(again, ProviderID.Google);
        Assert.DoesNotContain(ProviderID.Google, unlinked.ProviderIds);
    }

    [Theory]
    [LocalAuthForm]
    [EmulatorAuthForm]
    public async Task A_custom_token_signs_in_as_its_user(string form)
    {
        using var auth = AuthForm.Make(form);
        var client = auth.NewClient(Path.Combine(NetHarness.TempFolder(), "signin"));
        var someone = await client.SignInAnonymouslyAsync();
        var user = await client.SignInWithCustomTokenAsync(auth.CustomTokenFor(someone.UserId));
        Assert.Equal(someone.UserId, user.UserId);
        // The user began as a guest, but a sign-in by custom token no longer counts as anonymous.
        Assert.False(user.IsAnonymous);
        // ThrowsAnyAsync also accepts derived types, so the two forms may fail with different
        // exceptions.
        await Assert.ThrowsAnyAsync<Exception>(() => client.SignInWithCustomTokenAsync("not a token"));
    }
}
