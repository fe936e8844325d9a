using System.Numerics;
using Inkblade.Engine.Scene;

namespace Inkblade.Engine.Input;

/// <summary>
/// Pointer events for components on a node with a <see cref="Collider"/>. Press fires on the node hit at the press,
/// click on release over that same node, drag while pressed, drop on the node under a released drag.
/// </summary>
public interface IPointerHandler
{
    void OnPress(bool down)
    {
    }

    void OnClick()
    {
    }

    /// <summary>Movement since the last drag event, canvas units, y up.</summary>
    void OnDrag(Vector2 delta)
    {
    }

    void OnHover(bool over)
    {
    }

    void OnScroll(float delta)
    {
    }

    void OnDrop(Node dragged)
    {
    }
}

/// <summary>Receives typed text while it holds the keyboard focus.</summary>
public interface ITextReceiver
{
    void OnFocus(bool focused);

    void OnText(string text);

    void OnComposition(string text);

    void OnKey(Key key);
}
