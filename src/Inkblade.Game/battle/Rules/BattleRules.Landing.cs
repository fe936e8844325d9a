/*
 * Applies an action that has already been worked out at the moment its blow lands, then runs the
 * debuffs, medicines and timed restores that follow. Land picks the defender and passes the action
 * to SetTargetSuffer or SetPlayerSuffer, which take HP, play sounds and may roll a debuff through
 * CheckDebuff; the enemy then tests its medicine through CheckItemUse. CheckItemUse spends the
 * item and hands it to AddUtility, which may open a timed window through StartTimed. TickRestores
 * repeats AddUtility while that window is open, so it has to be called regularly.
 */
using Inkblade.Engine.Core;

namespace VYK.QX.UI;

public sealed partial class BattleRules
{
    /// <summary>The blow of the running action of that side lands (a self-hit on the actor itself).</summary>
    public void Land(int side)
    {
        // Hit, damage and critical are already fixed in the action, so landing does not roll them
        // again. A side without a running action is ignored.
        var act = side == BattleAction.Hero ? m_HeroAction : m_EnemyAction;
        if (act == null)
        {
            return;
        }
        // The flip 1 - side works only while the two side constants are 0 and 1.
        var defender = act.Self ? side : 1 - side;
        // PlayerAtk adds the HP of a heal when it builds the action, so applying it here would
        // heal twice.
        if (act.Heal)
        {
            return;
        }
        if (defender == BattleAction.Enemy)
        {
            SetTargetSuffer(act);
        }
        else
        {
            SetPlayerSuffer(act);
        }
    }

    /// <summary>In how many pieces a blow's damage shows: the effect's count, 1 without a row, kept to 1-3.</summary>
    private static int Pieces(string effect) =>
        Math.Clamp(Game.EffectData.m_EffectDataNodeList.Find(n => n.m_strEffectName == effect)?.m_iDamageTime ?? 1,
            1, 3);

    private void SetTargetSuffer(BattleAction act)
    {
        var e = m_TargetUseData;
        var h = m_PlayerUseData;
        m_bTargetSufferAtk = true;
        // Sets the expiry of debuff 4 to 0 before the hit test, so a dodged blow does this as
        // well.
        if (e.m_iDeBuff == 4)
        {
            e.m_fDebuffTime = 0;
        }
        var a = act.Self ? null : act.Attach;
        if (act.Hit)
        {
            // Colour 3 against colour 3 is the one restraint decided on landing. The defender
            // loses MP in proportion to the damage and gets two flags that CheckDebuff uses up one
            // after the other.
            if (!act.Self && h.m_iWugongEffect == 3 && e.m_iWugongEffect == 3)
            {
                act.Restraint = 4;
                SpendMp(e, (int)(act.Damage * Tuning.RuleFourMpShare));
                e.m_bNoResistance = true;
                e.m_bNextHurt = true;
            }
            LessHp(BattleAction.Enemy, act.Damage, act.Violent, 0, Pieces(act.Self ? act.HitEffect : act.AtkEffect));
            // Attachment 3 gives the attacker a share of the blow: damage 200 with a value of 0.25
            // restores 50. It counts the full damage, even if the defender had less HP left.
            if (a?.m_iID == 3)
            {
                AddHp(BattleAction.Hero, (int)(act.Damage * a.m_fValue1));
            }
            // Restraints count from 1 and the voices from 0, hence the minus 1. Setting the
            // defender's colour to -1 uses it up, so the same colour cannot be countered twice.
            if (!act.Self && act.Restraint != 0)
            {
                var voice = Game.UserData.GetRestraintAudio(Record.m_iPlayerIndex, act.Restraint - 1);
                Voice(voice);
                e.m_iWugongEffect = -1;
                _stage.ShowRestraint(act.Restraint);
            }
            else if (!act.Self)
            {
                Voice(Game.UserData.GetAtkAudio(Record.m_iPlayerIndex));
            }
            // PlayerAtk writes this field only when colours match and copies it into each blow it
            // finishes, so without the reset the next blow would inherit the old restraint.
            m_iPlayerAtkRestraint = 0;
            if (!act.Self && act.Row != null && !m_bEnd && CheckDebuff(act.Row.m_iAttributes, e))
            {
                _stage.ShowDebuff(BattleAction.Enemy, e.m_iDeBuff);
            }
            // Tested after the damage and the debuff roll, so the medicine's condition sees the
            // new HP and a debuff that has just taken hold.
            if (e.m_bHaveMedicine && !m_bEnd)
            {
                CheckItemUse(e, 1);
            }
        }
        else
        {
            var dodges = m_NpcDataNode!.m_DodgeAudioList;
            if (dodges.Count > 0)
            {
                Voice(dodges[GameRandom.Range(0, dodges.Count)]);
            }
            // Attachment 8 makes a dodged blow still cost a share of DodgeDamage, and that loss
            // can trigger the enemy's medicine too.
            if (a?.m_iID == 8)
            {
                LessHp(BattleAction.Enemy, (int)(act.DodgeDamage * a.m_fValue1), false, 1);
                if (e.m_bHaveMedicine && !m_bEnd)
                {
                    CheckItemUse(e, 1);
                }
            }
        }
        _stage.PlayReaction(BattleAction.Enemy, act);
    }

