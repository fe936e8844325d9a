/*
 * Checks the arithmetic behind the status screen on small hand-made records, then drives the real
 * screen with clicks and drags on a headless host. The rule tests put the rows they need into a
 * RecordFixture and call StatusRules directly. The screen tests start from Open, change the hero's
 * lists, press widgets found by node name, and compare the hero's state with what is displayed.
 * The hero and the tables are reached through static members, so the game has to be booted before
 * a run starts, and a list changed behind an open screen needs a refresh or a tab switch before
 * its widgets are used.
 */
using Inkblade.Engine.Hosting;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;
using Inkblade.Game.Tests.Record;
using VYK.QX;
using VYK.QX.UI;

using static Inkblade.Game.Tests.Hero.HeroScreens;

namespace Inkblade.Game.Tests.Hero;

public sealed class StatusRuleTests
{
    /// <summary>
    /// The expected costs fit whole divisors with the remainder dropped: 25 over 2 gives 12, and 25
    /// over 3 gives 8 once the talent counts. With both parameters at zero, the floor of one is
    /// what keeps the cost at 25.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, 3, 0f, 25, 12)]
    [InlineData(1, 0.5f, 3, 150f, 25, 8)]
    [InlineData(0, 0f, 3, 0f, 25, 25)]
    [InlineData(1, 0f, 1, 50f, 40, 40)]
    public void Practice_costs_the_need_over_a_divisor_of_at_least_one(float p0, float p1, int savvy, float talent,
        int need, int cost)
    {
        using var f = new RecordFixture();
        VYK.QX.Game.ParameterData.m_ParameterDataNodeList.Add(new ParameterDataNode { m_iID = 9, m_ParameterList = [p0, p1] });
        if (talent > 0)
        {
            // A talent needs its table row and its id on the record; with neither, the zero rows
            // test the bare formula.
            f.Talent(1, talent);
            f.Record.m_TalentList.Add(1);
        }
        f.Record.m_iSavvy = savvy;
        Assert.Equal(cost, StatusRules.PracticeCost(f.Record, new WuGongNode { m_iExp = need }));
    }

    [Fact]
    public void The_preview_gives_what_equipping_really_gives_and_its_sign()
    {
        using var f = new RecordFixture();
        // Talent 12 scales item effects by 1.5, bad ones included: attack becomes 50 + 10 * 1.5 =
        // 65 and defence 20 - 4 * 1.5 = 14.
        f.Talent(12, 1.5f);
        f.Record.m_TalentList.Add(12);
        f.Record.m_iAtk = 50;
        f.Record.m_iDef = 20;
        var sword = f.Item(1, 2, (2, 10), (3, -4));
        Assert.Equal(new Dictionary<int, float> { [2] = 65, [3] = 14 }, StatusRules.Preview(f.Record, null, sword));

        var worn = f.Item(2, 2, (2, 20));
        // The attack of 50 is taken to include the worn item already, so the preview first removes
        // its scaled 20 * 1.5 = 30 and then adds 15 for the sword, which gives 35.
        f.Record.m_Weaponry = worn;
        var preview = StatusRules.Preview(f.Record, worn, sword);
        Assert.Equal(50 - 30 + 15, preview[2]);
        // Entries exist only for values that change, so swapping an item for itself yields an
        // empty result, not zeros.
        Assert.Empty(StatusRules.Preview(f.Record, worn, worn));
        Assert.Empty(StatusRules.Preview(f.Record, null, f.Item(3, 0, (0, 30))));
    }

    [Fact]
    public void Numbers_read_as_the_player_expects()
    {
        // Adding 0.05 three times in float lands just under 1.15. Cutting off the fraction would
        // show 114, so the percentage has to be rounded.
        var kofu = new WuGongNode { m_fHurt = 1.0f };
        for (var i = 0; i < 3; i++)
        {
            kofu.m_fHurt += 5 * 0.01f;
        }
        Assert.Equal(115, StatusRules.HurtPercent(kofu));
        Assert.Equal("115", StatusRules.General(114.99998f));
        Assert.Equal(("+5", "-1.5%"), (StatusRules.EffectText(2, 5), StatusRules.EffectText(6, -1.5f)));
        // A page holds 16 entries and a partly filled one counts in full: 16 entries need one
        // page, 17 need two, and none need zero.
        Assert.Equal([0, 1, 1, 2], new[] { 0, 1, 16, 17 }.Select(StatusRules.Pages));
        Assert.Equal([2, 2, 9, 21], new[] { (0, 2), (3, 2), (1, 4), (4, 1) }.Select(a => StatusRules.AttributeWord(a.Item1, a.Item2)));
        // A malformed pattern comes back unchanged instead of throwing, so a bad text row can
        // still be displayed.
        Assert.Equal("{0", StatusRules.Format("{0", 1));
    }
}

