/*
 * Builds the title form: the menu and sign-in buttons, a checking notice, and three overlays for
 * the makers, the settings and a yes/no prompt. Build puts these in one hidden Group, with a
 * separate hidden black veil after it for the fade. PreLabel makes the fixed captions with empty
 * text and a word id, so the wording comes from SetPreLabelWord and not from this tree.
 */
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;
using static VYK.QX.Ui;

namespace VYK.QX.UI;

/// <summary>The title's widget tree. Menu captions are worded from the start-up strings (ids 1-4).</summary>
public static class StartScene
{
    /// <summary>
    /// These ids are handed to SetPreLabelWord as m_iWordID, so a number must match its entry in
    /// the start-up strings. WordNo serves three buttons: closing the makers, closing the settings
    /// and refusing the prompt.
    /// </summary>
    public const int WordStart = 1;
    public const int WordLoad = 2;
    public const int WordSystem = 3;
    public const int WordDownload = 4;
    public const int WordApply = 5;
    public const int WordTraditional = 6;
    public const int WordSimplified = 7;
    public const int WordYes = 8;
    public const int WordNo = 9;
    public const int WordMakers = 10;
    public const int WordMusic = 11;
    public const int WordEffects = 12;
    public const int WordUserCode = 13;
    public const int WordChecking = 14;
    public const int WordDataBroken = 15;
    public const int WordSystemTitle = 16;
    public const int WordGoogle = 17;
    public const int WordFacebook = 18;
    public const int WordWeChat = 19;
    public const int WordGuest = 20;

    /// <summary>
    /// The menu and sign-in groups share the strip at y -378 and would overlap if shown together,
    /// so the sign-in group starts hidden. The black veil is listed last to lie over the rest.
    /// </summary>
    public static Node Build() => Form<UIStart>("cFormStart",
        Group("Group",
            Texture("StartBaseTexture", 1920, 1080),
            Texture("Smoke", 1920, 1080).Marker<TextureUVMove>(m => m.m_fFogSpeed = 0.01f),
            Group("BtnGroup",
                MenuButton("BtnStart", "LabelStartOff", WordStart, -425),
                MenuButton("BtnLoad", "LabelLoadOff", WordLoad, 0),
                MenuButton("BtnSystem", "LabelSystemOff", WordSystem, 425),
                MenuButton("BtnDownload", "LabelLeaveOff", WordDownload, 594).Hidden()),
            Group("BtnLoginGroup",
                SignInButton("BtnGP", "UILoginBtn3", WordGoogle, -540),
                SignInButton("BtnFB", "UILoginBtn1", WordFacebook, -180),
                SignInButton("BtnWC", "UILoginBtn5", WordWeChat, 180),
                SignInButton("BtnTourist", "UILoginBtn7", WordGuest, 540)).Hidden(),
            Button("BtnMakerMenu", "UIStartBtn11", 88, 88, 880, 480),
            Group("CheckGroup", 0, -250,
                Veil("Decoration", Palette.Soot.WithAlpha(150), 520, 70),
                PreLabel("LabelCheck", WordChecking, 30, 500, 60)).Hidden(),
            MakerMenu(),
            SystemGroup(),
            PromptGroup()).Hidden(),
        Group("BlackBaseGroup",
            Veil("BlackBase", Palette.Night).FadeTween(1, 0, 1.2f)).Hidden());

    /// <summary>
    /// Buttons are 340 wide and the three visible at the start stand 425 apart, which leaves gaps
    /// of 85.
    /// </summary>
    private static Node MenuButton(string name, string caption, int word, float x) =>
        Button(name, "UIStartBtn1", 340, 96, x, -378,
            PreLabel(caption, word, 42, 300, 70));

    /// <summary>
    /// The caption's name drops the first three letters of the button's name, so BtnGP gets
    /// LabelGP. A name without the Btn prefix would lose real letters.
    /// </summary>
    private static Node SignInButton(string name, string sprite, int word, float x) =>
        Button(name, sprite, 300, 96, x, -378, PreLabel("Label" + name[3..], word, 36, 270, 64));

    private static Node PreLabel(string name, int word, int size, float w, float h)
    {
        var node = Label(name, "", size, w, h, outline: true);
        // The label is made empty; this component carries the id of the word it is to show.
        node.AddComponent(new SetPreLabelWord { m_iWordID = word });
        return node;
    }

