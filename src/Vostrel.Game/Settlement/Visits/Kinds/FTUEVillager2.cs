/*
 * Buys 1 wool for WoolValue coins; if the player has no wool, accepting leaves the villager
 * waiting.
 */
namespace Vostrel.Game.Settlement.Visits.Kinds;

/// <summary>Shows that villagers trade.</summary>
public sealed class FTUEVillager2() : TutorialVillagerInfo(Art.art.ftueVillager2)
{
    protected override Petition Generate() => new(
        "I see we now have a sheep pen! Can I buy some wool?",
        new VillagerChoice("No, sorry"),
        TradeResourceChoice.CreateResource("Yes", 1, ResourceType.WOOL, WoolValue, ResourceType.COIN));
}
