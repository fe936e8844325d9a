/*
 * Builds the status screen's node tree and hands it over blank: labels the game fills start with
 * empty text, and pages and popups start hidden. Build calls one private helper per region and
 * nests the results under a single group; the helpers keep no state, so each call makes a new
 * tree. Repeated nodes such as tabs, cells and slots share a name and are told apart by the index
 * in their marker, which comes from the loop that makes them. That loop index also picks the
 * caption word, so the order of words, names and markers must change together. Prompts and wrapped
 * lists are laid out by shared builders, with sizes and names chosen here.
 */
using System.Numerics;
using Inkblade.Engine.Input;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;
using static VYK.QX.Ui;

namespace VYK.QX.UI;

/// <summary>
/// The status screen's tree: the hero with its equipment on the left, the value panel in the middle, the tabs and
/// their pages on the right, and the popups above everything.
/// </summary>
public static class StatusScene
{
    // Fixed captions of this screen, interface words of kind 5.
    public const int FirstTabWord = 1050;
    /// <summary>
    /// Items adds the button index 0 to 4 to this, so 1055 to 1059 are all taken and a sixth kind
    /// button would show the word at 1060, WordEffect. The tab words have the same limit: 1050 to
    /// 1054, then this one.
    /// </summary>
    public const int FirstKindWord = 1055;
    public const int WordEffect = 1060;
    public const int WordNextLevel = 1061;
    public const int WordPractice = 1062;
    public const int WordCost = 1063;
    public const int WordOwned = 1064;
    public const int WordLevel = 1065;
    public const int WordWeapon = 1066;
    public const int WordArmor = 1067;
    public const int WordAccessory = 1068;
    public const int WordEmptyBag = 1069;
    public const int WordEmptyKofu = 1070;
    public const int WordVoice = 1071;
    public const int WordStory = 1072;
    public const int WordEmptyWuxia = 1073;
    public const int WordCloseStory = 1074;
    public const int WordSave = 1075;
    public const int WordLoad = 1076;
    public const int WordUpload = 1077;
    public const int WordTraditional = 1078;
    public const int WordSimplified = 1079;
    public const int WordMusic = 1080;
    public const int WordSoundEffect = 1081;
    public const int WordYes = 1082;
    public const int WordNo = 1083;
    public const int WordBind = 1084;
    public const int WordWeChat = 1085;

    /// <summary>
    /// One page of the bag or of the kung-fu list, four by four. StatusRules.Pages divides by its
    /// own literal 16, and CellX and CellY fix four columns centred on four rows, so a change here
    /// has to be made there too.
    /// </summary>
    public const int Cells = 16;
    /// <summary>
    /// Cells stand CellSize + 14 = 134 apart. GridCells writes that 134 as a literal, so a new size
    /// must be carried over to it by hand.
    /// </summary>
    public const int CellSize = 120;
    /// <summary>
    /// The x on which the right-hand pages are centred. Nodes placed straight in a page add it
    /// themselves; nodes inside a group already placed at PageRight use x relative to 0.
    /// </summary>
    public const float PageRight = 520;

    /// <summary>The value labels in effect-type order 0-8; resistances 1-5 follow as types 9-13.</summary>
    public static readonly string[] ValueLabels =
        ["LabelHp", "LabelMp", "LabelAtk", "LabelDef", "LabelViolentP", "LabelViolentM", "LabelDodg", "LabelHit",
            "LabelSpeed"];

    /// <summary>
    /// The names become part of node names ("LabelSavvy", "LabelSavvyLv", "CaptionSavvy"), and the
    /// position is both the caption's word offset and the level label's marker index. Reordering
    /// therefore changes captions and markers as well as the look.
    /// </summary>
    public static readonly string[] Attributes = ["Savvy", "Smart", "Courage", "Dingli", "Charm"];

