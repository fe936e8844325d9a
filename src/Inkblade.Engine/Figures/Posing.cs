using System.Numerics;

namespace Inkblade.Engine.Figures;

/// <summary>Places the bones of a pose: one matrix a bone, from bind space to posed space.</summary>
public static class Posing
{
    /// <summary>The ankle's height above the sole: a foot target is the sole, the IK reaches the ankle.</summary>
    public const float AnkleHeight = 26;

    private const float SwayPeriod = 1.2f, Radians = MathF.PI / 180;

    /// <summary>Without a clock nothing flutters (the baker studies poses that way).</summary>
    public static void Solve(Bone[] bones, float[] bind, ReadOnlySpan<float> pose, float? clock, Span<Matrix3x2> world)
    {
        for (var i = 0; i < bones.Length; i++)
        {
            var bone = bones[i];
            var pivot = new Vector2(bone.X, bone.Y);
            var slide = bone.Slide is { } s
                ? new Vector2((pose[(int)s] - bind[(int)s]) * bone.SlideGain, 0)
                : Vector2.Zero;
            var at = i == 0
                ? new Vector2(pose[(int)Channel.X], -pose[(int)Channel.Hip])
                : Vector2.Transform(pivot + slide, world[bone.Parent]);
            if (bone.Foot is { } foot && i + 2 < bones.Length)
            {
                // Thigh and shin are equally long; the knee bends forward.
                var knee = new Vector2(bones[i + 1].X, bones[i + 1].Y);
                var ankle = new Vector2(bones[i + 2].X, bones[i + 2].Y);
                var reach = new Vector2(pose[(int)foot], -pose[(int)foot + 1] - AnkleHeight) - at;
                var bend = MathF.Acos(MathF.Min(1, reach.Length() / (2 * Vector2.Distance(pivot, knee))));
                world[i] = Place(pivot, Heading(reach) - bend - Heading(knee - pivot), at);
                world[i + 1] = Place(knee, Heading(reach) + bend - Heading(ankle - knee), Vector2.Transform(knee,
                    world[i]));
                i++;
                continue;
            }
            var degrees = bone.Angle is { } c ? (pose[(int)c] - bind[(int)c]) * bone.Gain : 0;
            if (clock is { } now)
            {
                degrees += bone.Sway * (.3f + MathF.Abs(pose[(int)Channel.Wind]))
                    * MathF.Sin((now * MathF.Tau / SwayPeriod) - bone.Phase);
            }
            world[i] = Place(pivot, degrees * Radians, at);
        }
    }

    private static float Heading(Vector2 v) => MathF.Atan2(v.Y, v.X);

    private static Matrix3x2 Place(Vector2 pivot, float turn, Vector2 at) =>
        Matrix3x2.CreateTranslation(-pivot) * Matrix3x2.CreateRotation(turn) * Matrix3x2.CreateTranslation(at);
}
