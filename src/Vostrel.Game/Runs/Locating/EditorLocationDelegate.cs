/*
 * Simulates a runner by turning the time since startTime into metres, and the metres into a point
 * on the current leg between two waypoints. Init chooses the first leg, Update moves on to the
 * next one, and the position is worked out anew at each read. GotoLocation overrides all this with
 * a fixed point.
 */
namespace Vostrel.Game.Runs.Locating;

/// <summary>A source for testing, which walks the main component's path again and again.</summary>
public sealed class EditorLocationDelegate : ILocationDelegate
{
    private int index;

    // Waypoints: x is the longitude, y the latitude, and z the metres along the path.
    private Vector3 currentStart;
    private Vector3 currentEnd;
    private float startTime;
    private bool _fixPosition;
    private float _fixLat;
    private float _fixLon;

    public override float lat => _fixPosition ? _fixLat : PositionOnPath.Y;

    public override float lon => _fixPosition ? _fixLon : PositionOnPath.X;

    public override float heading => 0;

    public override bool hasHeading => false;

    public override float horizontalAccuracy => 1;

    public override bool querying => true;

    public override bool isLocationEnabled => !(Consts.DEBUG && mainManager.simulateLackOfLocation);

    private static Vector3[] Waypoints => mainManager.currentPath.path;

    private float Travelled => mainManager.simulatedRunSpeed * (GameTime.Now - startTime);

    /// <summary>
    /// Interpolates by metres: on a leg from Z 100 to Z 150, 120 metres travelled gives 0.4 of the
    /// way.
    /// </summary>
    private Vector3 PositionOnPath =>
        currentStart + (currentEnd - currentStart) * ((Travelled - currentStart.Z) / (currentEnd.Z - currentStart.Z));

    public override void Init(Action success, Action failure)
    {
        startTime = 0;
        // The leg must be set before success is called, because a callback may read the position
        // at once.
        BeginLeg(0);
        success();
    }

    public override void Update()
    {
        if (currentEnd.Z >= Travelled)
            return;

        // Moves on one leg at most per call. Back at leg 0 the clock restarts, so the metres count
        // from zero again.
        BeginLeg((index + 1) % Waypoints.Length);
        if (index == 0)
            startTime = GameTime.Now;
    }

    /// <summary>Leaves the path for good.</summary>
    public override void GotoLocation(float latitude, float longitude) =>
        (_fixPosition, _fixLat, _fixLon) = (true, latitude, longitude);

    private void BeginLeg(int leg) =>
        (index, currentStart, currentEnd) = (leg, Waypoints[leg], Waypoints[(leg + 1) % Waypoints.Length]);
}
