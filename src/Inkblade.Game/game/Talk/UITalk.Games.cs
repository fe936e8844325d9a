/*
 * Runs three mini-games inside the dialogue, each entered from an end type and left through
 * SetTalkGroup, which returns control to the normal talk. The memory game shows items, waits, then
 * asks five questions in turn; the drinking talk offers one random talk per individuality; the
 * quiz alternates between question groups and reaction groups, with end type 11 leading back for
 * the next one. The dialogue's fields are shared: m_iIndex counts nodes in a talk but questions in
 * the memory game. Controls must be bound by AssignGameControl before any game starts.
 */
using Inkblade.Engine.Core;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;

namespace VYK.QX.UI;

/// <summary>The memory game, the drinking talk and the quiz that end types start inside the dialogue.</summary>
public sealed partial class UITalk
{
    public const int MemoryQuestions = 5;
    public const int QuizQuestions = 3;
    /// <summary>
    /// Questions 0 to 5 are groups 23063 to 23068. The result groups start at 23069, so a larger
    /// pool would run into them.
    /// </summary>
    public const int QuizPool = 6;
    public const int QuizFirstGroup = 23063;

    public Control m_MemoryGroup = null!;
    public Control m_MemoryBackground = null!;
    public Control m_MemoryBtnGroup = null!;
    /// <summary>
    /// The button and caption lists are indexed by slot and filled by Slot, which writes to an
    /// existing place. They must therefore have their full length before the first control is
    /// bound.
    /// </summary>
    public List<Control?> m_MemorySelectBaseList = null!;
    public List<Control?> m_LabelSelectList = null!;
    public Control m_DrinkTalkGroup = null!;
    public List<Control?> m_DrinkSelectBaseList = null!;
    public List<Control?> m_TalkSelectList = null!;
    public Control m_YizhuangBackground = null!;
    public Control m_YizhuangBtnGroup = null!;
    public List<Control?> m_YizhuangSelectBase = null!;
    public List<Control?> m_YizhuangSelect = null!;

    /// <summary>
    /// Called with one node at a time and sorts it by name. Repeated buttons and captions are
    /// placed by the index in their marker, so a node of such a name without its marker fails here.
    /// Names unknown to the games go on to AssignReviewControl.
    /// </summary>
    private void AssignGameControl(Node sender)
    {
        switch (sender.Name)
        {
            case "MemoryGroup": m_MemoryGroup = sender; break;
            case "MemoryBackground":
                m_MemoryBackground = sender;
                m_MemoryBackground.OnClick(MemoryBackgroundOnClick);
                break;
            case "MemoryBtnGroup": m_MemoryBtnGroup = sender; break;
            case "MemorySelectBase":
                Slot(m_MemorySelectBaseList, sender.GetComponent<BtnIndex>()!.m_iIndex, sender)
                    .OnClick(LabelSelectOnClick);
                break;
            case "LabelSelect": Slot(m_LabelSelectList, sender.GetComponent<LabelIndex>()!.m_iIndex, sender); break;
            case "DrinkTalkGroup": m_DrinkTalkGroup = sender; break;
            case "DrinkSelectBase":
                Slot(m_DrinkSelectBaseList, sender.GetComponent<DrinkTalkBtn>()!.m_iIndex, sender)
                    .OnClick(TalkSelectOnClick);
                break;
            case "TalkSelect": Slot(m_TalkSelectList, sender.GetComponent<LabelIndex>()!.m_iIndex, sender); break;
            case "YizhuangBackground":
                m_YizhuangBackground = sender;
                m_YizhuangBackground.OnClick(YizhuangBackgroundOnClick);
                break;
            case "YizhuangBtnGroup": m_YizhuangBtnGroup = sender; break;
            case "YizhuangSelectBase":
                Slot(m_YizhuangSelectBase, sender.GetComponent<QuestionIndex>()!.m_iIndex, sender)
                    .OnClick(YizhuangSelectBaseOnClick);
                break;
            case "YizhuangSelect": Slot(m_YizhuangSelect, sender.GetComponent<LabelIndex>()!.m_iIndex, sender); break;
            default: AssignReviewControl(sender); break;
        }
    }

    private static Control Slot(List<Control?> list, int index, Node node)
    {
        Control control = node;
        list[index] = control;
        return control;
    }

