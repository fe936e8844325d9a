namespace VYK.QX.UI;

public sealed partial class BattleRules
{
    public bool m_bGather;
    public float m_fAtkBarValue;
    public float m_fTargetAtkBarValue;
    public float m_fTargetAtkValue;
    public float m_fSpeed = BattleTuning.ManualGaugeFactor;
    public bool m_bAtkBtnShow;
    public bool m_bAtking;
    public bool m_bPlayerAtk;
    public bool m_bTargetAtk;
    public bool m_bPlayerSufferAtk;
    public bool m_bTargetSufferAtk;
    public bool m_bEnd;
    public bool m_bReStore;
    public float m_fTalentHpTime;
    public float m_fTalentMpTime;
    public bool m_bBattleImageOut;
    public int m_iLoseIndex;

    /// <summary>The running actions; plans live in their own fields and never change these.</summary>
    public BattleAction? m_HeroAction;
    public BattleAction? m_EnemyAction;

    /// <summary>The normal attack resolved on press, waiting for its release; tied to the exchange count.</summary>
    public BattleAction? m_Pressed;
    private int _pressedExchange;
    private int _exchange;

    /// <summary>Panels open over the battle (strategy panel, status screen): no action while any is open.</summary>
    public int m_iPauses;
    public bool m_bStatusOpen;
    private bool m_bDebuffSpeed;
    private bool m_bEndDone;

    public bool Paused => m_iPauses > 0;

    /// <summary>When the intro (or the tutorial) ends.</summary>
    public void StartBattle()
    {
        RandomTargetAtk();
        if (m_iBattleType == 1)
        {
            PlayerStrategyAtk();
        }
        if (m_PlayerUseData.m_bHaveAccessories)
        {
            m_PlayerUseData.m_fTriggerTime = Now + m_fSpacingTime;
        }
        if (Has(20))
        {
            m_fTalentHpTime = Now + V1(20);
        }
        if (Has(19))
        {
            m_fTalentMpTime = Now + V1(19);
        }
        if (Has(18))
        {
            m_fAtkBarValue = BattleTuning.GaugeFull;
        }
        m_bGather = true;
        m_bReStore = true;
    }

    /// <summary>The slot threshold as the mode and strategy move it; never above a full gauge.</summary>
    public float SlotThreshold(int i)
    {
        var t = m_UseTime[i];
        if (m_iBattleType == 1 && m_iBattleStrategy == 2)
        {
            t = Math.Min(t * BattleTuning.StrategySlowThreshold, BattleTuning.GaugeFull);
        }
        else if (m_iBattleType == 1 && m_iBattleStrategy == 1)
        {
            t *= BattleTuning.StrategyFastThreshold;
        }
        return t;
    }

    /// <summary>One engine fixed step.</summary>
    public void FixedTick()
    {
        if (!m_bGather)
        {
            return;
        }
        if (!m_PlayerUseData.m_bStop)
        {
            m_fAtkBarValue = Math.Min(m_fAtkBarValue + m_fPlayerSpeed * m_fSpeed / BattleTuning.StepsPerSecond,
                BattleTuning.GaugeFull);
            if (m_fAtkBarValue >= BattleTuning.NormalAttackThreshold && !m_bAtkBtnShow)
            {
                m_bAtkBtnShow = true;
            }
            for (var i = 0; i < Slots; i++)
            {
                if (m_UseTime[i] != 0 && m_fAtkBarValue >= SlotThreshold(i) && !m_ShowWuGongColor[i])
                {
                    m_ShowWuGongColor[i] = true;
                }
            }
        }
        if (!m_TargetUseData.m_bStop)
        {
            m_fTargetAtkBarValue += m_TargetUseData.m_fSpeed * m_fSpeed / BattleTuning.StepsPerSecond;
            if (m_fTargetAtkBarValue >= m_fTargetAtkValue && !m_bAtking)
            {
                m_fTargetAtkBarValue = 0;
                TargetAtk();
                if (!m_bGather)
                {
                    return;
                }
            }
        }
        var now = Now;
        if (Has(20) && now >= m_fTalentHpTime)
        {
            m_fTalentHpTime = now + V1(20);
            AddHp(BattleAction.Hero, (int)(m_PlayerUseData.m_iHp * V2(20)));
        }
        if (Has(19) && now >= m_fTalentMpTime)
        {
            m_fTalentMpTime = now + V1(19);
            AddMp(BattleAction.Hero, (int)(m_PlayerUseData.m_iMp * V2(19)));
        }
        if (m_TargetUseData.m_iDeBuff != 0 && now >= m_TargetUseData.m_fDebuffTime)
        {
            EndDebuff(BattleAction.Enemy);
        }
        if (m_PlayerUseData.m_iDeBuff != 0 && now >= m_PlayerUseData.m_fDebuffTime)
        {
            EndDebuff(BattleAction.Hero);
        }
    }

