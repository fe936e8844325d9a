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

    private readonly List<(float At, Action Do)> _steps = [];

    public int Side;
    public BattleRules? Rules;
    public IFighterLook? Look;
    public Func<string, EffectView?>? StartEffect;

    /// <summary>The clip the fighter shows now; for tests and pictures.</summary>
    public string State { get; private set; } = Clips.Idle;

    public bool Busy => _steps.Count > 0;

    /// <summary>Plays the action of this fighter; the blow lands at the clip's moment.</summary>
    public void Act(BattleAction action)
    {
        var now = GameTime.Time;
        if (action.Heal)
        {
            Show(Clips.Breathe);
            StartEffect?.Invoke(action.AtkEffect);
            At(now + HealTime, () => End(() => Rules?.AttackEnd(Side)));
            return;
        }
        if (action.Moving && !action.Self)
        {
            var walk = Length(Clips.WalkIn);
            Show(Clips.WalkIn);
            At(now + LandWalking, () =>
            {
                StartEffect?.Invoke(action.AtkEffect);
                Rules?.Land(Side);
            });
            At(now + walk, () => Show(Clips.WalkBack));
            At(now + walk + Length(Clips.WalkBack), () => End(() => Rules?.AttackEnd(Side)));
            return;
        }
        Show(Clips.Strike);
        StartEffect?.Invoke(action.AtkEffect);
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
            StartEffect?.Invoke(action.HitEffect);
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
        var away = Length(Clips.Dodge);
        At(now + away, () => Show(Clips.DodgeReturn));
        At(now + away + Length(Clips.DodgeReturn), () => End(() => Rules?.ReactionEnd(Side)));
    }

    /// <summary>Drops every pending step and stands idle (battle end).</summary>
    public void Reset()
    {
        _steps.Clear();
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
