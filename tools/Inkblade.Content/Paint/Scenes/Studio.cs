using Inkblade.Content.Paint.Ink;

namespace Inkblade.Content.Paint.Scenes;

/// <summary>The toolkit on one canvas, as a painter of scenes uses it.</summary>
public sealed class Studio(Ink.Ink ink)
{
    public Ink.Ink Ink { get; } = ink;

    public Landscape Land { get; } = new(ink);

    public Buildings Build { get; } = new(ink);

    public Lettering Letters { get; } = new(ink);

    public BrushScript Script { get; } = new(ink);

    /// <summary>The whole frame as a shape.</summary>
    public static V[] Screen(float w = 1920, float h = 1080) => Shape.Box(0, 0, w, h);
}