    private void SetPlayerSuffer(BattleAction act)
    {
        var h = m_PlayerUseData;
        var e = m_TargetUseData;
        m_bPlayerSufferAtk = true;
        _stage.PlayReaction(BattleAction.Hero, act);
        if (h.m_iDeBuff == 4)
        {
            h.m_fDebuffTime = 0;
        }
        var a = act.Self ? null : act.Attach;
        // A dodge pays out the hero's dodge talents: 54 restores a share of maximum HP and MP, and
        // 56 is armed with 1 for CheckTalent to spend on a later hit. The return skips everything
        // meant for a hit.
        if (!act.Hit)
        {
            Voice(Game.UserData.GetDodgeAudio(Record.m_iPlayerIndex));
            if (Has(54))
            {
                AddHp(BattleAction.Hero, (int)(h.m_iHp * V1(54)));
                AddMp(BattleAction.Hero, (int)(h.m_iMp * V1(54)));
            }
            if (Has(56))
            {
                Talent(56)!.m_iValue = 1;
            }
            if (a?.m_iID == 8)
            {
                LessHp(BattleAction.Hero, (int)(act.DodgeDamage * a.m_fValue1), false, 1);
            }
            return;
        }
        if (!act.Self && h.m_iWugongEffect == 3 && e.m_iWugongEffect == 3)
        {
            act.Restraint = 4;
            SpendMp(h, (int)(act.Damage * Tuning.RuleFourMpShare));
            h.m_bNoResistance = true;
            h.m_bNextHurt = true;
        }
        if (a?.m_iID == 3)
        {
            AddHp(BattleAction.Enemy, (int)(act.Damage * a.m_fValue1));
        }
        LessHp(BattleAction.Hero, act.Damage, act.Violent, 0, Pieces(act.Self ? act.HitEffect : act.AtkEffect));
        if (!act.Self && act.Restraint != 0)
        {
            Voice(m_NpcDataNode!.m_strAtkAudio);
            _stage.ShowRestraint(act.Restraint);
            h.m_iWugongEffect = -1;
        }
        else if (!act.Self && m_NpcDataNode!.m_AtkAudioList.Count > 0)
        {
            Voice(m_NpcDataNode.m_AtkAudioList[GameRandom.Range(0, m_NpcDataNode.m_AtkAudioList.Count)]);
        }
        m_iTargetAtkRestraint = 0;
        // Once the battle is over, the talents, the debuff roll and the loss of the accessory
        // below must not run.
        if (m_bEnd)
        {
            return;
        }
        if (act.Violent)
        {
            Voice(Game.UserData.GetViolentAudio(Record.m_iPlayerIndex));
        }
        // Talent 35 returns a share of the damage to the enemy; a self-hit is left out because the
        // enemy did not strike.
        if (Has(35) && !act.Self)
        {
            LessHp(BattleAction.Enemy, (int)(act.Damage * V1(35)), false, 1);
        }
        if (!act.Self && act.Row != null && CheckDebuff(act.Row.m_iAttributes, h))
        {
            // CheckDebuff has just set the expiry, so talent 14 can shift it here. Debuff 2 keeps
            // its plain duration.
            if (Has(14) && h.m_iDeBuff != 2)
            {
                h.m_fDebuffTime += V1(14);
            }
            // The flag keeps a second debuff from adding the talent's speed again while the first
            // bonus still counts.
            if (Has(39) && !m_bDebuffSpeed)
            {
                m_bDebuffSpeed = true;
                m_fPlayerSpeed += V1(39);
            }
            _stage.ShowDebuff(BattleAction.Hero, h.m_iDeBuff);
        }
        // The item is cleared on the fighter as well as in the record, because TickRestores reads
        // the fighter's copy and would go on applying it.
        if (Has(34) && Record.m_Accessories != null && Roll() < BattleTuning.AccessoryLossChance)
        {
            h.m_bHaveMedicine = false;
            h.m_bHaveAccessories = false;
            h.m_ItemData = null;
            Record.RemoveEquip(2, true);
        }
    }

