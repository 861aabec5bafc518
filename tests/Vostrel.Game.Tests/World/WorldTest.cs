using Vostrel.Pilot;

namespace Vostrel.Game.Tests.World;

/// <summary>A running game past its tutorial, in which a test lays out land by hand, far from where the map is looking.</summary>
public abstract class WorldTest : IDisposable
{
    /// <summary>The middle of the tile that <see cref="LayLand()"/> places.</summary>
    protected const int X = 40, Y = 40;

    protected static readonly TileModel Tile = new(2, 2);

    protected readonly GamePilot pilot = GamePilot.Start(new()
    {
        BeforeLaunch = _ => LocalSave.save.CacheTutorialFlags([.. TutorialList.GetFlags()]),
    });

    protected WorldTest() => pilot.WaitForGame();

    protected static StateManager State => MainManager.stateManager;

    protected static WorldState World => State.worldState;

    protected static int Now => MainManager.clockManager.seconds;

    protected static int Gems => State.gemState.gemCount;

    public void Dispose()
    {
        pilot.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void LayLand() => LayLand(Tile);

    protected static void LayLand(TileModel tile)
    {
        var grid = new HexModel[TileModel.SIZE, TileModel.SIZE];
        for (int i = 0; i < TileModel.HEX_COUNT; i++)
        {
            var (column, row) = Math.DivRem(i, TileModel.SIZE);
            grid[column, row] = HexModel.CreateHex(tile.minX + column, tile.minY + row, TerrainType.Plains);
        }

        World.SetWorldHexesInHexTile(TileModel.SIZE, tile.tileX, tile.tileY, grid);
    }

    /// <summary>Makes a loaded hex the player's, with this kind of object on it or none.</summary>
    protected static HexModel Own(int x, int y, int? foreign = null)
    {
        World.AddCP(x, y, 1);
        return Put(x, y, foreign);
    }

    protected static HexModel Put(int x, int y, int? foreign)
    {
        var hex = World.GetHex(x, y)!;
        hex.foreignHex = foreign is { } id ? new ForeignGenerator().Create(hex, id) : null;
        return hex;
    }

    protected static RunSummaryModel RunThrough(params (int x, int y)[] hexes) =>
        new() { hexPath = [.. hexes.Select(hex => new RunHexModel(hex.x, hex.y, 0, 0))] };

    protected static void SetGems(int count)
    {
        State.gemState.ReduceGemCount(Gems, GemEventType.rush, GemEventID.rush_resource);
        State.gemState.IncreaseGemCount(count, GemEventType.ad, GemEventID.random_daily_reward);
    }

    protected void Restart()
    {
        pilot.Restart();
        pilot.WaitForGame();
    }
}