    /// <summary>
    /// The veil comes first so that it lies behind the picture and the close button, as in the
    /// other two overlays.
    /// </summary>
    private static Node MakerMenu() => Group("MakerMenuGroup",
        Veil("Decoration", Palette.Soot.WithAlpha(200)).Tap(),
        Texture("MakerMenuTexture", 1600, 900),
        Button("BtnCloseMakerMenu", "UIStartBtn5", 220, 80, 0, -470,
            PreLabel("LabelClose", WordNo, 32, 200, 60))).Hidden();

    /// <summary>
    /// Rows run down the 700-high panel from y 290 to -270. Captions end at x -230, and the bars
    /// and the user code both start at x -150, so moving one of these means moving the others.
    /// </summary>
    private static Node SystemGroup() => Group("SystemGroup",
        Veil("Decoration", Palette.Soot.WithAlpha(170)).Tap(),
        Sprite("SystemBase", "UIPanelFrame", 1000, 700),
        PreLabel("LabelSystemTitle", WordSystemTitle, 44, 600, 60).At(0, 290),
        Button("BtnTraditional", "UIStartBtn10", 260, 84, -150, 170,
            PreLabel("LabelTraditional", WordTraditional, 34, 230, 60)),
        Button("BtnSimplified", "UIStartBtn9", 260, 84, 150, 170,
            PreLabel("LabelSimplified", WordSimplified, 34, 230, 60)),
        PreLabel("LabelMusic", WordMusic, 32, 200, 50).At(-330, 50),
        Bar("MusicBar", 50),
        PreLabel("LabelEffects", WordEffects, 32, 200, 50).At(-330, -50),
        Bar("SoundEffectBar", -50),
        PreLabel("LabelUIDCaption", WordUserCode, 28, 200, 44).At(-330, -150),
        Label("LabelUID", "", 28, 420, 44, 60, -150, align: TextAlign.Left),
        Button("BtnSaveSystem", "UIStartBtn5", 240, 84, -140, -270,
            PreLabel("LabelSaveSystem", WordApply, 34, 220, 60)),
        Button("BtnSystemClose", "UIStartBtn5", 240, 84, 140, -270,
            PreLabel("LabelSystemClose", WordNo, 34, 220, 60))).Hidden();

    /// <summary>
    /// Builds a slider 480 wide, centred at x 90; only the height differs between the two bars.
    /// </summary>
    private static Node Bar(string name, float y)
    {
        var node = Sprite(name, "UISliderBack", 480, 28, 90, y);
        // Half the bar's width to the left, matched by the left-edge pivot below: the fill starts
        // at the bar's left end and stays there as its amount changes. A new width must be changed
        // here, in the back and in the fill.
        var fill = new Node("Foreground") { LocalPosition = new System.Numerics.Vector3(-240, 0, 0) };
        var fillSprite = new Sprite
        {
            SpriteName = "UISliderFill",
            Width = 480,
            Height = 28,
            Pivot = new(0, 0.5f),
            Type = SpriteType.Filled,
        };
        fill.AddComponent(fillSprite);
        var thumb = Sprite("Thumb", "UISliderThumb", 44, 44);
        // The thumb is added after the fill so that it lies on top of it.
        node.With(fill, thumb);
        node.AddComponent(new Inkblade.Engine.Input.Collider());
        // The slider gets the very fill and thumb made above, as it has to move both when its
        // value changes.
        node.AddComponent(new Slider { Foreground = fillSprite, Thumb = thumb });
        return node;
    }

    /// <summary>
    /// LabelPrompt starts empty, as its question is not fixed here. Its top-left pivot at (-342,
    /// 115) with a width of 685 centres it on the panel, and its 185 units of height end at y -70,
    /// clear of the buttons, whose tops are at -108.
    /// </summary>
    private static Node PromptGroup() => Group("PromptGroup",
        Veil("Decoration", Palette.Soot.WithAlpha(170)).Tap(),
        Sprite("PromptBase", "UIPanelFrame", 900, 460),
        Label("LabelPrompt", "", 36, 685, 185, -342, 115, align: TextAlign.Left).Pivot(0, 1),
        Button("BtnYes", "UIStartBtn5", 240, 84, -150, -150,
            PreLabel("LabelYes", WordYes, 34, 220, 60)),
        Button("BtnNo", "UIStartBtn12", 240, 84, 150, -150,
            PreLabel("LabelNo", WordNo, 34, 220, 60))).Hidden();
}
