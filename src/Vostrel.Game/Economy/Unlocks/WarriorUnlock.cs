/*
 * Looks the warrior up by rank whenever a model is asked for, and shows it as new at three-quarter
 * scale.
 */
namespace Vostrel.Game.Economics.Unlocks;

/// <summary>Lets the barracks train a stronger warrior.</summary>
public sealed class WarriorUnlock(int rank) : LevelUnlock
{
    public readonly int rank = rank;

    public override UnlockViewModel GetUnlockModel()
    {
        var warrior = Warriors.GetWarrior(rank);
        return new UnlockViewModel { sprite = warrior.sprite, text = warrior.name, isNew = true, scaleIcon = 0.75f };
    }
}
