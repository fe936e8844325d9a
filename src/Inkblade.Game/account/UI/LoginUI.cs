/*
 * Runs the sign-in screen from start-up to the jump to the bind scene. The init method finds the
 * panels, wires the buttons and creates the LoginController; activate then starts that controller
 * and tries an automatic login. Clicks start the other logins, whose results come back through
 * callbacks that hide the loading panel and either load the bind scene or show the shared confirm
 * dialog. Call init first, since the panels, the dialog and the controller are null until then.
 */
using Inkblade.Engine.Core;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;

namespace VYK;

/// <summary>
/// The account layer's own sign-in screen: provider, guest and e-mail sign-in, sign-up and password reset,
/// each result shown in its dialog; a sign-in leads to the bind scene.
/// </summary>
public sealed class LoginUI : Component
{
    public const string BindSceneName = "VYKBind";

    private Node m_panelEmailSignIn = null!;
    private Node m_panelLoading = null!;
    private Node m_panelPhoneSignIn = null!;
    private Node m_panelMain = null!;
    /// <summary>
    /// The two input fields may be missing from the scene: they then read as empty text, which
    /// fails validation and ends in the format message instead of an exception.
    /// </summary>
    private InputField? m_txtEmail;
    private InputField? m_inputPassword;
    private Func<Node>? m_EmailSignUpTemplate;
    private LoginController m_LoginController = null!;
    private DialogConfirm m_DialogConfirm = null!;
    private IClientSocketManager m_SocketManager = null!;
    /// <summary>
    /// OnEnable can run again when the component is re-enabled; this flag keeps the log line to one
    /// per instance.
    /// </summary>
    private bool m_bLogged;

    /// <summary>The e-mail panel once made.</summary>
    public Node? m_goEmailSignUpUI { get; private set; }

    public DialogConfirm dialog => m_DialogConfirm;

    /// <summary>
    /// Read from the panel itself, so there is no separate flag to keep in step when a callback
    /// hides it.
    /// </summary>
    public bool isLoading => m_panelLoading.ActiveSelf;

    protected override void OnEnable()
    {
        if (!m_bLogged)
        {
            m_bLogged = true;
            Log.Info(nameof(LoginUI));
        }
    }

    /// <summary>
    /// Panels and the dialog node are mandatory and throw when absent, while the sign-up template
    /// may be null. The screen is left in the loading state, which lasts until activate's automatic
    /// login reports back.
    /// </summary>
    public void init(IClientSocketManager socketManager, Func<Node>? emailSignUpTemplate)
    {
        m_EmailSignUpTemplate = emailSignUpTemplate;
        m_SocketManager = socketManager;
        m_panelEmailSignIn = Required("PanelEmailSignIn");
        m_panelLoading = Required("PanelLoading");
        var dialog = Required("DialogConfirm");
        m_panelPhoneSignIn = Required("PanelPhoneSignIn");
        m_panelMain = Required("PanelMain");
        AccountWidgets.OnClick(m_panelMain, "PanelSignInGroup/BtnGoogleSignIn", GoogleSignIn_Click);
        AccountWidgets.OnClick(m_panelMain, "PanelSignInGroup/BtnFacebookSignIn", FacebookSignIn_Click);
        AccountWidgets.OnClick(m_panelMain, "PanelSignInGroup/BtnInstantPlay", InstantPlay_Click);
        AccountWidgets.OnClick(m_panelMain, "PanelSignInGroup/BtnEmailSignIn", GotoSignIn);
        AccountWidgets.OnClick(m_panelMain, "PanelSignInGroup/BtnWeChatSignIn", WeChatSignIn_Click);
        AccountWidgets.Find(m_panelMain, "PanelSignInGroup/BtnTwitterSignIn");
        AccountWidgets.Find(m_panelMain, "PanelSignInGroup/BtnPhoneSignIn");
        m_txtEmail = AccountWidgets.Find(m_panelEmailSignIn, "InputFieldEmail")?.GetComponent<InputField>();
        m_inputPassword = AccountWidgets.Find(m_panelEmailSignIn, "InputFieldPassword")?.GetComponent<InputField>();
        AccountWidgets.OnClick(m_panelEmailSignIn, "PanelFooter/BtnSignIn", doEmailSignIn_Click);
        AccountWidgets.OnClick(m_panelEmailSignIn, "PanelFooter/BtnSignUp", SignUpEmail_Click);
        AccountWidgets.OnClick(m_panelEmailSignIn, "PanelFooter/BtnForgetPassword", ForgetPassword_Click);
        AccountWidgets.OnClick(m_panelEmailSignIn, "PanelFooter/BtnPrev", OnPrev_Click);
        AccountWidgets.Find(m_panelEmailSignIn, "PanelFooter/ToggleRememberMe");
        m_DialogConfirm = new DialogConfirm(dialog);
        GotoLoading();
        m_LoginController = new LoginController(socketManager);
    }

