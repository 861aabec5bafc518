/*
 * Asks for coins and gives experience for them, from FIRST_LEVEL onwards. The sum follows
 * AverageCoinValue but has a floor.
 */
namespace Vostrel.Game.Settlement.Visits.Kinds;

/// <summary>Collects for a good cause, which earns experience.</summary>
public sealed class CoinForExperienceVillagerInfo : VillagerInfo
{
    private const int FIRST_LEVEL = 4;
    private const int SMALLEST_DONATION = 30;
    private const int COINS_PER_EXPERIENCE = 3;

    private readonly string[] _dialogues =
    [
        "Charity starts at home, my liege. Poverty is becoming a real issue in the capital.",
        "Greetings, my liege. Would you be willing to fund some research I'm working on?",
    ];

    public override bool CanExecute(StateManager state) => state.levelState.GetLevel() >= FIRST_LEVEL;

    public override float Weight(StateManager state) => OCCASIONAL_WEIGHT;

    protected override Petition Generate()
    {
        // An average of 100 asks for 50 coins and earns 50 / 3 = 16 experience, rounded down; an
        // average of 40 gives 20, which is raised to 30 and earns 10.
        int coins = Math.Max(AverageCoinValue / 2, SMALLEST_DONATION);
        return new Petition(
            _dialogues[currentSeed % _dialogues.Length],
            new VillagerChoice("No"),
            TradeResourceChoice.CreateExperience("Here you go", coins, ResourceType.COIN, coins / COINS_PER_EXPERIENCE));
    }
}
