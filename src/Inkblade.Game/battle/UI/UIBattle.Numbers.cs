/*
 * Shows the floating battle numbers for both fighters, with one shared state machine for main
 * damage and independent holders for side numbers. ShowNumber routes a value: main damage goes to
 * ShowHurtValue, other values to a delayed routine that ends in SideNumber. A damage sequence goes
 * through PopPiece, PieceUp, PosOut and PieceGone piece by piece; a critical one keeps its last
 * piece for NumberTick, ScaleOut and ScaledOut. The public methods named End move it on, so it
 * stays open until they are called. BindNumbers must fill the widget lists before anything is
 * shown.
 */
using System.Collections;
using System.Globalization;
using Inkblade.Engine.Animation;
using Inkblade.Engine.Core;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Tweens;
using Inkblade.Engine.Widgets;
using SkiaSharp;

namespace VYK.QX.UI;

/// <summary>One floating number: its label and the label's tweens.</summary>
public sealed class LabelValueNode
{
    public Label m_LabelValue = null!;
    public TweenPosition m_TweenPosition = null!;
    public TweenScale m_TweenScale = null!;
    public TweenAlpha m_TweenAlpha = null!;
}

/// <summary>A fighter's number widgets: damage pieces in holders, side numbers, the critical word and light.</summary>
public sealed class NumberWidgets
{
    /// <summary>
    /// Entry i is the label carried by holder i of m_LabelValuePosList. Loops here run to
    /// BattleScene.NumberHolders, so this list needs at least that many entries.
    /// </summary>
    public readonly LabelValueNode[] m_HurtValueList = [new(), new(), new()];
    public readonly Node[] m_LabelValuePosList = new Node[BattleScene.NumberHolders];
    public readonly LabelValueNode[] m_LabelOtherValue = [new(), new(), new()];
    /// <summary>
    /// A holder's active state doubles as its busy flag: SideNumber looks for an inactive one and
    /// FreeHolder switches it off again.
    /// </summary>
    public readonly Node[] m_LabelOtherValuePos = new Node[BattleScene.NumberHolders];
    public Node m_ViolentWord = null!;
    public Node m_ViolentLight = null!;
}

/// <summary>
/// Damage numbers pop up piece by piece and fly off; a critical blow brings its word and light, shakes at every
/// piece and ends by scaling out. Side numbers (extra damage, MP, HP) take the first free of three holders.
/// One damage sequence runs at a time, on either side.
/// </summary>
public sealed partial class UIBattle
{
    public const float PieceGap = 0.1f;
    public const float LightFlash = 0.1f;
    public const float ViolentHold = 0.4f;
    /// <summary>
    /// Longer than SideWindow, so a hero number delayed by this much appears after the window its
    /// own call opened has run out.
    /// </summary>
    public const float SideStagger = 0.5f;
    public const float SideWindow = 0.45f;
    public const float TargetSideWait = 1.0f;

    public readonly NumberWidgets m_PlayerNumbers = new();
    public readonly NumberWidgets m_TargetNumbers = new();

    /// <summary>
    /// True from the start of a damage sequence to EndSequence or a reset; it is the lock that
    /// keeps a second sequence out.
    /// </summary>
    public bool m_bShowPValue;
    /// <summary>
    /// Pieces in the current sequence, 1 to BattleScene.NumberHolders. EndSequence leaves it as it
    /// is, so it also holds the last count between sequences.
    /// </summary>
    public int m_iShowAmount = 1;
    /// <summary>
    /// The piece now on show. PosOut reads it, so a piece must be sent off before WaitNext raises
    /// it.
    /// </summary>
    public int m_iShowIndex;
    /// <summary>
    /// Pieces that have finished flying off, counted apart from m_iShowIndex because a new piece
    /// can pop up while an earlier one is still in flight.
    /// </summary>
    public int m_iOutAmount;
    public bool m_bPWordViolent;
    /// <summary>
    /// Set only while the critical word scales out, so that ScaledOut can tell the end of that run
    /// from an earlier call.
    /// </summary>
    public bool m_bOutScale;
    /// <summary>
    /// The hero's critical hold is running until m_ShowWaitTime; m_bShowTargetValue and
    /// m_ShowTargetWaitTime do the same for the enemy.
    /// </summary>
    public bool m_bShowValue;
    public float m_ShowWaitTime;
    public bool m_bShowTargetValue;
    public float m_ShowTargetWaitTime;
    /// <summary>
    /// A hero side number came within the last SideWindow seconds, counted from m_fPlayerWordTime;
    /// the next one then has to wait.
    /// </summary>
    public bool m_bWaitOtherValue;
    public float m_fPlayerWordTime;

