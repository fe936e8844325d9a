/*
 * Builds the whole map screen as one tree of nodes and returns it; no input is handled here. Build
 * loads the layout once and passes it to the helpers, which ask it for positions and hand in
 * coordinates from this class along with the area and slot. Nodes that repeat share a name and are
 * told apart by an index marker counting from 0, while the number inside a name counts from 1.
 * Many groups and buttons start hidden and the position tweens start disabled, so the code using
 * the tree decides what appears and when it moves.
 */
using System.Numerics;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Tweens;
using Inkblade.Engine.Widgets;
using static VYK.QX.Ui;

namespace VYK.QX.UI;

/// <summary>
/// The map's widget tree: background, the big map's area buttons, the six areas with heroes, facilities and talk
/// balloons, the imperial city, the date and currency plates, the chapter screen, the prompt and the reward display.
/// </summary>
public static class UIMapScene
{
    /// <summary>Where the hero buttons of a town area stand: a row of portraits along the bottom.</summary>
    private static readonly Vector2[] HeroSlots =
        [new(-440, -430), new(-270, -430), new(-100, -430), new(70, -430), new(240, -430), new(-700, -160)];

    /// <summary>
    /// The index is the area number, 0 to 5, so the order must match the areas passed to Area and
    /// Wild in Build.
    /// </summary>
    private static readonly Vector2[] BigMapSlots =
        [new(-520, -40), new(-180, 260), new(120, -180), new(560, 140), new(-560, 300), new(380, -360)];

    /// <summary>
    /// Wild treats the last entry, (0, 300), as the boss's place, so it has to stay at index 5.
    /// </summary>
    private static readonly Vector2[] EnemySlots =
        [new(-600, 40), new(-260, -120), new(80, 120), new(380, -60), new(640, 180), new(0, 300)];

    public static Node Build()
    {
        // One layout object serves all helpers, so it has to be loaded before the first of them
        // runs.
        var layout = MapLayout.Load();
        return Form<UIMap>(UIMap.FormName, Group("Group",
            Veil("Decoration", Palette.Paper),
            Texture("MapBackground", 1920, 1080),
            Texture("BigMapPart", 1920, 1080).Hidden(),
            BigMap(layout),
            Area(layout, 0, Facilities(layout, 0, (22001, -620, 60), (20001, -230, 120), (21001, 360, 100),
                    (23061, -620, -250)),
                Balloons(1, (1, -420, 60), (2, -60, 20), (3, 160, 300), (4, 620, 0))),
            Area(layout, 1, Facilities(layout, 1, (24001, -420, 100), (24026, 420, 80)),
                Balloons(2, (5, -160, 40), (6, 240, 260))),
            Area(layout, 2, Map3Facility(layout), Balloons(3, (7, -300, 80), (8, 300, 220))),
            Area(layout, 3, Facilities(layout, 3, (0, -380, 100), (0, 380, 90))),
            Wild(layout, 4),
            Wild(layout, 5, Balloons(6, (9, -420, 240), (10, 480, -40))),
            Group("ImperialCity", Sprite("Decoration", "UIMapImageCity", 300, 72, 0, 300)).Hidden(),
            Adventures(layout),
            Group("MainGroup").Hidden(),
            Plates(),
            MainWidget(Sprite("MapImage", "UIMapImage11", 300, 72, UIMap.BannerHomeX, 392), -1260, 392),
            MainWidget(Button("BtnStatus", "UIMapBtn1", 190, 190, 836, -424,
                Backing(190, 190, Palette.Vermilion.WithAlpha(220), 95)), 1160, -424),
            MainWidget(Button("BtnBreak", "UIMapBtn2", 150, 150, -856, -444,
                Backing(150, 150, Palette.Azurite.WithAlpha(220), 75)), -1160, -444).Hidden(),
            Sprite("TalkBubbieBase", "UIMapTalkBase", 1920, 1080).Tap().Hidden(),
            Label("LabelTalkBubbie", "", 30, 420, 60, align: TextAlign.Left, outline: true).Pivot(0, 0.5f)
                .Hidden(),
            Button("Test", "UIMapBtn7", 120, 60, 0, 500).Hidden(),
            Chapter(),
            Prompt(),
            Obtain()).Hidden());
    }

