namespace Vostrel.Game.UI.Shell;

/// <summary>What lies open over the map. There is one at a time.</summary>
public enum Overlay
{
    NONE = 0,
    ADVISORS = 1,
    FIND_BUILDING = 2,
    RUN_OPTIONS = 3,
    ALERT = 4,
}
