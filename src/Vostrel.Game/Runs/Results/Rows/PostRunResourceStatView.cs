/*
 * Fills a row with a good's icon, name and count; Setup writes to elements that Build assigns, so
 * the tree must exist first.
 */
namespace Vostrel.Game.Runs.Results.Rows;

/// <summary>A number of some good.</summary>
public sealed class PostRunResourceStatView : Component
{
    private Picture iconImage = null!;
    private Label nameText = null!;
    private Label countText = null!;

    public void Setup(ResourceType type, int count)
    {
        // Icon and name both come from the resource's entry, so callers pass only its type.
        var info = EconomyResources.GetResource(type);
        (iconImage.Sprite, nameText.Text, countText.Text) = (info.icon, info.name, $"{count}");
    }

    protected override Node Build() => new Row
    {
        (iconImage = new Picture(side: 32)),
        (nameText = new Label(TextStyle.Body, Align.Start).Growing()),
        (countText = new Label(TextStyle.Amount)),
    };
}