    /// <summary>
    /// The last Hidden applies to the inner "Group", not to the form. Showing that group brings up
    /// the frame, hero, values, tabs and close button, while the parts hidden on their own, such as
    /// the prompt and the status tip, stay hidden until they are shown separately.
    /// </summary>
    public static Node Build() => Form<UIStatus>(UIStatus.FormName,
        Group("Group",
            Veil("Backdrop", Palette.Night.WithAlpha(235)).Tap(),
            Sprite("Frame", "UIPanelPaper", 1860, 1020),
            Hero(),
            Values(),
            Tabs(),
            Items(),
            Kofu(),
            Talents(),
            Heroes(),
            SystemPage(),
            Sprite("LineImage", "UISliderBack", 820, 6, PageRight, 400),
            Button("BtnClose", "UICloseBtn", 84, 84, 870, 450),
            ItemTooltip(),
            WugongTooltip(),
            Practice(),
            Prompt(),
            LoginGroup(),
            Button("StatusTip", "UITooltipFrame", 560, 130, -330, -440,
                Label("LabelStatusTip", "", 28, 520, 100, 0, 0, Palette.Shell)).Hidden()).Hidden());

    /// <summary>
    /// The figure and the three slots are centred on x = -720, the middle of the 420 wide base;
    /// slots 120 wide at steps of 130 leave 10 between them.
    /// </summary>
    private static Node Hero()
    {
        var name = Label("LabelName", "", 44, 400, 64, -720, 430, Palette.Gold, outline: true);
        // With encoding off the label prints the name as it stands instead of reading markup in
        // it.
        name.GetComponent<Label>()!.SupportEncoding = false;
        return Group("HeroGroup",
            Sprite("HeroBase", "UIPanelFrame", 420, 980, -720, 0),
            name,
            new Node("PlayerImage") { LocalPosition = new Vector3(-720, -300, 0), LocalScale = new(0.95f, 0.95f, 1) }
                .With(new FigureView()),
            Slot("WeaponryBox", "WeaponryImage", WordWeapon, -850),
            Slot("ArmorBox", "ArmorImage", WordArmor, -720),
            Slot("AccessoriesBox", "AccessoriesImage", WordAccessory, -590));
    }

    /// <summary>
    /// The box name is what StatusRules.SlotOf turns into a slot: "WeaponryBox" is 0, "ArmorBox" is
    /// 1 and any other name is 2. A renamed weapon or armour box would thus count as the accessory
    /// slot. The item picture starts hidden, so an empty slot shows its frame and caption.
    /// </summary>
    private static Node Slot(string box, string image, int word, float x) =>
        Button(box, "UIStatusSlot", 120, 120, x, -400,
            Texture(image, 96, 96).Hidden(),
            Word("Caption" + box, word, 24, 120, 36, 0, -80, Palette.Paper));

