/*
 * Works out the hero's whole action when it starts and returns it as a BattleAction for Land to
 * apply later. PlayerAtk handles poison, confusion and healing first, each with its own early
 * return, then rolls the hit and passes the damage through talents, restraints, attachments,
 * critical, spread and absorption. MP, experience, healing and the defender's absorption pool
 * change at once, while the damage waits in the action. One-shot flags and talents are used up on
 * the way, so the order of the steps matters and a blow must be resolved only once.
 */
using Inkblade.Engine.Core;

namespace VYK.QX.UI;

public sealed partial class BattleRules
{
    /// <summary>
    /// Used when a confused hero strikes himself, whatever he carries; the constant below is the
    /// one for a normal attack without a weapon.
    /// </summary>
    public const string UnarmedEffect = "skill4";
    public const string PlainWeaponEffect = "skill100";

    /// <summary>
    /// 0 means none, 1 is colour 0 against 1, 2 is colour 1 against 2, and 3 is colour 2 against 0.
    /// Landing a hit sets it back to 0.
    /// </summary>
    public int m_iPlayerAtkRestraint;
    public int m_iTargetAtkRestraint;

    /// <summary>The hero acts: learned kung-fu of slot, or the normal attack (null). Resolved in full now.</summary>
    public BattleAction PlayerAtk(WuGongNode? k, int slot)
    {
        var h = m_PlayerUseData;
        var e = m_TargetUseData;
        // A kung-fu without a data row is played as a normal attack: HeroKofu stays null and the
        // MP cost becomes 0.
        var row = k == null ? null : Game.KofuData.GetKofuDataNode(k.m_iID);
        var a = k != null && k.m_iKofuAttachData != 0
            ? Game.KofuAttachData.GetKofuAttachNode(k.m_iKofuAttachData)
            : null;
        var act = new BattleAction
        {
            Side = BattleAction.Hero,
            HeroKofu = row == null ? null : k,
            Row = row,
            Attach = a,
            Slot = slot,
        };
        var iMp = act.HeroKofu?.m_iMp ?? 0;
        HeroEffects(act);
        // Poison costs a share of maximum HP before the hero acts. If it brings him to 0, the
        // action is returned as dropped, with no MP spent and no blow.
        if (h.m_iDeBuff == 1)
        {
            var loss = (int)(h.m_iHp * Tuning.PoisonShare);
            if (Has(61))
            {
                loss = (int)(loss * V1(61));
            }
            LessHp(BattleAction.Hero, loss, false, 1);
            if (h.m_iNowHp == 0)
            {
                act.Dropped = true;
                return act;
            }
        }
        if (h.m_iDeBuff == 4 && Roll() < Tuning.ConfusionChance)
        {
            // Replaces what HeroEffects has just set, so this must come after it.
            act.Self = true;
            act.AtkEffect = UnarmedEffect;
            act.Moving = false;
            PlayerAtkSelf(act);
            return act;
        }
        if (act.HeroKofu != null && act.HeroKofu.m_iUseType == 1)
        {
            // MP is taken without a test, so the plan must have checked it. An attachment works on
            // the heal before talent 53 scales it, which means MP gained from attachment 100
            // leaves the talent out.
            act.Heal = true;
            SpendMp(h, iMp);
            var heal = (int)(h.m_iAtk * act.HeroKofu.m_fHurt);
            heal = HealEffects(h, a, heal, BattleAction.Hero);
            if (Has(53))
            {
                heal = (int)(heal * V1(53));
            }
            AddHp(BattleAction.Hero, heal);
            GrantExp(act.HeroKofu, heal);
            act.Hit = false;
            return act;
        }
        var r = Roll();
        // Colour 1 against 2 raises the roll to 1 instead of the damage, and marks the hero so
        // that a blow against him is scaled down, as the same flag does for the enemy further on.
        if (h.m_iWugongEffect == 1 && e.m_iWugongEffect == 2)
        {
            m_iPlayerAtkRestraint = 2;
            h.m_bHurtWeaken = true;
            r = 1;
        }
        else
        {
            // Attachment 1 replaces the roll with its own value; talent 21 comes later and wins
            // while the hero has more than half his HP.
            if (a?.m_iID == 1)
            {
                r = a.m_fValue1;
            }
            if (Has(21) && h.m_iNowHp > h.m_iHp / 2f)
            {
                r = 1;
            }
        }
        var red = DefenceReduction(e);
        // With a dodge of 0.3, a hit of 0.2 and a factor of 0.5, the roll must be above 0.2.
        if (r > e.m_fDodge - h.m_fHit * Tuning.HitFactor)
        {
            act.Hit = true;
            var atk = h.m_iAtk;
            if (Has(62) && h.m_iDeBuff == 3)
            {
                atk = (int)(h.m_iAtk * V1(62));
            }
            float b = atk;
            int value;
            if (act.HeroKofu != null)
            {
                SpendMp(h, iMp);
                // Defence takes its share from the plain attack, not from the raised value: attack
                // 100, factor 1.5 and reduction 0.2 give 150 - 20 = 130. A strong defence can make
                // this negative, so experience stops at 0.
                value = (int)(b * act.HeroKofu.m_fHurt) - (int)(red * b);
                GrantExp(act.HeroKofu, Math.Max(value, 0));
            }
            else
            {
                value = atk - (int)(red * b);
            }
            var c = CheckTalent(act.HeroKofu != null ? 1 : 0, value, act.HeroKofu);
            if (m_iBattleType == 1)
            {
                if (m_iBattleStrategy == 1)
                {
                    c -= (int)(c * BattleTuning.StrategyDamageShare);
                }
                else if (m_iBattleStrategy is 2 or 4)
                {
                    c += (int)(c * BattleTuning.StrategyDamageShare);
                }
            }
            if (h.m_iWugongEffect == 0 && e.m_iWugongEffect == 1)
            {
                m_iPlayerAtkRestraint = 1;
                c = (int)(c * (Has(51) ? V1(51) : Tuning.RuleOneFactor));
            }
            else if (h.m_iWugongEffect == 2 && e.m_iWugongEffect == 0)
            {
                m_iPlayerAtkRestraint = 3;
                h.m_bAddGather = true;
            }
            c = AttachDamage(c, a, h, e, slot, true);
            // The flag sits on the defender and is spent by the first hit that reaches this step.
            if (e.m_bHurtWeaken)
            {
                e.m_bHurtWeaken = false;
                c = (int)(c * Tuning.WeakenFactor);
            }
            // Recorded before critical, disadvantage, spread and absorption, so it stays a steady
            // base value.
            act.DodgeDamage = Math.Max(c, 1);
            var p = h.m_fViolentProbability;
            // Talent 22 multiplies only the fighter's own chance; the attachment and talent 48 are
            // added afterwards and are not scaled.
            if (Has(22) && h.m_iDeBuff == 4)
            {
                p *= V1(22);
            }
            if (a?.m_iID == 2)
            {
                p += a.m_fValue1;
            }
            if (act.HeroKofu != null && Has(48) && act.HeroKofu.m_iKind == 2)
            {
                p += V1(48);
            }
            if (Roll() < p)
            {
                act.Violent = true;
                // A critical with attachment 9 also rescales the enemy's attack bar at once,
                // before the blow lands.
                if (a?.m_iID == 9)
                {
                    m_fTargetAtkBarValue *= a.m_fValue1;
                }
                c = (int)(c * h.m_fViolentMagnification);
                if (Has(57))
                {
                    c = (int)(c * V1(57));
                }
            }
            if (IsDisadvantage(h.m_iWugongEffect, e.m_iWugongEffect))
            {
                c = (int)(c * BattleTuning.DisadvantageFactor);
            }
            c = Spread(c);
            // V1 names the kung-fu, and V2 is both the price and the extra damage: with 50, the
            // hero pays 50 and adds 50. Coming after the spread, the bonus is not varied.
            if (act.HeroKofu != null && Has(41) && act.HeroKofu.m_iID == (int)V1(41) && Record.m_iMoney >= V2(41))
            {
                Record.AddPlayerValue(1, -V2(41));
                c += (int)V2(41);
            }
            // The minimum of 1 comes before the absorption, so only a blow that is fully absorbed
            // can end at 0.
            c = Math.Max(c, 1);
            c = Absorb(e, c);
            act.Damage = c;
        }
        else
        {
            act.Hit = false;
            if (act.HeroKofu != null)
            {
                // A missed kung-fu costs its MP but earns no experience.
                SpendMp(h, iMp);
            }
            act.DodgeDamage = DodgeBase(h, e, red, act.HeroKofu?.m_fHurt);
        }
        act.Restraint = m_iPlayerAtkRestraint;
        // Runs after the kung-fu is paid for, so the drain can take only the MP that is left.
        Drain(BattleAction.Hero);
        return act;
    }

