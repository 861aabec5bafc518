namespace Vostrel.Game.UI.Screens;

/// <summary>Celebrates each level gained with a popup of its own.</summary>
public sealed class LevelUpScreen : PeriodUIScreen
{
    public override float Period() => 0.1f;

    public override bool Show(bool isOpening) => state.levelState.BehindOnInspectedLevel();

    public override IEnumerator Run()
    {
        yield return ShowPopup(store.levelPopup);

        if (++state.levelState.lastInspectedLevel == Levels.MAX_LEVEL)
        {
            yield return ShowPopup(store.maxLevelPopup);
        }
    }
}