    /// <summary>
    /// Makes two panels of equal size in the same place, the values and the attributes. The second
    /// starts hidden, so one of the two must be hidden whenever the other is shown.
    /// </summary>
    private static Node Values()
    {
        var values = new List<Node> { Sprite("Decoration", "UIPanelFrame", 560, 800) };
        // Fourteen rows, one per effect type 0 to 13: nine named in ValueLabels, then five
        // resistances. The numbers match the types StatusRules.Value reads.
        for (var i = 0; i < 14; i++)
        {
            // Rows run from 340 down to 340 - 13 * 52 = -336, inside the 800 high panel, which
            // reaches from 400 to -400.
            var y = 340 - (i * 52f);
            var resistance = i >= ValueLabels.Length;
            // Resistances count again from 0: row 9 gets index 0 and row 13 gets index 4.
            var index = resistance ? i - ValueLabels.Length : i;
            values.Add(Word("Caption" + i, CreatePlayerScene.FirstValueWord + i, 28, 180, 44, -150, y,
                align: TextAlign.Left));
            // The five resistance labels share one name, so the index is needed to tell them
            // apart. It repeats numbers used by the named labels, hence name and index must be
            // read together.
            values.Add(Label(resistance ? "LabelResistance" : ValueLabels[i], "", 30, 160, 44, 70, y, Palette.Shell,
                TextAlign.Left).Marker<LabelIndex>(m => m.m_iIndex = index).Tap());
            // The arrow is marked with the full type 0 to 13, unlike the label beside it: for row
            // 9 the label has index 0 and the arrow 9. The copy is needed because a for loop has
            // one i shared by all its lambdas.
            var type = i;
            values.Add(Sprite("UpDownImage", "UIStatusImage1", 36, 36, 200, y).Marker<ImageIndex>(m => m.m_iIndex = type)
                .Hidden());
        }
        var attributes = new List<Node> { Sprite("Decoration", "UIPanelFrame", 560, 800) };
        for (var i = 0; i < Attributes.Length; i++)
        {
            var y = 280 - (i * 110f);
            var index = i;
            attributes.Add(Word("Caption" + Attributes[i], CreatePlayerScene.FirstAttributeWord + i, 30, 120, 48, -170,
                y, align: TextAlign.Left));
            // The level label can be tapped and carries the attribute's index, the number
            // StatusRules.AttributeWord takes with a level to find the word for it. The text label
            // next to it has a unique name and needs no marker.
            attributes.Add(Label("Label" + Attributes[i] + "Lv", "", 34, 70, 48, -60, y, Palette.Gold, outline: true)
                .Marker<LabelIndex>(m => m.m_iIndex = index).Tap());
            attributes.Add(Label("Label" + Attributes[i], "", 28, 240, 48, 110, y, Palette.Shell, TextAlign.Left));
        }
        // The row positions above are relative to this group's (-250, 40), so moving the group
        // moves both panels and the button that stands below them.
        return Group("ValueArea", -250, 40,
            Group("StatusGroup", [.. values]),
            Group("StatusExplanationGroup", [.. attributes]).Hidden(),
            Button("BtnChange", "UIStatusBtn31", 220, 72, 0, -450,
                Word("LabelChange", CreatePlayerScene.WordChange, 28, 200, 50)));
    }

    private static Node Tabs()
    {
        var tabs = new List<Node>();
        for (var i = 0; i < 5; i++)
        {
            var index = i;
            // Tabs start at x = 520 - 420 = 100 and end at 760; a step of 165 leaves 5 between
            // buttons 160 wide. Button and caption carry the same index, so either can be matched
            // to its tab.
            tabs.Add(Button("BtnTab", "UIStatusBtn13", 160, 72, PageRight - 420 + (i * 165), 450,
                    Word("LabelTab", FirstTabWord + i, 30, 150, 50).Marker<LabelIndex>(m => m.m_iIndex = index))
                .Marker<BtnIndex>(m => m.m_iIndex = index));
        }
        return Group("TabGroup", [.. tabs]);
    }

