namespace Vostrel.Game.Tutorial.Steps;

/// <summary>The flags of the account that matter outside the tutorial.</summary>
public static class TutorialFlags
{
    /// <summary>The opening slideshow has been seen.</summary>
    public const int OPENING_DONE = TutorialStepID.FTUE_OPENING;

    /// <summary>The first-time experience is over, and the whole game is open.</summary>
    public const int FTUE_DONE = TutorialStepID.EMPEROR_INTRODUCTION;

    /// <summary>The player has met the villagers, after which the daily bonus is offered.</summary>
    public const int VILLAGERS_MET = TutorialStepID.VILLAGER_INTRODUCTION;
}
