using SharedLibrary;

/// <summary>
/// A call of the local authentication service, carried to the local server beside the account messages.
/// The body is the JSON request of the same call of the hosted service's REST API.
/// </summary>
public class LocalAuthRequest : IProtocol
{
    public const ushort Number = 100;

    public string? Call;
    public string? Body;

    public ushort ProtocolNo() => Number;
}

/// <summary>The JSON reply of a local authentication call; failures carry {"error":{"message":…}}.</summary>
public class LocalAuthReply : IProtocol
{
    public const ushort Number = 101;

    public string? Body;

    public ushort ProtocolNo() => Number;
}
