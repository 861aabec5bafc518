/*
 * Greets the player by their current title in lower case and offers coins worth four wool: at a
 * WoolValue of 5, the gift is 20.
 */
namespace Vostrel.Game.Settlement.Visits.Kinds;

/// <summary>The first villager that a player summons, who tells of castles.</summary>
public sealed class FTUEVillager5() : TutorialVillagerInfo(Art.art.ftueVillager5)
{
    protected override Petition Generate() => new(
        $"Another aspiring {state.accountState.GetTitle().ToLowerInvariant()}. Looking for glory? "
            + "See if you can capture a nearby castle... when you're ready, that is. Here's a little something that might help.",
        new VillagerChoice("Who let you in here?! Get out!"),
        new GainResourceChoice("I accept your gift", ResourceType.COIN, 4 * WoolValue));
}
