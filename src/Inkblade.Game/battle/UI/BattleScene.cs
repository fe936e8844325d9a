/*
 * Builds the whole widget tree of the duel in one pass and leaves it hidden. Build nests the
 * helpers' nodes under a form for UIBattle, which later finds them by name or by ImageIndex and
 * moves, fills, shows or hides them. Node names are therefore a contract: a renamed part is no
 * longer found, and several lookups then do nothing without an error. Positions count from the
 * centre of a 1920 by 1080 area with y upwards, and the player's side is mirrored to the enemy's
 * by a sign. Several start positions repeat numbers that UIBattle animates from, so both have to
 * change together.
 */
using System.Globalization;
using System.Numerics;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Tweens;
using Inkblade.Engine.Widgets;
using SkiaSharp;
using static VYK.QX.Ui;

namespace VYK.QX.UI;

/// <summary>The duel's widget tree: fighters on the ground line, heads and bars above, the action row below.</summary>
public static partial class BattleScene
{
    /// <summary>
    /// Height of the fighters' feet. Pictures placed by their centre add half their height of 720,
    /// hence the GroundY + 360 of the afterimages.
    /// </summary>
    public const float GroundY = -330;
    public const float FighterX = 420;
    /// <summary>
    /// Full length of the HP bar; the MP bar takes 0.8 of it, which is 448.
    /// </summary>
    public const float BarWidth = 560;
    public const float GaugeWidth = 360;
    /// <summary>
    /// Centre of kung-fu slot 0. With SlotStep the slots stand at -180, -15, 150, 315 and 480, and
    /// the normal attack one step to the left at -345.
    /// </summary>
    public const float SlotX = -180;
    public const float SlotStep = 165;
    public const float RowY = -440;
    public static readonly SKColor HpColour = Palette.Vermilion;
    public static readonly SKColor MpColour = Palette.Azurite;
    public static readonly SKColor GaugeColour = Palette.Gold;
    /// <summary>
    /// Released look of the OK caption. StrategyGroup sets it at build time and
    /// BtnStrategyOkOnPress restores it on release, so both read these fields.
    /// </summary>
    public static readonly SKColor OkCaption = Palette.Rgb(0.96f, 0.94f, 0.86f);
    public static readonly SKColor OkOutline = Palette.Rgb(0.24f, 0.18f, 0.14f);
    public static readonly SKColor OkPressed = Palette.Rgb(0.07f, 0.07f, 0.07f);

