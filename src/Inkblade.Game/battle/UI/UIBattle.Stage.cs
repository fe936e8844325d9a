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
        var fighter = action.Side == BattleAction.Hero ? m_PlayerFighter : m_TargetFighter;
        fighter.Act(action);
        if (action.Row != null && !action.Moving && !action.Heal)
        {
            Afterimage(action.Side);
        }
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
        var fighter = side == BattleAction.Hero ? m_PlayerFighter : m_TargetFighter;
        fighter.React(action);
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

    public void PlayRestore(int side) => StartEffect(side == BattleAction.Hero ? m_PlayerFighter.Node
        : m_TargetFighter.Node, side, "restore");

    public void ShowDebuff(int side, int debuff)
    {
        var node = Widget((side == BattleAction.Hero ? "Player" : "Target") + "DeBuffIcon");
        if (node == null)
        {
            return;
        }
        node.SetActive(debuff != 0);
        node.Text = debuff == 0 ? "" : DebuffName(debuff);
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
        m_RestraintImage.SpriteName = "UIBattleWordImage"
            + (simplified ? iIndex + SimplifiedWords : iIndex).ToString(System.Globalization.CultureInfo
                .InvariantCulture);
        m_RestraintImage.SetActive(true);
        var node = m_RestraintImage.gameObject;
        Forward(node.GetComponent<TweenScale>(), node.GetComponent<TweenAlpha>());
    }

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
        _promptEnd = GameTime.Time + PromptSeconds;
    }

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

    /// <summary>Each effect gets an object of its own under its fighter; a missing template shows nothing.</summary>
    private EffectView? StartEffect(Node fighter, int side, string name)
    {
        var player = ResourceManager.LoadEffect(name);
        if (player == null)
        {
            return null;
        }
        var node = new Node("Effect " + name) { LocalPosition = new Vector3(0, 0, 0) };
        var view = new EffectView { FlipX = side == BattleAction.Enemy, Reach = 2 * BattleScene.FighterX };
        node.AddComponent(view);
        view.Begin(player);
        fighter.Add(node);
        return view;
    }

    private static string Script(string traditional, string simplified) =>
        GameSetting.m_Instance?.m_strWordStyle == GameSetting.Simplified ? simplified : traditional;

    private static string DebuffName(int debuff) => debuff switch
    {
        1 => Script("中毒", "中毒"),
        2 => Script("冰凍", "冰冻"),
        3 => Script("破防", "破防"),
        4 => Script("混亂", "混乱"),
        _ => Script("散功", "散功"),
    };

    private static string ColourName(int colour) => colour switch
    {
        0 => Script("剛", "刚"),
        1 => Script("柔", "柔"),
        2 => Script("快", "快"),
        3 => Script("奇", "奇"),
        _ => "",
    };

    private void SetColour(int side, int colour)
    {
        var node = Widget((side == BattleAction.Hero ? "Player" : "Target") + "WugongEffect");
        if (node != null)
        {
            node.Text = ColourName(colour);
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
        if (Widget(name)?.gameObject.FindDeep("Fill")?.GetComponent<Rect>() is { } rect
            && Widget(name)!.gameObject.GetComponent<Rect>() is { } back)
        {
            rect.Width = back.Width * Math.Clamp(float.IsFinite(fill) ? fill : 0, 0, 1);
        }
    }

    private static float Share(int now, int max) => max <= 0 ? 0 : (float)now / max;
}
