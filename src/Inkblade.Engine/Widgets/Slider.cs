using Inkblade.Engine.Input;

namespace Inkblade.Engine.Widgets;

/// <summary>
/// A progress bar the player sets: a press on the bar puts the value under the pointer, a drag follows it. Put it on
/// the node with the bar's graphic and collider, before any listener that reads the value on the same events.
/// </summary>
public sealed class Slider : ProgressBar, IPointerHandler
{
    void IPointerHandler.OnPress(bool down)
    {
        if (down)
        {
            SetFromPointer();
        }
    }

    void IPointerHandler.OnDrag(System.Numerics.Vector2 delta) => SetFromPointer();

    private void SetFromPointer()
    {
        var track = Track;
        var local = CanvasPoint.ToLocal(Node, Pointer.Position);
        float t;
        if (IsHorizontal)
        {
            t = track.Width <= 0 ? 0 : (local.X - track.X) / track.Width;
        }
        else
        {
            t = track.Height <= 0 ? 0 : (track.Bottom - local.Y) / track.Height;
        }
        Value = IsInverted ? 1 - t : t;
    }
}
