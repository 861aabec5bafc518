/*
 * Fills one row from a building id and, on a tap, hands that id to the UI state and to analytics.
 * Setup reads the world just once, so a row shows whether the building stood at that moment.
 */
using System.Globalization;

namespace Vostrel.Game.UI.Footer;

/// <summary>An entry of the quick-find list: goes to a special building, or to its card when it is not built yet.</summary>
public sealed class FindBuildingButtonView : VostrelBehaviour
{
    private Picture buildingImage = null!;
    private Label text = null!;
    private Picture statusImage = null!;
    private int _building;

    public void Setup(int building)
    {
        _building = building;
        var info = Buildings.GetBuilding(building);
        var built = state.worldState.FindBuiltHex(hex => hex.building == building)?.buildingModel;

        // A building that is not built yet gets its level 0 picture.
        buildingImage.Sprite = info.GetSprite(built?.level ?? 0);
        // ToTitleCase turns "town hall" into "Town Hall" but leaves words written wholly in
        // capitals as they are.
        text.Text = CultureInfo.InvariantCulture.TextInfo.ToTitleCase(info.name);
        statusImage.Active = built is null;
    }

    protected override Node Build() => new TransparentHeaderButton(Palette.Paper.WithAlpha(0.96f), HandleClick)
    {
        (buildingImage = new Picture(null, 30)),
        (text = new Label(TextStyle.Strong, Align.Start).Growing()),
        (statusImage = new Picture(SpriteLibrary.Get("buildIcon"), 20)),
    }.Sized(null, 42);

    private void HandleClick()
    {
        state.uiState.CenterOnBuilding(_building);
        Analytics.Track("Quick_Find", new() { ["Building"] = Buildings.GetBuilding(_building).name });
    }
}
