namespace Vostrel.Game.Settlement.Visits.Kinds;

/// <summary>The herald who stands in for an empty queue and offers to summon villagers at once.</summary>
public sealed class CountdownVillagerInfo : VillagerInfo
{
    private const int VILLAGERS_FOR_GEMS = 3;

    public static int GEM_REQUIRED = 6;

    public static int GemCost => GEM_REQUIRED;

    /// <summary>Adds one villager. The first that a player ever summons is the one who tells of castles.</summary>
    public static void SummonPremiumVillager(StateManager state)
    {
        var queue = state.villagerState;
        bool met = LocalSave.save.GetInt(LocalSave.PREMIUM_VILLAGER_SHOWN) == 1
            || queue.GetHistory().Any(villager => villager.id == Villagers.FTUE_5);
        if (!met)
        {
            LocalSave.save.SetInt(LocalSave.PREMIUM_VILLAGER_SHOWN, 1);
        }

        queue.AddVillager(met ? Villagers.RANDOM : Villagers.FTUE_5);
    }

    public override Sprite GetSprite() => Art.art.countdownVillager;

    protected override Petition Generate() => new("Summon villager", new GemForVillagerChoice(), new AdForVillagerChoice());

    /// <summary>Summons three villagers for gems.</summary>
    public sealed class GemForVillagerChoice() : VillagerChoice("Pay gems to summon villager", GemCost, store.gemIcon)
    {
        public override bool Choose(StateManager state)
        {
            if (!state.gemState.AffordsOrOffersShop(GemCost, "gem_for_visitor", "Buy more gems to summon a new villager"))
            {
                return false;
            }

            state.gemState.ReduceGemCount(GemCost, GemEventType.visitor, GemEventID.visitor_summon);
            for (int i = 0; i < VILLAGERS_FOR_GEMS; i++)
            {
                SummonPremiumVillager(state);
            }

            return true;
        }
    }

    /// <summary>Summons one villager for an advert, which counts against the day's allowance even when it fails.</summary>
    public sealed class AdForVillagerChoice() : VillagerChoice("")
    {
        public override bool Choose(StateManager state)
        {
            AdManager.ShowRewardedAd(HandleAdvertEnd, AdManager.VILLAGER_PLACEMENT);
            return true;

            void HandleAdvertEnd(bool success)
            {
                state.adState.RegisterAd();
                if (success)
                {
                    SummonPremiumVillager(state);
                }
            }
        }
    }
}
