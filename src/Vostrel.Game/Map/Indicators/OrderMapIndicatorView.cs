/*
 * Shows a settlement's name over a row of its order's requirements, built by Build and filled once
 * by Setup.
 */
namespace Vostrel.Game.Maps.Indicators;

/// <summary>What a settlement asks for.</summary>
public sealed class OrderMapIndicatorView : MapIndicatorView
{
    private Element resourceContainer = null!;
    private Label settlementNameText = null!;
    private bool _locked;

    /// <summary>Only the first call counts: the rows keep themselves up to date.</summary>
    public void Setup(string name, WorkOrderModel order)
    {
        // A repeated call would append a second set of rows to the container, so it is dropped
        // whole, name included.
        if (_locked)
        {
            return;
        }

        _locked = true;
        settlementNameText.Text = name;
        foreach (var requirement in order.requirements)
        {
            // The view is added to the row first and set up second, one for each requirement in
            // the order's sequence.
            resourceContainer.AddView(new WorkOrderRequirementView()).Setup(requirement.type, requirement.count);
        }
    }

    protected override Node Build() => button = new Bubble(radius: 10, padding: 3)
    {
        new Column(spacing: 2)
        {
            new Box(Palette.Timber, 7) { Padding = (6, 2), MaxWidth = 120 }
                .Holding(settlementNameText = new Label(TextStyle.Button with { Size = 13 }) { Plain = true }),
            (resourceContainer = new Row(spacing: 2)),
        },
    };
}
