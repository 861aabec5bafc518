/*
 * Carries one gain of experience: Launch starts a badge holding an equal payout, and Credit adds
 * the amount to the level state.
 */
namespace Vostrel.Game.Economics.Rewards;

/// <summary>Experience on its way to the player.</summary>
public sealed record ExperiencePayout(int Count, XPGainType GainType, XPGainID GainId) : Payout
{
    public override void Launch() => ResourceRewardPopupView.CreateExperienceReward(Count, GainType, GainId);

    public override void Credit(StateManager state) => state.levelState.AddExperience(Count, GainType, GainId);
}
