/*
 * Runs the theft from the countdown to its result. ShowSteal resets the state and starts a tween
 * whose end calls PlayStartTweenEnd; after the third run that sets m_bSteal and the clock. While
 * the flag is set, SetStealItem collects drops and Update drains the time bar. A full warning bar,
 * the end of the time or the OK button clears the flag and calls StealEnd, which closes the screen
 * and passes the result to the hero's record.
 */
using System.Globalization;
using Inkblade.Engine.Core;
using Inkblade.Engine.Input;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Tweens;
using Inkblade.Engine.Widgets;

namespace VYK.QX.UI;

/// <summary>
/// The theft: a 3-2-1 countdown that takes all input, then a timed phase in which the hero drags items into boxes.
/// A full warning bar or the end of the time fails; the OK button succeeds with what was taken.
/// </summary>
public sealed partial class UIWuxia
{
    /// <summary>
    /// Boxes and their pictures are stored by ImageIndex, so equal indexes belong together. Both
    /// lists need their full length before AssignTheftControl runs.
    /// </summary>
    public List<Control?> m_StealBoxList = null!;
    public List<Control?> m_StealImageList = null!;
    public List<WuxiaItem> m_StealItemList = [];
    public float m_fEndTime;
    public int m_iAmount;
    /// <summary>
    /// The sum of the warnings of all items taken; 100 or more ends the theft.
    /// </summary>
    public int m_iTatolStealvalue;
    public int m_iTotalLess;
    /// <summary>
    /// True only in the timed phase. Each ending clears it before calling StealEnd, so a second
    /// ending cannot follow in the same theft.
    /// </summary>
    public bool m_bSteal;

    public Control m_StealGroup = null!;
    public Control m_StealVeil = null!;
    public Control m_StartBase = null!;
    public Control m_LabelStart = null!;
    public TweenScale m_TweenScale = null!;
    public Sprite m_WarnBar = null!;
    public Sprite m_TimeBar = null!;
    public Control m_BtnStealOk = null!;
    public Label m_LabelStealOk = null!;

    private void AssignTheftControl(Node sender)
    {
        switch (sender.Name)
        {
            case "StealGroup": m_StealGroup = sender; break;
            case "StealVeil": m_StealVeil = sender; break;
            case "StartBase": m_StartBase = sender; break;
            case "LabelStart":
                m_LabelStart = sender;
                // A tween already on the label is used as it is; the values here apply only when
                // one has to be added.
                m_TweenScale = sender.GetComponent<TweenScale>() ?? sender.AddComponent(new TweenScale
                {
                    From = new(2, 2, 1),
                    To = new(1, 1, 1),
                    Duration = 0.8f,
                    Enabled = false,
                });
                m_TweenScale.AddOnFinished(PlayStartTweenEnd);
                break;
            case "WarnBar": m_WarnBar = sender.GetComponent<Sprite>()!; break;
            case "TimeBar": m_TimeBar = sender.GetComponent<Sprite>()!; break;
            case "BtnStealOk":
                m_BtnStealOk = sender;
                m_BtnStealOk.OnPress(BtnStealOkOnPress);
                break;
            case "LabelStealOk": m_LabelStealOk = sender.GetComponent<Label>()!; break;
            case "StealBox": m_StealBoxList[Index<ImageIndex>(sender)] = sender; break;
            case "StealImage": m_StealImageList[Index<ImageIndex>(sender)] = sender; break;
        }
    }

    public void BtnStealOnPress(Node sender, bool isPressed)
    {
        if (!Pressed(m_BtnSteal, m_LabelSteal, isPressed, "UIWuxiaBtn6", "UIWuxiaBtn5"))
        {
            return;
        }
        // Only switches the prompt, by whether the hero's record already has its theft flag; the
        // countdown is started by ShowSteal.
        m_iOpenType = Record.m_bSteal ? 2 : 3;
        m_LabelWold.Text = Word(Record.m_bSteal ? 80 : 75);
        SetPromptBtnStatus();
    }