    /// <summary>
    /// The text starts empty and the word number travels in the SetLabelWord component, so a caller
    /// picks a number and never a fixed string.
    /// </summary>
    private static Node WordLabel(string name, int word, int size, float w, float h, float x = 0, float y = 0,
        TextAlign align = TextAlign.Center)
    {
        var node = Label(name, "", size, w, h, x, y, align: align, outline: true);
        node.AddComponent(new SetLabelWord { m_iWordID = word });
        return node;
    }

    /// <summary>A main widget slides to a point off screen and fades; both tweens wait to be played.</summary>
    private static Node MainWidget(Node node, float outX, float outY)
    {
        // The start point is read from the node itself, so the caller's coordinates are the only
        // place to change it. BtnStatus, built at (836, -424) with outX 1160, slides 324 units to
        // the right and keeps its height because outY repeats its y.
        var home = node.LocalPosition;
        node.AddComponent(new TweenPosition
        {
            From = home,
            To = new Vector3(outX, outY, 0),
            Duration = 0.35f,
            Ease = Ease.EaseOut,
            Enabled = false,
        });
        // The fade lasts 0.3 s against 0.35 s for the slide, so with both started together the
        // widget is transparent just before it arrives.
        return node.FadeTween(1, 0, 0.3f);
    }

    /// <summary>The area buttons lie over the places painted on the big map; the plate under each names it.</summary>
    private static Node BigMap(MapLayout layout)
    {
        var group = Group("BigMapGroup");
        for (var slot = 0; slot < 6; slot++)
        {
            // The big map has its own key in the layout, with the area number used as the slot.
            // The same number picks the name: words 122 to 127 belong to areas 0 to 5.
            var at = layout.Spot(MapRules.BigMap, slot, BigMapSlots[slot]);
            // A for loop has a single variable for all its turns, so a lambda that held slot
            // itself would read 6 if it ran after the loop. The copy gives each marker its own
            // number.
            var s = slot;
            // Tall enough that the place's name plate below the mark takes the press too.
            group.Add(Button("MapBtn", "", 200, 300, at.X, at.Y,
                    Sprite("Light", "UIMapLight", 240, 240).Marker<ImageIndex>(m => m.m_iIndex = s).Hidden(),
                    Group("NameBase", 0, -100,
                        Sprite("Decoration", "UIMapAreaPlate", 200, 60),
                        WordLabel("Label", 122 + slot, 32, 180, 50)).Marker<ImageIndex>(m => m.m_iIndex = s))
                .Marker<BtnIndex>(m => m.m_iIndex = s));
        }
        return group.Hidden();
    }

    /// <summary>
    /// Builds a town area. The group and its hero buttons are hidden separately, so showing the
    /// group brings up the extras that are not hidden themselves, and each hero button still has to
    /// be shown by itself.
    /// </summary>
    private static Node Area(MapLayout layout, int area, params Node[] extra)
    {
        var group = Group("MapGroup").Marker<BtnIndex>(m => m.m_iIndex = area);
        group.With(extra);
        // Names count from 1 and markers from 0: area 0 gives six buttons called Map1WuxiaBtn,
        // with indexes 0 to 5.
        var n = area + 1;
        for (var slot = 0; slot < 6; slot++)
        {
            var at = layout.Spot(area, slot, HeroSlots[slot]);
            var s = slot;
            // The mark inside the button repeats the button's slot number, so both can be matched
            // by index. The fade from 0 to 1 belongs to the moment the button is shown.
            group.Add(Button("Map" + n + "WuxiaBtn", "UIMapIcon0", 150, 150, at.X, at.Y,
                    Sprite("Decoration", "UIMapHeroRing", 150, 150),
                    Sprite("Socialize" + n + "Image", "UIMapHeroMark", 48, 48, 52, 52)
                        .Marker<ImageIndex>(m => m.m_iIndex = s).Hidden())
                .Marker<WuxiaBtnIndex>(m => m.m_iIndex = s).FadeTween(0, 1, 0.3f).Hidden());
        }
        return group.Hidden();
    }