/// <summary>The status screen over the shipped tables, driven as a player drives it.</summary>
public sealed class StatusScreenTests
{
    /// <summary>
    /// Returns the host undisposed; the caller owns it and must dispose it. The step after Show
    /// lets a frame run before any widget is pressed.
    /// </summary>
    private static (HeadlessHost Host, UIStatus Screen, PlayerStatus Hero) Open()
    {
        var host = Boot();
        var hero = NewRun();
        hero.m_iTurnAmount = 2;
        var screen = VYK.QX.Game.UI.Get<UIStatus>()!;
        screen.Show();
        host.Step();
        return (host, screen, hero);
    }

    /// <summary>
    /// Adds carried stacks to worn pieces, so moving an item between backpack and body leaves the
    /// total unchanged, while a lost or doubled one alters it.
    /// </summary>
    private static int Count(PlayerStatus hero, int id) =>
        hero.m_CarryItemList.Where(c => c.m_iID == id).Sum(c => c.m_iAmount)
        + new[] { hero.m_Weaponry, hero.m_Armor, hero.m_Accessories }.Count(e => e?.m_iID == id);

    [Fact]
    public void Equipping_by_drag_swaps_without_losing_or_doubling_an_item()
    {
        var (host, screen, hero) = Open();
        using var _ = host;
        // The worn weapon is left out, so a drop on the weapon box has to change what is equipped.
        var weapons = VYK.QX.Game.ItemData.m_ItemDataNodeList.Where(i => i.m_iKind == 2).Select(i => i.m_iID)
            .Where(id => id != hero.m_Weaponry?.m_iID).Take(2).ToList();
        hero.AddItem(weapons[0], 2);
        hero.AddItem(weapons[1], 1);
        var first = hero.m_Weaponry!.m_iID;
        // The totals cover the starting weapon too, because the first swap sends it back to the
        // backpack.
        var before = weapons.Append(first).ToDictionary(id => id, id => Count(hero, id));
        // The items were added after the screen was shown, so its index is rebuilt here before the
        // cells are looked up.
        screen.SetBackpackIndex();
        var form = screen.Node;
        var cells = All(form, "ItemImage").Where(n => n.ActiveInHierarchy).ToList();
        Assert.True(cells.Count >= 2);

        Assert.True(host.Click(cells[0]));
        Assert.Equal("ItemTooltipGroup", VYK.QX.Game.m_strOpenSecondaryUIName);
        Assert.Contains(All(form, "UpDownImage"), n => n.ActiveSelf);
        host.SavePicture(Path.Combine(Path.GetTempPath(), "inkblade-status-items.png"));
        Assert.True(host.Click(form.FindDeep("ItemTooltipGroup")!));

        // Dropping a weapon on the armor box in between must not cost an item either. The cell is
        // looked up again on each pass because a swap can change what the grid shows.
        foreach (var target in new[] { "WeaponryBox", "ArmorBox", "WeaponryBox" })
        {
            var cell = All(form, "ItemImage").First(n => n.ActiveInHierarchy);
            host.Drag(Centre(host, cell), Centre(host, form.FindDeep(target)!));
            host.Step();
        }
        Assert.NotEqual(first, hero.m_Weaponry!.m_iID);
        Assert.Equal(before, before.Keys.ToDictionary(id => id, id => Count(hero, id)));
        Assert.DoesNotContain(All(form, "UpDownImage"), n => n.ActiveSelf);
    }

