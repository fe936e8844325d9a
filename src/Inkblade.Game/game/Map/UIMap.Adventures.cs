/*
 * Draws one adventure for a place, shows it as a button and starts its talk or scene, and runs the
 * fights of the two wild maps. RandomAdventure fills m_AdventureID and m_AdventureType, and
 * SetAdventureBtnStatus turns them into buttons, so the draw comes first. In the wild,
 * WildBtnOnClick keeps the clicked button in m_iWildIndex; WildBattleWin hides that button and
 * counts the win in m_iAmount, which decides when ShowBoss runs and when the mission and reward
 * follow.
 */
using System.Collections;
using Inkblade.Engine.Core;
using Inkblade.Engine.Scene;

namespace VYK.QX.UI;

/// <summary>The round's adventures at the four places, and the enemies and boss of the two wild areas.</summary>
public sealed partial class UIMap
{
    /// <summary>
    /// Wins needed before the boss appears. Buttons 0 to 4 are the enemies and button 5 is the
    /// boss, so the boss's own win is number 6.
    /// </summary>
    public const int WildFights = 5;

    /// <summary>
    /// The row number is the adventure's icon type; the sound plays when the button is released.
    /// </summary>
    private static readonly (string Shown, string Pressed, string Sound)[] AdventureLooks =
    [
        ("UIMapImage12", "UIMapImage13", "Sys03"),
        ("UIMapImage22", "UIMapImage23", "Sys03"),
        ("UIMapImage24", "UIMapImage25", "Sys03"),
        ("UIMapImage26", "UIMapImage27", "Sys03"),
        ("UIMapImage15", "UIMapImage16", "Sys03"),
        ("UIMapImage19", "UIMapImage18", "Sys31"),
    ];

    /// <summary>
    /// A type outside 0 to 5 gives no sprites, so the button keeps the picture it has and only the
    /// default sound is used.
    /// </summary>
    private static (string? Shown, string? Pressed, string Sound) Look(int type) =>
        type >= 0 && type < AdventureLooks.Length ? AdventureLooks[type] : (null, null, "Sys03");

    public void RandomAdventure()
    {
        var r = Record;
        for (var p = 0; p < 4; p++)
        {
            if (MapRules.PlaceClosed(p, r.m_iNowRound))
            {
                continue;
            }
            var place = r.GetAdventurePlaceNode(p);
            if (place == null)
            {
                m_AdventureBtnList[p]?.SetActive(false);
                continue;
            }
            var regular = place.m_AdventureDataList.Where(a => MapRules.CheckAdventureOpen(a.m_ConditionNodeList, r))
                .ToList();
            var once = place.m_OneAdventureDataList
                .Where(a => !a.m_bExecuted && MapRules.CheckAdventureOpen(a.m_ConditionNodeList, r)).ToList();
            var chosen = regular;
            // The upper bound is not drawn, as the index draw below also relies on, so 76 of the
            // 101 values choose the one-time adventures: about three times in four when one is
            // due.
            if (once.Count > 0 && GameRandom.Range(0, 101) < 76)
            {
                chosen = once;
            }
            if (chosen.Count == 0)
            {
                // ID 0 means no adventure, and SetAdventureBtnStatus hides the button for it.
                m_AdventureID[p] = 0;
                continue;
            }
            var pick = chosen[GameRandom.Range(0, chosen.Count)];
            m_AdventureID[p] = pick.m_iEventID;
            m_AdventureType[p] = pick.m_iIconType;
        }
    }

    public bool CheckAdventureOpen(List<ConditionNode> list) => MapRules.CheckAdventureOpen(list, Record);

    public void SetAdventureBtnStatus()
    {
        for (var p = 0; p < 4; p++)
        {
            var button = m_AdventureBtnList[p];
            if (button == null)
            {
                continue;
            }
            button.SetActive(m_AdventureID[p] != 0);
            if (m_AdventureID[p] != 0 && Look(m_AdventureType[p]).Shown is { } sprite)
            {
                button.SpriteName = sprite;
            }
        }
    }

