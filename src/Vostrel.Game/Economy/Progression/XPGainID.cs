namespace Vostrel.Game.Economics.Progression;

/// <summary>The reason for a gain of experience. Analytics receives the name.</summary>
public enum XPGainID
{
    debug = 0,
    villager = 1,
    work_order = 2,
    building_unveiling = 3,
    excavation = 4,
    ruins = 5,
    run = 6,
    advisor = 7,
    resource = 8,
}
