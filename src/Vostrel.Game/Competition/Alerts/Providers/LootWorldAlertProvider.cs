namespace Vostrel.Game.Competition.Alerts.Providers;

/// <summary>Things of one kind on the map that are ready to be opened.</summary>
public sealed class LootWorldAlertProvider(ForeignInfo kind) : WorldAlertProvider
{
    protected override string GetDescription() => kind.name + (kind.excavatable ? " cleared" : " ready");

    protected override string GetName() => "Loot_" + kind.name;

    protected override bool ValidHex(HexModel hex) =>
        hex.foreignHex is { } foreign && foreign.id == kind.id && (foreign.readyToCollect || foreign.readyToExcavate);
}
