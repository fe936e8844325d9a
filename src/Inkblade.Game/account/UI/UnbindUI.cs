/*
 * Lets the player remove bound sign-ins: clicks go to the UnbindController, which holds this
 * screen as its IUnbindCallback and reports results through it. The init method must run before
 * activate or any display method, since it finds the panels and creates the dialog and the
 * controller. Button states come from two sources: updateButtonState reads the current account,
 * while onUpdateButtonState takes the list it is given.
 */
using Inkblade.Engine.Core;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;
using EResult = TaskParameter.EResult;

namespace VYK;

/// <summary>The unbind screen: exactly the bound e-mail, Facebook and Google sign-ins can be removed.</summary>
public sealed class UnbindUI : Component, UnbindController.IUnbindCallback
{
    private Node m_panelMain = null!;
    private Node m_panelLoading = null!;
    private Node? m_btnUnbindEmail;
    private Node? m_btnUnbindFacebook;
    private Node? m_btnUnbindGoogle;
    private Label? m_txtUserID;
    private DialogConfirm m_DialogConfirm = null!;
    private UnbindController m_Controller = null!;

    public DialogConfirm dialog => m_DialogConfirm;

    /// <summary>
    /// The controller is created last because it receives this screen as its callback; by then the
    /// panels and the dialog it may call on are set.
    /// </summary>
    public void init(IClientSocketManager socketManager)
    {
        m_panelMain = Required("PanelMain");
        m_panelLoading = Required("PanelLoading");
        m_btnUnbindEmail = AccountWidgets.OnClick(m_panelMain, "ButtonGroup/BtnEmailUnbind", unbindEmail_Click);
        m_btnUnbindFacebook = AccountWidgets.OnClick(m_panelMain, "ButtonGroup/BtnFacebookUnbind",
            unbindFacebook_Click);
        m_btnUnbindGoogle = AccountWidgets.OnClick(m_panelMain, "ButtonGroup/BtnGoogleUnbind", unbindGoogle_Click);
        m_txtUserID = AccountWidgets.LabelAt(m_panelMain, "ButtonGroup/TxtUserID");
        m_DialogConfirm = new DialogConfirm(Required("DialogConfirm"));
        m_Controller = new UnbindController(this, socketManager);
    }

    public void activate() => m_Controller.activate();

    /// <summary>
    /// The loading panel must go up before the controller is called: in the reverse order, a result
    /// reported at once would hide the panel first and leave it showing afterwards.
    /// </summary>
    public void unbindEmail_Click()
    {
        displayUnbindPage();
        m_Controller.unbindEmail();
    }

    public void unbindFacebook_Click() => m_Controller.unbindFacebook();

    public void unbindGoogle_Click() => m_Controller.unbindGoogle();

    public void displayMainPage()
    {
        m_DialogConfirm.hide();
        m_panelMain.SetActive(true);
        m_panelLoading.SetActive(false);
        updateButtonState();
    }

    public void displayUnbindPage()
    {
        m_DialogConfirm.hide();
        m_panelMain.SetActive(true);
        m_panelLoading.SetActive(true);
    }

    /// <summary>
    /// With no account info the list is empty and all three buttons are disabled. With Email and
    /// Google bound, only the Facebook button is disabled.
    /// </summary>
    public void updateButtonState()
    {
        var bound = Account.getInfo()?.AllBindType ?? [];
        SetButton(m_btnUnbindEmail, bound.Contains(Account.EBindType.Email));
        SetButton(m_btnUnbindFacebook, bound.Contains(Account.EBindType.Facebook));
        SetButton(m_btnUnbindGoogle, bound.Contains(Account.EBindType.Google));
    }

    /// <summary>
    /// The dialog's action hides the loading panel, so a popup raised during a request also ends
    /// the waiting state.
    /// </summary>
    public void ShowPopup(string szTitle, string szMsg) =>
        m_DialogConfirm.display(szTitle, szMsg, () => m_panelLoading.SetActive(false));

    public void displayUserID(string szUserID)
    {
        if (m_txtUserID != null)
        {
            m_txtUserID.Text = szUserID;
        }
    }

    /// <summary>
    /// The main page comes first because displayMainPage hides the dialog; the other way round, the
    /// popup would vanish at once. It also refreshes the buttons from the account.
    /// </summary>
    public void onUnbindSucceed(string szUserId)
    {
        Log.Info("onUnbindSucceed");
        displayMainPage();
        ShowPopup("Info", "Unbind Succeed");
    }

    /// <summary>
    /// Keeps the same order as onUnbindSucceed, and puts the name of the result in the message.
    /// </summary>
    public void onUnbindFailed(EResult eReason)
    {
        displayMainPage();
        ShowPopup("Info", "Unbind Failed(" + eReason + ")");
    }

    /// <summary>
    /// All three are switched off first, so the list replaces the earlier state instead of adding
    /// to it: a list with only Email leaves Facebook and Google off. Other bind types have no
    /// button here.
    /// </summary>
    public void onUpdateButtonState(List<Account.EBindType> listBindType)
    {
        AccountWidgets.Enable(m_btnUnbindEmail, false);
        AccountWidgets.Enable(m_btnUnbindFacebook, false);
        AccountWidgets.Enable(m_btnUnbindGoogle, false);
        foreach (var type in listBindType)
        {
            AccountWidgets.Enable(type switch
            {
                Account.EBindType.Email => m_btnUnbindEmail,
                Account.EBindType.Facebook => m_btnUnbindFacebook,
                Account.EBindType.Google => m_btnUnbindGoogle,
                _ => null,
            }, true);
        }
    }

    /// <summary>
    /// A missing node or a node without a Button component is skipped, so a scene may leave out any
    /// of the three buttons.
    /// </summary>
    private static void SetButton(Node? node, bool enabled)
    {
        if (node?.GetComponent<Button>() is { } button)
        {
            button.IsEnabled = enabled;
        }
    }

    private Node Required(string path) =>
        QX.UIUtil.findChild(Node, path) ?? throw new InvalidOperationException(nameof(UnbindUI) + " needs " + path);
}
