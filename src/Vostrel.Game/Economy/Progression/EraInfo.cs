namespace Vostrel.Game.Economics.Progression;

/// <summary>An age of history: a run of player levels.</summary>
public sealed class EraInfo(string name, Sprite icon, string? offerPackId = null, string? doubleOfferPackId = null)
{
    /// <summary>0 for the stone age.</summary>
    public int rank;

    public readonly string name = name;
    public readonly Sprite icon = icon;

    /// <summary>The shop product offered when the era begins, if any.</summary>
    public readonly string? offerPackId = offerPackId;

    /// <summary>The product offered instead to players in the double-price test.</summary>
    public readonly string? doubleOfferPackId = doubleOfferPackId;

    public string quote = "";
}
