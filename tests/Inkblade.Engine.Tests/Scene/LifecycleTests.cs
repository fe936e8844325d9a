/*
 * Pins down when components and scenes come to life, pause and go away. A probe component logs
 * each hook it receives, and the tests change nodes between steps of a headless host, then compare
 * the log. The probe also offers a routine that notes the game time around its waits, and the last
 * test checks which roots outlive a scene change.
 */
using System.Collections;
using Inkblade.Engine.Hosting;
using Inkblade.Engine.Scene;

namespace Inkblade.Engine.Tests.Scene;

public sealed class LifecycleTests
{
    private sealed class Probe : Component
    {
        public List<string> Calls { get; } = [];

        protected override void Awake() => Calls.Add("Awake");

        protected override void OnEnable() => Calls.Add("OnEnable");

        protected override void Start() => Calls.Add("Start");

        protected override void Update() => Calls.Add("Update");

        protected override void OnDisable() => Calls.Add("OnDisable");

        protected override void OnDestroy() => Calls.Add("OnDestroy");

        public IEnumerator Ticks(List<float> at)
        {
            at.Add(Core.GameTime.Time);
            yield return new WaitForSeconds(0.5f);
            at.Add(Core.GameTime.Time);
            yield return null;
            at.Add(Core.GameTime.Time);
        }
    }

    [Fact]
    public void Hooks_run_in_order_and_only_while_active()
    {
        using var host = new HeadlessHost();
        var node = new Node("a");
        var probe = node.AddComponent<Probe>();
        // Switched off before it joins the world, so even Awake must wait until the node is
        // activated.
        node.SetActive(false);
        World.AddRoot(node);
        host.Step();
        Assert.Empty(probe.Calls);

        node.SetActive(true);
        host.Step(2);
        // The step that follows adds no Update. Destroying the already inactive node then adds
        // OnDestroy without a second OnDisable.
        node.SetActive(false);
        host.Step();
        node.Destroy();
        host.Step();
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "Update", "OnDisable", "OnDestroy"], probe.Calls);
    }

    [Fact]
    public void Inactive_parent_keeps_children_asleep_until_activated()
    {
        using var host = new HeadlessHost();
        var parent = new Node("p");
        var child = new Node("c");
        var probe = child.AddComponent<Probe>();
        parent.Add(child);
        parent.SetActive(false);
        World.AddRoot(parent);
        Assert.False(child.ActiveInHierarchy);
        Assert.Empty(probe.Calls);
        // Awake and OnEnable run inside this call, with no step of the host; Start is absent
        // because it waits for a frame.
        parent.SetActive(true);
        Assert.True(child.ActiveInHierarchy);
        Assert.Equal(["Awake", "OnEnable"], probe.Calls);
    }

    [Fact]
    public void Routine_waits_game_time_and_stops_with_its_object()
    {
        using var host = new HeadlessHost();
        var node = World.AddRoot(new Node("r"));
        var probe = node.AddComponent<Probe>();
        var at = new List<float>();
        probe.StartCoroutine(probe.Ticks(at));
        // The routine runs to its first yield inside StartCoroutine, so one time is noted before
        // any frame.
        Assert.Single(at);
        host.Seconds(0.4f);
        Assert.Single(at);
        // The total of 0.6 seconds passes the 0.5 wait and leaves room for the extra frame that
        // yielding null costs.
        host.Seconds(0.2f);
        Assert.Equal(3, at.Count);
        // The wait ends on the first frame at or after 0.5, so it may run over by up to one frame,
        // about 0.017.
        Assert.InRange(at[1], 0.5f, 0.52f);
        Assert.Equal(at[1] + (1 / 60f), at[2], 0.001f);

        var other = new List<float>();
        probe.StartCoroutine(probe.Ticks(other));
        // Switching the node off ends the routine during its wait; a full second later it has
        // still noted only its first time.
        node.SetActive(false);
        host.Seconds(1);
        Assert.Single(other);
    }

    [Fact]
    public void Scene_load_keeps_roots_marked_to_stay()
    {
        using var host = new HeadlessHost();
        World.RegisterScene("One", () => new Node("one"));
        World.RegisterScene("Two", () => new Node("two"));
        var kept = World.AddRoot(new Node("kept") { KeepAcrossScenes = true });
        World.LoadSceneNow("One");
        World.LoadScene("Two");
        host.Step();
        // The node from the first scene is gone, while the marked root survives both loads and
        // stays ahead of the new scene's root.
        Assert.Equal(["kept", "two"], World.Roots.Select(r => r.Name));
        Assert.True(kept.ActiveInHierarchy);
    }
}
