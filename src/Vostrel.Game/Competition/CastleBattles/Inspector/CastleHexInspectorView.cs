/*
 * Slides a panel in for one castle, fills it from the server and keeps it current until it has
 * slid out. Show first draws a bare header and then asks for the battle; the answer adds a ranking
 * or the last winner. OnFrame moves the panel, runs the countdown, refreshes the coins and
 * completes an animated hide. The dates and flags cached by the last drawing tell OnFrame when to
 * draw again. Initialize must run before Show, as it creates the animator.
 */
namespace Vostrel.Game.Competition.CastleBattles.Inspector;

/// <summary>The panel of a selected castle: its battle and ranking, its coins and its prize.</summary>
public sealed class CastleHexInspectorView : VostrelBehaviour
{
    private const float SLIDE_DURATION = 0.5f;
    private const float HIDING_MARGIN = 60;
    private const float HEADER_SIZE = 116;
    private const float LAST_BATTLE_SIZE = 93;

    /// <summary>The share of the screen's height that a ranking leaves to the map, at the least.</summary>
    private const float MAP_SHARE = 0.4f;

    private InspectorPanel mainRect = null!;
    private ScrollView viewport = null!;
    private BattleClock indicationText = null!;
    private Spinner spinner = null!;
    private HeaderButton coinCollectionButton = null!;
    private Label coinsToCollectText = null!;
    private Element lastBattle = null!;
    private Label lastWinner = null!;
    private Element prizeGO = null!;
    private HeaderButton claimButton = null!;

    /// <summary>From 0, hidden, to 1, shown.</summary>
    private ValueAnimator _positionAnimator = null!;
    private string _lockText = "";
    private int _x;
    private int _y;
    /// <summary>
    /// Null while an answer is awaited, after a failed one and once hidden; Prize then looks only
    /// in the player's own list.
    /// </summary>
    private CastleModel? _seasonCastle;
    /// <summary>
    /// Both dates are 0 unless a ranking is shown, which UpdateBattle reads as no battle.
    /// </summary>
    private long _cacheSeasonEnd;
    private long _cacheSeasonCooldownEnd;
    /// <summary>
    /// The phase that the ranking was drawn for, compared with the clock in UpdateBattle.
    /// </summary>
    private bool _isCurrent;
    private bool _isCooldown;
    /// <summary>
    /// Null until coins are first drawn, so that an amount of 0 is drawn too.
    /// </summary>
    private int? _shownCoins;

    /// <summary>Changes whenever the panel opens or closes, which outdates every answer that is on its way.</summary>
    private int _visit;

    /// <summary>
    /// Stays true while the panel slides out, until FinishHiding.
    /// </summary>
    public bool shown { get; private set; }

    private static string? Me => state.accountState.GetUsername();

    /// <summary>The battle whose prize waits here: the one shown, or an earlier one when others have begun the next.</summary>
    private CastleModel? Prize =>
        _seasonCastle?.season.ClaimableByCurrent(Me) == true ? _seasonCastle : state.castleState.ClaimableCastleAt(_x, _y);

    public void Initialize()
    {
        _positionAnimator = ValueAnimator.Create(Node, 0);
        // The unlock level counts from 0, so 4 reads as "Reach level 5".
        _lockText = $"Reach level {Castles.GetUnlockLevel() + 1} to unlock castles";
        FinishHiding();
    }

    public void Show(HexModel hex, bool animated)
    {
        // Must change before the request below, which remembers the number to recognise its own
        // answer.
        _visit++;
        (_x, _y, _seasonCastle) = (hex.x, hex.y, null);
        shown = Active = mainRect.Interactable = true;
        mainRect.Title.Text = hex.castle!.DisplayName;
        Node.BringToFront();
        uiManager.MovePopupsToForeground();

        // Removes the rows and buttons of the castle shown before, which would otherwise stay
        // until the answer arrives.
        ShowWithoutSeasonData();
        RefreshSeasonFromServer(ShowWithSeasonData, ShowWithoutSeasonData);
        MoveTo(1, animated);
        Analytics.Track("Castle_View");
    }

    public void Hide(bool animated)
    {
        _visit++;
        mainRect.Interactable = false;
        MoveTo(0, animated);
        Map.map.RemoveScreenOffset(InspectorMovement.MAP_OFFSET_KEY);
        if (!animated)
        {
            FinishHiding();
        }
    }

