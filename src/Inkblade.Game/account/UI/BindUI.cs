/*
 * Runs the bind screen on a node made from a template. BindConfig adds the component and calls
 * init, which finds the widgets, wires the clicks and creates the BindController. Facebook, Google
 * and WeChat clicks go to that controller and come back through onBound, which returns to the main
 * page and shows the outcome. E-mail takes another way: its click opens an EmailSignUpUI panel,
 * and onSignUpResult removes the panel when it reports.
 */
using Inkblade.Engine.Core;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;

namespace VYK;

/// <summary>The bind screen: adds Facebook, Google, WeChat or an e-mail to the signed-in account; signs out.</summary>
public sealed class BindUI : Component
{
    /// <summary>
    /// The fields marked null! are filled by init, so no other member may be used before it has
    /// run; the nullable ones stay null when the template lacks that widget.
    /// </summary>
    private Node m_panelMain = null!;
    private Node m_panelLoading = null!;
    private Node? m_btnBindEmail;
    private Node? m_btnBindFacebook;
    private Node? m_btnBindGoogle;
    private Node? m_btnBindWeChat;
    private Label? m_txtUserID;
    private Label? m_txtLoginType;
    private Label? m_txtEmail;
    private Node? m_btnSwitchToUnbind;
    private Node? m_btnLogout;
    private BindController m_BindController = null!;
    private Func<Node>? m_EmailTemplate;
    private IClientSocketManager m_SocketManager = null!;
    private DialogConfirm m_DialogConfirm = null!;

    /// <summary>The e-mail panel once made.</summary>
    public Node? m_goBindEmailUI { get; private set; }

    public DialogConfirm dialog => m_DialogConfirm;

    public bool isLoading => m_panelLoading.ActiveSelf;

    public void init(Func<Node>? emailTemplate, IClientSocketManager socketManager)
    {
        m_EmailTemplate = emailTemplate;
        m_SocketManager = socketManager;
        m_panelMain = Required("PanelMain");
        m_panelLoading = Required("PanelLoading");
        // The handlers use m_BindController, which is created at the end of init; that works
        // because they read the field at the click and not while being wired.
        m_btnBindEmail = AccountWidgets.OnClick(m_panelMain, "ButtonGroup/BtnEmailSignIn", BindEmail_Click);
        m_btnBindFacebook = AccountWidgets.OnClick(m_panelMain, "ButtonGroup/BtnFacebookSignIn", BindFacebook_Click);
        m_btnBindGoogle = AccountWidgets.OnClick(m_panelMain, "ButtonGroup/BtnGoogleSignIn", BindGoogle_Click);
        m_btnBindWeChat = AccountWidgets.OnClick(m_panelMain, "ButtonGroup/BtnWeChatSignIn", BindWeChat_Click);
        m_txtUserID = AccountWidgets.LabelAt(m_panelMain, "ButtonGroup/TxtUserID");
        m_txtLoginType = AccountWidgets.LabelAt(m_panelMain, "ButtonGroup/TxtLoginType");
        m_txtEmail = AccountWidgets.LabelAt(m_panelMain, "ButtonGroup/TxtEmail");
        m_DialogConfirm = new DialogConfirm(Required("DialogConfirm"));
        m_btnSwitchToUnbind = AccountWidgets.OnClick(Node, "TestLayer/BtnToUnbind", () => { });
        m_btnLogout = AccountWidgets.OnClick(Node, "TestLayer/BtnLogout", Logout_Click);
        m_BindController = new BindController(socketManager);
    }

    public void activate()
    {
    }

    public void BindFacebook_Click() => m_BindController.bindFacebook(onBound);

    public void BindGoogle_Click() => m_BindController.bindGoogle(onBound);

    public void BindWeChat_Click() => m_BindController.bindWeChat(onBound);

    public void BindEmail_Click()
    {
        // The panel's Back button hides it without destroying it, so a second click shows the same
        // panel again, with what was typed, and makes no duplicate.
        if (m_goBindEmailUI != null)
        {
            m_goBindEmailUI.SetActive(true);
            return;
        }
        // Without a template the click does nothing. Make returns the panel already initialised
        // and shown.
        if (m_EmailTemplate != null)
        {
            m_goBindEmailUI = EmailSignUpUI.Make(m_EmailTemplate, m_SocketManager, EmailSignUpUI.EMode.Bind,
                onSignUpResult);
        }
    }

    public void Logout_Click() => m_BindController.logout(() => Log.Info("帳號已登出"));

    public void Prev_Click() => displayMainPage();

    public void displayMainPage()
    {
        m_DialogConfirm.hide();
        m_panelMain.SetActive(true);
        m_panelLoading.SetActive(false);
    }

    public void displayBindPage()
    {
        m_DialogConfirm.hide();
        m_panelMain.SetActive(false);
        m_panelLoading.SetActive(false);
    }

    /// <summary>
    /// OK also takes down the loading cover, so the screen can be used again after a message that
    /// came while it was up.
    /// </summary>
    public void ShowPopup(string szTitle, string szMsg) =>
        m_DialogConfirm.display(szTitle, szMsg, () => m_panelLoading.SetActive(false));

    public void onSignUpResult(bool bSucceed)
    {
        // Either outcome destroys the panel and clears the field, so the next e-mail click builds
        // an empty one. A kept reference would make that click try to show a destroyed node.
        m_goBindEmailUI?.Destroy();
        m_goBindEmailUI = null;
        if (!bSucceed)
        {
            ShowPopup("Info", "綁定失敗");
        }
    }

    public void onUpdateButtonState(List<Account.EBindType> listBindType)
    {
        // The order must follow EBindType from Email to Google, because a type picks buttons[type
        // - 1]: 1 is e-mail, 2 Facebook, 3 Google.
        Node?[] buttons = [m_btnBindEmail, m_btnBindFacebook, m_btnBindGoogle];
        foreach (var button in buttons)
        {
            // All three are enabled first, so a sign-in that has been unbound since the last call
            // gets its button back; the loop below then hides the bound ones. Repeated entries in
            // the list do no harm.
            AccountWidgets.Enable(button, true);
        }
        foreach (var type in listBindType)
        {
            // Keeps the index within 0 to 2; types outside the range are passed over.
            if (type is >= Account.EBindType.Email and <= Account.EBindType.Google)
            {
                AccountWidgets.Enable(buttons[(int)type - 1], false);
            }
        }
    }

    private void onBound(BindController.EBindResult eResult, Account.AccountInfo? info)
    {
        // Must come before ShowPopup: it hides the dialog, so in the other order the message would
        // vanish at once.
        displayMainPage();
        ShowPopup("Info",
            eResult == BindController.EBindResult.Succeed ? "Bind Succeed" : "Bind Failed(" + eResult + ")");
    }

    /// <summary>
    /// Turns a missing node into an error that names its path during init, instead of a null
    /// reference at some later click.
    /// </summary>
    private Node Required(string path) =>
        QX.UIUtil.findChild(Node, path) ?? throw new InvalidOperationException(nameof(BindUI) + " needs " + path);
}
