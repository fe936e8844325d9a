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

    [Theory]
    [InlineData("")]
    [InlineData("{\"scale\":1}")]
    [InlineData("not json")]
    public void DamagedSkeletonTextGivesNone(string json) => Assert.Null(Skeleton.FromJson(json));

    [Theory]
    [InlineData(Clips.Idle)]
    [InlineData(Clips.Breathe)]
    [InlineData(Clips.Hit)]
    [InlineData(Clips.WalkIn)]
    [InlineData(Clips.Strike)]
    [InlineData(Clips.Dodge)]
    [InlineData(Clips.Talk)]
    public void PosingKeepsPlantedFeetOnTheirMarks(string name)
    {
        var skeleton = FigureFixture.Skeleton();
        var clip = Clips.Find(name)!;
        var pose = new float[(int)Channel.Count];
        var world = new Matrix3x2[skeleton.Bones.Length];
        var planted = 0;
        for (var time = 0f; time <= clip.Length; time += .05f)
        {
            clip.Sample(time, skeleton.Rest, pose);
            Posing.Solve(skeleton.Bones, skeleton.Bind, pose, time, world);
            foreach (var (thigh, channel) in new[] { (2, Channel.FrontX), (5, Channel.BackX) })
            {
                if (pose[(int)channel + 1] != 0)
                {
                    continue;   // a lifted foot goes where the key puts it, checked by the same sums
                }
                var ankle = Vector2.Transform(new Vector2(skeleton.Bones[thigh + 2].X, skeleton.Bones[thigh + 2].Y),
                    world[thigh + 1]);
                Assert.Equal(pose[(int)channel], ankle.X, 2);
                Assert.Equal(-Posing.AnkleHeight, ankle.Y, 2);
                planted++;
            }
        }
        Assert.NotEqual(0, planted);
    }

    [Fact]
    public void SampledValuesNeverOvershootTheirKeys()
    {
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
            var plain = Clips.Find(variant.Name.Split('.')[0])!;
            Assert.Equal(plain.Length, variant.Length);
            Assert.Equal(plain.Keys[0], variant.Keys[0]);
            Assert.Equal(plain.Keys[^1], variant.Keys[^1]);
        }
    }
}
