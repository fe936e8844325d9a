/*
 * Follows an item as it is dragged out of a bag and dropped on a box, on nothing, or with its
 * return suppressed. A small scene of bag, box and drag layer is built for each test, and pointer
 * events are fed to a headless host. While dragged, the item hangs under the drag layer; the base
 * release puts it back in its old parent, slot and position. Screen y grows downwards while node y
 * grows upwards, so offsets change sign between the two.
 */
using System.Numerics;
using Inkblade.Engine.Hosting;
using Inkblade.Engine.Input;
using Inkblade.Engine.Scene;
using Inkblade.Engine.Widgets;

namespace Inkblade.Engine.Tests.Widgets;

public sealed class DragDropItemTests
{
    private static readonly Vector2 Centre = new(960, 540);

    private sealed class Equip : DragDropItem
    {
        public List<string> Drops { get; } = [];

        public bool Keep { get; set; }

        protected override void OnDragDropRelease(Node? surface)
        {
            Drops.Add(surface?.Name ?? "none");
            // The base call is what sends the item home, so skipping it leaves the item where it
            // was let go.
            if (!Keep)
            {
                base.OnDragDropRelease(surface);
            }
        }
    }

    private static Node Box(Node parent, string name, Vector3 at)
    {
        var node = parent.Add(new Node(name) { LocalPosition = at });
        node.AddComponent(new Rect { Width = 120, Height = 120 });
        node.AddComponent<Collider>();
        return node;
    }

    private static (Equip Item, Node Bag, Node Box, Node Top) Scene()
    {
        var root = World.AddRoot(new Node("status"));
        var bag = root.Add(new Node("bag") { LocalPosition = new Vector3(-400, 0, 0) });
        // Siblings on both sides of the sword give it index 1, so a return to the front or the end
        // of the bag would be noticed.
        bag.Add(new Node("first"));
        var item = Box(bag, "sword", new Vector3(0, 100, 0));
        bag.Add(new Node("last"));
        var box = Box(root, "WeaponryBox", new Vector3(300, 0, 0));
        var top = root.Add(new Node("drag"));
        return (item.AddComponent(new Equip { DragRoot = top }), bag, box, top);
    }

    [Fact]
    public void The_item_follows_the_pointer_above_the_rest_and_reports_the_surface_it_is_dropped_on()
    {
        using var host = new HeadlessHost();
        var (item, bag, box, top) = Scene();
        var dropped = new List<string>();
        EventListener.Get(box).onDrop += (_, d) => dropped.Add(d.Name);
        host.Step();
        // The bag's x of -400 and the sword's y of 100 put it at (560, 440) on screen.
        var from = Centre + new Vector2(-400, -100);
        var to = Centre + new Vector2(300, 0);

        Pointer.Enqueue(new InputEvent(InputKind.PointerDown, from));
        host.Step();
        // The halfway point is (910, 490), and the item's centre must match it exactly while the
        // button is still held.
        Pointer.Enqueue(new InputEvent(InputKind.PointerMove, Vector2.Lerp(from, to, 0.5f)));
        host.Step();
        Assert.Same(top, item.Node.Parent);
        Assert.Same(item.Node, Pointer.Dragging);
        Assert.Equal(Vector2.Lerp(from, to, 0.5f), Renderer.ScreenCenterOf(item.Node));
        Pointer.Enqueue(new InputEvent(InputKind.PointerMove, to));
        host.Step();
        // The dragged item lies under the pointer too, yet the box must be the one found, or no
        // drop could reach it.
        Assert.Same(box, Pointer.Hovered);
        Pointer.Enqueue(new InputEvent(InputKind.PointerUp, to));
        host.Step();

        Assert.Equal(["WeaponryBox"], item.Drops);
        Assert.Equal(["sword"], dropped);
        Assert.Same(bag, item.Node.Parent);
        Assert.Equal(1, item.Node.SiblingIndex);
        Assert.Equal(new Vector3(0, 100, 0), item.Node.LocalPosition);
        Assert.Null(Pointer.Dragging);
    }

    [Fact]
    public void A_drop_on_nothing_goes_home_a_handled_drop_stays_and_a_disabled_item_does_not_move()
    {
        using var host = new HeadlessHost();
        var (item, bag, _, top) = Scene();
        host.Step();
        var from = Centre + new Vector2(-400, -100);

        // This spot, (960, 140) on screen, has no collider, so the release gets a null surface,
        // logged as none.
        host.Drag(from, Centre + new Vector2(0, -400));
        Assert.Equal(["none"], item.Drops);
        Assert.Same(bag, item.Node.Parent);

        item.Keep = true;
        // The same start point works again only because the first drop returned the item to the
        // bag.
        host.Drag(from, Centre + new Vector2(0, -400));
        Assert.Same(top, item.Node.Parent);
        Assert.Equal(new Vector3(0, 400, 0), item.Node.WorldPosition);

        item.Enabled = false;
        // The drag starts where the item now lies, so only its disabled state can keep it from
        // moving. The drop count stays at the two earlier releases.
        host.Drag(Centre + new Vector2(0, -400), Centre);
        Assert.Equal(new Vector3(0, 400, 0), item.Node.WorldPosition);
        Assert.Equal(2, item.Drops.Count);
    }
}
