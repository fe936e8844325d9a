using Inkblade.Engine.Core;
using Inkblade.Engine.Figures;
using Inkblade.Engine.Scene;

namespace VYK.QX.UI;

/// <summary>
/// One duellist's animator: plays an action or a reaction as a timed list of clip changes and reports back to
/// the rules at the clip's moments (the blow lands, the reaction ends, the attack ends). Every effect it starts is
/// an object of its own with its own end, so a later effect never cuts an earlier one short.
/// </summary>
public sealed class BattleFighter : Component
{
    public const float LandWalking = 0.68f;
    public const float LandStanding = 0.38f;
    public const float HealTime = 0.6f;

    /// <summary>A dodged self-hit turns back this soon; a dodged blow waits for the attacker's effect.</summary>
    public const float SelfDodgeTime = 0.2f;

    public const string UnarmedEffect = "skill4";
    public const string HitFallback = "hit100";
    public const string HealingEffect = "skill1";

    private readonly List<(float At, Action Do)> _steps = [];
    private EffectPool? _effects;
    private EffectPool? _debuffs;
    private EffectView? _reBlood;

    public int Side;
    public BattleRules? Rules;
    public IFighterLook? Look;

    /// <summary>How far an effect may reach towards the opponent.</summary>
    public float Reach;

    /// <summary>
    /// 1 once this fighter turned an effect to face the other way (the enemy), 0 before; a medicine's effect keeps
    /// whatever the last attack, hit or self-hit left, for the life of the screen.
    /// </summary>
    public int m_iDir;

    /// <summary>The clip the fighter shows now; for tests and pictures.</summary>
    public string State { get; private set; } = Clips.Idle;

    public bool Busy => _steps.Count > 0;

    public EffectPool m_EffectList => _effects ??= new EffectPool(Node, Reach);

    /// <summary>Debuff effects: never turned, and kept from one battle to the next.</summary>
    public EffectPool m_DeBuffEffectList => _debuffs ??= new EffectPool(Node, Reach);

    /// <summary>The effect that plays over a debuff landing: one per debuff, "skill" alone for any other.</summary>
    public static string DebuffEffect(int debuff) => debuff switch
    {
        1 => "skill55",
        2 => "skill56",
        3 => "skill58",
        4 => "skill54",
        5 => "skill57",
        _ => "skill",
    };

    /// <summary>A debuff landed: its effect shows, unturned, for its effect row's time.</summary>
    public void ShowDebuffEffect(int iType)
    {
        var name = DebuffEffect(iType);
        m_DeBuffEffectList.Show(name, false, Game.EffectData.GetEffectTime(name));
    }

    /// <summary>A medicine was used: the healing effect, turned as this fighter's last effect was.</summary>
    public void ShowReBloodEffect() =>
        _reBlood = m_EffectList.Show(HealingEffect, m_iDir != 0, Game.EffectData.GetEffectTime(HealingEffect));

    /// <summary>The item button opened the status screen: the healing effect is put away.</summary>
    public void ReBloodEffectCheck()
    {
        if (_reBlood != null && _reBlood.Node.ActiveSelf)
        {
            _reBlood.Hide();
        }
    }

    /// <summary>Plays the action of this fighter; the blow lands at the clip's moment.</summary>
    public void Act(BattleAction action)
    {
        var now = GameTime.Time;
        if (action.Heal)
        {
            Show(Clips.Breathe);
            Effect(action.AtkEffect, UnarmedEffect);
            At(now + HealTime, () => End(() => Rules?.AttackEnd(Side)));
            return;
        }
        if (action.Moving && !action.Self)
        {
            var walk = Length(Clips.WalkIn);
            Show(Clips.WalkIn);
            At(now + LandWalking, () =>
            {
                Effect(action.AtkEffect, UnarmedEffect);
                Rules?.Land(Side);
            });
            At(now + walk, () => Show(Clips.WalkBack));
            At(now + walk + Length(Clips.WalkBack), () => End(() => Rules?.AttackEnd(Side)));
            return;
        }
        Show(Clips.Strike);
        Effect(action.AtkEffect, UnarmedEffect);
        At(now + LandStanding, () => Rules?.Land(Side));
        At(now + Math.Max(Length(Clips.Strike), LandStanding + 0.05f), () => End(() => Rules?.AttackEnd(Side)));
    }

    /// <summary>Plays a hit or a dodge of the opponent's action, then reports the reaction's end.</summary>
    public void React(BattleAction action)
    {
        var now = GameTime.Time;
        if (action.Hit)
        {
            Show(Clips.Hit);
            Effect(action.HitEffect, HitFallback);
            if (Look != null)
            {
                Look.Darkened = true;
            }
            At(now + Length(Clips.Hit), () =>
            {
                if (Look != null)
                {
                    Look.Darkened = false;
                }
                End(() => Rules?.ReactionEnd(Side));
            });
            return;
        }
        Show(Clips.Dodge);
        var away = action.Self ? SelfDodgeTime : Game.EffectData.GetEffectTime(Attacker(action.AtkEffect));
        At(now + away, () => Show(Clips.DodgeReturn));
        At(now + away + Length(Clips.DodgeReturn), () => End(() => Rules?.ReactionEnd(Side)));
    }

    /// <summary>Drops every pending step and stands idle (battle end): its effects go, its debuff effects wait.</summary>
    public void Reset()
    {
        _steps.Clear();
        m_EffectList.Clear();
        m_DeBuffEffectList.HideAll();
        _reBlood = null;
        Show(Clips.Idle);
        if (Look != null)
        {
            Look.Darkened = false;
            Look.Alpha = 1;
        }
    }

    protected override void Update()
    {
        var now = GameTime.Time;
        for (var i = 0; i < _steps.Count; i++)
        {
            if (now >= _steps[i].At)
            {
                var step = _steps[i].Do;
                _steps.RemoveAt(i);
                i--;
                step();
            }
        }
    }

    private static string Attacker(string effect) => effect.Length == 0 ? UnarmedEffect : effect;

    /// <summary>
    /// An attack, hit or self-hit effect for its row's time, the enemy's face the other way; an effect without a
    /// row shows as the fallback ("skill4" for attacks, "hit100" for hits) and its row.
    /// </summary>
    private void Effect(string name, string fallback)
    {
        if (name.Length == 0)
        {
            return;
        }
        if (Game.EffectData.GetEffectDataNode(name) == null)
        {
            name = fallback;
        }
        m_iDir = Side == BattleAction.Enemy ? 1 : 0;
        m_EffectList.Show(name, m_iDir != 0, Game.EffectData.GetEffectTime(name));
    }

    private float Length(string clip) => Look?.Length(clip) ?? 0.5f;

    private void At(float at, Action step) => _steps.Add((at, step));

    private void Show(string clip)
    {
        State = clip;
        Look?.Play(clip);
    }

    private void End(Action report)
    {
        Show(Clips.Idle);
        report();
    }
}
