/*
 * Takes a run from round to round and plays the main event of each. ChangeRound writes the date
 * and countdown, puts the chosen event in m_MainDataNode and saves; RoundStart must follow, and
 * opens the event's talk or fades in a chapter title. The end of that fade calls PlayChapterEnd,
 * which opens the talk of a type 1 chapter or, for type 2, settles the camp through the plot
 * buttons and SetMainTalk. m_MainDataNode carries the event between these steps and is set to null
 * once it is used up.
 */
using System.Globalization;
using System.Numerics;
using Inkblade.Engine.Core;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Tweens;

namespace VYK.QX.UI;

/// <summary>The round loop: the start of a run, the change and the start of a round, chapters and camps.</summary>
public sealed partial class UIMap
{
    public const string FirstDate = "三月初一";
    /// <summary>
    /// Opened by ChangeRound in place of an event once the round number is above
    /// MapRules.LastRound.
    /// </summary>
    public const int FinalTalk = 40033;
    public const int FirstRoundLeaveTalk = 40032;

    /// <summary>A new run's first round. The previous run's rolls, queue and slid-out widgets are forgotten.</summary>
    public void GameStart()
    {
        // Must come first: it clears m_MainDataNode and hides the chapter group, both of which
        // ChangeRound may set for the new round.
        ResetRun();
        ChangeRound(FirstDate, false);
        m_Group.SetActive(true);
        RoundStart();
    }

    /// <summary>What one run must not hand to the next: adventure rolls, queued rewards, hidden widgets.</summary>
    public void ResetRun()
    {
        Array.Clear(m_AdventureID);
        Array.Clear(m_AdventureType);
        SetAdventureBtnStatus();
        ClearRewards();
        // ClearRewards does not touch this flag. Left set, it would make the new run's first
        // reward display end in a round transition.
        m_bChangeRound = false;
        ShowMainWidgets();
        m_PromptGroup.SetActive(false);
        m_ChapterGroup.SetActive(false);
        m_MainGroup.SetActive(false);
        m_MainDataNode = null;
    }

    /// <summary>
    /// With bLoad true the background stays as it is and no adventures are rolled, so loading does
    /// not replace the rolls.
    /// </summary>
    public void ChangeRound(string strDate, bool bLoad)
    {
        var r = Record;
        if (!bLoad)
        {
            ChangeBackground(MapRules.BigMap, 0);
        }
        // The weekday words start at 141, so m_iWeek 0 reads word 141 and m_iWeek 3 reads word
        // 144.
        var weekday = Word(141 + r.m_iWeek);
        r.m_strMonth = strDate;
        m_LabelDay.Text = strDate + " " + weekday;
        var left = Math.Max(0, MapRules.LastRound - r.m_iNowRound);
        m_LabelReciprocal.Text = MapRules.Format(Word(2), left.ToString(CultureInfo.InvariantCulture));
        // The last round itself is still played, with 0 rounds left on the label; the ending
        // starts one round later.
        if (r.m_iNowRound > MapRules.LastRound)
        {
            m_MainDataNode = null;
            InOutEffect(true, 0);
            m_BigMapGroup.SetActive(false);
            OpenTalk(FinalTalk);
        }
        else
        {
            // No event means a round with adventures. Types 1 and 2 bring up the chapter screen
            // here, while 3 and 4 wait for RoundStart to open their talk.
            m_MainDataNode = MapRules.ChooseMainEvent(r);
            if (m_MainDataNode == null)
            {
                if (!bLoad)
                {
                    RandomAdventure();
                }
                SetAdventureBtnStatus();
            }
            else if (m_MainDataNode.m_iEventType is 1 or 2)
            {
                m_BigMapGroup.SetActive(false);
                InOutEffect(true, 0);
                m_ChapterGroup.SetActive(true);
            }
        }
        // A load writes the loaded game's area: the map switches to it only at the end of the load's fade.
        if (Game.UI.Get<UISaveLoad>() is { } saves)
        {
            saves.AutoSave(bLoad ? saves.m_iMapIndex : m_iMapIndex);
        }
        if (m_MainDataNode != null)
        {
            // Marked after the save and before the type check, so an event dropped below for its
            // unknown type is marked as well.
            m_MainDataNode.m_bOpen = true;
            if (!MapRules.IsPlayable(m_MainDataNode))
            {
                Log.Warn("main event " + m_MainDataNode.m_iID + " has an unknown type " + m_MainDataNode.m_iEventType);
                // RoundStart then treats the round as one without an event and the map stays
                // usable.
                m_MainDataNode = null;
            }
        }
    }

