/*
 * Composes a score from a style in one pass of dependent steps: the melody first, then a root for
 * each bar fitted to that melody, then the parts. The lead and its double play the melody, while
 * the arpeggio, pad and bass follow the roots. Time is counted in beats from the start of the
 * piece, and pitches stay scale degrees until a part is written. WriteMelody and AddArp draw from
 * the shared GameRandom, which Compose seeds first, so changing the order or number of draws
 * changes the notes.
 */
using Inkblade.Engine.Core;

namespace Inkblade.Content.Compose;

/// <summary>
/// Turns a style into a looping piece: eight-bar sections of question and answer phrases, the melody on one or more
/// lead instruments, heterophony when a section returns, a plucked accompaniment under roots chosen to carry the
/// melody, and a drum pattern. The same style always gives the same notes.
/// </summary>
internal static class PieceComposer
{
    public const int BarBeats = 4;
    public const int SectionBars = 8;

    /// <summary>The render's timing is tied to the millisecond and to its blocks; a pass lasting a multiple of this
    /// repeats exactly.</summary>
    public const int PassGridMilliseconds = 640;

    private static readonly HashSet<int> Plucked = [15, 24, 45, 46, 104, 105, 106, 107, 108];
    /// <summary>
    /// Entries index the five chord tones built in AddArp. The first three rows are chosen by
    /// density and must be as long as the ContrastPatterns row of the same index, because the step
    /// is worked out from this table alone; the last row is kept for the fourth bar of a phrase.
    /// </summary>
    private static readonly int[][] ArpPatterns =
        [[0, 2, 3, 4], [0, 2, 3, 4, 3, 2, 3, 2], [0, 3, 2, 3, 4, 3, 2, 3], [0, 1, 2, 3, 4, 3, 2, 1]];

    // The contrasting section turns the accompaniment's figure round.
    private static readonly int[][] ContrastPatterns =
        [[0, 3, 4, 3], [0, 4, 3, 2, 1, 2, 3, 4], [0, 2, 4, 2, 3, 4, 2, 3]];

    public static Score Compose(PieceStyle style)
    {
        GameRandom.Seed(style.Seed);
        var scale = new Pentatonic(style.Mode, style.Tonic);
        var sections = style.Form.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var beats = sections.Length * SectionBars * BarBeats;
        // With three sections and an 800 ms beat, a pass is 96 beats or 76,800 ms, which is 120
        // grid blocks, so it is accepted.
        if (beats * style.BeatMilliseconds % PassGridMilliseconds != 0)
        {
            throw new InvalidOperationException(
                $"{style.Name}: a pass of {beats * style.BeatMilliseconds} ms is not a multiple of " +
                $"{PassGridMilliseconds} ms, so it would not loop sample-exactly");
        }
        var score = new Score(style.Name, 60000.0 / style.BeatMilliseconds, beats);
        var melody = WriteMelody(style, sections);
        var roots = ChooseRoots(melody, sections.Length * SectionBars);

        AddLead(score, style, scale, sections, melody);
        AddDouble(score, style, scale, sections, melody);
        AddArp(score, style, scale, sections, roots);
        AddPadAndBass(score, style, scale, roots);
        Drums.Add(score, style.Drums, sections.Length * SectionBars);
        return score;
    }

    private static List<(int Section, Tone Tone)> WriteMelody(PieceStyle style, string[] sections)
    {
        var material = new Dictionary<string, List<Tone>>();
        var melody = new List<(int, Tone)>();
        for (var i = 0; i < sections.Length; i++)
        {
            var letter = sections[i];
            List<Tone> tones;
            // A returning letter ornaments the tones stored at its first appearance, not the
            // latest variation, so changes do not pile up. Stored tones count beats from the
            // section's start; the offset below moves them into place, by 64 beats for the third
            // section.
            if (material.TryGetValue(letter, out var first))
            {
                tones = Melody.Ornament(first);
            }
            else
            {
                var centre = letter switch { "A" => 2, "B" => 3, _ => 1 };
                var motif = Melody.Motif(style.Density, centre);
                var question = Melody.Phrase(motif, 0, style.Density, centre, GameRandom.Value < 0.6f ? 3 : 1, 0);
                var answerShift = GameRandom.Range(-1, 2);
                var answer = Melody.Phrase(motif, answerShift, style.Density, centre, 0, 4 * BarBeats);
                tones = [.. question, .. answer];
                material[letter] = tones;
            }
            var offset = i * SectionBars * BarBeats;
            melody.AddRange(tones.Select(t => (i, t with { Start = t.Start + offset })));
        }
        return melody;
    }

