namespace Vostrel.Game.Settlement.Bonuses;

/// <summary>Offers the daily bonus when the game starts. One that falls due during play waits for the next start.</summary>
public sealed class DailyBonusScreen : UIScreen
{
    public override bool Show(bool isOpening) => isOpening && state.dailyBonusState.HasDailyBonus();

    public override IEnumerator Run() => ShowPopup(store.dailyBonusPopup);
}
