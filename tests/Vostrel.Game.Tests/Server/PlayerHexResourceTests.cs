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
}