    private static Node Items()
    {
        var kinds = new List<Node>();
        for (var i = 0; i < 5; i++)
        {
            var index = i;
            // Five buttons at x = 200 to 840, centred on PageRight. The index is the button number
            // StatusRules.Kinds and Draggable expect, so moving a button to another place in the
            // row also changes which items it stands for.
            kinds.Add(Button("BtnKind", "UIStatusBtn5", 84, 84, PageRight - 320 + (i * 160), 340,
                    Word("LabelKind", FirstKindWord + i, 24, 140, 36, 0, -58).Marker<LabelIndex>(m => m.m_iIndex = index))
                .Marker<BtnIndex>(m => m.m_iIndex = index));
        }
        var cells = new List<Node>();
        for (var i = 0; i < Cells; i++)
        {
            var index = i;
            // The index is the cell's place on the page, 0 to 15, not a place in the whole bag;
            // the page has to be added to find the entry. Picture, amount and background all carry
            // it, so a tap or a drop on any of them leads to the same cell.
            var image = Texture("ItemImage", 100, 100).Tap().Marker<BackpackData>(m => m.m_iIndex = index);
            image.AddComponent(new DragDropItem());
            cells.Add(Sprite("ItemBackgroud", "UIStatusBase13", CellSize, CellSize, CellX(i), CellY(i)).With(
                    image,
                    Label("LabelAmount", "", 24, 100, 30, 0, -40, Palette.Shell, TextAlign.Right, outline: true)
                        .Marker<BackpackData>(m => m.m_iIndex = index))
                .Marker<BackpackData>(m => m.m_iIndex = index));
        }
        // ItemPage itself is not hidden; its two inner groups are, and each has to be shown by
        // itself. The empty-bag text lies at 320 - 120 = 200, between the kind captions, which end
        // at 264, and the cells, which begin at 141.
        return Group("ItemPage",
            Group("BtnKindGroup", [.. kinds]).Hidden(),
            Group("ItemScrollView", PageRight, -120,
                Group("ItemCells", [.. cells]),
                // In the gap between the kind buttons and the cells, not across the cells.
                Word("LabelEmptyBag", WordEmptyBag, 30, 500, 50, 0, 320, Palette.Soot, outline: false).Hidden(),
                PageButtons("BtnItemPageUp", "BtnItemPageNext")).Hidden());
    }

    private static Node Kofu()
    {
        var slots = new List<Node>();
        for (var i = 0; i < 5; i++)
        {
            var index = i;
            // The five slots use the same x positions as the kind buttons of the bag. The icon
            // starts hidden and has the same index as its box, so the icon of slot 3 is found by
            // name and index 3.
            slots.Add(Button("KofuBox", "UIStatusSlot", 120, 120, PageRight - 320 + (i * 160), 300,
                    Texture("KofuIcon", 96, 96).Marker<ImageIndex>(m => m.m_iIndex = index).Hidden())
                .Marker<ImageIndex>(m => m.m_iIndex = index));
        }
        var cells = new List<Node>();
        for (var i = 0; i < Cells; i++)
        {
            var index = i;
            var image = Texture("WugongImage", 100, 100).Tap().Marker<BackpackData>(m => m.m_iIndex = index);
            image.AddComponent(new DragDropWugong());
            // The level sits at the lower left and the up button at the upper right: centred on
            // (40, 40) and 40 wide, it ends exactly at the edge of the 120 cell. It has its own
            // press and its own marker, apart from the picture's.
            cells.Add(Sprite("WugongBackgroud", "UIWugongBase1", CellSize, CellSize, CellX(i), CellY(i)).With(
                    image,
                    Label("LabelLv", "", 24, 60, 30, -34, -40, Palette.Gold, outline: true)
                        .Marker<BackpackData>(m => m.m_iIndex = index),
                    Button("UpIcon", "UIStatusImage1", 40, 40, 40, 40).Marker<BackpackData>(m => m.m_iIndex = index))
                .Marker<BackpackData>(m => m.m_iIndex = index));
        }
        // Built like the bag page: the outer group stays shown while the slots and the cells are
        // hidden separately. The cells lie 40 lower than the bag's.
        return Group("KofuPage",
            Group("KofuGroup", [.. slots]).Hidden(),
            Group("WugongScrollView", PageRight, -160,
                Group("WugongCells", [.. cells]),
                Word("LabelEmptyKofu", WordEmptyKofu, 30, 500, 50, 0, 330, Palette.Soot, outline: false).Hidden(),
                PageButtons("BtnWugongPageUp", "BtnWugongPageNext")).Hidden());
    }

    /// <summary>
    /// Row objects in a wrapped list, not a limit on lines: WrappedList re-uses these five for
    /// longer lists. Five rows of 136 also make the window 680 high, so another row makes both
    /// lists taller.
    /// </summary>
    public const int GridRows = 5;
    public const int GridRowHeight = 136;

