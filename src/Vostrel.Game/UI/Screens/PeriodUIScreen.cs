namespace Vostrel.Game.UI.Screens;

/// <summary>A screen that is offered again and again, with a least time between two showings.</summary>
public abstract class PeriodUIScreen : UIScreen
{
    private float lastShownTime;

    /// <summary>Seconds of game time.</summary>
    public abstract float Period();

    public bool PeriodOver() => Period() < GameTime.Now - lastShownTime;

    public void ResetTime() => lastShownTime = GameTime.Now;
}
