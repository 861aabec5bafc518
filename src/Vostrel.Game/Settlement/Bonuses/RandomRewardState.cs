/*
 * Keeps the player's place in a repeating round of five gifts and decides what each one holds.
 * Claim shows an advert; once it has been watched, GiveReward picks the gift from the current step
 * and Advance moves on, starting the rest after the chest. Load and Save exchange the same Model
 * with the local save, and all the queries read from it.
 */
namespace Vostrel.Game.Settlement.Bonuses;

/// <summary>The stone circle: a gift for each advert watched, the fifth a chest, and then a day's rest.</summary>
public sealed class RandomRewardState : State
{
    public const int STEP_COUNT = 5;
    public const int CHEST_STEP = STEP_COUNT - 1;

    private const float FIRST_REWARD_GEM_VALUE = 2;

    /// <summary>A player who has come further than this needs no reminder.</summary>
    private const int LAST_ALERT_STEP = 1;

    private Model _model = new();
    private PlayerHexModel? _cacheStoneCircleHex;

    public override void Load(Action success, Action failure)
    {
        _model = LocalSave.save.GetRandomReward() ?? new Model();
        // A saved step outside 0 to 4 is pulled back into range, so that a star always matches it.
        _model.step = Math.Clamp(_model.step, 0, CHEST_STEP);
        success();
    }

    public override void Save() => LocalSave.save.CacheRandomReward(_model);

    public int GetStep() => _model.step;

    public bool IsChestSession() => _model.step >= CHEST_STEP;

    public bool UnderCooldown() => Cooldown() > 0;

    /// <summary>
    /// Seconds left of the rest. It turns negative once the moment has passed, so callers compare
    /// it with 0 instead of expecting it to stop there.
    /// </summary>
    public int Cooldown() => _model.nextAt - seconds;

    public void SignalInspect() => _model.inspectedSinceRefill = true;

    public bool ShowAlert() =>
        _model is { step: <= LAST_ALERT_STEP, inspectedSinceRefill: false }
        && !UnderCooldown()
        && GetStoneCircleHex() is { buildingModel.state: BuildingModel.State.READY };

    /// <summary>
    /// The remembered hex serves as long as the stone circle still stands on it. Otherwise the
    /// world is searched again, and while there is no circle the result is null and each call
    /// searches anew.
    /// </summary>
    public PlayerHexModel? GetStoneCircleHex() => _cacheStoneCircleHex is { building: Buildings.STONE_CIRCLE }
        ? _cacheStoneCircleHex
        : _cacheStoneCircleHex = state.worldState.FindBuiltHex(hex => hex.building == Buildings.STONE_CIRCLE);

    public ResourceInfo GetRandomResource() => AnyOf(state.levelState.GetResources().Concat(EconomyResources.GetSpecialists()));

    public ResourceInfo GetRandomFirstResource() => AnyOf(state.levelState.GetResources());

    /// <summary>Shows an advert and rewards it. While the circle rests, nothing happens and nobody is called back.</summary>
    public void Claim(Action<bool>? callback)
    {
        if (UnderCooldown())
        {
            return;
        }

        AdManager.ShowRewardedAd(HandleAdvert, AdManager.RANDOM_REWARD_PLACEMENT);

        void HandleAdvert(bool watched)
        {
            if (watched)
            {
                // The gift must come before Advance, because GiveReward reads the step that
                // Advance changes. An advert that was not watched leaves the step alone, but the
                // callback still hears false.
                GiveReward();
                Advance();
            }

            callback?.Invoke(watched);
        }
    }

    /// <summary>
    /// Gives each resource a random key and takes the smallest, which is an even draw. An empty
    /// list yields null, and the lumberjack's resource steps in.
    /// </summary>
    private static ResourceInfo AnyOf(IEnumerable<ResourceInfo> resources) =>
        resources.MinBy(_ => Rng.Value) ?? EconomyResources.GetResource(ResourceType.LUMBERJACK);

    private static void Give(ResourceInfo resource, int count) =>
        ResourceRewardPopupView.CreateResourceReward(resource.type, count, CoinEventType.random_reward, CoinEventID.random_reward);

    private void GiveReward()
    {
        if (IsChestSession())
        {
            ChestOpeningPopupController.Show(Chests.GetChest(Chests.STONE_CIRCLE), null);
        }
        else if (LocalSave.save.IsFirstTime(LocalSave.FIRST_RANDOM_REWARD))
        {
            var good = GetRandomFirstResource();
            // Rounds up so that the gift is worth at least 2 gems: at a gem value of 0.3, 2 / 0.3
            // is 6.67, which gives 7 pieces.
            Give(good, (int)MathF.Ceiling(FIRST_REWARD_GEM_VALUE / good.gemValue));
        }
        else if (Rng.Range(0, 3) > 0)
        {
            Give(GetRandomResource(), 1);
        }
        else
        {
            // Reached when the draw from 0, 1 and 2 gives 0, one time in three. The upper bound is
            // excluded, so the gift is 1 or 2 gems.
            ResourceRewardPopupView.CreateGemReward(Rng.Range(1, 3), GemEventType.ad, GemEventID.random_daily_reward);
        }
    }

    private void Advance()
    {
        // Has to be asked before the step moves: the chest's step 4 wraps to 0 below, and the rest
        // would then never start.
        if (IsChestSession())
        {
            _model.nextAt = seconds + TimerUtility.DAY;
        }

        _model.step = (_model.step + 1) % STEP_COUNT;
        _model.inspectedSinceRefill = false;
        state.MarkChanged();
    }

    /// <summary>The saved form.</summary>
    public sealed class Model
    {
        /// <summary>The next gift to claim, from 0.</summary>
        public int step;

        /// <summary>When the rest ends; 0 before the first.</summary>
        public int nextAt;

        /// <summary>The popup was opened since the last gift.</summary>
        public bool inspectedSinceRefill;
    }
}
