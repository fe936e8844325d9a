using Inkblade.Engine.Core;

namespace VYK.QX.UI;

/// <summary>
/// The rules of one duel, without widgets: set-up, gauges, plans, resolution, landing and the end. The screen
/// owns one for its lifetime (the talent memory and the final chain's position outlive a battle) and opens every
/// battle on it; the stage plays what the rules decide and reports back when blows land and animations end.
/// </summary>
public sealed partial class BattleRules
{
    public const int Slots = 5;

    private readonly IBattleStage _stage;
    private readonly Func<float> _clock;

    private readonly Func<PlayerStatus> _record;

    /// <summary>The record is looked up at each use: the screen outlives no record, but may wake before it.</summary>
    public BattleRules(Func<PlayerStatus> record, IBattleStage stage, Func<float> clock)
    {
        _record = record;
        _stage = stage;
        _clock = clock;
        Tuning = new BattleTuning();
        m_fSpacingTime = Tuning.P10[1];
        m_fItemTime = Tuning.P10[0];
        foreach (var row in Game.TalentData.m_TalentDataNodeList)
        {
            m_PlayerTalentList.Add(new PlayerTalentNode { m_fValue1 = row.m_fValue1, m_fValue2 = row.m_fValue2 });
        }
    }

    public PlayerStatus Record => _record();

    public BattleTuning Tuning { get; }

    public float Now => _clock();

    public BattleUseData m_PlayerUseData = new();
    public BattleUseData m_TargetUseData = new() { m_iType = 1 };
    public BattleDataNode? m_BattleDataNode;
    public NpcDataNode? m_NpcDataNode;
    public List<int> m_EquipWugong = [];
    public readonly float[] m_UseTime = new float[Slots];
    public readonly bool[] m_ShowWuGongColor = new bool[Slots];
    public readonly List<int> m_WugongIndexList = [];
    public readonly List<int> m_ReturnHpList = [];
    public readonly List<WugongSortNode> m_WugongHurtList = [];
    public readonly List<WugongSortNode> m_WugongEnergyList = [];
    public readonly List<SkillUseNode> m_TargetSkillList = [];
    public SkillUseNode? m_TargetRestoreHpSkill;
    public readonly List<PlayerTalentNode> m_PlayerTalentList = [];
    public int m_iLastBattleIndex;
    public bool m_bWildBattle;
    public int m_iTotalHurt;
    public int m_iTotalAtkValue;
    public float m_fPlayerSpeed;
    public int m_iBattleType;
    public int m_iBattleStrategy;
    public int m_iSelectStrategy;
    public float m_fSpacingTime;
    public float m_fItemTime;

    /// <summary>True while a talent of that id is owned in this battle.</summary>
    public bool Has(int talent) => Talent(talent)?.m_bHave == true;

    public float V1(int talent) => Talent(talent)?.m_fValue1 ?? 0f;

    public float V2(int talent) => Talent(talent)?.m_fValue2 ?? 0f;

    public PlayerTalentNode? Talent(int talent) =>
        talent >= 1 && talent <= m_PlayerTalentList.Count ? m_PlayerTalentList[talent - 1] : null;

    public BattleUseData Fighter(int side) => side == BattleAction.Hero ? m_PlayerUseData : m_TargetUseData;

    public BattleUseData Opponent(int side) => side == BattleAction.Hero ? m_TargetUseData : m_PlayerUseData;

    // HP and MP operations.

    public void AddHp(int side, int n)
    {
        var f = Fighter(side);
        f.m_iNowHp = Math.Clamp(f.m_iNowHp + n, 0, Math.Max(f.m_iHp, 0));
        _stage.ShowNumber(side, n, 2, false, false, 1);
    }

    public void AddMp(int side, int n)
    {
        var f = Fighter(side);
        f.m_iNowMp = Math.Clamp(f.m_iNowMp + n, 0, Math.Max(f.m_iMp, 0));
        _stage.ShowNumber(side, n, 1, false, false, 1);
    }

    /// <summary>Takes HP; type 0 is the blow's main number, any other a side number.</summary>
    public void LessHp(int side, int n, bool violent, int type, int pieces = 1)
    {
        var f = Fighter(side);
        f.m_iNowHp = Math.Max(f.m_iNowHp - n, 0);
        if (side == BattleAction.Hero)
        {
            m_iTotalHurt += n;
        }
        else
        {
            m_iTotalAtkValue += n;
        }
        _stage.ShowNumber(side, n, 0, type == 0, violent, pieces);
        if (f.m_iNowHp == 0)
        {
            m_bEnd = true;
            m_bReStore = false;
        }
    }

    /// <summary>Takes MP without a number, never below 0.</summary>
    public void SpendMp(BattleUseData f, int n) => f.m_iNowMp = Math.Clamp(f.m_iNowMp - n, 0, Math.Max(f.m_iMp, 0));

    private static float Roll() => GameRandom.Range(0f, 1f);

    private float DefenceReduction(BattleUseData defender) =>
        defender.m_iDeBuff == 3
            ? 0f
            : Math.Min(defender.m_iDef / Tuning.DefenceScale * Tuning.DefenceFactor, Tuning.DefenceCap);
}
