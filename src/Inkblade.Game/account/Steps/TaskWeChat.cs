/*
 * Runs WeChat sign-in and binding as steps of a task chain that pass their data along in one
 * TaskParameter. The login step gets a code from the bridge and stores it with the sign-in result;
 * a token step then trades the code at the account server for a custom token, which
 * prepareParamForCredential copies to where the access token is read. The closing steps turn the
 * stored results into the chain's final result. A step that cannot go on clears the continue flag
 * and still calls chain.next(), so the chain is not left waiting. The bridge's set-up flag is
 * static, so instances share it.
 */
using Inkblade.Engine.Core;
using SharedLibrary;
using SharedLibrary.Cmds;
using EResult = TaskParameter.EResult;

namespace VYK;

/// <summary>
/// The WeChat steps: the bridge's login, then the account server's custom token for the code.
/// The bridge always reports exactly once: 2 when there is no bridge, a failure when it throws.
/// </summary>
public sealed class TaskWeChat(TaskWeChat.Config config, string szAppId, IClientSocketManager socketManager)
{
    public const int TIMEOUT_MILISEC = 10000;

    /// <summary>
    /// Shared by all instances, so the bridge is initialised once and keeps the app id of the
    /// instance that got there first, until Reset clears the flag.
    /// </summary>
    private static bool g_bInitialized;
    private static IWeChatLoginCallback? androidLoginResult;

    private readonly Config m_Config = config;
    private readonly string m_szAppId = szAppId;
    private readonly IClientSocketManager m_SocketManager = socketManager;
    /// <summary>
    /// The connection of the latest request. Exchange closes it before it opens another, so an
    /// instance holds one at a time.
    /// </summary>
    private Connection? m_Connection;

    public void login(ITaskChain chain, TaskParameter info)
    {
        var callback = new WeChatLoginCallback(chain, info);
        androidLoginResult = callback;
        if (ProviderStandIns.WeChat is not { } bridge)
        {
            // Code 2 becomes SignInNotInstalled in the static onLoginResult, which also moves the
            // chain on; hence the return straight after.
            callback.onLoginResult(2, "");
            return;
        }
        try
        {
            // The flag is set after init has returned, so an init that throws leaves it false and
            // the next login tries the set-up again.
            if (!g_bInitialized)
            {
                bridge.init(m_szAppId);
                g_bInitialized = true;
            }
            bridge.login(callback);
        }
        catch (Exception e)
        {
            Log.Error("------> WeChat bridge failed: " + e.Message);
            // -1 matches no case of the switch and so ends as SignInFailed. If the bridge had
            // already reported before it threw, the callback drops this second report and the
            // chain does not advance twice.
            callback.onLoginResult(-1, "");
        }
    }

    /// <summary>
    /// Maps the bridge's code to an EResult: 0 succeeded, 2 not installed, 3 cancelled, anything
    /// else failed. Each branch writes the WeChat code, empty on failure, so a code left in info by
    /// an earlier attempt cannot be exchanged later. A null code with result 0 is stored as empty
    /// text, and the token steps stop on that.
    /// </summary>
    public static void onLoginResult(ITaskChain chain, TaskParameter info, int iResult, string? szCode)
    {
        Log.Warn("------> Kiln got WeChat Login Result.");
        EResult value;
        switch (iResult)
        {
            case 0:
                info.setParam(TaskParameter.PARAM_WECHAT_CODE, szCode ?? "");
                Log.Warn("------> WeChat code arrived.");
                value = EResult.Succeed;
                break;
            case 2:
                info.setParam(TaskParameter.PARAM_WECHAT_CODE, "");
                Log.Warn("------> WeChat not installed:");
                value = EResult.SignInNotInstalled;
                break;
            case 3:
                info.setParam(TaskParameter.PARAM_WECHAT_CODE, "");
                Log.Warn("------> WeChat user cancelled:");
                value = EResult.SignInCancelled;
                break;
            default:
                info.setParam(TaskParameter.PARAM_WECHAT_CODE, "");
                Log.Error("------> WeChat login failed:");
                value = EResult.SignInFailed;
                break;
        }
        // Stored before chain.next(), because later steps read it from info.
        info.setParam(TaskParameter.PARAM_SIGN_IN_RESULT, value);
        chain.next();
    }

    public void getCustomToken(ITaskChain chain, TaskParameter info)
    {
        var code = info.text(TaskParameter.PARAM_WECHAT_CODE);
        // An empty code is how a failed login shows here. The reason is already in
        // PARAM_SIGN_IN_RESULT, so this step just stops the chain from going on.
        if (code.Length == 0)
        {
            info.setContinue(false);
            chain.next();
            return;
        }
        // The lambda records the outcome in info and nothing more: Exchange calls chain.next()
        // after it, and a second call here would advance the chain twice.
        Exchange(new LoginWeChatGetToken { code = code }, chain, reply =>
        {
            var answer = new LoginWeChatGetTokenResult();
            if (reply == null)
            {
                info.setContinue(false);
            }
            else if (answer.fromArray(reply))
            {
                info.setParam(TaskParameter.PARAM_CUSTOM_TOKEN, answer.token);
            }
            else
            {
                Log.Info("parse LoginWeChatGetTokenResult err");
                info.setContinue(false);
            }
        });
    }

