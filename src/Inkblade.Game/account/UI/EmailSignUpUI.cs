/*
 * Runs the e-mail panel in two stages. Make builds it from a template, init finds the widgets and
 * creates the controller, and activate shows the first stage, where an address is entered and a
 * code requested. When the controller reports the code as sent, the request button gives way to
 * panelMain, laid out for sign-up, bind or reset. That mode's button checks the password and calls
 * the controller, whose verdict reaches the panel's maker through the delegate given to init.
 */
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;

namespace VYK;

/// <summary>
/// The e-mail panel: a verification code first, then sign-up, e-mail bind or password reset by its mode.
/// Made from a template under "Canvas"; its widgets are found by name in that template.
/// </summary>
public sealed class EmailSignUpUI : Component, EmailSignUpController.ISignUpCallback
{
    public enum EMode
    {
        SignUp = 0,
        Bind = 1,
        ResetPassword = 2,
    }

    public delegate void DelegateSignUpResult(bool bSucceed);

    /// <summary>
    /// The text shown when Utils.isValidPassword refuses a password. The check itself lives there,
    /// so a change to either one has to be matched in the other.
    /// </summary>
    public const string PasswordRule = "密碼需要至少8個字元英數混合";

    private EMode m_eMode;
    private Action m_funcDisplayConfiguredUI = () => { };
    private EmailSignUpController m_SignUpController = null!;
    private DelegateSignUpResult? m_funcSignUpResult;

    /// <summary>
    /// Bind fills these fields and throws if a node is missing. The nullable ones below are
    /// optional, and Layout and Click pass over them when they are null.
    /// </summary>
    internal InputField txtSignUpEmail = null!;
    internal InputField txtSignUpVerifyCode = null!;
    internal InputField txtSignUpPassword = null!;
    internal Label txtRemark = null!;
    internal Label txtPopupTitle = null!;
    internal Label txtPopupMessage = null!;
    internal Node panelMain = null!;
    internal Node btnVerifyEmail = null!;
    internal Node RootUI = null!;
    internal Node panelLoading = null!;
    internal Node panelPopup = null!;
    private Node? txtPassword;
    private Node? txtSignUp;
    private Node? btnSignUp;
    private Node? txtBinding;
    private Node? btnBinding;
    private Node? txtResetPassword;
    private Node? btnResetPassword;
    private Node? txtNewPassword;

    public EMode mode => m_eMode;

    /// <summary>Makes the panel from its template under "Canvas", initialised and shown.</summary>
    public static Node Make(Func<Node> template, IClientSocketManager socketManager, EMode eMode,
        DelegateSignUpResult onResult)
    {
        var node = BindConfig.UnderCanvas(template());
        var ui = node.AddComponent<EmailSignUpUI>();
        ui.init(socketManager, eMode, onResult);
        ui.activate();
        return node;
    }

    public void init(IClientSocketManager socketManager, EMode eMode, DelegateSignUpResult onSignUpResult)
    {
        // The widgets are bound first, so that they are in place before the controller gets this
        // panel as its callback.
        Bind();
        m_funcSignUpResult = onSignUpResult;
        setMode(eMode);
        m_SignUpController = new EmailSignUpController(this, socketManager);
    }

    /// <summary>
    /// Goes back to the first stage with the request button shown and panelMain hidden. The layout
    /// is applied even so, which readies the widgets inside panelMain for when it appears. What was
    /// typed is kept.
    /// </summary>
    public void activate()
    {
        panelPopup.SetActive(false);
        panelMain.SetActive(false);
        btnVerifyEmail.SetActive(true);
        m_funcDisplayConfiguredUI();
    }

    public void setMode(EMode eMode)
    {
        m_eMode = eMode;
        // Stores the layout without applying it, so a mode set on a visible panel shows at the
        // next activate or when a code has been sent. Values other than Bind and ResetPassword get
        // the sign-up layout.
        m_funcDisplayConfiguredUI = eMode switch
        {
            EMode.Bind => () => Layout(bind: true),
            EMode.ResetPassword => () => Layout(reset: true),
            _ => () => Layout(signUp: true),
        };
    }

    public void setSignUpResult(DelegateSignUpResult onSignUpResult) => m_funcSignUpResult = onSignUpResult;

    public void verifyEmail()
    {
        // The cover goes up before the call, so that an answer arriving during the call can still
        // take it down; in the other order it would stay up.
        panelLoading.SetActive(true);
        m_SignUpController.sendEmailVerifyCode(txtSignUpEmail.Value);
    }

    /// <summary>
    /// The values are read when the lambda runs, after the password check has passed. Here and in
    /// bindingEmail the code goes last, after address and password.
    /// </summary>
    public void signUp() => WithPassword(() =>
        m_SignUpController.signUpEmail(txtSignUpEmail.Value, txtSignUpPassword.Value, txtSignUpVerifyCode.Value));

    public void bindingEmail() => WithPassword(() =>
        m_SignUpController.bindEmail(txtSignUpEmail.Value, txtSignUpPassword.Value, txtSignUpVerifyCode.Value));

    public void resetPassword() => WithPassword(() => m_SignUpController.resetPassword(txtSignUpEmail.Value));

    public void OK_Click()
    {
        // The message may have come while the loading cover was up, so closing it clears both and
        // gives the panel back to the user.
        panelLoading.SetActive(false);
        panelPopup.SetActive(false);
    }