    /// <summary>
    /// Pressing only swaps the sprite; the adventure starts on release.
    /// </summary>
    public void AdventureBtnOnPress(Node go, bool bState)
    {
        var p = Btn(go);
        var look = Look(m_AdventureType[p]);
        if (bState)
        {
            if (look.Pressed is { } pressed)
            {
                ((Control)go).SpriteName = pressed;
            }
            return;
        }
        // The row is read before the IDs are cleared below. If it is missing, the IDs stay and the
        // button gets its unpressed sprite back.
        var row = Record.GetAdventureTalk(p, m_AdventureID[p]);
        if (row == null)
        {
            Log.Warn("adventure " + m_AdventureID[p] + " at place " + p + " has no row");
            SetAdventureBtnStatus();
            return;
        }
        PlaySound(look.Sound);
        m_AdventureTip.SetActive(false);
        // Taking one adventure uses up the offers of all four places, so every button goes until a
        // new draw.
        for (var i = 0; i < 4; i++)
        {
            m_AdventureID[i] = 0;
            m_AdventureType[i] = 0;
        }
        SetAdventureBtnStatus();
        // A scene change is left to the transition screen; otherwise the talk opens over the map,
        // and the main widgets fade out for it.
        if (row.m_bChangeScene)
        {
            Game.UI.Get<UITransitions>()?.ShowTransitionsScene(p, row.m_iTalkID);
        }
        else
        {
            InOutEffect(true, 0);
            OpenTalk(row.m_iTalkID);
        }
    }

    public void WildBtnOnClick(Node go)
    {
        if (TalkOpen())
        {
            return;
        }
        m_iWildIndex = go.GetComponent<WuxiaBtnIndex>()!.m_iIndex;
        InOutEffect(true, 1);
        var area4 = m_iMapIndex == 4;
        // The boss is fought at once, while an enemy button opens a talk first. Without a battle
        // screen the widgets are brought back, or the map would stay without them.
        if (m_iWildIndex == 5)
        {
            if (Game.UI.Get<UIBattle>() is { } battle)
            {
                battle.WildBattle(area4 ? 262 : 264);
            }
            else
            {
                Log.Error("the battle screen is missing");
                InOutEffect(false, 1);
            }
            return;
        }
        OpenTalk(area4 ? 80000 : 82000);
    }

    public void WildBattleWin()
    {
        m_iAmount++;
        var area4 = m_iMapIndex == 4;
        var buttons = area4 ? m_Map5WuxiaBtn : m_Map6WuxiaBtn;
        if (m_iWildIndex >= 0 && m_iWildIndex < buttons.Count)
        {
            buttons[m_iWildIndex]?.SetActive(false);
        }
        if (m_iAmount == WildFights)
        {
            StartCoroutine(ShowBoss());
        }
        // Wins 1 to 5 end here with the widgets back; win 6, the boss, goes on to the mission and
        // the reward.
        if (m_iAmount != WildFights + 1)
        {
            InOutEffect(false, 1);
            return;
        }
        var missions = area4 ? Record.m_FieldList : Record.m_Field2List;
        var opened = false;
        if (missions.Count > 0)
        {
            // The front mission is taken off the record's list, so the next boss win on this map
            // gets the one after it.
            var id = missions[0];
            missions.RemoveAt(0);
            Record.AddPlayerValue(26, id);
            if (Game.BattleMissionData.GetBattleMissionNode(id) is { } mission)
            {
                OpenTalk(mission.m_iTalkID);
                opened = true;
            }
            else
            {
                Log.Warn("battle mission " + id + " has no row");
            }
        }
        // With a mission talk open the widgets stay out; without one nothing else here would bring
        // them back.
        if (!opened)
        {
            InOutEffect(false, 1);
        }
        // Each map draws from its own eleven rewards: 110 to 120 on map 4, 121 to 131 on the
        // other.
        var reward = Game.RewardData.GetReward((area4 ? 110 : 121) + GameRandom.Range(0, 11));
        if (reward != null)
        {
            foreach (var piece in reward.m_RewardTypeList)
            {
                AddRewardTitle(piece.m_iType, piece.m_fValue);
            }
            ShowObtainUI();
        }
    }

    public IEnumerator ShowBoss()
    {
        yield return new WaitForSeconds(0.5f);
        // ChangeBtnStatus hid button 5 when the map was entered; this shows it after the fifth
        // win.
        var area4 = m_iMapIndex == 4;
        (area4 ? m_Map5WuxiaBtn : m_Map6WuxiaBtn)[5]?.SetActive(true);
        OpenTalk(area4 ? 40006 : 40005);
        Game.UI.Get<UITalk>()?.SetDelayClickTime();
    }
}
