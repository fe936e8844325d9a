/*
 * Compiles the real campaign and checks the shape of its tables, so a fault in the story files
 * fails here too.
 */
using Inkblade.Content.Story;

namespace Inkblade.Content.Tests.Story;

public class ContentTests
{
    private static string Root()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(dir!.FullName, "Inkblade.slnx")))
            dir = dir.Parent;
        return dir.FullName;
    }

    [Fact]
    public void The_campaign_compiles_into_every_table_with_its_cells()
    {
        var tables = StoryBuild.Compile(Root());

        // The keys are compared in order, so Compile must return its tables in ordinal order.
        Assert.Equal(TableShapes.Cells.Keys.Order(StringComparer.Ordinal), tables.Keys);
        Assert.All(tables, t =>
            Assert.All(t.Value, row => Assert.Equal(TableShapes.Cells[t.Key], row.Split('\t').Length)));
        // One row for each of the four areas in each round.
        Assert.Equal(4 * MapSchedule.Rounds, tables["MapData"].Count);
    }
}
