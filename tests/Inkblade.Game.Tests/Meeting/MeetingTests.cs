/*
 * Plays visits on UIWuxia from opening to leaving, mostly through real clicks and drags on the
 * headless host. Npc puts one character into the record, Show or ShowSettled opens the screen for
 * that id, and the test then takes one route: attack, theft, gift or close. Attack and theft pass
 * through the same prompt and its OK button. A route that ends the visit hides m_Group and may
 * start a talk, which GroupOnScreen identifies by its group id. MeetingRules is tested alone,
 * without a screen.
 */
using Inkblade.Engine.Input;
using Inkblade.Game.Tests.Tables;
using Inkblade.Game.Tests.Talk;
using VYK.QX;
using VYK.QX.UI;

namespace Inkblade.Game.Tests.Meeting;

/// <summary>A visit driven by clicks: what the screen shows, the prompt, the theft and the ways out.</summary>
[Collection(TablesCollection.Name)]
public sealed class MeetingTests
{
    private static TalkFixture Fixture() => new([WuxiaScene.Build], ("TalkData", [
        TalkFixture.Line(40001, 5, "抓到了"),
        TalkFixture.Line(40004, 5, "得手了"),
        TalkFixture.Line(40014, 5, "和好"),
        TalkFixture.Line(40015, 5, "比劃比劃"),
    ]));

    /// <summary>
    /// Adds character 5 to the record. The 0 in the middle of the carried list is an empty cell,
    /// there to show that the screen skips it and that a failed theft leaves it in place.
    /// </summary>
    private static NpcStatusNode Npc(TalkFixture f, int level = 3, int feeling = 30)
    {
        var npc = new NpcStatusNode
        {
            m_iID = 5,
            m_iNowFeeling = feeling,
            m_iFeelingLv = level,
            m_iWeaponry = 301,
            m_CarryItemList = [7, 0, 8],
        };
        f.Record.m_NpcStatusNodeList.Add(npc);
        f.Record.m_bWuxiaTeaching = true;
        return npc;
    }

    /// <summary>
    /// Looked up on each read, so it finds the screen of the running test's fixture; it needs a
    /// live fixture.
    /// </summary>
    private static UIWuxia Screen => VYK.QX.Game.UI.Get<UIWuxia>()!;

    /// <summary>Opens the screen and waits until its actions, which slide up from below the screen, are there.</summary>
    private static void ShowSettled(TalkFixture f, int npc)
    {
        Screen.Show(npc);
        f.Host.Seconds(0.5f);
    }

    /// <summary>
    /// Feeling equal to the need is enough: level 1 with 10 of 10 gives kind 0, while 5 of 10 gives
    /// kind 1. Feeling -1 gives kind 4 at level 5 but the ordinary refusal, kind 1 with word 78, at
    /// level 7.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 10, 0, 66)]
    [InlineData(3, 50, 40, 0, 64)]
    [InlineData(6, 0, 90, 1, 78)]
    [InlineData(5, -1, 40, 4, 76)]
    [InlineData(7, -1, 90, 1, 78)]
    [InlineData(1, 5, 10, 1, 63)]
    public void The_talk_prompt_follows_level_and_feeling(int level, int feeling, int need, int kind, int word) =>
        Assert.Equal((kind, word), MeetingRules.TalkPrompt(level, feeling, need));

    /// <summary>
    /// The entry is the level minus 2, held at 0 from below: level 7 gives 5, while levels 1 and 2
    /// both give 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(6, 4)]
    [InlineData(7, 5)]
    public void Extra_talks_count_from_level_2_and_a_first_visit_reads_the_first(int level, int entry) =>
        Assert.Equal(entry, MeetingRules.ExtraTalkEntry(level));

