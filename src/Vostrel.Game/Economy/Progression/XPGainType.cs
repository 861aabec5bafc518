namespace Vostrel.Game.Economics.Progression;

/// <summary>The category of a gain of experience. Analytics receives the name.</summary>
public enum XPGainType
{
    debug = 0,
    villager = 1,
    work_order = 2,
    map = 3,
    run = 4,
    advisor = 5,
}