    /// <summary>A facility: its plaque over the painted building, which takes the press.</summary>
    private static Node Facilities(MapLayout layout, int area, params (int Talk, float X, float Y)[] places)
    {
        var group = Group("Facilities");
        var n = area + 1;
        for (var i = 0; i < places.Length; i++)
        {
            var (talk, x, y) = places[i];
            // The position in the argument list is both the layout slot and the marker index.
            // Reordering the places in Build therefore changes which spot and which index each
            // facility gets.
            var at = layout.Facility(area, i, new Vector2(x, y));
            var slot = i;
            // The plaque is centred 110 above the button's centre, half of the button's height of
            // 220, so it sits on the button's top edge. Changing that height means changing this
            // offset too.
            group.Add(Sprite("Map" + n + "FacilityImage", "UIMapFacility", 72, 72, at.X, at.Y + 110)
                .Marker<ImageIndex>(m => m.m_iIndex = slot));
            // The facilities of an area share one button name; the marker's index and talk number
            // are what distinguish them.
            group.Add(Button("Map" + n + "FacilityBtn", "", 240, 220, at.X, at.Y)
                .Marker<FacilityIndex>(m =>
                {
                    m.m_iIndex = slot;
                    m.m_iTalkID = talk;
                }));
        }
        return group;
    }

    /// <summary>
    /// Area 2 has a single facility, so its two nodes carry no index and no talk number. Code that
    /// reads a FacilityIndex from a facility button cannot do so for this one.
    /// </summary>
    private static Node Map3Facility(MapLayout layout)
    {
        var at = layout.Facility(2, 0, new Vector2(300, 60));
        return Group("Facilities",
            Sprite("Map3FacilityImage", "UIMapFacility", 72, 72, at.X, at.Y + 110),
            Button("Map3FacilityBtn", "", 240, 220, at.X, at.Y));
    }

    /// <summary>
    /// Takes the number used in the names, counting from 1, where the neighbouring helpers take the
    /// area counting from 0. Positions come straight from the call and not from the layout.
    /// </summary>
    private static Node Balloons(int n, params (int Id, float X, float Y)[] places)
    {
        var group = Group("Balloons");
        for (var i = 0; i < places.Length; i++)
        {
            var (id, x, y) = places[i];
            var slot = i;
            // The index restarts in each area while the id runs on across them: Balloons(3, ...)
            // makes two Map3TalkBubbie buttons with indexes 0 and 1 and ids 7 and 8.
            group.Add(Button("Map" + n + "TalkBubbie", "UIMapBalloon", 84, 72, x, y)
                .Marker<CartoonBalloonsIndex>(m =>
                {
                    m.m_iIndex = slot;
                    m.m_iID = id;
                }).Hidden());
        }
        return group;
    }

    /// <summary>
    /// The counterpart of Area for places with enemies. It uses the same group, button name and
    /// markers, so code that finds them by name and index can treat both kinds alike.
    /// </summary>
    private static Node Wild(MapLayout layout, int area, params Node[] extra)
    {
        var group = Group("MapGroup").Marker<BtnIndex>(m => m.m_iIndex = area);
        group.With(extra);
        var n = area + 1;
        for (var slot = 0; slot < 6; slot++)
        {
            var at = layout.Spot(area, slot, EnemySlots[slot]);
            var s = slot;
            // Slot 5 gets the boss picture at 220 units instead of 150; the first five are
            // ordinary enemies.
            var boss = slot == 5;
            // Unlike the hero buttons in Area, these are not hidden one by one, so showing the
            // group shows all six.
            group.Add(Button("Map" + n + "WuxiaBtn", boss ? "UIMapBoss" : "UIMapEnemy", boss ? 220 : 150,
                    boss ? 220 : 150, at.X, at.Y)
                .Marker<WuxiaBtnIndex>(m => m.m_iIndex = s).FadeTween(0, 1, 0.3f));
        }
        return group.Hidden();
    }