    [Fact]
    public void The_screen_shows_carried_items_then_the_weapon_and_the_feeling_levels()
    {
        using var f = Fixture();
        var npc = Npc(f);
        // Must be set before Show; a character already stolen from gets a steal button whose
        // collider is off.
        npc.m_bSteal = true;
        Screen.Show(5);
        // The empty cell is dropped and the weapon comes last. Only the weapon has equip place 1,
        // which tells it from carried goods, and the fourth image stays hidden.
        Assert.Equal([7, 8, 301], Screen.m_CarryItemList.Select(i => i.m_iItemID));
        Assert.Equal([0, 0, 1], Screen.m_CarryItemList.Select(i => i.m_iEquipPlace));
        Assert.Equal([true, true, true, false], Screen.m_ItemImageList.Take(4).Select(i => i!.activeSelf));
        Assert.False(Screen.m_BtnSteal.GetComponent<Collider>()!.Enabled);
        // At feeling level 3 the sprite changes between index 1 and index 2, which pins the
        // boundary of the level row.
        Assert.Equal("UIWuxiaImage25",
            Screen.m_FeelingLvImageList[1]!.gameObject.GetComponent<Inkblade.Engine.Widgets.Sprite>()!.SpriteName);
        Assert.Equal("UIWuxiaImage24",
            Screen.m_FeelingLvImageList[2]!.gameObject.GetComponent<Inkblade.Engine.Widgets.Sprite>()!.SpriteName);
        Assert.Equal(UIWuxia.FormName, VYK.QX.Game.m_strOpenMainUIName);

        f.Host.Click(Screen.m_BtnClose.gameObject);
        Assert.False(Screen.m_Group.activeSelf);
        Assert.Equal("", VYK.QX.Game.m_strOpenMainUIName);
    }

    [Fact]
    public void A_visit_without_a_record_leaves_both_back_key_names_clear()
    {
        using var f = Fixture();
        // The record holds no character at all here, so the lookup for 77 fails. A name left set
        // would make the back key act on a hidden screen.
        Screen.Show(77);
        Assert.False(Screen.m_Group.activeSelf);
        Assert.Equal("", VYK.QX.Game.m_strOpenMainUIName);
        Assert.Equal("", VYK.QX.Game.m_strOpenSecondaryUIName);
    }

    /// <summary>
    /// 30 minus 50 would be -20, but the result stops at -1. When m_bAttack is already set the
    /// visit still closes, yet feeling stays at 30 and no talk starts.
    /// </summary>
    [Theory]
    [InlineData(false, -1, 40015)]
    [InlineData(true, 30, 0)]
    public void An_attack_costs_50_feeling_once_a_round(bool attacked, int feeling, int talk)
    {
        using var f = Fixture();
        var npc = Npc(f);
        f.Record.m_bAttack = attacked;
        ShowSettled(f, 5);
        f.Host.Click(Screen.m_BtnAtk.gameObject);
        Assert.Equal("PromptGroup", VYK.QX.Game.m_strOpenSecondaryUIName);
        f.Host.Click(Screen.m_BtnOk.gameObject);
        Assert.False(Screen.m_Group.activeSelf);
        Assert.Equal(feeling, npc.m_iNowFeeling);
        // GroupOnScreen counts only while the talk is visible; 0 stands for no talk.
        Assert.Equal(talk, f.Talk.m_Group.activeSelf ? f.GroupOnScreen : 0);
        Assert.Equal("", VYK.QX.Game.m_strOpenMainUIName);
    }