    public void getBindCustomToken(ITaskChain chain, TaskParameter info)
    {
        var code = info.text(TaskParameter.PARAM_WECHAT_CODE);
        if (code.Length == 0)
        {
            Log.Error("Bind WeChat Failed, WeChat code not found");
            info.setContinue(false);
            chain.next();
            return;
        }
        // Binding adds a sign-in to an existing account, so the request carries that account's
        // token next to the code; without a signed-in account there is nothing to send.
        if (Account.getInfo() is not { } snapshot)
        {
            Log.Error("Bind WeChat Failed, user not logged in");
            info.setContinue(false);
            chain.next();
            return;
        }
        Exchange(new BindWeChatGetToken { code = code, token = snapshot.token }, chain, reply =>
        {
            var answer = new BindWeChatGetTokenResult();
            // A null reply is handled before fromArray, since there are no bytes to parse; both
            // failures clear the continue flag and leave the custom token unset.
            if (reply == null)
            {
                Log.Error("Bind WeChat failed, server return empty token / Connection failed");
                info.setContinue(false);
            }
            else if (answer.fromArray(reply))
            {
                info.setParam(TaskParameter.PARAM_CUSTOM_TOKEN, answer.token);
            }
            else
            {
                Log.Info("parse BindWeChatGetTokenResult err");
                info.setContinue(false);
            }
        });
    }

    public void prepareParamForCredential(ITaskChain chain, TaskParameter info)
    {
        info.setParam(TaskParameter.PARAM_ACCESS_TOKEN, info.text(TaskParameter.PARAM_CUSTOM_TOKEN));
        chain.next();
    }

    public static void setWeChatSignInResult(ITaskChain chain, TaskParameter info)
    {
        // A cancelled or missing WeChat outranks the server's answer. Other sign-in results do not
        // count here: with code -1, SignInFailed skips the first branch, the server's result is
        // used if there is one, and otherwise the last branch sets SignInFailed.
        var signIn = info.result(TaskParameter.PARAM_SIGN_IN_RESULT);
        if (signIn is EResult.SignInCancelled or EResult.SignInNotInstalled)
        {
            info.setResult(signIn.Value);
        }
        else if (info.result(TaskParameter.PARAM_SERVER_AUTH_RESULT) is { } server)
        {
            info.setResult(server);
        }
        else
        {
            Log.Error("setSignInResult() 程序發生問題");
            info.setResult(EResult.SignInFailed);
        }
        chain.next();
    }

    public static void setWeChatBindResult(ITaskChain chain, TaskParameter info) =>
        TaskChainBindBase.closeBind(chain, info, weChat: true);

    /// <summary>Forgets the bridge's set-up, for the next test.</summary>
    public static void Reset()
    {
        g_bInitialized = false;
        androidLoginResult = null;
    }

    /// <summary>
    /// Sends one request and finishes the step: onReply stores its results first, then the
    /// connection closes, and chain.next() comes last because the following steps read what onReply
    /// stored.
    /// </summary>
    private void Exchange(IProtocol request, ITaskChain chain, Action<byte[]?> onReply)
    {
        m_Connection?.close();
        var serverConfig = new ServerTarget(m_Config.m_szIP, m_Config.m_iPort, m_SocketManager);
        m_Connection = serverConfig.Send(request, reply =>
        {
            onReply(reply);
            m_Connection?.close();
            chain.next();
        });
    }

    public sealed class Config(string szServerIP, int iPortNo)
    {
        public readonly string m_szIP = szServerIP;
        public readonly int m_iPort = iPortNo;
    }

    private sealed class WeChatLoginCallback(ITaskChain chain, TaskParameter info) : IWeChatLoginCallback
    {
        private int _reported;

        public void onLoginResult(int iResult, string szCode)
        {
            // Exchange returns the old value: the first report sees 0 and passes, a later one sees
            // 1 and is dropped, even when two threads report at once.
            if (Interlocked.Exchange(ref _reported, 1) == 0)
            {
                TaskWeChat.onLoginResult(chain, info, iResult, szCode);
            }
        }
    }
}

/// <summary>Where one request goes: the account server's address, port and the socket manager.</summary>
internal readonly record struct ServerTarget(string Host, int Port, IClientSocketManager Sockets)
{
    /// <summary>One request on a new connection; the callback sees the first outcome only.</summary>
    public Connection Send(IProtocol request, Action<byte[]?> onReply)
    {
        var connection = new Connection(Host, Port, Sockets);
        connection.connect();
        // A local captured by the reply lambda, so each request has its own flag and an earlier
        // request cannot block the answer of a new one.
        var answered = 0;
        connection.send(request.ToArray(), reply =>
        {
            if (Interlocked.Exchange(ref answered, 1) == 0)
            {
                onReply(reply);
            }
        });
        // The caller owns the connection and has to close it; nothing here does.
        return connection;
    }
}
