/*
 * Checks that the frame loop finds a component's hooks whether they are declared, inherited or
 * overridden. Three components on one node count their own calls while a headless host steps three
 * frames. Each must start once, and its late hook must run once a frame.
 */
using Inkblade.Engine.Hosting;
using Inkblade.Engine.Scene;

namespace Inkblade.Engine.Tests.Scene;

public sealed class FrameHookTests
{
    private class Late : Component
    {
        public int Starts { get; private set; }

        public int Lates { get; protected set; }

        protected override void Start() => Starts++;

        protected override void LateUpdate() => Lates++;
    }

    /// <summary>Inherits its hook: the frame must still call it.</summary>
    private sealed class Inherited : Late;

    private sealed class Overridden : Late
    {
        public int Updates { get; private set; }

        protected override void Update() => Updates++;

        /// <summary>
        /// Adds ten and then the base's one, so three frames give 33. Any other total means the
        /// override or the base was skipped or called twice.
        /// </summary>
        protected override void LateUpdate()
        {
            Lates += 10;
            base.LateUpdate();
        }
    }

    [Fact]
    public void The_frame_calls_each_hook_a_component_has_however_it_got_it_and_starts_every_component()
    {
        using var host = new HeadlessHost();
        var root = World.AddRoot(new Node("root"));
        var late = root.AddComponent<Late>();
        var inherited = root.AddComponent<Inherited>();
        var hidden = root.AddComponent<Overridden>();

        host.Step(3);

        Assert.Equal((1, 3), (late.Starts, late.Lates));
        Assert.Equal((1, 3), (inherited.Starts, inherited.Lates));
        Assert.Equal((1, 3, 33), (hidden.Starts, hidden.Updates, hidden.Lates));
    }
}
