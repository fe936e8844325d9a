/*
 * Assembles the ordered task lists behind signing in, binding a provider and the smaller account
 * jobs. Each constructor picks its steps once and sets the finish callback; execute() then starts
 * a run with a fresh TaskParameter, through which the steps hand on their results. Provider steps
 * come first, then the shared account server steps, and a closing step sets the overall result.
 * Order matters, because a step relies on what earlier ones left in the bag or in the shared
 * FirebaseData.
 */
using Inkblade.Engine.Core;
using EResult = TaskParameter.EResult;

namespace VYK;

/// <summary>What every chain class shares: the chain on the controller's dispatcher and the shared state.</summary>
public abstract class TaskChainBase
{
    protected TaskChainBase(FirebaseData firebaseData, TaskServerAuth.Config config)
    {
        m_FirebaseData = firebaseData;
        // Built from the same data and config as the chain, so its methods can be added as steps
        // that work on the shared state.
        m_ServerAuth = new TaskServerAuth(firebaseData, config);
        m_TaskChain = new TaskChain<TaskParameter>(config.m_Dispatcher);
    }

    public FirebaseData m_FirebaseData { get; }

    public TaskServerAuth m_ServerAuth { get; }

    public TaskChain<TaskParameter> m_TaskChain { get; }

    public bool isRunning => m_TaskChain.isRunning;

    /// <summary>Runs with a new bag holding the shared state and the given keys; ignored while a run is on.</summary>
    public bool execute(params (string Key, object? Value)[] keys)
    {
        // A new bag for each run keeps results of an earlier run, such as a cancelled sign-in,
        // from being read in this one.
        var info = new TaskParameter();
        info.setParam(TaskParameter.PARAM_FIREBASE_DATA, m_FirebaseData);
        foreach (var (key, value) in keys)
        {
            info.setParam(key, value);
        }
        // Hands back the chain's own answer, so the caller can tell whether the run was started.
        return m_TaskChain.execute(info);
    }

    protected TaskChainBase finish(TaskChain<TaskParameter>.TaskFinishDelegate onFinish)
    {
        m_TaskChain.setFinishCallback(onFinish);
        return this;
    }

    /// <summary>The server sign-in that ends every sign-in and bind.</summary>
    protected void addServerSignIn() => m_TaskChain
        .addTask(m_ServerAuth.authVYKServer)
        .addTask(TaskFirebase.saveAutoLogin)
        .addTask(m_ServerAuth.processServerAuthResult);
}

/// <summary>The sign-in chains of one provider, as the table of chains lists them.</summary>
public sealed class TaskChainSignIn : TaskChainBase
{
    public TaskChainSignIn(FirebaseData data, TaskServerAuth.Config config, string kind,
        TaskChain<TaskParameter>.TaskFinishDelegate onFinish, string weChatAppId = "")
        : base(data, config)
    {
        this.kind = kind;
        // The kind is settled at construction: an unknown one throws here, before any run. Apart
        // from "auto", each list signs in at the authentication service and then calls
        // addServerSignIn().
        switch (kind)
        {
            case "auto":
                // There is no provider step, so this chain relies on a user already present in the
                // shared data. It also leaves out saveAutoLogin, which the other kinds get from
                // addServerSignIn().
                m_TaskChain.addTask(m_ServerAuth.authVYKServer).addTask(m_ServerAuth.processServerAuthResult)
                    .addTask(m_ServerAuth.setSignInResult);
                break;
            case ProviderID.Facebook:
                // The access token is needed to make the credential, and the credential to sign
                // in, so these three steps cannot change places.
                m_TaskChain.addTask(TaskFirebase.getFacebookAccessToken).addTask(TaskFirebase.makeCredential)
                    .addTask(TaskFirebase.signInWithCredential);
                addServerSignIn();
                m_TaskChain.addTask(m_ServerAuth.setSignInResult);
                break;
            case ProviderID.Google:
                m_TaskChain.addTask(TaskFirebase.signInGoogle).addTask(TaskFirebase.makeCredential)
                    .addTask(TaskFirebase.signInWithCredential);
                addServerSignIn();
                m_TaskChain.addTask(m_ServerAuth.setSignInResult);
                break;
            case ProviderID.Anonymous:
                m_TaskChain.addTask(TaskFirebase.signInAnonymous);
                addServerSignIn();
                m_TaskChain.addTask(m_ServerAuth.setSignInResult);
                break;
            case ProviderID.Email:
                // Email needs no separate credential step here, and it closes with its own result
                // step instead of setSignInResult.
                m_TaskChain.addTask(TaskFirebase.signInEmail);
                addServerSignIn();
                m_TaskChain.addTask(m_ServerAuth.setEmailChainResult);
                break;
            case ProviderID.WeChat:
                // WeChat goes through a custom token instead of a credential. The helper talks to
                // the address and port of the account server's config, and its login must come
                // before the token request.
                var weChat = new TaskWeChat(new TaskWeChat.Config(config.m_szIP, config.m_iPort), weChatAppId,
                    config.m_SocketManager);
                m_TaskChain.addTask(weChat.login).addTask(weChat.getCustomToken)
                    .addTask(TaskFirebase.signInWithCustomToken);
                addServerSignIn();
                m_TaskChain.addTask(TaskWeChat.setWeChatSignInResult);
                break;
            default:
                throw new ArgumentException("no sign-in chain for " + kind, nameof(kind));
        }
        // Set after the switch so that every kind reports its end through the same callback.
        finish(onFinish);
    }

