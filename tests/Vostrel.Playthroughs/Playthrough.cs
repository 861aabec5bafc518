using Vostrel.Pilot;

namespace Vostrel.Playthroughs;

/// <summary>
/// A game past its tutorial, on the map, with nothing in the way. Set the scene with the grants here, then play it through the
/// pilot: <c>pilot.Tap("TEXT")</c>, <c>pilot.Tap("@name")</c>, <see cref="TapHex(Point)"/>.
/// </summary>
public abstract class Playthrough : IDisposable
{
    protected const string Email = "ada@example.com";
    protected const string Password = "long enough";
    protected const string Username = "Ada";

    /// <summary>Longer than the screen queue waits before its first screen.</summary>
    private const double QuietSeconds = 0.8;

    protected readonly GamePilot pilot;

    /// <param name="options">The game's options.</param>
    /// <param name="newcomer">Whether every device begins at the tutorial, with nothing closed for the player.</param>
    protected Playthrough(PilotOptions? options = null, bool newcomer = false)
    {
        options ??= new();
        pilot = GamePilot.Start(options with
        {
            BeforeLaunch = launching =>
            {
                if (!newcomer)
                {
                    LocalSave.save.CacheTutorialFlags([.. TutorialList.GetFlags()]);
                }

                MarkRatingPrompt(asked: true);
                options.BeforeLaunch?.Invoke(launching);
            },
        });

        try
        {
            if (newcomer)
            {
                pilot.WaitForGame();
            }
            else
            {
                WaitForMap();
            }
        }
        catch
        {
            pilot.Dispose();
            throw;
        }
    }

    protected static StateManager State => MainManager.stateManager;

    protected static WorldState World => State.worldState;

    protected static UIManager Ui => MainManager.uiManager;

    protected static int Gems => State.gemState.gemCount;

    protected static int Coins => Stock(ResourceType.COIN);

    /// <summary>The hex that the player stands on.</summary>
    protected static Point Here
    {
        get
        {
            HexGridMath.PreciseLatLonToXY(MainManager.locationManager.lat, MainManager.locationManager.lon, out int x, out int y);
            return new Point(x, y);
        }
    }

    public void Dispose()
    {
        pilot.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>For <see cref="PilotOptions.BeforeLaunch"/>: the prompt is kept out of the way of every other play.</summary>
    protected static void AllowRatingPrompt() => MarkRatingPrompt(asked: false);

    protected static int Stock(ResourceType type) => State.ecoState.GetResource(type);

    protected static void Grant(ResourceType type, int count) =>
        State.ecoState.AddResource(type, count, CoinEventType.debug, CoinEventID.debug);

    protected static void GrantGems(int count) => State.gemState.IncreaseGemCount(count, GemEventType.debug, GemEventID.debug);

    /// <summary>Raises the player to a level, counted from 0. Offers may follow; level popups only when asked for.</summary>
    protected static void GrantLevel(int level, bool celebrate = false)
    {
        var levels = State.levelState;
        while (levels.GetLevel() < level)
        {
            int missing = Levels.levels[levels.GetLevel() + 1].expRequirement - levels.GetExperience();
            levels.AddExperience(missing, XPGainType.debug, XPGainID.debug);
        }

        if (!celebrate)
        {
            levels.lastInspectedLevel = level;
        }
    }

    /// <summary>The nearest plain hex with nothing on it that is not the player's, other than the one under their feet.</summary>
    protected static HexModel PlainHex()
    {
        var here = Here;
        return World.GetHexes()
            .Where(hex => hex is { terrainType: TerrainType.Plains, forest: false, playerHex: null, foreignHex: null, castle: null })
            .Where(hex => hex.point != here)
            .MinBy(hex => (Math.Abs(hex.x - here.x) + Math.Abs(hex.y - here.y), hex.x, hex.y))!;
    }

    /// <summary>Adds a <see cref="PlainHex"/> to the empire.</summary>
    protected static HexModel GrantHex()
    {
        var hex = PlainHex();
        World.AddCP(hex.x, hex.y, 1);
        World.ResetHex(hex.x, hex.y);
        return hex;
    }

    /// <summary>Puts a finished building on a new hex of the empire.</summary>
    protected static HexModel GrantBuilding(int building, int level = 0)
    {
        var hex = GrantHex();
        World.AddBuilding(hex.x, hex.y, building, level);
        World.ResetHex(hex.x, hex.y);
        return hex;
    }

    protected void TapHex(HexModel hex) => TapHex(hex.point);

    protected void TapHex(Point hex) => pilot.Tap(Reach(hex));

    /// <summary>Brings the hex to the middle of the map and answers its place on the screen.</summary>
    protected Vector2 Reach(Point hex)
    {
        Map.map.CenterOnHex(hex.x, hex.y, animated: false);
        pilot.Wait(0.5);

        // The move may have brought unmapped land into reach, whose popup would take the tap.
        pilot.WaitUntil(() => !Stage.Canvas.GetComponentsInChildren<MapLoadingPopupView>().Any());
        HexGridMath.XYToLatLon(hex.x, hex.y, out float lat, out float lon);
        return Map.map.LatLonToScreenCoord(lat, lon) / new Vector2(Screen.Width, Screen.Height);
    }

    protected void SignUp(string email = Email, string username = Username)
    {
        SignUpError? result = null;
        State.SignUp(email, Password, username, error => result = error);
        pilot.WaitUntil(() => result is not null);
        Assert.Equal(SignUpError.NONE, result);
    }

    protected void Restart(TimeSpan away = default)
    {
        pilot.Restart(away);
        WaitForMap();
    }

    /// <summary>Goes on with the game on another device, or with null on the first. A new device starts past the tutorial too.</summary>
    protected void SwitchDevice(string? name)
    {
        pilot.SwitchDevice(name);
        WaitForMap();
    }

    /// <summary>Closes whatever the game shows of its own accord, until it has been quiet for a moment.</summary>
    protected void DismissScreens()
    {
        while (pilot.TryWaitUntil(() => Ui.showingAnyPopup || Ui.ScreenLock, QuietSeconds))
        {
            pilot.WaitUntil(() =>
            {
                Ui.foregroundPopup.HidePopup();
                Ui.popup.HidePopup();
                return !Ui.showingAnyPopup && !Ui.ScreenLock;
            });
        }
    }

    protected void WaitForMap()
    {
        pilot.WaitForGame();
        pilot.WaitUntil(() => Stage.Canvas.Find("PreGameScreen") is null);
        DismissScreens();
    }

    /// <summary>A key that the save does not hold falls back on the preference of that name.</summary>
    private static void MarkRatingPrompt(bool asked)
    {
        foreach (string placement in RateAppScreen.PlacementIds)
        {
            Preferences.SetInt(placement, asked ? 1 : 0);
        }
    }
}