    /// <summary>What a dodged blow would have dealt after defence: no critical, no spread, at least 1.</summary>
    private static int DodgeBase(BattleUseData attacker, BattleUseData defender, float red, float? factor)
    {
        float b = attacker.m_iAtk;
        var value = factor == null ? attacker.m_iAtk - (int)(red * b) : (int)(b * factor.Value) - (int)(red * b);
        return Math.Max(value, 1);
    }

    /// <summary>
    /// True when the defender's colour is the one that Beats returns for the attacker's.
    /// </summary>
    private static bool IsDisadvantage(int a, int d) => a == 0 && d == 2 || a == 1 && d == 0 || a == 2 && d == 1;

    private static int Spread(int c)
    {
        // With damage 200 and a drawn share of 0.05, the coin decides between 190 and 210.
        var u = GameRandom.Range(0f, BattleTuning.SpreadMax);
        var coin = GameRandom.Range(0, 2);
        var s = (int)(c * u);
        return coin == 1 ? c - s : c + s;
    }

    private static int Absorb(BattleUseData defender, int c)
    {
        // m_iWeaken is a pool that soaks up damage. A pool of 50 stops a blow of 30 and keeps 20;
        // a blow of 80 gets through with 30 and empties it.
        if (defender.m_iWeaken > c)
        {
            defender.m_iWeaken -= c;
            return 0;
        }
        c -= defender.m_iWeaken;
        defender.m_iWeaken = 0;
        return c;
    }