    /// <summary>Each place's adventure shows beside its town on the big map.</summary>
    private static Node Adventures(MapLayout layout)
    {
        // Four places, numbered like the first four big map slots. This table is separate from
        // BigMapSlots, so editing one does not move the other.
        Vector2[] fallback = [new(-300, -60), new(300, 60), new(-40, 300), new(600, -240)];
        // The offset is added after the layout lookup, so an adventure follows its town when the
        // layout moves it. A spot of (-300, -60) puts the button at (-190, 30).
        var places = fallback.Select((f, p) => layout.Spot(MapRules.BigMap, p, f) + new Vector2(110, 90)).ToArray();
        var group = Group("Adventures");
        for (var p = 0; p < places.Length; p++)
        {
            var slot = p;
            group.Add(Button("AdventureBtn", "UIMapImage12", 110, 110, places[p].X, places[p].Y)
                .Marker<BtnIndex>(m => m.m_iIndex = slot).Hidden());
        }
        // The tip starts visible and the name below it hidden; the group itself is not hidden
        // either.
        group.Add(Label("AdventureTip", "", 26, 400, 40, 0, -330, outline: true));
        group.Add(Label("LabelAdventureName", "", 26, 300, 40, 0, -370).Hidden());
        return group;
    }

    /// <summary>
    /// Each panel and its label are siblings placed by hand, so they must be moved together. The
    /// coin at x 330 lies in the left end of the money panel, which spans 290 to 590. The money and
    /// essence labels take taps themselves.
    /// </summary>
    private static Node Plates() => Group("Plates",
        Sprite("Decoration", "UIMapDateBanner", 600, 110, -660, 478),
        Label("LabelDay", "", 46, 560, 80, -660, 478, align: TextAlign.Left, outline: true).Pivot(0.5f, 0.5f),
        Sprite("Decoration", "UIMapValuePanel", 300, 76, 440, 480),
        Sprite("Decoration", "UIMapCoin", 56, 56, 330, 480),
        Label("LabelMoney", "", 36, 220, 60, 460, 480, Palette.Gold, outline: true).Tap(),
        Sprite("Decoration", "UIMapValuePanel", 300, 76, 440, 400),
        Label("LabelEssenceExp", "", 36, 220, 60, 460, 400, Palette.Malachite, outline: true).Tap(),
        Sprite("Decoration", "UIMapValuePanel", 330, 76, 770, 480),
        Label("LabelReciprocal", "", 30, 320, 60, 770, 480, outline: true),
        Label("LabelCurrencyTip", "", 28, 520, 50, 0, 0, align: TextAlign.Left, outline: true).Pivot(0, 1)
            .Hidden());

