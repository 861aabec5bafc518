/*
 * Wraps the platform's location service and compass, reading both afresh at each property access,
 * so Update has nothing to do. Init starts a routine that keeps trying until the service runs,
 * then switches the compass on and reports success.
 */
namespace Vostrel.Game.Runs.Locating;

/// <summary>Takes positions from the device's location service, and headings from its compass.</summary>
public sealed class MobileLocationDelegate : ILocationDelegate
{
    /// <summary>Seconds before each attempt to start the service.</summary>
    private const float ATTEMPT_DELAY = 2.5f;

    /// <summary>Seconds that one attempt waits for a service that is still initialising.</summary>
    private const int ATTEMPT_WAITS = 10;

    private readonly ILocationService service = Services.Get<ILocationService>();
    private readonly ICompass compass = Services.Get<ICompass>();
    private bool hasCompass;

    public override float lat => service.LastFix.Latitude;

    public override float lon => service.LastFix.Longitude;

    /// <summary>
    /// The compass counts clockwise and the base class anticlockwise, so 90 becomes -90; a reading
    /// of 0 still compares equal to 0.
    /// </summary>
    public override float heading => -compass.TrueHeading;

    public override bool hasHeading => hasCompass;

    public override float horizontalAccuracy => service.LastFix.HorizontalAccuracy;

    public override bool querying => service.Status == LocationStatus.Running;

    public override bool isLocationEnabled => service.IsEnabledByUser;

    public override void Init(Action success, Action failure) => mainManager.RunRoutine(StartService(success, failure));

    public override void Update()
    {
    }

    private IEnumerator StartService(Action success, Action? failure)
    {
        while (true)
        {
            yield return Wait.Seconds(ATTEMPT_DELAY);
            service.Start();
            // Stops waiting as soon as the status leaves Initializing, whether the service runs or
            // has failed.
            for (int waits = ATTEMPT_WAITS; waits > 0 && service.Status == LocationStatus.Initializing; waits--)
                yield return Wait.Seconds(1);

            if (querying)
                break;

            failure?.Invoke();
            // Cleared so that failure is reported once, while the attempts go on and may still end
            // in success.
            failure = null;
        }

        compass.IsEnabled = true;
        // Reads the property back, so the flag holds what the compass reports and not what was
        // asked of it.
        hasCompass = compass.IsEnabled;
        success();
    }
}
