/*
 * Builds the map's materials from a design and hands out the same instances to whoever draws with
 * them. Initialize must run before anything is read, and the design's own Initialize before that,
 * since it computes the number of colour steps. Owned land gets one prism per step of capture
 * points, while unowned land gets a row of shades from which a random one is picked.
 */
namespace Vostrel.Game.Maps.Colouring;

/// <summary>The materials that all hexes and background tiles share, made once from the design.</summary>
public static class ColorFactory
{
    private const int UNOWNED_SHADES = 15;

    /// <summary>
    /// Supplies the walls for RandomUnowned, which replaces only the top.
    /// </summary>
    private static PrismMaterials unownedLand;
    private static PrismMaterials battleSuccess;

    // One entry for each step of colour.
    public static PrismMaterials[] ownedMaterials { get; private set; } = null!;
    /// <summary>
    /// All four arrays share one index: entry i holds the colour for i * colorStep capture points,
    /// so with steps of 10, entry 3 is for 30.
    /// </summary>
    public static PrismMaterials[] ownedCoastMaterials { get; private set; } = null!;
    public static PrismMaterials[] enemyOwnedMaterials { get; private set; } = null!;
    public static PrismMaterials[] enemyOwnedCoastMaterials { get; private set; } = null!;

    /// <summary>The shades of unowned land's top.</summary>
    public static Material[] unownedMaterial { get; private set; } = null!;

    public static PrismMaterials unownedCoast { get; private set; }

    public static Material litRimMaterial { get; private set; } = null!;
    public static Material shadedRimMaterial { get; private set; } = null!;
    public static Material roadsMaterial { get; private set; } = null!;
    public static Material waterMaterial { get; private set; } = null!;
    public static Material roadBackgroundMaterial { get; private set; } = null!;
    public static Material waterBackgroundMaterial { get; private set; } = null!;
    public static Material mapBackgroundMaterial { get; private set; } = null!;

    /// <summary>
    /// These three read one prism, so the walls are always derived from the same top colour.
    /// </summary>
    public static Material battleSuccessMaterial => battleSuccess.Top;
    public static Material battleSuccessLeftMaterial => battleSuccess.Left;
    public static Material battleSuccessRightMaterial => battleSuccess.Right;
    public static Material battleFailureMaterial { get; private set; } = null!;

    public static void Initialize(GraphicsDesign design)
    {
        litRimMaterial = ColorUtility.CreateMaterial(design.litRim);
        shadedRimMaterial = ColorUtility.CreateMaterial(design.shadedRim);
        roadsMaterial = ColorUtility.CreateMaterial(design.road);
        waterMaterial = ColorUtility.CreateMaterial(design.water);
        roadBackgroundMaterial = ColorUtility.CreateMaterial(design.mapRoad);
        waterBackgroundMaterial = ColorUtility.CreateMaterial(design.mapWater);
        mapBackgroundMaterial = ColorUtility.CreateMaterial(design.mapBackground);

        // Both ends are included: shade 0 is the first colour, shade 7 lies halfway and shade 14
        // is the second. The divisor is a float, as whole-number division would give 0 for every
        // shade but the last.
        unownedMaterial = [.. Enumerable.Range(0, UNOWNED_SHADES).Select(UnownedShade)];
        unownedLand = PrismMaterials.Of(design.unownedColor1);
        unownedCoast = PrismMaterials.Of(design.unownedCoastColor);
        battleSuccess = PrismMaterials.Of(design.battleSuccessColor);
        battleFailureMaterial = ColorUtility.CreateMaterial(design.battleFailureColor);

        ownedMaterials = Steps(design.ownedColors);
        ownedCoastMaterials = Steps(design.ownedCoastColors);
        enemyOwnedMaterials = Steps(design.enemyOwnedColors);
        enemyOwnedCoastMaterials = Steps(design.enemyOwnedCoastColors);

        Material UnownedShade(int shade) =>
            ColorUtility.CreateMaterial(Color.Lerp(design.unownedColor1, design.unownedColor2, shade / (UNOWNED_SHADES - 1f)));

        // The step count includes both zero and full colour: thresholds up to 100 in steps of 10
        // give 11 entries, for 0 to 100 points.
        PrismMaterials[] Steps(Color[] colors) =>
        [
            .. Enumerable.Range(0, design.colorStepCount)
                .Select(step => PrismMaterials.Of(ColorUtility.MultiInterpolation(colors, design.thresholds, step * design.colorStep))),
        ];
    }

    /// <summary>
    /// Picks an existing material instead of making one, so any number of hexes adds no more than
    /// the shades already built.
    /// </summary>
    public static Material RandomUnownedMaterial(RandomGenerator dice) => dice.Pick(unownedMaterial);

    /// <summary>Unowned land: any of the shades, on walls that are all alike.</summary>
    public static PrismMaterials RandomUnowned(RandomGenerator dice) => unownedLand with { Top = RandomUnownedMaterial(dice) };
}
