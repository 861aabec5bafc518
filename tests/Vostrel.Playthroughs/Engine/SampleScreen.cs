/*
 * Fills the world with a field of hexes and lays a sheet over it with a text field, a scrolling
 * list and a button. Open builds the field and then puts the screen on the canvas. Build makes the
 * sheet and keeps hold of the greeting and the name field, because the button reads one and
 * rewrites the other later.
 */
namespace Vostrel.Playthroughs.Engine;

/// <summary>One of each thing that the kit offers, on a sheet over a field of hexes.</summary>
internal sealed class SampleScreen : Component
{
    private static readonly string[] Goods = ["wheat", "wool", "wood", "honey", "clay", "grapes", "marble", "silks", "coffee"];
    private static readonly string[] Scenery = ["settlement_2", "forest", "wheatFarm_0", "unownedGrass_0", "rock", "ownedForest_0"];

    private TextField nameField = null!;
    private Label greeting = null!;

    public static void Open()
    {
        // Four triangles that share corner 0 cover the whole six-sided outline.
        var hex = new Mesh([.. Enumerable.Range(0, 6).Select(Corner)], [0, 1, 2, 0, 2, 3, 0, 3, 4, 0, 4, 5]);
        for (int i = 0; i < 60; i++)
        {
            // Odd rows are shifted by 0.7, half the step of 1.4, so that the hexes interlock. x
            // thus runs from -3.85 to 3.85, centred on zero.
            int row = i / 6;
            Stage.World.Add(new Node { Position = (i % 6 * 1.4 + row % 2 * 0.7 - 3.85, 5.4 - row * 1.21), Scale = (0.44, 0.44) }.Holding(
                new MeshNode(hex, new Material(Palette.Green.Lighter(Rng.Range(0, 0.3f)))),
                new SpriteNode(SpriteLibrary.Get(Rng.Pick(Scenery))) { Y = -1.8, Layer = 1 }));
        }

        Stage.Canvas.Add(new SampleScreen());
    }

    /// <summary>
    /// The name is read when the button is pressed, and escaped so that a typed tag shows as plain
    /// letters.
    /// </summary>
    protected override Node Build() => new Sheet("A NEW SETTLEMENT")
    {
        new Picture(SpriteLibrary.Get("settlement_3")) { Height = 96 },
        (greeting = new Paragraph("Your people have found <b>good land</b> by the river. <#3C8DC5>What shall it be called?")),
        (nameField = new TextField("Name")),
        new ScrollView(spacing: 4) { MaxHeight = 150 }.Holding([.. Goods.Select(Entry)]),
        new HeaderButton("FOUND IT", Palette.Green, () => greeting.Text = $"Long live {RichText.Escape(nameField.Text)}!"),
    }.Margined(32);

    private static Vector2 Corner(int index) => 1.82f * new Vector2(MathF.Sin(index * MathF.PI / 3), MathF.Cos(index * MathF.PI / 3));

    private static Card Entry(string good, int index) => new Card
    {
        new Row
        {
            new Picture(SpriteLibrary.Get(good), 28),
            new Label(good, TextStyle.Strong, Align.Start).Growing(),
            new IconLabel(SpriteLibrary.Get("coinIcon"), $"{15 * (index + 1)}"),
        },
    };
}