    /// <summary>Every end of a debuff unfreezes; talent 39's boost goes once no debuff is left on the hero.</summary>
    public void EndDebuff(int side)
    {
        var f = Fighter(side);
        f.m_iDeBuff = 0;
        f.m_bStop = false;
        f.m_bSetStopeTime = false;
        _stage.ShowDebuff(side, 0);
        if (side == BattleAction.Hero && m_bDebuffSpeed)
        {
            m_bDebuffSpeed = false;
            m_fPlayerSpeed -= V1(39);
        }
    }

    /// <summary>One frame: automatic actions, the restart of the gauges and the timed restores.</summary>
    public void FrameTick()
    {
        if (m_bGather && !Paused && m_iBattleType == 1)
        {
            AutomaticAct();
        }
        if (m_bAtking && !m_bPlayerAtk && !m_bTargetAtk && !m_bTargetSufferAtk && !m_bPlayerSufferAtk)
        {
            m_bAtking = false;
            ReStartGather();
        }
        if (m_bReStore && !m_bStatusOpen)
        {
            TickRestores();
        }
        // Whatever took a fighter down outside an exchange (a tick, a drain) still ends the battle.
        if (m_bEnd && !m_bAtking && !m_bBattleImageOut && !m_bEndDone)
        {
            CheckDown();
        }
    }

    private void ReStartGather()
    {
        foreach (var side in new[] { BattleAction.Hero, BattleAction.Enemy })
        {
            var f = Fighter(side);
            if (f.m_bSetStopeTime)
            {
                f.m_fDebuffTime = Now + FreezeSeconds(side);
                f.m_bSetStopeTime = false;
            }
        }
        if (!m_bEnd && !m_bStatusOpen)
        {
            m_bGather = true;
        }
    }

    /// <summary>A freeze's length: talents 14 and 45 add value2, talent 60 multiplies the hero's.</summary>
    private float FreezeSeconds(int side)
    {
        var t = Tuning.FreezeSeconds;
        if (side == BattleAction.Hero)
        {
            if (Has(14))
            {
                t += V2(14);
            }
            if (Has(60))
            {
                t *= V1(60);
            }
        }
        else if (Has(45))
        {
            t += V2(45);
        }
        return t;
    }

    private void AutomaticAct()
    {
        if (m_bAtking || m_bEnd)
        {
            return;
        }
        if (m_bSkill && m_WuGongNode != null)
        {
            var i = m_iPlayerSkillIndex;
            if (m_ShowWuGongColor[i])
            {
                if (m_WuGongNode.m_iMp > m_PlayerUseData.m_iNowMp)
                {
                    // What it can no longer pay falls back to the normal attack, as the enemy does.
                    m_bSkill = false;
                    m_WuGongNode = null;
                }
                else
                {
                    PlayerUseWugong(i);
                }
            }
            return;
        }
        if (m_bAtkBtnShow)
        {
            AtkPress();
            AtkRelease();
        }
    }

    /// <summary>True when the player may act now (manual input).</summary>
    private bool CanAct => m_bGather && !m_bAtking && !m_bEnd && !Paused;

    /// <summary>A key or click on slot i in manual mode.</summary>
    public void WugongBtnOnClick(int i)
    {
        if (m_iBattleType != 0 || !CanAct)
        {
            return;
        }
        PlayerUseWugong(i);
    }

    /// <summary>Space or a tap on the normal attack in manual mode (press, then release).</summary>
    public void ManualAttack()
    {
        if (m_iBattleType != 0 || !CanAct || !m_bAtkBtnShow)
        {
            return;
        }
        AtkPress();
        AtkRelease();
    }

