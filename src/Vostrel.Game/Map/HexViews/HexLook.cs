namespace Vostrel.Game.Maps.HexViews;

/// <summary>The colours of a hex and the picture that stands on it. The same hex always gets the same look.</summary>
/// <param name="Faded">The picture is drawn half transparent.</param>
/// <param name="ActiveWonder">Whether the picture is of an active wonder or a dormant one; null when it is of no wonder.</param>
internal readonly record struct HexLook(PrismMaterials Prism, Sprite? Sprite, bool Faded = false, bool? ActiveWonder = null)
{
    /// <summary>Capture points by which a hex reaches each colour step early.</summary>
    private const int COLOR_STEP_LEAD = 2;

    /// <param name="dice">Seeded here, so never the game's shared generator.</param>
    public static HexLook Of(HexModel hex, GraphicsDesign design, BuildingModel? shownAsFinished, RandomGenerator dice)
    {
        dice.Seed(hex.x ^ hex.y);
        var prism = PrismOf(hex, design, dice);
        if (hex.playerHex is { buildingModel: { } model } owned && owned.HasBuilding())
            return OfBuilding(prism, owned.building, model.level, model == shownAsFinished ? BuildingModel.State.READY : model.state);

        if (hex.castle is not { } castle)
            return new HexLook(prism, GroundSprite(hex, dice));

        // Only unowned land rolls for its shade, and a castle must not change its shape when its hex is captured.
        dice.Seed(hex.key);
        return new HexLook(prism, dice.Pick(ArtDesign.design.castles), IsResting(castle));
    }

    public static bool IsWonderActive(int building) =>
        MainManager.uiManager.displayMode == DisplayMode.OTHER_EMPIRE
            ? OtherRootController.CACHE_isPro
            : MainManager.stateManager.wonderState.Activated(building);

    private static PrismMaterials PrismOf(HexModel hex, GraphicsDesign design, RandomGenerator dice)
    {
        bool water = hex.terrainType == TerrainType.Water;
        if (hex.playerHex is not { } owned)
            return water ? ColorFactory.unownedCoast : ColorFactory.RandomUnowned(dice);

        int step = Math.Clamp((owned.CP + COLOR_STEP_LEAD) / design.colorStep, 0, design.colorStepCount - 1);
        return (water ? ColorFactory.ownedCoastMaterials : ColorFactory.ownedMaterials)[step];
    }

    private static HexLook OfBuilding(PrismMaterials prism, int building, int level, BuildingModel.State state) => state switch
    {
        BuildingModel.State.BUILDING => new HexLook(prism, Art.art.inProgressBuilding),
        BuildingModel.State.READY_TO_UNVEIL => new HexLook(prism, Art.art.veiledBuilding),
        _ => Buildings.GetBuilding(building) switch
        {
            WonderBuildingInfo wonder when IsWonderActive(building) => new HexLook(prism, wonder.sprites[0], ActiveWonder: true),
            WonderBuildingInfo wonder => new HexLook(prism, wonder.inactiveSprite, ActiveWonder: false),
            var info => new HexLook(prism, info?.GetSprite(level)),
        },
    };

    private static bool IsResting(CastleModel castle) => castle.season is { endCooldownDate: not 0 } season && !season.HasBattle;

    private static Sprite? GroundSprite(HexModel hex, RandomGenerator dice)
    {
        if (hex.foreignHex is { } foreign && (!foreign.info.hidden || foreign.readyToCollect))
            return foreign.info.sprite;

        if (hex.terrainType == TerrainType.Water)
            return null;

        var art = ArtDesign.design;
        return dice.Pick((hex.forest, owned: hex.playerHex is not null) switch
        {
            (true, true) => art.ownedForest,
            (true, false) => art.unownedForest,
            (false, true) => art.ownedGrass,
            (false, false) => art.unownedGrass,
        });
    }
}
