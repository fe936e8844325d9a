using System.Text.Json;
using System.Text.Json.Serialization;

namespace Inkblade.Engine.Figures;

/// <summary>
/// The columns of a clip key. Angles are absolute degrees (0 = facing forward, 90 = down); X and the feet are
/// measured from the figure's origin on the ground, in figure units. Twist turns the hips against the shoulders:
/// positive brings the far hip forward and the far shoulder back, as a step with the front foot does.
/// </summary>
public enum Channel
{
    X,
    Hip,
    Lean,
    Head,
    NearUpper,
    NearFore,
    FarUpper,
    FarFore,
    Prop,
    BackX,
    BackLift,
    FrontX,
    FrontLift,
    Wind,
    Twist,
    Count,
}

/// <summary>
/// A pivot in the bind pose. It rides on its parent but takes an absolute angle: it turns by (its channel minus
/// the channel's bind value) times the gain. Parents come first; bone 0 is the hip.
/// </summary>
/// <param name="Foot">On a thigh: it and the next bone bend so that the third reaches (Foot, Foot + 1).</param>
/// <param name="Slide">Moves where the bone is fixed to its parent, across the body, by the channel times
/// SlideGain: how a hip or a shoulder shows the body's twist in profile.</param>
public sealed record Bone(
    int Parent,
    float X,
    float Y,
    Channel? Angle = null,
    float Gain = 1,
    float Sway = 0,
    float Phase = 0,
    Channel? Foot = null,
    Channel? Slide = null,
    float SlideGain = 0);

/// <summary>
/// A patch of the atlas skinned to a few bones: one weight per vertex and bone, any sign. Facing 0 is drawn
/// always, 1 only unflipped, -1 only flipped (the lapels, which must cross the same way in a mirror). A piece
/// for a mood is drawn only in it: "hurt" while the hit clip plays, "calm" otherwise (the two faces).
/// </summary>
public sealed record Piece(
    string Name,
    int Facing,
    int[] Bones,
    float[] Points,
    float[] Texels,
    float[] Weights,
    ushort[] Triangles,
    string Mood = "")
{
    public const string Hurt = "hurt", Calm = "calm";
}

/// <summary>
/// One figure: its size, the pose it was painted in, its own resting values, bones and pieces back to front, and
/// its fighting style ("" for a blade, "fist", "pole", "fan" and so on), which picks the walk and strike variants.
/// The atlas is a picture beside it.
/// </summary>
public sealed record Skeleton(float Scale, float[] Bind, float[] Rest, Bone[] Bones, Piece[] Pieces, string Style = "")
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault,
    };

    public string ToJson() => JsonSerializer.Serialize(this, Options);

    /// <summary>The skeleton, or null when the text is not one.</summary>
    public static Skeleton? FromJson(string json)
    {
        try
        {
            var skeleton = JsonSerializer.Deserialize<Skeleton>(json, Options);
            return skeleton is { Bind.Length: (int)Channel.Count, Rest.Length: (int)Channel.Count }
                && skeleton.Bones.Length > 0 ? skeleton : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
