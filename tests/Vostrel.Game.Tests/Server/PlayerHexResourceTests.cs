using System.Globalization;

namespace Vostrel.Game.Tests.Server;

public sealed class PlayerHexResourceTests
{
    /// <summary>An upload of years makes a record of each hex: the bare land's texts are the same text, not one each.</summary>
    [Fact]
    public void RecordsOfHexesShareTheirTextsAndSayTheirNumbers()
    {
        var first = PlayerHexResource.FromPlayerHexModel(new PlayerHexModel { x = 1, building = 0, district = -1, CP = 1 });
        var second = PlayerHexResource.FromPlayerHexModel(new PlayerHexModel { x = 2, building = 0, district = -1, CP = 1 });
        Assert.Same(first.districtType, second.districtType);

        foreach (int number in new[] { -1, 0, 221, 1023, 1024, 70_000, -2 })
        {
            var hex = PlayerHexResource.FromPlayerHexModel(new PlayerHexModel { building = number, district = number });
            Assert.Equal((number.ToString(CultureInfo.InvariantCulture), number.ToString(CultureInfo.InvariantCulture)), (hex.buildingType, hex.districtType));
        }
    }

    /// <summary>
    /// An upload writes its empire straight from the copy's numbers: the account's bytes are those that the records of the
    /// same hexes write, whatever the numbers.
    /// </summary>
    [Fact]
    public void AnAccountWritesItsEmpireFromTheNumbersAsFromTheirRecords()
    {
        EmpireCopy.Numbers[] hexes =
        [
            new(0, 0, 0, -1, 1),
            new(-17, 23, 221, 0, 1_000_000),
            new(int.MinValue, int.MaxValue, 1024, 1023, 0),
            new(5, -5, 70_000, -2, -3),
            new(1, 2, int.MaxValue, int.MinValue, int.MinValue),
        ];
        var account = new AccountResource
        {
            email = null,
            username = "Ada \"Å\" \\ <b>",
            era = "3",
            lastHeartAt = long.MinValue,
            bannerSigil = null,
            flags = [new FlagResource { key = "pace", value = "1.5" }],
            districts = [new DistrictResource { type = "2", workers = 3 }],
            playerHexes = [new PlayerHexResource { x = 9, buildingType = "9", districtType = "9" }],
        };

        var written = account.Write(hexes);
        account.playerHexes = [.. hexes.Select(hex => PlayerHexResource.FromPlayerHexModel(
            new PlayerHexModel { x = hex.x, y = hex.y, building = hex.building, district = hex.district, CP = hex.CP }))];
        Assert.Equal(Json.WriteUtf8(account), written);
        Assert.Equal(Json.WriteUtf8(new AccountResource()), new AccountResource().Write([]));
    }
}
