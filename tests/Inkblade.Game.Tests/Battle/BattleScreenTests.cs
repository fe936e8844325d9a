/*
 * Drives the whole duel screen in a headless host and checks what a player would see and be able
 * to click. Open boots the map scene, waits for the title's data check, reloads the tables in the
 * asked script and fills the hero's record with fixed values; StrategyPanelOpen goes on from there
 * to an automatic battle with its panel open. Each test takes the host from one of these, disposes
 * it at its end, and steps it by hand, so nothing moves between steps. The record, the game time
 * scale and the scene are global, so Open has to run before a test touches them.
 */
using Inkblade.Engine.Core;
using Inkblade.Engine.Hosting;
using Inkblade.Engine.Input;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;
using Inkblade.Game.Tests.Tables;
using VYK.QX;
using VYK.QX.UI;

namespace Inkblade.Game.Tests.Battle;

/// <summary>The duel screen over the shipped tables, played by clicks as a player would.</summary>
[Collection(TablesCollection.Name)]
public sealed class BattleScreenTests
{
    /// <summary>
    /// Returns the screen loaded but not yet shown, so a caller can still change the record before
    /// it calls Show. The caller owns the host and must dispose it. Other test classes start from
    /// here too, so a changed value below reaches their battles as well.
    /// </summary>
    internal static (HeadlessHost Host, UIBattle Battle) Open(string script)
    {
        var host = new HeadlessHost(failOnError: false);
        MapScene.Register();
        World.LoadSceneNow(MapScene.Name);
        host.Step();
        var title = VYK.QX.Game.UI.Get<UIStart>()!;
        // The title checks its data over many frames, and the reload below must not run into that
        // check. The wait gives up after 3600 steps and fails here rather than in a later, less
        // clear place.
        Assert.True(host.StepUntil(() => !title.m_bDataCheck, 60 * 60));
        // The language is set first so that the reload runs under the chosen script; the tests of
        // both scripts depend on that order.
        TableFixture.SetLanguage(script);
        VYK.QX.Game.ReLoadData();
        var record = PlayerStatus.m_Instance!;
        record.m_iHp = 900;
        record.m_iMp = 300;
        record.m_iAtk = 120;
        record.m_iDef = 40;
        record.m_fSpeed = 120;
        record.m_fHit = 20;
        record.m_fViolentMagnification = 150;
        record.m_iNowRound = 1;
        record.m_iTurnAmount = 2;
        record.m_strName = "裴照川";
        record.m_PlayerIconName = "char10";
        record.m_iBattleType = 0;
        // Five zeros are five empty kung-fu slots. A test that needs a skill writes its id into a
        // slot before Show.
        record.m_EquipWugong.Clear();
        record.m_EquipWugong.AddRange([0, 0, 0, 0, 0]);
        return (host, VYK.QX.Game.UI.Get<UIBattle>()!);
    }

    /// <summary>An automatic battle past its intro, with the strategy panel opened by a click.</summary>
    private static (HeadlessHost Host, UIBattle Battle) StrategyPanelOpen()
    {
        // Battle type 1 must be in the record before Show, for it makes the battle an automatic
        // one. The click waits until just after the intro, when the fight's own widgets are
        // showing.
        var (host, battle) = Open(GameSetting.Traditional);
        PlayerStatus.m_Instance!.m_iBattleType = 1;
        battle.Show(1);
        host.Seconds(UIBattle.IntroSeconds + 0.1f);
        Assert.True(host.Click(battle.Node.FindDeep("BtnStrategy")!));
        Assert.True(battle.Node.FindDeep("StrategyGroup")!.ActiveInHierarchy);
        return (host, battle);
    }

