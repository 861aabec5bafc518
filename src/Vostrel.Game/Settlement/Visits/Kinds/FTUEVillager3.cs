namespace Vostrel.Game.Settlement.Visits.Kinds;

/// <summary>Shows that both answers may be worth something.</summary>
public sealed class FTUEVillager3() : TutorialVillagerInfo(Art.art.ftueVillager3)
{
    protected override Petition Generate() => new(
        "Whilst hunting, we found a gem. What would you like to do with it?",
        new GainResourceChoice("Sell it", ResourceType.COIN, 10),
        new GainGemChoice("Keep it", 1));
}
