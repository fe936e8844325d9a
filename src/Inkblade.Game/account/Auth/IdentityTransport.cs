using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;
using SharedLibrary;

namespace VYK;

/// <summary>Carries one call of the identity REST API ("signUp", "lookup", … and "token" for a refresh).</summary>
public interface IIdentityTransport
{
    /// <summary>Names the service, so that a remembered sign-in is only used with the service that made it.</summary>
    string ServiceKey { get; }

    /// <summary>The reply's JSON; a refusal of the service is an <see cref="AuthException"/>.</summary>
    Task<JsonObject> CallAsync(string call, JsonObject body);
}

public static class IdentityReplies
{
    /// <summary>Raises the service's error, also the one it sends with HTTP 200 when a link is refused.</summary>
    public static JsonObject Check(JsonNode? reply)
    {
        if (reply is not JsonObject obj)
        {
            throw new AuthException("MALFORMED_REPLY");
        }
        if (obj["error"] is JsonObject error)
        {
            throw new AuthException(error["message"]?.GetValue<string>() ?? "UNKNOWN_ERROR");
        }
        if (obj["errorMessage"] is JsonValue message)
        {
            throw new AuthException(message.GetValue<string>());
        }
        return obj;
    }
}

/// <summary>The hosted service (or its emulator) over HTTPS with an API key.</summary>
public sealed class HttpIdentityTransport : IIdentityTransport, IDisposable
{
    private const string GoogleIdentity = "https://identitytoolkit.googleapis.com";
    private const string GoogleTokens = "https://securetoken.googleapis.com";

    private readonly HttpClient _http;
    private readonly string _identityBase;
    private readonly string _tokenBase;
    private readonly string _apiKey;

    /// <param name="endpoint">Empty for the hosted service, else a base such as an emulator's address.</param>
    public HttpIdentityTransport(string endpoint, string apiKey, TimeSpan limit)
    {
        _apiKey = apiKey;
        var root = endpoint.TrimEnd('/');
        _identityBase = root.Length == 0 ? GoogleIdentity : root + "/identitytoolkit.googleapis.com";
        _tokenBase = root.Length == 0 ? GoogleTokens : root + "/securetoken.googleapis.com";
        _http = new HttpClient { Timeout = limit };
        ServiceKey = "rest:" + (root.Length == 0 ? "hosted" : root);
    }

    public string ServiceKey { get; }

    public async Task<JsonObject> CallAsync(string call, JsonObject body)
    {
        HttpContent content;
        string url;
        if (call == "token")
        {
            url = _tokenBase + "/v1/token?key=" + Uri.EscapeDataString(_apiKey);
            content = new FormUrlEncodedContent(body.Select(p =>
                new KeyValuePair<string, string>(p.Key, p.Value?.GetValue<string>() ?? "")));
        }
        else
        {
            url = _identityBase + "/v1/accounts:" + call + "?key=" + Uri.EscapeDataString(_apiKey);
            content = new StringContent(body.ToJsonString(), Encoding.UTF8);
            content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        }
        using var response = await _http.PostAsync(url, content);
        var text = await response.Content.ReadAsStringAsync();
        JsonNode? reply;
        try
        {
            reply = JsonNode.Parse(text);
        }
        catch (System.Text.Json.JsonException)
        {
            throw new AuthException("HTTP_" + (int)response.StatusCode);
        }
        return IdentityReplies.Check(reply);
    }

    public void Dispose() => _http.Dispose();
}

/// <summary>The local form: the same calls, answered by the local server over its own port.</summary>
public sealed class LocalIdentityTransport(string host, int port, TimeSpan limit) : IIdentityTransport
{
    public string ServiceKey { get; } = "local:" + host + ":" + port;

    public async Task<JsonObject> CallAsync(string call, JsonObject body)
    {
        var request = new LocalAuthRequest { Call = call, Body = body.ToJsonString() }.ToArray()!;
        byte[] replyBytes;
        try
        {
            replyBytes = await Framing.ExchangeAsync(host, port, request, limit);
        }
        catch (Exception e) when (e is System.Net.Sockets.SocketException or IOException)
        {
            throw new AuthException("NETWORK_REQUEST_FAILED", e);
        }
        var reply = new LocalAuthReply();
        if (!reply.fromArray(replyBytes))
        {
            throw new AuthException("MALFORMED_REPLY");
        }
        try
        {
            return IdentityReplies.Check(JsonNode.Parse(reply.Body ?? ""));
        }
        catch (System.Text.Json.JsonException)
        {
            throw new AuthException("MALFORMED_REPLY");
        }
    }
}
