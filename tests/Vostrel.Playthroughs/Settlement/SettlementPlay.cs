using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Settlement;

/// <summary>The gestures that the settlement's panels and chests ask for.</summary>
public abstract class SettlementPlay(PilotOptions? options = null, bool newcomer = false) : Playthrough(options, newcomer)
{
    /// <summary>Long enough for every badge of a payment to land.</summary>
    protected const double Flight = 4;

    protected static HexModel Put(HexModel hex, int foreign)
    {
        hex.foreignHex = new ForeignGenerator().Create(hex, foreign);
        World.ResetHex(hex.x, hex.y);
        return hex;
    }

    /// <summary>Grants a level, and closes the offers that come with it.</summary>
    protected void RiseTo(int level)
    {
        GrantLevel(level);
        DismissScreens();
    }

    protected void DragDown(string what) => pilot.Drag(pilot.Reach(what), new Vector2(0.5f, 0.47f));

    /// <summary>Taps through the chest that is coming up, until its finds have landed.</summary>
    protected void OpenChest()
    {
        pilot.Expect("Tap to continue");
        while (Ui.foregroundPopup.animator.currentPopup is ChestOpeningPopupView)
        {
            pilot.Tap(0.5, 0.5);
            pilot.Wait(0.6);
        }

        pilot.Wait(Flight);
    }
}