    /// <summary>
    /// Fills one row object with four cells at x = -201, -67, 67 and 201. The row number is that of
    /// the object, 0 to 4; once the list wraps, the line it shows comes from the fill callback of
    /// WrappedList.LayOut instead. The icon takes presses itself, so it needs its own
    /// DragScrollView for a drag begun on it; LayOut switches those on and off with the row's.
    /// </summary>
    private static Node[] GridCells(string background, string icon, int row) =>
    [
        .. Enumerable.Range(0, 4).Select(c => Sprite(background, "UIStatusBase13", CellSize, CellSize, (c - 1.5f) * 134, 0)
            .Marker<BackpackData>(m => (m.m_iRowIndex, m.m_iIndex) = (row, c))
            .With(Texture(icon, 100, 100).Tap().With(new DragScrollView())
                .Marker<BackpackData>(m => (m.m_iRowIndex, m.m_iIndex) = (row, c)))),
    ];

    /// <summary>
    /// The list is 680 high around y = 60, so it ends at -280, clear of the text base, whose top is
    /// at -310. The name and text labels are shared by all talents and hold one at a time.
    /// </summary>
    private static Node Talents() => Group("TalentGroup",
        WrappedList.Build("Talent", "TalentRow", GridRows, GridRowHeight, 540, PageRight - 100, 60,
            row => GridCells("TalentBackgroud", "TalentIcon", row)),
        Sprite("TalentTextBase", "UIPanelFrame", 820, 170, PageRight, -395),
        Label("LabelTalentName", "", 34, 760, 50, PageRight, -340, Palette.Gold, outline: true),
        Label("LabelTalent", "", 28, 760, 90, PageRight, -410, Palette.Shell, TextAlign.Left)).Hidden();

    /// <summary>
    /// The list is moved 130 left to make room for the card: its scroll bar is centred on 390 + 270
    /// + 24 = 684, and the card's texts begin at 700. The story popup belongs to this group, so
    /// hiding the page hides the popup too.
    /// </summary>
    private static Node Heroes() => Group("WuxiaGroup",
        WrappedList.Build("Wuxia", "WuxiaRow", GridRows, GridRowHeight, 540, PageRight - 130, 30,
            row => GridCells("WuxiaBackgroud", "WuxiaHead", row)),
        Group("WuxiaCard", PageRight + 300, 120,
            Label("LabelWuxiaName", "", 36, 240, 54, 0, 200, Palette.Gold, outline: true),
            Label("LabelPlace", "", 26, 240, 40, 0, 140, Palette.Soot),
            Label("LabelPersonality", "", 26, 240, 40, 0, 90, Palette.Slate),
            Label("LabelFeeling", "", 32, 240, 44, 0, 30, Palette.Vermilion),
            Label("LabelFriendly", "", 26, 240, 40, 0, -20, Palette.Soot),
            Button("BtnVoice", "UIStatusBtn35", 200, 72, 0, -110,
                Word("LabelVoice", WordVoice, 28, 180, 50)),
            Button("BtnExplanation", "UIStatusBtn37", 200, 72, 0, -200,
                Word("LabelExplanationBtn", WordStory, 28, 180, 50))),
        // Where the chosen friend's card would stand.
        Word("LabelEmptyWuxia", WordEmptyWuxia, 30, 220, 110, PageRight + 280, 250, Palette.Soot, outline: false)
            .Hidden(),
        Group("WuxiaTooltipGroup",
            Veil("Decoration", Palette.Soot.WithAlpha(170)).Tap(),
            Sprite("WuxiaTooltipBase", "UIPromptFrame", 900, 560),
            Label("LabelWuxiaNarrative", "", 28, 800, 400, 0, 40, Palette.Shell, TextAlign.Left),
            Button("BtnCloseWuxiaTooltip", "UIStatusBtn33", 220, 80, 0, -220,
                Word("LabelCloseWuxiaTooltip", WordCloseStory, 32, 200, 56, 0, 0,
                    Palette.Rgb(0.77f, 0.92f, 0.93f)))).Hidden()).Hidden();