    public void ShowSteal()
    {
        m_TimeBar.FillAmount = 1;
        m_WarnBar.FillAmount = 0;
        m_iAmount = 3;
        m_iSelectIndex = -1;
        m_iTatolStealvalue = 0;
        m_LabelStart.Text = "3";
        m_LabelStart.SetActive(true);
        m_StartBase.SetActive(true);
        m_StealGroup.SetActive(true);
        m_StealVeil.SetActive(true);
        m_TweenScale.ResetToBeginning();
        m_TweenScale.PlayForward();
        // A new list instead of clearing the old one, which has been handed to Record.StealEnd.
        m_StealItemList = [];
        var talent = Record.CheckTalent(17) ? Game.TalentData.GetTalentDataNode(17)?.m_fValue1 : null;
        // The sixth value of parameter row 4; a missing row or a shorter list gives 0.
        var perSmart = Game.ParameterData.GetParameterDataNode(4)?.m_ParameterList.ElementAtOrDefault(5) ?? 0;
        // Both parts are cut to whole numbers: a talent value of 20 with 0.5 per point and a Smart
        // of 31 gives 20 + 15 = 35 percent.
        m_iTotalLess = MeetingRules.Reduction(talent, perSmart, Record.m_iSmart);
        foreach (var picture in m_ItemImageList)
        {
            // Hidden pictures are skipped, so only items on display can be dragged.
            if (picture!.activeSelf)
            {
                picture.GetComponent<DragDropSteal>()!.Enabled = true;
            }
        }
        foreach (var box in m_StealBoxList)
        {
            // SetStealItem switches off the collider of each box it fills, so all are switched on
            // again for a new theft.
            box!.GetComponent<Collider>()!.Enabled = true;
        }
    }

    public void PlayStartTweenEnd()
    {
        var was = m_iAmount;
        m_iAmount -= 1;
        // Counts 3, 2, 1: the first two endings write the next number and replay the tween, the
        // third starts the timed phase.
        if (was != 1)
        {
            m_LabelStart.Text = m_iAmount.ToString(CultureInfo.InvariantCulture);
            m_TweenScale.ResetToBeginning();
            m_TweenScale.PlayForward();
            return;
        }
        m_bSteal = true;
        m_StartBase.SetActive(false);
        m_LabelStart.SetActive(false);
        // The end is set only now, so the countdown costs none of the stealing time.
        m_fEndTime = GameTime.Time + m_fStealTime;
    }

    public void SetStealItem(Node box)
    {
        // Drops only count in the timed phase; the countdown's cover keeps the pointer off until then.
        if (!m_bSteal || m_iSelectIndex < 0 || m_iSelectIndex >= m_CarryItemList.Count)
        {
            return;
        }
        var i = box.GetComponent<ImageIndex>()!.m_iIndex;
        var image = m_StealImageList[i]!;
        var picture = m_ItemImageList[m_iSelectIndex]!;
        // A box holds one item and an item can be taken once; a disabled drag component marks an
        // item already taken.
        if (image.activeSelf || !picture.GetComponent<DragDropSteal>()!.Enabled)
        {
            return;
        }
        box.GetComponent<Collider>()!.Enabled = false;
        var item = m_CarryItemList[m_iSelectIndex];
        image.Texture = ResourceManager.LoadItemTexture(item.m_iItemID);
        image.SetActive(true);
        picture.GetComponent<DragDropSteal>()!.Enabled = false;
        // With a reduction of 35, a steal value of 30 adds 65 * 30 * 0.01 = 19.5, cut to 19.
        m_iTatolStealvalue += MeetingRules.Warning(m_iTotalLess,
            picture.GetComponent<WuxiaItemIndex>()!.m_iStealValue);
        m_StealItemList.Add(item);
        // Clearing the selection makes another drop without a new pick stop at the first check.
        m_iSelectIndex = -1;
        if (m_iTatolStealvalue < 100)
        {
            m_WarnBar.FillAmount = m_iTatolStealvalue * 0.01f;
            return;
        }
        // The item that filled the bar is already in the list, but a failed theft hands over
        // nothing.
        m_bSteal = false;
        m_WarnBar.FillAmount = 1;
        StealEnd(false);
    }

    protected override void Update()
    {
        if (!m_bSteal)
        {
            return;
        }
        // The bar shows the share of time left; at exactly 0 the theft has failed.
        var remaining = m_fEndTime - GameTime.Time;
        if (remaining > 0)
        {
            m_TimeBar.FillAmount = remaining / m_fStealTime;
            return;
        }
        m_bSteal = false;
        m_TimeBar.FillAmount = 0;
        StealEnd(false);
    }

    public void BtnStealOkOnPress(Node sender, bool isPressed)
    {
        PromptLook(m_BtnStealOk, m_LabelStealOk, isPressed, true);
        // Acts on release, and only in the timed phase, so a press during the countdown does
        // nothing.
        if (isPressed || !m_bSteal)
        {
            return;
        }
        m_bSteal = false;
        StealEnd(true);
    }

    public void StealEnd(bool bSuccess)
    {
        foreach (var picture in m_ItemImageList)
        {
            picture!.GetComponent<DragDropSteal>()!.Enabled = false;
        }
        // The screen closes and both open names are cleared first, because Record.StealEnd shows
        // the talk that follows.
        CloseScreen();
        Game.m_strOpenSecondaryUIName = "";
        Game.m_strOpenMainUIName = "";
        Record.StealEnd(NpcId, bSuccess, m_StealItemList);
    }
}
