/*
 * Builds the node tree that LocalProfileDialog drives, with its panel hidden until a request is
 * shown. The node names are a contract: the dialog's Awake and Show look up Panel, NameField,
 * BtnOK and the labels by these strings and use the results without a null check.
 */
using Inkblade.Engine.Input;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;
using static VYK.QX.Ui;

namespace VYK.QX.UI;

/// <summary>The profile dialog's tree: a veil over everything, the frame, the notice, the name, two buttons.</summary>
public static class LocalProfileDialogScene
{
    public static Node Build()
    {
        var field = Sprite("NameField", "UIPanelField", 560, 84, 0, -40);
        var text = Label("LabelName", "", 38, 520, 64, 0, 0, Palette.Soot, TextAlign.Left);
        text.GetComponent<Label>()!.SupportEncoding = false;
        field.Add(text);
        field.AddComponent(new Collider());
        field.AddComponent(new InputField
        {
            Label = text.GetComponent<Label>(),
            MaxLength = LocalProfileDialog.MaxNameLength,
            CaretColor = Palette.Soot,
        });
        var root = Group("LocalProfileDialog",
            Group("Panel",
                Veil("Decoration", Palette.Soot.WithAlpha(190)).Tap(),
                Sprite("DialogBase", "UIPanelFrame", 960, 560),
                Label("LabelTitle", "", 44, 600, 60, 0, 210, outline: true),
                Label("LabelNotice", "", 30, 880, 150, 0, 95),
                field,
                DialogButton("BtnOK", "UIStartBtn5", "LabelOK", -150),
                DialogButton("BtnCancel", "UIStartBtn12", "LabelCancel", 150)).Hidden());
        // The component sits on the root, because Awake looks for Panel below its own node and
        // only that panel is hidden between requests. It is added once the tree is complete, so
        // those lookups have their children.
        root.AddComponent<LocalProfileDialog>();
        return root;
    }

    private static Node DialogButton(string name, string sprite, string caption, float x)
    {
        var node = Button(name, sprite, 240, 84, x, -190, Label(caption, "", 34, 220, 60, outline: true));
        // Awake sets onClick on this component, so a button node without it would break the
        // dialog's start.
        node.AddComponent(new Inkblade.Engine.Widgets.Button());
        return node;
    }
}