    /// <summary>
    /// Acts on the event ChangeRound left in m_MainDataNode. Types 3 and 4 are finished here, while
    /// 1 and 2 keep the row for PlayChapterEnd.
    /// </summary>
    public void RoundStart()
    {
        ReSetMoney();
        ReSetEssenceExp();
        var row = m_MainDataNode;
        if (row == null)
        {
            // Past the last round the final talk runs and keeps the back key.
            if (Record.m_iNowRound <= MapRules.LastRound)
            {
                Game.m_bCantClose = false;
            }
            return;
        }
        switch (row.m_iEventType)
        {
            case 3 or 4:
                InOutEffect(true, 0);
                OpenTalk(row.m_iPlotTalk);
                // Mission 0 stands for no mission; other ids go to the record under type 26.
                if (row.m_iPlotMissionID != 0)
                {
                    Record.AddPlayerValue(26, row.m_iPlotMissionID);
                }
                m_MainDataNode = null;
                break;
            case 1 or 2:
                m_LabelChapter.Text = MapRules.ChapterLine(row.m_iChapter);
                // Chapter names follow word 163, so chapter 1 reads word 164.
                m_LabelChapterName.Text = Word(163 + row.m_iChapter);
                m_ChapterTitleGroup.SetActive(true);
                var fade = m_ChapterTitleGroup.GetComponent<TweenAlpha>()!;
                fade.ResetToBeginning();
                fade.PlayForward();
                AudioSourceController.Singleton.PlayUISource("Sys32");
                break;
        }
    }

    /// <summary>
    /// Runs when the title's fade ends. The title is hidden and its fade rewound for the next
    /// chapter.
    /// </summary>
    public void PlayChapterEnd()
    {
        m_ChapterTitleGroup.SetActive(false);
        m_ChapterTitleGroup.GetComponent<TweenAlpha>()!.ResetToBeginning();
        var row = m_MainDataNode;
        if (row == null)
        {
            return;
        }
        if (row.m_iEventType == 1)
        {
            Record.AddPlayerValue(26, row.m_iPlotMissionID);
            m_ChapterGroup.SetActive(false);
            m_MainGroup.SetActive(true);
            InOutEffect(true, 0);
            OpenTalk(row.m_iPlotTalk);
            m_MainDataNode = null;
            return;
        }
        // -1 means no camp is chosen yet. After a choice, later type 2 chapters go straight to
        // that camp's talk.
        if (Record.m_iMainType != -1)
        {
            m_ChapterGroup.SetActive(false);
            SetMainTalk(Record.m_iMainType);
            return;
        }
        // Blocks hover and click on the plot buttons until their slide ends in ShowPlotBtnEnd.
        m_bShowBtn = true;
        m_PlotExplanationBase.SetActive(true);
        m_PlotSelectBtnGroup.SetActive(true);
        var buttons = m_PlotSelectBtnGroup.GetComponent<TweenPosition>()!;
        buttons.ResetToBeginning();
        buttons.PlayForward();
        // This slide is optional and has no part in unlocking the buttons.
        if (m_PlotExplanationBase.GetComponent<TweenPosition>() is { } explanation)
        {
            explanation.ResetToBeginning();
            explanation.PlayForward();
        }
    }

    public void ShowPlotBtnEnd() => m_bShowBtn = false;

