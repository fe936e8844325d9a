/*
 * Runs the duel screen between the widget tree and the battle rules. AssignControl stores scene
 * nodes in fields by name and hooks up their input, and this has to happen before the first battle
 * because EnsureRules hands the new rules to both bound fighters. Show then opens a battle, clears
 * what the last one left and draws the first state. From there FixedUpdate and Update drive the
 * rules while m_Group is active in the hierarchy, so hiding that group also halts the fight.
 * Clicks and keys go to the rules, and Refresh copies the outcome back to the widgets.
 */
using Inkblade.Engine.Core;
using Inkblade.Engine.Input;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;

namespace VYK.QX.UI;

/// <summary>
/// The duel screen. The rules decide (battle/Rules); this class binds the widgets, feeds the rules the engine's
/// steps and the player's input, and shows what they decide through the fighters and the widgets.
/// </summary>
public sealed partial class UIBattle : UILayer
{
    public const string FormName = "cFormBattle";
    public const int SlotCount = BattleRules.Slots;

    public Control m_Group = null!;
    public Control m_BattleGroup = null!;
    public Control m_BattleBtnGroup = null!;
    public Control m_HideGroup = null!;
    public Control m_StrategyGroup = null!;
    public Control m_EndGroup = null!;
    public Control m_WinGroup = null!;
    public Control m_LoseGroup = null!;
    public Control m_AtkBtn = null!;
    public Control m_BtnAutomatic = null!;
    public Control m_BtnStrategy = null!;
    public Control m_PlayerItemIcon = null!;
    public Control m_TargetItemIcon = null!;
    public Control m_LabelPrompt = null!;
    public Control m_RestraintImage = null!;
    public Control m_StrategySelectBox = null!;
    public Picture m_BattleBase = null!;
    public BattleFighter m_PlayerFighter = null!;
    public BattleFighter m_TargetFighter = null!;
    public readonly Control[] m_WugongBtnList = new Control[SlotCount];
    public readonly Control[] m_WugongMask = new Control[SlotCount];
    public readonly Control[] m_WugongColor = new Control[SlotCount];
    public readonly Control[] m_RewardBaseList = new Control[3];
    /// <summary>
    /// Remaining labels, pictures, sprites and bars, keyed by node name plus index if the node has
    /// one: a "LabelX" with index 2 is stored as "LabelX2", without an index as "LabelX".
    /// </summary>
    public readonly Dictionary<string, Control> m_Widgets = [];

    /// <summary>The rules of the running battle; made when the screen wakes.</summary>
    public BattleRules Rules { get; private set; } = null!;

    private int _battleID;
    /// <summary>
    /// Game time from which Update hides the prompt label.
    /// </summary>
    private float _promptEnd;
    /// <summary>
    /// Game time at which a fighter began to fade out; -1 means no fade is running.
    /// </summary>
    private float _fadeStart = -1;
    private int _fadeSide;
    private bool _closable;
    /// <summary>
    /// Game time at which Update turns _closable on; -1 means none is pending.
    /// </summary>
    private float _closableAt = -1;

    /// <summary>
    /// The same object as Rules, but typed as nullable: it stays null until the first battle, so
    /// code that may run earlier tests this field.
    /// </summary>
    private BattleRules? _rules;

    /// <summary>Made at the first battle: the tables it reads are loaded only after the screens wake.</summary>
    private BattleRules EnsureRules()
    {
        if (_rules == null)
        {
            // The player status and the clock are passed as functions, so the rules read the
            // current values at each call instead of those at creation.
            _rules = new BattleRules(() => PlayerStatus.m_Instance!, this, () => GameTime.Time);
            Rules = _rules;
            m_PlayerFighter.Rules = _rules;
            m_TargetFighter.Rules = _rules;
        }
        return _rules;
    }