    /// <summary>The normal attack's press: resolved at once, kept for its own release.</summary>
    public void AtkPress()
    {
        m_Pressed = null;
        if (!CanAct || !m_bAtkBtnShow)
        {
            return;
        }
        m_PlayerUseData.m_iWugongEffect = -1;
        m_WuGongNode = null;
        _pressedExchange = _exchange;
        m_Pressed = PlayerAtk(null, -1);
        _stage.Sound("Sys24", false);
    }

    /// <summary>The release acts only on its own press with no exchange in between, else drops it.</summary>
    public void AtkRelease()
    {
        var action = m_Pressed;
        m_Pressed = null;
        if (action == null)
        {
            return;
        }
        if (action.Dropped)
        {
            // Debuff 1 took the hero down as it acted: the gauge is spent and nothing plays.
            ReSetBtnStatus();
            PlayerDieTalentCheckIfDown();
            return;
        }
        if (_pressedExchange != _exchange || m_bAtking || m_bEnd)
        {
            return;
        }
        ReSetBtnStatus();
        BeginHeroAction(action);
    }

    private void PlayerUseWugong(int i)
    {
        if (!SlotUsable(i) || !m_ShowWuGongColor[i])
        {
            return;
        }
        var learned = Record.GetKofu(m_EquipWugong[i]);
        if (learned == null)
        {
            return;
        }
        if (learned.m_iMp > m_PlayerUseData.m_iNowMp)
        {
            _stage.Prompt(Game.StringData.GetWord(5, 121));
            return;
        }
        var row = Game.KofuData.GetKofuDataNode(learned.m_iID);
        _stage.Sound("Sys24", false);
        m_PlayerUseData.m_iWugongEffect = row?.m_iKofuColor ?? -1;
        var action = PlayerAtk(learned, i);
        ReSetBtnStatus();
        if (action.Dropped)
        {
            PlayerDieTalentCheckIfDown();
            return;
        }
        BeginHeroAction(action);
    }

    private void BeginHeroAction(BattleAction action)
    {
        _exchange++;
        m_HeroAction = action;
        m_bAtking = true;
        m_bPlayerAtk = true;
        _stage.PlayAction(action);
    }

    /// <summary>The hero's gauge is spent: slots and normal attack close, the gauges stop.</summary>
    private void ReSetBtnStatus()
    {
        m_fAtkBarValue = 0;
        m_bGather = false;
        m_bAtkBtnShow = false;
        Array.Clear(m_ShowWuGongColor);
    }

    /// <summary>The reaction of a fighter ends (hit or dodge).</summary>
    public void ReactionEnd(int side)
    {
        if (side == BattleAction.Hero)
        {
            m_bPlayerSufferAtk = false;
        }
        else
        {
            m_bTargetSufferAtk = false;
        }
        CheckDown();
    }

    private void CheckDown()
    {
        if (m_TargetUseData.m_iNowHp <= 0)
        {
            Lose(BattleAction.Enemy);
        }
        else if (m_PlayerUseData.m_iNowHp <= 0)
        {
            PlayerDieTalentCheck();
        }
    }

    private void PlayerDieTalentCheckIfDown()
    {
        if (m_PlayerUseData.m_iNowHp <= 0)
        {
            PlayerDieTalentCheck();
        }
        else if (!m_bAtking && !m_bEnd)
        {
            m_bGather = true;
        }
    }

    public void PlayerDieTalentCheck()
    {
        if (m_bBattleImageOut || m_bEndDone)
        {
            return;
        }
        if (Has(11))
        {
            Talent(11)!.m_bHave = false;
            m_bEnd = false;
            AddHp(BattleAction.Hero, (int)(m_PlayerUseData.m_iHp * V1(11)));
            if (!m_bAtking)
            {
                m_bGather = true;
            }
            return;
        }
        Lose(BattleAction.Hero);
    }

    private void Lose(int side)
    {
        if (m_bBattleImageOut || m_bEndDone)
        {
            return;
        }
        m_bEnd = true;
        m_bGather = false;
        m_bBattleImageOut = true;
        m_iLoseIndex = side == BattleAction.Enemy ? 1 : 0;
        _stage.FadeOut(side);
    }

