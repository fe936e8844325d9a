using Inkblade.Engine.Core;
using SharedLibrary;
using EResult = TaskParameter.EResult;

namespace VYK;

/// <summary>
/// The steps that talk to the account server, one message on a new connection each. Every reply
/// callback acts on its first outcome only, so a second message never advances a chain twice.
/// </summary>
public sealed class TaskServerAuth : Account.IVYKAccountVisitor
{
    public const int CONNECT_TIMEOUT_SEC = 10;

    private readonly FirebaseData m_FirebaseData;
    private readonly Config m_Config;
    private readonly IClientSocketManager m_SocketManager;
    private Connection? m_Connection;
    private Account.VYKAccount? m_VYKAccount;

    public TaskServerAuth(FirebaseData firebaseData, Config config)
    {
        m_FirebaseData = firebaseData;
        m_Config = config;
        m_SocketManager = config.m_SocketManager;
    }

    public void visit(Account.VYKAccount account) => m_VYKAccount = account;

    public void authVYKServer(ITaskChain chain, TaskParameter info)
    {
        Account.accept(this);
        if (!info.isContinue())
        {
            info.setParam(TaskParameter.PARAM_SERVER_AUTH_RESULT, EResult.SignInFailed);
            Log.Info("authVYKServer() continue flag is false");
            chain.next();
            return;
        }
        if (info.getParam(TaskParameter.PARAM_USER) is not AuthUser user
            || TaskFirebase.Data(info)?.getAuth() is not { } auth)
        {
            info.setParam(TaskParameter.PARAM_SERVER_AUTH_RESULT, EResult.SignInFailed);
            Log.Info("authVYKServer() no User.");
            chain.next();
            return;
        }
        Log.Info("authVYKServer()開始連線.");
        m_Connection?.close();
        RequestToken(auth, user, chain, info, EResult.GetFireBaseTokenFailed, EResult.SignInFailed,
            TaskParameter.PARAM_SERVER_AUTH_RESULT, token =>
                Send(new LoginCmd { szToken = token }, chain, reply =>
                {
                    var value = ReadLoginReply(reply, user, info);
                    info.setParam(TaskParameter.PARAM_SERVER_AUTH_RESULT, value);
                    m_Connection?.close();
                    chain.next();
                }));
    }

    public void processServerAuthResult(ITaskChain chain, TaskParameter info)
    {
        if (!info.isContinue())
        {
            chain.next();
            return;
        }
        var result = info.result(TaskParameter.PARAM_SERVER_AUTH_RESULT);
        if (result == null)
        {
            Log.Error("Server Auth 程序錯誤");
        }
        else if (result != EResult.Succeed)
        {
            Log.Info("processServerAuthResult() failed:" + result);
        }
        else if (info.getParam(TaskParameter.PARAM_VYK_USER) is ulong id && id != 0
            && info.text(TaskParameter.PARAM_VYK_TOKEN).Length > 0)
        {
            Log.Info("!!!!!! Server auth succeed");
            m_FirebaseData.setAuthUser(info.getParam(TaskParameter.PARAM_USER) as AuthUser);
        }
        else
        {
            Log.Error("VYK token / accountId 配發失敗");
        }
        chain.next();
    }

    public void setSignInResult(ITaskChain chain, TaskParameter info)
    {
        if (info.result(TaskParameter.PARAM_SERVER_AUTH_RESULT) is { } result)
        {
            info.setResult(result);
        }
        else
        {
            Log.Error("setSignInResult() 程序發生問題");
            info.setResult(EResult.SignInFailed);
        }
        chain.next();
    }

    /// <summary>
    /// Closing step of the e-mail sign-in, sign-up and e-mail bind: an earlier failure stands, then a failed
    /// link, then the account server's answer.
    /// </summary>
    public void setEmailChainResult(ITaskChain chain, TaskParameter info)
    {
        if (info.getResult() == EResult.Succeed)
        {
            var link = info.result(TaskParameter.PARAM_LINK_RESULT);
            info.setResult(link is { } failed && failed != EResult.Succeed
                ? failed
                : info.result(TaskParameter.PARAM_SERVER_AUTH_RESULT) ?? EResult.SignInFailed);
        }
        chain.next();
    }

    public void sendEmailVerifyCode(ITaskChain chain, TaskParameter info)
    {
        if (!info.isContinue())
        {
            chain.next();
            return;
        }
        var email = info.getParam(TaskParameter.PARAM_EMAIL) as string;
        Send(new LoginEmailVrfCode { Email = email }, null, reply =>
        {
            var answer = new LoginEmailVrfCodeResult();
            if (reply == null)
            {
                Fail(info, EResult.Timeout);
            }
            else if (!answer.fromArray(reply))
            {
                Log.Info("parse LoginResult err");
                Fail(info, EResult.CheckEmailFailed);
            }
            else if (answer.ResultCode != eLoginResult.Success)
            {
                Fail(info, EResult.AuthEmailFailed);
            }
            else
            {
                Log.Info("LoginEmailVrfCodeResult OK:" + reply.Length);
            }
            m_Connection?.close();
            chain.next();
        });
    }

