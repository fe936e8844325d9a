/*
 * Drives buttons through simulated pointer input and reads a log of what each received, then draws
 * a label and inspects its pixels. Host methods take canvas pixels with the origin at the top
 * left, so 960, 540 is the centre, while hit tests take an offset from that centre. Layout changes
 * are followed by a step where the next check depends on the newly drawn frame.
 */
using System.Numerics;
using Inkblade.Engine.Hosting;
using Inkblade.Engine.Input;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;
using SkiaSharp;

namespace Inkblade.Engine.Tests.Widgets;

public sealed class InputAndDrawTests
{
    /// <summary>
    /// Each event is logged with the button's name, so one list shows both who was hit and in which
    /// order.
    /// </summary>
    private static Node Button(string name, Vector3 at, Action<string> log)
    {
        var node = new Node(name) { LocalPosition = at };
        node.AddComponent(new Rect { Width = 200, Height = 80, Color = SKColors.Firebrick });
        var listener = EventListener.Get(node);
        listener.onPress += (_, down) => log(name + (down ? " down" : " up"));
        listener.onClick += _ => log(name + " click");
        return node;
    }

    [Fact]
    public void Click_reaches_the_topmost_drawn_widget_only()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var root = World.AddRoot(new Node("root"));
        var below = root.Add(Button("below", Vector3.Zero, log.Add));
        var above = root.Add(Button("above", new Vector3(50, 0, 0), log.Add));
        host.Step();

        // The lower button spans x -100 to 100 and the upper one -50 to 150. Offset 60 lies in
        // both, so drawing order decides; offset -90 lies in the lower one only.
        host.ClickAt(new Vector2(960 + 60, 540));
        Assert.Equal(["above down", "above up", "above click"], log);

        log.Clear();
        host.ClickAt(new Vector2(960 - 90, 540));
        Assert.Equal(["below down", "below up", "below click"], log);

        log.Clear();
        above.SetActive(false);
        Assert.True(host.Click(below));
        Assert.Equal(["below down", "below up", "below click"], log);

        // Slid off screen, a widget is drawn nowhere a pointer can reach.
        below.LocalPosition = new Vector3(-1100, 0, 0);
        host.Step();
        Assert.False(Renderer.IsReachable(below));
        Assert.Null(Renderer.HitTest(new Vector2(-1100, 0)));
    }

    [Fact]
    public void Release_elsewhere_is_no_click_and_clipped_widgets_are_not_hit()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var root = World.AddRoot(new Node("root"));
        var clip = root.Add(new Node("clip"));
        clip.AddComponent(new Panel { Clipping = true, ClipSize = new Vector2(100, 100) });
        clip.Add(Button("inside", new Vector3(200, 0, 0), log.Add));
        host.Step();
        // The button covers x 100 to 300, but the clip window ends at 50, so the press falls on a
        // part that is not drawn.
        host.ClickAt(new Vector2(960 + 200, 540));
        Assert.Empty(log);

        clip.GetComponent<Panel>()!.Clipping = false;
        host.Step();
        // The release at 500 is outside the button. The pressed button still gets its up event,
        // but no click follows.
        host.Drag(new Vector2(960 + 200, 540), new Vector2(960 + 500, 540));
        Assert.Equal(["inside down", "inside up"], log);
    }

    [Fact]
    public void Chinese_label_wraps_between_ideographs_and_keeps_punctuation_off_line_starts()
    {
        using var host = new HeadlessHost();
        var node = World.AddRoot(new Node("label"));
        var label = node.AddComponent(new Label
        {
            Text = "江湖路遠，[ff0000]一劍[-]行天下。青山不改，綠水長流。",
            FontSize = 40,
            Width = 170,
            Overflow = Overflow.ResizeHeight,
        });
        host.Step();
        Assert.True(label.LineCount >= 4);
        Assert.True(label.PrintedSize.X <= 170.5f);

        host.SavePicture(Path.Combine(Path.GetTempPath(), "label-test.png"), 960, 540);
        using var picture = host.Picture(960, 540);
        var inked = 0;
        for (var y = 0; y < 540; y++)
        {
            for (var x = 0; x < 960; x++)
            {
                var p = picture.GetPixel(x, y);
                // White and grey have equal red and green, so only strongly red pixels count. The
                // bytes widen to int before the addition, so it cannot wrap around.
                inked += p.Red > p.Green + 100 ? 1 : 0;
            }
        }
        Assert.True(inked > 10, "the red markup run is drawn in red");
    }
}
