/*
 * Carries the good to withdraw and stays out of the level-up popup, though it can still present
 * itself.
 */
namespace Vostrel.Game.Economics.Unlocks;

/// <summary>Takes a good out of play.</summary>
public sealed class ResourceDepreciation(ResourceType resource) : LevelUnlock
{
    public readonly ResourceType resource = resource;

    public override bool ShowUnlock() => false;

    public override UnlockViewModel GetUnlockModel() => UnlockViewModel.ForGood(resource);
}