    // Routines started before a reset belong to the old display and do nothing when they wake.
    private int _numberRound;

    /// <summary>
    /// Indexed by the side number's type; SideNumber leaves the label's colour alone for a type
    /// outside 0 to 3.
    /// </summary>
    private static readonly SKColor[] SideColours =
        [Palette.Vermilion.WithRed(0xE8), new(0x6F, 0xB6, 0xE0), new(0x8C, 0xD9, 0x9E), BattleScene.DamageColour];

    /// <summary>
    /// Files a widget under its node name and returns whether the name was one of the number
    /// widgets. The index picks the entry in a list and is ignored for the critical word and light,
    /// which exist once per side.
    /// </summary>
    private bool BindNumbers(Node sender, int index)
    {
        switch (sender.Name)
        {
            case "LabelPlayerValue": Value(m_PlayerNumbers.m_HurtValueList, sender, index); return true;
            case "LabelTargetValue": Value(m_TargetNumbers.m_HurtValueList, sender, index); return true;
            case "LabelPOtherValue": Value(m_PlayerNumbers.m_LabelOtherValue, sender, index); return true;
            case "LabelTOtherValue": Value(m_TargetNumbers.m_LabelOtherValue, sender, index); return true;
            case "LabelPlayerValuePos": m_PlayerNumbers.m_LabelValuePosList[index] = sender; return true;
            case "LabelTargetValuePos": m_TargetNumbers.m_LabelValuePosList[index] = sender; return true;
            case "LabelPOtherValuePos": m_PlayerNumbers.m_LabelOtherValuePos[index] = sender; return true;
            case "LabelTOtherValuePos": m_TargetNumbers.m_LabelOtherValuePos[index] = sender; return true;
            case "PlayerViolentWord": m_PlayerNumbers.m_ViolentWord = sender; return true;
            case "PlayerViolentLight": m_PlayerNumbers.m_ViolentLight = sender; return true;
            case "TargetViolentWord": m_TargetNumbers.m_ViolentWord = sender; return true;
            case "TargetViolentLight": m_TargetNumbers.m_ViolentLight = sender; return true;
            default: return false;
        }
    }

    /// <summary>
    /// Looks the components up once, so the later steps need no search. Forward and Rewind skip a
    /// missing tween, but the label itself is used without a check, and ScaleOut needs the scale
    /// and alpha tweens.
    /// </summary>
    private static void Value(LabelValueNode[] list, Node node, int index)
    {
        var value = list[index];
        value.m_LabelValue = node.GetComponent<Label>()!;
        value.m_TweenPosition = node.GetComponent<TweenPosition>()!;
        value.m_TweenScale = node.GetComponent<TweenScale>()!;
        value.m_TweenAlpha = node.GetComponent<TweenAlpha>()!;
    }

    /// <summary>
    /// Any side other than BattleAction.Hero counts as the enemy.
    /// </summary>
    private NumberWidgets Numbers(int side) => side == BattleAction.Hero ? m_PlayerNumbers : m_TargetNumbers;

    /// <summary>
    /// Entry point for a number of either sort. Main damage uses the violent flag and piece count
    /// and ignores the kind; a side number uses the kind and ignores the other two.
    /// </summary>
    public void ShowNumber(int side, int value, int kind, bool main, bool violent, int pieces)
    {
        if (main)
        {
            ShowHurtValue(side, value, violent, pieces);
            return;
        }
        // A restore of nothing is not worth a number.
        if (value == 0 && kind != 0)
        {
            return;
        }
        // Kinds 1 and 2 keep their own sign and colour; any other kind is shown as damage, so kind
        // 5 with value 30 gives "-30" in the first colour.
        var type = kind switch { 1 => 1, 2 => 2, _ => 0 };
        StartCoroutine(side == BattleAction.Hero ? WatiOtherWord(value, type) : WatiTargetOtherWord(value, type));
    }

