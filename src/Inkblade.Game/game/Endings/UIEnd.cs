/*
 * Plays an ending as a chain of fades and timed waits. Show raises the main cover; its end starts
 * the lines, each line's end starts the next, and LinesDone puts the picture under the cover and
 * sets the waits that Update polls. Once the cover has lifted and the picture has stood, NextCover
 * raises the branch cover for each earned branch, repeating the cycle, and then the closing cover.
 * That one opens the title or the save screen, and its lifting resets the state for another Show.
 */
using Inkblade.Engine.Core;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Tweens;

namespace VYK.QX.UI;

/// <summary>
/// An ending: its lines over black, the picture, the branch endings the run has earned, then the title (ending 1)
/// or the save screen for the cleared game. Driven by its covers' and lines' fades and three polled waits.
/// </summary>
public sealed partial class UIEnd : UILayer
{
    public const int GameOver = 1;
    /// <summary>
    /// Counted from the moment a cover has fully lifted.
    /// </summary>
    public const float PictureWait = 3f;
    /// <summary>
    /// Together with the 1.2-second line fade this ends at 3.2 seconds, before the cover starts to
    /// lift at CoverLiftWait.
    /// </summary>
    public const float LinesOutWait = 2f;
    public const float CoverLiftWait = 3.5f;
    public const float TitleLift = 1f;

    /// <summary>
    /// Stays the main ending while branches play, so its id still decides what follows the closing
    /// cover.
    /// </summary>
    public EndDataNode? m_EndDataNode;
    /// <summary>
    /// Index of the next line to fade in; equal to m_iMaxLine once the last one has started.
    /// </summary>
    public int m_iShowIndex;
    public int m_iMaxLine;
    public int m_iBranchIndex;
    public int m_iMaxBranch;
    /// <summary>
    /// True while a cover is closing over the screen. Covers report both directions to one handler,
    /// which reads this flag to tell closed from lifted.
    /// </summary>
    public bool m_bShowBlackBase;
    public bool m_bShowEndWait;
    public bool m_bShowBranch;
    public bool m_bBranchBlackBaseOut;
    /// <summary>
    /// Set once the current text is complete, so that the ends of the lines' fade-outs do not
    /// finish it a second time.
    /// </summary>
    public bool m_bWordOut;
    public bool m_bWaitEndImage;
    public bool m_bWordOutCheck;
    /// <summary>
    /// Shared by the cover-lift wait and the picture wait; this works because only one of their
    /// flags is up at a time.
    /// </summary>
    public float m_fWaitTime;
    public float m_fWordOutWaitTime;
    public List<EndDataNode> m_BranchEndDataList = null!;

    public Control m_Group = null!;
    public Control m_EndImage = null!;
    public Control m_BlackBase = null!;
    public TweenAlpha m_BlackBase_TweenAlpha = null!;
    public Control m_BranchBlackBase = null!;
    public TweenAlpha m_BranchBlackBase_TweenAlpha = null!;
    public Control m_EndBlackBase = null!;
    public TweenAlpha m_EndBlackBase_TweenAlpha = null!;
    public List<Control?> m_LabelMsgList = null!;
    public List<TweenAlpha?> m_LabelMsgList_TweenAlpha = null!;
    public Control m_LabelExplanation = null!;
    public TweenAlpha m_LabelExplanation_TweenAlpha = null!;

    protected override void Awake()
    {
        // The slots must exist before AssignControl runs, because it stores labels by index
        // instead of appending them.
        m_LabelMsgList = [.. Enumerable.Repeat<Control?>(null, EndScene.Lines)];
        m_LabelMsgList_TweenAlpha = [.. Enumerable.Repeat<TweenAlpha?>(null, EndScene.Lines)];
        m_BranchEndDataList = [];
        base.Awake();
    }

    private static PlayerStatus Record => PlayerStatus.m_Instance!;

    public override void AssignControl(Node sender)
    {
        switch (sender.Name)
        {
            case "Group": m_Group = sender; break;
            case "EndImage": m_EndImage = sender; break;
            case "BlackBase":
                m_BlackBase = sender;
                m_BlackBase_TweenAlpha = Fade(sender, BlackBaseTweenEnd);
                break;
            case "BranchBlackBase":
                m_BranchBlackBase = sender;
                m_BranchBlackBase_TweenAlpha = Fade(sender, BranchBlackBasePlayEnd);
                break;
            case "EndBlackBase":
                m_EndBlackBase = sender;
                m_EndBlackBase_TweenAlpha = Fade(sender, EndBlackBasePlayEnd);
                break;
            case "LabelMsg":
                var slot = sender.GetComponent<LabelIndex>()!.m_iIndex;
                m_LabelMsgList[slot] = sender;
                m_LabelMsgList_TweenAlpha[slot] = Fade(sender, ShowMsgEnd);
                break;
            case "LabelExplanation":
                m_LabelExplanation = sender;
                // No end handler is attached: the closing cover's end, not the note's, does the
                // clean-up.
                m_LabelExplanation_TweenAlpha = sender.GetComponent<TweenAlpha>()!;
                m_LabelExplanation.OnClick(LabelExplanationOnClick);
                break;
        }
    }

