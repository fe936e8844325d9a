using Inkblade.Engine.Hosting;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;
using VYK.QX;
using VYK.QX.UI;

namespace Inkblade.Game.Tests.Hero;

public sealed class CreationPoolTests
{
    [Fact]
    public void Talents_and_points_are_paid_from_one_pool_within_the_ten_point_limit()
    {
        var pool = new CreationPool();
        pool.Reset(6);
        pool.Use(good: true, 4);
        Assert.Equal(2, pool.Total);
        Assert.False(pool.CanUse(good: true, 3));
        pool.Use(good: false, 2);
        Assert.True(pool.CanUse(good: true, 3));

        pool.Reset(20);
        pool.Use(good: true, 9);
        Assert.False(pool.CanUse(good: true, 2));
        Assert.True(pool.CanUse(good: true, 1));

        pool.Reset(0);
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
        using var host = new HeadlessHost(failOnError: false);
        MapScene.Register();
        World.LoadSceneNow(MapScene.Name);
        host.Step();
        var title = VYK.QX.Game.UI.Get<UIStart>()!;
        Assert.True(host.StepUntil(() => title.m_Group.gameObject.ActiveInHierarchy && !title.m_bDataCheck, 60 * 60));
        var create = VYK.QX.Game.UI.Get<UICreatePlayer>()!;
        create.Show(0, null);
        host.Step();
        var form = create.Node;

        Assert.True(host.Click(form.FindDeep("BtnNext")!));
        Assert.True(form.FindDeep("ConfirmGroup")!.ActiveInHierarchy, "an empty name is refused");
        Assert.True(host.Click(form.FindDeep("BtnConfirm")!));

        var field = form.FindDeep("NameField")!;
        Assert.True(host.Click(field));
        Assert.True(field.GetComponent<InputField>()!.IsFocused, "the name field takes the keyboard");
        host.Type("張[無]名");
        Assert.Equal("張[無]名", field.GetComponent<InputField>()!.Value);
        Assert.True(host.Click(form.FindDeep("BtnNext")!));
        var teaching = VYK.QX.Game.UI.Get<UITeaching>()!;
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
        for (var i = 0; i < 30 && !Renderer.IsReachable(add); i++)
        {
            host.Seconds(0.5f);
            host.ClickAt(new System.Numerics.Vector2(960, 540));
        }
        Assert.True(Renderer.IsReachable(add), "the tutorial lets go of the page");
        Assert.True(host.Click(add));
        Assert.Equal(before + CreationPool.AtkPerPoint, int.Parse(atk.Text, System.Globalization.CultureInfo.InvariantCulture));

        create.SetPlayerData();
        var record = PlayerStatus.m_Instance!;
        Assert.Equal("張[無]名", record.m_strName);
        Assert.Equal((1, 1, 1), (record.m_iNowRound, record.m_iTurnAmount, record.m_iBattleType));
        Assert.NotNull(record.m_Weaponry);
    }
}
