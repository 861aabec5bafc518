/*
 * Times one economy update in an empire of 100 hexes against one of 10,000. Each benchmark has its
 * own setup, which starts a game through the pilot, waits until it is ready and fills its world,
 * so only the update itself is timed.
 */
using BenchmarkDotNet.Attributes;
using Vostrel.Pilot;

namespace Vostrel.Benchmarks;

/// <summary>A frame of the economy should cost a huge empire at most 1.5 times what it costs a small one.</summary>
[MemoryDiagnoser]
public class EconomyFrameBenchmark
{
    private GamePilot _pilot = null!;
    private EconomyState _economy = null!;

    [GlobalSetup(Target = nameof(SmallEmpire))]
    public void FoundSmallEmpire() => Found(hexes: 100, buildings: 30);

    [GlobalSetup(Target = nameof(HugeEmpire))]
    public void FoundHugeEmpire() => Found(hexes: 10_000, buildings: 500);

    [GlobalCleanup]
    public void Close() => _pilot.Dispose();

    [Benchmark(Baseline = true)]
    public void SmallEmpire() => _economy.Update();

    [Benchmark]
    public void HugeEmpire() => _economy.Update();

    private void Found(int hexes, int buildings)
    {
        _pilot = GamePilot.Start();
        _pilot.WaitForGame();
        // Read only after the wait, since the state hangs off the running game's static manager.
        _economy = MainManager.stateManager.ecoState;

        var world = MainManager.stateManager.worldState;
        for (var i = 0; i < hexes; i++)
        {
            // Rows of 100: hex 250 lies at (50, 2), and the 500 farms fill the first five rows.
            var (x, y) = (i % 100, i / 100);
            world.AddCP(x, y, 1);
            if (i < buildings)
            {
                world.AddBuilding(x, y, Buildings.FARM, 0);
                ((GeneratorBuildingModel)world.GetPlayerHex(x, y)!.buildingModel!).QueueOrder(ResourceType.WHEAT, 60);
            }
        }
    }
}
