namespace Vostrel.Game.World;

// TODO: everything; it only reports that it has loaded.
/// <summary>The world and the player's empire.</summary>
public sealed class WorldState : State
{
    public override void Load(Action success, Action failure) => success();

    public List<HexModel> GetHexes() => [];

    public void ResetHex(int x, int y)
    {
    }

    public static int GENERATOR_SLOT_COST_1;
    public static int GENERATOR_SLOT_COST_2;
    public static int GENERATOR_SLOT_COST_3;
    public static int GENERATOR_SLOT_COST_4;
    public static int GENERATOR_SLOT_COST_5;
    public static int GENERATOR_SLOT_COST_6;
    public static int GENERATOR_SLOT_COST_7;
    public static int GENERATOR_SLOT_COST_8;
    public static int GENERATOR_SLOT_COST_9;
    private readonly List<PlayerHexModel> _empire = [];
    public List<PlayerHexModel> GetEmpire() => _empire;
    public HexModel? GetHex(int x, int y) => null;
    public PlayerHexModel? FindPlayerHex(Predicate<PlayerHexModel> predicate) => _empire.Find(predicate);
    public bool CanPurchaseBuilding(int building) => false;
}