    private static Node SystemButton(string name, string caption, string sprite, int word, float x, float y) =>
        Button(name, sprite, 300, 90, x, y, Word(caption, word, 34, 270, 60));

    private static Node VolumeBar(string name, int word, float y)
    {
        var bar = Sprite(name, "UISliderBack", 460, 24, PageRight + 60, y);
        // The fill is pinned by its left edge at -230, half of the bar's 460, so it lengthens to
        // the right from the bar's start. A new bar width has to be put in the fill's width and in
        // this offset as well.
        var fill = new Node("Fill") { LocalPosition = new Vector3(-230, 0, 0) };
        var fillSprite = new Sprite
        {
            SpriteName = "UISliderFill",
            Width = 460,
            Height = 24,
            Pivot = new(0, 0.5f),
            Type = SpriteType.Filled,
        };
        fill.AddComponent(fillSprite);
        var thumb = Sprite("Thumb", "UISliderThumb", 44, 44);
        bar.With(fill, thumb);
        // Larger than the 24 high bar, adding 18 above and below and 10 at either end, so a press
        // slightly off the bar still takes hold.
        bar.AddComponent(new Collider { Size = new Vector2(480, 60) });
        bar.AddComponent(new Slider { Foreground = fillSprite, Thumb = thumb });
        return Group(name + "Row",
            Word("Caption" + name, word, 32, 140, 50, PageRight - 300, y, Palette.Soot, outline: false), bar);
    }

    private static Node SystemPage() => Group("SystemGroup",
        SystemButton("BtnSave", "LabelSave", "UIStatusBtn33", WordSave, PageRight - 200, 300),
        SystemButton("BtnLoad", "LabelLoad", "UIStatusBtn33", WordLoad, PageRight + 200, 300),
        SystemButton("BtnGoStart", "LabelGoStart", "UIStatusBtn35", CreatePlayerScene.WordBackToTitle, PageRight - 200,
            170),
        SystemButton("BtnUpload", "LabelUpload", "UIStatusBtn37", WordUpload, PageRight + 200, 170),
        Button("BtnTraditional", "UIStatusImage22", 220, 80, PageRight - 130, 20,
            Word("LabelTraditional", WordTraditional, 32, 200, 56)),
        Button("BtnSimplified", "UIStatusImage21", 220, 80, PageRight + 130, 20,
            Word("LabelSimplified", WordSimplified, 32, 200, 56)),
        VolumeBar("MusicBar", WordMusic, -130),
        VolumeBar("SoundEffectBar", WordSoundEffect, -250)).Hidden();

    /// <summary>
    /// Word 0 leaves the message empty for the screen to fill before it shows the prompt. With
    /// height 380 the builder puts the buttons at -190 + 30 + 40 = -120 and the message, 190 high,
    /// at 35. The prefix UI. is needed because this method's name hides the class of the same name.
    /// </summary>
    private static Node Prompt() => UI.Prompt.Build("PromptGroup", "LabelPrompt", 0, 760, 380,
        new("BtnYes", "LabelYes", "UIStatusBtn33", -130, WordYes),
        new("BtnNo", "LabelNo", "UIStatusBtn41", 130, WordNo, Cancels: true));

    private static Node LoginGroup() => Group("LoginGroup",
        Veil("Decoration", Palette.Soot.WithAlpha(170)).Tap(),
        Sprite("LoginBase", "UIPromptFrame", 620, 560),
        Word("LabelBind", WordBind, 36, 500, 56, 0, 210, Palette.Gold),
        Button("BtnGP", "UIStatusLoginBtn3", 320, 84, 0, 100, Label("LabelGP", "Google", 32, 300, 56, outline: true)),
        Button("BtnFB", "UIStatusLoginBtn1", 320, 84, 0, -10, Label("LabelFB", "Facebook", 32, 300, 56, outline: true)),
        Button("BtnWC", "UIStatusLoginBtn5", 320, 84, 0, -120, Word("LabelWC", WordWeChat, 32, 300, 56)),
        Button("BtnLoginClose", "UICloseBtn", 72, 72, 270, 240)).Hidden();

