/*
 * Runs the strategy choice during the fight and the result screen after it. Opening the strategy
 * panel pauses through Rules and the time scale, and OK or close undoes both through
 * CloseStrategy. ShowEnd fills the result rows, lets RowSlide components bring them in and sets
 * the time from which the panel may close. The click on the panel then asks Rules what follows,
 * resets the battle form and opens the next screen, in that order.
 */
using System.Globalization;
using Inkblade.Engine.Core;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;

namespace VYK.QX.UI;

/// <summary>The strategy panel, the end panel and what follows it.</summary>
public sealed partial class UIBattle
{
    public const float ClosableDelay = 0.5f;
    /// <summary>
    /// Reward lines shown below the essence row. The scene has to hold one more RewardBase than
    /// this.
    /// </summary>
    public const int ShownRewards = 2;
    /// <summary>
    /// Seconds one row takes to slide in. The component class of the same name reads it as
    /// UIBattle.RowSlide.
    /// </summary>
    public const float RowSlide = 0.3f;
    public const float RowStagger = 0.15f;
    public const float RowEntry = 700;

    // The end panel shows essence and money with the pictures of these two items.
    public const int MoneyItem = 1;
    public const int EssenceItem = 2;

    /// <summary>
    /// The strategy marked on the open panel. It reaches Rules only through OK; closing throws it
    /// away.
    /// </summary>
    private int _selected;

    /// <summary>The strategy button: pressed face on the press, the panel (and the pause) on the release.</summary>
    public void BtnStrategyOnPress(bool down)
    {
        // Only battle type 1 offers strategies, and an open panel or a finished battle also
        // refuses. The face is set back here so that a refused press doesn't leave the button
        // looking held.
        if (Rules.m_iBattleType != 1 || m_StrategyGroup.gameObject.ActiveSelf || Rules.m_bEnd)
        {
            m_BtnStrategy.SpriteName = "UIBattleBtn9";
            return;
        }
        m_BtnStrategy.SpriteName = down ? "UIBattleBtn10" : "UIBattleBtn9";
        if (down)
        {
            return;
        }
        // Registers the pause with Rules, and CloseStrategy must answer it with exactly one
        // PanelClosed.
        Rules.PanelOpened();
        GameTime.TimeScale = BattleTuning.PauseTimeScale;
        m_StrategyGroup.SetActive(true);
        _selected = Rules.m_iBattleStrategy;
        ShowSelection();
    }

    public void StrategyIconOnClick(int index)
    {
        _selected = index;
        ShowSelection();
    }

    /// <summary>OK: near-black caption while pressed; the release confirms the marked strategy.</summary>
    public void BtnStrategyOkOnPress(bool down)
    {
        SetSprite("BtnStrategyOk", down ? "UIBattleStrategyBtn4" : "UIBattleStrategyBtn3");
        if (Part("LabelStrategyOk")?.label is { } caption)
        {
            caption.Color = down ? BattleScene.OkPressed : BattleScene.OkCaption;
            caption.EffectColor = down ? SkiaSharp.SKColors.White : BattleScene.OkOutline;
        }
        // The release may arrive after the panel has closed; without this test it would confirm
        // again and call PanelClosed twice.
        if (!down && m_StrategyGroup.gameObject.ActiveSelf)
        {
            Rules.ConfirmStrategy(_selected);
            CloseStrategy();
        }
    }

    public void BtnStrategyCloseOnPress(bool down)
    {
        SetSprite("BtnStrategyClose", down ? "UIBattleStrategyBtn1" : "UIBattleStrategyBtn2");
        if (!down && m_StrategyGroup.gameObject.ActiveSelf)
        {
            _selected = Rules.m_iBattleStrategy;
            CloseStrategy();
        }
    }

