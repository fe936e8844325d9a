/*
 * Builds the node tree that UITalk drives and holds no dialogue logic itself. UITalk recognises
 * its controls by node name, and buttons that share a name are told apart by the index in their
 * marker component. Names, marker types and parent links are therefore a contract: a change here
 * needs the matching change in UITalk. The choice lists and the mini-games' groups start hidden,
 * and UITalk switches them on when a step needs them.
 */
using Inkblade.Engine.Input;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;
using static VYK.QX.Ui;

namespace VYK.QX.UI;

/// <summary>
/// The dialogue's widget tree: three figures standing behind a soot text box at the bottom, the speaker's plaque on
/// its upper edge, the choices stacked on the right, and the mini-games' buttons and the review log over it all.
/// </summary>
public static class TalkScene
{
    /// <summary>Figures stand at 1.8 times their size; the one who speaks steps forward a little.</summary>
    public const float FigureScale = 1.8f;

    /// <summary>
    /// Horizontal place by slot: 0 left, 1 centre, 2 right. Head indexes it, so each slot that
    /// Build asks for needs an entry.
    /// </summary>
    public static readonly float[] HeadX = [-560, 0, 560];

    /// <summary>
    /// LabelName must stay a direct child of NamePlate, because UITalk hides the whole plate
    /// through the label's parent. The veils of alpha 1 are all but invisible and serve to take
    /// clicks. YizhuangBackground lies outside BaseGroup, so the quiz can turn it on while
    /// TalkBackground is off.
    /// </summary>
    public static Node Build() => Form<UITalk>("cFormTalk",
        Group("Group",
            Veil("YizhuangBackground", Palette.Night.WithAlpha(1)).Tap().Hidden(),
            Group("BaseGroup",
                Group("TalkGroup",
                    Veil("TalkBackground", Palette.Night.WithAlpha(1)).Tap(),
                    Head(0), Head(1), Head(2)),
                Sprite("MsgBackground", "UITalkBox", 1760, 300, 0, -380).FadeTween(0, 1, 0.3f).With(
                    Group("NamePlate", -640, 168,
                        Sprite("Decoration", "UITalkName", 320, 70),
                        Label("LabelName", "", 34, 300, 60, outline: true)),
                    TopLeft(Label("LabelMsg", "", 38, 1560, 220, -780, 110, align: TextAlign.Left)),
                    Sprite("NextImage", "UITalkNext", 40, 40, 820, -110)),
                Choices("SelectBtnGroup", "TalkSelectBase", "LabelTalkSelect", Marker.Talk),
                // Above the box, clear of the plates along the top of the map.
                Button("BtnReview", "UITalkBtn3", 84, 84, 830, -180)),
            Group("MemoryGroup",
                Veil("MemoryBackground", Palette.Night.WithAlpha(1)).Tap(),
                Choices("MemoryBtnGroup", "MemorySelectBase", "LabelSelect", Marker.Memory)).Hidden(),
            Choices("DrinkTalkGroup", "DrinkSelectBase", "TalkSelect", Marker.Drink),
            Choices("YizhuangBtnGroup", "YizhuangSelectBase", "YizhuangSelect", Marker.Quiz),
            Review()).Hidden());

    /// <summary>
    /// Chooses the component that Choices puts on its buttons. Each click handler in UITalk reads
    /// its own type, so a wrong choice leaves the handler without an index.
    /// </summary>
    private enum Marker
    {
        Talk,
        Memory,
        Drink,
        Quiz,
    }

    private static Node Head(int slot)
    {
        var node = new Node("TalkHead") { LocalPosition = new(HeadX[slot], UITalk.HeadDownY, 0) };
        // The right-hand figure is mirrored; the other two are drawn as they are.
        node.AddComponent(new FigureView { FlipX = slot == 2 });
        node.AddComponent(new ImageIndex { m_iIndex = slot });
        return node;
    }

    /// <summary>Four choice buttons stacked on the right, the first on top.</summary>
    private static Node Choices(string group, string button, string label, Marker marker)
    {
        var root = Group(group, 500, 150);
        for (var k = 0; k < TalkNode.Buttons; k++)
        {
            // Caption and button carry the same index, so UITalk can fill caption k and know that
            // it belongs to button k.
            var caption = Label(label, "", 34, 560, 60, outline: true).Marker<LabelIndex>(m => m.m_iIndex = k);
            var slot = k;
            // The step of 110 puts slots 0 to 3 at heights 150, 40, -70 and -180.
            // TalkRules.ShownSlots gives slots 1 and 2 for two buttons, so a pair takes the middle
            // places.
            var node = Button(button, "UITalkChoice", 432, 84, 0, 150 - (slot * 110), caption);
            switch (marker)
            {
                case Marker.Talk: node.Marker<TalkBtnIndex>(m => m.m_iIndex = slot); break;
                case Marker.Memory: node.Marker<BtnIndex>(m => m.m_iIndex = slot); break;
                case Marker.Drink: node.Marker<DrinkTalkBtn>(m => m.m_iIndex = slot); break;
                default: node.Marker<QuestionIndex>(m => m.m_iIndex = slot); break;
            }
            root.Add(node);
        }
        return root.Hidden();
    }

    /// <summary>Text that starts at its top-left corner and flows down.</summary>
    private static Node TopLeft(Node label)
    {
        label.GetComponent<Label>()!.VerticalAlignment = VerticalAlign.Top;
        // The pivot makes the given position the text's top-left corner, which stays put when the
        // label grows in height.
        return label.Pivot(0, 1);
    }

    private static Node Review()
    {
        var panel = new Node("MsgPanel") { LocalPosition = new(0, 20, 0) };
        panel.AddComponent(new Panel { Clipping = true, ClipSize = new(1400, 760) });
        panel.AddComponent(new Collider { Size = new(1400, 760) });
        var scroll = panel.AddComponent(new ScrollView());
        // The clip area spans -700 to 700 and, from its centre, 380 down to -380. The text thus
        // starts 20 in from the left and 10 below the top, and its width of 1360 leaves 20 on the
        // right.
        var text = TopLeft(Label("LabelReview", "", 34, 1360, 100, -680, 370, align: TextAlign.Left));
        text.GetComponent<Label>()!.Overflow = Overflow.ResizeHeight;
        panel.Add(text);
        // The bar is a sibling of the panel: at x 740 it lies beyond the clip edge at 700 and
        // would be cut off as a clipped child.
        var bar = new Node("ScrollBar") { LocalPosition = new(740, 20, 0) };
        var thumb = Sprite("Thumb", "UISliderThumb", 28, 80);
        bar.AddComponent(new Sprite { SpriteName = "UISliderBack", Width = 16, Height = 760 });
        bar.AddComponent(new Collider());
        var slider = bar.AddComponent(new Slider { Thumb = thumb, Direction = BarDirection.TopToBottom });
        bar.Add(thumb);
        scroll.VerticalScrollBar = slider;
        return Group("ReviewGroup",
            Veil("Decoration", Palette.Soot.WithAlpha(220)).Tap(),
            Sprite("ReviewBase", "UIPanelFrame", 1560, 940),
            panel,
            bar,
            Button("BtnReviewClose", "UITalkBtn5", 84, 84, 880, 460)).Hidden();
    }
}