    /// <summary>A root per bar: the phrase's usual path, changed where the bar's first tone would clash.</summary>
    private static int[] ChooseRoots(List<(int Section, Tone Tone)> melody, int bars)
    {
        int[] question = [0, 3, 1, 3];
        int[] answer = [0, 4, 3, 0];
        var roots = new int[bars];
        for (var bar = 0; bar < bars; bar++)
        {
            var inSection = bar % SectionBars;
            var wanted = inSection < 4 ? question[inSection] : answer[inSection - 4];
            // The tone that matters is the one sounding on the downbeat, even if it began in an
            // earlier bar. When there is none, the length test below keeps the usual root.
            var first = melody.FirstOrDefault(m => m.Tone.Start <= bar * BarBeats &&
                m.Tone.Start + m.Tone.Length > bar * BarBeats);
            var top = Mod5(first.Tone.Degree);
            if (first.Tone.Length > 0 && !Holds(wanted, top))
            {
                // Roots 0, 3 and 1 between them hold all five degrees, so the search always finds
                // one. In bar 1 the usual root 3 holds 3, 0 and 1; a melody degree of 7 folds to
                // 2, so root 0 is taken instead.
                wanted = new[] { 0, 3, 1, 4, 2 }.First(r => Holds(r, top));
            }
            roots[bar] = wanted;
        }
        return roots;
    }

    /// <summary>
    /// Expects a degree already folded to 0..4. A root carries itself and the degrees two and three
    /// steps above it.
    /// </summary>
    private static bool Holds(int root, int degree) => degree == root || degree == Mod5(root + 2) ||
        degree == Mod5(root + 3);

    /// <summary>
    /// The remainder keeps the sign of its operand in C#, so 5 is added and folded again: -1 gives
    /// 4.
    /// </summary>
    private static int Mod5(int d) => ((d % 5) + 5) % 5;

    private static void AddLead(Score score, PieceStyle style, Pentatonic scale, string[] sections,
        List<(int Section, Tone Tone)> melody)
    {
        var parts = new Dictionary<int, Part>();
        foreach (var (section, tone) in melody)
        {
            // Lead programs take turns by section, and sections with the same program share one
            // part. With two programs and the form A B A, the first and third sections use the
            // same part.
            var program = style.Lead[section % style.Lead.Length];
            if (!parts.TryGetValue(program, out var part))
            {
                part = score.AddPart("lead" + program, program, volume: 110, pan: 60);
                parts[program] = part;
            }
            var velocity = Velocity(tone.Start, sections[section] == "B" ? 8 : 0);
            var pitch = scale.Pitch(tone.Degree) + (12 * style.LeadOctave);
            Play(part, program, tone, pitch, velocity);
        }
    }

    private static void AddDouble(Score score, PieceStyle style, Pentatonic scale, string[] sections,
        List<(int Section, Tone Tone)> melody)
    {
        if (style.Double < 0)
        {
            return;
        }
        var part = score.AddPart("double", style.Double, volume: 80, pan: 84);
        var seen = new HashSet<string>();
        // Add returns false for a letter already seen, so A B A gives false, false, true. The
        // array fixes these answers, as running the query again would find every letter seen.
        var repeats = sections.Select(s => !seen.Add(s)).ToArray();
        foreach (var (section, tone) in melody)
        {
            // Heterophony: the second voice joins when material returns and in B, on the longer tones only.
            if ((!repeats[section] && sections[section] != "B") || tone.Length < 1)
            {
                continue;
            }
            var pitch = scale.Pitch(tone.Degree) + (12 * style.DoubleOctave);
            Play(part, style.Double, tone, pitch, Velocity(tone.Start, -14));
        }
    }

