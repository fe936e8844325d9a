/*
 * Tests the composing code from scales up to whole pieces, partly on small texts written here and
 * partly on the real style files in the content folder. The real files are found by walking up
 * from the test binaries to the solution file. A change to pieces.txt or cues.txt can therefore
 * fail these tests with no change in code.
 */
using Inkblade.Content.Compose;

namespace Inkblade.Content.Tests.Compose;

// The composer draws from the process's one random source, so nothing else may draw while it composes.
[CollectionDefinition(nameof(ComposerTests), DisableParallelization = true)]
[Collection(nameof(ComposerTests))]
public sealed class ComposerTests
{
    private static readonly string Music = Path.Combine(FindRoot(), "content", "music");

    [Theory]
    [InlineData("gong", 60, new[] { 60, 62, 64, 67, 69, 72, 74 })]
    [InlineData("yu", 69, new[] { 69, 72, 74, 76, 79, 81, 84 })]
    [InlineData("zhi", 67, new[] { 67, 69, 72, 74, 76, 79, 81 })]
    public void DegreesWalkTheModeThroughTheOctaves(string mode, int tonic, int[] pitches)
    {
        var scale = new Pentatonic(Pentatonic.ModeOf(mode), tonic);

        // Five degrees make an octave, so degree 5 repeats degree 0 twelve semitones up: 60 and 72
        // for gong. Degree -1 is the fifth note an octave down, 69 - 12 = 57.
        Assert.Equal(pitches, Enumerable.Range(0, pitches.Length).Select(scale.Pitch));
        Assert.Equal(pitches[4] - 12, scale.Pitch(-1));
    }

    [Fact]
    public void EveryPieceIsLongEnoughRepeatsExactlyKeepsToItsScaleAndComesOutTheSameTwice()
    {
        var styles = PieceStyle.ParseAll(File.ReadAllText(Path.Combine(Music, "pieces.txt")), "pieces.txt");
        // The order counts here as well as the names, so a new piece in pieces.txt must be added
        // at the same place.
        Assert.Equal(["Title", "Map0", "Map1", "Map2", "Map3", "Map4", "Map5", "Map6", "Map7", "Battle", "sad"],
            styles.Select(s => s.Name));

        foreach (var style in styles)
        {
            var score = PieceComposer.Compose(style);
            Assert.True(score.Seconds >= 45, $"{style.Name} lasts {score.Seconds} s");
            // The length is rounded to whole milliseconds first, so that floating-point noise does
            // not upset the remainder.
            Assert.Equal(0, Math.Round(score.Seconds * 1000) % PieceComposer.PassGridMilliseconds);
            var scale = new Pentatonic(style.Mode, style.Tonic);
            // The remainder by 12 drops the octave: gong on 60 allows 0, 2, 4, 7 and 9. Drums are
            // left out because their note numbers choose instruments, not pitches.
            var classes = Enumerable.Range(0, 5).Select(d => scale.Pitch(d) % 12).ToHashSet();
            Assert.All(score.Parts.Where(p => p.Channel != MidiFile.DrumChannel).SelectMany(p => p.Notes),
                n => Assert.Contains(n.Pitch % 12, classes));
            Assert.True(score.Parts.Count >= 3);
            // Composing again from the same style must give the same bytes, so random state left
            // over from the first run must not reach the second.
            Assert.Equal(MidiFile.Write(score, passes: 2), MidiFile.Write(PieceComposer.Compose(style), passes: 2));
        }
    }

    [Fact]
    public void APassThatWouldNotRepeatToTheSampleIsRefused()
    {
        var style = new PieceStyle { Name = "Odd", BeatMilliseconds = 750, Form = "A" };

        var error = Assert.Throws<InvalidOperationException>(() => PieceComposer.Compose(style));
        Assert.Contains("Odd", error.Message);
    }

    /// <summary>
    /// C4 is 60, so C#4 is 61, and Bb3 is one below B3's 59; plain digits are taken as the key
    /// itself.
    /// </summary>
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C#4", 61)]
    [InlineData("Bb3", 58)]
    [InlineData("52", 52)]
    public void CueKeysAreNamesOrNumbers(string text, int key) => Assert.Equal(key, CueStyle.Key(text));

    [Fact]
    public void EachCharacterGetsTheVoicesItsTableNames()
    {
        var scores = Voices.ParseAll("hero0 = 77 62 wood\nnpc5 = 13 76 none\nfoe1031 = 116 43 tom\n", "voices.txt");
        var names = scores.Select(s => s.Name).ToList();

        // One total covers the three characters, 24 in all, so adding a voice to any one kind
        // changes it.
        Assert.Equal(14 + 7 + 3, names.Count);
        Assert.Contains("hero0_counter4", names);
        Assert.Contains("hero0_dodge1", names);
        Assert.Contains("npc5_hello2", names);
        Assert.Contains("foe1031_dodge", names);
        Assert.Throws<FormatException>(() => Voices.ParseAll("boss = 1 60 none", "voices.txt"));
    }

    [Fact]
    public void TheWrittenCuesAllParse()
    {
        var cues = CueStyle.ParseAll(File.ReadAllText(Path.Combine(Music, "cues.txt")), "cues.txt");

        Assert.Contains(cues, c => c.Name == "Sys21");
        Assert.All(cues, c => Assert.InRange(c.Seconds, 0.05, 3));
    }

    private static string FindRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        // Going up from the drive's root gives null, which ends the loop and leads to the
        // exception below.
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Inkblade.slnx")))
        {
            dir = dir.Parent;
        }
        return dir?.FullName ?? throw new DirectoryNotFoundException("Inkblade.slnx");
    }
}
