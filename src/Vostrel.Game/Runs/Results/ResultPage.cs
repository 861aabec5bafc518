namespace Vostrel.Game.Runs.Results;

/// <summary>One page of a run's results: a column of cards that scrolls when it must.</summary>
public abstract class ResultPage : VostrelBehaviour
{
    public abstract void Setup(RunSummaryModel run);

    /// <summary>The large figure at the head of a page.</summary>
    protected static Row Headline(string icon, out Label text) =>
        [new Picture(SpriteLibrary.Get(icon), 32), text = new Label(TextStyle.Display with { Size = 22 })];

    /// <summary>A picture and a sentence, in the place of a list that is empty.</summary>
    protected static Card Notice(string picture, Label text) =>
        new Card(spacing: 8) { new Picture(SpriteLibrary.Get(picture)) { Height = 96 }, text }.Padded(12);

    protected abstract Node[] BuildCards();

    protected sealed override Node Build()
    {
        var list = new ScrollView().Holding(BuildCards());
        list.Content.Padding = (12, 8);
        return list;
    }
}
