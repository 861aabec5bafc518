namespace Vostrel.LocalServer.Geography;

/// <summary>The middle of a lakeside town of the invented geography: a good place for a new player to start.</summary>
public static class HomeTown
{
    public const double Latitude = 48.1;
    public const double Longitude = 14.3;
}
