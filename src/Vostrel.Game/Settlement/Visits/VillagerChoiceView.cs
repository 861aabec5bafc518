/*
 * Shows one answer and remembers it, so that the popup's controller can pass on exactly what the
 * player saw. Build creates the elements once, and Setup refills them for each villager. After
 * that OnFrame keeps the stock line current, as the stock can change while the answer waits.
 * Withdraw clears only the remembered answer and leaves the elements as they are.
 */
namespace Vostrel.Game.Settlement.Visits;

/// <summary>The button for one answer: what it gives and gets, and under it how much the player has to give.</summary>
public sealed class VillagerChoiceView(Color color) : VostrelBehaviour
{
    /// <summary>
    /// VillagerPopupView gives its summon captions the same height, which keeps both rows of
    /// buttons alike.
    /// </summary>
    public const float CAPTION_HEIGHT = 20;

    private const float ICON_SIZE = 24;

    public HeaderButton button = null!;

    private Label label = null!;
    private Element exchange = null!;
    private IconLabel first = null!;
    private Picture arrow = null!;
    private IconLabel second = null!;
    private Row ownedGO = null!;
    private IconLabel owned = null!;
    private ResourceType requiredType;
    private int requiredCount;
    /// <summary>
    /// The stock last written to the label; null forces the next update to write.
    /// </summary>
    private int? _shownStock;

    /// <summary>The answer on the button; null between one villager and the next.</summary>
    public VillagerChoice? Choice { get; private set; }

    public void Setup(VillagerChoice choice)
    {
        Choice = choice;
        label.Text = choice.text;
        exchange.Active = choice.type != VillagerChoice.VillagerChoiceType.TEXT;
        // An answer with one sprite shows only the first icon; the arrow and the second belong to
        // an exchange.
        arrow.Active = second.Active = choice.type == VillagerChoice.VillagerChoiceType.TWO_SPRITE;
        (first.Icon.Sprite, first.Label.Text) = (choice.sprite1, choice.text1);
        (second.Icon.Sprite, second.Label.Text) = (choice.sprite2, choice.text2);

        // A required count of zero means that the answer costs no resource, which hides the stock
        // line and stops its updates.
        choice.RequiredResource(out requiredType, out requiredCount);
        ownedGO.Active = requiredCount > 0;
        // The new answer may need another resource of which the player has the same amount, and
        // the comparison alone would then leave the old icon and colour.
        _shownStock = null;
        UpdateCurrentResource();
    }

    /// <summary>The button fades out as it is, but no longer stands for anything.</summary>
    public void Withdraw() => Choice = null;

    protected override Node Build() => new Column(spacing: 2)
    {
        (button = new HeaderButton(color)
        {
            new Column(spacing: 5, Align.Center)
            {
                (label = new Paragraph("", TextStyle.Button with { Size = 12 })),
                (exchange = new Box(Palette.Paper, 14) { Padding = (6, 2) }.Holding(new Row(spacing: 2)
                {
                    (first = new IconLabel(style: TextStyle.Strong, iconSize: ICON_SIZE) { Spacing = 1 }),
                    (arrow = new Picture(SpriteLibrary.Get("nextIcon"), 10) { Color = Palette.FadedInk }),
                    (second = new IconLabel(style: TextStyle.Strong, iconSize: ICON_SIZE) { Spacing = 1 }),
                }).Untouchable()),
            },
        }.Growing()),
        new Element
        {
            (ownedGO = new Row(spacing: 4)
            {
                new Label("You have", TextStyle.Caption),
                (owned = new IconLabel(style: TextStyle.Strong, iconSize: 18)),
            }),
        }.Sized(null, CAPTION_HEIGHT),
    };

    protected override void OnFrame() => UpdateCurrentResource();

    private void UpdateCurrentResource()
    {
        // A zero count ends the test before the stock is read. Otherwise the pattern stores the
        // stock in passing, so it is always set below this block.
        if (requiredCount == 0 || state.ecoState.GetResource(requiredType) is var stock && stock == _shownStock)
        {
            return;
        }

        _shownStock = stock;
        owned.Label.Text = NumberUtility.F(stock);
        // Having exactly the required count is enough: with 5 required, 4 shows red and 5 does
        // not.
        owned.Label.Color = stock < requiredCount ? Palette.Red : Palette.Ink;
        owned.Icon.Sprite = EconomyResources.GetResource(requiredType).icon;
    }
}
