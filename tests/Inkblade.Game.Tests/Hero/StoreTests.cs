/*
 * Checks how a shop's stock and prices are worked out, then buys from the real shop screen. The
 * rule tests fill a RecordFixture and call StoreRules with a chosen third argument, so the random
 * row gives a fixed outcome. The screen test boots the game, starts a run and follows one purchase
 * from button through prompt to the hero's money and items.
 */
using Inkblade.Engine.Hosting;
using Inkblade.Engine.Scene;
using Inkblade.Game.Tests.Record;
using VYK.QX;
using VYK.QX.UI;

namespace Inkblade.Game.Tests.Hero;

public sealed class StoreRuleTests
{
    /// <summary>
    /// Null means that neither talent applies, as distinct from a factor of 1. With both, 0.8 * 0.5
    /// = 0.4.
    /// </summary>
    [Theory]
    [InlineData(false, false, null)]
    [InlineData(true, false, 0.8f)]
    [InlineData(true, true, 0.4f)]
    [InlineData(false, true, 0.5f)]
    public void Price_talents_multiply(bool two, bool sixtySix, float? factor)
    {
        using var f = new RecordFixture();
        f.Talent(2, 0.8f);
        f.Talent(66, 0.5f);
        if (two)
        {
            f.Record.m_TalentList.Add(2);
        }
        if (sixtySix)
        {
            f.Record.m_TalentList.Add(66);
        }
        Assert.Equal(factor, StoreRules.PriceFactor(f.Record));
    }

    [Fact]
    public void A_stock_keeps_rows_that_pass_their_limits_and_a_store_without_rows_is_empty()
    {
        using var f = new RecordFixture();
        f.Item(1, 4).m_iBuyMoney = 99;
        f.Item(2, 4).m_iBuyMoney = 50;
        VYK.QX.Game.StoreData.m_StoreNodeList.Add(new StoreNode
        {
            m_iStore = 1,
            m_StoreItemNodeList =
            [
                new() { m_iItemID = 1, m_bOneTime = true },
                new() { m_iItemID = 2, m_iLimit = 1, m_iValue = 5 },
                new() { m_iItemID = 2, m_bRandom = true },
            ],
        });
        f.Record.m_iNowRound = 1;
        // Item 1 costs 99 * 0.5 = 49.5, cut to 49. The limited row fails in round 1, and 100 rules
        // out the random row.
        var stock = StoreRules.Build(f.Record, 1, 100, 0.5f);
        Assert.Equal([(1, 49, true)], stock.Select(s => (s.m_iItemID, s.m_iMoney, s.m_bOneTime)));
        f.Record.OneTimeStoreItem(1, 1);
        f.Record.m_iNowRound = 5;
        // The one-time item is now used up, while round 5 admits the limited row and -1 the random
        // one, so item 2 is listed twice.
        Assert.Equal([2, 2], StoreRules.Build(f.Record, 1, -1, null).Select(s => s.m_iItemID));
        Assert.Empty(StoreRules.Build(f.Record, 4, 0, null));
    }
}

/// <summary>The shop over the shipped tables.</summary>
public sealed class StoreScreenTests
{
    [Fact]
    public void A_purchase_pays_the_fixed_price_once_and_an_empty_store_shows_no_shop()
    {
        using var host = HeroScreens.Boot();
        var hero = HeroScreens.NewRun();
        hero.m_iMoney = 100000;
        var store = VYK.QX.Game.UI.Get<UIStore>()!;

        store.Show(3, 1);
        host.Step();
        Assert.True(store.m_bStore3Open);
        Assert.NotEmpty(store.m_Store3ItemList);
        host.Step(5);
        host.SavePicture(Path.Combine(Path.GetTempPath(), "inkblade-store.png"));
        // Held before buying, because a one-time line leaves the list once sold while others stay.
        var line = store.m_Store3ItemList[0];
        var buy = store.Node.FindDeep("BtnBuy")!;
        Assert.True(host.Click(buy));
        Assert.Equal("PromptGroup", VYK.QX.Game.m_strOpenSecondaryUIName);
        Assert.True(host.Click(store.Node.FindDeep("BtnYes")!));
        Assert.Equal(100000 - line.m_iMoney, hero.m_iMoney);
        Assert.True(hero.CheckItem(line.m_iItemID));
        Assert.Equal(!line.m_bOneTime, store.m_Store3ItemList.Contains(line));

        // A new round must drop the open store's state, so its stock is not carried over.
        PlayerStatus.m_Instance!.AddRound(1);
        Assert.False(store.m_bStore3Open);
        store.BtnCloseOnClick();
        store.Show(99, 0);
        Assert.False(store.Node.FindDeep("Group")!.ActiveSelf);
        Assert.False(store.m_bStore5Open);
    }
}