    private static string Word4(int id) => Game.StringData.GetWord(4, id);

    /// <summary>
    /// Option texts by button slot, 0 to 3; any other number gives the fourth.
    /// </summary>
    private static string Select(MemoryQuestionNode q, int k) => k switch
    {
        0 => q.m_strSelect1,
        1 => q.m_strSelect2,
        2 => q.m_strSelect3,
        _ => q.m_strSelect4,
    };

    /// <summary>Shows five items for a few seconds; the player is asked about them afterwards.</summary>
    public void SetMemoryQuestion(int iQuestionType)
    {
        m_iQuestionType = iQuestionType;
        m_TopicGroupNode = Game.MemoryGameData.GetTopicGroupNode(iQuestionType);
        // Checked before anything is hidden or drawn, as the loops below read the first five
        // questions without further tests.
        if (m_TopicGroupNode == null || m_TopicGroupNode.m_MemoryQuestionNodeList.Count < MemoryQuestions)
        {
            Log.Error("memory game group " + iQuestionType + " is missing or short");
            CloseTalk();
            return;
        }
        m_MemoryGroup.SetActive(true);
        m_TalkGroup.SetActive(false);
        var items = new List<string>();
        for (var j = 0; j < MemoryQuestions; j++)
        {
            // The drawn option is both the item shown and the right answer: a draw of 2 shows
            // m_strSelect3, and button 2 is later correct.
            m_MemoryQuestion[j] = GameRandom.Range(0, 4);
            items.Add(Select(m_TopicGroupNode.m_MemoryQuestionNodeList[j], m_MemoryQuestion[j]));
        }
        m_LabelMsg.Text = TextColor + string.Join("、", items) + ColorEnd;
        m_LabelName.gameObject.Parent!.SetActive(false);
        m_NextImage.SetActive(false);
        // While this is set, MemoryBackgroundOnClick ignores clicks, so the player cannot skip
        // ahead; m_fEndTime is when the showing time is over.
        m_bMemory = true;
        m_fEndTime = GameTime.Time + m_fMemoryTime;
    }

    /// <summary>
    /// Question type 1 has its own texts, reward code, talent and result groups; every other type
    /// shares the second set.
    /// </summary>
    private bool FirstMemoryVariant => m_iQuestionType == 1;

    /// <summary>
    /// Introduces the questions: m_iIndex goes back to 0 to count them, and the armed gate lets one
    /// click bring up the first.
    /// </summary>
    public void SetMemoryQuestionStartWrod()
    {
        m_LabelMsg.Text = TextColor + Word4(FirstMemoryVariant ? 1 : 3) + ColorEnd;
        m_iIndex = 0;
        ArmClickGate();
    }

    public void MemoryBackgroundOnClick(Node sender)
    {
        // Only the click that opens the first question gets through. Once the buttons are up,
        // answers alone move the game on.
        if (!m_bNext || m_bMemory || m_MemoryBtnGroup.activeSelf)
        {
            return;
        }
        m_bNext = false;
        SetMemoryWrod();
    }

    /// <summary>
    /// Shows question m_iIndex. Its number word is 86 plus the index, so the fourth question uses
    /// word 89. Options keep their stored order, which lets the clicked slot be compared directly
    /// with the drawn one.
    /// </summary>
    public void SetMemoryWrod()
    {
        var q = m_iIndex;
        if (q == 0)
        {
            m_MemoryBtnGroup.SetActive(true);
        }
        var number = Game.StringData.GetWord(5, 86 + q);
        var format = Word4(FirstMemoryVariant ? 2 : 4);
        m_LabelMsg.Text = TextColor + format.Replace("{0}", number, StringComparison.Ordinal) + ColorEnd;
        var question = m_TopicGroupNode!.m_MemoryQuestionNodeList[q];
        var texts = new List<string>();
        for (var k = 0; k < TalkNode.Buttons; k++)
        {
            texts.Add(Select(question, k));
            m_LabelSelectList[k]!.Text = texts[k];
        }
        SetButtonWidths(m_MemorySelectBaseList, texts);
    }

