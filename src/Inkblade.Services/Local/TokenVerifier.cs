using System.Text.Json.Nodes;
using VYK;

namespace Inkblade.Services.Local;

/// <summary>How the account server proves a user: the ID token's owner, and a custom token for a user.</summary>
public interface ITokenVerifier
{
    Task<string?> VerifyAsync(string? idToken);

    string CustomToken(string uid);
}

/// <summary>Tokens of the local authentication service, checked against the store.</summary>
public sealed class LocalTokenVerifier(LocalIdentity identity) : ITokenVerifier
{
    public Task<string?> VerifyAsync(string? idToken) => Task.FromResult(identity.VerifyIdToken(idToken));

    public string CustomToken(string uid) => identity.IssueCustomToken(uid);
}

/// <summary>
/// Tokens of the hosted service, checked by asking it who they belong to. Custom tokens are the unsigned
/// form that its emulator accepts; the hosted service needs signed ones, which this server cannot make.
/// </summary>
public sealed class RestTokenVerifier(IIdentityTransport transport) : ITokenVerifier
{
    public async Task<string?> VerifyAsync(string? idToken)
    {
        if (string.IsNullOrEmpty(idToken))
        {
            return null;
        }
        try
        {
            var reply = await transport.CallAsync("lookup", new JsonObject { ["idToken"] = idToken });
            return reply["users"]?[0]?["localId"]?.GetValue<string>();
        }
        catch (Exception e) when (e is AuthException or HttpRequestException or TaskCanceledException)
        {
            return null;
        }
    }

    public string CustomToken(string uid) => new JsonObject { ["uid"] = uid }.ToJsonString();
}