    public override void AssignControl(Node sender)
    {
        // The index comes from an ImageIndex, else from a LabelIndex, else it is -1. The cases
        // that store into an array need a real index, since -1 would throw.
        var index = sender.GetComponent<ImageIndex>()?.m_iIndex ?? sender.GetComponent<LabelIndex>()?.m_iIndex ?? -1;
        if (BindNumbers(sender, index))
        {
            return;
        }
        BindPanels(sender, index);
        switch (sender.Name)
        {
            case "Group": m_Group = sender; break;
            case "BattleGroup": m_BattleGroup = sender; break;
            case "BattleBtnGroup": m_BattleBtnGroup = sender; break;
            case "HideGroup": m_HideGroup = sender; break;
            case "StrategyGroup": m_StrategyGroup = sender; break;
            case "EndGroup": m_EndGroup = sender; break;
            case "WinGroup": m_WinGroup = sender; break;
            case "LoseGroup": m_LoseGroup = sender; break;
            case "BattleBase": m_BattleBase = sender.GetComponent<Picture>()!; break;
            case "LabelPrompt": m_LabelPrompt = sender; break;
            case "RestraintImage": m_RestraintImage = sender; break;
            case "StrategySelectBox": m_StrategySelectBox = sender; break;
            case "PlayerImage": m_PlayerFighter = Fighter(sender, BattleAction.Hero); break;
            case "TargetImage": m_TargetFighter = Fighter(sender, BattleAction.Enemy); break;
            case "AtkBtn":
                m_AtkBtn = sender;
                m_AtkBtn.OnPress(AtkBtnOnPress);
                break;
            case "WugongBtn":
                // index is a local of this call, so the click handler below keeps this button's
                // own slot number.
                m_WugongBtnList[index] = sender;
                ((Control)sender).OnClick(_ => WugongBtnOnClick(index));
                break;
            case "WugongMask": m_WugongMask[index] = sender; break;
            case "WugongColor": m_WugongColor[index] = sender; break;
            case "BtnAutomatic":
                m_BtnAutomatic = sender;
                m_BtnAutomatic.OnClick(_ => BtnAutomaticOnClick());
                break;
            case "BtnStrategy":
                m_BtnStrategy = sender;
                m_BtnStrategy.OnPress((_, down) => BtnStrategyOnPress(down));
                break;
            case "PlayerItemIcon":
                m_PlayerItemIcon = sender;
                m_PlayerItemIcon.OnClick(_ => PlayerItemIconOnClick());
                break;
            case "TargetItemIcon": m_TargetItemIcon = sender; break;
            case "StrategyIcon": ((Control)sender).OnClick(_ => StrategyIconOnClick(index)); break;
            case "BtnStrategyOk": ((Control)sender).OnPress((_, down) => BtnStrategyOkOnPress(down)); break;
            case "BtnStrategyClose":
                ((Control)sender).OnPress((_, down) => BtnStrategyCloseOnPress(down));
                break;
            case "EndGroupBase": ((Control)sender).OnClick(_ => EndGroupBaseOnClick()); break;
            case "RewardBase": m_RewardBaseList[index] = sender; break;
            default:
                if (sender.GetComponent<Label>() != null || sender.GetComponent<Picture>() != null
                    || sender.GetComponent<Sprite>() != null
                    || sender.Name.EndsWith("Bar", StringComparison.Ordinal))
                {
                    // TryAdd keeps the first node when two share a key; later ones are left out
                    // without an error.
                    m_Widgets.TryAdd(sender.Name + (index >= 0 ? index.ToString(Inv) : ""), sender);
                }
                break;
        }
    }

    private static readonly System.Globalization.CultureInfo Inv = System.Globalization.CultureInfo.InvariantCulture;

    private BattleFighter Fighter(Node node, int side)
    {
        var fighter = node.GetComponent<BattleFighter>()!;
        fighter.Side = side;
        fighter.Reach = 2 * BattleScene.FighterX;
        return fighter;
    }

    /// <summary>Opens the battle screen on a battle id; 99999 is the next fight of the final chain.</summary>
    public void Show(int iID)
    {
        _battleID = iID;
        Node.SetActive(true);
        if (!EnsureRules().Open(iID))
        {
            // Open refused the battle: the group is hidden, which keeps both update methods idle,
            // the wild flag is dropped and the map gets its buttons back.
            m_Group.SetActive(false);
            // No battle or no opponent: nothing to fight, back to a usable map.
            m_bWildBattleReset();
            Game.UI.Get<UIMap>()?.InOutEffect(false, 1);
            Game.UI.Get<UIMap>()?.TalkEndShowBtn();
            return;
        }
        // Set after Open has succeeded, so a refused battle does not touch it.
        Game.m_bCantClose = true;
        ClosePanels();
        AudioSourceController.Singleton.PlayBgm("Battle");
        m_Group.SetActive(true);
        m_BattleGroup.SetActive(true);
        m_BattleBtnGroup.SetActive(true);
        m_HideGroup.SetActive(true);
        m_EndGroup.SetActive(false);
        m_StrategyGroup.SetActive(false);
        // Timers of the previous battle are cleared here; a leftover _fadeStart would make Fade
        // run in the new fight and report FadeDone to its rules.
        _closable = false;
        _closableAt = -1;
        _fadeStart = -1;
        ResetNumbers();
        ForgetCaptions();
        PlayRestraintEnd();
        SetFighters();
        // Puts a mask on each usable slot, and the Refresh below lifts those whose
        // m_ShowWuGongColor is set. Swapping the two would show open slots as closed until the
        // next frame.
        ShowStatic();
        StartFight();
        Refresh();
    }

    public void WildBattle(int iID)
    {
        // The flag is raised before Show so that it is already set when Open runs; EnsureRules is
        // needed because this may be the first battle.
        EnsureRules().m_bWildBattle = true;
        Show(iID);
    }

    public void ClearLastBattleIndex() => _rules?.ClearLastBattleIndex();

    /// <summary>The status screen opened from the battle closes.</summary>
    public void SetEquipData(int iType)
    {
        if (_rules == null)
        {
            Log.Warn("no battle to return to");
            return;
        }
        // Type 1 returns to the fight, and showing the group lets the ticks run again. Other types
        // are passed to the rules and leave the group's visibility alone.
        if (iType == 1)
        {
            m_Group.SetActive(true);
            _rules.StatusClosed();
        }
        else
        {
            _rules.SetEquipData(iType);
        }
        // Makes the Refresh below rewrite the HP, MP and mode captions even if their values look
        // unchanged.
        ForgetCaptions();
        ShowItems();
        Refresh();
    }

