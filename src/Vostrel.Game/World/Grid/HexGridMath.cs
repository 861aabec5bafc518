namespace Vostrel.Game.World.Grid;

/// <summary>
/// The world-wide grid of pointy-top hexes: y counts rows north of the equator, x counts columns, and odd rows are
/// shifted east by half a column. Every step is single precision, because it decides which hex a place belongs to.
/// </summary>
public static class HexGridMath
{
    /// <summary>Centre to corner, in degrees.</summary>
    public const float HEX_RADIUS = 0.003f;

    /// <summary>Centre to side, which is half a column, in degrees of longitude.</summary>
    public const float SIDE_RADIUS = HEX_RADIUS * SIDE_RATIO;

    public const float CENTER_TO_MID_CORNER_Y = HEX_RADIUS * 0.5f;
    public const float LAT_ORIGIN = 0f;
    public const float LON_ORIGIN = 11.4f;
    public const float LAT_LINEAR_CORRECTION = 1.0000155f;

    /// <summary>Rows shrink to nothing at the poles, so positions beyond this latitude count as lying on it.</summary>
    public const float MAX_LATITUDE = 89f;

    private const float SIDE_RATIO = 0.8660254f;
    private const float ROW_TABLE_END = 80f;

    private static readonly (int dx, int dy)[] EvenRowNeighbours = [(0, 1), (1, 0), (0, -1), (-1, -1), (-1, 0), (-1, 1)];
    private static readonly (int dx, int dy)[] OddRowNeighbours = [(0, 1), (1, 1), (1, 0), (1, -1), (0, -1), (-1, 0)];

    private static readonly (int dx, int dy)[] EvenRowSecondNeighbours =
        [(0, -2), (1, -2), (1, -1), (2, 0), (1, 1), (1, 2), (0, 2), (-1, 2), (-2, 1), (-2, 0), (-2, -1), (-1, -2)];

    private static readonly (int dx, int dy)[] OddRowSecondNeighbours =
        [(0, -2), (1, -2), (2, -1), (2, 0), (2, 1), (1, 2), (0, 2), (-1, 2), (-1, 1), (-2, 0), (-1, -1), (-1, -2)];

    // The centres that the precise conversion tries, as rows north and half columns east. The earlier one wins a tie.
    private static readonly (int rows, int halfColumns)[] Candidates = [(1, -1), (1, 1), (0, -2), (0, 2), (-1, -1), (-1, 1)];

    private static float[]? preCalculatedYToLat;

    public delegate Point TypeToQRCallback<in T>(T element);

    public delegate T QRToTypeCallback<out T>(int q, int r);

    private static float[] RowLatitudes => preCalculatedYToLat ??= BuildRowTable();

    /// <summary>Builds the table of row latitudes now, so that the first conversion does not pay for it.</summary>
    public static void Initialize() => _ = RowLatitudes;

    public static float LatForY(int y)
    {
        float[] table = RowLatitudes;
        long row = Math.Abs((long)y);
        float lat = table[Math.Min(row, table.Length - 1)];
        for (long reached = table.Length - 1; reached < row && lat < MAX_LATITUDE; reached++)
        {
            lat = MathF.Min(NextRowLatitude(lat), MAX_LATITUDE);
        }

        return y < 0 ? -lat : lat;
    }

    public static float LonForXY(int x, int y)
    {
        float lon = LON_ORIGIN + SIDE_RADIUS * x * 2;
        return IsOddRow(y) ? lon + SIDE_RADIUS : lon;
    }

    public static void XYToLatLon(int x, int y, out float lat, out float lon)
    {
        lat = LatForY(y);
        lon = LonForXY(x, y);
    }

    /// <summary>The last row passed on the way from the equator to the latitude, which need not be the nearest.</summary>
    public static int yForLat(float lat)
    {
        lat = BoundLatitude(lat);
        return lat > 0 ? yForPositiveLat(lat) : -yForPositiveLat(-lat);
    }

    public static int xForYAtLon(int y, float lon)
    {
        RequireFinite(lon, nameof(lon));
        float column = (lon - LON_ORIGIN) / (SIDE_RADIUS + SIDE_RADIUS);
        return (int)MathF.Round(IsOddRow(y) ? column - 0.5f : column, MidpointRounding.ToEven);
    }

    /// <summary>A hex at or next to the position. Whatever captures or tests a hex uses <see cref="PreciseLatLonToXY"/>.</summary>
    public static void LatLonToXY(float lat, float lon, out int x, out int y)
    {
        y = yForLat(lat);
        x = xForYAtLon(y, lon);
    }

