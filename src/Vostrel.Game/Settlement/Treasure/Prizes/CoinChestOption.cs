namespace Vostrel.Game.Settlement.Treasure.Prizes;

/// <summary>As many coins as so many gems are worth at the player's level.</summary>
public sealed class CoinChestOption(int weight, int gemValue, string quantity)
    : ChestOption(weight, Art.art.coinIcon, "pile of coins", quantity)
{
    public override ChestRollModel Generate(StateManager states) =>
        ChestRollModel.Of(ResourceType.COIN, states.levelState.GetLevelInfo().CoinPerGem() * gemValue);
}
