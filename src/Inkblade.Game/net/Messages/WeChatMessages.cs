/*
 * Carries WeChat codes and tokens for login and for binding, as two request and result pairs
 * numbered 20 to 23. ProtocolNo() is implemented explicitly, so it can be called only through an
 * IProtocol reference.
 */
namespace SharedLibrary.Cmds;

public class LoginWeChatGetToken : IProtocol
{
    public string code = "";

    ushort IProtocol.ProtocolNo() => (ushort)eProtocolNo.AccountWeChatGetToken;
}

public class LoginWeChatGetTokenResult : IProtocol
{
    public string token = "";

    ushort IProtocol.ProtocolNo() => (ushort)eProtocolNo.AccountWeChatGetTokenResult;
}

public class BindWeChatGetToken : IProtocol
{
    public string? code { get; set; }

    public string? token { get; set; }

    ushort IProtocol.ProtocolNo() => (ushort)eProtocolNo.BindWeChatGetToken;
}

public class BindWeChatGetTokenResult : IProtocol
{
    public string token = "";

    ushort IProtocol.ProtocolNo() => (ushort)eProtocolNo.BindWeChatGetTokenResult;
}
