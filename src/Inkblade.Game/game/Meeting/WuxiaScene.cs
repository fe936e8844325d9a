/*
 * Builds the screen's nodes once, with no hero in them; UIWuxia fills them on each visit. Node
 * names are the link between the two: AssignControl and its follow-on lookups match them as
 * strings, so a renamed node leaves its field unset. Nodes that share a name carry an index
 * marker, and the marker's type must be the one UIWuxia asks for. Popups and the whole group start
 * hidden, and tweens start disabled until UIWuxia plays them.
 */
using Inkblade.Engine.Input;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Tweens;
using Inkblade.Engine.Widgets;
using static VYK.QX.Ui;

namespace VYK.QX.UI;

/// <summary>
/// The hero-meeting screen's tree: the visited hero standing left of centre with name plate and feeling, the items
/// on a shelf to the right, four round actions below them, the narrative scroll sliding in from the left, and the
/// popups (theft, gifts, tooltip, prompt) over all of it. The theft's veil lies under the items so that only the
/// items, the boxes and its OK take the pointer; the countdown's veil lies over everything.
/// </summary>
public static class WuxiaScene
{
    /// <summary>
    /// Sizes both the nodes built here and the slot lists in UIWuxia.Awake. The shelf and the theft
    /// boxes are laid out four to a row, so a larger number needs more room below.
    /// </summary>
    public const int Items = 8;
    public const int FeelingLevels = 5;
    /// <summary>
    /// Also the number of BackPackRowNode entries made in UIWuxia.Awake, one for each row node.
    /// </summary>
    public const int GridRows = 4;
    public const int GridColumns = 4;

    /// <summary>
    /// The order of the children decides what covers what: StealVeil comes before StealGroup and
    /// Shelf, StealCover after them, and the popups last. Moving an entry changes which parts are
    /// covered.
    /// </summary>
    public static Node Build() => Form<UIWuxia>("cFormWuxia",
        Group("Group",
            Veil("Decoration", Palette.Soot.WithAlpha(200)).Tap(),
            Hero(),
            Explanation(),
            Actions(),
            Button("BtnClose", "UICloseBtn", 96, 96, 870, 470).FadeTween(0, 1, 0.4f),
            Veil("StealVeil", Palette.Soot.WithAlpha(90)).Tap().Hidden(),
            StealGroup(),
            Shelf(),
            Group("StealCover",
                Veil("StartBase", Palette.Soot.WithAlpha(120)).Tap().Hidden(),
                Label("LabelStart", "3", 220, 400, 300, outline: true).Hidden()),
            GiftGroup(),
            Tooltip(),
            Prompt()).Hidden());

    private static Node Hero()
    {
        var figure = new Node("WuxiaImage") { LocalPosition = new(-380, -540, 0), LocalScale = new(1.2f, 1.2f, 1) };
        figure.AddComponent(new FigureView());
        var levels = Group("FeelingLevels", -470, 330);
        for (var k = 0; k < FeelingLevels; k++)
        {
            // A for loop has one variable for all its passes, so a lambda that captured k and ran
            // later would see the final value; the copy gives each marker its own. The loops below
            // do the same.
            var slot = k;
            levels.Add(Sprite("FeelingLvImage", "UIWuxiaImage24", 48, 48, k * 52, 0)
                .Marker<ImageIndex>(m => m.m_iIndex = slot));
        }
        return Group("HeroGroup",
            figure,
            Group("NamePlate", -380, 420,
                Sprite("Decoration", "UITalkName", 360, 76),
                Label("LabelName", "", 40, 330, 64, outline: true)),
            Sprite("FeelingBase", "UIFeelingBase1", 140, 70, -180, 330).With(
                Label("LabelFeeling", "0", 32, 120, 50, outline: true)),
            levels);
    }