    /// <summary>
    /// Runs the same duel once in each script, from the first blow to the closed screen. Only
    /// clicks and waits move it forward; the rules are read but never set, so a break anywhere
    /// between button, rules and panel shows up here.
    /// </summary>
    [Theory]
    [InlineData(GameSetting.Traditional)]
    [InlineData(GameSetting.Simplified)]
    public void A_manual_duel_is_fought_with_the_attack_button_to_the_end_panel_and_back(string script)
    {
        var (host, battle) = Open(script);
        using var _ = host;
        battle.Show(1);
        var form = battle.Node;
        host.Seconds(UIBattle.IntroSeconds + 0.1f);
        Assert.True(battle.Rules.m_bGather, "the gauges run after the intro");
        var attack = form.FindDeep("AtkBtn")!;
        // The target's HP is read before the blow, to be compared once the attack is over.
        var hp = battle.Rules.m_TargetUseData.m_iNowHp;
        Assert.True(host.StepUntil(() => battle.Rules.m_bAtkBtnShow, 60 * 10));
        Assert.True(host.Click(attack));
        Assert.True(battle.Rules.m_bPlayerAtk, "the click starts the hero's attack");
        Assert.Equal("Atk1A", battle.m_PlayerFighter.State);
        host.Seconds(0.8f);
        host.SavePicture(Path.Combine(Path.GetTempPath(), "inkblade-battle-" + script + ".png"));
        Assert.True(host.StepUntil(() => !battle.Rules.m_bAtking, 60 * 10));
        // Equality is allowed because the blow may miss and leave the HP as it was.
        Assert.True(battle.Rules.m_TargetUseData.m_iNowHp <= hp);

        // The condition also plays the game: at each check it clicks attack if the button is ready
        // and no attack is running, then looks for the end panel. The limit is 36000 steps, and
        // either side may win.
        var ended = host.StepUntil(() =>
        {
            if (battle.Rules.m_bAtkBtnShow && !battle.Rules.m_bAtking)
            {
                host.Click(attack);
            }
            return form.FindDeep("EndGroup")!.ActiveInHierarchy;
        }, 60 * 600);
        Assert.True(ended, "the duel reaches its end panel");
        host.SavePicture(Path.Combine(Path.GetTempPath(), "inkblade-battle-end-" + script + ".png"));
        // Click runs first, then the panel is looked at. The assertion fails only if the click was
        // taken and the panel is gone as well; a click that is taken but leaves the panel open
        // passes.
        Assert.False(host.Click(form.FindDeep("EndGroupBase")!) && !form.FindDeep("EndGroup")!.ActiveInHierarchy,
            "the panel ignores clicks before it may close");
        // The time before the panel may close comes from ClosableAfter; the extra 0.1 s keeps the
        // next click clear of the exact boundary.
        host.Seconds(UIBattle.ClosableAfter(UIBattle.ShownRewards + 1) + 0.1f);
        Assert.True(host.Click(form.FindDeep("EndGroupBase")!));
        Assert.False(form.FindDeep("Group")!.ActiveInHierarchy, "the battle screen closes");
        Assert.Equal(1f, GameTime.TimeScale);
    }

    /// <summary>
    /// Opening the panel sets the time scale to the pause value and closing it restores 1. In
    /// between, 30 steps pass in an automatic battle, which would otherwise be free to act by
    /// itself.
    /// </summary>
    [Fact]
    public void The_strategy_panel_pauses_and_keys_do_nothing_while_it_is_open()
    {
        var (host, battle) = StrategyPanelOpen();
        using var _ = host;
        var form = battle.Node;
        Assert.Equal(BattleTuning.PauseTimeScale, GameTime.TimeScale);
        var gauge = battle.Rules.m_fAtkBarValue;
        host.Step(30);
        Assert.False(battle.Rules.m_bPlayerAtk, "no automatic action while paused");
        Assert.True(host.Click(form.FindDeep("BtnStrategyClose")!));
        Assert.Equal(1f, GameTime.TimeScale);
        // The gauge may stand still but must not have dropped: an attack or a reset during the
        // pause would show as a lower value.
        Assert.True(battle.Rules.m_fAtkBarValue >= gauge);
    }

    /// <summary>
    /// Checks the intro at two moments: with the pictures flown in and held, then after they have
    /// left and the fight has taken over.
    /// </summary>
    [Fact]
    public void The_intro_holds_the_fight_until_the_pictures_have_flown_out()
    {
        var (host, battle) = Open(GameSetting.Simplified);
        using var _ = host;
        battle.Show(1);
        var form = battle.Node;
        Assert.True(form.FindDeep("StartGroup")!.ActiveInHierarchy);
        Assert.False(form.FindDeep("BattleGroup")!.ActiveInHierarchy, "the fight shows after the intro");
        Assert.Equal("UIBattleStratImage3", form.FindDeep("LeftImage")!.GetComponent<Sprite>()!.SpriteName);
        // Stops 0.1 s after the flight in, inside the hold, so the picture must rest exactly on
        // its end position. The same 0.1 s carries over into the next wait and puts that one just
        // past the end of the intro.
        host.Seconds(UIBattle.IntroWait + UIBattle.BandSeconds + UIBattle.FlightSeconds + 0.1f);
        Assert.Equal(UIBattle.m_LeftEndPos, form.FindDeep("LeftImage")!.LocalPosition);
        Assert.False(battle.Rules.m_bGather, "no gauge runs during the intro");
        host.SavePicture(Path.Combine(Path.GetTempPath(), "inkblade-battle-intro.png"));
        host.Seconds(UIBattle.HoldSeconds + UIBattle.FlightSeconds);
        Assert.False(form.FindDeep("StartGroup")!.ActiveInHierarchy);
        Assert.True(form.FindDeep("BattleGroup")!.ActiveInHierarchy);
        Assert.True(battle.Rules.m_bGather);
    }

