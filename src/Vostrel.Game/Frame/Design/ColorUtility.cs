namespace Vostrel.Game.Frame.Design;

/// <summary>Makes and blends colours.</summary>
public static class ColorUtility
{
    public static Material CreateMaterial(Color color) => new(color);

    /// <summary>The colour of a value on a ramp, which has either one colour for each threshold or just its two ends.</summary>
    public static Color MultiInterpolation(IReadOnlyList<Color> colors, IReadOnlyList<int> thresholds, int value)
    {
        if (value >= thresholds[^1])
        {
            return colors[^1];
        }

        if (value < thresholds[0])
        {
            return colors[0];
        }

        if (colors.Count == 2)
        {
            // The first threshold only decides where the blend begins; its ratio counts from 0.
            return InterpolateRGBA(colors[1], colors[0], (float)value / thresholds[^1]);
        }

        var upper = 1;
        while (thresholds[upper] <= value)
        {
            upper++;
        }

        var ratio = (float)(value - thresholds[upper - 1]) / (thresholds[upper] - thresholds[upper - 1]);
        return InterpolateRGBA(colors[upper], colors[upper - 1], ratio);
    }

    /// <summary>A ratio of 1 gives <paramref name="a"/>, and 0 gives <paramref name="b"/>.</summary>
    public static Color InterpolateRGBA(Color a, Color b, float ratio) => Color.Lerp(b, a, ratio);

    public static Color GetColorWithAlpha(Color color, float alpha) => color.WithAlpha(alpha);

    /// <summary>Red, green and blue run from 0 to 255, alpha from 0 to 1.</summary>
    public static Color RGBA(float r, float g, float b, float alpha) => new(r / 255, g / 255, b / 255, alpha);

    /// <summary>Reads "#RRGGBB", "#RRGGBBAA" or a colour's name. Any other text gives white.</summary>
    public static Color HexColor(string text) => Color.TryParse(text, out var color) ? color : Color.White;
}
