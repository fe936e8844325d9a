/*
 * Drives two kinds of dialog over a node tree such as AccountWidgets.DialogRoot builds. The
 * constructors find the labels and wire the buttons once; each display call then sets the texts,
 * keeps the actions and shows the root. One dialog object therefore serves many messages, and a
 * new display replaces the actions of the one before. A click hides the root first and runs the
 * kept action after.
 */
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;
using VYK;

/// <summary>A one-button dialog: title, message, OK; OK hides it and then runs the kept action.</summary>
public sealed class DialogConfirm
{
    private readonly Node m_goRoot;
    private readonly Label? m_txtTitle;
    private readonly Label? m_txtMessage;
    private Action? m_ConfirmAction;

    public DialogConfirm(Node root)
    {
        m_goRoot = root;
        m_txtTitle = AccountWidgets.LabelAt(root, "Popup/PopupTitle");
        m_txtMessage = AccountWidgets.LabelAt(root, "Popup/Message");
        // Wired once for the dialog's whole life; Confirm reads m_ConfirmAction at the click, so
        // it runs the action of the latest display.
        btnOK = AccountWidgets.OnClick(root, "Popup/BtnOK", Confirm);
    }

    public Node? btnOK { get; }

    public bool isShown => m_goRoot.ActiveSelf;

    public string title => m_txtTitle?.Text ?? "";

    public string message => m_txtMessage?.Text ?? "";

    public void display(string szTitle, string szMessage, Action? action)
    {
        if (m_txtTitle != null)
        {
            m_txtTitle.Text = szTitle;
        }
        if (m_txtMessage != null)
        {
            m_txtMessage.Text = szMessage;
        }
        // A null action is allowed and makes OK just close the dialog.
        m_ConfirmAction = action;
        m_goRoot.SetActive(true);
    }

    /// <summary>
    /// Closes without running the kept action, which tells it apart from a click on OK.
    /// </summary>
    public void hide() => m_goRoot.SetActive(false);

    private void Confirm()
    {
        // Hiding comes first so that the action may call display on this same dialog; the other
        // way round, the new message would be hidden as soon as it was set.
        hide();
        m_ConfirmAction?.Invoke();
    }
}

/// <summary>A two-button dialog; the Yes caption falls back to the one the root came with.</summary>
public sealed class DialogYesNo
{
    private readonly Node m_goRoot;
    private readonly Label? m_txtTitle;
    private readonly Label? m_txtMessage;
    private readonly Label? m_txtYes;
    /// <summary>
    /// Read once from the label before any display changes it, as the label alone would lose the
    /// first caption.
    /// </summary>
    private readonly string m_szDefaultYes;
    private Action? m_YesAction;
    private Action? m_NoAction;

    public DialogYesNo(Node root)
    {
        m_goRoot = root;
        m_txtTitle = AccountWidgets.LabelAt(root, "Popup/PopupTitle");
        m_txtMessage = AccountWidgets.LabelAt(root, "Popup/Message");
        m_txtYes = AccountWidgets.LabelAt(root, "Popup/BtnOK/Text");
        m_szDefaultYes = m_txtYes?.Text ?? "";
        // The lambda reads m_YesAction at the click. Handing over the field's value here would fix
        // it at null, since no display has run yet.
        AccountWidgets.OnClick(root, "Popup/BtnOK", () => Answer(m_YesAction));
        AccountWidgets.OnClick(root, "Popup/BtnCancel", () => Answer(m_NoAction));
    }

    public void display(string szTitle, string szMessage, Action? yes, Action? no, string? szYesBtnName)
    {
        if (m_txtTitle != null)
        {
            m_txtTitle.Text = szTitle;
        }
        if (m_txtMessage != null)
        {
            m_txtMessage.Text = szMessage;
        }
        if (m_txtYes != null)
        {
            // If one call passes "Delete" and the next passes null, the second shows the
            // template's caption again and not "Delete".
            m_txtYes.Text = szYesBtnName ?? m_szDefaultYes;
        }
        m_YesAction = yes;
        m_NoAction = no;
        m_goRoot.SetActive(true);
    }

    public void hide() => m_goRoot.SetActive(false);

    private void Answer(Action? action)
    {
        // Same order as in DialogConfirm, so an answer may open the next question on this dialog.
        hide();
        action?.Invoke();
    }
}
