/*
 * Defines the account messages exchanged with a server and the numbers that identify them. Each
 * class returns its own number from ProtocolNo(), and a request is paired with a result numbered
 * one higher, for example LoginCmd 1 and LoginResult 2. Results carry an eLoginResult code, some
 * with extra data. Whether a member is a field or a property affects its place on the wire, so
 * turning one kind into the other changes the message format.
 */
using SharedLibrary;

/// <summary>
/// The values 20 to 23 belong to classes in SharedLibrary.Cmds, and the local authentication
/// messages use 100 and 101 outside this enum, so a new value must avoid those too.
/// </summary>
public enum eProtocolNo : ushort
{
    ErrorResult = 0,
    AccountLogin = 1,
    AccountLoginResult = 2,
    AccountEmailVrfCode = 3,
    AccountEmailVrfCodeResult = 4,
    AccountEmailVrfCheck = 5,
    AccountEmailVrfCheckResult = 6,
    AccountBind = 7,
    AccountBindResult = 8,
    AccountUnbind = 9,
    AccountUnbindResult = 10,
    Authoriaztion = 11,
    AuthoriaztionResult = 12,
    AccountWeChatGetToken = 20,
    AccountWeChatGetTokenResult = 21,
    BindWeChatGetToken = 22,
    BindWeChatGetTokenResult = 23,
}

public enum eLoginResult : byte
{
    /// <summary>
    /// Zero is the default of the enum, so a result object holds Success until ResultCode is set.
    /// </summary>
    Success = 0,
    LoginAuthFail = 1,
    LoadCharFail = 2,
    ErrorProtocol = 3,
    EmailError = 4,
    EmailCodeError = 5,
}

public class LoginCmd : IProtocol
{
    public string? szToken { get; set; }

    public ushort ProtocolNo() => (ushort)eProtocolNo.AccountLogin;
}

public class LoginResult : IProtocol
{
    public eLoginResult ResultCode { get; set; }

    public ulong AccountID { get; set; }

    public string? ServerToken { get; set; }

    public string? UserCode { get; set; }

    public ushort ProtocolNo() => (ushort)eProtocolNo.AccountLoginResult;
}

public class LoginEmailVrfCode : IProtocol
{
    public string? Email;

    public ushort ProtocolNo() => (ushort)eProtocolNo.AccountEmailVrfCode;
}

public class LoginEmailVrfCodeResult : IProtocol
{
    public eLoginResult ResultCode { get; set; }

    public ushort ProtocolNo() => (ushort)eProtocolNo.AccountEmailVrfCodeResult;
}

public class LoginEmailVrfCheck : IProtocol
{
    public string? VerifyCode;
    public string? Email;

    public ushort ProtocolNo() => (ushort)eProtocolNo.AccountEmailVrfCheck;
}

public class LoginEmailVrfCheckResult : IProtocol
{
    public eLoginResult ResultCode { get; set; }

    // A field, so it precedes the result code on the wire although declared after it.
    public string? Email;

    public ushort ProtocolNo() => (ushort)eProtocolNo.AccountEmailVrfCheckResult;
}

public class LoginBindCmd : IProtocol
{
    /// <summary>
    /// A long here despite the prefix; szToken in LoginCmd and LoginUnbindCmd is a string.
    /// </summary>
    public long szToken { get; set; }

    public ushort ProtocolNo() => (ushort)eProtocolNo.AccountBind;
}

public class LoginBindResult : IProtocol
{
    public eLoginResult ResultCode { get; set; }

    public ushort ProtocolNo() => (ushort)eProtocolNo.AccountBindResult;
}

public class LoginUnbindCmd : IProtocol
{
    public string? szToken { get; set; }

    public ushort ProtocolNo() => (ushort)eProtocolNo.AccountUnbind;
}

public class LoginUnbindResult : IProtocol
{
    public eLoginResult ResultCode { get; set; }

    public ushort ProtocolNo() => (ushort)eProtocolNo.AccountUnbindResult;
}

public class AuthoriaztionCmd : IProtocol
{
    public ulong AccountID { get; set; }

    public string? ServerToken { get; set; }

    public ushort ProtocolNo() => (ushort)eProtocolNo.Authoriaztion;
}

public class AuthoriaztionResult : IProtocol
{
    public eLoginResult ResultCode { get; set; }

    public ushort ProtocolNo() => (ushort)eProtocolNo.AuthoriaztionResult;
}
