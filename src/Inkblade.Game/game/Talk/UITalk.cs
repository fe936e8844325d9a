/*
 * Runs the dialogue screen: its controls, the tap gate, the fades and what follows the last node.
 * Show resets the screen and starts a group; SetTalkHeadAlpha starts a fade, whose end on the text
 * box calls TalkEnd, while Update moves the figures' alpha frame by frame. Closing takes two
 * flags: m_bHeadOut is set when the closing fade starts and m_bBaseOut when TalkEnd accepts it,
 * and Update then hides the group. Follow-up screens are requested through flags such as
 * m_bBattle, which RunPendingAction reads when a fade of the text box ends.
 */
using Inkblade.Engine.Audio;
using Inkblade.Engine.Core;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Tweens;
using Inkblade.Engine.Widgets;

namespace VYK.QX.UI;

/// <summary>
/// The dialogue: plays a talk group node by node, one node per tap, then runs the last node's end type or waits for
/// its choices. Mini-games and the review log live in the same screen (partial files by concern).
/// </summary>
public sealed partial class UITalk : UILayer
{
    /// <summary>
    /// Seconds during which a newly shown node does not yet accept a tap; see ArmClickGate.
    /// </summary>
    public const float ClickDelay = 0.7f;
    public const float HeadFadeSpeed = 3f;
    public const float HeadUpY = -1120;
    public const float HeadDownY = -1040;

    public TalkGroupNode? m_TalkGroupNode;
    public TalkNode? m_TalkNode;
    /// <summary>
    /// Index of the next node to show, not of the one on screen; equal to the node count once the
    /// last is shown.
    /// </summary>
    public int m_iIndex;
    public int m_iSelectIndex;
    public int m_iBattleID;
    public bool m_bAfterTalk;
    public float m_fNextTime;
    /// <summary>
    /// True once the tap gate is open; m_bCheck is true while it is still waiting for m_fNextTime.
    /// </summary>
    public bool m_bNext;
    public bool m_bCheck;
    public bool m_bBattle;
    public bool m_bWildBattle;
    public bool m_bTalkBattle;
    public bool m_bHeadAlpha;
    public bool m_bPractice;
    public bool m_bEnd;
    public bool m_bHeadOut;
    public bool m_bBaseOut;
    /// <summary>
    /// Shared argument of the pending talk battle, wild battle, round change and ending; m_bBattle
    /// uses m_iBattleID instead.
    /// </summary>
    public int m_iEndUseValue;
    public int[] m_MemoryAnswer = new int[5];
    public int[] m_MemoryQuestion = new int[5];
    public TopicGroupNode? m_TopicGroupNode;
    public int m_iQuestionType;
    public bool m_bMemory;
    public bool m_bDontOpenMainBtn;
    public float m_fMemoryTime = 4;
    public float m_fEndTime;
    public bool m_bFrist;
    public int[] m_YizhuangQuestion = new int[3];
    public int m_iRightAmount;
    public int m_iQuestionIndex;
    /// <summary>
    /// Direction of the current fade: true while fading in, false while closing.
    /// </summary>
    public bool m_bOut;
    public bool m_bChangeRound;
    public AudioSource m_AudioSource = new();
    public List<Node> m_EffectList = null!;
    public List<Node> m_NowEffectList = null!;
    public UIMap? m_UIMap;
    public string m_strReviewMsg = "";

    public Control m_Group = null!;
    public Control m_BaseGroup = null!;
    public Control m_LabelMsg = null!;
    public Control m_LabelName = null!;
    public Control m_MsgBackground = null!;
    public TweenAlpha m_MsgBackgroundTween = null!;
    public Control m_NextImage = null!;
    public Control m_TalkGroup = null!;
    public Control m_TalkBackground = null!;
    public Control m_SelectBtnGroup = null!;
    public List<FigureView?> m_SkeletonAnimatorList = null!;
    public List<Control?> m_TalkSelectBaseList = null!;
    public List<Control?> m_LabelTalkSelectList = null!;

    /// <summary>
    /// The lists get their null slots before base.Awake(), because controls are stored in them by
    /// index and an empty list would throw.
    /// </summary>
    protected override void Awake()
    {
        m_SkeletonAnimatorList = [null, null, null];
        m_LabelSelectList = [null, null, null, null];
        m_MemorySelectBaseList = [null, null, null, null];
        m_TalkSelectList = [null, null, null, null];
        m_DrinkSelectBaseList = [null, null, null, null];
        m_YizhuangSelectBase = [null, null, null, null];
        m_YizhuangSelect = [null, null, null, null];
        m_TalkSelectBaseList = [null, null, null, null];
        m_LabelTalkSelectList = [null, null, null, null];
        m_EffectList = [];
        m_NowEffectList = [];
        base.Awake();
    }

    protected override void Start() => m_UIMap = Game.UI.Get<UIMap>();

