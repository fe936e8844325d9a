/*
 * Loads five parameter rows once, when the object is built, and offers them as arrays and named
 * values next to the constants fixed in code. Each row goes through `Read`, which returns either
 * the table's values or a copy of the fallback, never a mix of both. The named properties just
 * index those arrays, so a position must keep its meaning in the table, the fallback and the
 * property alike.
 */
using Inkblade.Engine.Core;

namespace VYK.QX.UI;

/// <summary>
/// The tuning rows the battle reads, with the positions named. A missing row is logged once and read as the
/// fallback below, so a damaged table still gives a battle that ends.
/// </summary>
public sealed class BattleTuning
{
    public const int HeroFactorsRow = 4;
    public const int ColourRow = 5;
    public const int RulesRow = 8;
    public const int TimedItemRow = 10;
    public const int EssenceRow = 13;

    // Fixed numbers of the rules.
    public const float ManualGaugeFactor = 0.7f;
    public const float AutomaticGaugeFactor = 1.4f;
    public const float NormalAttackThreshold = 0.3f;
    public const float GaugeFull = 1f;
    public const float StepsPerSecond = 60f;
    public const float DisadvantageFactor = 0.6f;
    public const float SpreadMax = 0.1f;
    public const float StrategyDamageShare = 0.1f;
    public const float StrategyFastThreshold = 0.9f;
    public const float StrategySlowThreshold = 1.1f;
    public const float EnemyHealChance = 0.7f;
    public const int NormalAttackOdds = 40;
    public const int NormalAttackCorrectionStep = 10;
    public const float AccessoryLossChance = 0.3f;
    public const float PauseTimeScale = 1e-7f;
    public const int TalentFiveCap = 15;
    public const float CuredResistance = 100f;
    public const float CertainChance = 100f;

    /// <summary>
    /// Each fallback has ten entries because the properties read as far as position 9; a shorter
    /// one would fail on access.
    /// </summary>
    private static readonly float[] P4Fallback = [3, 6, 1.5f, 5, 2, 4, 1, 1.5f, 0, 0];
    private static readonly float[] P5Fallback = [1.3f, 0.25f, 1.25f, 0.2f, 0, 0, 0, 0, 0, 0];
    private static readonly float[] P8Fallback = [1, 1000, 1, 0.6f, 20, 0.05f, 1.5f, 0.3f, 0.1f, 6];
    private static readonly float[] P10Fallback = [6, 2, 0, 0, 0, 0, 0, 0, 0, 0];
    private static readonly float[] P13Fallback = [12, 8, 0, 0, 0, 0, 0, 0, 0, 0];

    public float[] P4 { get; } = Read(HeroFactorsRow, P4Fallback);
    public float[] P5 { get; } = Read(ColourRow, P5Fallback);
    public float[] P8 { get; } = Read(RulesRow, P8Fallback);
    public float[] P10 { get; } = Read(TimedItemRow, P10Fallback);
    public float[] P13 { get; } = Read(EssenceRow, P13Fallback);

    // P8 positions.
    public float HitFactor => P8[0];
    /// <summary>
    /// Divides the defender's defence. With the fallbacks, defence 300 gives a reduction of 0.3,
    /// and 900 gives 0.9, cut to the cap of 0.6.
    /// </summary>
    public float DefenceScale => P8[1];
    public float DefenceFactor => P8[2];
    public float DefenceCap => P8[3];
    public float RoundsPerLevel => P8[4];
    public float PoisonShare => P8[5];
    public float FreezeSeconds => P8[6];
    public float ConfusionChance => P8[7];
    public float DrainShare => P8[8];
    public float DebuffSeconds => P8[9];

    // P5 positions.
    public float RuleOneFactor => P5[0];
    public float RuleThreeGauge => P5[1];
    public float WeakenFactor => P5[2];
    public float RuleFourMpShare => P5[3];

    private static float[] Read(int row, float[] fallback)
    {
        var node = Game.ParameterData.GetParameterDataNode(row);
        // A row that is too short is treated like a missing one, so the fixed positions can be
        // indexed without further checks.
        if (node == null || node.m_ParameterList.Count < ParameterDataNode.Positions)
        {
            Log.Error("沒有參數資料 " + row);
            // Cloned because the arrays are handed out and writable: a change through one instance
            // would otherwise alter the fallback for the next.
            return (float[])fallback.Clone();
        }
        var values = node.m_ParameterList.ToArray();
        // A zero divisor would poison every number after it.
        if (row == RulesRow && values[1] == 0 || row == EssenceRow && (values[0] == 0 || values[1] == 0))
        {
            Log.Error("參數資料 " + row + " 有零除數");
            return (float[])fallback.Clone();
        }
        return values;
    }
}
