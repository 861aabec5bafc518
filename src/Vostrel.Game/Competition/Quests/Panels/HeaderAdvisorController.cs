/*
 * Binds one advisor to one row of the panel. The constructor fills in the name and icon and
 * listens for the claim button, while ResetAchievement fills in the mission and has to be called
 * again whenever the progress should be redrawn. A claim ends by calling it, which brings up the
 * next mission.
 */
namespace Vostrel.Game.Competition.Quests.Panels;

/// <summary>Shows an advisor's mission in a row of the quests panel, and claims it.</summary>
public sealed class HeaderAdvisorController : VostrelObject
{
    private readonly HeaderAdvisorView _view;
    private readonly string _advisor;

    public HeaderAdvisorController(HeaderAdvisorView view, string advisor)
    {
        _view = view;
        _advisor = advisor;

        var info = Achievements.GetAdvisorInfo(advisor);
        // An id without an entry still gets a row, with a general name and no icon.
        view.advisorNameText.Text = info?.name ?? "advisor";
        view.advisorIcon.Sprite = info?.icon;
        view.claimButton.onClick += HandleClaim;
    }

    public void ResetAchievement()
    {
        var mission = state.achievementState.GetAchievement(_advisor);
        _view.statusRow.Active = mission != null;
        if (mission == null)
        {
            _view.descriptionText.Text = "Come back later";
            return;
        }

        _view.descriptionText.Text = mission.logic.Description(state, mission);
        // The bar and the claim button exclude each other, so only a finished mission offers the
        // button.
        _view.progressBar.Active = !mission.finished;
        _view.claimButton.Active = mission.finished;
        _view.progressText.Text = $"{mission.intCurrentProgress}/{mission.intTargetProgress}";
        // Without the cast to float, 3 of 4 would divide to 0 instead of 0.75.
        _view.progressBar.Value = (float)mission.intCurrentProgress / mission.intTargetProgress;
        _view.reward.Label.Text = mission.reward.text;
        _view.reward.Icon.Sprite = mission.reward.sprite;
    }

    private void HandleClaim()
    {
        // The claim comes before the reward, so a refused claim pays nothing.
        if (state.achievementState.GetAchievement(_advisor) is not { } mission || !state.achievementState.ClaimReward(mission))
        {
            Log.Error("[HeaderAdvisorView] Failed to claim");
            return;
        }

        // The state already holds the next mission here, but this variable still refers to the
        // claimed one, whose title and reward are wanted.
        Analytics.Track("Quest_Claim_" + _advisor, new() { ["Quest_Title"] = mission.logic.id });
        mission.reward.GiveReward();
        ResetAchievement();
    }
}
