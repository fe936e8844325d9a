/*
 * Decides where the dialogue goes once a group has no more nodes. A click on the background shows
 * the next node or, after the last, runs that node's end type; a click on a choice runs the event
 * stored for that button. Both paths either start another group with SetTalkGroup, hand over to
 * another screen, close the talk, or fade the figures and leave flags behind. Those flags and
 * m_iEndUseValue are the only trace of a battle or round change here, so they must be set in the
 * same branch that fades the figures.
 */
using Inkblade.Engine.Core;
using Inkblade.Engine.Scene;

namespace VYK.QX.UI;

/// <summary>What follows a group's last node: its end type, a choice, a condition check or a visit talk.</summary>
public sealed partial class UITalk
{
    /// <summary>
    /// Shows the next node or ends the group. m_iIndex is the position of the node still to be
    /// shown, so in a group of three nodes the values 0 to 2 show a node and 3 runs the end type.
    /// </summary>
    public void TalkBackgroundOnClick(Node sender)
    {
        if (!m_bNext || m_ReviewGroup.activeSelf || m_TalkGroupNode == null)
        {
            return;
        }
        // Closed before anything else, so a second click is ignored until the gate is armed again.
        m_bNext = false;
        if (m_iIndex < m_TalkGroupNode.m_TalkNodeList.Count)
        {
            SetTalkData();
            return;
        }
        HideTalkEffect();
        RunEndType(NodeOnScreen!);
    }

    /// <summary>
    /// The meaning of m_iEndValue depends on the end type: a group for 1, a question set for 5, a
    /// slide for 3, a count of groups for 17, 20 and 21. An unlisted type closes the talk.
    /// </summary>
    private void RunEndType(TalkNode node)
    {
        switch (node.m_iEndType)
        {
            case 1: SetTalkGroup(node.m_iEndValue); break;
            case 2:
                m_bDontOpenMainBtn = true;
                SetTalkHeadAlpha(false);
                m_bTalkBattle = true;
                m_iEndUseValue = node.m_iEndValue;
                break;
            case 3: ChangeScene(node); break;
            case 4: CommunicationEvent(); break;
            case 5: SetMemoryQuestion(node.m_iEndValue); break;
            case 6: SetDrinkTalk(); break;
            case 7: SetYizhuangTalk(); break;
            case 8: CheckCondition(); break;
            case 9:
                // Waits for its choices; a node without any would wait for ever.
                if (TalkRules.ShownSlots(node.m_iBtnAmount) == null)
                {
                    CloseTalk();
                }
                break;
            // Like end type 14 this asks for a round change, but it first raises a feeling level
            // and passes on a fixed 1, since m_iEndValue is already used for the feeling.
            case 10:
                Record.AddFeelingLv(node.m_iEndValue);
                SetTalkHeadAlpha(false);
                m_bChangeRound = true;
                m_iEndUseValue = 1;
                break;
            case 11: CheckYizhuangQuestion(); break;
            case 12:
                m_bEnd = true;
                SetTalkHeadAlpha(false);
                m_iEndUseValue = node.m_iEndValue;
                break;
            case 13:
                m_bDontOpenMainBtn = true;
                m_bBattle = true;
                m_iBattleID = Record.m_iOpenWuxiaID;
                SetTalkHeadAlpha(false);
                break;
            case 14:
                SetTalkHeadAlpha(false);
                m_bChangeRound = true;
                m_iEndUseValue = node.m_iEndValue;
                break;
            case 15:
                // The upper bound of an integer Range is left out, so this draws a reward from 600
                // to 619; end type 16 likewise draws a group from 57 to 61.
                SetReward(GameRandom.Range(600, 620));
                SetTalkGroup(100);
                break;
            case 16: SetTalkGroup(GameRandom.Range(57, 62)); break;
            case 17: SetTalkGroup(DrawGroup(node)); break;
            case 18:
                SetTalkHeadAlpha(false);
                Map?.WildBattleWin();
                break;
            case 19:
                m_bWildBattle = true;
                m_bDontOpenMainBtn = true;
                SetTalkHeadAlpha(false);
                m_iEndUseValue = node.m_iEndValue;
                break;
            // The group is drawn first and gated afterwards: in round 3 a draw of 200013 becomes
            // 200014, while in round 6 it stands.
            case 20: SetTalkGroup(TalkRules.RoundGatedMeeting(DrawGroup(node), Record.m_iNowRound)); break;
            case 21: SetTalkGroup(TalkRules.RoundGatedEncounter(DrawGroup(node), Record.m_iNowRound)); break;
            case 22:
                SetTalkHeadAlpha(false);
                Game.UI.Get<UITeaching>()?.Show(0, 1);
                break;
            default: CloseTalk(); break;
        }
    }

