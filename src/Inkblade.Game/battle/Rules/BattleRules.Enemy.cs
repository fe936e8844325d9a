/*
 * Resolves the enemy's turn, which FixedTick starts when the enemy's gauge is full and no exchange
 * is running. TargetAtk turns the plan in m_iTragetAtkType and m_iTargetAtkIndex into a
 * BattleAction: a heal, a blow at the hero, or a confused blow at itself. Hit, critical and damage
 * are all settled before the stage plays the action; MP costs and heals apply at once, while a
 * blow's damage is just stored in the action. AttackEnd later drops the action and makes the next
 * plan.
 */
namespace VYK.QX.UI;

public sealed partial class BattleRules
{
    /// <summary>The enemy acts on its plan and starts its animation.</summary>
    public void TargetAtk()
    {
        if (m_bEnd)
        {
            return;
        }
        // Stops both gauges for the exchange; ReStartGather turns them on again once the attack
        // and reaction flags are clear.
        m_bGather = false;
        var e = m_TargetUseData;
        var h = m_PlayerUseData;
        var npc = m_NpcDataNode!;
        // Debuff 1 takes its share of maximum HP before the enemy acts, so it can end the battle
        // with no action made.
        if (e.m_iDeBuff == 1)
        {
            LessHp(BattleAction.Enemy, (int)(e.m_iHp * Tuning.PoisonShare), false, 1);
            if (e.m_iNowHp == 0)
            {
                Lose(BattleAction.Enemy);
                return;
            }
        }
        var act = new BattleAction
        {
            Side = BattleAction.Enemy,
            AtkEffect = npc.m_strAtkEffect,
            HitEffect = npc.m_strHitEffect,
        };
        // A normal attack the hero has pressed but not released is now stale: AtkRelease compares
        // this count and drops it.
        _exchange++;
        m_bTargetAtk = true;
        m_bAtking = true;
        m_EnemyAction = act;
        // The confused blow replaces the plan entirely: it costs no MP and returns before Drain.
        if (e.m_iDeBuff == 4 && Roll() < Tuning.ConfusionChance)
        {
            act.Self = true;
            TargetAtkSelf(act);
            _stage.PlayAction(act);
            return;
        }
        var skill = m_iTragetAtkType switch
        {
            EnemyHeal => m_TargetRestoreHpSkill,
            EnemyKofu when m_iTargetAtkIndex < m_TargetSkillList.Count => m_TargetSkillList[m_iTargetAtkIndex],
            _ => null,
        };
        // A skill the enemy can't pay for, or one without a row, falls back to the normal attack.
        // From here on skill and row are both set or both null, which the row! below relies on.
        if (skill != null && skill.m_iMp > e.m_iNowMp)
        {
            skill = null;
        }
        var row = skill == null ? null : Game.KofuData.GetKofuDataNode(skill.m_iID);
        if (row == null)
        {
            skill = null;
        }
        act.Row = row;
        // -1 stands for no colour, so a normal attack matches none of the colour rules.
        e.m_iWugongEffect = row?.m_iKofuColor ?? -1;
        var a = row != null && row.m_iKofuOneEffect != 0
            ? Game.KofuAttachData.GetKofuAttachNode(row.m_iKofuOneEffect)
            : null;
        act.Attach = a;
        if (row != null)
        {
            act.Moving = row.m_bMoveAtk;
            act.AtkEffect = "skill" + row.m_iKofuID.ToString(System.Globalization.CultureInfo.InvariantCulture);
            act.HitEffect = row.m_strHitEffect;
        }
        else
        {
            act.Moving = true;
        }
        // A heal rolls no hit: Hit stays false and Damage 0.
        if (skill != null && row!.m_iUseType == 1)
        {
            act.Heal = true;
            SpendMp(e, skill.m_iMp);
            var heal = (int)(e.m_iAtk * skill.m_fHurt);
            heal = HealEffects(e, a, heal, BattleAction.Enemy);
            AddHp(BattleAction.Enemy, heal);
        }
        else
        {
            ResolveEnemyBlow(act, skill, a);
        }
        _stage.PlayAction(act);
        Drain(BattleAction.Enemy);
    }

