namespace VYK.QX.UI;

/// <summary>
/// What the rules ask of the screen and the fighters. The fighters answer through
/// <see cref="BattleRules.Land"/>, <see cref="BattleRules.ReactionEnd"/> and <see cref="BattleRules.AttackEnd"/>;
/// a stage without pictures answers them at once, so rules and sweeps run without widgets.
/// </summary>
public interface IBattleStage
{
    /// <summary>The fighter of the action plays it: moving or standing attack, heal or self-hit.</summary>
    void PlayAction(BattleAction action);

    /// <summary>The defender shows a hit or a dodge of the action.</summary>
    void PlayReaction(int side, BattleAction action);

    /// <summary>A number floats over a fighter: kind 0 damage, 1 MP, 2 HP; main is the blow's number.</summary>
    void ShowNumber(int side, int value, int kind, bool main, bool violent, int pieces);

    /// <summary>A medicine's restore effect on a fighter.</summary>
    void PlayRestore(int side);

    /// <summary>A debuff took hold on a fighter (0 when it ended).</summary>
    void ShowDebuff(int side, int debuff);

    /// <summary>A colour rule struck: its picture.</summary>
    void ShowRestraint(int rule);

    /// <summary>A prompt with a word of kind 5.</summary>
    void Prompt(string text);

    /// <summary>The loser fades; the stage calls <see cref="BattleRules.FadeDone"/> when it is gone.</summary>
    void FadeOut(int side);

    /// <summary>The end panel with its reward lines (at most two shown).</summary>
    void ShowEnd(BattleResult result);

    /// <summary>Plays a sound or voice; "0" and empty names are never passed.</summary>
    void Sound(string name, bool voice);
}

/// <summary>What the end panel shows.</summary>
public sealed class BattleResult
{
    public bool Win;
    public int Essence;
    public List<RewardTypeNode> Rewards { get; } = [];
}
