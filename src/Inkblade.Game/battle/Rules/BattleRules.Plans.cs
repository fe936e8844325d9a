/*
 * Chooses the next move of both fighters and stores it as a plan, without carrying it out.
 * RandomTargetAtk picks the enemy's move and the bar value it must reach. PlayerStrategyAtk picks
 * the hero's move by m_iBattleStrategy, and its branches end in PlanSlot or PlanNormal, which
 * write the skill flag and the kung-fu together. The turn counters live in fields, so a rotation
 * goes on from one call to the next.
 */
using Inkblade.Engine.Core;

namespace VYK.QX.UI;

public sealed partial class BattleRules
{
    public const int EnemyNormal = 0;
    public const int EnemyHeal = 1;
    public const int EnemyKofu = 2;

    /// <summary>
    /// Holds one of the three Enemy constants above.
    /// </summary>
    public int m_iTragetAtkType;
    /// <summary>
    /// Index into m_TargetSkillList; it has a meaning only while the type is EnemyKofu.
    /// </summary>
    public int m_iTargetAtkIndex;
    /// <summary>
    /// Grows with each normal attack that the odds pick and returns to 0 once they pick something
    /// else, so a skill becomes likelier the longer it stays away.
    /// </summary>
    public int m_iSkillCorrection;

    public bool m_bSkill;

    /// <summary>The hero's planned kung-fu (none for the normal attack); the running one is in the action.</summary>
    public WuGongNode? m_WuGongNode;

    /// <summary>
    /// PlanNormal leaves the last slot in place, so read this only while m_bSkill is true.
    /// </summary>
    public int m_iPlayerSkillIndex;
    /// <summary>
    /// Shared by strategies 0, 1 and 2, so after a change of strategy it can lie beyond the new
    /// list.
    /// </summary>
    public int m_iUseIndex;
    public int m_iAtkWugongCount;

    /// <summary>The colour that beats a colour: against 0 colour 2, against 1 colour 0, against 2 colour 1.</summary>
    public static int Beats(int colour) => colour switch
    {
        0 => 2,
        1 => 0,
        2 => 1,
        _ => 3,
    };

    public void RandomTargetAtk()
    {
        // Under debuff 2 the enemy can plan only a normal attack, and the correction is left
        // untouched.
        if (m_TargetUseData.m_iDeBuff == 2)
        {
            m_iTragetAtkType = EnemyNormal;
            m_fTargetAtkValue = BattleTuning.NormalAttackThreshold;
            return;
        }
        // The roll runs from 0 to 100. If the odds were 60 and the step 10, a roll below 60 would
        // give a normal attack, and the next one would need a roll below 50.
        var r = GameRandom.Range(0, 101);
        if (r < BattleTuning.NormalAttackOdds - m_iSkillCorrection)
        {
            m_iTragetAtkType = EnemyNormal;
            m_fTargetAtkValue = BattleTuning.NormalAttackThreshold;
            m_iSkillCorrection += BattleTuning.NormalAttackCorrectionStep;
            return;
        }
        m_iSkillCorrection = 0;
        var e = m_TargetUseData;
        // Dividing by 2f keeps the half point: with 101 HP, 50 counts as below half. The heal
        // needs a roll at or above EnemyHealChance, so a higher constant makes heals rarer.
        if (m_TargetRestoreHpSkill != null && e.m_iNowHp < e.m_iHp / 2f
            && GameRandom.Range(0f, 1f) >= BattleTuning.EnemyHealChance)
        {
            m_iTragetAtkType = EnemyHeal;
            m_fTargetAtkValue = Energy(m_TargetRestoreHpSkill.m_iID);
            return;
        }
        // Without this exit the random index below would point into an empty list.
        if (m_TargetSkillList.Count == 0)
        {
            m_iTragetAtkType = EnemyNormal;
            m_fTargetAtkValue = BattleTuning.NormalAttackThreshold;
            return;
        }
        m_iTragetAtkType = EnemyKofu;
        m_iTargetAtkIndex = GameRandom.Range(0, m_TargetSkillList.Count);
        // The random pick stands unless the hero shows a colour and the enemy has a skill that
        // beats it. Against colour 0 the first skill of colour 2 replaces it; a hero colour of -1
        // changes nothing.
        var heroColour = m_PlayerUseData.m_iWugongEffect;
        if (heroColour is >= 0 and <= 3)
        {
            var wanted = Beats(heroColour);
            var index = m_TargetSkillList.FindIndex(s => s.m_iColor == wanted);
            if (index >= 0)
            {
                m_iTargetAtkIndex = index;
            }
        }
        m_fTargetAtkValue = Energy(m_TargetSkillList[m_iTargetAtkIndex].m_iID);
    }

