/*
 * Checks hero creation at two levels: the point pool on its own, and the creation screen worked by
 * clicks and typing on a headless host. The screen tests boot the game, change tables or totals
 * where they need to, call Show and step the host before they look for nodes in the form. Results
 * are read from the labels, the open screen names and the player's record. Small helpers open the
 * screen, get past the name page and read a label as it is drawn.
 */
using Inkblade.Engine.Hosting;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;
using VYK.QX;
using VYK.QX.UI;

using static Inkblade.Game.Tests.Hero.HeroScreens;

namespace Inkblade.Game.Tests.Hero;

public sealed class CreationPoolTests
{
    [Fact]
    public void Talents_and_points_are_paid_from_one_pool_within_the_ten_point_limit()
    {
        var pool = new CreationPool();
        pool.Reset(6);
        // Paying 4 out of 6 leaves 2, too few for a talent of 3. A bad talent of 2 then pays into
        // the pool, which makes 4 and covers it.
        pool.Use(good: true, 4);
        Assert.Equal(2, pool.Total);
        Assert.False(pool.CanUse(good: true, 3));
        pool.Use(good: false, 2);
        Assert.True(pool.CanUse(good: true, 3));

        pool.Reset(20);
        // With 11 points left the pool is no bar, so only the limit decides: 9 + 2 passes ten and
        // is refused, 9 + 1 reaches it exactly and is allowed.
        pool.Use(good: true, 9);
        Assert.False(pool.CanUse(good: true, 2));
        Assert.True(pool.CanUse(good: true, 1));

        pool.Reset(0);
        // The bad talent grants 3 and one of them buys a point. It cannot be given back while only
        // 2 are left; Less returns the point and makes that possible, and a second Less fails as
        // nothing is left to take off.
        pool.Use(good: false, 3);
        Assert.True(pool.Add(0));
        Assert.False(pool.CanUnUse(good: false, 3));
        Assert.True(pool.Less(0));
        Assert.True(pool.CanUnUse(good: false, 3));
        Assert.False(pool.Less(0));
    }
}

/// <summary>Hero creation over the shipped tables, driven by clicks.</summary>
public sealed class CreationScreenTests
{
    [Fact]
    public void A_named_hero_reaches_the_value_page_and_starts_with_the_shown_values()
    {
        using var host = Boot();
        var create = VYK.QX.Game.UI.Get<UICreatePlayer>()!;
        create.Show(0, null);
        host.Step();
        var form = create.Node;

        // The first press is made with no name typed and has to raise the popup, which is closed
        // before the field is clicked.
        Assert.True(host.Click(form.FindDeep("BtnNext")!));
        Assert.True(form.FindDeep("ConfirmGroup")!.ActiveInHierarchy, "an empty name is refused");
        Assert.True(host.Click(form.FindDeep("BtnConfirm")!));

        var field = form.FindDeep("NameField")!;
        Assert.True(host.Click(field));
        Assert.True(field.GetComponent<InputField>()!.IsFocused, "the name field takes the keyboard");
        // The brackets could be taken for label markup, so the test makes sure that the name is
        // kept exactly as typed.
        host.Type("張[無]名");
        Assert.Equal("張[無]名", field.GetComponent<InputField>()!.Value);
        Assert.True(host.Click(form.FindDeep("BtnNext")!));
        var teaching = VYK.QX.Game.UI.Get<UITeaching>()!;
        // The bound of twenty pages turns a tutorial that will not close into a failed assertion
        // rather than an endless loop.
        for (var page = 0; page < 20 && teaching.m_Group.activeSelf; page++)
        {
            host.Click(teaching.m_TeachingBackground.gameObject);
        }
        Assert.False(teaching.m_Group.activeSelf, "the first tutorial closes after its pages");
        Assert.True(form.FindDeep("ValuePage")!.ActiveInHierarchy);
        host.SavePicture(Path.Combine(Path.GetTempPath(), "inkblade-create-values.png"));

        var atk = form.FindDeep("LabelAtk")!.GetComponent<Label>()!;
        var before = int.Parse(atk.Text, System.Globalization.CultureInfo.InvariantCulture);
        // A new game's first Next opens the creation tutorial over the page: read it through.
        var add = form.FindDeep("BtnAddAtk")!;
        // Waits and taps by turns until a click could land on the add button, for at most thirty
        // rounds of half a second.
        for (var i = 0; i < 30 && !Renderer.IsReachable(add); i++)
        {
            host.Seconds(0.5f);
            host.ClickAt(new System.Numerics.Vector2(960, 540));
        }
        Assert.True(Renderer.IsReachable(add), "the tutorial lets go of the page");
        Assert.True(host.Click(add));
        Assert.Equal(before + CreationPool.AtkPerPoint, int.Parse(atk.Text, System.Globalization.CultureInfo.InvariantCulture));

        // Called directly instead of through the start button, so the record can be checked
        // without leaving the screen.
        create.SetPlayerData();
        var record = PlayerStatus.m_Instance!;
        Assert.Equal("張[無]名", record.m_strName);
        Assert.Equal((1, 1, 1), (record.m_iNowRound, record.m_iTurnAmount, record.m_iBattleType));
        Assert.NotNull(record.m_Weaponry);
    }

    /// <summary>
    /// The caller owns the booted host and has to dispose it.
    /// </summary>
    private static (HeadlessHost Host, UICreatePlayer Screen) Open()
    {
        var host = Boot();
        return (host, VYK.QX.Game.UI.Get<UICreatePlayer>()!);
    }