    public void LabelSelectOnClick(Node sender)
    {
        // A click after the fifth answer would write past the answers, so it is dropped.
        if (m_TopicGroupNode == null || m_iIndex >= MemoryQuestions)
        {
            return;
        }
        m_MemoryAnswer[m_iIndex] = sender.GetComponent<BtnIndex>()!.m_iIndex;
        m_iIndex += 1;
        AudioSourceController.Singleton.PlayUISource("Sys21");
        if (m_iIndex <= m_TopicGroupNode.m_MemoryQuestionNodeList.Count - 1 && m_iIndex < MemoryQuestions)
        {
            SetMemoryWrod();
            return;
        }
        var score = 0;
        for (var j = 0; j < MemoryQuestions; j++)
        {
            score += m_MemoryAnswer[j] == m_MemoryQuestion[j] ? 1 : 0;
        }
        var first = FirstMemoryVariant;
        // The talent bonus counts per right answer. With a row of 10, 5, 100, 50, a bonus of 2 and
        // 3 right, the value is 10 + 3 * 7 = 31 and the money 100 + 3 * 50 = 250. With none right
        // the two bases remain.
        var (value, money) = TalkRules.GameReward(Tuning(11), score, TalentBonus(first ? 26 : 27));
        Map?.AddRewardTitle(first ? 3 : 6, value);
        Map?.AddRewardTitle(1, money);
        m_MemoryGroup.SetActive(false);
        m_MemoryBtnGroup.SetActive(false);
        Map?.ShowObtainUI();
        // All five right gives group 20003, one to four 20004, none 20005; the second variant uses
        // 21003 to 21005.
        var result = score == MemoryQuestions ? 3 : score > 0 ? 4 : 5;
        SetTalkGroup((first ? 20000 : 21000) + result);
    }

    /// <summary>
    /// GameReward reads four entries, so a missing or shorter row is replaced by zeros and only the
    /// talent bonus can still pay.
    /// </summary>
    private static IReadOnlyList<float> Tuning(int row)
    {
        var list = Game.ParameterData.GetParameterDataNode(row)?.m_ParameterList;
        return list is { Count: >= 4 } ? list : [0, 0, 0, 0];
    }

    /// <summary>
    /// Zero unless the hero has the talent and the talent has a data row.
    /// </summary>
    private static float TalentBonus(int talent) =>
        Record.CheckTalent(talent) ? Game.TalentData.GetTalentDataNode(talent)?.m_fValue2 ?? 0 : 0;

    /// <summary>Four buttons, one per individuality, each a random drinking talk of a random hero of it.</summary>
    public void SetDrinkTalk()
    {
        m_LabelMsg.Text = TextColor + Word4(10) + ColorEnd;
        m_LabelName.gameObject.Parent!.SetActive(false);
        var texts = new List<string>();
        foreach (var group in Game.NpcData.m_IndividualityGroupNodeList)
        {
            // An individuality without a button is passed over, as is one without heroes. A hero
            // is drawn before a talk, and if that hero has no talks no other is tried.
            var slot = DrinkSlot(group.m_iIndividuality);
            var npcs = group.m_NpcDataNodeList;
            if (slot < 0 || npcs.Count == 0)
            {
                continue;
            }
            var talks = npcs[GameRandom.Range(0, npcs.Count)].m_iDrinkTalkList;
            if (talks.Count == 0)
            {
                continue;
            }
            var talk = talks[GameRandom.Range(0, talks.Count)];
            // The talk is drawn now and kept on the button, where TalkSelectOnClick reads it.
            m_DrinkSelectBaseList[slot]!.GetComponent<DrinkTalkBtn>()!.m_iTalkID = talk;
            // Words run against the slots: slot 0 takes word 14 and slot 3 word 11.
            var word = Word4(14 - slot);
            m_TalkSelectList[slot]!.Text = word;
            texts.Add(word);
        }
        SetButtonWidths(m_DrinkSelectBaseList, texts);
        m_DrinkTalkGroup.SetActive(true);
        m_TalkGroup.SetActive(false);
    }

    /// <summary>Individuality 3 sits in slot 0, 1 in 1, 2 in 2 and 0 in 3; the others have no button.</summary>
    public static int DrinkSlot(int individuality) => individuality switch
    {
        0 => 3,
        1 => 1,
        2 => 2,
        3 => 0,
        _ => -1,
    };