    /// <summary>
    /// Takes its piece count from the last sequence, or 1 after a reset, because the caller gives
    /// none.
    /// </summary>
    public void ShowPlayerHurtValue(int iValue, bool bViolent) =>
        ShowHurtValue(BattleAction.Hero, iValue, bViolent, m_iShowAmount);

    public void ShowTargetHurtValue(int iValue, bool bViolent) =>
        ShowHurtValue(BattleAction.Enemy, iValue, bViolent, m_iShowAmount);

    /// <summary>The piece count is fixed when a sequence starts: a later landing cannot change it midway.</summary>
    private void ShowHurtValue(int side, int value, bool violent, int pieces)
    {
        // A number that arrives during a running sequence is dropped, not queued: index, count and
        // critical flag are shared by both sides.
        if (m_bShowPValue)
        {
            return;
        }
        var n = Numbers(side);
        m_bShowPValue = true;
        // The lower bound keeps the division below from dividing by zero; the upper one keeps the
        // piece index inside the holder list.
        m_iShowAmount = Math.Clamp(pieces, 1, BattleScene.NumberHolders);
        m_iShowIndex = 0;
        m_iOutAmount = 0;
        m_bPWordViolent = violent;
        // Integer division, and each piece carries the same text: 120 in 3 pieces shows "-40"
        // three times, 100 in 3 pieces shows "-33" three times.
        var piece = "-" + (value / m_iShowAmount).ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i < m_iShowAmount; i++)
        {
            n.m_HurtValueList[i].m_LabelValue.Text = piece;
        }
        if (violent)
        {
            n.m_ViolentWord.GetComponent<Sprite>()!.SpriteName =
                GameSetting.m_Instance?.m_strWordStyle == GameSetting.Simplified ? "UIBattleImage18"
                    : "UIBattleImage17";
            n.m_ViolentWord.SetActive(true);
            Forward(n.m_ViolentWord.GetComponent<TweenScale>(), n.m_ViolentWord.GetComponent<TweenPosition>());
            n.m_ViolentLight.SetActive(true);
            // HideLight leaves the light with zero alpha, so full white has to be restored before
            // its own fade starts.
            n.m_ViolentLight.GetComponent<Sprite>()!.Color = SKColors.White;
            Forward(n.m_ViolentLight.GetComponent<TweenScale>(), n.m_ViolentLight.GetComponent<TweenPosition>(),
                n.m_ViolentLight.GetComponent<TweenAlpha>());
        }
        PopPiece(n, 0);
    }

    /// <summary>
    /// The holder is switched on before the label's tweens start. Alpha goes back to 1 because an
    /// earlier critical blow may have faded this label out.
    /// </summary>
    private static void PopPiece(NumberWidgets n, int index)
    {
        n.m_LabelValuePosList[index].SetActive(true);
        var label = n.m_HurtValueList[index];
        label.m_LabelValue.Alpha = 1;
        Forward(label.m_TweenScale, label.m_TweenPosition);
    }

    public void ShowWordEnd() => PieceUp(BattleAction.Hero);

    public void ShowTargetWordEnd() => PieceUp(BattleAction.Enemy);

    /// <summary>A piece has popped up: a critical blow shakes; then the next piece, the fly-off or the hold.</summary>
    private void PieceUp(int side)
    {
        var n = Numbers(side);
        if (m_bPWordViolent)
        {
            if (m_Group.gameObject.GetComponent<CameraShake>() is { } shake)
            {
                // Stopping first makes each piece start its own shake instead of adding to one
                // still running.
                shake.Stop();
                shake.Shake(0);
            }
            if (m_iShowIndex != 0)
            {
                // The light's own fade has run out by now: the flash lights it afresh.
                var light = n.m_ViolentLight.GetComponent<Sprite>()!;
                light.Color = SKColors.White;
                light.Alpha = 1;
                StartCoroutine(HideLight(n));
            }
        }
        // With 3 pieces, indices 0 and 1 take this branch and index 2 is the last. PosOut comes
        // first because it works on m_iShowIndex, which WaitNext raises after PieceGap.
        if (m_iShowIndex + 1 < m_iShowAmount)
        {
            PosOut(n);
            StartCoroutine(WaitNext(n));
        }
        else if (m_bPWordViolent)
        {
            // The last critical piece does not fly off. It stays in place until NumberTick sees
            // the hold time pass and starts ScaleOut for this side.
            if (side == BattleAction.Hero)
            {
                m_bShowValue = true;
                m_ShowWaitTime = GameTime.Time + ViolentHold;
            }
            else
            {
                m_bShowTargetValue = true;
                m_ShowTargetWaitTime = GameTime.Time + ViolentHold;
            }
        }
        else
        {
            PosOut(n);
        }
    }

    /// <summary>
    /// Moves and fades the holder, not the label, so the fly-off runs on other tweens than the
    /// pop-up and need not wait for them to be rewound.
    /// </summary>
    private void PosOut(NumberWidgets n)
    {
        var holder = n.m_LabelValuePosList[m_iShowIndex];
        Forward(holder.GetComponent<TweenPosition>(), holder.GetComponent<TweenAlpha>());
    }

    public void ValuePosOut() => PosOut(m_PlayerNumbers);

    public void TargetValuePosOut() => PosOut(m_TargetNumbers);

    private IEnumerator HideLight(NumberWidgets n)
    {
        // The round is noted before the wait and compared after it; a reset in between raises
        // _numberRound and the routine ends without touching the new display.
        var round = _numberRound;
        yield return new WaitForSeconds(LightFlash);
        if (round == _numberRound)
        {
            n.m_ViolentLight.GetComponent<Sprite>()!.Color = SKColors.White.WithAlpha(0);
        }
    }

    private IEnumerator WaitNext(NumberWidgets n)
    {
        var round = _numberRound;
        yield return new WaitForSeconds(PieceGap);
        // The lock is checked as well as the round, because a sequence can end without a reset and
        // must not get another piece afterwards.
        if (round == _numberRound && m_bShowPValue)
        {
            m_iShowIndex++;
            PopPiece(n, m_iShowIndex);
        }
    }

    public void ValuePosOutEnd() => PieceGone(m_PlayerNumbers);

    public void TargetValuePosOutEnd() => PieceGone(m_TargetNumbers);

    /// <summary>A plain blow ends when its last piece has flown off.</summary>
    private void PieceGone(NumberWidgets n)
    {
        // A critical blow in 3 pieces counts only 2 here, since its last piece is held, so this
        // never ends it; ScaledOut does. A plain blow in 3 pieces reaches 3 and ends.
        m_iOutAmount++;
        if (m_iOutAmount >= m_iShowAmount)
        {
            EndSequence(n);
        }
    }

    /// <summary>The per-frame step: a critical number's hold, the hero's side-number window.</summary>
    private void NumberTick(float now)
    {
        // The flag is cleared before the scale-out starts, so each hold fires once and not again
        // on the next frame.
        if (m_bShowValue && now >= m_ShowWaitTime)
        {
            m_bShowValue = false;
            ValueScaleOut();
        }
        if (m_bShowTargetValue && now >= m_ShowTargetWaitTime)
        {
            m_bShowTargetValue = false;
            TargetValueScaleOut();
        }
        if (m_bWaitOtherValue && now >= m_fPlayerWordTime + SideWindow)
        {
            m_bWaitOtherValue = false;
        }
    }

    public void ValueScaleOut() => ScaleOut(m_PlayerNumbers);

    public void TargetValueScaleOut() => ScaleOut(m_TargetNumbers);

    /// <summary>
    /// Runs the word's and last piece's scale tweens backwards while their alpha tweens run
    /// forwards. The flag is set first, so that an end reported by the reversed tween is accepted
    /// by ScaledOut.
    /// </summary>
    private void ScaleOut(NumberWidgets n)
    {
        m_bOutScale = true;
        n.m_ViolentWord.GetComponent<TweenScale>()!.PlayReverse();
        n.m_ViolentWord.GetComponent<TweenAlpha>()!.PlayForward();
        // The earlier pieces have been sent off by PosOut, so only the last label is still in
        // place.
        var last = n.m_HurtValueList[m_iShowAmount - 1];
        last.m_TweenScale.PlayReverse();
        last.m_TweenAlpha.PlayForward();
    }

    public void WordOutEnd() => ScaledOut(m_PlayerNumbers);

    public void TargetWordOutEnd() => ScaledOut(m_TargetNumbers);

    /// <summary>A critical blow ends when its word has scaled out.</summary>
    private void ScaledOut(NumberWidgets n)
    {
        // The word's scale tween also plays at the start of a critical blow; an end reported
        // before ScaleOut must not close the sequence.
        if (!m_bOutScale)
        {
            return;
        }
        m_bOutScale = false;
        EndSequence(n);
    }

    /// <summary>
    /// Opens the lock for the next number on either side and clears the widgets of this side alone.
    /// </summary>
    private void EndSequence(NumberWidgets n)
    {
        m_iShowIndex = 0;
        m_iOutAmount = 0;
        m_bShowPValue = false;
        ClearDamage(n);
    }

    /// <summary>
    /// Clears every holder, not just those the sequence used, so it also suits a reset where the
    /// piece count is no longer known. The tweens are rewound too, so the next sequence starts from
    /// their first positions.
    /// </summary>
    private static void ClearDamage(NumberWidgets n)
    {
        n.m_ViolentWord.SetActive(false);
        n.m_ViolentLight.SetActive(false);
        Rewind(n.m_ViolentWord.GetComponent<TweenScale>(), n.m_ViolentWord.GetComponent<TweenPosition>(),
            n.m_ViolentWord.GetComponent<TweenAlpha>(), n.m_ViolentLight.GetComponent<TweenScale>(),
            n.m_ViolentLight.GetComponent<TweenPosition>(), n.m_ViolentLight.GetComponent<TweenAlpha>());
        for (var i = 0; i < BattleScene.NumberHolders; i++)
        {
            var holder = n.m_LabelValuePosList[i];
            holder.SetActive(false);
            var label = n.m_HurtValueList[i];
            Rewind(holder.GetComponent<TweenPosition>(), holder.GetComponent<TweenAlpha>(), label.m_TweenPosition,
                label.m_TweenScale, label.m_TweenAlpha);
        }
    }

    /// <summary>Hero side numbers that come together are staggered; the first shows on the next frame.</summary>
    private IEnumerator WatiOtherWord(int iValue, int iType)
    {
        // The old flag is read before it is set, so the first number sees false and later ones
        // inside the window see true. Each call also restarts the window.
        var wait = m_bWaitOtherValue;
        m_bWaitOtherValue = true;
        m_fPlayerWordTime = GameTime.Time;
        var round = _numberRound;
        // The delay counts from each call and does not add up: a number at 0 s shows on the next
        // frame, and one at 0.3 s shows at 0.8 s.
        yield return wait ? new WaitForSeconds(SideStagger) : null;
        if (round == _numberRound)
        {
            DoOtherWord(iValue, iType);
        }
    }

    /// <summary>
    /// Enemy side numbers wait a fixed time with no stagger, so two that come together also appear
    /// together, in different holders.
    /// </summary>
    private IEnumerator WatiTargetOtherWord(int iValue, int iType)
    {
        var round = _numberRound;
        yield return new WaitForSeconds(TargetSideWait);
        if (round == _numberRound)
        {
            DoTargetOtherWord(iValue, iType);
        }
    }

    public void DoOtherWord(int iValue, int iType) => SideNumber(m_PlayerNumbers, iValue, iType);

    public void DoTargetOtherWord(int iValue, int iType) => SideNumber(m_TargetNumbers, iValue, iType);

    /// <summary>The first free holder takes the number; with all three busy it is not shown.</summary>
    private static void SideNumber(NumberWidgets n, int value, int type)
    {
        var slot = Array.FindIndex(n.m_LabelOtherValuePos, h => !h.ActiveSelf);
        if (slot < 0)
        {
            return;
        }
        n.m_LabelOtherValuePos[slot].SetActive(true);
        var label = n.m_LabelOtherValue[slot];
        // Type 0 is a loss and gets a minus; other types get a plus, so 25 of type 2 reads "+25".
        label.m_LabelValue.Text = (type == 0 ? "-" : "+") + value.ToString(CultureInfo.InvariantCulture);
        if (type is >= 0 and < 4)
        {
            label.m_LabelValue.Color = SideColours[type];
        }
        Forward(label.m_TweenScale, label.m_TweenPosition);
    }

    /// <summary>
    /// The caller hands over the holder's tweens because several side numbers can be on show at
    /// once and no shared index says which one has finished popping up.
    /// </summary>
    public void ShowOtherWordEnd(TweenPosition position, TweenAlpha alpha) => Forward(position, alpha);

    public void ShowTargetOtherWordEnd(TweenPosition position, TweenAlpha alpha) => Forward(position, alpha);

    public void OtherValuePosOutEnd(Node holder, TweenPosition position, TweenAlpha alpha) =>
        FreeHolder(m_PlayerNumbers, holder, position, alpha);

    public void TargetOtherValuePosOutEnd(Node holder, TweenPosition position, TweenAlpha alpha) =>
        FreeHolder(m_TargetNumbers, holder, position, alpha);

    private static void FreeHolder(NumberWidgets n, Node holder, TweenPosition position, TweenAlpha alpha)
    {
        // The holder's ImageIndex leads back to the label at the same position in the list; a
        // holder without one counts as slot 0.
        var slot = holder.GetComponent<ImageIndex>()?.m_iIndex ?? 0;
        holder.SetActive(false);
        var label = n.m_LabelOtherValue[slot];
        Rewind(label.m_TweenScale, label.m_TweenPosition, position, alpha);
    }

    /// <summary>A battle opens on a clean display, whatever the last one left running.</summary>
    private void ResetNumbers()
    {
        // Raised first, so routines still waiting from the last battle see a different round when
        // they wake. The wait times need no reset, since their flags are cleared below.
        _numberRound++;
        m_bShowPValue = false;
        m_iShowAmount = 1;
        m_iShowIndex = 0;
        m_iOutAmount = 0;
        m_bPWordViolent = false;
        m_bOutScale = false;
        m_bShowValue = false;
        m_bShowTargetValue = false;
        m_bWaitOtherValue = false;
        // Touches every holder and label of both sides, so all of them must be bound before the
        // first reset.
        foreach (var n in new[] { m_PlayerNumbers, m_TargetNumbers })
        {
            ClearDamage(n);
            for (var i = 0; i < BattleScene.NumberHolders; i++)
            {
                var holder = n.m_LabelOtherValuePos[i];
                holder.SetActive(false);
                var label = n.m_LabelOtherValue[i];
                Rewind(label.m_TweenScale, label.m_TweenPosition, holder.GetComponent<TweenPosition>(),
                    holder.GetComponent<TweenAlpha>());
            }
        }
    }

    /// <summary>
    /// Each play starts from the beginning, so a tween that has already run to its end moves again.
    /// Null entries are skipped, which lets callers pass GetComponent results unchecked.
    /// </summary>
    private static void Forward(params Tween?[] tweens)
    {
        foreach (var tween in tweens)
        {
            tween?.ResetToBeginning();
            tween?.PlayForward();
        }
    }

    /// <summary>Back to the start and stopped, so that a hidden widget cannot finish an old play later.</summary>
    private static void Rewind(params Tween?[] tweens)
    {
        foreach (var tween in tweens)
        {
            if (tween != null)
            {
                tween.Enabled = false;
                tween.ResetToBeginning();
            }
        }
    }
}