    /// <summary>
    /// The start values of StartGroup match UIBattle's intro: bands at 620 are BandOut, and the two
    /// pictures stand at m_LeftStartPos and m_RightStartPos. HideGroup and BattleBtnGroup are
    /// separate so that the end panel can remove the gauges and buttons while heads and bars stay.
    /// RestraintImage carries two tweens, a shrink from 1.8 to 1 and a fade, and the end of the
    /// fade calls PlayRestraintEnd.
    /// </summary>
    public static Node Build() => Form<UIBattle>(UIBattle.FormName,
        Group("Group",
            // The duel covers the whole screen: nothing beneath it may be pressed.
            Veil("Backdrop", Palette.Night).Tap(),
            Texture("BattleBase", 1920, 1080),
            Veil("Ground", Palette.Soot.WithAlpha(120), 1920, 260, 0, -410),
            Fighter("PlayerImage", -FighterX, false),
            Fighter("TargetImage", FighterX, true),
            Texture("PlayerAtkAfterimage", 420, 720, -FighterX, GroundY + 360).Hidden(),
            Texture("TargetAtkAfterimage", 420, 720, FighterX, GroundY + 360).Hidden(),
            Group("StartGroup",
                Sprite("UpBase", "UIBattleBand", 1920, 120, 0, 620),
                Sprite("BottomBase", "UIBattleBand", 1920, 120, 0, -620),
                Sprite("LeftImage", "UIBattleStratImage1", 300, 300, -618, -1149, SpriteType.Simple),
                Sprite("RightImage", "UIBattleStratImage2", 300, 300, 594, 1125, SpriteType.Simple)).Hidden(),
            Group("BattleGroup",
                Side("Player", -1),
                Side("Target", 1),
                Sprite("BattleSeal", "UIBattleImage29", 120, 120, 0, 460, SpriteType.Simple),
                Label("LabelSeal", "", 60, 110, 110, 0, 460, Palette.Gold, outline: true),
                Group("HideGroup",
                    Label("LabelGauge", "", 34, 120, 50, -850, RowY + 10, Palette.Shell, outline: true),
                    Bar("AccumulationBar", GaugeWidth, 22, -760, RowY + 10, GaugeColour),
                    Bar("TargetAccumulationBar", GaugeWidth, 8, -760, RowY - 14, Palette.Vermilion)),
                Group("BattleBtnGroup",
                    SlotButton("AtkBtn", -1, SlotX - SlotStep),
                    SlotButton("WugongBtn", 0, SlotX),
                    SlotButton("WugongBtn", 1, SlotX + SlotStep),
                    SlotButton("WugongBtn", 2, SlotX + (2 * SlotStep)),
                    SlotButton("WugongBtn", 3, SlotX + (3 * SlotStep)),
                    SlotButton("WugongBtn", 4, SlotX + (4 * SlotStep)),
                    Button("BtnAutomatic", "UIBattleImage27", 84, 84, -860, -290,
                        Label("LabelAutomatic", "", 26, 120, 36, 0, -58, Palette.Shell, outline: true)),
                    Button("BtnStrategy", "UIBattleBtn9", 84, 84, -740, -290,
                        Label("LabelStrategyBtn", "", 26, 120, 36, 0, -58, Palette.Shell, outline: true)).Hidden(),
                    ItemIcon("PlayerItemIcon", -860, -170)),
                ItemIcon("TargetItemIcon", 860, -170).Hidden(),
                Label("LabelPrompt", "", 36, 900, 60, 0, 200, Palette.Shell, outline: true).Hidden(),
                Sprite("RestraintImage", "UIBattleWordImage1", 360, 160, 0, 110, SpriteType.Simple)
                    .Tweened(Grow(1.8f, 1, 0.25f))
                    .Tweened(Fade(RestraintSeconds, Ease.EaseIn), b => b.PlayRestraintEnd())
                    .Hidden(),
                Numbers("Player", -FighterX + NumberInset),
                Numbers("Target", FighterX - NumberInset),
                ExplanationButtons(),
                ExplanationGroup(),
                Tooltips()),
            StrategyGroup(),
            EndGroup()).Marker<Inkblade.Engine.Animation.CameraShake>(_ => { }).Hidden());

    /// <summary>
    /// The flip flag mirrors the figure and also picks the colour of its shape, so it stands for
    /// the enemy's side as a whole.
    /// </summary>
    private static Node Fighter(string name, float x, bool flip)
    {
        var node = new Node(name) { LocalPosition = new Vector3(x, GroundY, 0) };
        node.AddComponent(new FigureView { FlipX = flip, Width = 420, Height = 720 });
        // A plain block whose pivot is the middle of its bottom edge, so at local zero it stands
        // on the ground line with the figure.
        var shape = new Node("Shape") { LocalPosition = new Vector3(0, 0, 0) };
        shape.AddComponent(new Rect
        {
            Width = 170,
            Height = 460,
            Pivot = new Vector2(0.5f, 0),
            Color = flip ? Palette.Ochre : Palette.Shell,
        });
        node.Add(shape);
        node.AddComponent(new BattleFighter());
        return node;
    }

