using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;
using static VYK.QX.Ui;

namespace VYK.QX.UI;

/// <summary>The save screen's tree: four slot cards, the close button, the prompt, the load's black fade.</summary>
public static class UISaveLoadScene
{
    public static Node Build() => Form<UISaveLoad>(UISaveLoad.FormName,
        Group("Group",
            Veil("Decoration", Palette.Paper),
            Texture("BaseTexture", 1920, 1080),
            Slot(0, -400, 250), Slot(1, 400, 250), Slot(2, -400, -200), Slot(3, 400, -200),
            Button("BtnClose", "UICloseBtn", 110, 110, 860, 470),
            Prompt()).Hidden(),
        Veil("BlackBase", Palette.Night).Tap().Hidden(),
        Clear(Veil("GoMap", Palette.Night)).FadeTween(0, 1, 0.6f));

    /// <summary>The load's fade starts clear; its alpha tween darkens it.</summary>
    private static Node Clear(Node veil)
    {
        veil.GetComponent<Graphic>()!.Alpha = 0;
        return veil;
    }

    public const int WordPlaythrough = 1101;
    public const int WordRound = 1102;

    /// <summary>A slot card: the hero picture carries the labels and the stamp; an empty card stays bare.</summary>
    private static Node Slot(int slot, float x, float y)
    {
        var box = Button("DataBox", "UISaveLoadBase1", 760, 400, x, y)
            .Marker<ImageIndex>(m => m.m_iIndex = slot);
        box.AddComponent(new PressScale());
        box.Add(Label("Decoration", slot.ToString(System.Globalization.CultureInfo.InvariantCulture),
            30, 120, 44, -310, 160, Palette.Vermilion));
        var picture = Texture("PlayerImage", 220, 300, -230, -20).Marker<ImageIndex>(m => m.m_iIndex = slot);
        var name = Info("LabelName", slot, 40, 150, 120);
        // The hero's name as typed: its brackets are no colour tags.
        name.GetComponent<Label>()!.SupportEncoding = false;
        picture.With(
            name,
            CountCaption(WordPlaythrough, 150, 60),
            Info("LabelTurn", slot, 30, 260, 60),
            Info("LabelDay", slot, 30, 150, 10),
            CountCaption(WordRound, 400, 10),
            Info("LabelRound", slot, 30, 510, 10),
            Info("LabelPlace", slot, 30, 150, -40),
            Info("LabelTime", slot, 26, 150, -100),
            Sprite("PassImage", "UISaveLoadImage7", 160, 160, 430, 90).Marker<ImageIndex>(m => m.m_iIndex = slot)
                .Hidden());
        return box.With(picture.Hidden());
    }

    /// <summary>What a bare number on the card counts, worded from the string table.</summary>
    private static Node CountCaption(int word, float x, float y) =>
        Word("Caption" + word, word, 26, 100, 44, x, y, Palette.Slate, TextAlign.Left, outline: false).Pivot(0, 0.5f);

    private static Node Info(string name, int slot, int size, float x, float y) =>
        Label(name, "", size, 380, 50, x, y, Palette.Soot, TextAlign.Left).Pivot(0, 0.5f)
            .Marker<LabelIndex>(m => m.m_iIndex = slot);

    private static Node Prompt() => Group("PromptGroup",
        Veil("Decoration", Palette.Soot.WithAlpha(170)).Tap(),
        Sprite("PromptBase", "UIPromptFrame", 900, 440),
        Label("LabelMsg", "", 36, 720, 200, 0, 60),
        Button("BtnYes", "UISaveLoadBtn1", 240, 84, -150, -130, PreCaption("LabelYes", StartScene.WordYes)),
        Button("BtnNo", "UISaveLoadBtn3", 240, 84, 150, -130, PreCaption("LabelNo", StartScene.WordNo))).Hidden();

    private static Node PreCaption(string name, int word)
    {
        var node = Caption(name, "", 34, 220, 60);
        node.AddComponent(new SetPreLabelWord { m_iWordID = word });
        return node;
    }
}