    /// <summary>
    /// Draws from a run of consecutive groups: m_iAllEndTalk is the first and m_iEndValue their
    /// number. A first group of 500 with 3 gives 500, 501 or 502; a number of 0 or less counts as 1
    /// and gives 500.
    /// </summary>
    private static int DrawGroup(TalkNode node) =>
        node.m_iAllEndTalk + GameRandom.Range(0, Math.Max(1, node.m_iEndValue));

    /// <summary>A scene slide carries the follow-up group; without one the slide would leave the talk dead.</summary>
    private void ChangeScene(TalkNode node)
    {
        if (node.m_iAllEndTalk == 0)
        {
            Game.UI.Get<UITransitions>()?.ShowTransitionsScene(node.m_iEndValue, 0);
            CloseTalk();
            return;
        }
        // Set before the slide is shown, so whatever the slide triggers already finds the flag.
        // The talk is not closed here, as the follow-up group still needs it.
        m_bAfterTalk = true;
        Game.UI.Get<UITransitions>()?.ShowTransitionsScene(node.m_iEndValue, node.m_iAllEndTalk);
    }

    /// <summary>
    /// Runs the event of the clicked button, whose index selects the entry in the node's event
    /// list. The event's argument comes from the marker's m_iTalkID or, for event 6, from the
    /// node's own m_iBtnTalkList.
    /// </summary>
    public void TalkSelectBaseOnClick(Node sender)
    {
        var node = NodeOnScreen;
        var marker = sender.GetComponent<TalkBtnIndex>();
        if (node == null || marker == null)
        {
            return;
        }
        var k = marker.m_iIndex;
        m_iSelectIndex = k;
        // Hidden before the event runs; hiding it afterwards could also take away choices that the
        // event's new group has put up.
        m_SelectBtnGroup.SetActive(false);
        var sound = "Sys21";
        switch (node.m_iBtnEventTypeList[k])
        {
            case 0: SetTalkGroup(marker.m_iTalkID); break;
            case 1:
                SetTalkHeadAlpha(false);
                m_bDontOpenMainBtn = true;
                m_TalkNode = node;
                break;
            case 2:
                // A round without a map row compares as not 1 and so leads to 24003.
                var row = Game.MapData.GetMapDataNode(1, Record.m_iNowRound);
                SetTalkGroup(row?.m_iFacility3 == 1 ? 24002 : 24003);
                break;
            case 3:
                sound = "Sys07";
                SetTalkHeadAlpha(false);
                break;
            case 4: Meal(marker.m_iTalkID); break;
            case 5:
                SetTalkHeadAlpha(false);
                m_bDontOpenMainBtn = true;
                Game.UI.Get<UIBattle>()?.Show(Record.m_iOpenWuxiaID + 100);
                break;
            case 6:
                Map?.OpenWorking(node.m_iBtnTalkList[k]);
                m_bDontOpenMainBtn = true;
                SetTalkHeadAlpha(false);
                break;
            case 7:
                m_bPractice = true;
                SetTalkHeadAlpha(false);
                break;
            default: CloseTalk(); break;
        }
        AudioSourceController.Singleton.PlayUISource(sound);
    }

    /// <summary>
    /// Exactly 1000 is enough and leaves 0; with 999 nothing is taken and group 24023 follows.
    /// Value code 1 is money, as in CheckCondition.
    /// </summary>
    private void Meal(int group)
    {
        if (Record.m_iMoney >= 1000)
        {
            Record.m_bEat = true;
            Record.AddPlayerValue(1, -1000);
            SetTalkGroup(group);
        }
        else
        {
            SetTalkGroup(24023);
        }
    }