    private int AttachDamage(int c, KofuAttachNode? a, BattleUseData att, BattleUseData def, int slot, bool hero)
    {
        if (a == null)
        {
            return c;
        }
        float d = c;
        switch (a.m_iID)
        {
            // The damage rises with lost HP: at half HP, with both values at 0.5, the factor is
            // 0.5 * (0.5 / 0.5) + 1 = 1.5. The guard keeps zero out of both divisions.
            case 4 when a.m_fValue1 != 0 && att.m_iHp > 0:
                {
                    var f = (att.m_iHp - att.m_iNowHp) / (float)att.m_iHp;
                    return (int)(d * (a.m_fValue2 * (f / a.m_fValue1) + 1));
                }
            case 5 when def.m_iDeBuff != 0:
                return (int)(d * a.m_fValue1);
            case 6 when att.m_iDeBuff != 0:
                return (int)(d * a.m_fValue1);
            // Rewards bar charge beyond what the slot needs: a surplus of 0.5 with values 0.25 and
            // 0.1 gives a factor of 1.2. The slot must be 0 or more because it indexes m_UseTime.
            case 7 when hero && a.m_fValue1 != 0 && slot >= 0:
                return (int)(d * ((m_fAtkBarValue - m_UseTime[slot]) / a.m_fValue1 * a.m_fValue2 + 1));
            default:
                return c;
        }
    }

    private int HealEffects(BattleUseData f, KofuAttachNode? a, int heal, int side)
    {
        switch (a?.m_iID)
        {
            case 100:
                AddMp(side, heal);
                break;
            case 101:
                // Repeated heals add up, but the second value caps the total resistance.
                f.m_fAddResistance = Math.Min(f.m_fAddResistance + a.m_fValue1, a.m_fValue2);
                break;
            case 102:
                // Only a fighter with a debuff gets the scaled heal; the expiry of 0 is what marks
                // the debuff as over.
                if (f.m_iDeBuff != 0)
                {
                    f.m_fDebuffTime = 0;
                    heal = (int)(heal * a.m_fValue1);
                }
                break;
            case 103:
                // Replaces what is left of the absorption pool instead of adding to it.
                f.m_iWeaken = (int)(f.m_iMp * a.m_fValue1);
                break;
        }
        return heal;
    }

    private void GrantExp(WuGongNode k, int exp)
    {
        if (Record.AddWuGongExp(k.m_iID, exp))
        {
            _stage.Prompt(Game.KofuData.GetKofuName(k.m_iID) + Game.StringData.GetWord(5, 140));
        }
    }

    private void Drain(int side)
    {
        var f = Fighter(side);
        if (f.m_iDeBuff != 5)
        {
            return;
        }
        // The share is taken from maximum MP but limited to what is left: if 20 is due and 15
        // remain, 15 pass to the other side.
        var d = (int)(f.m_iMp * Tuning.DrainShare);
        d = Math.Min(d, f.m_iNowMp);
        SpendMp(f, d);
        AddMp(1 - side, d);
    }

    private void HeroEffects(BattleAction act)
    {
        if (act.Row != null)
        {
            act.Moving = act.Row.m_bMoveAtk;
            // The invariant culture keeps the effect names the same under any system language.
            act.AtkEffect = "skill" + act.Row.m_iKofuID.ToString(System.Globalization.CultureInfo.InvariantCulture);
            act.HitEffect = act.Row.m_strHitEffect;
            return;
        }
        act.Moving = true;
        var weapon = Record.m_Weaponry;
        var type = weapon?.m_iEffectType.ToString(System.Globalization.CultureInfo.InvariantCulture);
        act.AtkEffect = weapon == null ? PlainWeaponEffect : "skill" + type;
        act.HitEffect = weapon == null ? "hit100" : "hit" + type;
    }

