/*
 * Checks skeleton text, the sampling of clips and the solving of poses into bone matrices. A pose
 * is a flat float array indexed by channel: a clip fills it from a time and a rest pose, then the
 * solver turns it into one matrix per bone. The foot tests carry a bone's bind position through
 * those matrices and compare the result with the channel that asked for it. The rest hold the
 * built-in clips to rules that their style variants must share.
 */
using System.Numerics;
using Inkblade.Engine.Figures;

namespace Inkblade.Engine.Tests.Figures;

public class SkeletonTests
{
    [Fact]
    public void SkeletonRoundTripsThroughJson()
    {
        var skeleton = FigureFixture.Skeleton();
        var back = Skeleton.FromJson(skeleton.ToJson());
        Assert.NotNull(back);
        Assert.Equal(skeleton.ToJson(), back.ToJson());
        Assert.Equal(Channel.FrontX, back.Bones[2].Foot);
        Assert.Equal(Channel.Lean, back.Bones[1].Angle);
        Assert.Equal("fist", back.Style);
        Assert.Equal(skeleton.Pieces[1].Triangles, back.Pieces[1].Triangles);
    }

    /// <summary>
    /// Covers no text at all, valid JSON that lacks required parts, and text that is not JSON; each
    /// must give null rather than throw.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"scale\":1}")]
    [InlineData("not json")]
    public void DamagedSkeletonTextGivesNone(string json) => Assert.Null(Skeleton.FromJson(json));

    public static TheoryData<string> EveryClip => [.. Clips.All.Select(clip => clip.Name)];

    [Theory]
    [MemberData(nameof(EveryClip))]
    public void PosingKeepsPlantedFeetOnTheirMarks(string name)
    {
        var skeleton = FigureFixture.Skeleton();
        // Single throws if two clips share a name, so this also demands unique names.
        var clip = Clips.All.Single(c => c.Name == name);
        var pose = new float[(int)Channel.Count];
        var world = new Matrix3x2[skeleton.Bones.Length];
        // Counts the checks made, so that a clip whose feet are lifted at every sample cannot pass
        // without testing anything.
        var planted = 0;
        for (var time = 0f; time <= clip.Length; time += .05f)
        {
            clip.Sample(time, skeleton.Rest, pose);
            Posing.Solve(skeleton.Bones, skeleton.Bind, pose, time, world);
            // The numbers are thigh bones in the fixture; the knee follows at thigh + 1 and the
            // ankle at thigh + 2.
            foreach (var (thigh, channel) in new[] { (2, Channel.FrontX), (5, Channel.BackX) })
            {
                if (pose[(int)channel + 1] != 0)
                {
                    continue;   // a lifted foot goes where the key puts it, checked by the same sums
                }
                // The ankle's bind position is moved by the knee bone's matrix, since the lower
                // leg is what carries it.
                var ankle = Vector2.Transform(new Vector2(skeleton.Bones[thigh + 2].X, skeleton.Bones[thigh + 2].Y),
                    world[thigh + 1]);
                Assert.Equal(pose[(int)channel], ankle.X, 2);
                // Up is negative y, so a planted ankle sits AnkleHeight above the ground at 0.
                Assert.Equal(-Posing.AnkleHeight, ankle.Y, 2);
                planted++;
            }
        }
        Assert.NotEqual(0, planted);
    }

    [Fact]
    public void SampledValuesNeverOvershootTheirKeys()
    {
        // Each row is a time followed by channel values. Channel 0 rises to 10, holds and falls; a
        // curve drawn smoothly through these keys could bulge above 10 in the flat middle second.
        var clip = Clip.Parse("t", false, """
            0   0 0 0 0 0 0 0 0 0 0 0 0 0 0
            1  10 0 0 0 0 0 0 0 0 0 0 0 0 0
            2  10 0 0 0 0 0 0 0 0 0 0 0 0 0
            3   0 0 0 0 0 0 0 0 0 0 0 0 0 0
            """);
        var pose = new float[(int)Channel.Count];
        for (var time = 0f; time <= 3; time += .01f)
        {
            clip.Sample(time, new float[(int)Channel.Count], pose);
            Assert.InRange(pose[0], -1e-4f, 10 + 1e-4f);
            if (time is >= 1 and <= 2)
            {
                Assert.Equal(10, pose[0], 3);
            }
        }
    }

