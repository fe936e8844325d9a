/*
 * Builds the tree that cPureConsole looks up by name in its Awake, so the names here and there
 * must agree. Build stacks the title bar, the log, the command field and the buttons from top to
 * bottom, placed from the window's centre by Width and Height. Log and Field make the two parts
 * that need components of their own.
 */
using Inkblade.Engine.Input;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;
using static VYK.QX.Ui;

namespace VYK.QX.UI;

/// <summary>The debug console: a title bar to drag, the log in a clipped scroll view, a command field.</summary>
public static class ConsoleScene
{
    /// <summary>30 canvas units in from every edge of the 1920 × 1080 screen.</summary>
    public const float Width = 1860;
    public const float Height = 1020;

    public const string ClearTip = "Clear the contents of the console.";
    public const string CommandTip = "Command";

    /// <summary>30 to every 720 lines of screen: 45 on the 1080 lines of the canvas.</summary>
    public const int LogFontSize = 45;

    public static Node Build()
    {
        var root = new Node("cFormConsole");
        // Top to bottom, the title spans 510 to 460, the log 420 to -340, the field -362 to -418
        // and the buttons -433 to -497; a change to one height must leave these apart.
        var window = Group("ConsoleWindow",
            Veil("ConsoleBack", Palette.Night.WithAlpha(225), Width, Height).Tap(),
            Veil("ConsoleTitle", Palette.Slate, Width, 50, 0, (Height / 2) - 25).Tap(),
            Label("LabelConsoleTitle", "Debug Console", 28, 600, 44, 0, (Height / 2) - 25),
            Log(),
            Field(),
            Button("BtnConsoleClear", "UIButton", 200, 64, -120, (-Height / 2) + 45,
                Label("LabelConsoleClear", "清除", 30, 180, 50, outline: true)),
            Button("BtnConsoleCommand", "UIButton", 200, 64, 120, (-Height / 2) + 45,
                Label("LabelConsoleCommand", "命令", 30, 180, 50, outline: true)),
            Label("LabelConsoleTip", "", 26, 600, 40, 560, (-Height / 2) + 45, align: TextAlign.Left).Hidden());
        // Only the window is hidden by the toggle key. The component sits on the root, outside the
        // window, so that it can still watch for the key and take in log lines.
        root.Add(window.Hidden());
        root.SetActive(false);
        root.AddComponent(new cPureConsole());
        return root;
    }

    private static Node Log()
    {
        var view = new Node("ConsoleScroll") { LocalPosition = new(0, 40, 0) };
        view.AddComponent(new Panel { Clipping = true, ClipSize = new(Width - 40, Height - 260) });
        view.AddComponent(new Collider { Size = new(Width - 40, Height - 260) });
        view.AddComponent(new ScrollView());
        // The top-left pivot puts the text at (-900, 380), 10 units inside the clip's left edge
        // and level with its top. As the height follows the text, the log grows downwards from
        // there.
        var text = Label("LabelConsoleLog", "", LogFontSize, Width - 60, 40, (-Width / 2) + 30, (Height - 260) / 2,
            align: TextAlign.Left).Pivot(0, 1);
        var label = text.GetComponent<Label>()!;
        label.Overflow = Overflow.ResizeHeight;
        label.VerticalAlignment = VerticalAlign.Top;
        view.Add(text);
        return view;
    }

    private static Node Field()
    {
        var node = Veil("ConsoleField", Palette.Soot, Width - 40, 56, 0, (-Height / 2) + 120).Tap();
        var text = Label("LabelConsoleField", "", 28, Width - 80, 48, align: TextAlign.Left);
        // Typed brackets must show as typed, not be read as colour tags like those in the log.
        text.GetComponent<Label>()!.SupportEncoding = false;
        node.Add(text);
        node.AddComponent(new InputField { Label = text.GetComponent<Label>() });
        return node;
    }
}
