namespace Vostrel.Game.World.Neighbours;

/// <summary>A make-believe empire next door, whose ruler and place follow from the clock, and who now and then has a gift.</summary>
public sealed class NeighbourState : State
{
    /// <summary>Seconds that one ruler reigns, and seconds between two gifts.</summary>
    public const int COOLDOWN = 14400;

    /// <summary>The most columns, and rows, between the player's settlement and the neighbour's.</summary>
    private const int MAX_DISTANCE = 5;

    private static readonly string[] FAKE_NAMES =
    [
        "Cleopacer",
        "Julius Stridar",
        "Charlemile",
        "Joan of Jog",
        "Ramblesses II",
        "Nefertreki",
        "Hikerabi",
    ];

    public override void Load(Action success, Action failure) => success();

    public int GetCurrentCycleIdx() => seconds / COOLDOWN % FAKE_NAMES.Length;

    public string GetFakeNeighbourName() => FAKE_NAMES[GetCurrentCycleIdx()];

    /// <summary>The hex around which the neighbour's empire lies, the same for as long as one ruler reigns.</summary>
    public void GetFakeNeighbourLocation(ref int x, ref int y)
    {
        if (state.worldState.FindBuiltHex(hex => hex.building == Buildings.SETTLEMENT) is { } settlement)
        {
            (x, y) = (settlement.x, settlement.y);
        }
        else
        {
            HexGridMath.LatLonToXY(locationManager.lat, locationManager.lon, out x, out y);
        }

        var dice = new RandomGenerator(GetCurrentCycleIdx());
        x += dice.Range(-MAX_DISTANCE, MAX_DISTANCE);
        y += dice.Range(-MAX_DISTANCE, MAX_DISTANCE);
    }

    public bool CanCollectGift() => seconds > LocalSave.save.GetInt(LocalSave.LAST_NEIGHBOUR_GIFT_AT) + COOLDOWN;

    public bool CollectGift()
    {
        if (!CanCollectGift())
        {
            return false;
        }

        GetReward();
        LocalSave.save.SetInt(LocalSave.LAST_NEIGHBOUR_GIFT_AT, seconds);
        return true;
    }

    /// <summary>One of the goods of the player's level, or a specialist.</summary>
    public ResourceInfo GetRandomResource() =>
        state.levelState.GetResources().Concat(EconomyResources.GetSpecialists()).MinBy(_ => Rng.Value)
        ?? EconomyResources.GetResource(ResourceType.LUMBERJACK);

    /// <summary>Grants a gift, due or not: one time in three a gem or two, otherwise one unit of a resource.</summary>
    public void GetReward()
    {
        if (Rng.Range(0, 3) == 0)
        {
            ResourceRewardPopupView.CreateGemReward(Rng.Range(1, 3), GemEventType.ad, GemEventID.random_daily_reward, null);
        }
        else
        {
            var resource = GetRandomResource().type;
            ResourceRewardPopupView.CreateResourceReward(resource, 1, CoinEventType.random_reward, CoinEventID.random_reward);
        }
    }
}
