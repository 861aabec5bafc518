namespace Vostrel.Game.Runs.Locating;

// TODO: everything; it only reports that it is ready.
/// <summary>Follows the player's position.</summary>
public sealed class LocationManager : BaseManager
{
    public override void Init(Action onInit) => onInit();

    public float lat => 51.5f;

    public float lon => -0.12f;

    public bool initialized => true;

    public bool isLocationEnabled => true;
}