    /// <summary>Opens the shop, or the reading room, or says that this round's reading is done.</summary>
    private void OpenShopOrStudy(int store)
    {
        // Store number 0 stands for the reading room; any other number is passed on as the shop to
        // open.
        if (store != 0)
        {
            Game.UI.Get<UIStore>()?.Show(store, 0);
        }
        else if (!Record.m_bRead)
        {
            Game.UI.Get<UIStudy>()?.Show();
        }
        else
        {
            // Already read this round: back on the bare map with a message, so the back key works again.
            Game.m_bCantClose = false;
            Map?.InOutEffect(false, 0);
            Map?.SetPromptData(3, 111);
        }
    }

    /// <summary>End type 8: success or fail group by the node's check; any other hero gets the fail.</summary>
    public void CheckCondition()
    {
        var node = NodeOnScreen!;
        var p = Record;
        // The listed types answer yes or no by themselves and ignore m_iCheckMode. The rest
        // compare a number from the record: type 6 with mode 1 and value 500 passes from 500 money
        // upwards. A check type that CheckValue does not know counts as 0.
        bool? passed = node.m_iCheckType switch
        {
            3 => p.CheckMissionID(node.m_iCheckValue),
            8 => p.m_iPlayerIndex == node.m_iItemID,
            9 => p.CheckTalent(node.m_iCheckValue),
            10 => p.m_iPlayerGender == 0,
            12 => p.CheckItem(node.m_iCheckValue),
            _ => TalkRules.Compare(node.m_iCheckMode,
                TalkRules.CheckValue(p, node.m_iCheckType, node.m_iItemID), node.m_iCheckValue),
        };
        // Null comes only from Compare, for a mode outside 0 to 4; with no verdict, neither
        // follow-up group can be chosen.
        if (passed == null)
        {
            Log.Error("unknown check mode " + node.m_iCheckMode);
            CloseTalk();
            return;
        }
        // Passing an item or money check also pays for it: the item, or the compared amount, is
        // taken before the success group starts. A fail costs nothing.
        if (passed.Value && node.m_iCheckType == 12)
        {
            p.LessItem(node.m_iCheckValue);
        }
        if (passed.Value && node.m_iCheckType == 6)
        {
            p.AddPlayerValue(1, -node.m_iCheckValue);
        }
        SetTalkGroup(passed.Value ? node.m_iSuccessTalk : node.m_iFailTalk);
    }

    /// <summary>End type 4: one of five kinds of small talk with the visited hero, some with a reward.</summary>
    public void CommunicationEvent()
    {
        var n = Record.m_iOpenWuxiaID;
        var individuality = Game.NpcData.GetNpcIndividuality(n);
        // Parameter row 2 scales the rewards by its entries 2 and 4, so a row that exists needs at
        // least five. Without the row the rewards are 0.
        var tuning = Game.ParameterData.GetParameterDataNode(2)?.m_ParameterList;
        // Draws 0 to 4 with equal chance; 4 falls to the default branch.
        switch (GameRandom.Range(0, 5))
        {
            case 0: SetTalkGroup(n); break;
            case 1:
                SetTalkGroup(40027);
                // The cast drops the fraction: an attribute of 55 at a factor of 0.5 gives 27.5
                // and a reward of 27.
                var essence = (int)(TalkRules.VisitAttribute(Record, individuality) * (tuning?[2] ?? 0));
                QueueReward(2, essence);
                break;
            case 2:
                var (group, code) = individuality switch
                {
                    0 => (40028, 6),
                    1 => (40029, 5),
                    2 => (40030, 3),
                    3 => (40031, 7),
                    _ => (0, 0),
                };
                SetTalkGroup(group);
                // Code 0 marks an individuality outside 0 to 3, which gets no reward.
                if (code != 0)
                {
                    QueueReward(code, tuning?[4] ?? 0);
                }
                break;
            case 3:
                SetTalkGroup(individuality switch
                {
                    0 => 51,
                    1 => 52,
                    2 => 53,
                    3 => 50,
                    _ => 0,
                });
                break;
            default: SetTalkGroup(56); break;
        }
    }

    /// <summary>
    /// The title is queued first because ShowObtainUI is what brings the queue up. Without a map
    /// neither call happens.
    /// </summary>
    private void QueueReward(int code, float value)
    {
        Map?.AddRewardTitle(code, value);
        Map?.ShowObtainUI();
    }
}
