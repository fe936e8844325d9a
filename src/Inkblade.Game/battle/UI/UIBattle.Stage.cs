using System.Numerics;
using Inkblade.Engine.Animation;
using Inkblade.Engine.Core;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;
using SkiaSharp;

namespace VYK.QX.UI;

/// <summary>What the rules ask the screen to show.</summary>
public sealed partial class UIBattle : IBattleStage
{
    public const float PromptSeconds = 1.6f;
    public const float RestraintSeconds = 1.0f;
    public const float NumberSeconds = 1.0f;
    public const float ShakeSeconds = 0.25f;
    public const float ShakeStrength = 14f;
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
        if (action.Hit && action.Violent)
        {
            Shake();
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

    public void ShowNumber(int side, int value, int kind, bool main, bool violent, int pieces)
    {
        if (m_Numbers == null || value == 0 && kind != 0)
        {
            return;
        }
        var x = side == BattleAction.Hero ? -BattleScene.FighterX : BattleScene.FighterX;
        var colour = kind switch
        {
            1 => Palette.Azurite,
            2 => Palette.Malachite,
            _ => violent ? Palette.Gold : Palette.Shell,
        };
        var sign = kind == 0 ? "-" : "+";
        var size = main ? (violent ? 96 : 72) : 44;
        var y = main ? 230f : 120f;
        // A main number in pieces: each piece its share, the remainder dropped.
        var count = main ? Math.Clamp(pieces, 1, 3) : 1;
        for (var i = 0; i < count; i++)
        {
            var text = sign + (value / count).ToString(System.Globalization.CultureInfo.InvariantCulture);
            var node = Ui.Label("Number", text, size, 600, size + 20, x + (i * 40), y + (i * 30), colour,
                outline: true);
            node.AddComponent(new FloatingNumber { Delay = i * 0.15f });
            m_Numbers.Add(node);
        }
        if (violent && main)
        {
            ShowViolent(x + 260, y + 30, (count - 1) * 0.15f);
        }
    }

    /// <summary>A critical blow: the light behind and the word by the number, in the reader's script.</summary>
    private void ShowViolent(float x, float y, float delay)
    {
        var light = Ui.Sprite("ViolentLight", "UIBattleCriticalLight", 260, 260, x, y, SpriteType.Simple);
        light.AddComponent(new FloatingNumber { Delay = delay });
        m_Numbers.Add(light);
        var simplified = GameSetting.m_Instance?.m_strWordStyle == GameSetting.Simplified;
        var word = Ui.Sprite("ViolentWord", simplified ? "UIBattleImage18" : "UIBattleImage17", 270, 120, x, y,
            SpriteType.Simple);
        word.AddComponent(new FloatingNumber { Delay = delay });
        m_Numbers.Add(word);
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

    public void ShowRestraint(int rule)
    {
        m_RestraintImage.Text = rule switch
        {
            1 => Script("相剋・重擊", "相克・重击"),
            2 => Script("相剋・必中", "相克・必中"),
            3 => Script("相剋・蓄勢", "相克・蓄势"),
            _ => Script("相剋・奪氣", "相克・夺气"),
        };
        m_RestraintImage.SetActive(true);
        _restraintEnd = GameTime.Time + RestraintSeconds;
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

    private void Shake()
    {
        var shake = m_Group.gameObject.GetComponent<CameraShake>();
        if (shake == null)
        {
            return;
        }
        shake.Shake(new ShakePreset(ShakeStrength, 30, ShakeSeconds));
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

/// <summary>A floating number or word: rises and fades, then removes itself.</summary>
public sealed class FloatingNumber : Component
{
    public float Delay;
    private float _age;

    protected override void Update()
    {
        _age += GameTime.DeltaTime;
        var label = Node.GetComponent<Graphic>()!;
        var t = _age - Delay;
        label.Alpha = t < 0 ? 0 : Math.Clamp(1.4f - t / UIBattle.NumberSeconds, 0, 1);
        if (t > 0)
        {
            Node.LocalPosition += new Vector3(0, 60 * GameTime.DeltaTime, 0);
        }
        if (t > UIBattle.NumberSeconds * 1.4f)
        {
            Node.Destroy();
        }
    }
}