    public void TalkSelectOnClick(Node sender)
    {
        AudioSourceController.Singleton.PlayUISource("Sys21");
        m_DrinkTalkGroup.SetActive(false);
        SetTalkGroup(sender.GetComponent<DrinkTalkBtn>()!.m_iTalkID);
    }

    /// <summary>Three distinct questions of six.</summary>
    public void SetYizhuangTalk()
    {
        m_iRightAmount = 0;
        var pool = Enumerable.Range(0, QuizPool).ToList();
        for (var i = 0; i < QuizQuestions; i++)
        {
            var pick = GameRandom.Range(0, pool.Count);
            m_YizhuangQuestion[i] = pool[pick];
            // Taking the question out of the pool keeps it from being drawn again: if pick 2 gives
            // question 2, the pool is 0, 1, 3, 4, 5 and another pick of 2 gives 3.
            pool.RemoveAt(pick);
        }
        m_iQuestionIndex = 0;
        SetYizhuangBtnMsg();
    }

    /// <summary>
    /// Starts the current question's group, so question 4 opens 23067. Its first node supplies the
    /// four options, and m_iBtnTalkList holds the answer type there, with 1 for right, instead of a
    /// follow-up group.
    /// </summary>
    public void SetYizhuangBtnMsg()
    {
        // The quiz's backdrop takes over the clicks, so a click reveals the answers instead of
        // running the question node's end type.
        m_TalkBackground.SetActive(false);
        m_YizhuangBackground.SetActive(true);
        SetTalkGroup(QuizFirstGroup + m_YizhuangQuestion[m_iQuestionIndex]);
        var first = m_TalkGroupNode?.m_TalkNodeList.FirstOrDefault();
        // Tested after SetTalkGroup, since the question's group may be missing or empty or the
        // dialogue may no longer be open.
        if (first == null || !m_Group.activeSelf)
        {
            return;
        }
        var texts = new List<string>();
        for (var k = 0; k < TalkNode.Buttons; k++)
        {
            m_YizhuangSelect[k]!.Text = first.m_strBtnMsgList[k];
            m_YizhuangSelectBase[k]!.GetComponent<QuestionIndex>()!.m_iAnswerType = first.m_iBtnTalkList[k];
            texts.Add(first.m_strBtnMsgList[k]);
        }
        SetButtonWidths(m_YizhuangSelectBase, texts);
    }

    public void YizhuangBackgroundOnClick(Node sender)
    {
        if (!m_YizhuangBtnGroup.activeSelf)
        {
            m_YizhuangBtnGroup.SetActive(true);
        }
    }

    public void YizhuangSelectBaseOnClick(Node sender)
    {
        // Counted before the reaction group starts, so CheckYizhuangQuestion finds the index of
        // the next question, or 3 when all are answered.
        m_iQuestionIndex += 1;
        AudioSourceController.Singleton.PlayUISource("Sys21");
        m_YizhuangBtnGroup.SetActive(false);
        m_YizhuangBackground.SetActive(false);
        // The reaction is an ordinary talk group and needs the normal background back to be
        // clicked through.
        m_TalkBackground.SetActive(true);
        var right = sender.GetComponent<QuestionIndex>()!.m_iAnswerType == 1;
        if (right)
        {
            m_iRightAmount += 1;
        }
        SetTalkGroup(right ? 23073 : 23074);
    }

    /// <summary>
    /// Reached by end type 11 after each reaction: asks the next question, or pays and picks the
    /// result group. Three right lead to 23069, one or two to 23070, none to 23071, and even then
    /// the bases of parameter row 12 are paid.
    /// </summary>
    public void CheckYizhuangQuestion()
    {
        if (m_iQuestionIndex < QuizQuestions)
        {
            SetYizhuangBtnMsg();
            return;
        }
        var r = m_iRightAmount;
        var (value, money) = TalkRules.GameReward(Tuning(12), r, TalentBonus(28));
        Map?.AddRewardTitle(5, value);
        Map?.AddRewardTitle(1, money);
        SetTalkGroup(QuizFirstGroup + m_YizhuangQuestion[QuizQuestions - 1]);
        SetTalkGroup(r == QuizQuestions ? 23069 : r == 0 ? 23071 : 23070);
        Map?.ShowObtainUI();
    }
}
