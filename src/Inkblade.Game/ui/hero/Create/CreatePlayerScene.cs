/*
 * Builds the node tree of hero creation in code. Build returns one form whose hidden "Group" holds
 * the name page, the value page, the popup and the start transition, with the larger parts made by
 * private helpers that each return a subtree. The tree carries no game logic: UICreatePlayer finds
 * nodes by the name strings given here and works with repeated controls by index, so names, loop
 * counts and marker indices must agree on both sides. The two model placements are shared with
 * UICreatePlayer, which moves the figure when it changes page.
 */
using System.Numerics;
using Inkblade.Engine.Input;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;
using static VYK.QX.Ui;

namespace VYK.QX.UI;

/// <summary>Hero creation's tree: the name page, the value page with its talent lists, the popup, the transition.</summary>
public static class CreatePlayerScene
{
    // Fixed captions of this screen, interface words of kind 5.
    public const int WordName = 1001;
    public const int WordNext = 1002;
    public const int WordBackToTitle = 1003;
    public const int WordBack = 1004;
    public const int WordStart = 1005;
    public const int WordUse = 1006;
    public const int WordUnUse = 1007;
    public const int WordPool = 1008;
    public const int WordGood = 1009;
    public const int WordBad = 1010;
    public const int WordChange = 1011;
    public const int WordConfirm = 1012;
    public const int WordClose = 1013;
    public const int WordOk = 1014;
    public const int WordAtk = 1015;
    public const int WordDef = 1016;
    public const int WordResistance = 1017;
    public const int WordChooseHero = 1018;
    /// <summary>
    /// Start of a run of fourteen words taken by position: 1020 to 1028 caption the nine entries of
    /// ValueLabels, 1029 to 1033 the five resistances.
    /// </summary>
    public const int FirstValueWord = 1020;
    /// <summary>
    /// Five words follow the order of Attributes, 1035 to 1039. A sixth attribute would run into
    /// WordDifficulty at 1040.
    /// </summary>
    public const int FirstAttributeWord = 1035;
    public const int WordDifficulty = 1040;
    public const int FirstDifficultyWord = 1041;

    /// <summary>
    /// Used by Build and again by BtnBreakOnClick, so going back from the value page puts the
    /// figure exactly where it first stood.
    /// </summary>
    public static readonly Vector3 NamePageModel = new(332, -744, 0);
    public static readonly Vector3 ValuePageModel = new(-290, -631.6f, 0);
    public const float NamePageScale = 1.75f;
    public const float ValuePageScale = 1.6f;
    public const int Rows = 6;
    public const int RowHeight = 72;

    /// <summary>
    /// The order is a contract: entry i gets caption word FirstValueWord + i and marker index i,
    /// and it runs parallel to the type codes 0 to 8 in SetPlayerValue. LabelDodg, for example, is
    /// entry 6 and takes word 1026. The strings are also the names the screen looks up.
    /// </summary>
    private static readonly string[] ValueLabels =
        ["LabelHp", "LabelMp", "LabelAtk", "LabelDef", "LabelViolentP", "LabelViolentM", "LabelDodg", "LabelHit", "LabelSpeed"];

    /// <summary>
    /// Each name yields two labels, such as LabelSavvyLv and LabelSavvy, which ShowAttribute finds
    /// by building the same strings. The order must stay in step with the words from
    /// FirstAttributeWord on.
    /// </summary>
    private static readonly string[] Attributes = ["Savvy", "Smart", "Courage", "Dingli", "Charm"];

    /// <summary>
    /// Nested parts carry their own hidden flag, so showing "Group" alone reveals neither the value
    /// page nor the transition; each needs its own SetActive. The plate and its hero name hide
    /// together, because the label is a child of OnPlayerImage.
    /// </summary>
    public static Node Build() => Form<UICreatePlayer>("cFormCreatePlayer",
        Group("Group",
            Veil("Backdrop", Palette.Night).Tap(),
            Texture("BaseTexture", 1920, 1080),
            Sprite("UnderPlayerImage", "UICreatePlayerImage1", 760, 1000, -480, -20).Hidden(),
            new Node("PlayerModel") { LocalPosition = NamePageModel, LocalScale = new(NamePageScale, NamePageScale, 1) }
                .With(new FigureView()),
            Sprite("OnPlayerImage", "UICreatePlayerImage2", 760, 120, -480, -470).With(HeroName()).Hidden(),
            NamePage(),
            ValuePage(),
            Confirm(),
            Group("GameStartTransitions",
                Veil("GameStartBase", Palette.Night).FadeTween(0, 1, 1.2f)).Hidden()).Hidden());

