/*
 * Fills a build menu card for one wonder. Build creates the parts and Setup chooses between them:
 * a free purchase if the wonder can be placed, a visit if it already stands, or else the
 * requirement found by FindRequirement in the reward tracks or the levels.
 */
namespace Vostrel.Game.Competition.Wonders;

/// <summary>A wonder's card in the build menu: it builds the wonder, leads to it, or says what earns it.</summary>
public sealed class WonderBuildingCardView : BuildingCardView
{
    private MenuCard card = null!;
    private Picture buildingImage = null!;
    private Label effectText = null!;
    private HeaderButton buyButton = null!;
    private HeaderButton infoButton = null!;
    private HeaderButton inspectButton = null!;
    private Element requirementGO = null!;
    private IconLabel requirement = null!;
    /// <summary>
    /// Setup assigns this first, because GivesWonder and the level search read it. The button
    /// handlers read it when clicked, so Build can create them before it is known.
    /// </summary>
    private int _building;

    public override void Setup(BuildingInfo info)
    {
        _building = info.id;
        card.Title.Text = info.name.ToUpperInvariant();
        buildingImage.Sprite = info.GetSprite(0);
        // The cast throws for a building that is not a wonder, so this card may only be given a
        // WonderBuildingInfo.
        effectText.Text = ((WonderBuildingInfo)info).inspectorDescription;
        infoButton.Named("About " + info.name);

        // The coordinates count only if a position was found, so the purchase check comes second
        // and is skipped otherwise.
        bool canBuy = GetBuildingPosition(_building, out int x, out int y) && state.worldState.CanPurchaseBuilding(x, y, _building);
        bool placed = state.worldState.FindBuiltHex(hex => hex.building == _building) is not null;
        // At most one of the two buttons is active: a wonder that stands somewhere cannot be
        // bought again, even where there is room.
        buyButton.Named("Buy " + info.name).Active = canBuy && !placed;
        inspectButton.Named("Inspect " + info.name).Active = placed;
        // The pattern does not match null, so a wonder without a known requirement leaves the box
        // hidden.
        if (!placed && !canBuy && FindRequirement() is var (icon, text))
        {
            requirementGO.Active = true;
            requirement.Icon.Sprite = icon;
            requirement.Label.Text = text;
        }
    }

    protected override Node Build() => card = new MenuCard(bandColor: Colors.colors.wonderTabColor)
    {
        new Row(spacing: 2, align: Align.Stretch)
        {
            (buildingImage = new Picture().Growing()),
            (infoButton = new HeaderButton(store.informationSprite, Palette.Blue, ShowInfo, iconSize: 17).Sized(36)),
        }.Growing(),
        (effectText = new Paragraph("", TextStyle.Caption) { Height = 40 }),
        (buyButton = new HeaderButton("FREE", Palette.Green, () => Purchase(_building))),
        (inspectButton = new HeaderButton("VISIT", Palette.Blue, () => state.uiState.CenterOnBuilding(_building))),
        (requirementGO = new Box(Palette.Shade, 10) { Height = 36, Margin = (0, 2) }
            .Holding(requirement = new IconLabel(style: TextStyle.Strong)).Hidden()),
    };

    /// <summary>
    /// Tries the population track, then the empire track, then the levels, and answers the first
    /// match. A wonder found at empire milestone "4-a" yields the hex icon and "75".
    /// </summary>
    private (Sprite Icon, string Text)? FindRequirement()
    {
        if (Array.Find(Tracks.PopulationTrack(), GivesWonder) is { } population)
        {
            return (SpriteLibrary.Get("popIcon"), PopulationTextUtility.F(population.required));
        }

        if (Array.Find(Tracks.EmpireTrack(), GivesWonder) is { } empire)
        {
            return (store.hexIcon, $"{empire.required}");
        }

        var unlocking = Array.Find(
            Levels.levels, level => level.unlocks.OfType<BuildingUnlock>().Any(unlock => unlock.building == _building));
        // Levels count from 0 but are shown from 1, so level 6 reads "LEVEL 7".
        return unlocking is null ? null : (store.lockSprite, $"LEVEL {unlocking.level + 1}");
    }

    /// <summary>
    /// Rewards other than wonders carry 0 here, so they do not match a wonder's id.
    /// </summary>
    private bool GivesWonder(TrackMilestone milestone) => milestone.reward.wonder == _building;

    private void ShowInfo()
    {
        var info = Buildings.GetBuilding(_building);
        uiManager.popup.ShowGenericPopup(GenericPopupModel.Base, info.name, info.description ?? "", "Ok", null, true);
    }
}
