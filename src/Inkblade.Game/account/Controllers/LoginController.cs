using Inkblade.Engine.Core;
using EResult = TaskParameter.EResult;

namespace VYK;

/// <summary>
/// The sign-in operations of the title and the e-mail screens. Each runs its chain; the finish turns
/// the run's result into the caller's callback on the main thread. A second call while the same
/// operation runs only replaces the callback that the running one reports to.
/// </summary>
public sealed class LoginController : Account.IAccountVisitor
{
    public enum EAuthResult
    {
        Succeed = 0,
        Failed = 1,
        AppNotInstalled = 2,
        Cancelled = 3,
    }

    public delegate void DelegateInitLoginResult(bool bSucceed);

    public delegate void DelegateAutoLoginResult(bool bSucceed, Account.AccountInfo? info);

    public delegate void DelegateAuthResult(bool bSucceed, Account.AccountInfo? info);

    public delegate void DelegateWeChatAuthResult(EAuthResult eResult, Account.AccountInfo? info);

    public delegate void DelegateResetEmailPasswordResult(bool bSucceed, string szEmail, string szErrorReason);

    private FirebaseData m_FirebaseData = null!;
    private DelegateInitLoginResult? m_InitCallback;
    private DelegateAutoLoginResult? m_AutoLoginCallback;
    private DelegateAuthResult? m_AuthCallback;
    private DelegateWeChatAuthResult? m_WeChatAuthCallback;
    private DelegateResetEmailPasswordResult? m_ResetEmailCallback;

    private readonly TaskChainSimple m_TaskChainInit;
    private readonly TaskChainSignIn m_TaskChainAutoSignIn;
    private readonly TaskChainSignIn m_TaskChainFBSignIn;
    private readonly TaskChainSignIn m_TaskChainGoogleSignIn;
    private readonly TaskChainSignIn m_TaskChainInstantSignIn;
    private readonly TaskChainSignIn m_TaskChainEmailSignIn;
    private readonly TaskChainSimple m_TaskChainResetPassword;
    private readonly TaskChainSignIn m_TaskChainWeChatSignIn;

    public LoginController(IClientSocketManager socketManager)
    {
        Log.Info("LoginController() constructor..");
        Account.accept(this);
        config = new TaskServerAuth.Config(FirebaseConfig.ServerHost, FirebaseConfig.ServerPort, socketManager);
        m_TaskChainInit = new TaskChainSimple(m_FirebaseData, config, (chain, _) => chain
            .addTask(TaskAccountSteps.checkFirebaseVersion)
            .addTask(TaskAccountSteps.initFacebook)
            .addTask(TaskAccountSteps.checkInitResult), onInitFinished);
        m_TaskChainAutoSignIn = new TaskChainSignIn(m_FirebaseData, config, "auto", onAutoLoginFinished);
        m_TaskChainFBSignIn = new TaskChainSignIn(m_FirebaseData, config, ProviderID.Facebook, onAuthFinished);
        m_TaskChainGoogleSignIn = new TaskChainSignIn(m_FirebaseData, config, ProviderID.Google, onAuthFinished);
        m_TaskChainInstantSignIn = new TaskChainSignIn(m_FirebaseData, config, ProviderID.Anonymous, onAuthFinished);
        m_TaskChainEmailSignIn = new TaskChainSignIn(m_FirebaseData, config, ProviderID.Email, onAuthFinished);
        m_TaskChainResetPassword = resetPasswordChain(m_FirebaseData, config, onResetFinished);
        m_TaskChainWeChatSignIn = new TaskChainSignIn(m_FirebaseData, config, ProviderID.WeChat, onWeChatFinished,
            FirebaseConfig.WeChatAppID);
    }

    public TaskServerAuth.Config config { get; }

    public void visit(FirebaseData account) => m_FirebaseData = account;

    /// <summary>Starts the service; may be called again after a failure, before signing in.</summary>
    public void activate(DelegateInitLoginResult callback)
    {
        m_InitCallback = callback;
        m_TaskChainInit.execute();
    }

    public void autoLogin(DelegateAutoLoginResult callback)
    {
        m_AutoLoginCallback = callback;
        m_TaskChainAutoSignIn.execute((TaskParameter.PARAM_USER, m_FirebaseData.getAuthUser()));
    }

    public void loginGoogle(DelegateAuthResult callback) =>
        Run(callback, m_TaskChainGoogleSignIn, (TaskParameter.PARAM_PROVIDER_ID, ProviderID.Google));

