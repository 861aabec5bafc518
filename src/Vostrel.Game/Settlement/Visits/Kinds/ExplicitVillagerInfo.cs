namespace Vostrel.Game.Settlement.Visits.Kinds;

/// <summary>A villager who says and offers the same on every visit.</summary>
public sealed class ExplicitVillagerInfo(string dialogue, VillagerChoice leftChoice, VillagerChoice rightChoice) : VillagerInfo
{
    protected override Petition Generate() => new(dialogue, leftChoice, rightChoice);
}
