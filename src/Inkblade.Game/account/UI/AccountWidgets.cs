/*
 * Builds the account screens' controls as named node trees and gives the screens the helpers to
 * find, wire, show and hide them. A builder adds the engine component that makes its node work,
 * such as Button or InputField, and the lookup helpers later fetch that component by path. The
 * child names "Text", "Mask" and "Popup" belong to that agreement. The lookup helpers accept a
 * missing widget, so a screen that cannot do without one has to check for itself.
 */
using Inkblade.Engine.Input;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;
using static VYK.QX.Ui;
using Palette = VYK.QX.Palette;

namespace VYK;

/// <summary>
/// The account screens' parts, on the engine's own controls (Button, Label, InputField, Toggle) and in the
/// game's paper look; and the lookups the screens bind them by.
/// </summary>
public static class AccountWidgets
{
    public static Node Panel(string name, float w, float h, params Node[] children) =>
        Group(name, [Veil("Decoration", Palette.Soot.WithAlpha(190)).Tap(), Sprite("Base", "UIPanelFrame", w, h),
            .. children]);

    public static Node Title(string name, string text, float y) =>
        Label(name, text, 42, 800, 60, 0, y, outline: true);

    public static Node Text(string name, string text, float x, float y, float w = 700, int size = 28) =>
        Label(name, text, size, w, 44, x, y);

    /// <summary>
    /// The caption is a child named "Text", which DialogYesNo reads through "Popup/BtnOK/Text"; it
    /// is 20 narrower than the button, so 280 at the default width of 300.
    /// </summary>
    public static Node Btn(string name, string caption, float x, float y, float w = 300,
        string sprite = "UIStartBtn5")
    {
        var node = QX.Ui.Button(name, sprite, w, 80, x, y,
            Label("Text", caption, 30, w - 20, 56, outline: true));
        // OnClick and Enable look for this component; without it the node would be drawn but take
        // no handler. The full name tells the engine's class from the Button helper of QX.Ui.
        node.AddComponent(new Inkblade.Engine.Widgets.Button());
        return node;
    }

    /// <summary>A typed field: the child "Text" holds what was typed; a secret one shows dots in "Mask" instead.</summary>
    public static Node Field(string name, float x, float y, bool secret = false, int maxLength = 64)
    {
        var field = Sprite(name, "UIPanelField", 560, 72, x, y);
        var text = Label("Text", "", 30, 520, 56, 0, 0, Palette.Soot, TextAlign.Left);
        text.GetComponent<Label>()!.SupportEncoding = false;
        field.Add(text);
        var input = new InputField
        {
            Label = text.GetComponent<Label>(),
            MaxLength = maxLength,
            CaretColor = Palette.Soot,
        };
        if (secret)
        {
            var mask = Label("Mask", "", 30, 520, 56, 0, 0, Palette.Soot, TextAlign.Left);
            field.Add(mask);
            // The input still writes the real text to this label, so a secret field makes it fully
            // transparent and shows the mask in its place. InputField's value stays the typed
            // text.
            text.GetComponent<Label>()!.Color = Palette.Soot.WithAlpha(0);
            // Typing "abc" sets the mask to three dots. The handler is assigned, not added, so
            // code that assigns onChange on a secret field later would stop the dots from
            // following.
            input.onChange = value => mask.GetComponent<Label>()!.Text = new string('•', value.Length);
        }
        field.AddComponent(new Collider());
        field.AddComponent(input);
        return field;
    }

    public static Node Check(string name, string caption, float x, float y)
    {
        var box = Sprite(name, "UIPanelField", 48, 48, x, y);
        var mark = Label("Checkmark", "✓", 36, 48, 48, 0, 0, Palette.Vermilion);
        box.Add(mark);
        box.Add(Label("Text", caption, 28, 300, 44, 180, 0, align: TextAlign.Left));
        box.AddComponent(new Collider());
        // The box starts ticked; a screen that wants it otherwise has to set IsOn itself.
        box.AddComponent(new Toggle { Checkmark = mark, IsOn = true });
        return box;
    }

    /// <summary>A dialog root: "Popup/PopupTitle", "Popup/Message", "Popup/BtnOK" (with two, "BtnCancel").</summary>
    public static Node DialogRoot(string name, bool yesNo = false)
    {
        // With two buttons OK moves from 0 to -150 and Cancel stands at 150: 300 apart and 240
        // wide each, they keep a gap of 60.
        var popup = Group("Popup",
            Sprite("Base", "UIPanelFrame", 860, 440),
            Title("PopupTitle", "", 140),
            Label("Message", "", 30, 760, 160, 0, 20),
            Btn("BtnOK", "OK", yesNo ? -150 : 0, -140, 240));
        if (yesNo)
        {
            popup.Add(Btn("BtnCancel", "Cancel", 150, -140, 240, "UIStartBtn12"));
        }
        return Group(name, Veil("Decoration", Palette.Soot.WithAlpha(170)).Tap(), popup).Hidden();
    }

    public static Node? Find(Node root, string path) => QX.UIUtil.findChild(root, path);

    /// <summary>Binds a click when the button is there; a missing button only goes without its handler.</summary>
    public static Node? OnClick(Node? parent, string path, Action click)
    {
        var node = QX.UIUtil.findChild(parent, path);
        // Assigning onClick replaces an earlier handler, so binding the same button twice does not
        // run two actions. The node is returned even when it has no Button, so a non-null result
        // does not prove that the click was bound.
        if (node?.GetComponent<Inkblade.Engine.Widgets.Button>() is { } button)
        {
            button.onClick = _ => click();
        }
        return node;
    }

    /// <summary>
    /// Null stands for a missing node as well as for a node without a Label; callers check once for
    /// both.
    /// </summary>
    public static Label? LabelAt(Node? parent, string path) =>
        QX.UIUtil.findChild(parent, path)?.GetComponent<Label>();

    public static void Show(Node? node, bool shown) => node?.SetActive(shown);

    /// <summary>Shown or hidden and taking the pointer or not, together.</summary>
    public static void Enable(Node? node, bool enabled)
    {
        if (node == null)
        {
            return;
        }
        // A node without a Button is still shown or hidden; the second step applies to real
        // buttons.
        node.SetActive(enabled);
        if (node.GetComponent<Inkblade.Engine.Widgets.Button>() is { } button)
        {
            button.IsEnabled = enabled;
        }
    }
}