    /// <summary>
    /// Turns a percentage into a bar value, so 80 becomes 0.8. A missing row gives 0.
    /// </summary>
    private static float Energy(int kofu) => (Game.KofuData.GetKofuDataNode(kofu)?.m_iEnergy ?? 0) * 0.01f;

    public void PlayerStrategyAtk()
    {
        switch (m_iBattleStrategy)
        {
            case 0:
                {
                    // Walks slots 0 to 4 in order. The index moves on even when the slot is empty
                    // or too dear, so such a slot costs one normal attack instead of blocking the
                    // rotation.
                    var i = m_iUseIndex;
                    if (SlotUsable(i) && Affordable(i))
                    {
                        PlanSlot(i);
                    }
                    else
                    {
                        PlanNormal();
                    }
                    m_iUseIndex = m_iUseIndex >= 4 ? 0 : m_iUseIndex + 1;
                    break;
                }
            case 1:
                PlanInTurn(m_WugongEnergyList);
                break;
            case 2:
                PlanInTurn(m_WugongHurtList);
                break;
            case 3:
                // One call in four tries a heal: the counter goes 0, 1, 2, 3 and back to 0, and
                // only 0 looks for a heal that can be paid. Without one, the turn becomes a random
                // attack.
                if (m_iAtkWugongCount == 0)
                {
                    var heals = m_ReturnHpList.FindAll(Affordable);
                    if (heals.Count > 0)
                    {
                        RandomPlayerReturnHpWuGong(heals);
                    }
                    else
                    {
                        RandomPlayerAtk();
                    }
                    m_iAtkWugongCount = 1;
                }
                else
                {
                    m_iAtkWugongCount = m_iAtkWugongCount >= 3 ? 0 : m_iAtkWugongCount + 1;
                    RandomPlayerAtk();
                }
                break;
            case 5:
                // A heal is drawn one time in four. If it cannot be paid, the hero falls back to
                // the normal attack and not to a random one.
                if (m_ReturnHpList.Count > 0 && GameRandom.Range(0, 4) == 0)
                {
                    var heals = m_ReturnHpList.FindAll(Affordable);
                    if (heals.Count > 0)
                    {
                        RandomPlayerReturnHpWuGong(heals);
                    }
                    else
                    {
                        PlanNormal();
                    }
                }
                else
                {
                    RandomPlayerAtk();
                }
                break;
            default:
                PlanNormal();
                break;
        }
    }

    private void PlanInTurn(List<WugongSortNode> list)
    {
        if (list.Count == 0)
        {
            PlanNormal();
            return;
        }
        // Brings an index left over from another strategy or a longer list back into range before
        // it is used.
        if (m_iUseIndex >= list.Count)
        {
            m_iUseIndex = 0;
        }
        var slot = list[m_iUseIndex].m_iIndex;
        if (Affordable(slot))
        {
            PlanSlot(slot);
        }
        else
        {
            PlanNormal();
        }
        // Moves on whether or not the MP sufficed, so an entry that is too dear is passed over
        // until the next round.
        m_iUseIndex = m_iUseIndex + 1 >= list.Count ? 0 : m_iUseIndex + 1;
    }

    public void RandomPlayerAtk()
    {
        // Two times in three a kung-fu is tried; the other third, or a lack of MP for all of them,
        // ends in the normal attack.
        if (GameRandom.Range(0, 3) != 0)
        {
            var usable = m_WugongIndexList.FindAll(Affordable);
            if (usable.Count > 0)
            {
                PlanSlot(usable[GameRandom.Range(0, usable.Count)]);
                return;
            }
        }
        PlanNormal();
    }

    /// <summary>
    /// The list must not be empty; PlayerStrategyAtk checks the count before calling.
    /// </summary>
    public void RandomPlayerReturnHpWuGong(List<int> list) => PlanSlot(list[GameRandom.Range(0, list.Count)]);

    private bool Affordable(int slot)
    {
        // SlotUsable comes first, so the equipment is not looked up for a slot that cannot be
        // used. MP equal to the cost is enough.
        var learned = SlotUsable(slot) ? Record.GetKofu(m_EquipWugong[slot]) : null;
        return learned != null && m_PlayerUseData.m_iNowMp >= learned.m_iMp;
    }

    /// <summary>
    /// Does not test MP; that is left to the caller through Affordable. An unlearned kung-fu
    /// becomes a normal attack.
    /// </summary>
    private void PlanSlot(int slot)
    {
        var learned = Record.GetKofu(m_EquipWugong[slot]);
        if (learned == null)
        {
            PlanNormal();
            return;
        }
        m_bSkill = true;
        m_WuGongNode = learned;
        m_iPlayerSkillIndex = slot;
    }

    private void PlanNormal()
    {
        m_bSkill = false;
        m_WuGongNode = null;
    }
}