    private void m_bWildBattleReset() => Rules.m_bWildBattle = false;

    /// <summary>The tutorial's last step closes: the battle starts.</summary>
    public void TeachingClose()
    {
        SetColourIcon(BattleAction.Enemy, -1);
        Show("WugongEffectTooltip", false);
        _rules?.StartBattle();
    }

    /// <summary>The tutorial points at the enemy's colour: step 6 lights the icon, step 7 explains it.</summary>
    public void TeachingStepCall(int iIndex)
    {
        switch (iIndex)
        {
            case 6:
                SetSprite("TargetWugongEffect", "UIBattleImage10");
                break;
            case 7:
                ShowColourTip(BattleAction.Enemy, Game.StringData.GetWord(5, 201));
                break;
        }
    }

    protected override void FixedUpdate()
    {
        if (_rules != null && m_Group.gameObject.ActiveInHierarchy)
        {
            _rules.FixedTick();
        }
    }

    protected override void Update()
    {
        if (_rules == null || !m_Group.gameObject.ActiveInHierarchy)
        {
            return;
        }
        // Input goes in before the rules' frame step, and Refresh comes last, so the widgets show
        // what this frame's input, rules and fade led to.
        var now = GameTime.Time;
        if (_introStart >= 0)
        {
            Intro(now);
        }
        Keys();
        Rules.FrameTick();
        Fade(now);
        NumberTick(now);
        if (_closableAt >= 0 && now >= _closableAt)
        {
            _closableAt = -1;
            _closable = true;
        }
        if (m_LabelPrompt.gameObject.ActiveSelf && now >= _promptEnd)
        {
            m_LabelPrompt.SetActive(false);
        }
        Refresh();
    }

    /// <summary>
    /// The position in this array is the slot number: key 3 is at position 2 and triggers slot 2.
    /// </summary>
    private static readonly Key[] SlotKeys = [Key.D1, Key.D2, Key.D3, Key.D4, Key.D5];

    private void Keys()
    {
        // Keys are dropped while the rules hold a pause or the status screen is open.
        if (Rules.m_iPauses > 0 || Rules.m_bStatusOpen)
        {
            return;
        }
        for (var i = 0; i < SlotKeys.Length; i++)
        {
            if (Pointer.GetKeyDown(SlotKeys[i]))
            {
                WugongBtnOnClick(i);
            }
        }
        if (Pointer.GetKeyDown(Key.Space))
        {
            Rules.ManualAttack();
        }
        if (Pointer.GetKeyDown(Key.B))
        {
            PlayerItemIconOnClick();
        }
    }

    private void Fade(float now)
    {
        if (_fadeStart < 0)
        {
            return;
        }
        var fighter = _fadeSide == BattleAction.Hero ? m_PlayerFighter : m_TargetFighter;
        // The fade lasts one second: started at 10.0, alpha is 0.75 at 10.25 and reaches 0 at
        // 11.0. A late frame gives a negative value, which is clamped before it reaches the
        // figure.
        var alpha = 1 - (now - _fadeStart);
        if (fighter.Look != null)
        {
            fighter.Look.Alpha = Math.Max(alpha, 0);
        }
        if (alpha <= 0)
        {
            // Cleared before FadeDone, so the end is reported once and a fade started during that
            // call is not wiped.
            _fadeStart = -1;
            Rules.FadeDone();
        }
    }

    public void AtkBtnOnPress(Node go, bool bState)
    {
        // The button works in manual mode (type 0) with no pause held; otherwise neither its
        // picture nor the rules change.
        if (Rules.m_iBattleType != 0 || Rules.m_iPauses > 0)
        {
            return;
        }
        m_AtkBtn.SpriteName = bState ? "UIBattleBtn2" : "UIBattleBtn1";
        if (bState)
        {
            Rules.AtkPress();
        }
        else
        {
            Rules.AtkRelease();
        }
    }

    public void WugongBtnOnClick(int i) => Rules.WugongBtnOnClick(i);

    public void BtnAutomaticOnClick()
    {
        Rules.BtnAutomaticOnClick();
        // Shows the new mode at once: Refresh sees that m_iBattleType differs from the mode last
        // shown and rewrites the label and the button's picture.
        Refresh();
    }

    public void PlayerItemIconOnClick()
    {
        // False means the status screen is not to be opened, so redrawing the item icons is
        // enough.
        if (!Rules.ItemButton())
        {
            ShowItems();
            return;
        }
        m_PlayerFighter.ReBloodEffectCheck();
        // Hiding the group stops the battle's ticks while the status screen is up; SetEquipData(1)
        // shows it again.
        m_Group.SetActive(false);
        if (Game.UI.Get<UIStatus>() is { } status)
        {
            status.BattleShow(_battleID);
        }
        else
        {
            // With no status screen to open, the return step runs immediately, otherwise the fight
            // would stay hidden and halted.
            SetEquipData(1);
        }
    }
}