    /// <summary>
    /// Fills the element fields while it builds the tree; the Show methods then switch the optional
    /// parts on and off.
    /// </summary>
    protected override Node Build() => mainRect = new InspectorPanel
    {
        new InfoButton(Castles.ShowCastleExplanationPopup),
        new Row(spacing: 6)
        {
            new Picture(store.castleIcon, 32),
            new Column(spacing: 0)
            {
                (indicationText = new BattleClock(TextStyle.Strong)),
                (prizeGO = new Row(spacing: 4, Align.Start)
                {
                    new Label("Prize: Castle Chest", TextStyle.Caption),
                    new Picture(Art.art.castleChest.close, 20),
                }),
            }.Growing(),
            (spinner = new Spinner(24)),
            (coinCollectionButton = new HeaderButton(Palette.Blue, () => state.castleState.ClaimCumulatedCoins(_x, _y))
            {
                new Picture(Art.art.coinIcon, 20),
                (coinsToCollectText = new Label(TextStyle.Button)),
            }.Named("Collect")),
        }.Sized(null, 44),
        (viewport = new ScrollView(spacing: 4).Growing()),
        new Row(align: Align.Center)
        {
            (lastBattle = new Card(spacing: 2)
            {
                new Picture(SpriteLibrary.Get("trophyIcon"), 28),
                new Label("Last battle won by", TextStyle.Caption),
                (lastWinner = new Label(TextStyle.Heading) { Plain = true }),
            }.Growing()),
            (claimButton = new HeaderButton("CLAIM", Palette.Green, HandleClaim) { new Picture(Art.art.castleChest.close, 32) }
                .Named("Prize").Growing()),
        },
    };

    protected override void OnFrame()
    {
        // A panel 300 high sits at -360 for position 0, at -180 for 0.5 and at 0 when fully open.
        mainRect.Y = (_positionAnimator.value - 1) * (mainRect.Size.Y + HIDING_MARGIN);
        // An opening slide starts from 0 as well, so the value alone would not tell it from a
        // finished hide.
        if (_positionAnimator is { isAnimating: false, value: 0 })
        {
            FinishHiding();
        }
        else if (Castles.CastleRaidingUnlocked())
        {
            UpdateBattle();
            UpdateCoins();
        }
        else
        {
            indicationText.ShowNote(_lockText);
            coinCollectionButton.Active = false;
        }
    }

    private void MoveTo(float position, bool animated)
    {
        _positionAnimator.ClearQueue();
        if (animated)
        {
            _positionAnimator.AnimateTo(position, SLIDE_DURATION);
        }
        else
        {
            _positionAnimator.SetValue(position);
        }
    }

    private void FinishHiding()
    {
        _seasonCastle = null;
        shown = Active = false;
        mainRect.Y = -Screen.CanvasHeight;
    }

    private void RefreshSeasonFromServer(Action success, Action failure)
    {
        int visit = _visit;
        spinner.Active = true;
        SeasonResource.Find(this, _x, _y, season => Answer(season.ToCastleModel(currentPlayerCompeting: false)), _ => Answer(null));

        void Answer(CastleModel? castle)
        {
            // If castle A opens as visit 7, closes as 8 and B opens as 9, A's late answer still
            // carries 7 and is dropped. The spinner then keeps turning for B.
            if (visit != _visit)
            {
                return;
            }

            spinner.Active = false;
            // Stored before the callback, because ShowWithSeasonData reads the castle from this
            // field.
            _seasonCastle = castle;
            if (castle is null)
            {
                Log.Error("[CastleHexInspectorView] Failed to show season");
                failure();
            }
            else
            {
                success();
            }
        }
    }

    /// <summary>
    /// Also the first step of every full drawing. Clearing the dates and the phase together keeps
    /// UpdateBattle from seeing a change that would call for another drawing.
    /// </summary>
    private void ShowWithoutSeasonData()
    {
        _isCurrent = _isCooldown = false;
        _cacheSeasonEnd = _cacheSeasonCooldownEnd = 0;
        viewport.Content.DestroyChildren();
        viewport.Active = prizeGO.Active = claimButton.Active = lastBattle.Active = false;
        mainRect.Height = HEADER_SIZE;
    }

