/*
 * Looks the building up once at construction and presents it with its count, while cosmetic
 * buildings get a fixed high count and stay out of the level-up popup.
 */
namespace Vostrel.Game.Economics.Unlocks;

/// <summary>Allows more copies of a building.</summary>
public sealed class BuildingUnlock : LevelUnlock
{
    private const int UnlimitedCopies = 10000;

    public readonly int building;
    public readonly int count;

    /// <summary>No earlier level allowed a copy.</summary>
    public bool isNew;

    private readonly BuildingInfo info;

    public BuildingUnlock(int building, int count)
    {
        this.building = building;
        info = Buildings.GetBuilding(building);
        // The count passed in is ignored for a cosmetic building: 3 becomes 10000, and stays 3 for
        // others.
        this.count = info is CosmeticBuildingInfo ? UnlimitedCopies : count;
    }

    public override bool ShowUnlock() => info is not CosmeticBuildingInfo;

    public override UnlockViewModel GetUnlockModel() => new()
    {
        sprite = info.GetSprite(0),
        text = $"+{count} {info.name}",
        isNew = isNew,
        wonder = info is WonderBuildingInfo ? building : 0,
    };
}