    [Fact]
    public void The_kung_fu_tab_slots_by_drag_opens_on_page_one_and_practises_once()
    {
        var (host, screen, hero) = Open();
        using var _ = host;
        var form = screen.Node;
        var ids = VYK.QX.Game.KofuData.m_KofuDataNodeList.Select(k => k.m_iKofuID).Where(id => !hero.CheckKofu(id));
        // Tops the list up to 17, the smallest count that needs a second page. The query runs
        // lazily, but it walks the table and not the list being filled, and the count given to
        // Take is fixed before the first addition.
        foreach (var id in ids.Take(17 - hero.m_WuGongList.Count))
        {
            hero.m_WuGongList.Add(new WuGongNode { m_iID = id, m_iLv = 1, m_iExp = 10, m_fHurt = 1 });
        }
        var tabs = All(form, "BtnTab").ToList();
        Assert.True(host.Click(tabs[1]));
        host.SavePicture(Path.Combine(Path.GetTempPath(), "inkblade-status-kofu.png"));
        Assert.True(host.Click(form.FindDeep("BtnWugongPageNext")!));
        Assert.Equal(1, screen.m_iPage);
        // Leaving the tab from page 1 and coming back must reset the page; otherwise the tab would
        // reopen on its second page.
        Assert.True(host.Click(tabs[0]));
        Assert.True(host.Click(tabs[1]));
        Assert.Equal(0, screen.m_iPage);
        Assert.True(host.Click(form.FindDeep("BtnWugongPageNext")!));
        Assert.False(host.Click(form.FindDeep("BtnWugongPageNext")!), "page-next is off on the last page");
        // Back to the first page, so that pictures[1] stands for entry 1 of the hero's list in the
        // drags below.
        Assert.True(host.Click(form.FindDeep("BtnWugongPageUp")!));

        var slots = All(form, "KofuBox").ToList();
        var pictures = All(form, "WugongImage").ToList();
        host.Drag(Centre(host, pictures[1]), Centre(host, slots[2]));
        // Dragging the same kung fu to a second slot moves it: slot 2 falls back to 0 and slot 4
        // holds the id, so it is never equipped twice.
        host.Drag(Centre(host, pictures[1]), Centre(host, slots[4]));
        Assert.Equal((0, hero.m_WuGongList[1].m_iID), (hero.m_EquipWugong[2], hero.m_EquipWugong[4]));

        // Three rises of 5 percent as float sums: 114.99998 percent reads 115 in both tooltips.
        var raised = hero.m_WuGongList[1];
        raised.m_fHurt = 1;
        for (var i = 0; i < 3; i++)
        {
            raised.m_fHurt += 5 * 0.01f;
        }
        var damage = form.FindDeep("WugongTooltip")!.GetComponent<Label>()!;
        // The tooltip is opened from the list picture and from the equipped slot, and has to be
        // closed in between so the next press can reach its target.
        foreach (var shown in new[] { pictures[1], slots[4] })
        {
            Assert.True(host.Click(shown));
            Assert.Contains("115", damage.Text, StringComparison.Ordinal);
            Assert.DoesNotContain("114", damage.Text, StringComparison.Ordinal);
            Assert.True(host.Click(form.FindDeep("WugongTooltipGroup")!));
        }

        hero.m_iEssenceExp = 1000;
        // The experience was set directly on the hero, so the list is refreshed before an active
        // raise icon is searched for.
        screen.SetWugongIndex();
        var up = All(form, "UpIcon").First(n => n.ActiveInHierarchy);
        // The icon carries its index into m_WuGongList, which finds the entry being practised
        // whichever row came first.
        var kofu = hero.m_WuGongList[up.GetComponent<BackpackData>()!.m_iIndex];
        var level = kofu.m_iLv;
        Assert.True(host.Click(up));
        // Read before the press, since practising closes the group. Comparing this label with the
        // experience spent ties the price shown to the price charged.
        var cost = int.Parse(form.FindDeep("LabelLessExp")!.GetComponent<Label>()!.Text,
            System.Globalization.CultureInfo.InvariantCulture);
        host.SavePicture(Path.Combine(Path.GetTempPath(), "inkblade-status-practice.png"));
        Assert.True(host.Click(form.FindDeep("BtnPractice")!));
        Assert.Equal((level + 1, 1000 - cost), (kofu.m_iLv, hero.m_iEssenceExp));
        Assert.False(form.FindDeep("UpWugongGroup")!.ActiveSelf);

        screen.CloseSecondaryUI();
        screen.EscClose();
        Assert.False(form.FindDeep("Group")!.ActiveSelf);
        Assert.Equal("", VYK.QX.Game.m_strOpenMainUIName);
    }

