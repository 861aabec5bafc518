/*
 * Offers 10 coins through a reward on the right answer, while the left one sends the villager off
 * empty-handed.
 */
namespace Vostrel.Game.Settlement.Visits.Kinds;

/// <summary>Shows that villagers bring gifts.</summary>
public sealed class FTUEVillager1() : TutorialVillagerInfo(Art.art.ftueVillager1)
{
    protected override Petition Generate() => new(
        "I’m so excited! I know you’ll be a great leader. Please accept this gift",
        new VillagerChoice("No thanks"),
        new GainResourceChoice("Thank you", ResourceType.COIN, 10));
}