    /// <summary>Checks the code; every failed check also clears the continue flag, so nothing goes on unverified.</summary>
    public void checkVerifyCode(ITaskChain chain, TaskParameter info)
    {
        var email = info.text(TaskParameter.PARAM_EMAIL);
        var code = info.text(TaskParameter.PARAM_EMAIL_VERIFY_CODE);
        if (!info.isContinue())
        {
            chain.next();
            return;
        }
        if (code.Length == 0)
        {
            Fail(info, EResult.WrongEmailVerifyCode);
            chain.next();
            return;
        }
        info.setParam(TaskParameter.PARAM_EMAIL, "");
        Log.Info("registerEmail()開始連線.");
        Send(new LoginEmailVrfCheck { VerifyCode = code, Email = email }, chain, reply =>
        {
            var answer = new LoginEmailVrfCheckResult();
            if (reply == null)
            {
                Fail(info, EResult.Timeout);
            }
            else if (!answer.fromArray(reply) || answer.ResultCode != eLoginResult.Success)
            {
                Log.Info("parse LoginResult err");
                Fail(info, EResult.WrongEmailVerifyCode);
            }
            else
            {
                Log.Info("buffer len:" + reply.Length);
                info.setParam(TaskParameter.PARAM_EMAIL, answer.Email ?? "");
            }
            m_Connection?.close();
            chain.next();
        });
    }

    public void updateBindInfo(ITaskChain chain, TaskParameter info)
    {
        if (!info.isContinue() || info.getParam(TaskParameter.PARAM_USER) is not AuthUser user
            || info.getResult() != EResult.Succeed || TaskFirebase.Data(info)?.getAuth() is not { } auth)
        {
            chain.next();
            return;
        }
        m_Connection?.close();
        RequestToken(auth, user, chain, info, EResult.AuthEmailFailed, EResult.AuthEmailFailed, null, token =>
            Send(new LoginUnbindCmd { szToken = token }, chain, reply =>
            {
                var answer = new LoginUnbindResult();
                EResult value;
                if (reply == null)
                {
                    value = EResult.Timeout;
                }
                else if (!answer.fromArray(reply))
                {
                    Log.Info("parse LoginResult err");
                    value = EResult.SignInFailed;
                }
                else
                {
                    value = answer.ResultCode == eLoginResult.Success ? EResult.Succeed : EResult.SignInFailed;
                }
                info.setResult(value);
                m_Connection?.close();
                chain.next();
            }));
    }

    private static void Fail(TaskParameter info, EResult result)
    {
        info.setResult(result);
        info.setContinue(false);
    }

    private void Send(IProtocol request, ITaskChain? chain, Action<byte[]?> onReply)
    {
        m_Connection?.close();
        m_Connection = new ServerTarget(m_Config.m_szIP, m_Config.m_iPort, m_SocketManager).Send(request, onReply);
        m_Connection.setUserData(chain);
    }

    // Asks for a fresh ID token and goes on with it on the main thread. The token never reaches the log.
    private void RequestToken(IAuthService auth, AuthUser user, ITaskChain chain, TaskParameter info,
        EResult onCancel, EResult onFail, string? key, Action<string> withToken)
    {
        TaskFirebase.Continue(() => auth.GetIdTokenAsync(user, forceRefresh: true), task =>
            m_Config.m_Dispatcher.callAsync(() =>
            {
                if (task.IsCompletedSuccessfully)
                {
                    Log.Info("user id:" + user.UserId);
                    Log.Info("Token Length:" + task.Result.Length);
                    withToken(task.Result);
                    return;
                }
                var value = task.IsCanceled ? onCancel : onFail;
                Log.Info("ID token request " + (task.IsCanceled ? "cancelled" : "failed: "
                    + task.Exception!.GetBaseException().Message));
                info.setContinue(false);
                if (key != null)
                {
                    info.setParam(key, value);
                }
                else
                {
                    info.setResult(value);
                }
                chain.next();
            }));
    }

    // A success must carry a usable account; one without an id or token counts as a refusal.
    private EResult ReadLoginReply(byte[]? reply, AuthUser user, TaskParameter info)
    {
        if (reply == null)
        {
            return EResult.Timeout;
        }
        var answer = new LoginResult();
        if (!answer.fromArray(reply))
        {
            Log.Info("parse LoginResult err");
            return EResult.SignInFailed;
        }
        Log.Info("Get LoginResult :" + answer.ResultCode);
        if (answer.ResultCode != eLoginResult.Success)
        {
            Log.Info("Get LoginResult Error : " + answer.ResultCode);
            return EResult.SignInFailed;
        }
        if (answer.AccountID == 0 || string.IsNullOrEmpty(answer.ServerToken))
        {
            Log.Error("Get LoginResult Error : success without an account id or token");
            return EResult.SignInFailed;
        }
        Log.Info("buffer len:" + reply.Length);
        Log.Info("user " + user.UserId + " account " + answer.AccountID);
        info.setParam(TaskParameter.PARAM_VYK_USER, answer.AccountID);
        info.setParam(TaskParameter.PARAM_VYK_TOKEN, answer.ServerToken);
        if (m_VYKAccount != null)
        {
            m_VYKAccount.m_ulAccountID = answer.AccountID;
            m_VYKAccount.m_szToken = answer.ServerToken;
            m_VYKAccount.m_szUserCode = answer.UserCode ?? "";
        }
        info.setParam(TaskParameter.PARAM_USER, user);
        return EResult.Succeed;
    }

    /// <summary>The account server and the dispatcher of one controller, shared by its chains.</summary>
    public sealed class Config
    {
        public readonly string m_szIP;
        public readonly int m_iPort;
        public readonly IClientSocketManager m_SocketManager;
        public readonly MainThreadDispatcher m_Dispatcher;

        public Config(string szServerIP, int iPortNo, IClientSocketManager socketManager)
        {
            m_szIP = szServerIP;
            m_iPort = iPortNo;
            m_SocketManager = socketManager;
            m_Dispatcher = AsyncDispatcherFactory.createMainThreadDispatcher("LoginTaskChain", false);
        }
    }
}