    [Fact]
    public void Talents_scroll_only_past_four_lines_and_known_heroes_are_the_befriended_shown_ones()
    {
        var (host, screen, hero) = Open();
        using var _ = host;
        var form = screen.Node;
        var tabs = All(form, "BtnTab");
        hero.m_TalentList.Clear();
        Assert.True(host.Click(tabs[2]));
        Assert.Equal("", form.FindDeep("LabelTalentName")!.GetComponent<Label>()!.Text);
        Assert.False(form.FindDeep("TalentScrollBar")!.ActiveSelf);
        Assert.False(All(form, "TalentRow")[4].ActiveSelf);

        hero.m_TalentList.AddRange(VYK.QX.Game.TalentData.m_TalentDataNodeList.Take(17).Select(t => t.m_iTalentID));
        // Going to another tab and back makes the talent page read the enlarged list.
        Assert.True(host.Click(tabs[0]));
        Assert.True(host.Click(tabs[2]));
        Assert.True(form.FindDeep("TalentScrollBar")!.ActiveSelf);
        Assert.All(All(form, "TalentRow"), r => Assert.True(r.ActiveSelf));
        Assert.Equal(VYK.QX.Game.TalentData.GetTalentName(hero.m_TalentList[0]),
            form.FindDeep("LabelTalentName")!.GetComponent<Label>()!.Text);
        host.SavePicture(Path.Combine(Path.GetTempPath(), "inkblade-status-talents.png"));

        var npcs = VYK.QX.Game.NpcData.m_IndividualityGroupNodeList.SelectMany(g => g.m_NpcDataNodeList).Take(3).ToList();
        hero.m_NpcStatusNodeList.Clear();
        // Only index 1 passes: the first entry is shown but has feeling level 1, and the third has
        // level 3 but is not flagged for display. The screen keeps indexes into this list, not
        // hero ids.
        hero.m_NpcStatusNodeList.AddRange([
            new NpcStatusNode { m_iID = npcs[0].m_iNpcID, m_iFeelingLv = 1, m_bShowInUI = true },
            new NpcStatusNode { m_iID = npcs[1].m_iNpcID, m_iFeelingLv = 7, m_bShowInUI = true, m_iNowFeeling = 95 },
            new NpcStatusNode { m_iID = npcs[2].m_iNpcID, m_iFeelingLv = 3, m_bShowInUI = false },
        ]);
        Assert.True(host.Click(tabs[3]));
        Assert.Equal([1], screen.m_BackpackIndexList);
        Assert.Equal(VYK.QX.Game.StringData.GetWord(2, 36), form.FindDeep("LabelFriendly")!.GetComponent<Label>()!.Text);
        Assert.True(host.Click(form.FindDeep("BtnExplanation")!));
        Assert.Equal("WuxiaTooltipGroup", VYK.QX.Game.m_strOpenSecondaryUIName);
        host.SavePicture(Path.Combine(Path.GetTempPath(), "inkblade-status-heroes.png"));
    }