    /// <summary>The typed name on the plate under the hero, shown as typed.</summary>
    private static Node HeroName()
    {
        var name = Label("LabelHeroName", "", 40, 600, 70, 0, 0, Palette.Gold, outline: true);
        // The text is whatever the player typed, so markup in it must stay plain characters.
        name.GetComponent<Label>()!.SupportEncoding = false;
        return name;
    }

    private static Node NamePage()
    {
        var slots = new List<Node>();
        // Three slots at x -700, -400 and -100. The count is also the page size in UICreatePlayer,
        // where hero index = slot + 3 * page, so the two change together.
        for (var i = 0; i < 3; i++)
        {
            var x = -700 + (i * 300);
            // The head must stay a direct child of its slot: SetUserData reaches the slot through
            // the icon's parent and hides card, head, lock and text in one call when there is no
            // hero for it.
            slots.Add(Group("Slot" + i, x, 120,
                // The card lies under the round head, which keeps its own proportions.
                Button("SelectUserBtn", "UICreateNameBase1", 270, 370, 0, 0).Marker<BtnIndex>(m => m.m_iIndex = i),
                Texture("UserIcon", 240, 240, 0, 30).Marker<ImageIndex>(m => m.m_iIndex = i),
                Texture("SelectUserIcon", 240, 240, 0, 30).Marker<ImageIndex>(m => m.m_iIndex = i).Hidden(),
                Sprite("LockImage", "UICreatePlayerImage3", 120, 120).Marker<ImageIndex>(m => m.m_iIndex = i).Hidden(),
                Label("LabelLock", "", 26, 250, 120, 0, -230).Marker<LabelIndex>(m => m.m_iIndex = i)));
        }
        var difficulty = new List<Node>
        {
            Word("LabelDifficultyCaption", WordDifficulty, 32, 300, 50, -400, -190),
        };
        // Four levels at x -700, -420, -140 and 140, captioned by words 1041 to 1044.
        // SetDifficultyStatus loops over the same four indices.
        for (var i = 0; i < 4; i++)
        {
            difficulty.Add(Button("DifficultyBase", "UICreateNameBase4", 260, 80, -700 + (i * 280), -260,
                    // The mark moves within its own place at the left, clear of the caption.
                    Group("DifficultyMark", -92, 0,
                        Sprite("DifficultyImage", "UICreatePlayerImage4", 48, 48, 3, 0)
                            .Marker<ImageIndex>(m => m.m_iIndex = i)),
                    Word("LabelDifficulty", FirstDifficultyWord + i, 30, 180, 50, 22, 0)
                        .Marker<LabelIndex>(m => m.m_iIndex = i))
                .Marker<ImageIndex>(m => m.m_iIndex = i));
        }
        // The position here is only a start value; DifficultyOnPress moves the tip under the
        // pressed button. It has to share a parent with those buttons, since their local position
        // is used for it directly.
        difficulty.Add(Label("LabelDifficultyTip", "", 26, 520, 90, 0, -340).Hidden());
        var field = Sprite("NameField", "UIPanelField", 520, 84, -400, -420);
        var nameLabel = Label("LabelName", "", 38, 480, 64, 0, 0, Palette.Soot, TextAlign.Left, outline: false);
        nameLabel.GetComponent<Label>()!.SupportEncoding = false;
        field.Add(nameLabel);
        field.AddComponent(new Collider());
        field.AddComponent(new InputField { Label = nameLabel.GetComponent<Label>(), MaxLength = 8, CaretColor = Palette.Soot });
        // "NameGruop" is the exact key UICreatePlayer passes to Get, so the spelling can only
        // change in both places. DifficultyGroup lies inside this page but is hidden separately,
        // because difficulty is offered on the way back only when a saved playthrough exists.
        return Group("NameGruop",
            Word("LabelChooseHero", WordChooseHero, 44, 600, 70, -400, 400),
            Group("Slots", [.. slots]),
            Word("LabelNameCaption", WordName, 34, 160, 60, -780, -420),
            field,
            Button("BtnNext", "UICreatePlayerBtn9", 260, 90, 0, -420, Word("LabelNext", WordNext, 36, 230, 64)),
            // Narrow enough to stay inside the screen at the places the screen puts it (x 862).
            Button("BtnGoStart", "UICreatePlayerBtn11", 190, 84, 862, 455,
                Word("LabelGoStart", WordBackToTitle, 30, 170, 60)),
            Group("DifficultyGroup", [.. difficulty]).Hidden());
    }

