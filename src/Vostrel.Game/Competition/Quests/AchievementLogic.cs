namespace Vostrel.Game.Competition.Quests;

/// <summary>The rules of a mission or a quest rank. One instance serves every model of its id, so it keeps no progress.</summary>
public abstract class AchievementLogic
{
    public abstract string id { get; }

    /// <summary>A bold title and a grey subtitle.</summary>
    public static string AdvisorText(string main, string secondary = "") => $"<b>{main}</b> <color=#898989>{secondary}";

    public abstract string Name(StateManager state, AchievementModel model);

    /// <summary>The line in the quests panel.</summary>
    public abstract string Description(StateManager state, AchievementModel model);

    /// <summary>Whether this may be handed out now.</summary>
    public virtual bool CanRun(StateManager state, IReadOnlyList<AchievementModel> past) => true;

    /// <summary>Above 0, favours this when an advisor draws from the pool.</summary>
    public virtual float Desirability(StateManager state) => 0;

    /// <summary>A model with its target and reward. The caller fills in its type, category and logic.</summary>
    public abstract AchievementModel Create(StateManager state, IReadOnlyList<AchievementModel> past);

    /// <summary>Works the progress out from the state of the game, for a logic that does more than count events.</summary>
    public virtual void UpdateProgress(StateManager state, AchievementModel model)
    {
    }

    public virtual void HandleEvent(StateManager state, AchievementModel model, AchievementEventModel? happening)
    {
        if (UpdatesOn(happening))
        {
            UpdateProgress(state, model);
        }
    }

    /// <summary>The events after which the progress is worked out anew.</summary>
    protected virtual bool UpdatesOn(AchievementEventModel? happening) => false;
}