    [Fact]
    public void The_system_page_switches_the_script_at_once_and_sends_a_guest_to_binding_first()
    {
        var (host, screen, hero) = Open();
        using var _ = host;
        var form = screen.Node;
        Assert.True(host.Click(All(form, "BtnTab")[4]));
        var caption = All(form, "LabelTab")[4].GetComponent<Label>()!;
        var traditional = caption.Text;
        Assert.True(host.Click(form.FindDeep("BtnTraditional")!));
        Assert.False(Inkblade.Engine.Storage.Preferences.GetString(GameSetting.PreferenceKey) == GameSetting.Simplified);
        Assert.True(host.Click(form.FindDeep("BtnSimplified")!));
        Assert.True(GameSetting.IsSimplified);
        // The same label node is read again without leaving the page, so its text must have
        // changed in place.
        Assert.NotEqual(traditional, caption.Text);
        Assert.Equal(GameSetting.Simplified, Inkblade.Engine.Storage.Preferences.GetString(GameSetting.PreferenceKey));
        host.SavePicture(Path.Combine(Path.GetTempPath(), "inkblade-status-system-cn.png"));

        hero.m_bLogin = false;
        // For a guest, confirming the upload (prompt 0) leads to a second prompt (2), and only
        // confirming that one opens the login group.
        Assert.True(host.Click(form.FindDeep("BtnUpload")!));
        Assert.Equal(0, screen.m_iPromptType);
        Assert.True(host.Click(form.FindDeep("BtnYes")!));
        Assert.Equal(2, screen.m_iPromptType);
        Assert.True(host.Click(form.FindDeep("BtnYes")!));
        Assert.True(form.FindDeep("LoginGroup")!.ActiveSelf);
        Assert.Equal("LoginGroup", VYK.QX.Game.m_strOpenSecondaryUIName);
    }

    [Fact]
    public void Opened_from_a_battle_only_the_items_tab_is_offered()
    {
        var (host, screen, _) = Open();
        using var _h = host;
        // The normal view is closed before the battle view opens; closing the battle view must
        // also clear its flag, so that it does not carry over to a later opening.
        screen.BtnCloseOnClick();
        screen.BattleShow(1);
        host.Step();
        Assert.Equal([true, false, false, false, false], All(screen.Node, "BtnTab").Select(n => n.ActiveSelf));
        screen.BtnCloseOnClick();
        Assert.False(screen.m_bBattleShow);
    }

    [Fact]
    public void Gaps_in_the_data_show_what_there_is()
    {
        var (host, screen, hero) = Open();
        using var _h = host;
        var form = screen.Node;
        var letter = VYK.QX.Game.ItemData.GetItemDataNode(UIStatus.ItemWithNames)!;
        hero.m_CarryItemList.Clear();
        // An id meant to match no item row, placed ahead of the letter. The first cell must still
        // open the letter, so the unknown entry may not take a cell.
        hero.m_CarryItemList.Add(new CarryItemNode { m_iID = 999999, m_iAmount = 1 });
        hero.AddItem(letter.m_iID, 1);
        var tooltip = form.FindDeep("LabelTooltip")!.GetComponent<Label>()!;
        // Reopens the letter from its category on every call, so an edit to the item row is picked
        // up. The label keeps its text after the tooltip is closed, which is why it can be read
        // last.
        string Letter()
        {
            Assert.True(host.Click(All(form, "BtnKind")[4]));
            Assert.True(host.Click(All(form, "ItemImage")[0]));
            Assert.True(host.Click(form.FindDeep("ItemTooltipGroup")!));
            return tooltip.Text;
        }

        Assert.Contains(hero.m_strName, Letter(), StringComparison.Ordinal);
        letter.m_strInstructions = "墨跡已淡";
        Assert.Equal("[FFF3D6]墨跡已淡[-]", Letter());

        var npc = VYK.QX.Game.NpcData.m_IndividualityGroupNodeList.SelectMany(g => g.m_NpcDataNodeList).First();
        npc.m_VoiceList.Clear();
        hero.m_NpcStatusNodeList.Clear();
        hero.m_NpcStatusNodeList.Add(new NpcStatusNode { m_iID = npc.m_iNpcID, m_iFeelingLv = 3, m_bShowInUI = true });
        Assert.True(host.Click(All(form, "BtnTab")[3]));
        Assert.True(host.Click(form.FindDeep("BtnVoice")!));
        // Boot turns failOnError off, so the error list has to be checked here for a handler that
        // failed on the empty voice list.
        Assert.DoesNotContain(host.Errors, e => e.Contains("input handler", StringComparison.Ordinal));
    }

    /// <summary>
    /// Steps a frame first so the position reflects the latest layout. The node must be on screen:
    /// without a centre, Value throws.
    /// </summary>
    private static System.Numerics.Vector2 Centre(HeadlessHost host, Node node)
    {
        host.Step();
        return Renderer.ScreenCenterOf(node)!.Value;
    }
}
