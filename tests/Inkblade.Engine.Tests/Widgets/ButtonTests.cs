/*
 * Drives a button through real pointer events and checks how it looks and whether it clicks. Each
 * test builds one node with a sprite, a collider, the button and its press scaling, then queues
 * input and steps a headless host so that a frame handles it. Waits of 0.3 seconds let the scale
 * and colour changes finish before exact values are compared. The tests also cover looks changed
 * by a click handler.
 */
using System.Numerics;
using Inkblade.Engine.Hosting;
using Inkblade.Engine.Input;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;
using SkiaSharp;

namespace Inkblade.Engine.Tests.Widgets;

public sealed class ButtonTests
{
    /// <summary>
    /// A root node at its default position appears here on screen. The 200 by 80 sprite reaches 100
    /// to each side and 40 up and down, so Away lies well outside it.
    /// </summary>
    private static readonly Vector2 Centre = new(960, 540);
    private static readonly Vector2 Away = new(100, 100);

    private static (Button Button, PressScale Scale, Sprite Sprite) Make()
    {
        var node = World.AddRoot(new Node("BtnStart"));
        var sprite = node.AddComponent(new Sprite { SpriteName = "btn", Width = 200, Height = 80 });
        node.AddComponent<Collider>();
        var button = node.AddComponent(new Button { PressedSprite = "btn_down" });
        var scale = node.AddComponent(new PressScale());
        return (button, scale, sprite);
    }

    private static void Point(HeadlessHost host, InputKind kind, Vector2 at)
    {
        // Queued input has no effect until a frame runs, so each event gets its own step and is
        // handled before the next one is queued.
        Pointer.Enqueue(new InputEvent(kind, at));
        host.Step();
    }

    [Fact]
    public void Hover_and_press_grow_the_button_and_swap_its_colour_and_sprite_and_leaving_undoes_it()
    {
        using var host = new HeadlessHost();
        var (button, _, sprite) = Make();
        host.Step();

        Point(host, InputKind.PointerMove, Centre);
        host.Seconds(0.3f);
        Assert.Equal(ButtonState.Hover, button.State);
        Assert.Equal(new Vector3(1.1f), button.Node.LocalScale);
        Assert.Equal(button.HoverColor, sprite.Color);

        Point(host, InputKind.PointerDown, Centre);
        host.Seconds(0.3f);
        // Pressing gives 1.05, smaller than the hover scale of 1.1 but still larger than at rest.
        Assert.Equal(new Vector3(1.05f), button.Node.LocalScale);
        Assert.Equal(button.PressedColor, sprite.Color);
        Assert.Equal("btn_down", sprite.SpriteName);

        // Released first and moved off afterwards, so the button has to leave both the pressed and
        // the hover look to get back to normal.
        Point(host, InputKind.PointerUp, Centre);
        Point(host, InputKind.PointerMove, Away);
        host.Seconds(0.3f);
        Assert.Equal(ButtonState.Normal, button.State);
        Assert.Equal(Vector3.One, button.Node.LocalScale);
        Assert.Equal(SKColors.White, sprite.Color);
        Assert.Equal("btn", sprite.SpriteName);
    }

    [Fact]
    public void A_disabled_button_looks_disabled_at_once_and_runs_no_click()
    {
        using var host = new HeadlessHost();
        var (button, _, sprite) = Make();
        var clicks = 0;
        button.onClick += _ => clicks++;
        host.Step();
        host.ClickAt(Centre);
        Assert.Equal(1, clicks);

        button.IsEnabled = false;
        // No step comes between the switch and this check: the colour must change inside the
        // setter, not on the next frame.
        Assert.Equal(button.DisabledColor, sprite.Color);
        host.ClickAt(Centre);
        Assert.Equal(1, clicks);
        Assert.Equal(ButtonState.Disabled, button.State);
    }

    [Fact]
    public void A_look_set_by_other_code_becomes_the_normal_look()
    {
        using var host = new HeadlessHost();
        var (button, _, sprite) = Make();
        var grey = new SKColor(110, 110, 110);
        button.onClick += _ =>
        {
            // The handler runs while the pointer is over the button, when the sprite wears the
            // hover colour. Leaving must then bring back these new values, not the btn and white
            // it began with.
            sprite.SpriteName = "btn_grey";
            sprite.Color = grey;
        };
        host.Step();

        Point(host, InputKind.PointerMove, Centre);
        host.Seconds(0.3f);
        host.ClickAt(Centre);
        Point(host, InputKind.PointerMove, Away);
        host.Seconds(0.3f);

        Assert.Equal("btn_grey", sprite.SpriteName);
        Assert.Equal(grey, sprite.Color);
    }
}