    public void loginFacebook(DelegateAuthResult callback) =>
        Run(callback, m_TaskChainFBSignIn, (TaskParameter.PARAM_PROVIDER_ID, ProviderID.Facebook));

    public void loginAnonymous(DelegateAuthResult callback) =>
        Run(callback, m_TaskChainInstantSignIn, (TaskParameter.PARAM_PROVIDER_ID, ProviderID.Anonymous));

    public void loginEmail(string szEmail, string szPWD, DelegateAuthResult callback) =>
        Run(callback, m_TaskChainEmailSignIn, (TaskParameter.PARAM_EMAIL, szEmail), (TaskParameter.PARAM_PWD, szPWD),
            (TaskParameter.PARAM_PROVIDER_ID, ProviderID.Email));

    public void loginWeChat(DelegateWeChatAuthResult callback)
    {
        m_WeChatAuthCallback = callback;
        m_TaskChainWeChatSignIn.execute((TaskParameter.PARAM_PROVIDER_ID, ProviderID.WeChat));
    }

    public void resetPassword(string szEmail, DelegateResetEmailPasswordResult callback)
    {
        m_ResetEmailCallback = callback;
        m_TaskChainResetPassword.execute((TaskParameter.PARAM_PROVIDER_ID, ProviderID.Email),
            (TaskParameter.PARAM_EMAIL, szEmail));
    }

    /// <summary>Reports a finished sign-up; true when a sign-in callback was waiting for it.</summary>
    public bool onSignUpEmailSucceed()
    {
        if (m_AuthCallback is not { } callback)
        {
            return false;
        }
        callback(true, Account.getInfo());
        return true;
    }

    public void rememberMe(bool bRememberMe) => m_FirebaseData.rememberMe(bRememberMe);

    public bool isRemember() => m_FirebaseData.isRemberMe();

    /// <summary>The password-reset chain, shared with the e-mail controller.</summary>
    internal static TaskChainSimple resetPasswordChain(FirebaseData data, TaskServerAuth.Config config,
        TaskChain<TaskParameter>.TaskFinishDelegate onFinish) =>
        new(data, config, (chain, _) => chain.addTask(TaskAccountSteps.sendResetPasswordEmail), onFinish);

    /// <summary>The text shown for a failed code or reset mail.</summary>
    internal static string failureReason(EResult result) => result switch
    {
        EResult.Timeout => "請求逾時，請稍候再試",
        EResult.CheckEmailBadFormat => "Email格式錯誤",
        _ => "發送驗證信失敗",
    };

    private void Run(DelegateAuthResult callback, TaskChainBase chain, params (string, object?)[] keys)
    {
        m_AuthCallback = callback;
        chain.execute(keys);
    }

    private void onInitFinished(TaskParameter info)
    {
        Log.Info("Firebase初始化完成");
        if (m_InitCallback is not { } callback)
        {
            return;
        }
        var ok = info.getResult() == EResult.Succeed;
        Log.Info(ok ? "Firebase初始化完成, 回呼succeed" : "Firebase初始化失敗");
        callback(ok);
    }

    // Success is reported only with a snapshot, so the title never gets (true, null).
    private void onAutoLoginFinished(TaskParameter info)
    {
        var snapshot = info.getResult() == EResult.Succeed ? Account.getInfo() : null;
        m_AutoLoginCallback?.Invoke(snapshot != null, snapshot);
    }

    private void onAuthFinished(TaskParameter info)
    {
        var snapshot = info.getResult() == EResult.Succeed ? Account.getInfo() : null;
        m_AuthCallback?.Invoke(snapshot != null, snapshot);
    }

    private void onWeChatFinished(TaskParameter info)
    {
        if (m_WeChatAuthCallback is not { } callback)
        {
            return;
        }
        var snapshot = info.getResult() == EResult.Succeed ? Account.getInfo() : null;
        var result = info.getResult() switch
        {
            EResult.Succeed when snapshot != null => EAuthResult.Succeed,
            EResult.SignInCancelled => EAuthResult.Cancelled,
            EResult.SignInNotInstalled => EAuthResult.AppNotInstalled,
            _ => EAuthResult.Failed,
        };
        callback(result, result == EAuthResult.Succeed ? snapshot : null);
    }

    private void onResetFinished(TaskParameter info)
    {
        if (m_ResetEmailCallback is not { } callback)
        {
            return;
        }
        if (info.getResult() == EResult.Succeed)
        {
            callback(true, info.text(TaskParameter.PARAM_EMAIL), "");
        }
        else
        {
            callback(false, "", failureReason(info.getResult()));
        }
    }
}
