namespace Vostrel.Game.Settlement.Treasure.Prizes;

/// <summary>One specialist.</summary>
public sealed class SpecialistChestOption(int weight, ResourceType specialist)
    : ResourceChestOption(weight, specialist, 1, Art.art.specialist, "specialist", "");
