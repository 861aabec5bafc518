/*
 * Carries the good and presents it with the line that goods share, marked new.
 */
namespace Vostrel.Game.Economics.Unlocks;

/// <summary>Brings a good into play.</summary>
public sealed class ResourceUnlock(ResourceType resource) : LevelUnlock
{
    public readonly ResourceType resource = resource;

    public override UnlockViewModel GetUnlockModel() => UnlockViewModel.ForGood(resource);
}