    // One fighter's corner: head, name, HP and MP bars with their numbers, colour and debuff icons.
    private static Node Side(string who, int sign)
    {
        // The sign is -1 for the player on the left and 1 for the enemy on the right; multiplying
        // an x by it mirrors the layout.
        var headX = sign * 850;
        var barX = sign * 500;
        // Bars are anchored at their outer end. For the player that is -500 - 280 = -780, so HP
        // runs from -780 to -220 and MP from -780 to -332. The MP number is centred on the shorter
        // bar at -500 - 56 = -556. The colour caption points inwards and the debuff caption
        // outwards, which keeps the two neighbouring icons' words apart.
        return Group(who + "Corner",
            Sprite(who + "HeadRing", "UIBattleHeadRing", 180, 180, headX, 440, SpriteType.Simple),
            Texture(who + "Head", 164, 164, headX, 440),
            Label("Label" + who + "Name", "", 40, 300, 56, sign * 620, 485, Palette.Shell,
                sign < 0 ? TextAlign.Left : TextAlign.Right, outline: true),
            Bar(who + "HpBar", BarWidth, 30, barX + (sign * BarWidth / 2), 430, HpColour, sign > 0),
            Label("Label" + who + "Hp", "", 26, BarWidth - 20, 30, barX, 430, Palette.Shell,
                sign < 0 ? TextAlign.Left : TextAlign.Right, outline: true),
            Bar(who + "MpBar", BarWidth * 0.8f, 22, barX + (sign * BarWidth / 2), 392, MpColour, sign > 0),
            Label("Label" + who + "Mp", "", 22, (BarWidth * 0.8f) - 20, 22, barX + (sign * BarWidth * 0.1f), 392,
                Palette.Shell, sign < 0 ? TextAlign.Left : TextAlign.Right, outline: true),
            Sprite(who + "WugongEffect", "UIBattleImage14", 72, 72, sign * 300, 340)
                .With(Label("LabelColour", "", 28, 110, 40, -sign * 96, 0, Palette.Shell, outline: true)),
            PressBox(who + "WugongEffectBox", 80, 80, sign * 300, 340),
            Sprite(who + "DeBuffIcon", "UIBattleImage5", 64, 64, sign * 400, 340, SpriteType.Simple)
                .With(Label("LabelDeBuff", "", 26, 120, 34, sign * 96, 0, Palette.Malachite, outline: true))
                .Tap().Hidden());
    }

    /// <summary>
    /// Sets the outline colour of a label. The node must carry a Label, or the call throws.
    /// </summary>
    private static Node Rim(this Node node, SKColor colour)
    {
        node.GetComponent<Label>()!.EffectColor = colour;
        return node;
    }

    /// <summary>
    /// Works only on a node with a Rect. Half the side length turns a square into a disc, as with
    /// 56 for the mask of 112.
    /// </summary>
    private static Node Round(this Node node, float radius)
    {
        node.GetComponent<Rect>()!.CornerRadius = radius;
        return node;
    }

    /// <summary>A bar: dark back and a fill anchored at its left (or right) end.</summary>
    public static Node Bar(string name, float w, float h, float x, float y, SKColor colour, bool fromRight = false)
    {
        // The x given here is the anchored end of the bar and not its centre, because the pivot
        // lies on that end.
        var node = new Node(name) { LocalPosition = new Vector3(x, y, 0) };
        node.AddComponent(new Rect
        {
            Width = w,
            Height = h,
            Pivot = new Vector2(fromRight ? 1 : 0, 0.5f),
            Color = Palette.Soot.WithAlpha(200),
        });
        // The fill starts at full length and has the same pivot as the back, so shortening its
        // width empties the bar towards the anchored end. It is 6 lower than the back, which
        // leaves a rim of 3 above and below.
        var fill = new Node("Fill");
        fill.AddComponent(new Rect
        {
            Width = w,
            Height = h - 6,
            Pivot = new Vector2(fromRight ? 1 : 0, 0.5f),
            Color = colour,
        });
        node.Add(fill);
        return node;
    }

    // The normal attack (index -1) has a face and a caption only; slots add their mask and colour mark.
    private static Node SlotButton(string name, int index, float x)
    {
        var node = Button(name, index < 0 ? "UIBattleBtn1" : "UIWugongBase1", 136, 136, x, RowY + 20,
            Texture("Icon", 112, 112),
            Label("LabelName", "", 28, 170, 40, 0, -96, Palette.Shell, outline: true));
        // The normal attack gets no ImageIndex, so code that goes through the index markers will
        // not meet it.
        if (index < 0)
        {
            return node;
        }
        // Mask and colour mark repeat the slot's index because all five slots use the same names;
        // the marker is what ties each to its button.
        node.With(
            Veil("WugongMask", Palette.Soot.WithAlpha(170), 112, 112).Round(56)
                .Marker<ImageIndex>(m => m.m_iIndex = index),
            Sprite("WugongColor", "UIWugongBase3", 136, 136, 0, 0, SpriteType.Simple)
                .Marker<ImageIndex>(m => m.m_iIndex = index));
        return node.Marker<ImageIndex>(m => m.m_iIndex = index);
    }

