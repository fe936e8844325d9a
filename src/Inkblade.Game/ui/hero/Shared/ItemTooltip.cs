using System.Globalization;
using System.Numerics;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;
using static VYK.QX.Ui;

namespace VYK.QX.UI;

/// <summary>
/// The item tooltip of the status, shop and hero-meeting screens: the name over the description, then the item's
/// effects two a line. The frame grows with the text, so a long description never runs over the effects.
/// The whole popup is a tap target that closes it.
/// </summary>
public sealed class ItemTooltip
{
    public const float Width = 560;
    public const float TextWidth = 500;
    public const int Lines = UtilityNode.Types;

    private const float Header = 76;
    private const float LineHeight = 42;
    private const float Margin = 26;
    private const float Gap = 10;

    private readonly Control _name;
    private readonly Control _text;
    private readonly Control _background;
    private readonly Control _heading;
    private readonly Control _effects;
    private readonly Control[] _icons = new Control[Lines];
    private readonly Control[] _values = new Control[Lines];
    private readonly string _iconPrefix;
    private readonly int _iconOffset;

    /// <summary>
    /// The popup "group" holding the panel "anchor" at (x, y): its top edge, from which the panel grows down.
    /// </summary>
    public static Node Build(string group, string anchor, float x, float y, string icon)
    {
        var text = Label("LabelTooltip", "", 26, TextWidth, 40, -TextWidth / 2, -Header, Palette.Shell, TextAlign.Left)
            .Pivot(0, 1);
        var label = text.GetComponent<Label>()!;
        label.Overflow = Overflow.ResizeHeight;
        label.VerticalAlignment = VerticalAlign.Top;
        var effects = Group("TooltipEffects", -TextWidth / 2, 0,
            Word("LabelEffect", StatusScene.WordEffect, 26, TextWidth, 36, TextWidth / 2, -18, Palette.Ochre,
                TextAlign.Left, outline: false));
        for (var k = 0; k < Lines; k++)
        {
            var slot = k;
            var at = k % 2 * (TextWidth / 2);
            var y0 = -36 - 24 - (k / 2 * LineHeight);
            effects.Add(Sprite("AddIcon", icon, 36, 36, at + 18, y0).Marker<ImageIndex>(m => m.m_iIndex = slot)
                .Hidden());
            effects.Add(Label("LabelItemAdd", "", 26, 200, 36, at + 46, y0, Palette.Shell, TextAlign.Left)
                .Pivot(0, 0.5f).Marker<LabelIndex>(m => m.m_iIndex = slot).Hidden());
        }
        return Button(group, "UICover", 1920, 1080, 0, 0,
            Group(anchor, x, y,
                Sprite("TooltipBackgroud", "UITooltipFrame", Width, 300).Pivot(0.5f, 1),
                Label("LabelItemName", "", 34, TextWidth, 50, 0, -38, Palette.Gold, outline: true),
                text,
                effects)).Hidden();
    }

    /// <summary>Takes the widgets of a built tooltip; its effect icons are prefix + (type + offset).</summary>
    public ItemTooltip(Node group, string iconPrefix, int iconOffset)
    {
        Group = group;
        _iconPrefix = iconPrefix;
        _iconOffset = iconOffset;
        _name = group.FindDeep("LabelItemName")!;
        _text = group.FindDeep("LabelTooltip")!;
        _background = group.FindDeep("TooltipBackgroud")!;
        _heading = group.FindDeep("LabelEffect")!;
        _effects = group.FindDeep("TooltipEffects")!;
        Anchor = _background.gameObject.Parent!;
        foreach (var n in _effects.gameObject.Children)
        {
            if (n.Name == "AddIcon")
            {
                _icons[n.GetComponent<ImageIndex>()!.m_iIndex] = n;
            }
            else if (n.GetComponent<LabelIndex>() is { } index)
            {
                _values[index.m_iIndex] = n;
            }
        }
    }

    public Node Group { get; }

    /// <summary>The panel; its position is the panel's top edge.</summary>
    public Node Anchor { get; }

    /// <summary>The effects the tooltip lists: none for a kind-0 item, restore values left out, at most 14.</summary>
    public static List<UtilityNode> Effects(ItemDataNode item) =>
        item.m_iKind == StatusRules.KindAccessory ? [] : [.. StatusRules.Effects(item).Take(Lines)];

    /// <summary>Name, text (shown literally inside the tooltip's colour) and effect lines of an item.</summary>
    public void Fill(ItemDataNode item, string text)
    {
        _name.Text = item.m_strName;
        _text.Text = UITalk.TextColor + text + UITalk.ColorEnd;
        var effects = Effects(item);
        for (var k = 0; k < Lines; k++)
        {
            var shown = k < effects.Count;
            _icons[k].SetActive(shown);
            _values[k].SetActive(shown);
            if (shown)
            {
                var e = effects[k];
                _icons[k].SpriteName = _iconPrefix + (e.m_iType + _iconOffset).ToString(CultureInfo.InvariantCulture);
                _values[k].Text = StatusRules.EffectText(e.m_iType, e.m_fValue);
            }
        }
        _heading.SetActive(effects.Count > 0);
        Stack(_text, _effects, _background, Header, effects.Count > 0 ? EffectsHeight(effects.Count) : 0);
    }

    /// <summary>The height of a heading and its effect lines, two a line.</summary>
    public static float EffectsHeight(int lines) => LineHeight + (LineHeight * ((lines + 1) / 2));

    /// <summary>
    /// Lays a tooltip out under a text that grows downwards from its header: what follows the text is moved
    /// under it, and the frame takes the header, the text and what follows.
    /// </summary>
    public static void Stack(Control text, Control follower, Control background, float header, float following)
    {
        var textHeight = text.label!.PrintedSize.Y;
        var at = follower.gameObject.LocalPosition;
        follower.gameObject.LocalPosition = at with { Y = -header - textHeight - 12 };
        background.sprite!.Height = header + textHeight + Margin + following;
    }

    /// <summary>
    /// Shows the tooltip, its panel's top edge at the given place (kept whole on the screen), and names it as the
    /// open popup.
    /// </summary>
    public void Open(Vector3? at = null)
    {
        var place = at ?? Anchor.LocalPosition;
        var height = _background.sprite!.Height;
        var x = (Inkblade.Engine.Widgets.Renderer.CanvasWidth / 2) - (Width / 2) - Gap;
        var y = (Inkblade.Engine.Widgets.Renderer.CanvasHeight / 2) - Gap;
        Anchor.LocalPosition = new Vector3(Math.Clamp(place.X, -x, x), Math.Clamp(place.Y, -y + height, y), 0);
        Group.SetActive(true);
        Game.m_strOpenSecondaryUIName = Group.Name;
    }
}
