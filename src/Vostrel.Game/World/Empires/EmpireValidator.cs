/*
 * Cleans a list of empire hexes in place, so that later code finds one hex per coordinate and a
 * model beside each known building. Validate walks the hexes and hands each to ValidateBuilding,
 * which passes generators on to ValidateOrders. Repairs come first and the OnAfterDeserialize
 * calls last, so those run on complete models.
 */
namespace Vostrel.Game.World.Empires;

/// <summary>Repairs an empire that came from a save or from the server, and brings its timers back to life.</summary>
internal static class EmpireValidator
{
    public static void Validate(List<PlayerHexModel> empire, string ownerId)
    {
        var seen = new HashSet<(int x, int y)>();
        // Add returns false for a coordinate it has seen, so of two hexes at (3, 4) the first in
        // the list stays.
        empire.RemoveAll(hex => hex == null || !seen.Add((hex.x, hex.y)));
        foreach (var hex in empire)
        {
            hex.ownerId = ownerId;
            hex.CP = Math.Max(hex.CP, 1);
            ValidateBuilding(hex);
        }
    }

    private static void ValidateBuilding(PlayerHexModel hex)
    {
        if (!hex.HasBuilding())
        {
            hex.ClearBuilding();
            return;
        }

        if (!Buildings.BuildingExists(hex.building))
        {
            Log.Error("[WorldState] Hex has unexistent building, removing");
            hex.ClearBuilding();
            return;
        }

        var info = Buildings.GetBuilding(hex.building)!;
        if (hex.buildingModel == null)
        {
            Log.Warning("[WorldState] Hex is missing buildingModel, generating");
            hex.buildingModel = info.GenerateModel();
        }

        if (hex.buildingModel is GeneratorBuildingModel generator)
        {
            ValidateOrders(generator, info as GeneratorBuildingInfo);
        }

        hex.buildingModel.OnAfterDeserialize();
    }

    private static void ValidateOrders(GeneratorBuildingModel generator, GeneratorBuildingInfo? info)
    {
        generator.orders ??= [];
        generator.orders.RemoveAll(order => order == null);
        if (generator.orders.Count == 0)
        {
            generator.orders.Add(new GeneratorBuildingOrderModel());
        }

        // EMPTY slots are exempt, as they need no output. One busy order that the building cannot
        // make clears the whole generator, and a null info has that effect for any busy order.
        var busy = generator.orders.Where(order => order.GetState() != GeneratorBuildingOrderModel.State.EMPTY);
        if (busy.Any(order => info?.GetOutputInfo(order.resource) == null))
        {
            generator.Clear();
        }

        generator.orders.ForEach(order => order.OnAfterDeserialize());
    }
}