    /// <summary>
    /// Fills in the outcome of a blow at the hero, without taking his HP. The hero's colour is the
    /// one left by his latest action.
    /// </summary>
    private void ResolveEnemyBlow(BattleAction act, SkillUseNode? skill, KofuAttachNode? a)
    {
        var e = m_TargetUseData;
        var h = m_PlayerUseData;
        float r;
        // Talent 58 skips the roll, and with it the colour rule and attachment 1 in the other
        // branch.
        if (Has(58))
        {
            r = 1;
        }
        else
        {
            r = Roll();
            // Colour 1 against 2 is settled before the hit test because it forces the highest
            // roll; the two other colour rules need a hit first.
            if (e.m_iWugongEffect == 1 && h.m_iWugongEffect == 2)
            {
                m_iTargetAtkRestraint = 2;
                e.m_bHurtWeaken = true;
                r = 1;
            }
            else if (a?.m_iID == 1)
            {
                r = a.m_fValue1;
            }
        }
        // The blow lands when r is above this threshold: at 0.2, a roll of 0.2 misses and 0.21
        // hits.
        var t = h.m_fDodge - e.m_fHit * Tuning.HitFactor;
        if (Has(25) && m_fAtkBarValue >= V1(25))
        {
            t *= V2(25);
        }
        var red = DefenceReduction(h);
        if (r > t)
        {
            act.Hit = true;
            int i;
            if (skill != null)
            {
                // The skill's MP is spent on a hit and on a miss alike.
                SpendMp(e, skill.m_iMp);
                i = (int)(e.m_iAtk * skill.m_fHurt);
            }
            else
            {
                i = e.m_iAtk;
            }
            // Defence is taken from plain attack, not from the skill's scaled value. Attack 100,
            // m_fHurt 1.5 and reduction 0.25 give 150 - 25 = 125; talent 15 at 0.5 then makes it
            // 62, as casts cut fractions.
            i = Has(15) ? (int)((i - (int)(red * e.m_iAtk)) * V1(15)) : i - (int)(red * e.m_iAtk);
            if (Has(65))
            {
                i = (int)(i * V1(65));
            }
            if (e.m_iWugongEffect == 0 && h.m_iWugongEffect == 1)
            {
                m_iTargetAtkRestraint = 1;
                i = (int)(i * Tuning.RuleOneFactor);
            }
            else if (e.m_iWugongEffect == 2 && h.m_iWugongEffect == 0)
            {
                m_iTargetAtkRestraint = 3;
                // AttackEnd turns this flag into extra gauge for the enemy.
                e.m_bAddGather = true;
            }
            if (a != null)
            {
                // Attachment 4 grows with the enemy's lost HP: at 100 of 200 HP, with value1 0.5
                // and value2 1, the factor is 1 * (0.5 / 0.5) + 1 = 2. Its guards prevent division
                // by zero.
                i = a.m_iID switch
                {
                    6 when e.m_iDeBuff != 0 => (int)(i * a.m_fValue1),
                    5 when h.m_iDeBuff != 0 => (int)(i * a.m_fValue1),
                    4 when a.m_fValue1 != 0 && e.m_iHp > 0 =>
                        (int)(i * (a.m_fValue2 * ((e.m_iHp - e.m_iNowHp) / (float)e.m_iHp / a.m_fValue1) + 1)),
                    _ => i,
                };
            }
            // Used up by the first blow that lands; a miss leaves it set.
            if (h.m_bHurtWeaken)
            {
                h.m_bHurtWeaken = false;
                i = (int)(i * (Has(50) ? V1(50) : Tuning.WeakenFactor));
            }
            // Must be taken before the critical and the spread, which a dodge's cost leaves out.
            act.DodgeDamage = Math.Max(i, 1);
            var p = e.m_fViolentProbability + (a?.m_iID == 2 ? a.m_fValue1 : 0);
            if (Roll() < p)
            {
                act.Violent = true;
                i = (int)(i * e.m_fViolentMagnification);
                // Attachment 9 scales the hero's gauge as soon as the critical is rolled, not when
                // the blow lands.
                if (a?.m_iID == 9)
                {
                    m_fAtkBarValue *= a.m_fValue1;
                }
            }
            var u = Inkblade.Engine.Core.GameRandom.Range(0f, BattleTuning.SpreadMax);
            var coin = Inkblade.Engine.Core.GameRandom.Range(0, 2);
            var c = Math.Max(i, 1);
            // The coin picks the direction: c = 100 and u = 0.05 give 95 or 105.
            c = coin == 1 ? c - (int)(u * c) : c + (int)(u * c);
            // The hero's shield takes the enemy's blows too.
            act.Damage = Absorb(h, Math.Max(c, 1));
        }
        else
        {
            act.Hit = false;
            if (skill != null)
            {
                SpendMp(e, skill.m_iMp);
            }
            act.DodgeDamage = DodgeBase(e, h, red, skill?.m_fHurt);
        }
        act.Restraint = m_iTargetAtkRestraint;
    }

    /// <summary>
    /// The enemy is both attacker and defender here, so its own dodge, hit and defence count;
    /// talents, attachments and colours play no part.
    /// </summary>
    private void TargetAtkSelf(BattleAction act)
    {
        var e = m_TargetUseData;
        var r = Roll();
        e.m_iWugongEffect = -1;
        var red = DefenceReduction(e);
        act.DodgeDamage = DodgeBase(e, e, red, null);
        if (r > e.m_fDodge - e.m_fHit * Tuning.HitFactor)
        {
            act.Hit = true;
            var i = e.m_iAtk;
            if (Roll() < e.m_fViolentProbability)
            {
                act.Violent = true;
                // Defence comes off before the critical multiplies: attack 100, reduction 0.25 and
                // magnification 2 give 150.
                i = (int)((i - (int)(red * i)) * e.m_fViolentMagnification);
            }
            else
            {
                i -= (int)(red * i);
            }
            act.Damage = Math.Max(Spread(i), 1);
        }
        else
        {
            act.Hit = false;
        }
    }
}
