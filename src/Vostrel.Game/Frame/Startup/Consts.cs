/*
 * Holds the build flavour and version as static state, filled by Initialize from
 * MainManager.OnCreate before the managers are created, beside fixed numbers for the map.
 */
namespace Vostrel.Game.Frame.Startup;

/// <summary>Facts about this build, written once as the app starts.</summary>
public static class Consts
{
    public static bool DEBUG { get; private set; }
    /// <summary>
    /// Derived from DEBUG, so it already reads true before Initialize has run.
    /// </summary>
    public static bool RELEASE => !DEBUG;

    public static int versionMajor { get; private set; }
    public static int versionMinor { get; private set; }
    public static int versionPatch { get; private set; }
    public static string versionString { get; private set; } = "";

    public static void Initialize(BuildType buildType, VersionModel version)
    {
        // Any value other than BuildType.DEBUG counts as release.
        DEBUG = buildType == BuildType.DEBUG;
        versionMajor = version.major;
        versionMinor = version.minor;
        versionPatch = version.patch;
        versionString = version.ToString();
    }

    /// <summary>Constants of the map.</summary>
    public static class Map
    {
        public const float MIN_DETAIL_ZOOM = 12f;

        /// <summary>Hexes along each side of a tile.</summary>
        public const int HEX_TILE_SIZE = 16;

        /// <summary>
        /// The three depths differ so that the layers do not coincide; places lie across zero from
        /// roads and water.
        /// </summary>
        public const float ROADS_Z = -0.02f;
        public const float WATER_Z = -0.01f;
        public const float PLACES_Z = 0.01f;

        public static bool USE_ROAD_WATER_MESHES => true;
    }
}
