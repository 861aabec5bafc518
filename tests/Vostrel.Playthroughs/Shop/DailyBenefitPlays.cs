/*
 * Taps two granted wonders at chosen hours of the play and compares the gems and specialists
 * gained each time, which tells a benefit that renews at midnight from one that renews a full day
 * after it was last taken.
 */
using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Shop;

public sealed class DailyBenefitPlays : Playthrough
{
    private static int Specialists => EconomyResources.GetSpecialists().Sum(info => Stock(info.type));

    [Fact]
    public void ThePyramidPaysOnceADayFromMidnightAndTheTombADayAfterItLastDid()
    {
        Assert.False(State.subscriptionState.CanCollectGems || State.subscriptionState.CanCollectSpecialist);
        HexModel[] wonders = [GrantBuilding(Buildings.PYRAMID), GrantBuilding(Buildings.TOMB_OF_MAUSOLUS)];

        Assert.Equal((10, 1), Collect());
        Assert.Equal((0, 0), Collect());

        // The play began at nine in the morning.
        pilot.Skip(TimeSpan.FromHours(15));
        Assert.Equal((10, 0), Collect());
        // 15 + 9 = 24 hours after the first collection: the specialist is due again, while the
        // gems were already taken at midnight.
        pilot.Skip(TimeSpan.FromHours(9));
        Assert.Equal((0, 1), Collect());

        (int, int) Collect()
        {
            DismissScreens();
            var (gems, specialists) = (Gems, Specialists);
            foreach (var wonder in wonders)
            {
                TapHex(wonder);
                State.uiState.DeselectHex();
                DismissScreens();
            }

            OwedGrant.SettleAll();
            return (Gems - gems, Specialists - specialists);
        }
    }
}
