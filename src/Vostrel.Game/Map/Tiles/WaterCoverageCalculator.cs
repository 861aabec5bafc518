namespace Vostrel.Game.Maps.Tiles;

/// <summary>Measures how much of a hex is under water.</summary>
public static class WaterCoverageCalculator
{
    private const float RADIUS = HexGridMath.HEX_RADIUS / 360f;
    private const float HEX_AREA = RADIUS * RADIUS * 2.598076f;

    /// <summary>Twice the covered fraction: open sea gives 2. The thresholds for coast and water are set to this scale.</summary>
    public static float Calculate(IReadOnlyList<SerializableVector2> waterVerticesList, IReadOnlyList<int> waterTrianglesList)
    {
        float doubledArea = 0;
        for (int i = 0; i + 2 < waterTrianglesList.Count; i += 3)
        {
            var a = waterVerticesList[waterTrianglesList[i]];
            var b = waterVerticesList[waterTrianglesList[i + 1]];
            var c = waterVerticesList[waterTrianglesList[i + 2]];
            doubledArea += MathF.Abs((b.x - a.x) * (c.y - a.y) - (c.x - a.x) * (b.y - a.y));
        }

        return doubledArea / HEX_AREA;
    }
}
