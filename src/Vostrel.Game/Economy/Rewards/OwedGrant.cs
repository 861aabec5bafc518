namespace Vostrel.Game.Economics.Rewards;

/// <summary>Something the player has earned or paid for, and receives once an animation has played.</summary>
/// <remarks>
/// The animation calls <see cref="Pay"/> when it ends. If the game closes or the player changes first,
/// <see cref="SettleAll"/> pays instead and the later call does nothing: each grant is made exactly once, to its owner.
/// A process that is killed settles nothing, so every save also holds <see cref="Unpaid"/>, for the next start to pay.
/// </remarks>
public sealed class OwedGrant
{
    private static List<OwedGrant>? _outstanding;

    private readonly Payout[] _worth;
    private Action? _grant;

    private OwedGrant(Action grant, Payout[] worth) => (_grant, _worth) = (grant, worth);

    /// <summary>True during <see cref="SettleAll"/>, when there is no time left to animate or to open a popup.</summary>
    public static bool IsSettling { get; private set; }

    /// <summary>What all outstanding grants are worth.</summary>
    public static List<Payout> Unpaid => [.. (_outstanding ?? []).SelectMany(owed => owed._worth)];

    public static bool AnyOutstanding => _outstanding is { Count: > 0 };

    public bool IsPaid => _grant == null;

    /// <summary>Owes amounts that start their flight when they are paid.</summary>
    public static OwedGrant Owe(params Payout[] payouts) => Owe(() => Array.ForEach(payouts, payout => payout.Launch()), payouts);

    /// <param name="grant">Makes the grant.</param>
    /// <param name="worth">What the next start pays in its place, should the process be killed first.</param>
    public static OwedGrant Owe(Action grant, params Payout[] worth)
    {
        var owed = new OwedGrant(grant, worth);
        (_outstanding ??= []).Add(owed);
        MainManager.stateManager.MarkChanged();
        return owed;
    }

    /// <summary>Pays all that is owed, oldest first, and whatever those grants come to owe in their turn.</summary>
    /// <returns>Whether anything was owed.</returns>
    public static bool SettleAll()
    {
        var anyOwed = AnyOutstanding;
        IsSettling = true;
        while (_outstanding is [var oldest, ..])
        {
            // One grant that throws must cost neither the others nor the save that follows.
            Guard.Run(oldest.Pay);
        }

        IsSettling = false;
        return anyOwed;
    }

    public void Pay()
    {
        if (_grant is not { } grant)
        {
            return;
        }

        _grant = null;
        _outstanding?.Remove(this);
        grant();
    }
}
