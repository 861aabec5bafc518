/*
 * Shows one group of options as a card: a picture, a name and the sizes joined into a phrase.
 * ChestPopupView adds one card per group and passes the group to Setup.
 */
namespace Vostrel.Game.Settlement.Treasure;

/// <summary>One kind of prize, with the sizes in which it comes.</summary>
public sealed class ChestOptionView : Component
{
    private Picture iconImage = null!;
    private Label nameText = null!;
    private Label quantityText = null!;

    /// <summary>"small, medium or large".</summary>
    public static string JoinWithOr(IReadOnlyList<string> words) =>
        words.Count <= 1 ? string.Concat(words) : $"{string.Join(", ", words.SkipLast(1))} or {words[^1]}";

    public void Setup(IReadOnlyList<ChestOption> options)
    {
        // The options of a group share a name, so the first speaks for all; an empty list would
        // throw here.
        iconImage.Sprite = options[0].icon;
        nameText.Text = options[0].name;
        quantityText.Text = JoinWithOr([.. options.Select(option => option.quantity)]);
        // Specialists have empty sizes, which JoinWithOr would turn into bare commas and an "or",
        // so the line is hidden for them.
        quantityText.Active = options.Any(option => option.quantity.Length > 0);
    }

    protected override Node Build() => new Card
    {
        new Row(spacing: 12, Align.Start)
        {
            (iconImage = new Picture(side: 36)),
            new Column(spacing: 0)
            {
                (quantityText = new Paragraph("", TextStyle.Caption, Align.Start)),
                (nameText = new Label(TextStyle.Amount, Align.Start)),
            }.Growing(),
        },
    };
}
