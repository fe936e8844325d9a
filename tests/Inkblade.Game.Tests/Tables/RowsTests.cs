/*
 * Checks two promises of row lookup: finding a row costs no memory, and Rows.Need writes a log
 * line when a row is missing. The first test measures this thread's allocated bytes around a few
 * lookups, and the second sends the log to a temporary file and reads it back.
 */
using Inkblade.Engine.Core;
using VYK.QX;
using static Inkblade.Game.Tests.Tables.TableFixture;
using G = VYK.QX.Game;

namespace Inkblade.Game.Tests.Tables;

[Collection(TablesCollection.Name)]
public sealed class RowsTests
{
    [Fact]
    public void LookupsAllocateNothing()
    {
        using var f = new TableFixture();
        f.Table("ItemData", Wide(27, (0, 1)), Wide(27, (0, 2)));
        f.Table("EffectData", Row("hit1", 0.5, 1, 0));
        var items = G.ItemData;
        var effects = G.EffectData;
        // Loading and first-call work allocate, so both kinds of lookup run once before measuring.
        _ = items.GetItemDataNode(2);
        _ = effects.GetEffectTime("hit1");

        var before = GC.GetAllocatedBytesForCurrentThread();
        var found = items.GetItemDataNode(2);
        // The miss is measured too, since it must be as cheap as a hit.
        var missing = items.GetItemDataNode(3);
        var time = effects.GetEffectTime("hit1");
        var after = GC.GetAllocatedBytesForCurrentThread();

        Assert.Equal((2, null, 0.5f), (found!.m_iID, missing, time));
        Assert.Equal(0, after - before);
    }

    [Fact]
    public void NeedLogsAMissingRowAndPassesAFoundOne()
    {
        var path = Path.Combine(Path.GetTempPath(), "inkblade-rows-" + Guid.NewGuid().ToString("N") + ".log");
        Log.OpenFile(path);
        try
        {
            var row = new ItemDataNode();
            Assert.Same(row, Rows.Need(row, "ItemData", 1));
            Assert.Null(Rows.Need<ItemDataNode>(null, "ItemData", 5));
        }
        finally
        {
            // The log must be closed before the file is read and deleted.
            Log.Close();
        }
        var log = File.ReadAllText(path);
        File.Delete(path);
        Assert.Contains("缺少 ItemData 資料 5", log);
        // Row 1 was found and passed through, so it must leave no line.
        Assert.DoesNotContain("資料 1", log);
    }
}
