namespace Vostrel.Game.Settlement.Inspectors;

/// <summary>One good in the storage, with a count that follows the stock.</summary>
public sealed class StorageResourceView(ResourceInfo good) : VostrelBehaviour
{
    private Label countText = null!;

    protected override Node Build() => new Card
    {
        new Row(spacing: 6) { new Picture(good.icon, 34), (countText = new Label(TextStyle.Heading)) },
    };

    protected override void OnCreate() =>
        state.ecoState.GetResourceObservable(good.type).Subscribe(count => countText.Text = $"{count}").AddTo(this);
}