    private static Node Explanation()
    {
        // The pivot is on the left edge, so x is where the paper begins. Folded, it spans -1650 to
        // -1010; open, it spans -960 to -320, just left of BtnExplanationOn at -280.
        var panel = Sprite("ExplanationBase", "UIPanelPaper", 640, 720, -1650, 0).Pivot(0, 0.5f);
        // From matches the position the panel is built at, so the first slide starts without a
        // jump.
        panel.AddComponent(new TweenPosition
        {
            From = new(-1650, 0, 0),
            To = new(-960, 0, 0),
            Duration = 0.4f,
            Enabled = false,
        });
        // Hung from its top left corner: 560 wide from x 40 and 640 high from y 320, which leaves
        // a margin of 40 on every side of the paper.
        panel.Add(Label("LabelExplanation", "", 32, 560, 640, 40, 320, Palette.Soot, TextAlign.Left).Pivot(0, 1));
        // Keeps a short narrative at the top of the paper instead of floating in its middle.
        panel.GetComponentInChildren<Label>()!.VerticalAlignment = VerticalAlign.Top;
        return Group("ExplanationGroup",
            panel.Hidden(),
            Button("BtnExplanationOff", "UIWuxiaBtn1", 72, 72, -900, 0,
                Label("LabelExplanationOff", "", 30, 60, 50, outline: true)),
            Button("BtnExplanationOn", "UIWuxiaBtn2", 72, 72, -280, 0,
                Label("LabelExplanationOn", "", 30, 60, 50, outline: true)).Hidden());
    }

    private static Node Actions()
    {
        var group = Group("BtnGroup", 500, -400,
            Action("BtnCommunication", "UIWuxiaBtn1", "LabelCommunication", "", -270).FadeTween(0, 1, 0.4f),
            Action("BtnGift", "UIWuxiaBtn3", "LabelGift", "", -90),
            Action("BtnSteal", "UIWuxiaBtn5", "LabelSteal", "", 90),
            Action("BtnAtk", "UIWuxiaBtn8", "LabelAtk", "", 270));
        // Show plays this turn together with the rise below, so the four buttons swing in as one
        // group; To must stay equal to the group's resting place, y -400.
        group.AddComponent(new TweenRotation { From = -8, To = 0, Duration = 0.4f, Enabled = false });
        group.AddComponent(new TweenPosition
        {
            From = new(500, -620, 0),
            To = new(500, -400, 0),
            Duration = 0.4f,
            Enabled = false,
        });
        return group;
    }

    /// <summary>
    /// x counts from the centre of BtnGroup at 500, so -270 lands at 230. The caption's centre is
    /// 90 below the button's, which puts it 30 under the lower edge.
    /// </summary>
    private static Node Action(string name, string sprite, string label, string caption, float x) =>
        Button(name, sprite, 120, 120, x, 0, Label(label, caption, 32, 140, 50, 0, -90, outline: true));

    private static Node Shelf()
    {
        var shelf = Group("Shelf", 500, 180, Sprite("Decoration", "UIPanelFrame", 600, 330));
        for (var k = 0; k < Items; k++)
        {
            var slot = k;
            // k % 4 is the column and k / 4 the row: slot 5 is column 1, row 1, at x -70 and y -70
            // from the shelf's centre.
            var x = -210 + (k % 4 * 140);
            var y = 70 - (k / 4 * 140);
            var picture = Texture("ItemImage", 100, 100).Tap()
                .Marker<WuxiaItemIndex>(m => m.m_iIndex = slot);
            // Added even though it starts disabled, because Show fetches it from every picture
            // without a null test.
            picture.AddComponent(new DragDropSteal { Enabled = false });
            shelf.Add(Sprite("ItemBase", "UIWuxiaImage5", 120, 120, x, y).Marker<ImageIndex>(m => m.m_iIndex = slot)
                .With(picture));
        }
        return shelf;
    }

    private static Node StealGroup()
    {
        var group = Group("StealGroup",
            Sprite("Decoration", "UIPanelFrame", 640, 420, 500, -290),
            Bar("TimeBar", "UIBarGauge", -115),
            Bar("WarnBar", "UIWuxiaWarning", -150),
            Button("BtnStealOk", "UIWuxiaBtn10", 220, 70, 500, -455,
                Label("LabelStealOk", "", 34, 200, 60, outline: true)));
        for (var k = 0; k < Items; k++)
        {
            var slot = k;
            // Box columns line up with the shelf's: 290 is the shelf's 500 - 210, and both step by
            // 140. Slot 5 gets x 430 and, being past the first four, y -350.
            var box = Sprite("StealBox", "UIWuxiaStealBox", 100, 100, 290 + (k % 4 * 140), k < 4 ? -230 : -350)
                .Marker<ImageIndex>(m => m.m_iIndex = slot);
            box.AddComponent(new Collider { Enabled = false });
            box.Add(Texture("StealImage", 90, 90).Marker<ImageIndex>(m => m.m_iIndex = slot).Hidden());
            group.Add(box);
        }
        return group.Hidden();
    }

