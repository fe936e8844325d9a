/*
 * Plays forty whole battles, one per seed, on a single fixture and checks that each ends exactly
 * once without a fault, resetting the stage between runs.
 */
namespace Inkblade.Game.Tests.Battle;

[Collection(Tables.TablesCollection.Name)]
public sealed class SweepTests
{
    [Fact]
    public void SeededBattlesAllReachTheEndPanelOnceWithinBounds()
    {
        using var f = new BattleFixture();
        for (var seed = 1; seed <= 40; seed++)
        {
            var outcome = BattleSweep.Run(f, seed);
            Assert.True(outcome.Ended, "seed " + seed + " did not end: " + outcome);
            Assert.Equal(1, outcome.Ends);
            Assert.Null(outcome.Fault);
            f.Stage.Reset();
        }
    }
}