    /// <summary>Page-up carries page-next, so hiding page-up's object hides both.</summary>
    private static Node PageButtons(string up, string next) =>
        Button(up, "UIStatusBtn39", 72, 72, 340, 80, Label("Glyph", "上", 28, 60, 60, 0, 0, Palette.Shell, outline: true),
            Button(next, "UIStatusBtn39", 72, 72, 0, -160, Label("Glyph", "下", 28, 60, 60, 0, 0, Palette.Shell,
                outline: true)));

    /// <summary>
    /// Column i % 4, centred on 0: -201, -67, 67, 201. Cell 5 is in column 1, at x = -67.
    /// </summary>
    private static float CellX(int i) => ((i % 4) - 1.5f) * (CellSize + 14);

    /// <summary>
    /// The division drops the remainder on purpose: cells 4 to 7 all give row 1 and y = 67. Rows
    /// run downwards from 201 to -201.
    /// </summary>
    private static float CellY(int i) => (1.5f - (i / 4)) * (CellSize + 14);

    /// <summary>
    /// Lays out count hidden pairs of icon and text in two columns, even indices left and odd ones
    /// right. Index 5 is in the right column and the third row, at top - 84. Icon and text of a
    /// pair share an index and are hidden separately, so both must be shown.
    /// </summary>
    private static Node EffectLines(string icon, string text, int count, float top)
    {
        var lines = new List<Node>();
        for (var i = 0; i < count; i++)
        {
            var index = i;
            var x = i % 2 == 0 ? -150 : 110;
            var y = top - ((i / 2) * 42);
            lines.Add(Sprite(icon, "UIStatusImage3", 36, 36, x - 50, y).Marker<ImageIndex>(m => m.m_iIndex = index)
                .Hidden());
            lines.Add(Label(text, "", 26, 180, 38, x + 50, y, Palette.Shell, TextAlign.Left)
                .Marker<LabelIndex>(m => m.m_iIndex = index).Hidden());
        }
        return Group(icon + "Lines", [.. lines]);
    }

    private static Node ItemTooltip() =>
        UI.ItemTooltip.Build("ItemTooltipGroup", "LabelTooltipAnchor", 0, 0, "UIStatusImage3");

    /// <summary>
    /// The root is a button covering 1920 by 1080, so a press anywhere on the screen reaches the
    /// tooltip while it is open. The content hangs from one anchor and can be moved as a whole. The
    /// background is pinned at its top edge and extends downwards; the growth lines are measured
    /// from their own group, which can be moved below a text of any length.
    /// </summary>
    private static Node WugongTooltip() => Button("WugongTooltipGroup", "UICover", 1920, 1080, 0, 0,
        Group("WugongTooltipAnchor", 0, 0,
            Sprite("WugongTooltipBackgroud", "UITooltipFrame", 560, 300, 0, 0).Pivot(0.5f, 1),
            Sprite("WugongColorImage", "UIStatusImage23", 44, 44, -230, -34),
            Label("LabelWugongName", "", 34, 320, 50, -40, -34, Palette.Gold, TextAlign.Left, outline: true),
            Label("LabelAttributes", "", 26, 100, 40, 200, -34, Palette.Ochre),
            Word("CaptionWugongMp", CreatePlayerScene.FirstValueWord + 1, 24, 90, 40, 130, -74, Palette.Ochre,
                TextAlign.Right, outline: false),
            Label("LabelWugongMp", "", 26, 80, 40, 220, -74, Palette.Rgb(0.6f, 0.8f, 0.93f), TextAlign.Left),
            GrowingText("WugongTooltip", -WugongHeader),
            Group("WugongGrowth", 0, 0,
                Word("LabelAdd", WordNextLevel, 26, 500, 40, 0, -18, Palette.Ochre, TextAlign.Left, outline: false),
                EffectLines("WugongAddIcon", "LabelWugongAdd", 14, -60)))).Hidden();

