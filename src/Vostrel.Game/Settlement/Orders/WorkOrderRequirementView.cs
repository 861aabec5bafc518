/*
 * Shows one required good against the player's stock; Setup subscribes ShowStock, which redraws
 * count, colour and tick for each value received. Build creates the parts that Setup fills, so it
 * has to run first.
 */
namespace Vostrel.Game.Settlement.Orders;

/// <summary>One good of an order, with a count that follows the stock and a tick once there is enough.</summary>
public sealed class WorkOrderRequirementView : VostrelBehaviour
{
    private Picture icon = null!;
    private Label text = null!;
    private Element tickGO = null!;

    public void Setup(ResourceType resource, int required)
    {
        icon.Sprite = EconomyResources.GetResource(resource).icon;
        state.ecoState.GetResourceObservable(resource).Subscribe(ShowStock).AddTo(this);

        void ShowStock(int held)
        {
            // With 4 required, 3 held reads 3/4 in red without a tick; 4 held reads 4/4 in ink
            // with one.
            text.Text = $"{held}/{required}";
            text.Color = held < required ? Colors.colors.red : Palette.Ink;
            tickGO.Active = held >= required;
        }
    }

    protected override Node Build() => new Column(spacing: 0, Align.Center)
    {
        (icon = new Picture(side: 34).Holding(
            tickGO = Box.Disc(Palette.Green, 15).At(Anchor.TopRight, 5, 2).Holding(new Picture(Art.art.tickIcon, 9)))),
        (text = new Label(TextStyle.Strong)),
    };
}