    /// <summary>
    /// Needs the screen shown and on its name page. The name must not be empty, or Next raises the
    /// popup instead of turning the page.
    /// </summary>
    private static void Name(HeadlessHost host, Node form, string name)
    {
        Assert.True(host.Click(form.FindDeep("NameField")!));
        host.Type(name);
        Assert.True(host.Click(form.FindDeep("BtnNext")!));
    }

    /// <summary>
    /// Parses the markup and joins the pieces that are left, so the result is what the player sees,
    /// not the raw string. A name like [-]無名 comes back whole only if no part of it was swallowed
    /// as a tag.
    /// </summary>
    private static string Shown(Node form, string name)
    {
        var label = form.FindDeep(name)!.GetComponent<Label>()!;
        return string.Concat(Markup.Parse(label.Text, label.SupportEncoding).Select(g => g.Text));
    }

    [Fact]
    public void A_new_game_plus_takes_the_back_key_offers_only_unlocked_heroes_and_copes_without_good_talents()
    {
        var (host, create) = Open();
        // A deconstruction cannot declare a using, so this second variable is what disposes the
        // host.
        using var _ = host;
        var form = create.Node;
        var heroes = VYK.QX.Game.UserData.m_UserDataNodeList;
        // Hero 0 is locked and the list is cut to two, which leaves hero 1 as the one to choose
        // and the third slot without a hero.
        heroes[0].m_iUnlockType = 2;
        heroes.RemoveRange(2, heroes.Count - 2);
        foreach (var t in VYK.QX.Game.TalentData.m_TalentDataNodeList.Where(t => t.m_iAddType == 0))
        {
            // The page offers only talents whose m_iCreate is 0, so this empties the good list,
            // and the first explanation shown must come from a bad talent.
            t.m_iCreate = 1;
        }
        // Stands in for a save screen with a prompt on top; Show must replace the first name and
        // clear the second.
        VYK.QX.Game.m_strOpenMainUIName = "cFormSaveLoad";
        VYK.QX.Game.m_strOpenSecondaryUIName = "PromptGroup";

        create.Show(1, new SavePlayerDataNode { m_iTurnAmount = 1 });
        host.Step();
        Assert.Equal("cFormCreatePlayer", VYK.QX.Game.m_strOpenMainUIName);
        Assert.Equal("", VYK.QX.Game.m_strOpenSecondaryUIName);
        Assert.Equal([false, true], All(form, "SelectUserIcon").Take(2).Select(n => n.ActiveSelf));
        Assert.False(All(form, "SelectUserBtn")[0].ActiveSelf, "a locked hero cannot be chosen");
        Assert.False(form.FindDeep("Slot2")!.ActiveSelf, "a slot past the hero list is hidden whole");

        Name(host, form, "[-]無名");
        Assert.True(form.FindDeep("ValuePage")!.ActiveInHierarchy);
        Assert.Equal("[-]無名", Shown(form, "LabelHeroName"));
        var bad = VYK.QX.Game.TalentData.m_TalentDataNodeList.First(t => t.m_iCreate == 0 && t.m_iAddType != 0);
        Assert.Equal(bad.m_strExplanation, Shown(form, "LabelExplanation"));
        // Trouble inside a click handler is looked for in the host's error list, as the click
        // itself can still report success.
        Assert.DoesNotContain(host.Errors, e => e.Contains("input handler", StringComparison.Ordinal));
    }

    [Fact]
    public void A_point_given_back_never_frees_a_talent_past_the_ten_point_limit()
    {
        var (host, create) = Open();
        using var _ = host;
        var form = create.Node;
        // The same conditions that put a talent on offer, so these two fill the first two rows.
        // Their prices are set to 9 and 2, one over the limit together.
        var good = VYK.QX.Game.TalentData.m_TalentDataNodeList
            .Where(t => t.m_iCreate == 0 && t.m_iOpenCondition <= 2 && t.m_iAddType == 0).Take(2).ToList();
        (good[0].m_iPoint, good[1].m_iPoint) = (9, 2);
        // Twelve points would pay for both talents, so only the limit can refuse the second.
        create.TotalPoint = 12;
        create.Show(1, new SavePlayerDataNode { m_iTurnAmount = 1 });
        host.Step();
        Name(host, form, "甲");
        // Sorted by row index, so that rows 0 and 1 are the two talents priced above whatever
        // order the tree search gives.
        var rows = All(form, "GoodTalentRow").OrderBy(r => r.GetComponent<TalentIndex>()!.m_iRowIndex).ToList();

        Assert.True(host.Click(rows[0]));
        Assert.True(host.Click(form.FindDeep("BtnUse")!));
        Assert.True(host.Click(rows[1]));
        // 9 + 2 points pass the limit: the use button takes no press.
        Assert.True(host.Click(form.FindDeep("BtnUse")!));
        Assert.Equal("9", Shown(form, "LabelGoodPoint"));
        // 12 - 9 leaves 3; two points bought leave 1, and one given back makes 2, the exact price
        // of the second talent.
        Assert.True(host.Click(form.FindDeep("BtnAddAtk")!));
        Assert.True(host.Click(form.FindDeep("BtnAddAtk")!));
        Assert.True(host.Click(form.FindDeep("BtnLessAtk")!));
        Assert.Equal("2", Shown(form, "LabelPoint"));
        // A pool that covers the talent again does not lift the limit.
        Assert.True(host.Click(form.FindDeep("BtnUse")!));
        Assert.Equal(("9", "2"), (Shown(form, "LabelGoodPoint"), Shown(form, "LabelPoint")));
    }
}
