namespace Vostrel.Game.Runs.Records;

/// <summary>How the player moved during an activity.</summary>
public enum RunActivityType
{
    RUN,
    HANDICAP,
    WALK,
    CYCLE,
    STATIC,
}
