/*
 * Builds one screen holding many kinds of widget, wakes it with a click and a wheel turn, lets it
 * come to rest, then requires that 120 further frames allocate no managed memory. The frames run
 * on the test's own thread, which is the thread whose allocation counter is read before and after
 * them.
 */
using System.Numerics;
using Inkblade.Engine.Animation;
using Inkblade.Engine.Hosting;
using Inkblade.Engine.Input;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;

namespace Inkblade.Engine.Tests.Widgets;

public sealed class IdleAllocationTests
{
    /// <summary>
    /// Gives the animator a target whose methods allocate nothing, so a non-zero count cannot come
    /// from here.
    /// </summary>
    private sealed class Figure : Component, IAnimatable
    {
        public void Play(string clip, float time)
        {
        }

        public float Length(string clip) => 1;
    }

    [Fact]
    public void A_screen_of_every_widget_allocates_nothing_per_idle_frame()
    {
        using var host = new HeadlessHost();
        var root = World.AddRoot(new Node("screen"));
        root.AddComponent(new CameraShake());
        root.AddComponent(new MoviePlayer { Movie = new Movie().Show(0, "list") });

        var bar = root.Add(new Node("bar") { LocalPosition = new Vector3(0, 400, 0) });
        bar.AddComponent(new Rect { Width = 400, Height = 30 });
        bar.AddComponent<Collider>();
        bar.AddComponent(new Slider { Thumb = bar.Add(new Node("thumb")) });

        var list = root.Add(new Node("list"));
        list.AddComponent(new Panel { Clipping = true, ClipSize = new Vector2(400, 300) });
        var view = list.AddComponent(new ScrollView());
        var wrap = list.Add(new Node("wrap")).AddComponent(new WrapContent { MinIndex = -19 });
        for (var i = 0; i < 5; i++)
        {
            var row = wrap.Node.Add(new Node("row" + i));
            row.AddComponent(new Rect { Width = 380, Height = 100 });
            row.AddComponent<Collider>();
            row.AddComponent<DragScrollView>();
        }
        // Discards its arguments and captures nothing, so calling it for a wrapped row adds no
        // allocation.
        wrap.onInitializeItem = (_, _, _) => { };

        var field = root.Add(new Node("field") { LocalPosition = new Vector3(0, -300, 0) });
        field.AddComponent(new Rect { Width = 300, Height = 50 });
        field.AddComponent<Collider>();
        field.Add(new Node("text")).AddComponent(new Label { Text = "" });
        field.AddComponent(new InputField());

        var button = root.Add(new Node("button") { LocalPosition = new Vector3(500, 0, 0) });
        button.AddComponent(new Sprite { Width = 100, Height = 60 });
        button.AddComponent<Collider>();
        button.AddComponent(new Button());
        button.AddComponent(new PressScale());

        var figure = root.Add(new Node("figure"));
        figure.AddComponent(new Figure());
        var controller = new AnimatorController().Bool("Hit");
        controller.State("Idle", "idle", loop: true);
        controller.State("Hit", "hit");
        controller.Transition(null, "Hit", when: "Hit");
        figure.AddComponent(new Animator { Controller = controller });

        host.Step();
        // The canvas runs y down from its top left, so 840 is 300 below the centre at 540 and
        // lands on the field placed at y -300. A focused field is busier when idle than an
        // unfocused one.
        host.ClickAt(new Vector2(960, 840));
        Assert.NotNull(Pointer.Focus);
        host.Wheel(new Vector2(960, 540), -3);
        // These frames absorb the first-time work and whatever the click and wheel set going, so
        // none of it falls between the two readings.
        host.Step(120);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Proves that the wheel really moved the list; without it, a screen that ignored its input
        // could pass too.
        Assert.True(view.Node.LocalPosition.Y > 0);
    }
}
