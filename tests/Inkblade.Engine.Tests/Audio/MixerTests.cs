/*
 * Renders blocks from the mixer by hand and compares the samples with values worked out from the
 * clips. The clips are constant levels or ramps, so a sample shows the volume or the frame it came
 * from, and an Ogg fixture serves the streaming tests. Blocks are interleaved stereo: frame f has
 * its left sample at index 2 * f. A source must be started with Play before its sound appears in a
 * block.
 */
using Inkblade.Engine.Audio;

namespace Inkblade.Engine.Tests.Audio;

public sealed class MixerTests : IDisposable
{
    /// <summary>
    /// With background decoding off, a streamed clip advances only when a test calls FillStreams,
    /// so results do not depend on thread timing.
    /// </summary>
    private readonly Mixer _mixer = new(decodeInBackground: false);

    public void Dispose() => _mixer.Dispose();

    /// <summary>
    /// The one-shot level scales only the one-shot, and the master scales the sum: 0.5 + 0.25 × 0.5
    /// = 0.625, but (0.5 + 0.25) × 0.5 = 0.375. In the last case 1 + 1 is cut to 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.25f, 1f, 1f, 0.75f)]
    [InlineData(0.5f, 0.25f, 0.5f, 1f, 0.625f)]
    [InlineData(0.5f, 0.25f, 1f, 0.5f, 0.375f)]
    [InlineData(1f, 1f, 1f, 1f, 1f)]
    public void SourcesAddUpAndTheSumIsClamped(float loopVolume, float oneShot, float toolkit, float master,
        float want)
    {
        var loop = new AudioSource(_mixer) { Clip = Constant(1f, 4000), Loop = true, Volume = loopVolume };
        loop.Play();
        _mixer.OneShotVolume = toolkit;
        _mixer.Volume = master;
        _mixer.PlayOneShot(Constant(1f, 4000), oneShot);

        var block = Render(1024);

        Assert.All(block, s => Assert.Equal(want, s, 5));
    }

