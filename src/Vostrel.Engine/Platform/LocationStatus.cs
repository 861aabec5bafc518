namespace Vostrel.Engine.Platform;

/// <summary>How far the <see cref="ILocationService"/> has come.</summary>
public enum LocationStatus
{
    Stopped,
    Initializing,
    Running,
    Failed,
}