    /// <summary>
    /// Two pairs share one place and rely on one of them being hidden: BtnUse with BtnUnUse, and
    /// StatusGroup with StatusExplanationGroup, which BtnChangeOnPress swaps. The second of each
    /// pair starts hidden.
    /// </summary>
    private static Node ValuePage() => Group("ValuePage",
        TalentList("Good", "SelectBox", "LabelTalentName", "TalentImage", 150),
        TalentList("Bad", "BadSelectBox", "LabelBTalentName", "BadTalentImage", 589),
        Word("LabelGoodCaption", WordGood, 32, 300, 50, 150, 400),
        Word("LabelBadCaption", WordBad, 32, 300, 50, 589, 400),
        Word("LabelPoolCaption", WordPool, 30, 200, 50, 760, 470),
        Label("LabelPoint", "", 40, 100, 56, 880, 470, Palette.Gold, outline: true),
        Label("LabelGoodPoint", "", 30, 100, 50, 300, 400, Palette.Shell),
        Label("LabelBadPoint", "", 30, 100, 50, 739, 400, Palette.Shell),
        // Below the talent lists' frames, whose last row it would otherwise cover.
        Group("Explanation", 370, -255,
            Sprite("ExplanationBase", "UIPanelFrame", 900, 220),
            Sprite("TalentTypeImage", "UICreatePlayerImage18", 56, 56, -400, 70),
            Label("LabelTalentPoint", "", 34, 80, 50, -330, 70, Palette.Gold, outline: true),
            Label("LabelExplanation", "", 28, 560, 160, 20, 10, Palette.Shell, TextAlign.Left),
            Button("BtnUse", "UICreatePlayerBtn9", 200, 80, 340, -40, Word("LabelUse", WordUse, 32, 180, 60)),
            Button("BtnUnUse", "UICreatePlayerBtn11", 200, 80, 340, -40, Word("LabelUnUse", WordUnUse, 32, 180, 60))
                .Hidden()),
        Group("Points", -560, 400,
            PointRow("Atk", WordAtk, 0), PointRow("Def", WordDef, -90), PointRow("Resistance", WordResistance, -180)),
        Group("StatusGroup", -480, -180, ValueLabelsGroup()),
        Group("StatusExplanationGroup", -480, -180, AttributeLabels()).Hidden(),
        Button("BtnChange", "UICreatePlayerBtn14", 110, 70, -140, 110, Word("LabelChange", WordChange, 26, 100, 44)),
        Button("StatusTip", "UIPanelFrame", 620, 120, -480, -470, Label("LabelStatusTip", "", 28, 580, 90)).Hidden(),
        Button("BtnBreak", "UICreatePlayerBtn11", 240, 84, 150, -470, Word("LabelBreak", WordBack, 32, 220, 60)),
        Button("BtnStart", "UICreatePlayerBtn9", 300, 90, 589, -470, Word("LabelStart", WordStart, 36, 270, 64)))
        .Hidden();

    /// <summary>
    /// The two lists differ in their node names, so a good row and a bad row with the same index
    /// can be told apart. The frame is 6 * 72 + 20 = 452 high and centred at 86, so it ends at
    /// -140, just above the explanation panel's top at -255 + 110 = -145. One more row would lower
    /// that edge by 36 and overlap the panel.
    /// </summary>
    private static Node TalentList(string kind, string box, string label, string image, float x) => Group(
        kind + "Area",
        Sprite("Decoration", "UIPanelFrame", 420, (Rows * RowHeight) + 20, x, 86),
        WrappedList.Build(kind, kind + "TalentRow", Rows, RowHeight, 380, x, 86,
            i =>
            [
                Sprite(box, "UICreatePlayerImage5", 390, RowHeight - 2).Marker<ImageIndex>(m => m.m_iIndex = i).Hidden(),
                Texture(image, 56, 56, -150, 0).Marker<ImageIndex>(m => m.m_iIndex = i),
                Label(label, "", 30, 280, 50, 30, 0, Palette.Rgb(0.78f, 0.78f, 0.76f), TextAlign.Left)
                    .Marker<LabelIndex>(m => m.m_iIndex = i),
            ],
            (row, i) => row.Marker<TalentIndex>(m => m.m_iRowIndex = i)));