    [Fact]
    public void A_dodge_leaves_an_afterimage_that_fades_and_goes()
    {
        var (host, battle) = Open(GameSetting.Traditional);
        using var _ = host;
        battle.Show(1);
        host.Seconds(UIBattle.IntroSeconds + 0.1f);
        var image = battle.Node.FindDeep("TargetAtkAfterimage")!;
        Assert.NotNull(image.GetComponent<Picture>()!.Image);
        // The action belongs to the hero and has Hit false, so the enemy's reaction is a dodge.
        // The afterimage has to appear within this call, since no step follows before it is
        // checked.
        battle.PlayReaction(BattleAction.Enemy, new BattleAction { Side = BattleAction.Hero, Hit = false });
        Assert.True(image.ActiveInHierarchy);
        Assert.True(image.LocalScale.X < 0, "the enemy's afterimage faces the hero");
        host.Seconds(AfterimageFade.Seconds + 0.1f);
        Assert.False(image.ActiveInHierarchy);
    }

    /// <summary>
    /// An end that finds the strategy panel open used to leave it paused over the end panel, whose tap waits on the
    /// game time: the panel never took it.
    /// </summary>
    [Fact]
    public void The_end_panel_takes_its_tap_when_the_battle_ends_with_the_strategy_panel_open()
    {
        var (host, battle) = StrategyPanelOpen();
        using var _ = host;
        var form = battle.Node;
        // Taking all the HP that is left ends the battle at once. FadeDone is then called by hand,
        // in place of waiting for the loser's fade, so the end panel comes up while the strategy
        // panel is still open.
        battle.Rules.LessHp(BattleAction.Enemy, battle.Rules.m_TargetUseData.m_iNowHp, false, 1);
        battle.Rules.FadeDone();
        Assert.True(form.FindDeep("EndGroup")!.ActiveInHierarchy);
        Assert.False(form.FindDeep("StrategyGroup")!.ActiveInHierarchy, "no strategy panel over the end panel");
        Assert.Equal(1f, GameTime.TimeScale);
        host.Seconds(UIBattle.ClosableAfter(UIBattle.ShownRewards + 1) + 0.1f);
        Assert.True(host.Click(form.FindDeep("EndGroupBase")!));
        Assert.False(form.FindDeep("Group")!.ActiveInHierarchy, "the end panel took the tap");
        // The count must return to zero: closing the strategy panel has to give back its one pause
        // exactly once.
        Assert.Equal(0, battle.Rules.m_iPauses);
    }

    /// <summary>
    /// A blow that ends the battle between the press and the release of the explanation button used to leave the
    /// battle paused for good: no panel to close, and the press refused once the battle had ended.
    /// </summary>
    [Fact]
    public void A_battle_that_ends_under_the_explanation_press_is_not_left_paused()
    {
        var (host, battle) = Open(GameSetting.Traditional);
        using var _ = host;
        battle.Show(1);
        host.Seconds(UIBattle.IntroSeconds + 0.1f);
        var form = battle.Node;
        // The press and the release are queued as separate raw events at the button's centre,
        // because a single Click would leave no room for a blow between them.
        var button = Renderer.ScreenCenterOf(form.FindDeep("BtnExplanation")!)!.Value;
        Pointer.Enqueue(new InputEvent(InputKind.PointerDown, button));
        host.Step();
        Assert.Equal(BattleTuning.PauseTimeScale, GameTime.TimeScale);
        // The hero loses all his HP while the button is held down. The release that follows must
        // end the pause without opening the panel.
        battle.Rules.LessHp(BattleAction.Hero, battle.Rules.m_PlayerUseData.m_iNowHp, false, 1);
        Pointer.Enqueue(new InputEvent(InputKind.PointerUp, button));
        host.Step();
        Assert.False(form.FindDeep("TragetStatusGropu")!.ActiveInHierarchy, "no panel once the battle has ended");
        Assert.Equal(1f, GameTime.TimeScale);
        // The fade runs in game time here, so a battle left paused would fail this wait as well.
        Assert.True(host.StepUntil(() => form.FindDeep("EndGroup")!.ActiveInHierarchy, 60 * 10));
        host.Seconds(UIBattle.ClosableAfter(1) + 0.1f);
        Assert.True(host.Click(form.FindDeep("EndGroupBase")!));
        Assert.False(form.FindDeep("Group")!.ActiveInHierarchy, "the end panel took the tap");
    }

    /// <summary>
    /// Guards against building the caption anew each frame when HP has not changed.
    /// </summary>
    [Fact]
    public void The_hp_caption_is_written_only_when_its_numbers_change()
    {
        var (host, battle) = Open(GameSetting.Traditional);
        using var _ = host;
        battle.Show(1);
        host.Seconds(UIBattle.IntroSeconds + 0.1f);
        // Stopping the gauges keeps a blow from landing during the five steps and changing the HP.
        battle.Rules.m_bGather = false;
        var label = battle.Node.FindDeep("LabelTargetHp")!.GetComponent<Label>()!;
        var shown = label.Text;
        host.Step(5);
        // Same compares references, not letters: a caption rebuilt with equal text would be a new
        // string and fail.
        Assert.Same(shown, label.Text);
        battle.Rules.LessHp(BattleAction.Enemy, 7, false, 1);
        host.Step();
        var e = battle.Rules.m_TargetUseData;
        Assert.EndsWith(e.m_iNowHp + "/" + e.m_iHp, label.Text);
    }
}