    /// <summary>The map screen, fetched late when the dialogue was started before the map woke.</summary>
    private UIMap? Map => m_UIMap ??= Game.UI.Get<UIMap>();

    private static PlayerStatus Record => PlayerStatus.m_Instance!;

    public override void AssignControl(Node sender)
    {
        switch (sender.Name)
        {
            case "Group": m_Group = sender; break;
            case "BaseGroup": m_BaseGroup = sender; break;
            case "LabelMsg": m_LabelMsg = sender; break;
            case "LabelName": m_LabelName = sender; break;
            case "MsgBackground":
                m_MsgBackground = sender;
                m_MsgBackgroundTween = sender.GetComponent<TweenAlpha>()!;
                // This one callback serves both directions of the fade, so TalkEnd has to check
                // m_bOut.
                m_MsgBackgroundTween.AddOnFinished(TalkEnd);
                // Starts at 0 because SetTalkHeadAlpha(true) skips the box's fade when the alpha
                // is already 1.
                m_MsgBackground.sprite!.Alpha = 0;
                break;
            case "NextImage": m_NextImage = sender; break;
            case "TalkGroup": m_TalkGroup = sender; break;
            case "TalkHead":
                // The index on the node picks the slot, so it must lie from 0 to 2, the size set
                // in Awake.
                var head = sender.GetComponent<ImageIndex>()!.m_iIndex;
                m_SkeletonAnimatorList[head] = sender.GetComponent<FigureView>();
                break;
            case "TalkBackground":
                m_TalkBackground = sender;
                m_TalkBackground.OnClick(TalkBackgroundOnClick);
                break;
            case "SelectBtnGroup": m_SelectBtnGroup = sender; break;
            case "TalkSelectBase":
                m_TalkSelectBaseList[sender.GetComponent<TalkBtnIndex>()!.m_iIndex] = sender;
                m_TalkSelectBaseList[sender.GetComponent<TalkBtnIndex>()!.m_iIndex]!.OnClick(TalkSelectBaseOnClick);
                break;
            case "LabelTalkSelect":
                m_LabelTalkSelectList[sender.GetComponent<LabelIndex>()!.m_iIndex] = sender;
                break;
            default: AssignGameControl(sender); break;
        }
    }

    /// <summary>Opens the dialogue on a group; the back key stays blocked until the player is on the map.</summary>
    public void Show(int iIndex)
    {
        Game.m_bCantClose = true;
        // A closing fade still running belongs to the talk before; it must not close this one.
        m_bBaseOut = false;
        m_bHeadOut = false;
        m_Group.SetActive(true);
        m_MemoryBtnGroup.SetActive(false);
        m_MemoryGroup.SetActive(false);
        m_DrinkTalkGroup.SetActive(false);
        m_YizhuangBtnGroup.SetActive(false);
        m_YizhuangBackground.SetActive(false);
        m_SelectBtnGroup.SetActive(false);
        m_ReviewGroup.SetActive(false);
        m_BaseGroup.SetActive(true);
        m_TalkBackground.SetActive(true);
        // Both must be set before SetTalkGroup, which shows the first node at once: it reads
        // m_bFrist to start the fade-in and adds its text to the log.
        m_bFrist = true;
        m_strReviewMsg = "";
        SetTalkGroup(iIndex);
    }

    public bool CheckOpen() => m_Group.activeSelf;

    /// <summary>
    /// Ends the wait that m_bAfterTalk stands for and starts the tap delay now, so that it counts
    /// from the moment the screen is clear and not from when the node was filled.
    /// </summary>
    public void SetDelayClickTime()
    {
        m_bAfterTalk = false;
        ArmClickGate();
    }

    /// <summary>
    /// Closes the gate for ClickDelay seconds: armed at time 10, it is opened by Update in the
    /// first frame at or after 10.7. Arming again before then restarts the delay.
    /// </summary>
    private void ArmClickGate()
    {
        m_bNext = false;
        m_bCheck = true;
        m_fNextTime = GameTime.Time + ClickDelay;
    }

    protected override void Update()
    {
        if (m_bHeadAlpha)
        {
            FadeHeads();
        }
        // Needs both flags, so the group stays visible until TalkEnd has run; Show clears them to
        // keep an old close from hiding a new dialogue.
        if (m_bBaseOut && m_bHeadOut)
        {
            m_bBaseOut = false;
            m_bHeadOut = false;
            m_Group.SetActive(false);
        }
        if (m_bCheck && GameTime.Time >= m_fNextTime)
        {
            m_bNext = true;
            m_bCheck = false;
        }
        // The flag is dropped before the call, so the questions start once per wait.
        if (m_bMemory && GameTime.Time >= m_fEndTime)
        {
            m_bMemory = false;
            SetMemoryQuestionStartWrod();
        }
    }

