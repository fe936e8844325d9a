/*
 * Runs account operations as task chains that are built once in the constructor and started again
 * for each request. A bind method hands its callback to Run, which stores it and starts the chain
 * with the provider's ID; when the chain ends, onFinish turns its result into an EBindResult for
 * that callback. logout works the same way with a delegate of its own. The chains share the
 * FirebaseData that visit receives and one server configuration.
 */
using Inkblade.Engine.Core;
using EResult = TaskParameter.EResult;

namespace VYK;

/// <summary>Binds Google, Facebook or WeChat to the signed-in account, and signs out.</summary>
public sealed class BindController : Account.IAccountVisitor
{
    public enum EBindResult
    {
        Succeed = 0,
        Failed = 1,
        AppNotInstalled = 2,
        Cancelled = 3,
    }

    public delegate void DelegateBindAccountResult(EBindResult eResult, Account.AccountInfo? info);

    public delegate void LogoutDelegate();

    private FirebaseData m_FirebaseData = null!;
    /// <summary>
    /// One field for the bind chains: Run overwrites it, and a finishing chain calls whatever was
    /// stored last.
    /// </summary>
    private DelegateBindAccountResult? m_Callback;
    private LogoutDelegate? m_LogoutDelegate;
    private readonly TaskChainBindBase m_TaskChainBindEmail;
    private readonly TaskChainBindBase m_TaskChainBindFacebook;
    private readonly TaskChainBindBase m_TaskChainBindGoogle;
    private readonly TaskChainBindBase m_TaskChainBindWeChat;
    private readonly TaskChainSimple m_TaskChainSignOut;

    public BindController(IClientSocketManager socketManager)
    {
        // Has to come first: visit fills m_FirebaseData, and the chains below take its value as a
        // constructor argument. Built earlier, they would be given null.
        Account.accept(this);
        var config = new TaskServerAuth.Config(FirebaseConfig.ServerHost, FirebaseConfig.ServerPort, socketManager);
        m_TaskChainBindEmail = new TaskChainBindBase(m_FirebaseData, config, ProviderID.Email, onFinish);
        m_TaskChainBindFacebook = new TaskChainBindBase(m_FirebaseData, config, ProviderID.Facebook, onFinish);
        m_TaskChainBindGoogle = new TaskChainBindBase(m_FirebaseData, config, ProviderID.Google, onFinish);
        m_TaskChainBindWeChat = new TaskChainBindBase(m_FirebaseData, config, ProviderID.WeChat, onFinish,
            FirebaseConfig.WeChatAppID);
        // The delegate is read when the chain ends, not here, so this one chain serves the
        // delegate of the latest logout. The chain's result is dropped and does not reach that
        // delegate.
        m_TaskChainSignOut = signOutChain(m_FirebaseData, config, _ => m_LogoutDelegate?.Invoke());
    }

    public void visit(FirebaseData account) => m_FirebaseData = account;

    public void activate()
    {
    }

    public void bindEmail(string szEmail, string szPWD)
    {
    }

    public void bindFacebook(DelegateBindAccountResult callback) =>
        Run(callback, m_TaskChainBindFacebook, ProviderID.Facebook);

    public void bindGoogle(DelegateBindAccountResult callback) =>
        Run(callback, m_TaskChainBindGoogle, ProviderID.Google);

    public void bindWeChat(DelegateBindAccountResult callback) =>
        Run(callback, m_TaskChainBindWeChat, ProviderID.WeChat);

    public void logout(LogoutDelegate onLogout)
    {
        m_LogoutDelegate = onLogout;
        m_TaskChainSignOut.execute();
    }

    /// <summary>
    /// A chain of a single step. It is static and gets its data passed in, so it can be built
    /// without a BindController.
    /// </summary>
    internal static TaskChainSimple signOutChain(FirebaseData data, TaskServerAuth.Config config,
        TaskChain<TaskParameter>.TaskFinishDelegate onFinish) =>
        new(data, config, (chain, _) => chain.addTask(TaskFirebase.signOut), onFinish);

    private void Run(DelegateBindAccountResult callback, TaskChainBase chain, string provider)
    {
        // Stored before the start, so that onFinish finds it however soon the chain ends.
        m_Callback = callback;
        chain.execute((TaskParameter.PARAM_PROVIDER_ID, provider));
    }

    private void onFinish(TaskParameter info)
    {
        if (m_Callback is not { } callback)
        {
            return;
        }
        switch (info.getResult())
        {
            case EResult.SignInNotInstalled:
                callback(EBindResult.AppNotInstalled, null);
                return;
            case EResult.SignInCancelled:
                callback(EBindResult.Cancelled, null);
                return;
            case EResult.Succeed:
                // Success needs an account as well: without one the caller gets Failed and null.
                // So info is non-null exactly when the result is Succeed.
                if (Account.getInfo() is { } snapshot)
                {
                    callback(EBindResult.Succeed, snapshot);
                    return;
                }
                Log.Error("Bind error, no account found");
                callback(EBindResult.Failed, null);
                return;
            default:
                callback(EBindResult.Failed, null);
                return;
        }
    }
}
