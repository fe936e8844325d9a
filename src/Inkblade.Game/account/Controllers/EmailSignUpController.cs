/*
 * Drives the e-mail screen's requests as four task chains, each built once and started by its own
 * method with the values it is given. A sign-up takes two of them: sendEmailVerifyCode first, then
 * signUpEmail with the code. The chains share one FirebaseData and one server configuration, and
 * their outcome goes to a single ISignUpCallback: onEmailVerfifyCodeSend reports the code request,
 * onAuthFinished the other three.
 */
using EResult = TaskParameter.EResult;

namespace VYK;

/// <summary>The e-mail screen's operations: verification code, sign-up, e-mail bind and reset mail.</summary>
public sealed class EmailSignUpController : Account.IAccountVisitor
{
    /// <summary>
    /// onAuthSucceed and onAuthFailed serve sign-up, bind and password reset alike and do not say
    /// which one ended, so the caller has to remember what it started.
    /// </summary>
    public interface ISignUpCallback
    {
        void onEmailVerifyCodeSend(bool bSucceed, string szErrorReason);

        void onAuthSucceed(string szUserID);

        void onAuthFailed();
    }

    private readonly ISignUpCallback? m_Callback;
    private readonly TaskChainSimple m_TaskChainEmailVerifyCode;
    private readonly TaskChainSimple m_TaskChainSignUp;
    private readonly TaskChainBindBase m_TaskChainBindEmail;
    private readonly TaskChainSimple m_TaskChainResetPassword;
    private FirebaseData m_FirebaseData = null!;

    public EmailSignUpController(ISignUpCallback? callback, IClientSocketManager socketManager)
    {
        m_Callback = callback;
        // Must precede the chains: m_FirebaseData gets its value through visit, and they are
        // handed that value when constructed.
        Account.accept(this);
        var config = new TaskServerAuth.Config(FirebaseConfig.ServerHost, FirebaseConfig.ServerPort, socketManager);
        m_TaskChainEmailVerifyCode = new TaskChainSimple(m_FirebaseData, config, (chain, server) => chain
            .addTask(TaskAccountSteps.verifyEmailFormat)
            .addTask(TaskFirebase.checkEmailAvailable)
            .addTask(server.sendEmailVerifyCode), onEmailVerfifyCodeSend);
        // Order matters: the code is checked before a user is created, signUpUser reads
        // CurrentUser and so follows createUserAsync, and it stores PARAM_USER ahead of
        // authVYKServer.
        m_TaskChainSignUp = new TaskChainSimple(m_FirebaseData, config, (chain, server) => chain
            .addTask(server.checkVerifyCode)
            .addTask(TaskAccountSteps.createUserAsync)
            .addTask(TaskAccountSteps.updateUserProfileAsync)
            .addTask(signUpUser)
            .addTask(server.authVYKServer)
            .addTask(TaskFirebase.saveAutoLogin)
            .addTask(server.processServerAuthResult)
            .addTask(server.setEmailChainResult), onAuthFinished);
        m_TaskChainBindEmail = new TaskChainBindBase(m_FirebaseData, config, ProviderID.Email, onAuthFinished);
        m_TaskChainResetPassword = LoginController.resetPasswordChain(m_FirebaseData, config, onAuthFinished);
    }

    public void visit(FirebaseData account) => m_FirebaseData = account;

    public void activate()
    {
    }

    public void sendEmailVerifyCode(string szEmail) =>
        m_TaskChainEmailVerifyCode.execute((TaskParameter.PARAM_EMAIL, szEmail));

    public void signUpEmail(string szEmail, string szPassword, string szVerifyCode) =>
        m_TaskChainSignUp.execute((TaskParameter.PARAM_PROVIDER_ID, ProviderID.Email),
            (TaskParameter.PARAM_EMAIL, szEmail), (TaskParameter.PARAM_PWD, szPassword),
            (TaskParameter.PARAM_EMAIL_VERIFY_CODE, szVerifyCode));

    public void bindEmail(string szEmail, string szPassword, string szVerifyCode) =>
        m_TaskChainBindEmail.execute((TaskParameter.PARAM_PROVIDER_ID, ProviderID.Email),
            (TaskParameter.PARAM_EMAIL, szEmail), (TaskParameter.PARAM_PWD, szPassword),
            (TaskParameter.PARAM_EMAIL_VERIFY_CODE, szVerifyCode));

    public void resetPassword(string szEmail) =>
        m_TaskChainResetPassword.execute((TaskParameter.PARAM_PROVIDER_ID, ProviderID.Email),
            (TaskParameter.PARAM_EMAIL, szEmail));

    /// <summary>"Already registered" only for a registered address; the other failures as the sign-in says them.</summary>
    public static string verifyCodeReason(EResult result) =>
        result == EResult.CheckEmailInUse ? "此Email已被註冊" : LoginController.failureReason(result);

    // The new user goes to the server sign-in as the chain's user.
    private void signUpUser(ITaskChain chain, TaskParameter info)
    {
        // All three must hold: the run was not told to stop, no failure is recorded, and there is
        // a current user. Otherwise PARAM_USER is left as it was.
        if (info.isContinue() && info.getResult() == EResult.Succeed && m_FirebaseData.getAuth()?.CurrentUser is { } u)
        {
            info.setParam(TaskParameter.PARAM_USER, u);
        }
        // Called on either path. Without it a failed run would stop here, with no call to
        // onAuthFinished and the chain still marked as running.
        chain.next();
    }

    /// <summary>
    /// The reason is worked out on success too, so look at bSucceed before showing it.
    /// </summary>
    private void onEmailVerfifyCodeSend(TaskParameter info) =>
        m_Callback?.onEmailVerifyCodeSend(info.getResult() == EResult.Succeed, verifyCodeReason(info.getResult()));

    private void onAuthFinished(TaskParameter info)
    {
        if (m_Callback == null)
        {
            return;
        }
        if (info.getResult() != EResult.Succeed)
        {
            m_Callback.onAuthFailed();
        }
        else
        {
            // A successful password reset also ends here, where there may be no signed-in user;
            // the ID is then empty rather than null.
            m_Callback.onAuthSucceed(m_FirebaseData.getAuthUserID() ?? "");
        }
    }
}
