using System.Numerics;
using Inkblade.Engine.Scene;

namespace Inkblade.Engine.Input;

/// <summary>Delegates for a node's pointer events; handlers accumulate and run in the order added.</summary>
public sealed class EventListener : Component, IPointerHandler
{
    public Action<Node>? onClick;
    public Action<Node, bool>? onPress;
    public Action<Node, Vector2>? onDrag;
    public Action<Node, bool>? onHover;
    public Action<Node, float>? onScroll;
    public Action<Node, Node>? onDrop;

    /// <summary>The node's listener, added (with a collider if it has none) when missing.</summary>
    public static EventListener Get(Node node)
    {
        if (node.GetComponent<Collider>() == null)
        {
            node.AddComponent<Collider>();
        }
        return node.GetComponent<EventListener>() ?? node.AddComponent<EventListener>();
    }

    void IPointerHandler.OnClick() => onClick?.Invoke(Node);

    void IPointerHandler.OnPress(bool down) => onPress?.Invoke(Node, down);

    void IPointerHandler.OnDrag(Vector2 delta) => onDrag?.Invoke(Node, delta);

    void IPointerHandler.OnHover(bool over) => onHover?.Invoke(Node, over);

    void IPointerHandler.OnScroll(float delta) => onScroll?.Invoke(Node, delta);

    void IPointerHandler.OnDrop(Node dragged) => onDrop?.Invoke(Node, dragged);
}