    [Fact]
    public void A_theft_ignores_the_countdown_and_fails_when_the_warning_fills()
    {
        using var f = Fixture();
        var npc = Npc(f);
        VYK.QX.Game.ItemData.m_ItemDataNodeList.AddRange([
            new ItemDataNode { m_iID = 7, m_iSteal = 30 },
            new ItemDataNode { m_iID = 8, m_iSteal = 50 },
            new ItemDataNode { m_iID = 301, m_iSteal = 50 },
        ]);
        VYK.QX.Game.ParameterData.m_ParameterDataNodeList.Add(
            new ParameterDataNode { m_iID = 4, m_ParameterList = [0, 0, 0, 0, 0, 4] });
        // Smart 5 times the 4 in the last place of row 4 agrees with the total of 20 checked
        // below. That total then works as a percentage off each item's m_iSteal.
        f.Record.m_iSmart = 5;
        ShowSettled(f, 5);
        f.Host.Click(Screen.m_BtnSteal.gameObject);
        f.Host.Click(Screen.m_BtnOk.gameObject);
        Assert.True(VYK.QX.Game.m_bCantClose);
        Assert.Equal(20, Screen.m_iTotalLess);

        // Under the countdown nothing reaches the items or the OK button.
        var from = Inkblade.Engine.Widgets.Renderer.ScreenCenterOf(Screen.m_ItemImageList[0]!.gameObject)!.Value;
        var to = Inkblade.Engine.Widgets.Renderer.ScreenCenterOf(Screen.m_StealBoxList[0]!.gameObject)!.Value;
        // Neither this click nor the drag after it may have an effect until m_bSteal turns true at
        // the end of the countdown.
        f.Host.Click(Screen.m_BtnStealOk.gameObject);
        Assert.True(Screen.m_StealGroup.activeSelf);
        f.Host.Drag(from, to);
        f.Host.Step();
        Assert.Empty(Screen.m_StealItemList);
        Assert.True(f.Host.StepUntil(() => Screen.m_bSteal, 60 * 5));

        f.Host.Drag(from, to);
        f.Host.Step();
        Assert.True(Screen.m_StealImageList[0]!.activeSelf);
        // Item 7 costs 30 less 20 percent, which is 24.
        Assert.Equal(24, Screen.m_iTatolStealvalue);
        // Dropping the same item on another box moves it; its 24 must not be counted twice.
        Drop(0, 1);
        Assert.Equal(24, Screen.m_iTatolStealvalue);
        // Item 8 adds 50 less 20 percent: 24 plus 40 is 64.
        Drop(1, 1);
        Assert.Equal(64, Screen.m_iTatolStealvalue);
        // The weapon would add another 40, making 104, and the theft fails at once without the OK
        // button.
        Drop(2, 2);
        Assert.False(Screen.m_Group.activeSelf);
        // Being caught takes 25 from the feeling of 30, and the carried list keeps its items and
        // its empty cell.
        Assert.Equal(5, npc.m_iNowFeeling);
        Assert.Equal(40001, f.GroupOnScreen);
        Assert.True(npc.m_bSteal && f.Record.m_bSteal);
        Assert.Equal([7, 0, 8], npc.m_CarryItemList);
    }

    /// <summary>
    /// Places an item by setting the selected index and calling the drop handler directly, so later
    /// drops need no screen positions. Both arguments count from 0.
    /// </summary>
    private static void Drop(int item, int box)
    {
        Screen.m_iSelectIndex = item;
        Screen.SetStealItem(Screen.m_StealBoxList[box]!.gameObject);
    }

    [Fact]
    public void Closing_a_gift_tooltip_returns_the_back_key_to_the_gift_panel()
    {
        using var f = Fixture();
        Npc(f);
        VYK.QX.Game.ItemData.m_ItemDataNodeList.Add(new ItemDataNode { m_iID = 7, m_iKind = 5, m_strName = "玉" });
        f.Record.m_CarryItemList.Add(new CarryItemNode { m_iID = 7, m_iAmount = 2 });
        ShowSettled(f, 5);
        f.Host.Click(Screen.m_BtnGift.gameObject);
        Assert.Equal("GiftGroup", VYK.QX.Game.m_strOpenSecondaryUIName);
        var cell = Screen.m_ItemNodeList[0].m_ItemImageList[0];
        Assert.True(cell.activeSelf);
        Assert.False(Screen.m_ItemNodeList[0].m_ItemImageList[1].activeSelf);
        f.Host.Click(cell.gameObject);
        // The secondary name follows the topmost panel. Closing the tooltip has to hand it back to
        // the gift panel, after which CloseSecondaryUI closes that panel and EscClose the whole
        // screen; an empty name here would leave the gift panel open under the back key.
        Assert.Equal("TooltipGroup", VYK.QX.Game.m_strOpenSecondaryUIName);
        Screen.TooltipGroupOnClick(cell.gameObject);
        Assert.Equal("GiftGroup", VYK.QX.Game.m_strOpenSecondaryUIName);
        Screen.CloseSecondaryUI();
        Assert.False(Screen.m_GiftGroup.activeSelf);
        Screen.EscClose();
        Assert.False(Screen.m_Group.activeSelf);
    }

