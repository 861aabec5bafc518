namespace Vostrel.Game.Settlement.Upgrades;

// TODO: all but the members that others already use.
/// <summary>The upgrade of the stronghold's storage.</summary>
public sealed record UpgradeStoragePopupViewDelegate(int x, int y);
