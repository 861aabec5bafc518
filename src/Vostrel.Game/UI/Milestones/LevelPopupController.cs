namespace Vostrel.Game.UI.Milestones;

/// <summary>Presents the first level that the player has reached and not yet seen.</summary>
public sealed class LevelPopupController : PopupController<LevelPopupView>
{
    protected override void Initialize()
    {
        var level = Levels.levels[Math.Min(state.levelState.lastInspectedLevel + 1, Levels.MAX_LEVEL)];
        view.Setup(level);
        view.eraButton.onClick += view.ShowLevelScreen;
        view.levelButton.onClick += End;
        if (level.IsEraStart())
            view.ShowEraScreen();
        else
            view.ShowLevelScreen();
    }
}
