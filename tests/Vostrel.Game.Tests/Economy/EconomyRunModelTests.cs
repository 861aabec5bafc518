/*
 * Checks what EconomyRunModel reports about a run over five hexes in a row, from (1, 0) to (5, 0),
 * as the world and the player's level change around it.
 */
namespace Vostrel.Game.Tests.Economics;

public sealed class EconomyRunModelTests : EconomyFixture
{
    private readonly RunSummaryModel _run = new() { hexSurrounded = [.. Enumerable.Range(1, 5).Select(x => new Point(x, 0))] };

    [Fact]
    public void Counts_are_the_same_before_and_after_the_run_is_applied()
    {
        Gain(10);
        Own(1, 0, capturePoints: 3);
        Build(Buildings.FARM, 2);
        var result = new EconomyRunModel(_run);
        (int, int, int, int) Counts() =>
            (result.GetCapturedHexCount(), result.GetPopulationGain(), result.GetExperienceGain(), result.GetGenerators().Count);

        // Hexes 1 and 2 are owned already, so the run captures three; the farm on hex 2 is the one
        // generator.
        Assert.Equal((3, 2, 9, 1), Counts());
        Game.worldState.ApplyRunEffects(_run);
        Assert.Equal((3, 2, 9, 1), Counts());
    }

    [Fact]
    public void Castles_on_the_run_count_once_raiding_is_open_and_never_for_a_cheat()
    {
        EconomyRunModel.SetFetchedCastles([new() { x = 2, ownerName = "rival" }, new() { x = 9, ownerName = "rival" }]);
        var result = new EconomyRunModel(_run);
        Assert.Empty(result.GetCastles());

        Gain(100_000);

        // The same model now finds the castle at x 2, so it looks at the level when asked; the one
        // at x 9 lies off the run.
        Assert.Equal((1, 1), (result.GetCastleCount(), result.ConqueredCastles()));
        _run.isCheating = true;
        Assert.Empty(new EconomyRunModel(_run).GetCastles());
    }
}