    private void PlayerAtkSelf(BattleAction act)
    {
        var h = m_PlayerUseData;
        var r = Roll();
        if (Has(21) && h.m_iNowHp > h.m_iHp / 2f)
        {
            r = 1;
        }
        // The self-hit gives up the colour, the kung-fu and its attachment, so it costs no MP,
        // earns no experience and lands as a plain blow.
        h.m_iWugongEffect = -1;
        act.HeroKofu = null;
        act.Row = null;
        act.Attach = null;
        var weapon = Record.m_Weaponry;
        act.HitEffect = weapon == null ? "hit100" : "hit" + weapon.m_iEffectType;
        // The hero is attacker and defender at once, so his own defence, dodge and absorption pool
        // work against the blow.
        var red = DefenceReduction(h);
        act.DodgeDamage = DodgeBase(h, h, red, null);
        if (r > h.m_fDodge - h.m_fHit * Tuning.HitFactor)
        {
            act.Hit = true;
            var a = CheckTalent(0, h.m_iAtk - (int)(red * h.m_iAtk), null);
            var p = h.m_fViolentProbability;
            if (Has(22) && h.m_iDeBuff == 4)
            {
                p *= V1(22);
            }
            if (Roll() < p)
            {
                act.Violent = true;
                a = (int)(a * h.m_fViolentMagnification);
            }
            a = Spread(a);
            act.Damage = Absorb(h, Math.Max(a, 1));
        }
        else
        {
            act.Hit = false;
        }
    }

    /// <summary>The hero's talent factors on a damage value.</summary>
    public int CheckTalent(int iAtkType, int v, WuGongNode? k)
    {
        // Percentages from talents 5, 10, 7, 8, 9 and 24 are summed first and applied once: 10 and
        // 20 on a value of 200 add 60.
        var pct = (Talent(5)?.m_iValue ?? 0) + (Talent(10)?.m_iValue ?? 0);
        var row = k == null ? null : Game.KofuData.GetKofuDataNode(k.m_iID);
        if (iAtkType == 1 && row != null)
        {
            if (row.m_iKind == 1 && Has(8) || row.m_iKind == 0 && Has(9))
            {
                pct += (int)V1(row.m_iKind == 1 ? 8 : 9);
            }
            else if (row.m_iKind == 2 && Has(7))
            {
                pct += (int)V1(7);
            }
        }
        else if (iAtkType == 0 && Has(7) && Record.m_Weaponry != null)
        {
            pct += (int)V1(7);
        }
        var h = m_PlayerUseData;
        if (Has(24) && h.m_iNowHp < h.m_iHp * V1(24))
        {
            pct += (int)V2(24);
        }
        var bonus = (int)(v * pct * 0.01f);
        // Talent 18 works once: while its value is 1 it halves the raised damage and goes back to
        // 0. A dodged blow does not call this method, so the charge stays.
        var first = Talent(18);
        if (first is { m_bHave: true, m_iValue: 1 })
        {
            first.m_iValue = 0;
            v = (int)((v + bonus) * 0.5f);
        }
        else
        {
            v += bonus;
        }
        if (k != null)
        {
            // Each talent names an attachment here, or an attribute in the next loop. Several
            // matches multiply one another, with the fraction cut off after each.
            foreach (var t in new[] { 36, 37, 38, 40 })
            {
                if (Has(t) && k.m_iKofuAttachData == (int)V1(t))
                {
                    v = (int)(v * V2(t));
                }
            }
            foreach (var t in new[] { 46, 49, 52 })
            {
                if (Has(t) && k.m_iAttributes == (int)V1(t))
                {
                    v = (int)(v * V2(t));
                }
            }
        }
        if (Has(42) && Record.m_iMoney < (int)V1(42))
        {
            v = (int)(v * V2(42));
        }
        // Grows with the run of battles: a value of 0.05 after 4 battles gives a factor of 1.2.
        if (Has(43) && Record.m_iContinuousBattle > 0)
        {
            v = (int)(v * (V1(43) * Record.m_iContinuousBattle + 1));
        }
        // Spends the charge that SetPlayerSuffer gives after a dodge, so one dodge raises one hit,
        // and further dodges before it do not add up.
        var dodge = Talent(56);
        if (dodge is { m_bHave: true, m_iValue: 1 })
        {
            dodge.m_iValue = 0;
            return (int)(v * V1(56));
        }
        return v;
    }
}
