namespace Vostrel.Game.Runs.Recording;

/// <summary>The made-up track of the demo run: one wavering lap around a hex.</summary>
public static class DemoLoop
{
    /// <summary>Seconds before the lap begins, which the countdown covers.</summary>
    private const float DELAY = 3.5f;

    private const float DURATION = 8.6f;
    private const float WAVES = 5;
    private const float INNERMOST = 0.8f;
    private const float WAVER = 0.4f;

    public static float Progress(float secondsSinceStart) => Math.Clamp((secondsSinceStart - DELAY) / DURATION, 0, 1);

    public static BackgroundLatLon Fix(int x, int y, float progress, int seconds)
    {
        HexGridMath.XYToLatLon(x, y, out float lat, out float lon);
        float north = HexGridMath.LatForY(y + 1) - lat;
        float east = HexGridMath.LonForXY(x + 1, y) - lon;
        float reach = Noise(WAVES * progress) * WAVER + INNERMOST;
        var (sin, cos) = MathF.SinCos(MathF.Tau * progress + MathF.PI / 4);
        return new() { latitude = lat + cos * north * reach, longitude = lon + sin * east * reach, time = seconds * 1000.0 };
    }

    /// <summary>Smooth, and close enough to a half that the lap stays on the six neighbours.</summary>
    private static float Noise(float t) => 0.5f + 0.15f * MathF.Sin(MathF.Tau * t * 0.6f) + 0.08f * MathF.Sin(MathF.Tau * t * 1.4f);
}