    private static void Play(Part part, int program, Tone tone, int pitch, int velocity)
    {
        if (Plucked.Contains(program) && tone.Length >= 1.5)
        {
            // A plucked string sustains a long tone by tremolo.
            part.Add(tone.Start, 0.5, pitch, velocity);
            // A two-beat tone gets its half-beat stroke and then six quarter-beat ones, falling
            // from 67 to 48 for a velocity of 100. The 0.01 margin keeps rounding from adding a
            // stroke where the tone ends.
            for (var t = tone.Start + 0.5; t < tone.Start + tone.Length - 0.01; t += 0.25)
            {
                var fade = (t - tone.Start) / tone.Length;
                part.Add(t, 0.25, pitch, (int)(velocity * (0.75 - (0.3 * fade))));
            }
            return;
        }
        // Sustained instruments stop slightly early, which parts a tone from the next one.
        var length = Plucked.Contains(program) ? tone.Length : tone.Length * 0.96;
        part.Add(tone.Start, length, pitch, velocity);
    }

    private static void AddArp(Score score, PieceStyle style, Pentatonic scale, string[] sections, int[] roots)
    {
        if (style.Arp < 0)
        {
            return;
        }
        var part = score.AddPart("arp", style.Arp, volume: 90, pan: 44);
        var pattern = ArpPatterns[Math.Min(style.Density, 2)];
        var step = (double)BarBeats / pattern.Length;
        for (var bar = 0; bar < roots.Length; bar++)
        {
            // The chord spans from an octave below the root to two steps above it: root 3 gives
            // degrees -2, 0, 1, 3 and 5.
            var chord = new[] { 0, 2, 3, 5, 7 }.Select(o => scale.Pitch(roots[bar] + o - 5)).ToArray();
            var contrast = sections[bar / SectionBars] == "B";
            // The fourth bar of each phrase takes the closing figure even in B, cut to the
            // pattern's length so that it still fills exactly one bar.
            var use = bar % 4 == 3 ? ArpPatterns[3][..pattern.Length]
                : contrast ? ContrastPatterns[Math.Min(style.Density, 2)] : pattern;
            for (var i = 0; i < use.Length; i++)
            {
                var start = (bar * BarBeats) + (i * step);
                var velocity = (i == 0 ? 72 : 58) + GameRandom.Range(-4, 5);
                // Each note lasts half a step into the next, so the figure rings on.
                part.Add(start, step * 1.5, chord[use[i]], velocity);
            }
        }
    }

    private static void AddPadAndBass(Score score, PieceStyle style, Pentatonic scale, int[] roots)
    {
        var pad = style.Pad >= 0 ? score.AddPart("pad", style.Pad, volume: 70, pan: 64) : null;
        var bass = style.Bass >= 0 ? score.AddPart("bass", style.Bass, volume: 90, pan: 64) : null;
        for (var bar = 0; bar < roots.Length; bar++)
        {
            var root = scale.Pitch(Mod5(roots[bar])) - 12;
            var start = bar * BarBeats;
            // Pad notes are laid in pairs of bars. Roots 0, 0, 3, 1 give one note of 8 beats,
            // nothing in the second bar, then two of 4. Bar 0 is even, so the look back at the
            // previous bar is never reached there.
            if (pad != null && (bar % 2 == 0 || roots[bar] != roots[bar - 1]))
            {
                var length = bar % 2 == 0 && bar + 1 < roots.Length && roots[bar + 1] == roots[bar] ? 8 : 4;
                pad.Add(start, length, root, 48);
                pad.Add(start, length, root + scale.OpenInterval(Mod5(roots[bar])), 42);
            }
            if (bass != null)
            {
                bass.Add(start, style.Density >= 2 ? 1 : 2, root - 12, 80);
                bass.Add(start + 2, style.Density >= 2 ? 1 : 2, root - 12 + scale.OpenInterval(Mod5(roots[bar])), 66);
            }
        }
    }

    /// <summary>Louder towards the middle of each four-bar phrase, with the downbeats leaning.</summary>
    private static int Velocity(double start, int lift)
    {
        // Runs from 0 to just under 1 over 16 beats. Without lift, beat 0 gives 74 + 6 = 80 and
        // beat 8, at the top of the sine, gives 94.
        var inPhrase = start % (4 * BarBeats) / (4 * BarBeats);
        var downbeat = start % BarBeats < 0.01 ? 6 : 0;
        return 74 + lift + downbeat + (int)(14 * Math.Sin(Math.PI * inPhrase));
    }
}
