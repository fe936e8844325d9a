/*
 * Checks the level tools on sample arrays made in place, with no sound files. The arrays hold
 * interleaved stereo, so a count of frames is half the count of floats.
 */
using Inkblade.Content.Compose.Render;

namespace Inkblade.Content.Tests.Compose;

public sealed class LevelsTests
{
    [Fact]
    public void TheLoopIsTheSecondOfTwoPasses()
    {
        var render = Enumerable.Range(0, 50).Select(i => (float)i).ToArray();

        // Four frames are 8 floats, so the second pass is floats 8 to 15. Two passes of 20 frames
        // need 80 floats, more than the 50 given, and are refused.
        Assert.Equal([8f, 9, 10, 11, 12, 13, 14, 15], Levels.SecondPass(render, passFrames: 4));
        Assert.Throws<InvalidOperationException>(() => Levels.SecondPass(render, passFrames: 20));
    }

    [Theory]
    [InlineData(0.9f, 2)]
    [InlineData(0.05f, 2)]
    [InlineData(0.3f, 40)]
    public void ShortSoundsReachTheirLevelWithTheirPeaksUnderTheCeiling(float amplitude, int crest)
    {
        // A tone with a click every so often: the clicks stand out by the crest factor.
        var frames = 44100;
        var stereo = new float[frames * 2];
        for (var i = 0; i < stereo.Length; i++)
        {
            var t = i / 2 / 44100.0;
            stereo[i] = (float)(amplitude * Math.Sin(2 * Math.PI * 440 * t)) * (i % 8820 == 0 ? crest : 1);
        }

        var levelled = Levels.ToWindowRms(stereo, Levels.CueRms);

        Assert.True(Levels.Peak(levelled) <= Levels.PeakCeiling + 0.01);
        // The level may fall short by up to 1 but pass the target by no more than 0.01.
        Assert.InRange(Levels.LoudestWindowRms(levelled), Levels.CueRms - 1, Levels.CueRms + 0.01);
    }

    [Fact]
    public void TrimmingCutsTheSilenceAfterTheLastSound()
    {
        var stereo = new float[44100 * 2];
        Array.Fill(stereo, 0.5f, 0, 2000);

        var trimmed = Levels.TrimTail(stereo, maxSeconds: 5);

        // After the 2000 loud floats a tail of 4410 frames stays, a tenth of a second at 44100 Hz.
        Assert.Equal(2000 + (4410 * 2), trimmed.Length);
        Assert.Equal(0.5f, trimmed[0]);
        Assert.Equal(0f, trimmed[^1], 3);
    }
}
