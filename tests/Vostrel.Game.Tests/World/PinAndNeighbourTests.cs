/*
 * Checks the player's pins and the made-up neighbour who hands out gifts. Pins are tested through
 * the saved list and the sprite shown. The neighbour is tested through its popup and state, with
 * the clock moved across the cooldown that governs both the gift and the neighbour's name.
 */
using Vostrel.Pilot;

namespace Vostrel.Game.Tests.World;

public sealed class PinAndNeighbourTests : WorldTest
{
    /// <summary>
    /// Repeated and unknown pins are dropped, then 0 is added, then the saved current pin if it is
    /// a known one. So 3;3;12 with 5 becomes 3;0;5, whereas 9 is not added and 0 is shown instead.
    /// </summary>
    [Theory]
    [InlineData("", 0, "0", 0)]
    [InlineData("3;3;12", 5, "3;0;5", 5)]
    [InlineData("2", 9, "2;0", 0)]
    public void SavedPinsAreRepaired(string saved, int savedPin, string unlocked, int shown)
    {
        LocalSave.save.SetString(LocalSave.PINS, saved);
        LocalSave.save.SetInt(LocalSave.CURRENT_PIN, savedPin);

        // Save is passed in as the step after loading, which is what puts the repaired list back
        // where the test reads it.
        State.pinState.Load(State.pinState.Save, () => Assert.Fail("The load failed."));

        Assert.Equal(unlocked, LocalSave.save.GetString(LocalSave.PINS));
        Assert.Same(Pins.GetSprite(shown), State.pinState.GetCurrentPin());
    }

    [Fact]
    public void OnlyANewPinTakesThePlaceOfTheOneShown()
    {
        new PinReward(Pins.PIN_2).Execute(State);
        new PinReward(Pins.PIN_4).Execute(State);
        // A pin already owned does not become the shown one again, and picking a pin that was
        // never unlocked changes nothing.
        new PinReward(Pins.PIN_2).Execute(State);
        State.pinState.PickPin(Pins.PIN_7);

        Assert.Same(Art.art.pin4, State.pinState.GetCurrentPin());
    }

    [Fact]
    public void AGiftComesOnceInFourHours()
    {
        int before = Wealth();
        OtherRootController.CACHE_username = State.neighbourState.GetFakeNeighbourName();
        MainManager.uiManager.popup.ShowPopup(TemplateStore.store.neighbourPopup);
        pilot.Expect("glorious " + OtherRootController.CACHE_username);

        pilot.Tap("COLLECT");
        int collectedAt = LocalSave.save.GetInt(LocalSave.LAST_NEIGHBOUR_GIFT_AT);
        pilot.Expect("COLLECTED");
        Assert.False(State.neighbourState.CollectGift());
        pilot.Wait(3);
        Assert.InRange(Wealth() - before, 1, 2);

        // Counted from the saved time, because the waits above have used up part of the cooldown.
        // It stops one second short of the end; the next skip goes one second past it.
        pilot.Skip(collectedAt + NeighbourState.COOLDOWN - Now - 1);
        Assert.False(State.neighbourState.CanCollectGift());
        pilot.Skip(2);
        Assert.True(State.neighbourState.CanCollectGift());
    }

    [Fact]
    public void TheNeighbourStaysPutNearTheSettlementUntilTheRulerChanges()
    {
        World.AddCP(X, Y, 1);
        World.AddBuilding(X, Y, Buildings.SETTLEMENT, 0);
        var first = Neighbour();

        Assert.Equal(first, Neighbour());
        // Offsets run from -5 up to, but not including, 5.
        Assert.InRange(first.x, X - 5, X + 4);
        Assert.InRange(first.y, Y - 5, Y + 4);

        pilot.Skip(NeighbourState.COOLDOWN);
        Assert.NotEqual(first.name, Neighbour().name);
    }

    /// <summary>
    /// Adds gems and all resources together, so a gift counts whichever of them it is.
    /// </summary>
    private static int Wealth() => Gems + EconomyResources.GetResources().Sum(resource => State.ecoState.GetResource(resource.type));

    private static (string name, int x, int y) Neighbour()
    {
        int x = 0, y = 0;
        State.neighbourState.GetFakeNeighbourLocation(ref x, ref y);
        return (State.neighbourState.GetFakeNeighbourName(), x, y);
    }
}