    [Fact]
    public void EveryStyleVariantStartsAndEndsLikeItsPlainClip()
    {
        foreach (var variant in Clips.All.Where(c => c.Name.Contains('.')))
        {
            // The part before the dot names the plain clip. Equal length and equal end keys let
            // either be played in the other's place without a jump at the start or finish.
            var plain = Clips.Find(variant.Name.Split('.')[0])!;
            Assert.Equal(plain.Length, variant.Length);
            Assert.Equal(plain.Keys[0], variant.Keys[0]);
            Assert.Equal(plain.Keys[^1], variant.Keys[^1]);
        }
    }

    [Theory]
    [InlineData(Clips.WalkIn)]
    [InlineData(Clips.WalkBack)]
    public void EveryStyleWalksWithFeetThatPassEachOther(string name)
    {
        foreach (var style in Clips.StyleNames)
        {
            var clip = Clips.Find(name, style)!;
            // The exact name matters: a style that fell back to the plain walk would fail here.
            Assert.Equal(style.Length == 0 ? name : name + "." + style, clip.Name);
            var pose = new float[(int)Channel.Count];
            var passes = 0;
            float? ahead = null;
            for (var time = 0f; time <= clip.Length; time += .01f)
            {
                clip.Sample(time, FigureFixture.Bind, pose);
                var gap = pose[(int)Channel.FrontX] - pose[(int)Channel.BackX];
                // Gaps of 20 units or less are ignored, so feet that hover side by side do not
                // count as passing. With gaps of 30, 10, -10 and -30, the 30 is remembered until
                // -30 arrives, and their negative product counts one pass.
                if (MathF.Abs(gap) > 20 && ahead is { } before && before * gap < 0)
                {
                    passes++;
                }
                ahead = MathF.Abs(gap) > 20 ? gap : ahead;
            }
            Assert.True(passes >= 2, $"{clip.Name}: the feet pass {passes} times");
        }
    }

    [Fact]
    public void EachStyleLandsItsBlowWithItsOwnArms()
    {
        var rest = new float[(int)Channel.Count];
        var blows = Clips.StyleNames.Select(style =>
        {
            var pose = new float[(int)Channel.Count];
            Clips.Find(Clips.Strike, style)!.Sample(.38f, rest, pose);
            // The range's end is exclusive, hence the + 1 to include Prop. Joining the values into
            // text lets Distinct compare them by content, where arrays would compare by reference.
            return string.Join(' ', pose[(int)Channel.NearUpper..((int)Channel.Prop + 1)]);
        }).ToList();
        Assert.Equal(blows.Count, blows.Distinct().Count());
    }

    [Fact]
    public void ATwistSlidesTheHipsApartAndTheFeetStayPlanted()
    {
        var skeleton = FigureFixture.Skeleton();
        // The spread makes a copy, so setting the twist leaves the shared bind array as it was.
        float[] pose = [.. FigureFixture.Bind];
        pose[(int)Channel.Twist] = 10;
        var world = new Matrix3x2[skeleton.Bones.Length];
        Posing.Solve(skeleton.Bones, skeleton.Bind, pose, null, world);
        // The hips start at x 20 and -20 with slide gains of 1 and -1, so a twist of 10 takes them
        // to 30 and -30.
        foreach (var (thigh, channel, hip) in new[] { (2, Channel.FrontX, 30f), (5, Channel.BackX, -30f) })
        {
            var root = Vector2.Transform(new Vector2(skeleton.Bones[thigh].X, skeleton.Bones[thigh].Y), world[thigh]);
            var ankle = Vector2.Transform(new Vector2(skeleton.Bones[thigh + 2].X, skeleton.Bones[thigh + 2].Y),
                world[thigh + 1]);
            Assert.Equal(hip, root.X, 3);
            Assert.Equal(pose[(int)channel], ankle.X, 2);
            Assert.Equal(-Posing.AnkleHeight, ankle.Y, 2);
        }
    }
}
