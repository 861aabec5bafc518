namespace Vostrel.Game.Runs.Recording;

/// <summary>What a submitted run does for the buildings that it passed.</summary>
public enum RunBoost
{
    NONE = 0,
    NORMAL = 1,
    SUPER = 2,
}
