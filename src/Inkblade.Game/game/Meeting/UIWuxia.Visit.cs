/*
 * Asks the player to confirm a talk or an attack, then carries it out. Releasing an action button
 * writes the prompt text and stores the kind of question in m_iOpenType; SetPromptBtnStatus reads
 * that number to choose the buttons, and BtnOkOnPress reads it again to choose the outcome. An
 * outcome is a talk, the start of a theft or a return to the map. The handlers use m_NpcStatusNode
 * without a null test, so Show must have found the hero first.
 */
using Inkblade.Engine.Core;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;

namespace VYK.QX.UI;

/// <summary>Talk and attack, through the screen's one prompt.</summary>
public sealed partial class UIWuxia
{
    public const int ReconcileTalk = 40014;
    public const int DuelTalk = 40015;

    public Control m_PromptGroup = null!;
    public Control m_LabelWold = null!;
    public Control m_BtnCancel = null!;
    public Label m_LabelCancel = null!;
    public Control m_BtnOk = null!;
    public Label m_LabelOk = null!;
    public Control m_BtnClosePrompt = null!;
    public Label m_LabelClosePrompt = null!;

    /// <summary>
    /// Second link in the chain of name lookups: AssignControl hands over names it does not know,
    /// and this passes its own unknowns to AssignTooltipControl.
    /// </summary>
    private void AssignPopupControl(Node sender)
    {
        switch (sender.Name)
        {
            case "PromptGroup": m_PromptGroup = sender; break;
            case "LabelWold": m_LabelWold = sender; break;
            case "BtnCancel":
                m_BtnCancel = sender;
                m_BtnCancel.OnPress(BtnCancelOnPress);
                break;
            case "LabelCancel": m_LabelCancel = sender.GetComponent<Label>()!; break;
            case "BtnOk":
                m_BtnOk = sender;
                m_BtnOk.OnPress(BtnOkOnPress);
                break;
            case "LabelOk": m_LabelOk = sender.GetComponent<Label>()!; break;
            case "BtnClosePrompt":
                m_BtnClosePrompt = sender;
                m_BtnClosePrompt.OnPress(BtnClosePromptOnPress);
                break;
            case "LabelClosePrompt": m_LabelClosePrompt = sender.GetComponent<Label>()!; break;
            default: AssignTooltipControl(sender); break;
        }
    }

    private static string Word(int id) => Game.StringData.GetWord(5, id);

    /// <summary>
    /// A plain replace rather than string.Format, so other braces in the text cannot throw.
    /// </summary>
    private string WordWithName(int id) =>
        Word(id).Replace("{0}", Game.NpcData.GetNpcName(NpcId), StringComparison.Ordinal);

    public void BtnCommunicationOnPress(Node sender, bool isPressed)
    {
        if (!Pressed(m_BtnCommunication, m_LabelCommunication, isPressed, "UIWuxiaBtn2", "UIWuxiaBtn1"))
        {
            return;
        }
        var npc = m_NpcStatusNode!;
        var stages = Game.FeelingData.GetNpcFeelingNode(npc.m_iID)?.m_FeelingNodeList;
        // A hero without feeling data, or a stage outside the list, gives a need of 0 instead of
        // an exception.
        var need = stages?.ElementAtOrDefault(MeetingRules.Stage(npc.m_iFeelingLv))?.m_iFeeling ?? 0;
        var (kind, word) = MeetingRules.TalkPrompt(npc.m_iFeelingLv, npc.m_iNowFeeling, need);
        // Must be stored before SetPromptBtnStatus, which picks the buttons from it.
        m_iOpenType = kind;
        m_LabelWold.Text = WordWithName(word);
        SetPromptBtnStatus();
    }

    public void BtnAtkOnPress(Node sender, bool isPressed)
    {
        if (!Pressed(m_BtnAtk, m_LabelAtk, isPressed, "UIWuxiaBtn9", "UIWuxiaBtn8"))
        {
            return;
        }
        m_LabelWold.Text = Word(141);
        m_iOpenType = 5;
        SetPromptBtnStatus();
    }

    /// <summary>
    /// Type 2 offers nothing to confirm and shows the single close button; other types show cancel
    /// and OK. The name stored last lets CloseSecondaryUI find the prompt for the back key.
    /// </summary>
    public void SetPromptBtnStatus()
    {
        var closeOnly = m_iOpenType == 2;
        m_BtnClosePrompt.SetActive(closeOnly);
        m_BtnCancel.SetActive(!closeOnly);
        m_BtnOk.SetActive(!closeOnly);
        m_PromptGroup.SetActive(true);
        Game.m_strOpenSecondaryUIName = "PromptGroup";
    }