    public string kind { get; }
}

/// <summary>The bind chains: link a provider to the signed-in user, then sign in at the account server.</summary>
public sealed class TaskChainBindBase : TaskChainBase
{
    public TaskChainBindBase(FirebaseData data, TaskServerAuth.Config config, string provider,
        TaskChain<TaskParameter>.TaskFinishDelegate onFinish, string weChatAppId = "")
        : base(data, config)
    {
        this.provider = provider;
        // Facebook, Google and Email link a credential to the signed-in user, while WeChat signs
        // in with a custom token made for binding. All four then sign in at the account server. An
        // unknown provider throws at construction.
        switch (provider)
        {
            case ProviderID.Facebook:
                // The bind check stands between the link and the account server, so it can judge
                // the link's outcome before the server steps run.
                m_TaskChain.addTask(TaskFirebase.getFacebookAccessToken).addTask(TaskFirebase.makeCredential)
                    .addTask(TaskFirebase.linkWithCredential).addTask(TaskFirebase.checkFacebookBindResult);
                addServerSignIn();
                m_TaskChain.addTask(setBindResult);
                break;
            case ProviderID.Google:
                m_TaskChain.addTask(TaskFirebase.signInGoogle).addTask(TaskFirebase.makeCredential)
                    .addTask(TaskFirebase.linkWithCredential).addTask(TaskFirebase.checkGoogleBindResult);
                addServerSignIn();
                m_TaskChain.addTask(setBindResult);
                break;
            case ProviderID.WeChat:
                var weChat = new TaskWeChat(new TaskWeChat.Config(config.m_szIP, config.m_iPort), weChatAppId,
                    config.m_SocketManager);
                m_TaskChain.addTask(weChat.login).addTask(weChat.getBindCustomToken)
                    .addTask(TaskFirebase.signInWithCustomToken);
                addServerSignIn();
                m_TaskChain.addTask(TaskWeChat.setWeChatBindResult);
                break;
            case ProviderID.Email:
                // The verification code is checked first, ahead of making and linking the
                // credential.
                m_TaskChain.addTask(m_ServerAuth.checkVerifyCode).addTask(TaskFirebase.makeCredential)
                    .addTask(TaskFirebase.linkWithCredential);
                addServerSignIn();
                m_TaskChain.addTask(m_ServerAuth.setEmailChainResult);
                break;
            default:
                throw new ArgumentException("no bind chain for " + provider, nameof(provider));
        }
        finish(onFinish);
    }

    public string provider { get; }

    /// <summary>
    /// Gives closeBind the signature of a chain step, with the WeChat exception switched off.
    /// </summary>
    public static void setBindResult(ITaskChain chain, TaskParameter info) => closeBind(chain, info, weChat: false);

    /// <summary>
    /// A bind succeeds with the account server's success; otherwise its failure, or 24 when it is missing,
    /// unless the player cancelled (or, for WeChat, has no WeChat).
    /// </summary>
    public static void closeBind(ITaskChain chain, TaskParameter info, bool weChat)
    {
        var server = info.result(TaskParameter.PARAM_SERVER_AUTH_RESULT);
        // Success at the account server settles the bind, and the sign-in result is not consulted.
        if (server == EResult.Succeed)
        {
            info.setResult(EResult.Succeed);
            chain.next();
            return;
        }
        if (server == null)
        {
            Log.Error("setBindResult() 程序發生問題");
        }
        // Starts from the server's failure, or SignInFailed when the server step left no result.
        var value = server ?? EResult.SignInFailed;
        var signIn = info.result(TaskParameter.PARAM_SIGN_IN_RESULT);
        // The player's own reason replaces the server's. With no server result and
        // SignInCancelled, the bind ends as SignInCancelled, not 24. SignInNotInstalled counts
        // only when weChat is true; otherwise the server's value stays.
        if (signIn == EResult.SignInCancelled || (weChat && signIn == EResult.SignInNotInstalled))
        {
            value = signIn.Value;
        }
        info.setResult(value);
        // Like the success path, this must call next(), or the chain would stop at this step.
        chain.next();
    }
}

/// <summary>The chains of one step list each: start-up, sign-out, reset mail, unbind, code, sign-up.</summary>
public sealed class TaskChainSimple : TaskChainBase
{
    public TaskChainSimple(FirebaseData data, TaskServerAuth.Config config,
        Action<TaskChain<TaskParameter>, TaskServerAuth> build, TaskChain<TaskParameter>.TaskFinishDelegate onFinish)
        : base(data, config)
    {
        // The caller's delegate runs once, during construction, and adds its steps to the chain it
        // is given. The base constructor has already made the chain and the server tasks, so both
        // are ready for use.
        build(m_TaskChain, m_ServerAuth);
        finish(onFinish);
    }
}