    private void CloseStrategy()
    {
        m_StrategyGroup.SetActive(false);
        Rules.PanelClosed();
        // Time runs again only when no pause is left, so closing this panel doesn't end a pause
        // that something else still holds.
        if (Rules.m_iPauses == 0)
        {
            GameTime.TimeScale = 1;
        }
    }

    private void ShowSelection()
    {
        // Same formula as the icons in StrategyGroup: strategy 2 puts the box at -375 + 300 = -75.
        m_StrategySelectBox.gameObject.LocalPosition = new System.Numerics.Vector3(-375 + (_selected * 150), 60, 0);
        SetLabel("LabelStrategy", Game.StringData.GetWord(5, 260 + _selected));
    }

    public void ShowEnd(BattleResult result)
    {
        ClosePanels();
        m_HideGroup.SetActive(false);
        m_BattleBtnGroup.SetActive(false);
        m_EndGroup.SetActive(true);
        m_WinGroup.SetActive(result.Win);
        m_LoseGroup.SetActive(!result.Win);
        var simplified = GameSetting.m_Instance?.m_strWordStyle == GameSetting.Simplified;
        SetSprite("WinIcon", simplified ? "UIBattleEndImage4" : "UIBattleEndImage2");
        SetSprite("LoseIcon", simplified ? "UIBattleEndImage3" : "UIBattleEndImage1");
        SetLabel("LabelEndHint", BattleWords.Word(BattleWords.EndHint));
        // Row 0 is the essence row in every result, even when the amount is 0, so rewards start at
        // row 1.
        Row(0, Game.StringData.GetWord(5, 112) + Game.StringData.GetWord(5, 115),
            result.Essence.ToString(CultureInfo.InvariantCulture), ResourceManager.LoadItemTexture(EssenceItem));
        // Rows keep their state between battles; hiding them first removes lines left from an
        // earlier, longer reward list.
        for (var i = 1; i < m_RewardBaseList.Length; i++)
        {
            m_RewardBaseList[i].SetActive(false);
        }
        // Every line was granted; two fit on the panel.
        for (var k = 0; k < Math.Min(result.Rewards.Count, ShownRewards); k++)
        {
            var line = result.Rewards[k];
            switch (line.m_iType)
            {
                case BattleRules.MoneyCode:
                    Row(k + 1, Game.StringData.GetWord(5, 112) + Game.StringData.GetWord(5, 114),
                        ((int)line.m_fValue).ToString(CultureInfo.InvariantCulture),
                        ResourceManager.LoadItemTexture(MoneyItem));
                    break;
                case BattleRules.ItemCode:
                    Row(k + 1, Game.ItemData.GetItemName((int)line.m_fValue), "1",
                        ResourceManager.LoadItemTexture((int)line.m_fValue));
                    break;
                default:
                    // An unknown reward type still takes its row, with empty text and no picture,
                    // so the row count below stays right.
                    Row(k + 1, "", "", null);
                    break;
            }
        }
        var rows = 1 + Math.Min(result.Rewards.Count, ShownRewards);
        SlideRows(rows);
        // One row may close after 0.8 seconds, three after 2 * 0.15 + 0.3 + 0.5 = 1.1.
        _closableAt = GameTime.Time + ClosableAfter(rows);
    }

    /// <summary>The rows slide in one after another; the panel may close a moment after the last has landed.</summary>
    public static float ClosableAfter(int rows) => ((rows - 1) * RowStagger) + RowSlide + ClosableDelay;

    private void SlideRows(int rows)
    {
        for (var i = 0; i < rows; i++)
        {
            var row = m_RewardBaseList[i].gameObject;
            var slide = row.GetComponent<RowSlide>() ?? row.AddComponent<RowSlide>();
            slide.Begin(i * RowStagger);
        }
    }