    private void Voice(string? name)
    {
        // Both an empty name and "0" mean that there is no sound to play.
        if (!string.IsNullOrEmpty(name) && name != "0")
        {
            _stage.Sound(name, true);
        }
    }

    /// <summary>Rolls a debuff on a fighter; true when it takes hold.</summary>
    public bool CheckDebuff(int attr, BattleUseData f)
    {
        // Attribute 0 carries no debuff, and one already in force is not renewed. Either way the
        // two flags below stay unspent.
        if (attr == 0 || f.m_iDeBuff == attr)
        {
            return false;
        }
        var r = Roll();
        // m_bNextHurt is spent first and leaves the roll as it is, so m_bNoResistance waits for
        // the following attempt. There the roll becomes -1, which is below any chance above -1.
        if (f.m_bNextHurt)
        {
            f.m_bNextHurt = false;
        }
        else if (f.m_bNoResistance)
        {
            f.m_bNoResistance = false;
            r = -1;
        }
        // Resistance lowers the chance: 0.5 plus an added 0.25 leaves 0.25, so a roll of 0.2 takes
        // hold and 0.3 does not.
        var chance = attr is >= 1 and <= 5
            ? 1 - f.GetResistance(attr) - f.m_fAddResistance
            : BattleTuning.CertainChance;
        if (r >= chance)
        {
            return false;
        }
        // A fighter holds one debuff at a time, so a new one overwrites the old one and its
        // expiry. The stop flags are set for debuff 2 and cleared for the others.
        f.m_fDebuffTime = Now + Tuning.DebuffSeconds;
        f.m_iDeBuff = attr;
        f.m_bStop = attr == 2;
        f.m_bSetStopeTime = attr == 2;
        return true;
    }

    /// <summary>Uses a fighter's medicine: type 1 the enemy's automatic use (with its test), 0 the hero's.</summary>
    public void CheckItemUse(BattleUseData f, int iType)
    {
        var item = f.m_ItemData;
        if (item == null || !f.m_bHaveMedicine)
        {
            return;
        }
        var side = f.m_iType;
        if (iType == 1)
        {
            // Use types 1 and 2 compare a percentage: 30 of 120 HP is 25, so a use value of 30
            // lets the medicine go. Types 3 to 7 answer debuffs 1 to 5. Anything else keeps the
            // item for later.
            switch (item.m_iUseType)
            {
                case 1 when f.m_iHp > 0 && (float)f.m_iNowHp / f.m_iHp * 100 < item.m_iUseValue:
                case 2 when f.m_iMp > 0 && (float)f.m_iNowMp / f.m_iMp * 100 < item.m_iUseValue:
                    break;
                case >= 3 and <= 7 when f.m_iDeBuff == item.m_iUseType - 2:
                    // The resistance is set before EndDebuff because the debuff's number is still
                    // needed as its index.
                    f.SetResistance(f.m_iDeBuff, BattleTuning.CuredResistance);
                    EndDebuff(side);
                    break;
                default:
                    return;
            }
        }
        _stage.Sound("Sys26", false);
        _stage.PlayRestore(side);
        f.m_bHaveMedicine = false;
        if (side == BattleAction.Hero)
        {
            ReSetBtnStatus();
            if (!m_bAtking)
            {
                m_bGather = true;
            }
        }
        AddUtility(item, f);
        // AddUtility may have opened a timed window, and TickRestores then needs the item. The
        // hero's is kept in m_ItemContinuedData because m_ItemData is cleared below; the enemy's
        // stays in m_ItemData.
        if (f.m_bItemTrigger)
        {
            if (side == BattleAction.Hero)
            {
                f.m_ItemContinuedData = item;
            }
        }
        else
        {
            f.m_ItemData = null;
        }
        if (side == BattleAction.Hero)
        {
            f.m_ItemData = null;
            Record.m_Accessories = null;
        }
    }

