/*
 * Checks that a popup request ends once, with one popup on screen and at most one waiting behind
 * it. A new request pushes out the popup on screen and replaces the one that waits; HidePopup
 * closes or drops by id, and the animator moves the next one in as time passes. Most tests note
 * the callbacks in "ended" and compare their order.
 */
using Vostrel.Pilot;

namespace Vostrel.Game.Tests.UI;

public sealed class PopupTests : IDisposable
{
    private readonly GamePilot pilot = GamePilot.Start();
    private readonly List<string> ended = [];
    private readonly PopupContainer popups;

    public PopupTests()
    {
        pilot.WaitForGame();
        // A container of its own keeps the game's popups from mixing with those under test.
        popups = new PopupContainer(Stage.Canvas.AddView(new PopupAnimator()).Node);
    }

    public void Dispose() => pilot.Dispose();

    [Fact]
    public void EveryRequestEndsOnceAndOnlyTheLastOneWaits()
    {
        Show("first");
        Show("second");
        popups.ShowGenericPopup(GenericPopupModel.Base, "Third", "", "ok", () => ended.Add("third"), false);
        Show("fourth");
        // The first popup is already being pushed out, so this call must neither end it again nor
        // drop the fourth, which still waits.
        popups.HidePopup(true);
        Assert.Equal(["first", "second", "third"], ended);

        pilot.Wait(2);
        Assert.Equal(PopupContainerState.SHOWING, popups.animator.state);
        popups.HidePopup(true);
        // The second call meets a popup that is already leaving and must not report it again.
        popups.HidePopup(true);

        Assert.Equal(["first", "second", "third", "fourth"], ended);
    }

    [Fact]
    public void AnIdActsOnlyOnItsOwnPopup()
    {
        int first = Show("first");
        int second = Show("second");
        popups.HidePopup(first);
        pilot.Wait(2);
        // The first popup is gone and the second is on screen; the old id must not close it.
        popups.HidePopup(first);
        Assert.Equal(["first"], ended);

        int third = Show("third");
        popups.HidePopup(second);
        Assert.Equal(["first", "second"], ended);

        // The third is still waiting, so it is dropped without being shown, yet its callback runs.
        popups.HidePopup(third);
        pilot.Wait(2);

        Assert.Equal(["first", "second", "third"], ended);
        Assert.False(popups.showingPopup);
    }

    [Fact]
    public void AWaitingPopupThatIsDroppedOrReplacedReportsTheViewSlidingOut()
    {
        var heard = new List<(string Name, PopupView? View, int Result)>();
        int Request(string name) => popups.ShowPopup(TemplateStore.store.spinnerPopup, (view, result) => heard.Add((name, view, result)));
        Request("first");
        var first = popups.animator.currentPopup!;
        // The mark 3 shows whose result is handed on: requests that never had a view of their own
        // report the first one's view and result.
        first.result = 3;

        popups.HidePopup(Request("dropped"));
        Request("replaced");
        int last = Request("last");

        Assert.Equal([("first", first, 3), ("dropped", first, 3), ("replaced", first, 3)], heard);
        pilot.Wait(1);
        Assert.Equal((true, last), (popups.showingPopup, popups.animator.currentPopupId));
    }

    [Fact]
    public void ARoutineWhosePopupIsDroppedReadsNoAnswerOfAnother()
    {
        popups.ShowPopup(TemplateStore.store.spinnerPopup);
        popups.animator.currentPopup!.result = 1;
        var runner = new PopupRunner();
        var waiting = runner.Execute(popups, TemplateStore.store.spinnerPopup);
        // The first step makes the request, which then waits behind the popup already holding
        // result 1.
        waiting.MoveNext();

        popups.HidePopup(popups.animator.nextPopupId!.Value);

        Assert.False(waiting.MoveNext());
        // The result stays 0: the 1 belongs to the popup on screen, not to the one this routine
        // asked for.
        Assert.Equal(0, runner.Result);

        // One that got on screen reads its own.
        pilot.Wait(1);
        var shown = new PopupRunner();
        var showing = shown.Execute(popups, TemplateStore.store.spinnerPopup);
        showing.MoveNext();
        pilot.Wait(1);
        popups.animator.currentPopup!.result = 2;
        popups.HidePopup();
        Assert.False(showing.MoveNext());
        Assert.Equal(2, shown.Result);
    }

    /// <summary>
    /// Only the first is reported, and that because the second pushed it out. Unlike HidePopup with
    /// an id, Clear drops the waiting popup without running its callback.
    /// </summary>
    [Fact]
    public void ClearingDropsTheWaitingPopupInSilence()
    {
        Show("first");
        Show("second");

        popups.Clear();
        pilot.Wait(2);

        Assert.Equal(["first"], ended);
        Assert.False(popups.showingPopup);
    }

    [Fact]
    public void ADoubleClickPaysOnce()
    {
        popups.ShowGenericPopup(
            GenericPopupModel.Gold, "Offer", "A hex?", "no", "buy", null, () => ended.Add("paid"), () => ended.Add("closed"), false);
        var place = pilot.Reach("BUY");
        // This popup cannot be dismissed from outside, so the clicks below are what closes it.
        Assert.False(popups.TryHidePopup());

        // Two whole clicks are fed in with no wait between them, so the second arrives before the
        // popup has had time to leave.
        foreach (bool down in new[] { true, false, true, false })
        {
            // The place is a fraction of the screen and is scaled to pixels here.
            pilot.Host.Input.MovePointer(place * new Vector2(Screen.Width, Screen.Height));
            pilot.Host.Input.SetButton(MouseButton.Left, down);
        }

        pilot.Wait(1);

        Assert.Equal(["closed", "paid"], ended);
    }

    [Fact]
    public void AStoryChainsItsPopupsUnderOneCallback()
    {
        popups.ShowPopupStory(new TwoPopups(), (_, _) => ended.Add("story"));
        pilot.Wait(1);
        popups.animator.currentController!.End();
        pilot.Wait(2);
        // The second popup is up, but the story's callback must wait until the story itself ends.
        Assert.True(popups.showingPopup && ended.Count == 0);

        popups.animator.currentController!.End();
        pilot.Wait(1);

        Assert.Equal(["story"], ended);
        Assert.False(popups.showingPopup);
    }

    [Fact]
    public void AStoryHearsOnceOfAPopupWhoseFollowerIsDropped()
    {
        var story = new TwoPopups();
        popups.ShowPopupStory(story, (_, _) => ended.Add("story"));
        pilot.Wait(1);
        popups.animator.currentController!.End();
        // The follower is dropped before it gets on screen, so the story hears only of its first
        // popup: the count stays at 1, End is not reached and the callback does not run.
        popups.animator.HidePopup(popups.animator.nextPopupId!.Value);
        pilot.Wait(1);

        Assert.Equal((1, 0), (story.hidden, ended.Count));
    }

    private int Show(string name) => popups.ShowPopup(TemplateStore.store.spinnerPopup, (_, _) => ended.Add(name));

    private sealed class TwoPopups : PopupStory
    {
        public int hidden;

        public override Template GetStartPopup() => store.spinnerPopup;

        /// <summary>
        /// The first hide asks for a second popup and the next one ends the story, so the counter
        /// also tells a test how often the story was called.
        /// </summary>
        public override void OnHidePopup(PopupView view, int result)
        {
            if (++hidden == 1)
                ShowPopup(store.spinnerPopup);
            else
                End();
        }
    }
}
