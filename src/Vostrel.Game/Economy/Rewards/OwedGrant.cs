namespace Vostrel.Game.Economics.Rewards;

/// <summary>Something the player has earned or paid for, and receives once an animation has played.</summary>
/// <remarks>
/// The animation calls <see cref="Pay"/> when it ends. If the game closes or the player changes first,
/// <see cref="SettleAll"/> pays instead and the later call does nothing: each grant is made exactly once, to its owner.
/// </remarks>
public sealed class OwedGrant
{
    private static List<OwedGrant>? _outstanding;

    private Action? _grant;

    private OwedGrant(Action grant) => _grant = grant;

    /// <summary>True during <see cref="SettleAll"/>, when there is no time left to animate or to open a popup.</summary>
    public static bool IsSettling { get; private set; }

    public bool IsPaid => _grant == null;

    public static OwedGrant Owe(Action grant)
    {
        var owed = new OwedGrant(grant);
        (_outstanding ??= []).Add(owed);
        return owed;
    }

    /// <summary>Pays all that is owed, oldest first, and whatever those grants come to owe in their turn.</summary>
    /// <returns>Whether anything was owed.</returns>
    public static bool SettleAll()
    {
        var anyOwed = _outstanding is { Count: > 0 };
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