    /// <summary>Fades the dialogue in (true) or starts the closing fade (false); the close runs in TalkEnd.</summary>
    public void SetTalkHeadAlpha(bool bOut)
    {
        m_bHeadAlpha = true;
        // The box is already opaque, so just the figures need to fade. The tween is not played on
        // this path and so brings no call to TalkEnd.
        if (m_MsgBackground.sprite!.Alpha >= 1 && bOut)
        {
            m_bOut = true;
            return;
        }
        m_MsgBackgroundTween.Play(bOut);
        m_bOut = bOut;
        if (!bOut)
        {
            // Set at the start of the closing fade; on its own it hides nothing until m_bBaseOut
            // joins it.
            m_bHeadOut = true;
        }
    }

    /// <summary>
    /// Moves each figure by 3 per second, so a full fade takes about a third of a second. Min and
    /// Max clamp to exactly 1 or 0, which is what makes the equality test for the end reliable.
    /// Empty slots are skipped and don't hold the fade open.
    /// </summary>
    private void FadeHeads()
    {
        var target = m_bOut ? 1f : 0f;
        var step = HeadFadeSpeed * GameTime.DeltaTime;
        var done = true;
        foreach (var head in m_SkeletonAnimatorList)
        {
            if (head == null)
            {
                continue;
            }
            head.Alpha = m_bOut ? MathF.Min(1, head.Alpha + step) : MathF.Max(0, head.Alpha - step);
            done &= head.Alpha == target;
        }
        if (done)
        {
            m_bHeadAlpha = false;
        }
    }

    /// <summary>Runs at every finish of the text box's fade; acts on a closing fade of a finished group.</summary>
    public void TalkEnd()
    {
        if (GroupFinished && !m_bOut)
        {
            // The flag suppresses the return to the map for one close and is then used up.
            if (m_bDontOpenMainBtn)
            {
                m_bDontOpenMainBtn = false;
            }
            else
            {
                BackOnMap();
            }
            m_bBaseOut = true;
            if (m_TalkNode != null)
            {
                // The field is cleared before the call, so a later TalkEnd doesn't open the same
                // screen again. m_iSelectIndex picks the entry and must be valid for the node's
                // list.
                var node = m_TalkNode;
                m_TalkNode = null;
                OpenShopOrStudy(node.m_iBtnTalkList[m_iSelectIndex]);
            }
        }
        // Outside the test above, so a pending action also runs at the end of an opening fade.
        RunPendingAction();
    }

    private bool GroupFinished => m_TalkGroupNode == null || m_iIndex >= m_TalkGroupNode.m_TalkNodeList.Count;

    /// <summary>The map's widgets come back and, with nothing else open, so does the back key.</summary>
    private void BackOnMap()
    {
        Map?.TalkEndShowBtn();
        // With a battle, round change or ending still to come the back key stays blocked.
        // m_bPractice doesn't count, as it just puts a prompt on the map.
        if (!HasPendingScreen)
        {
            Game.m_bCantClose = false;
        }
    }

    private bool HasPendingScreen => m_bBattle || m_bTalkBattle || m_bWildBattle || m_bChangeRound || m_bEnd;

    /// <summary>
    /// Starts one action per call, the first in this order whose flag is set; another flag stays
    /// raised until the next fade ends. Each flag is dropped before its screen opens, so the action
    /// isn't repeated.
    /// </summary>
    private void RunPendingAction()
    {
        if (m_bBattle)
        {
            m_bBattle = false;
            Game.UI.Get<UIBattle>()?.Show(m_iBattleID);
        }
        else if (m_bTalkBattle)
        {
            m_bTalkBattle = false;
            Game.UI.Get<UIBattle>()?.Show(m_iEndUseValue);
            m_iEndUseValue = 0;
        }
        else if (m_bWildBattle)
        {
            m_bWildBattle = false;
            Game.UI.Get<UIBattle>()?.WildBattle(m_iEndUseValue);
            m_iEndUseValue = 0;
        }
        else if (m_bChangeRound)
        {
            m_bChangeRound = false;
            Game.UI.Get<UITransitions>()?.ShowTransitionsRound(m_iEndUseValue);
            m_iEndUseValue = 0;
        }
        else if (m_bPractice)
        {
            m_bPractice = false;
            Map?.SetPromptData(0, 81);
        }
        else if (m_bEnd)
        {
            m_bEnd = false;
            Game.UI.Get<UIEnd>()?.Show(m_iEndUseValue);
        }
    }

    /// <summary>Closes as end type 0 does: the way out for every dead end the data can lead into.</summary>
    public void CloseTalk()
    {
        Game.m_bCantClose = false;
        HideTalkEffect();
        // Moving the index to the end makes GroupFinished true even in mid-group; without it
        // TalkEnd would take the closing fade for an unfinished group and leave the screen open.
        if (m_TalkGroupNode != null)
        {
            m_iIndex = m_TalkGroupNode.m_TalkNodeList.Count;
        }
        SetTalkHeadAlpha(false);
    }
}