    /// <summary>Space above the kung-fu tooltip's text for the name, the cost and the attribute.</summary>
    public const float WugongHeader = 110;

    /// <summary>A left-aligned text that grows downwards from its top-left corner.</summary>
    private static Node GrowingText(string name, float y)
    {
        var node = Label(name, "", 26, 500, 40, -250, y, Palette.Shell, TextAlign.Left).Pivot(0, 1);
        var label = node.GetComponent<Label>()!;
        // The 40 given above is only a starting height: the label gets taller with its text while
        // the width stays 500.
        label.Overflow = Overflow.ResizeHeight;
        label.VerticalAlignment = VerticalAlign.Top;
        return node;
    }

    private static Node Practice()
    {
        var lines = new List<Node>();
        for (var i = 0; i < 6; i++)
        {
            var index = i;
            // Six lines from 70 down to -170. A seventh at -218 would run into the buttons, whose
            // top is at -210.
            var y = 70 - (i * 48f);
            // Both values and the arrow are children of the icon, so hiding the icon hides the
            // line. Their x counts from the icon's -200: 150, 250 and 350 come out at -50, 50 and
            // 150 in the popup.
            lines.Add(Sprite("AttributesImage", "UIStatusImage3", 40, 40, -200, y).Marker<ImageIndex>(m => m.m_iIndex = index)
                .With(Label("LabelNowValue", "", 28, 150, 40, 150, 0, Palette.Shell)
                        .Marker<LabelIndex>(m => m.m_iIndex = index),
                    Label("LabelArrow", "→", 28, 40, 40, 250, 0, Palette.Ochre),
                    Label("LabelUpDataValue", "", 28, 150, 40, 350, 0, Palette.Gold)
                        .Marker<LabelIndex>(m => m.m_iIndex = index)));
        }
        // Hiding this group is the only hiding done here: the six lines inside are built shown, so
        // lines without a value must be hidden when the popup is filled.
        return Group("UpWugongGroup",
            Veil("Decoration", Palette.Soot.WithAlpha(170)).Tap(),
            Sprite("UpWugongBase", "UIPromptFrame", 640, 640),
            Label("LabelUpWugongName", "", 38, 500, 56, 0, 250, Palette.Gold, outline: true),
            Word("CaptionLevel", WordLevel, 28, 120, 44, -160, 190, align: TextAlign.Left),
            Label("LabelNowLv", "", 30, 60, 44, -40, 190),
            Label("LabelLvArrow", "→", 30, 40, 44, 20, 190, Palette.Ochre),
            Label("LabelUpLv", "", 30, 60, 44, 80, 190, Palette.Gold),
            Word("CaptionCost", WordCost, 26, 140, 40, -160, 135, align: TextAlign.Left),
            Label("LabelLessExp", "", 28, 100, 40, -40, 135, Palette.Vermilion),
            Word("CaptionOwned", WordOwned, 26, 140, 40, 100, 135, align: TextAlign.Left),
            Label("LabelNowExp", "", 28, 100, 40, 240, 135),
            Group("PracticeLines", [.. lines]),
            Button("BtnPractice", "UIStatusBtn29", 220, 80, -130, -250,
                Word("LabelPractice", WordPractice, 32, 200, 56)),
            Button("BtnCloseUpWugong", "UIStatusBtn33", 220, 80, 130, -250,
                Word("LabelCloseUpWugong", CreatePlayerScene.WordClose, 32, 200, 56, 0, 0,
                    Palette.Rgb(0.77f, 0.92f, 0.93f)))).Hidden();
    }
}