    public void PlotBtnOnHover(Node go, bool bState)
    {
        if (m_bShowBtn)
        {
            return;
        }
        var slot = Btn(go);
        // The first hover puts all plot buttons back to plain size with their boxes off, so that
        // just the hovered one stands out.
        if (bState && m_bFirst)
        {
            m_bFirst = false;
            for (var i = 0; i < m_PlotBtnList.Count; i++)
            {
                m_PlotBtnList[i]?.gameObject.SetLocalScale(1);
                m_SelectBoxList[i]?.SetActive(false);
            }
        }
        go.SetLocalScale(bState ? 1.05f : 1);
        m_SelectBoxList[slot]?.SetActive(bState);
    }

    public void PlotBtnOnClick(Node go)
    {
        if (m_bShowBtn)
        {
            return;
        }
        var slot = Btn(go);
        // Stored on the record, where PlayChapterEnd finds it in later chapters.
        Record.m_iMainType = slot;
        m_PlotExplanationBase.SetActive(false);
        m_PlotSelectBtnGroup.SetActive(false);
        m_ChapterGroup.SetActive(false);
        SetMainTalk(slot);
    }

    /// <summary>
    /// Serves both a fresh click and a stored choice; iIndex is the plot button's slot.
    /// </summary>
    public void SetMainTalk(int iIndex)
    {
        var row = m_MainDataNode;
        if (row == null)
        {
            return;
        }
        var (place, talk, mission) = MapRules.Camp(row, iIndex);
        Record.AddPlayerValue(26, mission);
        // Used up before the talk or transition starts; the values needed are already in locals.
        m_MainDataNode = null;
        // A talk on the big map opens at once. Elsewhere the scene transition receives the place
        // together with the talk.
        if (place == MapRules.BigMap)
        {
            InOutEffect(true, 0);
            OpenTalk(talk);
        }
        else
        {
            Game.UI.Get<UITransitions>()?.ShowTransitionsScene(place, talk);
        }
    }

    public void BtnBreakOnClick(Node go)
    {
        // While the main widgets are out or going out, a screen is over the map: a press that still reaches one
        // must not open a second screen over it.
        if (m_PromptGroup.activeSelf || m_bHide)
        {
            return;
        }
        var wild = m_iMapIndex is 4 or 5;
        // In round 1 a town area answers with a talk instead of leaving. Later rounds go to the
        // big map, and a wild area asks through the prompt in any round.
        if (Record.m_iNowRound == 1 && !wild)
        {
            InOutEffect(true, 0);
            OpenTalk(FirstRoundLeaveTalk);
        }
        else if (!wild)
        {
            Game.UI.Get<UITransitions>()?.ShowTransitionsMap(MapRules.BigMap);
        }
        else
        {
            SetPromptData(2, 85);
        }
        PlaySound("Sys02");
    }

    public void BtnStatusOnClick(Node go)
    {
        if (m_PromptGroup.activeSelf || m_bHide)
        {
            return;
        }
        InOutEffect(true, 1);
        Game.UI.Get<UIStatus>()?.Show();
    }

    /// <summary>Opens a talk; without a dialogue screen the widgets come back so that the map still answers.</summary>
    private void OpenTalk(int talk)
    {
        if (Game.UI.Get<UITalk>() is { } screen)
        {
            screen.Show(talk);
            return;
        }
        Log.Error("the dialogue screen is missing; talk " + talk + " not played");
        TalkEndShowBtn();
        // RoundStart frees the back key just for rounds without an event, so with no talk to play
        // it is freed here.
        Game.m_bCantClose = false;
    }
}

/// <summary>
/// Sets one scale on all three axes. It replaces the old scale rather than multiplying it, so
/// repeated hovers do not add up and 1 restores the plain size.
/// </summary>
internal static class NodeScale
{
    public static void SetLocalScale(this Node node, float s) => node.LocalScale = new Vector3(s, s, s);
}
