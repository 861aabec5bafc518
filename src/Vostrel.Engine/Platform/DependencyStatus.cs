namespace Vostrel.Engine.Platform;

/// <summary>Whether a device has what a service needs.</summary>
public enum DependencyStatus
{
    Available,
    Unavailable,
}
