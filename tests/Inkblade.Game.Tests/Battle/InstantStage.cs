using VYK.QX.UI;

namespace Inkblade.Game.Tests.Battle;

/// <summary>
/// A stage without pictures: every animation ends on the next frame, in the order the fighters would report it
/// (the blow lands, the defender's reaction ends, the attack ends). It counts what the screen would show.
/// </summary>
public sealed class InstantStage : IBattleStage
{
    private readonly Queue<Action> _pending = new();

    public BattleRules Rules { get; set; } = null!;

    public float Now { get; private set; }

    public int Ends { get; private set; }

    public int Restores { get; private set; }

    public BattleResult? Result { get; private set; }

    public List<(int Side, int Value, int Kind, bool Main)> Numbers { get; } = [];

    /// <summary>One frame of 1/60 s: one fixed step, one pending answer, the per-frame tick.</summary>
    public void Frame()
    {
        Now += 1f / 60f;
        Rules.FixedTick();
        if (_pending.Count > 0)
        {
            _pending.Dequeue()();
        }
        Rules.FrameTick();
    }

    /// <summary>Forgets the last battle's counts.</summary>
    public void Reset()
    {
        _pending.Clear();
        Ends = 0;
        Restores = 0;
        Result = null;
        Numbers.Clear();
    }

    public void PlayAction(BattleAction action)
    {
        var side = action.Side;
        if (!action.Heal)
        {
            _pending.Enqueue(() => Rules.Land(side));
        }
        _pending.Enqueue(() => Rules.AttackEnd(side));
    }

    public void PlayReaction(int side, BattleAction action) => _pending.Enqueue(() => Rules.ReactionEnd(side));

    public void ShowNumber(int side, int value, int kind, bool main, bool violent, int pieces) =>
        Numbers.Add((side, value, kind, main));

    public void PlayRestore(int side) => Restores += side == BattleAction.Hero ? 1 : 0;

    public void ShowDebuff(int side, int debuff)
    {
    }

    public void ShowRestraint(int rule)
    {
    }

    public void Prompt(string text)
    {
    }

    public void FadeOut(int side) => _pending.Enqueue(Rules.FadeDone);

    public void ShowEnd(BattleResult result)
    {
        Ends++;
        Result = result;
    }

    public void Sound(string name, bool voice)
    {
    }
}
