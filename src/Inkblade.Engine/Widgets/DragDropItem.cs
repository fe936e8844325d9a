using System.Numerics;
using Inkblade.Engine.Input;
using Inkblade.Engine.Scene;

namespace Inkblade.Engine.Widgets;

/// <summary>
/// A widget the player picks up and drops: once a press moves, the node follows the pointer (drawn on top when a
/// <see cref="DragRoot"/> is given) and is left out of hit tests, so the surface under it is found. On release
/// <see cref="OnDragDropRelease"/> gets that surface; unless an override handles the drop, the node goes back to
/// where it was.
/// </summary>
public class DragDropItem : Component, IPointerHandler
{
    private Node? _homeParent;
    private int _homeIndex;
    private Vector3 _homePosition;

    /// <summary>A node to carry the item under while it is dragged, so it is drawn above the rest.</summary>
    public Node? DragRoot { get; set; }

    public bool IsDragging { get; private set; }

    void IPointerHandler.OnDrag(Vector2 delta)
    {
        if (!IsDragging)
        {
            Begin();
        }
        Node.LocalPosition += new Vector3(CanvasPoint.ToParentDelta(Node, delta), 0);
    }

    void IPointerHandler.OnPress(bool down)
    {
        if (down || !IsDragging)
        {
            return;
        }
        IsDragging = false;
        var centred = Pointer.Position - new Vector2(Renderer.CanvasWidth / 2, Renderer.CanvasHeight / 2);
        OnDragDropRelease(Renderer.HitTest(centred, Node));
    }

    /// <summary>The drop, on the surface under the pointer (null over nothing). By default goes home.</summary>
    protected virtual void OnDragDropRelease(Node? surface) => ReturnHome();

    /// <summary>Puts the node back under its parent, at its place among the siblings and its position.</summary>
    protected void ReturnHome()
    {
        if (_homeParent == null || _homeParent.IsDestroyed)
        {
            return;
        }
        if (Node.Parent != _homeParent)
        {
            _homeParent.Add(Node, _homeIndex);
        }
        Node.LocalPosition = _homePosition;
    }

    protected override void LateUpdate()
    {
        // The drop on the surface is sent after the release; the item stays out of hit tests until then.
        if (!IsDragging && Pointer.Dragging == Node)
        {
            Pointer.Dragging = null;
        }
    }

    protected override void OnDisable()
    {
        if (IsDragging)
        {
            IsDragging = false;
            ReturnHome();
        }
        if (Pointer.Dragging == Node)
        {
            Pointer.Dragging = null;
        }
    }

    private void Begin()
    {
        IsDragging = true;
        _homeParent = Node.Parent;
        _homeIndex = Node.SiblingIndex;
        _homePosition = Node.LocalPosition;
        Pointer.Dragging = Node;
        if (DragRoot != null && DragRoot != Node.Parent)
        {
            var world = Node.WorldPosition;
            DragRoot.Add(Node);
            Node.WorldPosition = world;
        }
    }
}
