namespace Vostrel.Game.Settlement.Visits.Kinds;

/// <summary>A villager's line, in which "{0}" stands for a resource, and the labels for accepting and refusing.</summary>
public sealed record DialogueModel(string dialogue, string positive, string negative)
{
    /// <summary>The line with its plain refusal and the given acceptance.</summary>
    public Petition Offering(VillagerChoice acceptance, ResourceInfo? subject = null) =>
        new(dialogue.Replace("{0}", subject?.name, StringComparison.Ordinal), new VillagerChoice(negative), acceptance);
}