    public void Cancel_Click() => OK_Click();

    /// <summary>
    /// Destroys the node, unlike Back, which hides it for another use; after this call the panel
    /// has to be made anew.
    /// </summary>
    public void closeUI() => RootUI.Destroy();

    /// <summary>
    /// The controller's answer to verifyEmail. On failure the request button stays in place, so the
    /// user can correct the address and ask again.
    /// </summary>
    public void onEmailVerifyCodeSend(bool bSucceed, string szErrorReason)
    {
        panelLoading.SetActive(false);
        if (!bSucceed)
        {
            Popup("Error Message", szErrorReason);
            return;
        }
        panelPopup.SetActive(false);
        // The request button and panelMain take turns: hiding one and showing the other is the
        // step to the second stage.
        btnVerifyEmail.SetActive(false);
        panelMain.SetActive(true);
        m_funcDisplayConfiguredUI();
        txtRemark.Text = "系統已將驗證碼發送至信箱:" + txtSignUpEmail.Value;
    }

    /// <summary>
    /// The delegate learns success or failure but not the user id. The loading cover from
    /// WithPassword is left up here, as the receiver decides what becomes of the panel; BindUI, for
    /// example, destroys it.
    /// </summary>
    public void onAuthSucceed(string szUserID) => m_funcSignUpResult?.Invoke(true);

    public void onAuthFailed() => m_funcSignUpResult?.Invoke(false);

    private void WithPassword(Action send)
    {
        // The check comes before the cover and the call, so a refused password costs no request
        // and leaves no cover to take down.
        if (!Utils.isValidPassword(txtSignUpPassword.Value))
        {
            Popup("Error Message", PasswordRule);
            return;
        }
        panelLoading.SetActive(true);
        send();
    }

    private void Popup(string title, string message)
    {
        txtPopupTitle.Text = title;
        txtPopupMessage.Text = message;
        panelPopup.SetActive(true);
    }

    /// <summary>
    /// setMode passes one flag as true. With bind: true, txtBinding, btnBinding and txtPassword
    /// show and the sign-up and reset widgets hide; with reset: true, txtNewPassword takes the
    /// place of txtPassword. Each widget is set on each call, so nothing of a former mode stays
    /// visible.
    /// </summary>
    private void Layout(bool signUp = false, bool bind = false, bool reset = false)
    {
        AccountWidgets.Show(txtSignUp, signUp);
        AccountWidgets.Show(btnSignUp, signUp);
        AccountWidgets.Show(txtBinding, bind);
        AccountWidgets.Show(btnBinding, bind);
        AccountWidgets.Show(txtPassword, !reset);
        AccountWidgets.Show(txtResetPassword, reset);
        AccountWidgets.Show(btnResetPassword, reset);
        AccountWidgets.Show(txtNewPassword, reset);
    }

    /// <summary>
    /// Finds widgets by name at any depth, so they may be moved within the template but not
    /// renamed. Names fetched through Deep are required; those fetched with FindDeep directly may
    /// be missing.
    /// </summary>
    private void Bind()
    {
        RootUI = Node;
        txtSignUpEmail = Field("txtSignUpEmail");
        txtSignUpVerifyCode = Field("txtSignUpVerifyCode");
        txtSignUpPassword = Field("txtSignUpPassword");
        txtRemark = Text("txtRemark");
        txtPopupTitle = Text("txtPopupTitle");
        txtPopupMessage = Text("txtPopupMessage");
        panelMain = Deep("panelMain");
        btnVerifyEmail = Deep("btnVerifyEmail");
        panelLoading = Deep("panelLoading");
        panelPopup = Deep("panelPopup");
        txtPassword = Node.FindDeep("txtPassword");
        txtSignUp = Node.FindDeep("txtSignUp");
        btnSignUp = Node.FindDeep("btnSignUp");
        txtBinding = Node.FindDeep("txtBinding");
        btnBinding = Node.FindDeep("btnBinding");
        txtResetPassword = Node.FindDeep("txtResetPassword");
        btnResetPassword = Node.FindDeep("btnResetPassword");
        txtNewPassword = Node.FindDeep("txtNewPassword");
        Click(btnVerifyEmail, verifyEmail);
        Click(btnSignUp, signUp);
        Click(btnBinding, bindingEmail);
        Click(btnResetPassword, resetPassword);
        Click(Node.FindDeep("BtnPopupOK"), OK_Click);
        // Back hides the panel, so that the screen that made it can show it again.
        Click(Node.FindDeep("BtnBack"), () => RootUI.SetActive(false));
    }

    private static void Click(Node? node, Action action)
    {
        // A missing node or one without a Button goes without a handler, which lets a template
        // leave out the buttons of modes it does not offer.
        if (node?.GetComponent<Button>() is { } button)
        {
            button.onClick = _ => action();
        }
    }

    /// <summary>
    /// Fails during init with the missing name in the message, rather than at the first use of a
    /// null field.
    /// </summary>
    private Node Deep(string name) =>
        Node.FindDeep(name) ?? throw new InvalidOperationException(nameof(EmailSignUpUI) + " needs " + name);

    private InputField Field(string name) => Deep(name).GetComponent<InputField>()!;

    private Label Text(string name) => Deep(name).GetComponent<Label>()!;
}