    /// <summary>An attack animation ends.</summary>
    public void AttackEnd(int side)
    {
        if (side == BattleAction.Enemy)
        {
            if (!m_bTargetAtk)
            {
                return;
            }
            var violent = m_EnemyAction?.Violent == true;
            m_bTargetAtk = false;
            m_EnemyAction = null;
            m_iTragetAtkType = 0;
            if (m_TargetUseData.m_bAddGather)
            {
                m_TargetUseData.m_bAddGather = false;
                m_fTargetAtkBarValue += Tuning.RuleThreeGauge;
            }
            if (violent && Has(55))
            {
                m_fAtkBarValue = Math.Min(m_fAtkBarValue + V1(55), BattleTuning.GaugeFull);
            }
            RandomTargetAtk();
        }
        else
        {
            if (!m_bPlayerAtk)
            {
                return;
            }
            var violent = m_HeroAction?.Violent == true;
            m_bPlayerAtk = false;
            m_HeroAction = null;
            if (m_PlayerUseData.m_bAddGather)
            {
                m_PlayerUseData.m_bAddGather = false;
                m_fAtkBarValue = Math.Min(m_fAtkBarValue + (Has(47) ? V1(47) : Tuning.RuleThreeGauge),
                    BattleTuning.GaugeFull);
            }
            if (violent && Has(33))
            {
                m_fAtkBarValue = Math.Min(m_fAtkBarValue + V1(33), BattleTuning.GaugeFull);
            }
            if (m_iBattleType == 1)
            {
                PlayerStrategyAtk();
            }
        }
        CheckDown();
    }

    /// <summary>The loser's fade is over: the end panel, once per battle.</summary>
    public void FadeDone()
    {
        if (m_bEndDone)
        {
            return;
        }
        m_bEndDone = true;
        BattleEnd();
    }

    /// <summary>Mode switch: plans are made here but never touch a running action.</summary>
    public void BtnAutomaticOnClick()
    {
        m_iBattleType = m_iBattleType == 0 ? 1 : 0;
        Record.m_iBattleType = m_iBattleType;
        CheckBattleType(1);
    }

    public void CheckBattleType(int iType)
    {
        if (m_iBattleType == 1)
        {
            m_fSpeed = BattleTuning.AutomaticGaugeFactor;
            if (iType == 1)
            {
                PlayerStrategyAtk();
            }
        }
        else
        {
            m_fSpeed = BattleTuning.ManualGaugeFactor;
        }
    }

    /// <summary>A panel opens over the battle; the battle stays paused until every panel has closed.</summary>
    public void PanelOpened() => m_iPauses++;

    public void PanelClosed() => m_iPauses = Math.Max(m_iPauses - 1, 0);

    /// <summary>Strategy panel OK.</summary>
    public void ConfirmStrategy(int strategy)
    {
        if (strategy == m_iBattleStrategy)
        {
            return;
        }
        m_iUseIndex = 0;
        m_iAtkWugongCount = 0;
        m_iBattleStrategy = m_iSelectStrategy = strategy;
        Record.m_iBattleStrategy = strategy;
        PlayerStrategyAtk();
    }

    /// <summary>
    /// Item button or B: true when the status screen is to open (no medicine to use, or the normal attack still
    /// closed); else the medicine is used at once.
    /// </summary>
    public bool ItemButton()
    {
        if (!m_bGather || Paused || m_bEnd)
        {
            return false;
        }
        if (!m_PlayerUseData.m_bHaveMedicine || !m_bAtkBtnShow)
        {
            m_bGather = false;
            m_bStatusOpen = true;
            return true;
        }
        CheckItemUse(m_PlayerUseData, 0);
        if (m_PlayerUseData.m_iNowHp <= 0)
        {
            PlayerDieTalentCheck();
        }
        return false;
    }

    /// <summary>The status screen opened from the battle closes: values afresh, gauges on unless it ended.</summary>
    public void StatusClosed()
    {
        m_bStatusOpen = false;
        SetEquipData(1);
        if (!m_bEnd && !m_bAtking)
        {
            m_bGather = true;
        }
    }
}
