/// <summary>The keyed bag handed from step to step of one run, with its result and continue flag.</summary>
public sealed class TaskParameter
{
    /// <summary>
    /// Keys for m_Param. The controllers fill in the starting values, such as provider, e-mail and
    /// password, and signUpUser adds the user on the way. The values are stored as plain objects,
    /// so the writer and the reader of a key must agree on its type.
    /// </summary>
    public const string PARAM_EMAIL = "email";
    public const string PARAM_EMAIL_VERIFY_CODE = "email_verify";
    public const string PARAM_PWD = "pwd";
    public const string PARAM_USER = "user";
    public const string PARAM_GOOGLE_SIGNIN_USER = "google_user";
    public const string PARAM_USER_NAME = "user_name";
    public const string PARAM_BIND_USER = "bind_user";
    public const string PARAM_CREDENTIAL = "credential";
    public const string PARAM_FIREBASE_DATA = "firebase_data";
    public const string PARAM_DISPATCHER = "dispatcher";
    public const string PARAM_PROVIDER_ID = "provider_id";
    public const string PARAM_ACCESS_TOKEN = "access_token";
    public const string PARAM_ID_TOKEN = "id_token";
    public const string PARAM_SIGN_IN_RESULT = "signin_result";
    public const string PARAM_LINK_RESULT = "link_result";
    public const string PARAM_FIREBASE_SIGN_IN_RESULT = "firebase_sign_in_result";
    public const string PARAM_SERVER_AUTH_RESULT = "server_auth_result";
    public const string PARAM_VYK_USER = "vyk_user";
    public const string PARAM_VYK_TOKEN = "vyk_token";
    public const string PARAM_WECHAT_CODE = "wechat_code";
    public const string PARAM_CUSTOM_TOKEN = "custom_token";
    public const string PARAM_INIT_FIREBASE_RESULT = "init_firebase_result";
    public const string PARAM_SIGN_IN_CUSTOM_TOKEN_RESULT = "custom_token_signin_result";

    /// <summary>
    /// Succeed is 0 and the starting value of m_eResult. BindController singles out
    /// SignInNotInstalled, SignInCancelled and Succeed; Timeout and BindDuplicated, for example,
    /// both end as Failed there.
    /// </summary>
    public enum EResult
    {
        Succeed = 0,
        SignInEmailNoData = 1,
        AuthEmailFailed = 2,
        AuthUserFailed = 3,
        SignInFBNoData = 4,
        SignUpCancelled = 5,
        SignUpFailed = 6,
        SignInFirebaseFailed = 7,
        SignInFirebaseCancelled = 8,
        SignInWeChatCodeFailed = 9,
        SignInWeChatFailed = 10,
        SignInNoCredential = 11,
        NoAutoLoginDataFound = 12,
        SignOutNoUser = 13,
        SignOutNoAuth = 14,
        CheckEmailCancelled = 15,
        CheckEmailFailed = 16,
        /// <summary>
        /// The one code for which EmailSignUpController.verifyCodeReason has its own text; the
        /// others go to LoginController.failureReason.
        /// </summary>
        CheckEmailInUse = 17,
        CheckEmailBadFormat = 18,
        WrongEmailVerifyCode = 19,
        RegisterEmailFailed = 20,
        WrongProtocol = 21,
        SendResetPasswordEmailCancelled = 22,
        SendResetPasswordEmailFailed = 23,
        SignInFailed = 24,
        SignInCancelled = 25,
        SignInNotInstalled = 26,
        GetFireBaseTokenFailed = 27,
        SignInCustomTokenFailed = 28,
        Timeout = 29,
        BindDuplicated = 30,
        BindWrongAccPwd = 31,
        BindNotLoggedIn = 32,
        BindCancelled = 33,
        BindFailed = 34,
        WrongFirebaseVersion = 35,
        Failed = 36,
    }

    public readonly Dictionary<string, object?> m_Param = [];
    /// <summary>
    /// Starts as success, so a run in which no step sets a result ends as a success.
    /// </summary>
    public EResult m_eResult = EResult.Succeed;
    /// <summary>
    /// Separate from the result: signUpUser, for one, acts only when this is true and the result is
    /// Succeed.
    /// </summary>
    public bool m_bContinue = true;

    public void setParam(string szKey, object? value) => m_Param[szKey] = value;

    /// <summary>
    /// True also for a key stored with null, which getParam cannot tell from an absent key.
    /// </summary>
    public bool hasParam(string szKey) => m_Param.ContainsKey(szKey);

    /// <summary>
    /// Gives null for an absent key instead of throwing, which text and result build on.
    /// </summary>
    public object? getParam(string szKey) => m_Param.GetValueOrDefault(szKey);

    /// <summary>
    /// The last call wins: an earlier failure is lost if a later step sets another result.
    /// </summary>
    public void setResult(EResult eResult) => m_eResult = eResult;

    public EResult getResult() => m_eResult;

    public void setContinue(bool bContinue) => m_bContinue = bContinue;

    public bool isContinue() => m_bContinue;

    /// <summary>The text under a key, "" when absent or not a text.</summary>
    public string text(string szKey) => getParam(szKey) as string ?? "";

    /// <summary>The result stored under a key, or null when absent.</summary>
    public EResult? result(string szKey) => getParam(szKey) as EResult?;
}