    /// <summary>
    /// The pivot on the left edge makes x the bar's start: 220 to 780, centred on the theft panel
    /// at 500.
    /// </summary>
    private static Node Bar(string name, string sprite, float y) =>
        Sprite(name, sprite, 560, 28, 220, y, SpriteType.Filled).Pivot(0, 0.5f);

    private static Node GiftGroup()
    {
        // The first row sits a step above the window's middle, so that three rows fill it.
        var wrap = new Node("ItemWrapContent") { LocalPosition = new(0, 130, 0) };
        // Must equal the row spacing of 130 used below. With rows at 130, 0, -130 and -260, the
        // first three fill the 400 high window and the fourth lies almost wholly beneath it.
        wrap.AddComponent(new WrapContent { ItemSize = 130 });
        wrap.AddComponent(new UIScrollWrapBounds());
        for (var r = 0; r < GridRows; r++)
        {
            var row = r;
            var line = new Node("ItemRow") { LocalPosition = new(0, -r * 130, 0) };
            line.AddComponent(new RowIndex { m_iIndex = row });
            // Covers the full row, so a drag that begins in a gap between cells scrolls as well.
            line.AddComponent(new Collider { Size = new(540, 130) });
            line.AddComponent(new DragScrollView());
            for (var c = 0; c < GridColumns; c++)
            {
                var column = c;
                // Four columns at -195, -65, 65 and 195, even about the row's centre. The marker
                // keeps row and column on the cell rather than on its picture.
                var cell = Sprite("ItemBackgroud", "UIWuxiaImage5", 120, 120, -195 + (c * 130), 0)
                    .Marker<BackpackData>(m =>
                    {
                        m.m_iRowIndex = row;
                        m.m_iIndex = column;
                    });
                var picture = Texture("ItemGiftImage", 100, 100).Tap();
                // The picture takes the pointer itself, so it needs its own drag component, or a
                // drag begun on an item would not scroll.
                picture.AddComponent(new DragScrollView());
                cell.Add(picture);
                cell.Add(Label("LabelAmount", "", 24, 60, 30, 36, -40, outline: true));
                line.Add(cell);
            }
            wrap.Add(line);
        }
        var view = new Node("ItemScrollView") { LocalPosition = new(-25, 79.5f, 0) };
        view.AddComponent(new Panel { Clipping = true, ClipSize = new(560, 400) });
        view.AddComponent(new ScrollView());
        view.Add(wrap);
        var bar = new Node("ItemScrollBar") { LocalPosition = new(290, -50, 0) };
        bar.AddComponent(new Sprite { SpriteName = "UISliderBack", Width = 16, Height = 400 });
        bar.AddComponent(new Collider());
        var thumb = Sprite("Thumb", "UISliderThumb", 28, 60);
        bar.AddComponent(new Slider { Thumb = thumb, Direction = BarDirection.TopToBottom });
        bar.Add(thumb);
        return Group("GiftGroup",
            Veil("Decoration", Palette.Soot.WithAlpha(170)).Tap(),
            Sprite("GiftBase", "UIPanelFrame", 700, 620, 0, -20),
            view,
            bar,
            Button("BtnGiftCancel", "UIWuxiaBtn16", 220, 80, -130, -290,
                Label("LabelGiftCancel", "", 34, 200, 60, outline: true)),
            Button("BtnGiftOk", "UIWuxiaBtn10", 220, 80, 130, -290,
                Label("LabelGiftOk", "", 34, 200, 60, outline: true))).Hidden();
    }

    private static Node Tooltip() => ItemTooltip.Build("TooltipGroup", "TooltipPanel", 500, 200, "UIWuxiaImage10");

    /// <summary>
    /// BtnClosePrompt may sit between the other two because SetPromptBtnStatus shows either it or
    /// the pair. The UI. prefix is needed since the bare name Prompt means this method here.
    /// </summary>
    private static Node Prompt() => UI.Prompt.Build("PromptGroup", "LabelWold", 0, 900, 420,
        new("BtnCancel", "LabelCancel", "UIWuxiaBtn16", -150, Cancels: true),
        new("BtnOk", "LabelOk", "UIWuxiaBtn10", 150),
        new("BtnClosePrompt", "LabelClosePrompt", "UIWuxiaBtn10", 0));
}
