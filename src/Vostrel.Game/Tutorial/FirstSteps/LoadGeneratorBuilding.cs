/*
 * Guides the player through one generator order, from selecting the building to rushing the work.
 * OnStart asks for a tap on the hex, PlaceOrderPrompt opens its panel and asks for a drag, and
 * PlaceOrder queues the first good. AcceleratePrompt then offers the rush, while a routine watches
 * for the order being finished in another way. A panel that closes too early or an order that does
 * not start leads to Retry.
 */
using OrderState = Vostrel.Game.Economics.Construction.GeneratorBuildingOrderModel.State;

namespace Vostrel.Game.Tutorial.FirstSteps;

/// <summary>Has the player drag an order onto a generator, and rush it.</summary>
public class LoadGeneratorBuilding(int tutorialId, int building, string opening) : TutorialStep
{
    /// <summary>
    /// Set in Setup, and needed by the prompts and by IsProducing.
    /// </summary>
    private PlayerHexModel hex = null!;
    /// <summary>
    /// Watches the panel during the drag only; PlaceOrder stops it.
    /// </summary>
    private Routine? panelRoutine;

    /// <summary>Waits for the order to be rushed, here or in the inspector.</summary>
    private Routine? accelerateRoutine;

    public override int ID => tutorialId;

    /// <summary>
    /// Null unless a hex is selected and the panel still exists, because the static reference can
    /// point to a destroyed one.
    /// </summary>
    private static GeneratorMapInspectorView? OpenPanel =>
        state.uiState.HasSelected && GeneratorMapInspectorView.tutorial is { IsDestroyed: false } panel ? panel : null;

    private GeneratorBuildingInfo Info => (GeneratorBuildingInfo)Buildings.GetBuilding(building);

    /// <summary>
    /// The same good is checked in IsRelevant and queued in PlaceOrder; the building needs at least
    /// one output.
    /// </summary>
    private ResourceType FirstGood => Info.outputs[0].resourceType;

    private bool IsProducing => hex.buildingModel is GeneratorBuildingModel generator && generator.GetState() == OrderState.IN_PROGRESS;

    public override bool CanExecute() => FindFinished(building) is not null;

    public override bool IsRelevant() =>
        FindFinished(building) is { buildingModel: GeneratorBuildingModel generator } site
        && generator.GetState() == OrderState.EMPTY
        && world.CanQueueGeneratorOrder(site.x, site.y, FirstGood, out _);

    public override IEnumerator Setup() => BringIntoView(hex = FindFinished(building)!);

    public override void OnStart()
    {
        AskForTapOn(hex, opening, PlaceOrderPrompt);
        Track("Select_Request");
    }

    public override void OnEnd()
    {
        // The routine may still be waiting when Accelerate ends the step, and would otherwise call
        // End as well.
        StopRoutine(accelerateRoutine);
        state.uiState.DeselectHex();
    }

    private void PlaceOrderPrompt()
    {
        ClearHighlightHex();
        KeepCentred(hex.x, hex.y);
        // The hex is selected before OpenPanel is read, since that gives null with no selection.
        // The panel must also hold at least one output to drag.
        state.uiState.SelectHex(hex.x, hex.y);
        if (OpenPanel is not { outputContainer: [var firstOutput, ..] } panel)
        {
            Retry();
            return;
        }

        var drag = new GuidedDrag(GeneratorOutputView.tutorial!, PlaceOrder);
        advisor.ShowDragAdvice(drag, allowDragBelow: true, firstOutput, panel.target);
        // Closing the panel, or getting another one in its place, takes away the drag's source and
        // target, so the step starts over.
        panelRoutine = RetryWhen(() => OpenPanel != panel);
    }

    private void PlaceOrder()
    {
        // Stopped first, or closing the panel during the rush would still trigger a retry.
        StopRoutine(panelRoutine);
        world.QueueGeneratorOrder(hex.x, hex.y, FirstGood);
        // Success is read back from the generator's state: anything but a running order means
        // another try.
        if (!IsProducing)
        {
            Retry();
            return;
        }

        audioManager.PlaySound(Audios.audios.queueOrderClip);
        ShowChange();
        Track("Loading_Done");
        AcceleratePrompt();
    }

    private void AcceleratePrompt()
    {
        advisor.ShowAdvice(null, Accelerate, 0.26f, 0.5f, 0.2f, 0.55f);
        accelerateRoutine = Run(PointAtRushButton());
    }

    /// <summary>Lasts until the order is done in any way, and opens the panel again if the player drags it shut.</summary>
    private IEnumerator PointAtRushButton()
    {
        Element? mount = null;
        while (IsProducing)
        {
            if (OpenPanel is { } panel)
            {
                // The button is made anew with its card, in a list that would clip an arrow, so the arrow gets a mount of its own.
                if (mount?.Parent != panel.Node)
                {
                    mount = panel.Node.AddChild(new Element().Sized(0).At(Anchor.Center));
                    ShowArrow(mount, -Vector2.UnitY, ARROW_DISTANCE, ARROW_SIZE);
                }

                // Copied on each frame, so that the arrow follows the button when the list scrolls
                // or the card is rebuilt.
                mount.WorldPosition = GeneratorMapInspectorCardView.tutorial!.accelerateButton.WorldPosition;
            }
            else if (!Input.IsButtonDown() && Map.map.HexIsVisible(hex.x, hex.y))
            {
                // Reopens the panel only with no button held and the hex in view, so it does not
                // interrupt a drag of the map.
                state.uiState.SelectHex(hex.x, hex.y);
            }

            yield return null;
        }

        // Reached when the order stops running without Accelerate, for instance when it is rushed
        // in the inspector.
        End();
    }

    private void Accelerate()
    {
        world.AccelerateGenerator(hex.x, hex.y);
        ShowChange();
        Track("Accelerated");
        End();
    }

    private void ShowChange()
    {
        OpenPanel?.ResetView();
        Map.map.Bump(hex.x, hex.y);
    }

    private void Track(string moment) => TrackAnalytics($"Load_{Info.name}_{moment}");
}
