namespace Vostrel.Game.Competition.Quests.Panels;

/// <summary>The quests panel: each advisor's mission, over the dimmed map. Its parent covers the canvas.</summary>
public sealed class HeaderAdvisorsView : VostrelBehaviour
{
    private Element mainGO = null!;
    private ScrollView container = null!;
    private List<HeaderAdvisorController>? _advisors;

    public void Show()
    {
        _advisors ??= [.. Achievements.ADVISORS.Select(AddRow)];
        AchievementState.TriggerEvent(new UpdateAchievementEventModel());
        _advisors.ForEach(row => row.ResetAchievement());
        mainGO.Active = true;
        Analytics.TrackScreen("Quests");
    }

    public void Hide() => mainGO.Active = false;

    protected override Node Build()
    {
        var sheet = new Sheet("QUESTS") { (container = new ScrollView()), new CloseButton(HandleCloseClick) };
        sheet.Body.Padding = 10;

        // The resource bar stays in sight, for the reward to fly to, and so does the footer.
        sheet.Margin = new Insets(12, 72, 12, 72);
        return mainGO = new Element
        {
            new Button(HandleCloseClick) { Color = Palette.Ink.WithAlpha(0.45f), PressedScale = 1 }.Stretched(),
            sheet,
        }.Stretched().Hidden();
    }

    private static void HandleCloseClick() => state.uiState.HideOverlay();

    private HeaderAdvisorController AddRow(string advisor) => new(container.AddView(new HeaderAdvisorView()), advisor);
}
