using System.Numerics;
using Inkblade.Engine.Input;
using Inkblade.Engine.Scene;

namespace Inkblade.Engine.Widgets;

/// <summary>Lets presses, drags and the wheel on an item (with its own collider) scroll the view it lies in.</summary>
public sealed class DragScrollView : Component, IPointerHandler
{
    private ScrollView? _view;

    /// <summary>The view to scroll; the nearest one above the node when not set.</summary>
    public ScrollView? ScrollView
    {
        get => _view ??= Node.Parent?.GetComponentInParent<ScrollView>();
        set => _view = value;
    }

    void IPointerHandler.OnPress(bool down)
    {
        if (ScrollView is { IsActiveAndEnabled: true } v)
        {
            v.Press(down);
        }
    }

    void IPointerHandler.OnDrag(Vector2 delta)
    {
        if (ScrollView is { IsActiveAndEnabled: true } v)
        {
            v.Drag(delta);
        }
    }

    void IPointerHandler.OnScroll(float delta)
    {
        if (ScrollView is { IsActiveAndEnabled: true } v)
        {
            v.Wheel(delta);
        }
    }
}