    private void Row(int i, string name, string amount, SkiaSharp.SKImage? picture)
    {
        // The index must lie within m_RewardBaseList, and the row must contain the three named
        // children, or the lookups throw.
        var row = m_RewardBaseList[i].gameObject;
        row.SetActive(true);
        row.FindDeep("LabelRewardName")!.GetComponent<Label>()!.Text = name;
        row.FindDeep("LabelRewardAmount")!.GetComponent<Label>()!.Text = amount;
        row.FindDeep("RewardIcon")!.GetComponent<Picture>()!.Image = picture;
    }

    /// <summary>A click on the end panel once it may close: hands on to what follows the battle.</summary>
    public void EndGroupBaseOnClick()
    {
        if (!_closable)
        {
            return;
        }
        // Cleared before anything else so that a second click can't call Rules.Close again for the
        // same battle.
        _closable = false;
        var exit = Rules.Close();
        // The reset comes before the next screen opens, because it changes music, time scale and
        // visibility and would otherwise override what that screen sets.
        BattleEndReSet();
        var map = Game.UI.Get<UIMap>();
        switch (exit.Kind)
        {
            case BattleExitKind.WinTalk:
            case BattleExitKind.LoseTalk:
                if (Game.UI.Get<UITalk>() is { } talk)
                {
                    talk.m_bAfterTalk = false;
                    talk.Show(exit.Id);
                }
                break;
            case BattleExitKind.NextBattle:
                Game.UI.Get<UITransitions>()?.ShowTransitionsBattle(exit.Id);
                break;
            case BattleExitKind.Map:
                Game.m_bCantClose = false;
                // The talk that opened the battle left the map's widgets out: bring them back.
                map?.TalkEndShowBtn();
                break;
            case BattleExitKind.GameOver:
                Game.UI.Get<UIEnd>()?.Show(exit.Id);
                break;
        }
        // Checked apart from the exit kind, so a wild win is reported to the map in addition to
        // whatever the switch opened.
        if (exit.WildWin)
        {
            map?.WildBattleWin();
        }
    }

    private void BattleEndReSet()
    {
        // Without a map form the number falls back to 0 and the music is Map0.
        AudioSourceController.Singleton.PlayBgm("Map" + (Game.UI.Get<UIMap>()?.GetMapImdex() ?? 0)
            .ToString(CultureInfo.InvariantCulture));
        m_PlayerFighter.Reset();
        m_TargetFighter.Reset();
        PlayAfterimageEnd();
        ResetNumbers();
        m_EndGroup.SetActive(false);
        m_StrategyGroup.SetActive(false);
        m_BattleBtnGroup.SetActive(true);
        m_HideGroup.SetActive(true);
        m_Group.SetActive(false);
        GameTime.TimeScale = 1;
        Log.Info("battle " + _battleID + " closed");
    }
}

/// <summary>A reward row sliding in from the right to its place.</summary>
public sealed class RowSlide : Component
{
    private float _delay;
    private float _age;
    /// <summary>
    /// The resting x, read once on the first Begin. NaN marks it as not yet known; reading it again
    /// in mid-slide would make the shifted place the new home.
    /// </summary>
    private float _homeX = float.NaN;

    public void Begin(float delay)
    {
        if (float.IsNaN(_homeX))
        {
            _homeX = Node.LocalPosition.X;
        }
        _delay = delay;
        _age = 0;
        // Places the row at its entry point at once, so it doesn't flash at its resting place
        // before the first Update.
        Place();
    }

    protected override void Update()
    {
        _age += GameTime.DeltaTime;
        Place();
    }

    private void Place()
    {
        // During the delay the quotient is negative and clamps to 0, which holds the row 700 to
        // the right. Halfway through, the eased share is 0.75 and 175 remain.
        var x = Math.Clamp((_age - _delay) / UIBattle.RowSlide, 0, 1);
        var eased = 1 - ((1 - x) * (1 - x));
        Node.LocalPosition = new System.Numerics.Vector3(_homeX + ((1 - eased) * UIBattle.RowEntry),
            Node.LocalPosition.Y, Node.LocalPosition.Z);
    }
}