    private static TweenAlpha Fade(Node node, Action finished)
    {
        var tween = node.GetComponent<TweenAlpha>()!;
        tween.AddOnFinished(finished);
        return tween;
    }

    /// <summary>
    /// Expects the controls to be assigned. The flag is set after the fade starts and tells
    /// BlackBaseTweenEnd that this run closes the cover.
    /// </summary>
    public void Show(int iID)
    {
        m_Group.SetActive(true);
        m_EndDataNode = Game.EndData.GetEndDataNode(iID);
        if (m_EndDataNode == null)
        {
            // An ending the table lacks still ends the run, as the game-over ending does.
            Log.Error("no ending row " + iID);
            m_EndDataNode = new EndDataNode { m_iID = iID };
        }
        m_EndImage.Texture = ResourceManager.LoadEndTexture(m_EndDataNode.m_strTextureName);
        SetLines(iID);
        m_iShowIndex = 0;
        m_BlackBase.SetActive(true);
        m_BlackBase_TweenAlpha.ResetToBeginning();
        m_BlackBase_TweenAlpha.PlayForward();
        m_bShowBlackBase = true;
    }

    /// <summary>Words the line labels from a text group; lines past the eleven are logged and dropped.</summary>
    private void SetLines(int group)
    {
        var words = Game.EndWordData.GetEndWordDataNode(group)?.m_strWordList ?? [];
        if (words.Count > EndScene.Lines)
        {
            Log.Warn("ending text " + group + " has more than " + EndScene.Lines + " lines");
        }
        // With 13 words the count is 11, so ShowMsgEnd never asks for a label that does not exist.
        m_iMaxLine = Math.Min(words.Count, EndScene.Lines);
        for (var k = 0; k < EndScene.Lines; k++)
        {
            m_LabelMsgList[k]!.Text = k < m_iMaxLine ? words[k] : "";
            m_LabelMsgList[k]!.SetActive(false);
        }
    }

    private void ShowLine(int k)
    {
        var tween = m_LabelMsgList_TweenAlpha[k]!;
        m_LabelMsgList[k]!.SetActive(true);
        tween.ResetToBeginning();
        tween.PlayForward();
    }

    /// <summary>Starts the lines, or, for an ending without text, goes straight on to the lines' end.</summary>
    private void StartLines()
    {
        if (m_iMaxLine == 0)
        {
            LinesDone();
            return;
        }
        ShowLine(0);
        m_iShowIndex = 1;
    }

    public void BlackBaseTweenEnd()
    {
        if (m_bShowBlackBase)
        {
            // The map is closed only now, when the black cover hides the change.
            Game.UI.Get<UIMap>()?.CloseUI();
            m_bShowBlackBase = false;
            StartLines();
            return;
        }
        m_bWaitEndImage = true;
        m_fWaitTime = GameTime.Time + PictureWait;
        m_BlackBase.SetActive(false);
        if (m_EndDataNode!.m_bGetBranch)
        {
            // Branches are collected once per ending, after the main cover has lifted; Show does
            // not consult the mission record.
            m_BranchEndDataList.Clear();
            m_BranchEndDataList.AddRange(EndingRules.EarnedBranches(Game.EndData.m_BranchEndDataList,
                Record.CheckMissionID));
            m_iBranchIndex = 0;
            m_iMaxBranch = m_BranchEndDataList.Count;
        }
    }

    public void ShowMsgEnd()
    {
        // True when some line has completed a forward fade. Lines fading out call this handler
        // too, and they must not count as finished text.
        var fadedIn = m_LabelMsgList_TweenAlpha.Any(t => t is { Forward: true, Enabled: false, Factor: >= 1 });
        if (m_iShowIndex < m_iMaxLine)
        {
            ShowLine(m_iShowIndex);
            m_iShowIndex += 1;
            return;
        }
        if (!m_bWordOut && fadedIn)
        {
            LinesDone();
        }
    }

    private void LinesDone()
    {
        m_bWordOut = true;
        m_bWordOutCheck = true;
        m_fWordOutWaitTime = GameTime.Time + LinesOutWait;
        if (m_bShowBranch)
        {
            m_bBranchBlackBaseOut = true;
        }
        else
        {
            m_bShowEndWait = true;
        }
        m_fWaitTime = GameTime.Time + CoverLiftWait;
        // The picture is switched on while the cover is still opaque, so it appears only as the
        // cover lifts.
        m_EndImage.SetActive(true);
    }