    /// <summary>The hex that holds the position: the rough hex, or its neighbour when that one's centre is nearer.</summary>
    public static void PreciseLatLonToXY(float lat, float lon, out int x, out int y)
    {
        LatLonToXY(lat, lon, out int roughX, out int roughY);
        XYToLatLon(roughX, roughY, out float centreLat, out float centreLon);
        float correctedLat = BoundLatitude(lat) * LAT_LINEAR_CORRECTION;
        float best = LatLonMath.LatLonDistance(centreLat, centreLon, correctedLat, lon);
        (x, y) = (roughX, roughY);

        foreach (var (rows, halfColumns) in Candidates)
        {
            // Rows are taken at their spacing on the equator. Correcting that would move land that players already own.
            float candidateLat = centreLat + rows * (1.5f * HEX_RADIUS);
            float distance = LatLonMath.LatLonDistance(candidateLat, centreLon + halfColumns * SIDE_RADIUS, correctedLat, lon);
            if (distance < best)
            {
                best = distance;
                x = roughX + ((halfColumns + (roughY & 1)) >> 1);
                y = roughY + rows;
            }
        }
    }

    /// <summary>Columns plus rows between two hexes: a cheap measure of nearness, not the number of steps.</summary>
    public static int GridDistance(int x1, int y1, int x2, int y2) => Math.Abs(x1 - x2) + Math.Abs(y1 - y2);

    public static IEnumerable<Point> GetNeighbours(int x, int y) =>
        Around(x, y, IsOddRow(y) ? OddRowNeighbours : EvenRowNeighbours);

    public static IEnumerable<Point> GetSecondNeighbours(int x, int y) =>
        Around(x, y, IsOddRow(y) ? OddRowSecondNeighbours : EvenRowSecondNeighbours);

    public static void xyToqr(int x, int y, out int q, out int r)
    {
        q = x - (y >> 1);
        r = y;
    }

    public static Point qrToxy(int q, int r) => new(q + (r >> 1), r);

    public static float sideRadiusForRadius(float r) => r * SIDE_RATIO;

    public static float centerToMidCornerYForRadius(float r) => r * 0.5f;

    /// <summary>The distinct hexes of a path in the order of their first visit, and the hexes that the path encloses.</summary>
    public static (List<Point> path, List<Point> enclosed) XYPathToXY(List<Point> xyPath) => YPathToX(xyPath, ToAxial, qrToxy);

    /// <summary><see cref="XYPathToXY"/> for any kind of element that converts to and from axial coordinates.</summary>
    public static (List<X> path, List<X> enclosed) YPathToX<Y, X>(
        List<Y> ypath, TypeToQRCallback<Y> typeToQRCallback, QRToTypeCallback<X> qrToTypeCallback)
    {
        var path = ypath.Select(element => typeToQRCallback(element)).Select(axial => (q: axial.x, r: axial.y)).Distinct().ToList();
        return (
            path.ConvertAll(hex => qrToTypeCallback(hex.q, hex.r)),
            LoopFill.Enclosed(path).Select(hex => qrToTypeCallback(hex.q, hex.r)).ToList());
    }

    private static Point ToAxial(Point hex)
    {
        xyToqr(hex.x, hex.y, out int q, out int r);
        return new Point(q, r);
    }

    private static bool IsOddRow(int y) => (y & 1) == 1;

    private static IEnumerable<Point> Around(int x, int y, (int dx, int dy)[] offsets)
    {
        foreach (var (dx, dy) in offsets)
        {
            yield return new Point(x + dx, y + dy);
        }
    }

    private static int yForPositiveLat(float lat)
    {
        float[] table = RowLatitudes;
        int low = 0;
        int high = table.Length - 1;
        while (low + 1 < high)
        {
            int middle = (low + high) / 2;
            if (lat < table[middle])
            {
                high = middle;
            }
            else
            {
                low = middle;
            }
        }

        return low;
    }

    private static float[] BuildRowTable()
    {
        var rows = new List<float>();
        for (float lat = LAT_ORIGIN; lat < ROW_TABLE_END; lat = NextRowLatitude(lat))
        {
            rows.Add(lat);
        }

        return [.. rows];
    }

    private static float NextRowLatitude(float lat) => lat + LatLonMath.CosDegrees(lat) * HEX_RADIUS * 1.5f;

    private static float BoundLatitude(float lat)
    {
        RequireFinite(lat, nameof(lat));
        return Math.Clamp(lat, -MAX_LATITUDE, MAX_LATITUDE);
    }

    private static void RequireFinite(float degrees, string name)
    {
        if (!float.IsFinite(degrees))
        {
            throw new ArgumentOutOfRangeException(name, degrees, "A position must be a finite number of degrees.");
        }
    }
}
