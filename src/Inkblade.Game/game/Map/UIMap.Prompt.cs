/*
 * Asks a question or gives a message over the map and carries out the answer. SetPromptData stores
 * m_iOpenType, which decides both the buttons shown and the branch RunPromptAction takes on Yes.
 * Type 1 also needs m_iSelectField and type 4 needs m_iTalkID, set by the caller beforehand. While
 * the prompt is up, its name in Game's two screen fields lets CloseSecondaryUI recognise it.
 */
using Inkblade.Engine.Scene;
using SkiaSharp;

namespace VYK.QX.UI;

/// <summary>The map's prompt: a message with Yes and No, or one confirm button, and the action its Yes runs.</summary>
public sealed partial class UIMap
{
    private static readonly SKColor PressedText = Palette.Rgb(0.07f, 0.07f, 0.07f);
    private static readonly SKColor OkText = Palette.Rgb(0.96f, 0.94f, 0.86f);
    private static readonly SKColor OkOutline = Palette.Rgb(0.24f, 0.18f, 0.14f);
    private static readonly SKColor NoText = Palette.Rgb(0.77f, 0.92f, 0.93f);
    private static readonly SKColor NoOutline = Palette.Rgb(0.14f, 0.22f, 0.24f);

    public void SetPromptData(int iType, int iMsgID)
    {
        // Set before the prompt opens, because OpenPromptUI picks the buttons by it.
        m_iOpenType = iType;
        OpenPromptUI(iMsgID);
    }

    public void OpenPromptUI(int iMsgID)
    {
        m_PromptGroup.SetActive(true);
        // Type 3 is a plain message with one confirm button, and RunPromptAction has no branch for
        // it.
        var single = m_iOpenType == 3;
        m_BtnOk.SetActive(!single);
        m_BtnClose.SetActive(!single);
        m_BtnConfirm.SetActive(single);
        m_LabelMsg.Text = Word(iMsgID);
        // The prompt names itself so that the back key closes it as No (or confirm) would.
        if (Game.m_strOpenMainUIName is "" or FormName)
        {
            // Reached only when no screen or the map itself holds the main name; another screen's
            // name is left in place.
            Game.m_strOpenMainUIName = FormName;
            Game.m_strOpenSecondaryUIName = PromptName;
        }
    }

    public void BtnOkOnPress(Node go, bool bState)
    {
        Look(go, m_LabelOk, bState, "UIMapBtn7", OkText, OkOutline);
        if (bState)
        {
            return;
        }
        // The prompt and its names go first, so that HidePrompt cannot undo what the action opens
        // or sets.
        HidePrompt();
        RunPromptAction();
    }

    public void BtnCloseOnPress(Node go, bool bState)
    {
        Look(go, m_LabelClose, bState, "UIMapBtn9", NoText, NoOutline);
        if (!bState)
        {
            DeclinePrompt();
        }
    }

    public void BtnConfirmOnPress(Node go, bool bState)
    {
        Look(go, m_LabelConfirm, bState, "UIMapBtn7", OkText, OkOutline);
        if (!bState)
        {
            HidePrompt();
            // A message after a screen closed over the map: the bare map takes the keys again.
            if (!m_bHide)
            {
                Game.m_bCantClose = false;
            }
        }
    }

    /// <summary>
    /// The answer No: nothing is run, the widgets fade back in and the map may be closed again.
    /// </summary>
    private void DeclinePrompt()
    {
        HidePrompt();
        InOutEffect(false, 0);
        Game.m_bCantClose = false;
    }

    /// <summary>
    /// Sets the look for press and release alike; the pressed sprite is common to all three
    /// buttons, the released one is the caller's.
    /// </summary>
    private static void Look(Node go, Inkblade.Engine.Widgets.Label caption, bool pressed, string released,
        SKColor text, SKColor outline)
    {
        ((Control)go).SpriteName = pressed ? "UIMapBtn8" : released;
        caption.Color = pressed ? PressedText : text;
        caption.EffectColor = pressed ? SKColors.White : outline;
    }

    private void HidePrompt()
    {
        m_PromptGroup.SetActive(false);
        // Clears the names only while both are still the prompt's own, so those of another screen
        // survive.
        if (Game.m_strOpenSecondaryUIName == PromptName && Game.m_strOpenMainUIName == FormName)
        {
            Game.m_strOpenSecondaryUIName = "";
            Game.m_strOpenMainUIName = "";
        }
    }

    private void RunPromptAction()
    {
        var r = Record;
        switch (m_iOpenType)
        {
            case 0:
                // The third value of the parameter row, or 0 without a row, raised by talent 23.
                // With a value of 3, a talent value of 2 and m_iDingli 10, the queued reward is
                // 50.
                var factor = (int)(Game.ParameterData.GetParameterDataNode(9)?.m_ParameterList.ElementAtOrDefault(2)
                    ?? 0);
                if (r.CheckTalent(23))
                {
                    factor += (int)(Game.TalentData.GetTalentDataNode(23)?.m_fValue1 ?? 0);
                }
                AddRewardTitle(2, r.m_iDingli * factor);
                m_bChangeRound = true;
                ShowObtainUI();
                break;
            case 1:
                Game.UI.Get<UITransitions>()?.ShowTransitionsScene(m_iSelectField, 0);
                // A new trip to the wild starts with no wins and all fighters back;
                // ChangeBtnStatus hides the boss again on arrival.
                m_iAmount = 0;
                foreach (var b in m_Map5WuxiaBtn.Concat(m_Map6WuxiaBtn))
                {
                    b?.SetActive(true);
                }
                PlaySound("Sys09");
                break;
            case 2:
                // A missing row counts as one day, and a fraction is cut off: 1.9 becomes 1.
                var days = Game.ParameterData.GetParameterDataNode(15)?.m_ParameterList.ElementAtOrDefault(2) ?? 1;
                Game.UI.Get<UITransitions>()?.ShowTransitionsRound((int)days);
                break;
            case 4:
                // Facilities 0 and 3 come here straight from the map with the widgets still in;
                // facilities 1 and 2 went through a talk that had already faded them.
                if (m_iTalkID is 22001 or 22002 or 23061 or 23062)
                {
                    InOutEffect(true, 0);
                }
                // Only these four talks count as work done. The fallback ones, such as 22002,
                // match no case and leave the flags alone.
                switch (m_iTalkID)
                {
                    case 20001: r.m_bWorking1 = true; break;
                    case 21001: r.m_bWorking2 = true; break;
                    case 22001: r.m_bWorking3 = true; break;
                    case 23061: r.m_bWorking4 = true; break;
                }
                OpenTalk(m_iTalkID);
                break;
            case 6:
                Game.UI.Get<UIStart>()?.Show(1);
                CloseUI();
                Game.m_strOpenSecondaryUIName = "";
                AudioSourceController.Singleton.PlayBgm("sad");
                break;
        }
    }

    /// <summary>The back key with a popup open: the prompt closes as its No or confirm would.</summary>
    public override void CloseSecondaryUI()
    {
        if (Game.m_strOpenSecondaryUIName == PromptName && m_PromptGroup.activeSelf)
        {
            if (m_iOpenType == 3)
            {
                // Hiding is enough here, since the names are cleared at the end of the method.
                m_PromptGroup.SetActive(false);
            }
            else
            {
                DeclinePrompt();
            }
        }
        // Cleared whichever popup was open, not only for the prompt.
        Game.m_strOpenSecondaryUIName = "";
        Game.m_strOpenMainUIName = "";
    }
}