    /// <summary>Applies an item's utilities to a fighter.</summary>
    public void AddUtility(ItemDataNode item, BattleUseData f)
    {
        var side = f.m_iType;
        foreach (var u in item.m_UtilityList)
        {
            // Values are percentages for types other than 2 and 3, which add flat attack and
            // defence. A zero value is skipped before it can open a timed window.
            if (u.m_fValue == 0 || u.m_iType is < 0 or > 13)
            {
                continue;
            }
            switch (u.m_iType)
            {
                case 0:
                    {
                        // The amount is a share of maximum HP: value 20 with 500 HP gives 100. For
                        // the hero, talent 6 scales it first and talent 59 then turns it into a
                        // loss, which can kill, hence the death check.
                        StartTimed(f, item, item.m_iHpRestore);
                        var n = (int)(u.m_fValue * f.m_iHp * 0.01f);
                        if (side == BattleAction.Enemy)
                        {
                            AddHp(side, n);
                            break;
                        }
                        if (Has(6))
                        {
                            n = (int)(n * V1(6));
                        }
                        if (Has(59))
                        {
                            LessHp(BattleAction.Hero, n, false, 1);
                            if (f.m_iNowHp == 0)
                            {
                                PlayerDieTalentCheck();
                            }
                        }
                        else
                        {
                            AddHp(side, n);
                        }
                        break;
                    }
                case 1:
                    {
                        StartTimed(f, item, item.m_iMpRestore);
                        var n = side == BattleAction.Hero && Has(6)
                            ? (int)(f.m_iMp * (u.m_fValue * 0.01f * V1(6)))
                            : (int)(u.m_fValue * f.m_iMp * 0.01f);
                        AddMp(side, n);
                        break;
                    }
                case 2: f.m_iAtk += (int)u.m_fValue; break;
                case 3: f.m_iDef += (int)u.m_fValue; break;
                case 4: f.m_fViolentProbability += u.m_fValue * 0.01f; break;
                case 5: f.m_fViolentMagnification += u.m_fValue * 0.01f; break;
                case 6: f.m_fDodge += u.m_fValue * 0.01f; break;
                case 7: f.m_fHit += u.m_fValue * 0.01f; break;
                case 8: f.m_fSpeed += u.m_fValue * 0.01f; break;
                // Types 9 to 13 map to resistances 1 to 5, so type 11 with value 20 adds 0.2 to
                // resistance 3.
                default: f.SetResistance(u.m_iType - 8, f.GetResistance(u.m_iType - 8) + u.m_fValue * 0.01f); break;
            }
        }
    }

    private void StartTimed(BattleUseData f, ItemDataNode item, int restore)
    {
        // An open window is not restarted. TickRestores comes back here through AddUtility, and
        // without this test each repeat would push the end further away.
        if (restore == 1 && !f.m_bItemTrigger && item.m_iKind == 0)
        {
            f.m_bItemTrigger = true;
            f.m_fContinuedTime = Now + m_fItemTime;
            f.m_fTriggerTime = Now + m_fSpacingTime;
        }
    }

    private void TickRestores()
    {
        var now = Now;
        var h = m_PlayerUseData;
        if (h.m_bItemTrigger)
        {
            // The end is tested before the repeat. With a start at 10, a length of 5 and a spacing
            // of 1, the first repeat is due at 11 and the window closes after 15.
            if (now > h.m_fContinuedTime)
            {
                h.m_bItemTrigger = false;
                h.m_ItemContinuedData = null;
            }
            else if (now >= h.m_fTriggerTime && h.m_ItemContinuedData != null)
            {
                // The next repeat counts from now, not from the missed time, so a late tick does
                // not cause a burst of repeats.
                h.m_fTriggerTime = now + m_fSpacingTime;
                AddUtility(h.m_ItemContinuedData, h);
            }
        }
        var e = m_TargetUseData;
        if (e.m_bItemTrigger)
        {
            if (now > e.m_fContinuedTime)
            {
                e.m_bItemTrigger = false;
                e.m_ItemData = null;
            }
            else if (now >= e.m_fTriggerTime && e.m_ItemData != null)
            {
                e.m_fTriggerTime = now + m_fSpacingTime;
                AddUtility(e.m_ItemData, e);
            }
        }
        // A worn accessory repeats without an end while m_bReStore is set. It shares
        // m_fTriggerTime with the hero's medicine, so a repeat of one also delays the other.
        if (h.m_bHaveAccessories && h.m_ItemData != null && now >= h.m_fTriggerTime && m_bReStore)
        {
            h.m_fTriggerTime = now + m_fSpacingTime;
            AddUtility(h.m_ItemData, h);
        }
    }
}