    /// <summary>
    /// A line holds four gifts: 12 fill three lines, and the thirteenth opens a fourth, which
    /// brings in the scroll bar and the row at index 3.
    /// </summary>
    [Theory]
    [InlineData(12, 3, false)]
    [InlineData(13, 4, true)]
    public void The_gift_grid_scrolls_only_past_three_lines(int gifts, int lines, bool scrolls)
    {
        using var f = Fixture();
        Npc(f);
        for (var k = 0; k < gifts; k++)
        {
            // Ids run from 100 upwards, so each gift is a separate item with its own cell.
            VYK.QX.Game.ItemData.m_ItemDataNodeList.Add(new ItemDataNode { m_iID = 100 + k, m_iKind = 5 });
            f.Record.m_CarryItemList.Add(new CarryItemNode { m_iID = 100 + k, m_iAmount = 1 });
        }
        ShowSettled(f, 5);
        f.Host.Click(Screen.m_BtnGift.gameObject);
        Assert.Equal(lines, Screen.m_iLineCount);
        // Rows below the first count downwards: three lines give -2 and four give -3.
        Assert.Equal(1 - lines, Screen.m_ItemWrapContent.MinIndex);
        Assert.Equal(scrolls, Screen.m_ItemScrollBar.Node.ActiveSelf);
        Assert.Equal(scrolls, Screen.m_ItemNodeList[3].m_Row!.activeSelf);
    }

    /// <summary>
    /// Both items are worth 20 feeling, so only the wish list separates them. Item 7 is on it: one
    /// of three is used up and 30 becomes 50. Item 9 is not: the amount stays 3 and feeling stays
    /// 30.
    /// </summary>
    [Theory]
    [InlineData(7, 40009, 2, 50)]
    [InlineData(9, 40012, 3, 30)]
    public void A_wished_gift_is_given_for_feeling_and_any_other_is_refused(int item, int talk, int left, int feeling)
    {
        using var f = new TalkFixture([WuxiaScene.Build], ("TalkData", [
            TalkFixture.Line(40009, 5, "多謝"), TalkFixture.Line(40012, 5, "不要"),
        ]));
        var npc = Npc(f);
        VYK.QX.Game.NpcData.m_IndividualityGroupNodeList.Add(new IndividualityGroupNode
        {
            m_iIndividuality = 2,
            m_NpcDataNodeList =
            [
                new NpcDataNode { m_iNpcID = 5, m_iIndividuality = 2, m_GiftIDList = [new() { m_iID = 7 }] },
            ],
        });
        VYK.QX.Game.ItemData.m_ItemDataNodeList.AddRange([
            new ItemDataNode { m_iID = 7, m_iKind = 5, m_iFeeling = 20 },
            new ItemDataNode { m_iID = 9, m_iKind = 5, m_iFeeling = 20 },
        ]);
        f.Record.m_CarryItemList.Add(new CarryItemNode { m_iID = item, m_iAmount = 3 });
        ShowSettled(f, 5);
        f.Host.Click(Screen.m_BtnGift.gameObject);
        f.Host.Click(Screen.m_ItemNodeList[0].m_ItemImageList[0].gameObject);
        // Closing the tooltip keeps the chosen gift, which the OK button then gives.
        Screen.TooltipGroupOnClick(Screen.m_TooltipGroup.gameObject);
        f.Host.Click(Screen.m_BtnGiftOk.gameObject);
        Assert.False(Screen.m_Group.activeSelf);
        Assert.False(Screen.m_GiftGroup.activeSelf);
        Assert.Equal(talk, f.GroupOnScreen);
        Assert.Equal(left, f.Record.m_CarryItemList[0].m_iAmount);
        Assert.Equal(feeling, npc.m_iNowFeeling);
    }
}
