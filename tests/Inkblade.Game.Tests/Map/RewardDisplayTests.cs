/*
 * Checks the reward display on UIMap: what is queued, what is shown and what ends up in the
 * record. Rewards go in through AddRewardTitle, and ShowObtainUI starts showing them; m_iShowIndex
 * is the place in the queue and returns to -1 when nothing is left. While it runs, m_bCantClose
 * blocks the back key. Each test builds its own MapFixture, and Talent adds talent rows to the
 * shared table only after that.
 */
using Inkblade.Engine.Input;
using VYK.QX;

namespace Inkblade.Game.Tests.Map;

public sealed class RewardDisplayTests
{
    private static void Talent(int id, float value) =>
        VYK.QX.Game.TalentData.m_TalentDataNodeList.Add(new TalentDataNode { m_iTalentID = id, m_fValue1 = value });

    [Fact]
    public void Money_with_talent_32_is_shown_as_the_whole_amount_that_is_added()
    {
        using var f = new MapFixture();
        Talent(32, 1.725f);
        f.Record.m_TalentList.Add(32);
        var before = f.Record.m_iMoney;

        // 100 times 1.725 is 172.5; record and label must both end on 172, so the fraction cannot
        // show in one and not the other.
        f.Map.AddRewardTitle(1, 100);
        f.Map.ShowObtainUI();

        Assert.Equal(172, f.Record.m_iMoney - before);
        Assert.Equal("172", f.Map.m_LabelAmount.Text);
    }

    [Fact]
    public void The_display_holds_every_input_until_its_last_reward_and_a_second_call_only_appends()
    {
        using var f = new MapFixture();
        Talent(31, 5);
        f.Record.m_TalentList.Add(31);
        var essence = f.Record.m_iEssenceExp;

        f.Map.AddRewardTitle(1, 10);
        f.Map.ShowObtainUI();
        f.Map.AddRewardTitle(2, 3);
        f.Map.ShowObtainUI();
        // Money earns talent 31's essence once; the later essence earns none.
        Assert.Equal([1, 2, 2], f.Map.m_RewardTitleList.Select(n => n.m_iType));
        Assert.Equal(0, f.Map.m_iShowIndex);

        // On the bare map Escape would open PromptGroup, so its staying closed shows that the
        // display swallowed the key.
        f.Host.Key(Key.Escape);
        f.Host.Step();
        Assert.False(f.Map.m_PromptGroup.activeSelf);
        Assert.True(VYK.QX.Game.m_bCantClose);

        Assert.True(f.Host.StepUntil(() => f.Map.m_iShowIndex == -1, 60 * 15));
        // 8 is the 5 from talent 31 plus the 3 queued directly.
        Assert.Equal(essence + 8, f.Record.m_iEssenceExp);
        Assert.False(VYK.QX.Game.m_bCantClose);
        Assert.Empty(f.Map.m_RewardTitleList);
    }

    [Fact]
    public void Experience_that_raises_no_level_is_applied_silently()
    {
        using var f = new MapFixture();
        var exp = f.Record.m_fSmartExp;
        f.Map.AddRewardTitle(3, 1);
        f.Map.ShowObtainUI();

        Assert.Equal(-1, f.Map.m_iShowIndex);
        Assert.False(f.Map.m_ObtainGroup.activeSelf);
        Assert.True(f.Record.m_fSmartExp > exp);
    }

    [Fact]
    public void A_rest_queues_essence_from_the_dingli_and_starts_the_new_round_when_the_display_ends()
    {
        using var f = new MapFixture();
        var tuning = VYK.QX.Game.ParameterData.m_ParameterDataNodeList;
        tuning.Add(new ParameterDataNode { m_iID = 9, m_ParameterList = [0, 0, 4] });
        tuning.Add(new ParameterDataNode { m_iID = 15, m_ParameterList = [1, 0, 1] });
        f.Record.m_iDingli = 3;
        f.Map.SetPromptData(0, 81);

        Assert.True(f.Host.Click(f.Map.m_BtnOk.gameObject));
        Assert.Equal(2, f.Map.m_RewardTitleList[0].m_iType);
        // 12 agrees with m_iDingli 3 times the 4 in row 9.
        Assert.Equal(12, f.Map.m_RewardTitleList[0].m_fID);

        // The round is awaited first, because the transition may not be running yet right after
        // the click.
        Assert.True(f.Host.StepUntil(() => f.Record.m_iNowRound == 2, 60 * 10));
        Assert.True(f.Host.StepUntil(() => !f.Transitions.Running, 60 * 20));
        Assert.False(VYK.QX.Game.m_bCantClose);
    }
}