    private void ShowWithSeasonData()
    {
        if (_seasonCastle is not { season: var season } castle)
        {
            Log.Error("[CastleHexInspectorView] Shouldn't happen");
            return;
        }

        // Comes first because it hides everything optional, and because a redraw would otherwise
        // append its rows to the old ones.
        ShowWithoutSeasonData();
        mainRect.Title.Text = castle.DisplayName;
        claimButton.Active = Prize is not null;
        // With an end at 1000 and a cooldown until 1500, second 900 shows the ranking and its
        // prize line, 1200 the ranking alone, and 1500 the last winner. A cooldown date of 0
        // leaves just the header.
        if (seconds < season.endCooldownDate)
        {
            ShowRanking(season);
            return;
        }

        Map.map.RemoveScreenOffset(InspectorMovement.MAP_OFFSET_KEY);
        if (season.endCooldownDate != 0)
        {
            lastBattle.Active = true;
            lastWinner.Text = PlayerModel.ShownName(castle.ownerName);
            mainRect.Height = HEADER_SIZE + LAST_BATTLE_SIZE;
        }
    }

    /// <summary>
    /// Needs a battle whose cooldown has not ended, and rows cleared beforehand.
    /// </summary>
    private void ShowRanking(CastleSeasonModel season)
    {
        (_cacheSeasonEnd, _cacheSeasonCooldownEnd) = (season.endDate, season.endCooldownDate);
        (_isCurrent, _isCooldown) = (season.IsOngoing, season.IsOnCooldown);
        prizeGO.Active = _isCurrent;
        viewport.Active = true;

        bool hasGift = state.neighbourState.CanCollectGift();
        foreach (var (rank, attack) in season.attacks.Index())
        {
            bool isCurrent = PlayerModel.IsSameUsername(attack.username, Me);
            // The player's own row gets no visit action.
            Action? visit = isCurrent ? null : () => uiManager.SwitchToOtherEmpire(attack.username);
            viewport.AddView(new CastleInspectorRowView()).Setup(hasGift, _isCurrent, rank, isCurrent, attack, visit);
        }

        // As tall as its rows, so that a battle of one warrior leaves no empty sheet over the map, and scrolled beyond that.
        mainRect.Height = null;
        // A canvas 1000 high limits the panel to 600.
        mainRect.MaxHeight = (1 - MAP_SHARE) * Screen.CanvasHeight;
        Map.map.AddBottomScreenOffset(InspectorMovement.MAP_OFFSET_KEY, MAP_SHARE * Screen.CanvasHeight);
    }

    /// <summary>Counts down, and draws the panel again when the battle or its cooldown ends while it is open.</summary>
    private void UpdateBattle()
    {
        bool ongoing = seconds < _cacheSeasonEnd;
        bool coolingDown = !ongoing && seconds < _cacheSeasonCooldownEnd;
        coinCollectionButton.Active = ongoing;
        if (ongoing)
        {
            indicationText.ShowTime(BattleClock.ENDS, _cacheSeasonEnd - seconds);
        }
        else if (coolingDown)
        {
            indicationText.ShowTime(BattleClock.RESTARTS, _cacheSeasonCooldownEnd - seconds);
        }
        else
        {
            indicationText.ShowNote("visit to begin new battle");
        }

        bool sliding = !mainRect.Interactable;
        // When an end date of 1000 passes, the phase turns from (true, false) to (false, true),
        // and the redraw stores the new one, so it runs once. It uses the battle already fetched.
        // A closing panel is left alone, since a redraw could put back the map offset that Hide
        // removed.
        if (!sliding && (ongoing, coolingDown) != (_isCurrent, _isCooldown))
        {
            ShowWithSeasonData();
        }
    }

    /// <summary>
    /// Runs each frame but touches the elements only when the amount changes. A collection is dated
    /// ahead by ClaimCumulatedCoins, so the amount drops to 0 and the button turns gray without
    /// waiting for the server.
    /// </summary>
    private void UpdateCoins()
    {
        int coins = state.castleState.GetCastleCoins(_x, _y);
        if (coins != _shownCoins)
        {
            _shownCoins = coins;
            coinsToCollectText.Text = $"{coins}";
            coinCollectionButton.SetColor(coins > 0 ? Colors.colors.blue : Colors.colors.gray);
        }
    }

    private void HandleClaim()
    {
        int visit = _visit;
        // The callback runs only after a grant. By then another castle may be open, and _x and _y
        // would name that one, hence the visit check.
        state.castleState.ClaimCastleReward(Prize, () =>
        {
            if (visit == _visit)
            {
                RefreshSeasonFromServer(ShowWithSeasonData, ShowWithoutSeasonData);
            }
        });
        // Hidden without waiting for the server; the refresh after a grant shows it again if
        // another prize waits here.
        claimButton.Active = false;
    }
}
