using System.Numerics;
using Inkblade.Engine.Input;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Tweens;
using Inkblade.Engine.Widgets;
using SkiaSharp;

namespace VYK.QX;

/// <summary>
/// Builders for scene trees written as one nested expression shaped like the tree. Positions are canvas units from
/// the parent's origin, y up. Nothing here decides anything; screens bind the nodes by name.
/// </summary>
public static class Ui
{
    public static Node Group(string name, params Node[] children) => new Node(name).With(children);

    public static Node Group(string name, float x, float y, params Node[] children) =>
        new Node(name) { LocalPosition = new Vector3(x, y, 0) }.With(children);

    /// <summary>A form: a screen's root object, with a panel for its alpha.</summary>
    public static Node Form<T>(string name, params Node[] children) where T : UILayer, new()
    {
        var node = new Node(name);
        node.AddComponent(new Panel());
        node.With(children);
        node.SetActive(false);
        node.AddComponent(new T());
        return node;
    }

    public static Node Sprite(string name, string sprite, float w, float h, float x = 0, float y = 0,
        SpriteType type = SpriteType.Sliced) =>
        new Node(name) { LocalPosition = new Vector3(x, y, 0) }
            .With(new Sprite { SpriteName = sprite, Width = w, Height = h, Type = type });

    public static Node Texture(string name, float w, float h, float x = 0, float y = 0) =>
        new Node(name) { LocalPosition = new Vector3(x, y, 0) }.With(new Picture { Width = w, Height = h });

    /// <summary>A flat veil or backing rectangle.</summary>
    public static Node Veil(string name, SKColor color, float w = 1920, float h = 1080, float x = 0, float y = 0) =>
        new Node(name) { LocalPosition = new Vector3(x, y, 0) }.With(new Rect { Width = w, Height = h, Color = color });

    /// <summary>A flat frame under a widget's picture, so its place reads before (or without) the atlas art.</summary>
    public static Node Backing(float w, float h, SKColor color, float radius = 12) =>
        new Node("Decoration").With(new Rect { Width = w, Height = h, Color = color, CornerRadius = radius });

    public static Node Label(string name, string text, int size, float w, float h, float x = 0, float y = 0,
        SKColor? color = null, TextAlign align = TextAlign.Center, bool outline = false) =>
        new Node(name) { LocalPosition = new Vector3(x, y, 0) }.With(new Label
        {
            Text = text,
            FontSize = size,
            Width = w,
            Height = h,
            Color = color ?? Palette.Shell,
            Alignment = align,
            Effect = outline ? TextEffect.Outline : TextEffect.None,
            EffectColor = Palette.Soot,
        });

    /// <summary>A label worded from the string table (kind 5 by default), re-worded on a language switch.</summary>
    public static Node Word(string name, int word, int size, float w, float h, float x = 0, float y = 0,
        SKColor? color = null, TextAlign align = TextAlign.Center, bool outline = true)
    {
        var node = Label(name, "", size, w, h, x, y, color, align, outline);
        node.AddComponent(new SetLabelWord { m_iWordID = word });
        return node;
    }

    /// <summary>A button: a sliced sprite that takes the pointer, with children (usually its caption).</summary>
    public static Node Button(string name, string sprite, float w, float h, float x, float y, params Node[] children)
    {
        var node = Sprite(name, sprite, w, h, x, y);
        node.AddComponent(new Collider());
        return node.With(children);
    }

    /// <summary>A caption label that reads on a button: light when released, near-black when pressed.</summary>
    public static Node Caption(string name, string text, int size, float w, float h) =>
        Label(name, text, size, w, h, outline: true);

    public static Node At(this Node node, float x, float y)
    {
        node.LocalPosition = new Vector3(x, y, node.LocalPosition.Z);
        return node;
    }

    /// <summary>Sets the pivot of the node's graphic: (0, 1) is the top-left corner.</summary>
    public static Node Pivot(this Node node, float x, float y)
    {
        if (node.GetComponent<Graphic>() is { } g)
        {
            g.Pivot = new Vector2(x, y);
        }
        return node;
    }

    public static Node Hidden(this Node node)
    {
        node.SetActive(false);
        return node;
    }

    /// <summary>Adds an alpha tween that waits to be played.</summary>
    public static Node FadeTween(this Node node, float from, float to, float duration)
    {
        node.AddComponent(new TweenAlpha { From = from, To = to, Duration = duration, Enabled = false });
        return node;
    }

    public static Node Tap(this Node node)
    {
        if (node.GetComponent<Collider>() == null)
        {
            node.AddComponent(new Collider());
        }
        return node;
    }

    public static Node Marker<T>(this Node node, Action<T> set) where T : Component, new()
    {
        var marker = node.AddComponent<T>();
        set(marker);
        return node;
    }
}

/// <summary>The colours of the look: warm paper, soot ink, vermilion for focus, gold, azurite, malachite.</summary>
public static class Palette
{
    public static readonly SKColor Paper = new(0xF0, 0xE6, 0xCF);
    public static readonly SKColor Shell = new(0xFA, 0xF5, 0xE8);
    public static readonly SKColor Soot = new(0x1E, 0x21, 0x26);
    public static readonly SKColor Vermilion = new(0xB8, 0x35, 0x2A);
    public static readonly SKColor Gold = new(0xD2, 0xA6, 0x50);
    public static readonly SKColor Azurite = new(0x25, 0x60, 0x7F);
    public static readonly SKColor Malachite = new(0x5A, 0x9C, 0x86);
    public static readonly SKColor Ochre = new(0xC3, 0x9A, 0x62);
    public static readonly SKColor Slate = new(0x4A, 0x5B, 0x66);
    public static readonly SKColor Night = new(0x1A, 0x16, 0x26);

    /// <summary>A colour from 0..1 components, as the screens' caption rules give them.</summary>
    public static SKColor Rgb(float r, float g, float b) =>
        new((byte)MathF.Round(r * 255), (byte)MathF.Round(g * 255), (byte)MathF.Round(b * 255));
}