    /// <summary>
    /// The kind string completes the button names, as in BtnLessAtk and BtnAddAtk. The row shows no
    /// count of its own.
    /// </summary>
    private static Node PointRow(string kind, int word, float y) => Group(kind + "Row", 0, y,
        Word("Label" + kind + "Caption", word, 32, 160, 50, -140, 0),
        Button("BtnLess" + kind, "UICreatePlayerBtn5", 80, 80, 20, 0),
        Button("BtnAdd" + kind, "UICreatePlayerBtn3", 80, 80, 140, 0));

    /// <summary>
    /// Two columns share a step of 52: nine values on the left from y 215 down to -201, five
    /// resistances on the right, both within the frame's half height of 260.
    /// </summary>
    private static Node[] ValueLabelsGroup()
    {
        var nodes = new List<Node> { Sprite("Decoration", "UIPanelFrame", 760, 520) };
        for (var i = 0; i < ValueLabels.Length; i++)
        {
            var y = 215 - (i * 52f);
            nodes.Add(Word("Caption" + ValueLabels[i], FirstValueWord + i, 28, 150, 44, -250, y, align: TextAlign.Left));
            nodes.Add(Label(ValueLabels[i], "", 30, 130, 44, -80, y, Palette.Shell, TextAlign.Left)
                .Marker<LabelIndex>(m => m.m_iIndex = i).Tap());
        }
        for (var i = 0; i < 5; i++)
        {
            var y = 215 - (i * 52f);
            // The 9 skips the captions used by ValueLabels and must follow that array's length;
            // resistance 0 takes word 1029.
            nodes.Add(Word("CaptionResistance" + i, FirstValueWord + 9 + i, 28, 150, 44, 110, y, align: TextAlign.Left));
            // The five labels share one name, so only the marker index tells them apart.
            nodes.Add(Label("LabelResistance", "", 30, 120, 44, 270, y, Palette.Shell, TextAlign.Left)
                .Marker<LabelIndex>(m => m.m_iIndex = i).Tap());
        }
        return [.. nodes];
    }

    /// <summary>
    /// Five rows from y 160 down to -128, each with a caption, a level number and a describing
    /// word. Only the captions are filled here; ShowAttribute writes the other two.
    /// </summary>
    private static Node[] AttributeLabels()
    {
        var nodes = new List<Node> { Sprite("Decoration", "UIPanelFrame", 760, 520) };
        for (var i = 0; i < Attributes.Length; i++)
        {
            var y = 160 - (i * 72f);
            nodes.Add(Word("Caption" + Attributes[i], FirstAttributeWord + i, 28, 120, 48, -200, y, align: TextAlign.Left));
            nodes.Add(Label("Label" + Attributes[i] + "Lv", "", 30, 60, 48, -80, y, Palette.Gold));
            nodes.Add(Label("Label" + Attributes[i], "", 28, 220, 48, 80, y, Palette.Shell, TextAlign.Left));
        }
        return [.. nodes];
    }

    /// <summary>
    /// One prompt serves two questions: the empty name shows BtnConfirm alone, the start shows
    /// BtnOk and BtnClose. The buttons keep their state between uses, so whoever opens the prompt
    /// has to set the visibility of all three.
    /// </summary>
    private static Node Confirm() => Prompt.Build("ConfirmGroup", "LabelMsg", 0, 820, 400,
        new("BtnOk", "LabelOk", "UICreatePlayerBtn9", -150, WordOk),
        new("BtnConfirm", "LabelConfirm", "UICreatePlayerBtn9", 0, WordConfirm),
        new("BtnClose", "LabelClose", "UICreatePlayerBtn11", 150, WordClose, Cancels: true));
}