    /// <summary>
    /// Each step waits for the one before: the automatic login is only tried from the callback of a
    /// successful activation. When activation fails, the error dialog is shown and no login is
    /// attempted.
    /// </summary>
    public void activate() => m_LoginController.activate(ok =>
    {
        if (!ok)
        {
            displayConfirmDialog("錯誤", "系統初始化失敗", null);
            return;
        }
        Log.Info("Firebase初始化完畢回呼, Goto Loading");
        GotoLoading();
        Log.Info("開始自動登入");
        m_LoginController.autoLogin(onAutoLoginResult);
    });

    /// <summary>
    /// Success goes straight to the bind scene without the success dialog that Succeeded shows.
    /// Failure puts the main page under the message, so the player can pick a sign-in by hand.
    /// </summary>
    private void onAutoLoginResult(bool bSucceed, Account.AccountInfo? info)
    {
        m_panelLoading.SetActive(false);
        if (bSucceed)
        {
            Log.Info("onAutoLoginSucceed");
            World.LoadScene(BindSceneName);
            return;
        }
        Log.Info("onAutoLoginFailed");
        displayConfirmDialog("Message", "自動登入失敗:", null);
        GotoMainPage();
    }

    public void GoogleSignIn_Click() => m_LoginController.loginGoogle(onAuthResult);

    public void FacebookSignIn_Click() => m_LoginController.loginFacebook(onAuthResult);

    /// <summary>
    /// The loading panel goes up before the request, so that onAuthResult can take it down even if
    /// the answer comes at once.
    /// </summary>
    public void InstantPlay_Click()
    {
        m_panelLoading.SetActive(true);
        m_LoginController.loginAnonymous(onAuthResult);
    }

    /// <summary>
    /// This login reports an EAuthResult instead of a bool, so it can't share onAuthResult; the
    /// result's name is added to the failure text.
    /// </summary>
    public void WeChatSignIn_Click() => m_LoginController.loginWeChat((result, _) =>
    {
        m_panelLoading.SetActive(false);
        if (result == LoginController.EAuthResult.Succeed)
        {
            Succeeded();
        }
        else
        {
            displayConfirmDialog("Error Message", "Auth Failed:" + result, null);
        }
    });

    /// <summary>
    /// Nothing is sent until both fields match the patterns in Utils. As a password, "abc12345"
    /// passes, while "abc1234" is too short and "abcdefgh" has no digit.
    /// </summary>
    public void doEmailSignIn_Click()
    {
        var email = m_txtEmail?.Value ?? "";
        var password = m_inputPassword?.Value ?? "";
        if (!Utils.isValidEmail(email.Trim()) || !Utils.isValidPassword(password.Trim()))
        {
            Log.Info("Email or Pwd is not valid");
            displayConfirmDialog("Error Message", "Email或密碼格式錯誤, 密碼需含英數至少8字元", null);
            return;
        }
        m_panelLoading.SetActive(true);
        m_LoginController.loginEmail(email, password, onAuthResult);
    }

    public void SelectEmailSignIn_Click() => GotoSignIn();

    /// <summary>
    /// The sign-up node is made on the first click and only shown again on later ones, until
    /// onSignUpResult destroys it. Without a template the click does nothing.
    /// </summary>
    public void SignUpEmail_Click()
    {
        if (m_goEmailSignUpUI != null)
        {
            m_goEmailSignUpUI.SetActive(true);
            return;
        }
        if (m_EmailSignUpTemplate == null)
        {
            return;
        }
        m_goEmailSignUpUI = EmailSignUpUI.Make(m_EmailSignUpTemplate, m_SocketManager, EmailSignUpUI.EMode.SignUp,
            onSignUpResult);
    }

