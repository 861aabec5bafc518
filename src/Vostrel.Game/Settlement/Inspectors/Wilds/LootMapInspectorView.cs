/*
 * Shows the chest of a wild hex, with one icon for each group of its possible contents, and lets
 * the player collect it once the hex is ready. Fill creates the parts and ResetView sets them from
 * the hex and its info. Collecting changes the world state first and then deselects the hex.
 */
namespace Vostrel.Game.Settlement.Inspectors.Wilds;

/// <summary>The panel of ruins, a village, a camp or a chest: what it may hold for whoever passes by.</summary>
public sealed class LootMapInspectorView : ForeignInspectorView
{
    private Picture chestIcon = null!;
    private Element optionContainer = null!;
    private HeaderButton collectButton = null!;
    private Element collectDisabledGO = null!;

    protected override string HelpPrefix => "loot_";

    /// <summary>The first loaded hex whose loot is waiting to be opened.</summary>
    public static HexModel? GetLootHex() =>
        state.worldState.GetHexes().FirstOrDefault(hex => hex.foreignHex is { readyToCollect: true });

    protected override void Fill(InspectorBubble bubble) => bubble.Holding(
        new Row
        {
            (chestIcon = new Picture(side: 56)),
            (optionContainer = new Row(spacing: 4).Growing()),
            new HeaderButton(store.eyeIcon, Palette.Blue, () => ChestPopupController.Show(Info.chest)).Named("Inspect"),
        },
        collectDisabledGO = new Paragraph("Tap START and visit this hex to collect its loot", TextStyle.Body with { Size = 12 }),
        collectButton = new HeaderButton("COLLECT", Palette.Green, HandleCollectClick));

    protected override void ResetView()
    {
        bool isReady = hex.foreignHex!.readyToCollect;
        // A collectable hex shows either the button or the advice to visit it; one that is not
        // collectable shows neither.
        collectButton.Active = Info.collectable && isReady;
        collectDisabledGO.Active = Info.collectable && !isReady;
        chestIcon.Sprite = Info.chest.art.icon;
        // The first entry stands for its whole group, so a group must not be empty, or First would
        // throw.
        optionContainer.AddRange(Info.chest.OptionGroups.Select(group => new Picture(group.First().icon, 30)));
    }

    private void HandleCollectClick()
    {
        state.worldState.CollectForeign(hex.x, hex.y);
        collectButton.Active = false;
        state.uiState.DeselectHex();
    }
}
