namespace Inkblade.Engine.Audio;

/// <summary>
/// Stands in for a sound device where there is none: pulls from the mixer exactly as much as the game's clock has
/// advanced, so that streams run and one-shots end as they would. With <see cref="Keep"/> on it keeps the output for
/// measuring (levels, what played when).
/// </summary>
public sealed class MixerCapture(Mixer mixer)
{
    private const int BlockFrames = 1024;
    private readonly float[] _block = new float[BlockFrames * Mixer.Channels];
    private readonly List<float> _kept = [];
    private double _owed;

    public bool Keep { get; set; }

    /// <summary>Interleaved stereo kept so far.</summary>
    public IReadOnlyList<float> Samples => _kept;

    /// <summary>Renders the frames that <paramref name="seconds"/> of game time are worth, carrying the fraction.
    /// Streams are decoded first, in this thread, so the same inputs always give the same output.</summary>
    public void Advance(double seconds)
    {
        _owed += seconds * Mixer.SampleRate;
        while (_owed >= 1)
        {
            var frames = (int)Math.Min(BlockFrames, Math.Floor(_owed));
            mixer.FillStreams();
            var span = _block.AsSpan(0, frames * Mixer.Channels);
            mixer.Render(span);
            if (Keep)
            {
                foreach (var s in span)
                {
                    _kept.Add(s);
                }
            }
            _owed -= frames;
        }
    }

    public void Clear() => _kept.Clear();

    /// <summary>Largest absolute sample kept, in dBFS (-200 for silence).</summary>
    public double PeakDb => ToDb(_kept.Count == 0 ? 0 : _kept.Max(Math.Abs));

    /// <summary>RMS of the kept output, in dBFS.</summary>
    public double RmsDb => ToDb(_kept.Count == 0 ? 0 : Math.Sqrt(_kept.Sum(s => (double)s * s) / _kept.Count));

    private static double ToDb(double amplitude) => amplitude <= 0 ? -200 : 20 * Math.Log10(amplitude);
}