    /// <summary>
    /// Needs only the e-mail field, trimmed before it is checked and sent. The callback hides the
    /// loading panel in both outcomes, then shows either the address the mail went to or the
    /// controller's reason.
    /// </summary>
    public void ForgetPassword_Click()
    {
        var email = (m_txtEmail?.Value ?? "").Trim();
        if (!Utils.isValidEmail(email))
        {
            Log.Info("Email is invalid");
            displayConfirmDialog("Error Message", "Email 格式不符", null);
            return;
        }
        m_panelLoading.SetActive(true);
        m_LoginController.resetPassword(email, (ok, szEmail, reason) =>
        {
            m_panelLoading.SetActive(false);
            if (ok)
            {
                displayConfirmDialog("Info", "已寄送密碼重置郵件到:\n" + szEmail, null);
            }
            else
            {
                displayConfirmDialog("Error Message", reason, null);
            }
        });
    }

    public void OnPrev_Click() => GotoMainPage();

    public void OnSignUpPrev_Click() => GotoSignIn();

    /// <summary>
    /// The main page stays active beneath the loading panel, so GotoMainPage differs only in hiding
    /// that panel.
    /// </summary>
    public void GotoLoading()
    {
        m_panelEmailSignIn.SetActive(false);
        m_panelPhoneSignIn.SetActive(false);
        m_panelMain.SetActive(true);
        m_panelLoading.SetActive(true);
    }

    public void GotoMainPage()
    {
        m_panelEmailSignIn.SetActive(false);
        m_panelPhoneSignIn.SetActive(false);
        m_panelMain.SetActive(true);
        m_panelLoading.SetActive(false);
    }

    /// <summary>
    /// Leaves the loading panel as it is, unlike the other page switches.
    /// </summary>
    public void GotoSignIn()
    {
        m_panelEmailSignIn.SetActive(true);
        m_panelPhoneSignIn.SetActive(false);
        m_panelMain.SetActive(false);
    }

    public void GotoSignUp() => SignUpEmail_Click();

    public void HideAllPage()
    {
        m_panelEmailSignIn.SetActive(false);
        m_panelPhoneSignIn.SetActive(false);
        m_panelMain.SetActive(false);
        m_panelLoading.SetActive(false);
    }

    public void displayConfirmDialog(string title, string message, Action? action) =>
        m_DialogConfirm.display(title, message, action);

    public void showPopup(string title, string message, Action? action) =>
        m_DialogConfirm.display(title, message, action);

    /// <summary>
    /// The node is destroyed and the reference cleared whatever the result, so the next click on
    /// sign-up builds a new one instead of showing a destroyed node. If the controller returns true
    /// for the success, this method does nothing more.
    /// </summary>
    private void onSignUpResult(bool bSucceed)
    {
        m_goEmailSignUpUI?.Destroy();
        m_goEmailSignUpUI = null;
        if (!bSucceed)
        {
            displayConfirmDialog("Info", "綁定失敗", null);
        }
        else if (!m_LoginController.onSignUpEmailSucceed())
        {
            // No sign-in asked before: the sign-up itself is the sign-in.
            Succeeded();
        }
    }

    /// <summary>
    /// Shared by the Google, Facebook, guest and e-mail logins. The loading panel is hidden first,
    /// including for the logins that never showed it, where this changes nothing.
    /// </summary>
    private void onAuthResult(bool bSucceed, Account.AccountInfo? info)
    {
        m_panelLoading.SetActive(false);
        if (bSucceed)
        {
            Succeeded();
        }
        else
        {
            displayConfirmDialog("Error Message", "Auth Failed", null);
        }
    }

    private void Succeeded()
    {
        displayConfirmDialog("Message", "Auth Succeed!!", null);
        World.LoadScene(BindSceneName);
    }

    /// <summary>
    /// Stops init with the missing path in the message, instead of a null reference at some later
    /// click.
    /// </summary>
    private Node Required(string path) =>
        QX.UIUtil.findChild(Node, path) ?? throw new InvalidOperationException(nameof(LoginUI) + " needs " + path);
}
