/*
 * Carries out what the battle rules ask to have shown: fighter moves, afterimages, colour and
 * debuff icons, word pictures, prompts and sounds. Most methods pick the fighter or widget by side
 * and pass the work on, to a BattleFighter or to the tween helpers Forward and Rewind. Widgets are
 * found by name through Widget, and an unknown name is skipped without an error. Prompts and fades
 * only note a time here, so something must check these times against GameTime.Time afterwards.
 */
using System.Numerics;
using Inkblade.Engine.Core;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Tweens;
using Inkblade.Engine.Widgets;
using SkiaSharp;

namespace VYK.QX.UI;

/// <summary>What the rules ask the screen to show.</summary>
public sealed partial class UIBattle : IBattleStage
{
    public const float PromptSeconds = 1.6f;
    public const int SimplifiedWords = 8;
    public const int DebuffIconBase = 4;

    public void PlayAction(BattleAction action)
    {
        Fighter(action.Side).Act(action);
        // Only a kung-fu action that neither moves nor heals leaves an afterimage; an action
        // without a row has none.
        if (action.Row != null && !action.Moving && !action.Heal)
        {
            Afterimage(action.Side);
        }
        // The sides differ: without a row the hero keeps the last colour shown, while the enemy's
        // is cleared with -1.
        if (action.Side == BattleAction.Hero && action.Row != null)
        {
            SetColour(BattleAction.Hero, action.Row.m_iKofuColor);
        }
        else if (action.Side == BattleAction.Enemy)
        {
            SetColour(BattleAction.Enemy, action.Row?.m_iKofuColor ?? -1);
        }
    }

    public void PlayReaction(int side, BattleAction action)
    {
        Fighter(side).React(action);
        // A miss gives the afterimage to the reacting side, not to the one that struck.
        if (!action.Hit)
        {
            Afterimage(side);
        }
    }

    private void Afterimage(int side)
    {
        if (side == BattleAction.Hero)
        {
            ShowPlayerAfterimage();
        }
        else
        {
            ShowTargetAfterimage();
        }
    }

    public void PlayRestore(int side) => Fighter(side).ShowReBloodEffect();

    private BattleFighter Fighter(int side) => side == BattleAction.Hero ? m_PlayerFighter : m_TargetFighter;

    public void ShowDebuff(int side, int debuff)
    {
        var node = Widget((side == BattleAction.Hero ? "Player" : "Target") + "DeBuffIcon");
        if (node == null)
        {
            return;
        }
        // Debuff 0 hides the icon and keeps its last picture; any other value shows it, plays the
        // effect and picks the picture, so debuff 1 uses UIBattleImage5.
        node.SetActive(debuff != 0);
        if (debuff != 0)
        {
            Fighter(side).ShowDebuffEffect(debuff);
        }
        Caption(node.gameObject, BattleWords.Debuff(debuff), "LabelDeBuff");
        if (debuff != 0)
        {
            node.SpriteName = "UIBattleImage" + (debuff + DebuffIconBase).ToString(System.Globalization.CultureInfo
                .InvariantCulture);
        }
    }

    public void ShowRestraint(int rule) => ShowRestraintImage(rule);

    /// <summary>The colour rule's word picture in the reader's script; Simplified words are 8 further on.</summary>
    public void ShowRestraintImage(int iIndex)
    {
        var simplified = GameSetting.m_Instance?.m_strWordStyle == GameSetting.Simplified;
        // Rule 3 gives UIBattleWordImage11 in Simplified script and UIBattleWordImage3 otherwise.
        m_RestraintImage.SpriteName = "UIBattleWordImage"
            + (simplified ? iIndex + SimplifiedWords : iIndex).ToString(System.Globalization.CultureInfo
                .InvariantCulture);
        m_RestraintImage.SetActive(true);
        var node = m_RestraintImage.gameObject;
        Forward(node.GetComponent<TweenScale>(), node.GetComponent<TweenAlpha>());
    }

    /// <summary>
    /// Rewinds the tweens after hiding the picture, so that neither keeps running on a hidden node.
    /// </summary>
    public void PlayRestraintEnd()
    {
        m_RestraintImage.SetActive(false);
        var node = m_RestraintImage.gameObject;
        Rewind(node.GetComponent<TweenScale>(), node.GetComponent<TweenAlpha>());
    }

    public void Prompt(string text) => SetPrompt(text);

    public void SetPrompt(string strMsg)
    {
        m_LabelPrompt.Text = strMsg;
        m_LabelPrompt.SetActive(true);
        // A new prompt replaces the old text and starts the full time again.
        _promptEnd = GameTime.Time + PromptSeconds;
    }

    /// <summary>
    /// Records only the side and the start time; a second call overwrites the first, so one side
    /// fades at a time.
    /// </summary>
    public void FadeOut(int side)
    {
        _fadeSide = side;
        _fadeStart = GameTime.Time;
    }

    public void Sound(string name, bool voice)
    {
        if (voice)
        {
            AudioSourceController.Singleton.PlayCharacterVoide(name);
        }
        else
        {
            AudioSourceController.Singleton.PlayUISource(name);
        }
    }

    private void SetColour(int side, int colour)
    {
        var node = Widget((side == BattleAction.Hero ? "Player" : "Target") + "WugongEffect");
        if (node != null)
        {
            Caption(node.gameObject, BattleWords.ColourName(colour), "LabelColour");
        }
        SetColourIcon(side, colour);
    }

    private Control? Widget(string name) => m_Widgets.TryGetValue(name, out var c) ? c : null;

    private void SetLabel(string name, string text)
    {
        if (Widget(name) is { } c)
        {
            c.Text = text;
        }
    }

    private void SetBar(string name, float fill)
    {
        // The bar's own width is the full length and its "Fill" child is resized to a part of it;
        // if either Rect is missing nothing changes.
        if (Widget(name)?.gameObject.FindDeep("Fill")?.GetComponent<Rect>() is { } rect
            && Widget(name)!.gameObject.GetComponent<Rect>() is { } back)
        {
            // Math.Clamp passes NaN through, so a fill that is not finite is turned into 0 first.
            // A 200 wide bar at 0.25 gets a fill of 50.
            rect.Width = back.Width * Math.Clamp(float.IsFinite(fill) ? fill : 0, 0, 1);
        }
    }

    /// <summary>
    /// The cast comes before the division, so 30 of 120 gives 0.25 and not 0; a maximum of zero or
    /// less counts as empty. The result can exceed 1, which SetBar clamps.
    /// </summary>
    private static float Share(int now, int max) => max <= 0 ? 0 : (float)now / max;
}