    private static Node ItemIcon(string name, float x, float y) =>
        Button(name, "UIWugongBase1", 100, 100, x, y,
            Texture("Icon", 84, 84));

    private static Node StrategyGroup()
    {
        // The first veil takes presses, so the battle buttons behind the open panel can't be
        // reached. The select box starts on icon 0 and has the same coordinates as it.
        var icons = new List<Node>
        {
            Veil("StrategyVeil", Palette.Soot.WithAlpha(190)).Tap(),
            Sprite("StrategyBase", "UIPanelFrame", 1100, 560),
            Veil("StrategySelectBox", Palette.Gold, 140, 140, -375, 60).Round(70),
            Label("LabelStrategy", "", 36, 900, 60, 0, -90, Palette.Shell, outline: true),
        };
        for (var i = 0; i < 6; i++)
        {
            // The lambda captures this copy because a for variable is shared by all rounds, and a
            // marker run later would read its final value.
            var index = i;
            // Six icons stand 150 apart from -375 to 375. ShowSelection uses the same formula for
            // the box, so a change of spacing belongs in both places.
            icons.Add(Button("StrategyIcon", "UIBattleStrategy" + index.ToString(CultureInfo.InvariantCulture), 120,
                    120, -375 + (i * 150), 60)
                .Marker<ImageIndex>(m => m.m_iIndex = index));
        }
        icons.Add(Button("BtnStrategyOk", "UIBattleStrategyBtn3", 220, 76, 0, -200,
            Label("LabelStrategyOk", "", 34, 200, 60, 0, 0, OkCaption, outline: true)
                .Rim(OkOutline)));
        icons.Add(Button("BtnStrategyClose", "UIBattleStrategyBtn2", 72, 72, 510, 240));
        return Group("StrategyGroup", [.. icons]).Hidden();
    }

    private static Node EndGroup()
    {
        // The transparent veil is the click area that closes the finished battle. WinGroup and
        // LoseGroup both start hidden, and ShowEnd shows one of them and picks its picture by
        // script.
        var rows = new List<Node>
        {
            Veil("EndBase", Palette.Soot.WithAlpha(200)),
            Veil("EndGroupBase", SKColors.Transparent).Tap(),
            Group("WinGroup", 0, 280, Sprite("WinIcon", "UIBattleEndImage2", 320, 320, 0, 0, SpriteType.Simple))
                .Hidden(),
            Group("LoseGroup", 0, 280, Sprite("LoseIcon", "UIBattleEndImage1", 320, 320, 0, 0, SpriteType.Simple))
                .Hidden(),
            Label("LabelEndHint", "", 28, 800, 40, 0, -360, Palette.Shell, outline: true),
        };
        // One row for essence and two for rewards, matching ShownRewards + 1. Their y values are
        // 60, -70 and -200.
        for (var i = 0; i < 3; i++)
        {
            var index = i;
            var y = 60 - (i * 130);
            // Rows are hidden until Row fills them, and the marker gives their order because all
            // three have the same name.
            rows.Add(Group("RewardBase", 0, y,
                    Sprite("RewardBack", "UIPanelFrame", 700, 110),
                    Texture("RewardIcon", 96, 96, -280, 0),
                    Label("LabelRewardName", "", 36, 360, 50, -40, 0, Palette.Shell, TextAlign.Left),
                    Label("LabelRewardAmount", "", 36, 200, 50, 215, 0, Palette.Gold, TextAlign.Right))
                .Marker<ImageIndex>(m => m.m_iIndex = index).Hidden());
        }
        return Group("EndGroup", [.. rows]).Hidden();
    }
}