    private static Node Chapter()
    {
        var buttons = Group("PlotSelectBtnGroup");
        for (var slot = 0; slot < 3; slot++)
        {
            var s = slot;
            // The centres fall at -480, 0 and 480, which leaves 60 units between cards 420 wide.
            // The select box is 20 larger each way and so shows as a rim of 10 around its card.
            buttons.Add(Button("PlotBtn", "UIMapPlot" + slot, 420, 600, -480 + (slot * 480), -40,
                    Backing(420, 600, Palette.Paper.WithAlpha(235), 16),
                    Sprite("SelectBox", "UIMapPlotSelect", 440, 620).Marker<ImageIndex>(m => m.m_iIndex = s).Hidden())
                .Marker<BtnIndex>(m => m.m_iIndex = s));
        }
        // The tween sits on the group, so the three cards rise together from 1100 units below and
        // keep their spacing.
        buttons.AddComponent(new TweenPosition
        {
            From = new Vector3(0, -1100, 0),
            To = Vector3.Zero,
            Duration = 0.6f,
            Ease = Ease.EaseOut,
            Enabled = false,
        });
        // The title, the explanation bar and the cards are each hidden inside a hidden group, so
        // the steps of a chapter can be shown one at a time over the same veil.
        return Group("ChapterGroup",
            Veil("Decoration", Palette.Soot.WithAlpha(200)).Tap(),
            Group("ChapterTitleGroup",
                    Label("LabelChapter", "", 48, 900, 70, 0, 80, Palette.Gold, outline: true),
                    Label("LabelChapterName", "", 110, 1200, 140, 0, -40, outline: true))
                .With(new Panel()).FadeTween(0, 1, 2.2f).Hidden(),
            Group("PlotExplanationBase", 0, 400,
                Backing(1300, 90, Palette.Soot.WithAlpha(220), 10),
                Sprite("Decoration", "UIPanelFrame", 1300, 90),
                WordLabel("Label", 165, 40, 1200, 70)).Hidden(),
            buttons.Hidden()).Hidden();
    }

    /// <summary>
    /// Ok and Close stand side by side at -150 and 150, while Confirm sits at 0 and overlaps both:
    /// it spans -120 to 120 and Ok ends at -30. None is hidden here, so the code that opens the
    /// prompt has to show either the pair or Confirm alone.
    /// </summary>
    private static Node Prompt() => Group("PromptGroup",
        Veil("Decoration", Palette.Soot.WithAlpha(170)).Tap(),
        Sprite("PromptBase", "UIPromptFrame", 900, 440),
        Label("LabelMsg", "", 36, 720, 200, 0, 60),
        Button("BtnOk", "UIMapBtn7", 240, 84, -150, -130, PreCaption("LabelOk", StartScene.WordYes)),
        Button("BtnClose", "UIMapBtn9", 240, 84, 150, -130, PreCaption("LabelClose", StartScene.WordNo)),
        Button("BtnConfirm", "UIMapBtn7", 240, 84, 0, -130, PreCaption("LabelConfirm", StartScene.WordYes)))
        .Hidden();

    /// <summary>
    /// Like WordLabel, this leaves the text empty and attaches the word number, but through
    /// SetPreLabelWord and on a caption.
    /// </summary>
    private static Node PreCaption(string name, int word)
    {
        var node = Caption(name, "", 34, 220, 60);
        node.AddComponent(new SetPreLabelWord { m_iWordID = word });
        return node;
    }

    /// <summary>The reward display; its veil takes every tap while a reward is on screen.</summary>
    private static Node Obtain()
    {
        // The frame is built at x 575, the same point its tween starts from, so it does not jump
        // when the tween begins. Change both values together.
        var frame = Sprite("ItemBase", "UIMapRewardFrame", 620, 200, 575, 0).With(
            Texture("ItemIcon", 128, 128, -210, 0),
            Label("LabelTitel", "", 34, 400, 50, 70, 50, Palette.Gold, TextAlign.Left, true).Pivot(0, 0.5f)
                .At(-130, 50),
            Label("LabelItemName", "", 36, 300, 50, -130, -20, align: TextAlign.Left, outline: true).Pivot(0, 0.5f),
            Label("LabelAmount", "", 36, 140, 50, 230, -20, align: TextAlign.Right, outline: true));
        frame.AddComponent(new TweenPosition
        {
            From = new Vector3(575, 0, 0),
            To = new Vector3(-54, 0, 0),
            Duration = 0.35f,
            Ease = Ease.EaseOut,
            Enabled = false,
        });
        // ObtainBase is hidden inside the hidden group, so both must be shown before a reward is
        // seen. The veil can already be up while the frame is still hidden.
        return Group("ObtainGroup",
            Veil("Decoration", Palette.Soot.WithAlpha(60)).Tap(),
            Group("ObtainBase", 0, 260, frame).Hidden()).Hidden();
    }
}