    private static void PromptLook(Control button, Label label, bool isPressed, bool ok) =>
        ButtonLook.Press(button, label, isPressed, "UIWuxiaBtn11", ok ? "UIWuxiaBtn10" : "UIWuxiaBtn16",
            ok ? ButtonLook.Warm : ButtonLook.Cool);

    public void BtnCancelOnPress(Node sender, bool isPressed)
    {
        PromptLook(m_BtnCancel, m_LabelCancel, isPressed, false);
        if (!isPressed)
        {
            m_PromptGroup.SetActive(false);
            Game.m_strOpenSecondaryUIName = "";
        }
    }

    /// <summary>
    /// CloseSecondaryUI also calls this with isPressed false, so the back key takes the same path
    /// as a real release.
    /// </summary>
    public void BtnClosePromptOnPress(Node sender, bool isPressed)
    {
        PromptLook(m_BtnClosePrompt, m_LabelClosePrompt, isPressed, true);
        if (!isPressed)
        {
            m_PromptGroup.SetActive(false);
            Game.m_strOpenSecondaryUIName = "";
        }
    }

    public void BtnOkOnPress(Node sender, bool isPressed)
    {
        PromptLook(m_BtnOk, m_LabelOk, isPressed, true);
        if (isPressed)
        {
            return;
        }
        // The prompt goes first because the theft and default branches return without calling
        // CloseScreen.
        m_PromptGroup.SetActive(false);
        var npc = m_NpcStatusNode!;
        var feeling = Game.FeelingData.GetNpcFeelingNode(npc.m_iID);
        int talk;
        switch (m_iOpenType)
        {
            case 0:
                CloseScreen();
                // The feeling level selects a stage and the stage holds the talk id. Missing data
                // at any step gives 0, which is logged and ends the visit on the map.
                talk = feeling?.m_FeelingNodeList.ElementAtOrDefault(MeetingRules.Stage(npc.m_iFeelingLv))
                    ?.m_iPlayerTalkID ?? 0;
                if (talk == 0)
                {
                    Log.Error("Npc " + npc.m_iID + "沒有好感對話編號");
                    BackToMap();
                    return;
                }
                break;
            case 1:
                CloseScreen();
                talk = feeling?.m_AddfeelingTalkList.ElementAtOrDefault(MeetingRules.ExtraTalkEntry(npc.m_iFeelingLv))
                    ?? 0;
                break;
            case 3:
                // The theft is played on this screen, so it stays open. m_bCantClose makes
                // EscClose ignore the back key from here on.
                Game.m_strOpenSecondaryUIName = "";
                Game.m_bCantClose = true;
                ShowSteal();
                return;
            case 4:
                // CloseScreen leaves m_NpcStatusNode set, and npc is a local, so the hero's id is
                // still usable afterwards.
                CloseScreen();
                Record.AddNpcFeeling(npc.m_iID, 100);
                talk = ReconcileTalk;
                break;
            case 5:
                CloseScreen();
                // While m_bAttack is set, a further attack costs no feeling and starts no talk:
                // the map comes back with a prompt instead.
                if (Record.m_bAttack)
                {
                    BackToMap();
                    Game.UI.Get<UIMap>()?.SetPromptData(3, 226);
                    return;
                }
                Record.m_bAttack = true;
                Record.AddNpcFeeling(npc.m_iID, -50);
                talk = DuelTalk;
                break;
            default:
                Game.m_strOpenSecondaryUIName = "";
                return;
        }
        // Reached by types 0, 1, 4 and 5, with the screen already closed. The map's widgets are
        // not slid back here, unlike in BackToMap.
        Game.UI.Get<UITalk>()?.Show(talk);
        Game.m_strOpenSecondaryUIName = "";
        Game.m_strOpenMainUIName = "";
    }

    /// <summary>The visit ends without a talk: the map's widgets slide back and both back-key names clear.</summary>
    private static void BackToMap()
    {
        Game.m_strOpenSecondaryUIName = "";
        Game.m_strOpenMainUIName = "";
        Game.UI.Get<UIMap>()?.InOutEffect(false, 1);
    }
}
