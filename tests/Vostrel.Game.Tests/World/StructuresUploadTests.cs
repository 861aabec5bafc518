/*
 * Signs up, lays out five neighbouring hexes in a known order and reads the next structures upload
 * from the pilot's network record.
 */
using Vostrel.Pilot;

namespace Vostrel.Game.Tests.World;

/// <summary>What the server is sent of the buildings and objects on the player's land.</summary>
public sealed class StructuresUploadTests : WorldTest
{
    private const string Upload = "PUT /account.api/structures";

    [Fact]
    public void TheBuiltHexesAndTheBareOnesWithObjectsGoInTheEmpiresOrder()
    {
        SignUpError? result = null;
        State.SignUp("ada@example.com", "long enough", "Ada", error => result = error);
        pilot.WaitUntil(() => result != null);
        pilot.WaitForGame();
        LayLand();
        // The hexes are taken from 4 down to 0, so an upload sorted by coordinates would fail. Hex
        // 2 has nothing on it and is left out; hex 1 had a forest before its farm and is sent
        // once, as a generator.
        World.AddCP(X + 4, Y, 1);
        World.AddBuilding(X + 4, Y, Buildings.FARM, 0);
        Own(X + 3, Y, Foreigns.ROCK);
        Own(X + 2, Y);
        Own(X + 1, Y, Foreigns.FOREST);
        World.AddBuilding(X + 1, Y, Buildings.FARM, 0);
        Own(X, Y, Foreigns.ROCK);

        // Counted after the land is ready, so that an earlier upload is not mistaken for the one
        // awaited.
        int before = pilot.Network.Sent(Upload).Count;
        pilot.WaitUntil(() => pilot.Network.Sent(Upload).Count > before, seconds: 9);
        var sent = Json.Read<StructureCollectionResource>(pilot.Network.Sent(Upload)[^1].RequestText)!.structures!;
        Assert.Equal(
            [(4, StructureResource.StructureType.GENERATOR), (3, StructureResource.StructureType.FOREIGN),
                (1, StructureResource.StructureType.GENERATOR), (0, StructureResource.StructureType.FOREIGN)],
            sent.Where(structure => structure.y == Y && structure.x - X is >= 0 and < 5)
                .Select(structure => (structure.x - X, structure.GetStructureType())));
    }
}