    [Fact]
    public void LoopingClipRepeatsWithoutGapAcrossOddBlocks()
    {
        var clip = Ramp(1000);
        var source = new AudioSource(_mixer) { Clip = clip, Loop = true, Volume = 0.5f };
        source.Play();

        var output = new List<float>();
        // 11 blocks of 333 frames make 3663 frames, so the clip of 1000 wraps three times, each
        // time in the middle of a block.
        for (var i = 0; i < 11; i++)
        {
            output.AddRange(Render(333));
        }

        for (var f = 0; f < output.Count / 2; f++)
        {
            Assert.Equal(0.5f * Sample(clip, f % 1000), output[2 * f], 6);
        }
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void OneOffEndsThenSilenceAndSwitchingLoopOffLetsALoopRunOut()
    {
        var once = new AudioSource(_mixer) { Clip = Constant(1f, 500) };
        once.Play();
        var block = Render(800);
        // Frame 499 is the last of 500, and the same block goes on in silence.
        Assert.Equal(1f, block[2 * 499]);
        Assert.Equal(0f, block[2 * 500]);
        Assert.False(once.IsPlaying);

        var looping = new AudioSource(_mixer) { Clip = Constant(1f, 500), Loop = true };
        looping.Play();
        // 700 frames leave the loop 200 into its second round. With looping off, the remaining 300
        // play out and frame 299 is the last one heard.
        Render(700);
        looping.Loop = false;
        block = Render(800);
        Assert.Equal(1f, block[2 * 299]);
        Assert.Equal(0f, block[2 * 300]);
        Assert.False(looping.IsPlaying);
        Assert.Equal(0, _mixer.Playing);
    }

    [Fact]
    public void VolumeChangesAndStopsRampOverOneBlockInsteadOfClicking()
    {
        var source = new AudioSource(_mixer) { Clip = Constant(1f, 5000), Loop = true, Volume = 1f };
        source.Play();
        // A first block at full volume gives the ramp a level to start from.
        Render(100);
        source.Volume = 0.5f;
        var ramp = Render(100);
        Assert.Equal(1f, ramp[0], 5);
        // Index 100 is frame 50 of 100, halfway from 1 to 0.5, so about 0.75.
        Assert.True(ramp[100] is > 0.7f and < 0.8f);
        Assert.All(Render(100), s => Assert.Equal(0.5f, s, 5));

        source.Stop();
        // The source counts as stopped at once, though its fade is still to be rendered in the
        // next block.
        Assert.False(source.IsPlaying);
        var fade = Render(100);
        Assert.Equal(0.5f, fade[0], 5);
        // The second sample from the end is the left one of the last frame, where the fade has
        // almost reached zero.
        Assert.True(fade[^2] < 0.01f);
        Assert.All(Render(100), s => Assert.Equal(0f, s));
        Assert.Equal(0, _mixer.Playing);
    }

    [Fact]
    public void StreamedOggLoopsSampleExactAndMatchesTheWholeDecode()
    {
        var bytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", "sweep.ogg"));
        var whole = AudioClip.FromOgg("sweep", bytes, stream: false)!;
        var streamed = AudioClip.FromOgg("sweep", bytes, stream: true)!;
        Assert.True(streamed.IsStreamed);
        Assert.Equal(33075, whole.Frames);
        Assert.Equal(whole.Frames, streamed.Frames);

        var source = new AudioSource(_mixer) { Clip = streamed, Loop = true };
        source.Play();
        var output = new List<float>();
        // 33075 × 2 × 5 / 2 samples are two and a half rounds, so the stream passes its loop point
        // twice.
        while (output.Count < whole.Frames * 2 * 5 / 2)
        {
            // The stream is topped up before each block; a block that found too little would show
            // in UnderrunFrames.
            _mixer.FillStreams();
            output.AddRange(Render(4096));
        }

        Assert.Equal(0, _mixer.UnderrunFrames);
        for (var f = 0; f < output.Count / 2; f++)
        {
            Assert.Equal(Sample(whole, (int)(f % whole.Frames)), output[2 * f], 5);
        }
    }

    [Fact]
    public void RenderAllocatesNothing()
    {
        var bytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", "sweep.ogg"));
        new AudioSource(_mixer) { Clip = AudioClip.FromOgg("sweep", bytes, stream: true), Loop = true }.Play();
        new AudioSource(_mixer) { Clip = Ramp(300), Loop = true }.Play();
        var block = new float[2048];
        // One block is rendered before measuring, so that anything allocated only on first use is
        // not counted.
        _mixer.Render(block);

        // The counter covers only the calling thread, which is also the one that renders.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            _mixer.Render(block);
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void OneShotsPastThePoolReplaceTheOldestSoANonRenderingHostNeverFillsUp()
    {
        // The two levels show who was replaced: 32 late one-shots sum to 32 × 0.01 = 0.32, while a
        // single early one left in the pool would add 0.5.
        var early = Constant(0.5f, 100);
        var late = Constant(0.01f, 100);
        for (var i = 0; i < 8; i++)
        {
            _mixer.PlayOneShot(early, 1f);
        }
        for (var i = 0; i < 32; i++)
        {
            _mixer.PlayOneShot(late, 1f);
        }

        Assert.Equal(32, _mixer.Playing);
        Assert.Equal(0.32f, Render(10)[0], 4);
    }

    [Fact]
    public void CaptureRendersWhatTheClockIsWorthAndMeasuresIt()
    {
        var capture = new MixerCapture(_mixer) { Keep = true };
        new AudioSource(_mixer) { Clip = Constant(1f, 100), Loop = true, Volume = 0.5f }.Play();

        for (var i = 0; i < 60; i++)
        {
            capture.Advance(1 / 60.0);
        }

        // 60 steps of 1/60 s are one second: 44100 frames of two samples.
        Assert.Equal(44100 * 2, capture.Samples.Count);
        // A level of 0.5 is 20 × log10(0.5) = -6.02 dB, and for a constant signal the RMS equals
        // the peak.
        Assert.Equal(-6.02, capture.PeakDb, 2);
        Assert.Equal(-6.02, capture.RmsDb, 2);
    }

    /// <summary>
    /// The first case has no bytes at all; the second begins with the Ogg capture pattern but
    /// breaks off after eight bytes.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { (byte)'O', (byte)'g', (byte)'g', (byte)'S', 0, 2, 9, 9 })]
    public void UndecodableBytesGiveNoClip(byte[] bytes)
    {
        Assert.Null(AudioClip.FromOgg("bad", bytes, stream: false));
        Assert.Null(AudioClip.FromOgg("bad", bytes, stream: true));
    }

    private float[] Render(int frames)
    {
        var block = new float[frames * 2];
        _mixer.Render(block);
        return block;
    }

    private static AudioClip Constant(float value, int frames) =>
        AudioClip.FromSamples("constant", Enumerable.Repeat(value, frames * 2).ToArray());

    /// <summary>
    /// The integer division i / 2 gives both channels of a frame the same value, rising from 0 to
    /// just under 1, so each frame of the clip can be recognised.
    /// </summary>
    private static AudioClip Ramp(int frames) =>
        AudioClip.FromSamples("ramp", Enumerable.Range(0, frames * 2).Select(i => (i / 2) / (float)frames).ToArray());

    /// <summary>
    /// Reads the left channel, and only from a clip held whole, since it needs Samples to be
    /// present.
    /// </summary>
    private static float Sample(AudioClip clip, int frame) => clip.Samples![2 * frame];
}
