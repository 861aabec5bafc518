namespace Vostrel.Game.World.Grid;

/// <summary>Distances between geographic positions, in single precision.</summary>
public static class LatLonMath
{
    internal const float METRES_PER_DEGREE = 110000.25f;
    private const float EARTH_RADIUS_KM = 6371f;
    private const float DEGREES_TO_RADIANS = 0.017453292f;

    /// <summary>Metres over a flat earth, scaled at the latitude of the first position.</summary>
    public static float LatLonDistance(float lat1, float lon1, float lat2, float lon2) =>
        LatLonDistance(lat1, lon1, CosDegrees(lat1), lat2, lon2);

    /// <summary>The same metres, with the scale of the first position's latitude (<see cref="CosDegrees"/>) worked out once for many.</summary>
    internal static float LatLonDistance(float lat1, float lon1, float scale1, float lat2, float lon2)
    {
        float north = lat1 - lat2;
        float east = (lon1 - lon2) * scale1;
        return MathF.Sqrt(north * north + east * east) * METRES_PER_DEGREE;
    }

    public static float CompensatedLatLonDistance(float lat1, float lon1, float lat2, float lon2) =>
        LatLonDistance(lat1, lon1, lat2, lon2);

    public static float CompensatedLatLonDistance(double lat1, double lon1, double lat2, double lon2) =>
        LatLonDistance((float)lat1, (float)lon1, (float)lat2, (float)lon2);

    /// <summary>Kilometres along the great circle.</summary>
    public static float LatLonDistancePrecise(float lat1, float lon1, float lat2, float lon2)
    {
        float sinLat = MathF.Sin((lat2 - lat1) * DEGREES_TO_RADIANS / 2);
        float sinLon = MathF.Sin((lon2 - lon1) * DEGREES_TO_RADIANS / 2);
        float a = sinLat * sinLat + MathF.Cos(lat1 * DEGREES_TO_RADIANS) * MathF.Cos(lat2 * DEGREES_TO_RADIANS) * sinLon * sinLon;
        return 2 * MathF.Atan2(MathF.Sqrt(a), MathF.Sqrt(MathF.Max(0, 1 - a))) * EARTH_RADIUS_KM;
    }

    // The last bit of a float cosine differs between platforms; the double cosine, rounded to float, does not.
    internal static float CosDegrees(float degrees) => (float)Math.Cos(degrees * MathF.PI / 180f);
}
