/*
 * Runs the daily bonus popup and serves as the delegate of its reward track. Initialize reads the
 * day and coins from DailyBonusState and then builds the track, which takes its nodes from
 * GetNodes. The buttons only close the popup; the claim itself happens in OnFinishHide, where the
 * state works out day and coins again.
 */
namespace Vostrel.Game.Settlement.Bonuses;

/// <summary>Shows where the player stands in the five days, and claims today's bonus however the popup is closed.</summary>
public sealed class DailyBonusPopupController : PopupController<DailyBonusPopupView>, RewardTrackViewDelegate
{
    private const float WIDTH_MARGIN = 40;

    /// <summary>
    /// Kept from construction, so that OnFinishHide can tell whether the game still holds the same
    /// player's state.
    /// </summary>
    private readonly DailyBonusState _bonus = state.dailyBonusState;
    private int _currentDay;
    private int[] _coins = [];
    private bool _double;

    public override void OnFinishHide()
    {
        // A player reset closes the popup too. The bonus then stays with the player who left.
        if (state.Initialized && state.dailyBonusState == _bonus)
        {
            _bonus.ClaimDailyBonus(_double);
        }
    }

    public bool EnableScrolling() => false;

    public float GetTopMargin() => 0;

    public float GetBotMargin() => 0;

    public float GetWidthMargin() => WIDTH_MARGIN;

    public float VisitedUpTo() => _currentDay;

    public Sprite[] GetDecorations() => Art.art.dailyBonusTrackSprites;

    public IEnumerable<(float position, RewardTrackNodeViewDelegate dresser)> GetNodes()
    {
        for (int day = 0; day <= DailyBonusState.CHEST_DAY; day++)
        {
            bool isChest = day == DailyBonusState.CHEST_DAY;
            // The coin array covers days 0 to 3 only, so reading it for the chest day would run
            // out of range.
            yield return (day, new DailyBonusNodeDelegate(day, _currentDay, isChest ? 0 : _coins[day], isChest));
        }
    }

    public void Setup(RewardTrackView board)
    {
        board.background.Active = false;
        board.CenterOn(_currentDay, 0);
    }

    public void HandleClick(RewardTrackNodeView node)
    {
    }

    public void HandleScroll()
    {
    }

    protected override void Initialize()
    {
        // Must come before the track is created, because GetNodes and VisitedUpTo read these
        // fields.
        _bonus.DailyBonus(out _currentDay, out _coins, out _);
        RewardTrackView.Create(view.trackContainer, this);
        view.closeButton.onClick += End;
        view.chestButton.onClick += HandleChestClaimClick;
        view.adDoubleButton.onClick += HandleAdDoubleClick;

        bool isChestDay = _bonus.NextIsChest();
        view.chestButton.Active = isChestDay;
        view.adDoubleButton.Active = !isChestDay;
        // Shows the doubled amount: 10 coins read as +20. The chest day has no coin entry to read.
        view.rewardText.Text = isChestDay ? "-" : "+" + NumberUtility.F(_coins[_currentDay] * 2);
        Analytics.TrackScreen("Daily_Bonus");
    }

    // Closing claims the bonus, and the chest is today's bonus.
    private void HandleChestClaimClick() => End();

    private void HandleAdDoubleClick()
    {
        // Set before End, since OnFinishHide passes it on to the claim.
        _double = true;
        End();
    }
}
