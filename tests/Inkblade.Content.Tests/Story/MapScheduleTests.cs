/*
 * Checks how schedule text expands into one row per area and round, and which faults are refused.
 */
using Inkblade.Content.Story;

namespace Inkblade.Content.Tests.Story;

public class MapScheduleTests
{
    [Fact]
    public void Later_lines_override_earlier_ones_round_by_round()
    {
        var rows = MapSchedule.Expand("m", """
            0 1-141: 4@0 28@5
            0 10-20/5: 6@0 -@5 | 1 0 1
            3 141: 7@2
            """);

        Assert.Equal(4 * 141, rows.Count);
        // Rows run by area, then round, so index 8 is area 0, round 9. The range 10-20/5 means
        // rounds 10, 15 and 20: round 15 takes 6 in slot 0 and clears slot 5, and round 16 is back
        // to 4.
        Assert.Equal("9\t0\t4\t0\t0\t1\t0\t2\t0\t3\t0\t4\t28\t5\t1\t1\t1", rows[8]);
        Assert.Equal("15\t0\t6\t0\t0\t1\t0\t2\t0\t3\t0\t4\t0\t5\t1\t0\t1", rows[14]);
        Assert.Equal("16\t0\t4\t0", rows[15][..8]);
        Assert.StartsWith("141\t3\t0\t0\t0\t1\t7\t2", rows[^1], StringComparison.Ordinal);
    }

    /// <summary>
    /// Areas end at 3, rounds begin at 1 and slots end at 5; the last case puts 5 in two areas in
    /// one round.
    /// </summary>
    [Theory]
    [InlineData("4 1-2: 5@0", "town areas")]
    [InlineData("0 0-2: 5@0", "rounds")]
    [InlineData("0 1: 5@6", "slots")]
    [InlineData("0 1: 5@0\n1 1: 5@2", "two places")]
    public void Faults_are_reported(string text, string words)
    {
        var error = Assert.Throws<ContentError>(() => MapSchedule.Expand("m", text));

        Assert.Contains(words, error.Message, StringComparison.Ordinal);
    }
}
