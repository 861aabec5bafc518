namespace Vostrel.Game.Settlement.Upgrades;

/// <summary>One item that an upgrade needs: how many the player has, and a tick or the gem price of the rest.</summary>
public sealed class ItemUpgradeRequirementView : VostrelBehaviour
{
    public HeaderButton purchaseButton = null!;

    private Picture icon = null!;
    private Label requirementText = null!;
    private Label gemCostText = null!;
    private Element tickGO = null!;
    private bool dead;

    public void Setup(ResourceType type, int requirement)
    {
        var item = EconomyResources.GetResource(type);
        icon.Sprite = item.icon;
        purchaseButton.Name = $"Buy {item.name}";
        state.ecoState.GetResourceObservable(type).Where(_ => !dead).Subscribe(HandleCountChange).AddTo(this);

        void HandleCountChange(int count)
        {
            requirementText.Text = $"{count}/{requirement}";
            tickGO.Active = count >= requirement;
            purchaseButton.Active = count < requirement;
            gemCostText.Text = $"{item.gemCost * (requirement - count)}";
        }
    }

    /// <summary>Freezes the row, so that it does not ask for more while the paid popup slides away.</summary>
    public void SetAsDead() => dead = true;

    protected override Node Build() => new Card(align: Align.Center)
    {
        (icon = new Picture(side: 52)),
        (requirementText = new Label(TextStyle.Amount)),
        new Element
        {
            (tickGO = Box.Disc(Palette.Green, 28).Holding(new Picture(Art.art.tickIcon, 16))),
            (purchaseButton = new HeaderButton(Palette.Blue)
            {
                new Picture(store.gemIcon, 16),
                (gemCostText = new Label(TextStyle.Button)),
            }),
        }.Sized(72, 40),
    }.Sized(86, null);
}
