namespace Vostrel.Game.UI.Shell;

/// <summary>What the screen is given over to.</summary>
public enum DisplayMode
{
    ONBOARDING = 0,
    NORMAL = 1,
    RUN = 2,
    OTHER_EMPIRE = 3,
    PLACE_BUILDING = 4,
    PRESTIGE = 5,
}
