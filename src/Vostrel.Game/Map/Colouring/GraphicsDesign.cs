namespace Vostrel.Game.Maps.Colouring;

/// <summary>The colours and proportions of the map, and the colours of the generic popups.</summary>
public sealed class GraphicsDesign
{
    private const float SHADED_WALL = 0.8f;
    private const float LIT_WALL = 1.2f;

    /// <summary>Hexes reach their full height at this share of the capture points of full colour.</summary>
    private const double FULL_HEIGHT_SHARE = 0.15;

    public readonly Color battleSuccessColor = Color.FromRgb(0xF0B24A);
    public readonly Color battleFailureColor = Palette.Red;
    public readonly Color runDotColor = Color.FromRgb(0x2F7FC0);

    public readonly Color baseGenericPopupHeaderColor = Palette.Timber;
    public readonly Color baseGenericPopupBackgroundColor = Palette.Parchment;
    public readonly Color errorGenericPopupHeaderColor = Palette.Red;
    public readonly Color errorGenericPopupBackgroundColor = Palette.Parchment;
    public readonly Color scienceGenericPopupHeaderColor = Palette.Blue;
    public readonly Color scienceGenericPopupBackgroundColor = Palette.Parchment;
    public readonly Color goldGenericPopupHeaderColor = Palette.Coin;
    public readonly Color goldGenericPopupBackgroundColor = Palette.Parchment;

    /// <summary>The two ends of the shades of unowned land.</summary>
    public readonly Color unownedColor1 = Color.FromRgb(0xC4BC76);
    public readonly Color unownedColor2 = Color.FromRgb(0xD6CD8C);
    public readonly Color unownedCoastColor = Color.FromRgb(0xDCD3A0);

    /// <summary>Each list runs from few capture points to many: its two ends, or one colour for each threshold.</summary>
    public Color[] ownedColors = [Color.FromRgb(0x82BC52), Color.FromRgb(0x468F42)];
    public Color[] ownedCoastColors = [Color.FromRgb(0x8FC263), Color.FromRgb(0x5BA559)];
    public Color[] enemyOwnedColors = [Color.FromRgb(0xE0906F), Color.FromRgb(0xC0503C)];
    public Color[] enemyOwnedCoastColors = [Color.FromRgb(0xE3A487), Color.FromRgb(0xC8664F)];

    /// <summary>Capture points; the last is that of full colour.</summary>
    public int[] thresholds = [0, 100];

    /// <summary>Capture points in each step of colour.</summary>
    public int colorStep = 10;

    public float hexHeightMultiplier = 1;

    // On the hexes.
    public readonly Color litRim = Color.White.WithAlpha(0.16f);
    public readonly Color shadedRim = Palette.Ink.WithAlpha(0.11f);
    public Color water = Color.FromBytes(134, 193, 163);
    public Color road = Color.FromBytes(199, 204, 135);

    // On the background tiles.
    public Color mapWater = Color.FromBytes(134, 193, 163);
    public Color mapRoad = Color.FromBytes(199, 204, 135);
    public Color mapBackground = Color.FromBytes(188, 182, 105);

    public static GraphicsDesign design { get; set; } = null!;

    public int colorStepCount { get; private set; }

    public int maxCPForColor { get; private set; }

    /// <summary>In map units.</summary>
    public float maxHexHeight { get; private set; }

    public static Color GetBottomLeftFromTop(Color top) => Scaled(top, SHADED_WALL);

    public static Color GetBottomRightFromTop(Color top) => Scaled(top, LIT_WALL);

    public void Initialize()
    {
        CheckLength(ownedColors, "Owned Colors");
        CheckLength(ownedCoastColors, "Owned Coast Colors");
        CheckLength(enemyOwnedColors, "Enemy Owned Colors");
        CheckLength(enemyOwnedCoastColors, "Enemy Owned Coast Colors");
        if (hexHeightMultiplier <= 0)
        {
            Log.Error("[HexDesign] Hex Height Multiplier needs to be strictly positive");
            hexHeightMultiplier = 1;
        }

        maxCPForColor = thresholds[^1];
        colorStepCount = (int)Math.Ceiling((double)maxCPForColor / colorStep) + 1;
        maxHexHeight = MaxHexHeight();
    }

    /// <summary>The first capture point counts double, so that any owned hex stands clear of the land around it.</summary>
    public float HexHeightForCP(int CP)
    {
        int fullHeightCP = (int)(maxCPForColor * FULL_HEIGHT_SHARE);
        return CP == 0 ? 0 : (Math.Min(CP, fullHeightCP) + 1) * hexHeightMultiplier * HexView.SPRITE_SCALE / fullHeightCP;
    }

    public float MaxHexHeight() => HexHeightForCP(maxCPForColor);

    private static Color Scaled(Color color, float factor) => new(color.R * factor, color.G * factor, color.B * factor);

    private void CheckLength(Color[] colors, string name)
    {
        if (colors.Length != 2 && colors.Length != thresholds.Length)
            Log.Error($"[HexDesign] {name} must have 2 or {thresholds.Length} colors");
    }
}
