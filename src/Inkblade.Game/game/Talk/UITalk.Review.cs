/*
 * Keeps the text of the dialogue in m_strReviewMsg and shows it in a panel that takes the place of
 * the talk box. SetTalkData adds the speaker's name and then the text, through AddReviewMsg, as it
 * shows a node; Show empties the log for a new dialogue. The two button handlers swap m_BaseGroup
 * and m_ReviewGroup, so that one is hidden while the other is up.
 */
using System.Text;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;

namespace VYK.QX.UI;

/// <summary>The review log: every node shown since the dialogue opened, read back in a scrolling panel.</summary>
public sealed partial class UITalk
{
    public const int ReviewLineLength = 33;

    public Control m_BtnReview = null!;
    public Control m_ReviewGroup = null!;
    public Control m_BtnReviewClose = null!;
    public Control m_LabelReview = null!;
    public Slider m_ScrollBar = null!;
    public ScrollView m_MsgPanel = null!;

    private void AssignReviewControl(Node sender)
    {
        switch (sender.Name)
        {
            case "BtnReview":
                m_BtnReview = sender;
                m_BtnReview.OnPress(BtnReviewOnPress);
                break;
            case "ReviewGroup": m_ReviewGroup = sender; break;
            case "BtnReviewClose":
                m_BtnReviewClose = sender;
                m_BtnReviewClose.OnPress(BtnReviewCloseOnPress);
                break;
            case "LabelReview": m_LabelReview = sender; break;
            case "ScrollBar": m_ScrollBar = sender.GetComponent<Slider>()!; break;
            case "MsgPanel": m_MsgPanel = sender.GetComponent<ScrollView>()!; break;
        }
    }

    /// <summary>Appends a text cut into lines of 33 visible characters, coloured as one block.</summary>
    public void AddReviewMsg(string strMsg) => m_strReviewMsg += ReviewBlock(strMsg);

    /// <summary>
    /// The colour opens on the first line and closes on the last, so the lines "A" and "B" give "
    /// [FFF3D6]A", "  B[-]" and then an empty line that sets the block apart from the next. With no
    /// lines at all the result is an empty string.
    /// </summary>
    public static string ReviewBlock(string text)
    {
        var lines = TextParser.CuttingWord(text, ReviewLineLength);
        var block = new StringBuilder();
        for (var k = 0; k < lines.Count; k++)
        {
            block.Append("  ");
            if (k == 0)
            {
                block.Append(TextColor);
            }
            block.Append(lines[k]);
            if (k == lines.Count - 1)
            {
                block.Append(ColorEnd).Append('\n');
            }
            block.Append('\n');
        }
        return block.ToString();
    }

    /// <summary>
    /// Called on press and on release: the press just changes the sprite, and the release opens the
    /// panel.
    /// </summary>
    public void BtnReviewOnPress(Node sender, bool isPressed)
    {
        m_BtnReview.SpriteName = isPressed ? "UITalkBtn4" : "UITalkBtn3";
        if (isPressed)
        {
            return;
        }
        m_BaseGroup.SetActive(false);
        m_ReviewGroup.SetActive(true);
        // The label is filled on opening, and the scroll position is reset after that, once the
        // new text is in place.
        m_LabelReview.Text = m_strReviewMsg;
        m_MsgPanel.SetDragAmount(0, 0);
    }

    public void BtnReviewCloseOnPress(Node sender, bool isPressed)
    {
        m_BtnReviewClose.SpriteName = isPressed ? "UITalkBtn6" : "UITalkBtn5";
        if (isPressed)
        {
            return;
        }
        m_BaseGroup.SetActive(true);
        m_ReviewGroup.SetActive(false);
        m_ScrollBar.Value = 0;
    }
}
