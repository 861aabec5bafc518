/*
 * Shows either a resource or the gem currency through the same icon and label.
 */
namespace Vostrel.Game.Economics.Rewards;

/// <summary>An icon with a count beside it.</summary>
public sealed class ResourceView : VostrelBehaviour
{
    public Picture resourceIcon = null!;
    public Label countText = null!;

    public void Setup(ResourceType type, int count) => Show(EconomyResources.GetResource(type).icon, count);

    public void SetupAsGem(int gems) => Show(store.gemIcon, gems);

    protected override Node Build()
    {
        // The row owns both parts. The fields must point to them before Show writes to them, so
        // Build has to run before either setup method.
        var row = new IconLabel(style: TextStyle.Amount, iconSize: 32);
        (resourceIcon, countText) = (row.Icon, row.Label);
        return row;
    }

    private void Show(Sprite icon, int count)
    {
        resourceIcon.Sprite = icon;
        countText.Text = $"{count}";
    }
}