    protected override void Update()
    {
        var now = GameTime.Time;
        if (m_bShowEndWait && now >= m_fWaitTime)
        {
            // Cleared at 3.5 seconds, when the lines have already faded out, which readies the
            // flag for the next text.
            m_bWordOut = false;
            m_bShowEndWait = false;
            m_BlackBase_TweenAlpha.PlayReverse();
        }
        if (m_bBranchBlackBaseOut && now >= m_fWaitTime)
        {
            m_bBranchBlackBaseOut = false;
            m_bWordOut = false;
            m_BranchBlackBase_TweenAlpha.PlayReverse();
        }
        if (m_bWordOutCheck && now >= m_fWordOutWaitTime)
        {
            m_bWordOutCheck = false;
            WordOut();
        }
        if (m_bWaitEndImage && now >= m_fWaitTime)
        {
            NextCover();
        }
    }

    private void NextCover()
    {
        // The index moves on when a branch starts. With two branches, 0 and 1 raise the branch
        // cover and 2 raises the closing one.
        if (m_EndDataNode!.m_bGetBranch && m_iBranchIndex < m_iMaxBranch)
        {
            m_BranchBlackBase.SetActive(true);
            m_BranchBlackBase_TweenAlpha.PlayForward();
        }
        else
        {
            if (m_EndDataNode.m_bGetBranch)
            {
                m_BranchBlackBase.SetActive(false);
            }
            m_EndBlackBase.SetActive(true);
            m_EndBlackBase_TweenAlpha.PlayForward();
        }
        // Marks the cover just started as closing, so its handler takes the closed path.
        m_bShowBlackBase = true;
        m_bWaitEndImage = false;
    }

    /// <summary>Fades out every line on screen.</summary>
    public void WordOut()
    {
        for (var k = 0; k < EndScene.Lines; k++)
        {
            if (m_LabelMsgList[k]!.activeSelf)
            {
                m_LabelMsgList_TweenAlpha[k]!.PlayReverse();
            }
        }
    }

    public void BranchBlackBasePlayEnd()
    {
        // Flag down means the cover has lifted off a branch picture, which now stands for
        // PictureWait before NextCover.
        if (!m_bShowBlackBase)
        {
            m_bWaitEndImage = true;
            m_fWaitTime = GameTime.Time + PictureWait;
            return;
        }
        var branch = m_BranchEndDataList[m_iBranchIndex];
        // The picture and words are swapped while the cover is opaque.
        m_EndImage.Texture = ResourceManager.LoadEndTexture(branch.m_strTextureName);
        SetLines(branch.m_iID);
        m_iShowIndex = 0;
        m_iBranchIndex += 1;
        m_bShowBlackBase = false;
        m_bWordOut = false;
        m_bShowBranch = true;
        StartLines();
    }

    /// <summary>
    /// Runs twice per ending: once closed, to open the next screen beneath, and once lifted, to
    /// reset.
    /// </summary>
    public void EndBlackBasePlayEnd()
    {
        if (m_bShowBlackBase)
        {
            m_bShowBlackBase = false;
            if (m_EndDataNode!.m_iID == GameOver)
            {
                Game.UI.Get<UIStart>()?.Show(1);
                Game.m_strOpenMainUIName = UIStart.FormName;
                // The title is uncovered in 1 second instead of 4; the reset below restores the
                // duration for the next ending.
                m_EndBlackBase_TweenAlpha.Duration = TitleLift;
                m_EndBlackBase_TweenAlpha.PlayReverse();
            }
            else
            {
                Game.UI.Get<UISaveLoad>()?.Show(3);
                Game.m_strOpenMainUIName = "cFormSaveLoad";
                m_LabelExplanation.Text = EndingRules.SaveNote();
                m_LabelExplanation.SetActive(true);
                // The note's fade runs from 1 to 0, so its beginning is full visibility. The cover
                // stays closed until the note is tapped.
                m_LabelExplanation_TweenAlpha.ResetToBeginning();
            }
            // The run is over: the back key works again on the title and on the save screen.
            Game.m_strOpenSecondaryUIName = "";
            Game.m_bCantClose = false;
            m_EndImage.SetActive(false);
            m_EndImage.Texture = null;
            return;
        }
        m_EndBlackBase_TweenAlpha.Duration = EndScene.ClosingFade;
        m_EndBlackBase.SetActive(false);
        m_iShowIndex = m_iMaxLine = m_iBranchIndex = m_iMaxBranch = 0;
        m_bShowBlackBase = m_bShowEndWait = m_bShowBranch = false;
        m_bBranchBlackBaseOut = m_bWordOut = m_bWaitEndImage = false;
        m_LabelExplanation.SetActive(false);
        // Hidden last, after the covers and flags are back at their starting state.
        m_Group.SetActive(false);
    }

    public void LabelExplanationOnClick(Node sender)
    {
        // One tap lifts the cover; a tap while it lifts would start the fade over, for as long as taps come.
        if (m_EndBlackBase_TweenAlpha.Enabled && !m_EndBlackBase_TweenAlpha.Forward)
        {
            return;
        }
        m_LabelExplanation_TweenAlpha.PlayForward();
        // The reverse run ends in EndBlackBasePlayEnd with the flag down, which hides the note and
        // the whole group.
        m_EndBlackBase_TweenAlpha.PlayReverse();
    }
}
