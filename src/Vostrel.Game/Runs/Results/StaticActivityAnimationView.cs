/*
 * Shows one picture and one line of text for a while, then removes itself. Show creates the view
 * and returns the routine of Setup, which uses Pick to choose the message from the run and the
 * state of its first hex. The caller has to run that routine for anything to be filled in.
 */
namespace Vostrel.Game.Runs.Results;

/// <summary>Says what came of a visit to one hex, which has no result pages.</summary>
public sealed class StaticActivityAnimationView : VostrelBehaviour
{
    private static readonly AnimationData hexCaptured = new("hexIcon", "Hex Captured");
    private static readonly AnimationData hexVisited = new("popIcon", "Hex Visited");
    private static readonly AnimationData banditCampFound = new("banditCamp", "Bandit Camp Found");
    private static readonly AnimationData warriorsAttack = new("swordsIcon", "Warriors Attack");
    private static readonly AnimationData castleReinforced = new("castleIcon", "Castle Reinforced");

    /// <summary>Seconds.</summary>
    public float duration = 5.5f;

    private Element stage = null!;
    private Label descriptionText = null!;

    /// <summary>
    /// The view is created at once, but Setup is an iterator, so its body starts only when the
    /// returned routine is first advanced.
    /// </summary>
    public static IEnumerator Show(RunSummaryModel run) => store.staticActivityAnimation.Instantiate(uiManager.uiGO).Setup(run);

    public IEnumerator Setup(RunSummaryModel run)
    {
        var animation = Pick(run);
        stage.Add(new Emblem(SpriteLibrary.Get(animation.picture), 128));
        descriptionText.Text = animation.description;

        // The view ends itself, because a player reset would end this routine first.
        yield return RunAfter(duration, Node.Destroy);
    }

    protected override Node Build() => new Box(Palette.Ink.WithAlpha(0.6f))
    {
        new Column(spacing: 48, Align.Center, Align.Center)
        {
            (stage = new Element()),
            (descriptionText = new Label(TextStyle.Display with { Color = Color.White })),
        },
    }.Stretched().Padded(16);

    /// <summary>
    /// The order of the tests is the order of precedence: a bandit camp hides a conquest, and a
    /// conquest hides a reinforcement.
    /// </summary>
    private static AnimationData Pick(RunSummaryModel run)
    {
        // Only the first point of the path is looked at. A null or empty path, or a point with no
        // known hex, falls back to the capture message.
        if (run.hexPath is not [var first, ..] || state.worldState.GetHex(first.x, first.y) is not { } hex)
            return hexCaptured;
        if (hex.foreignHex?.id == Foreigns.BANDIT_CAMP)
            return banditCampFound;
        if (run.GetEconomy().ConqueredCastles() > 0)
            return warriorsAttack;
        // A castle without an owner name is ruled out before the names are compared.
        if (hex.castle?.ownerName is { Length: > 0 } owner && owner == state.accountState.GetUsername())
            return castleReinforced;
        return run.GetEconomy().GetPopulationGain() > 0 ? hexVisited : hexCaptured;
    }

    private sealed record AnimationData(string picture, string description);
}
