/*
 * Draws a generator's boost and a card for each entry in its order list, followed by an offer of
 * one more slot while the capacity allows it. ShowOrders throws the cards away and builds them
 * anew, so it is meant for changes of the queue, while ShowBoost only rewrites an icon and two
 * texts and can run every frame. Neither keeps the generator; both read the model they are handed.
 */
using OrderState = Vostrel.Game.Economics.Construction.GeneratorBuildingOrderModel.State;

namespace Vostrel.Game.Settlement.Inspectors.Production;

/// <summary>The tray under a generator: its boost, then a card for each slot.</summary>
public sealed class GeneratorQueueView : VostrelBehaviour
{
    // These put the first card just left of the middle of the screen, where the tutorial expects its rush button.
    private const float WIDTH = 324;
    private const float BOOST_WIDTH = 72;

    private ScrollView cardContainer = null!;
    private Picture boostIcon = null!;
    private Label boostText = null!;
    private Label boostDurationText = null!;

    public void ShowOrders(GeneratorBuildingInfo info, GeneratorBuildingModel generator, GeneratorDelegate actions)
    {
        cardContainer.Content.DestroyChildren();
        // The list has entries for idle slots too; they match no named state and end up in the
        // default case as empty cards.
        foreach (var (rank, order) in generator.GetOrders().Index())
        {
            var card = CreateCard(actions, rank);
            switch (order.GetState())
            {
                case OrderState.IN_PROGRESS:
                    card.SetupAsInProgress(order.timerHandler, info.GetOutputInfo(order.resource)!.productionDuration, order.resource);
                    break;
                case OrderState.READY_TO_COLLECT:
                    card.SetupAsReady(order.resource);
                    break;
                case OrderState.QUEUED:
                    card.SetupAsQueued(order.resource);
                    break;
                default:
                    card.SetupAsEmpty();
                    break;
            }
        }

        // With a count of 3 and a capacity of 5 a single offer follows the cards, not two; at 5
        // there is none. The offer shines when the generator is full.
        if (generator.GetOrderCount() < state.worldState.GeneratorSlotCapacity())
        {
            CreateCard(actions, generator.GetOrderCount()).SetupAsPurchaseSlot(shine: generator.IsFull());
        }
    }

    public void ShowBoost(GeneratorBuildingModel generator)
    {
        bool boosted = boostIcon.Active = generator.HasMultiplier();
        // The multiplier and its end are read only while a boost runs; otherwise fixed texts stand
        // in for them.
        boostText.Text = boosted ? $"x{generator.GetMultiplier()} BOOST" : "BOOST";
        boostText.Color = boosted ? GeneratorMapInspectorCardView.BoostColor(generator.GetMultiplier()) : Color.White;
        boostDurationText.Text = boosted ? TimerUtility.TimerText(seconds, generator.GetMultiplierEndAt()) : "INACTIVE";
    }

    protected override Node Build() => new Card
    {
        new Row(spacing: 4, Align.Start, Align.Stretch)
        {
            new Box(Palette.Ink.Lighter(0.12f), 10) { Width = BOOST_WIDTH }.Holding(new Column(spacing: 2, Align.Center, Align.Center)
            {
                (boostIcon = new Picture(SpriteLibrary.Get("boltIcon"), 28)),
                (boostText = new Label(TextStyle.Button with { Size = 12 })),
                (boostDurationText = new Label(TextStyle.Caption with { Color = Palette.Shade })),
            }.Padded(3)),
            (cardContainer = new ScrollView(spacing: 4, horizontal: true).Growing()),
        },
    }.Padded(6).Sized(WIDTH, null);

    private GeneratorMapInspectorCardView CreateCard(GeneratorDelegate actions, int rank)
    {
        var card = cardContainer.AddView(new GeneratorMapInspectorCardView(actions));
        // ShowOrders destroys the old cards, so the tutorial's reference is set again to the new
        // first card on each rebuild.
        if (rank == 0)
        {
            GeneratorMapInspectorCardView.tutorial = card;
        }

        return card;
    }
}
