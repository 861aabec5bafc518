using System.Numerics;

namespace Vostrel.Engine.Scenes;

/// <summary>The one camera: orthographic, over the world's origin, never moving. The world moves under it.</summary>
public static class Camera
{
    /// <summary>Half of the visible height, in world units.</summary>
    public const float OrthographicSize = 5;

    public static float Aspect => (float)Screen.Width / Screen.Height;

    public static Color Background
    {
        get => GameHost.Current.Renderer.Background;
        set => GameHost.Current.Renderer.Background = value;
    }

    internal static double PixelsPerUnit => Screen.Height / (2.0 * OrthographicSize);

    public static Vector2D ScreenToWorld(Vector2 pixels) =>
        new Vector2D(pixels.X - Screen.Width / 2.0, pixels.Y - Screen.Height / 2.0) / PixelsPerUnit;

    public static Vector2 WorldToScreen(Vector2D world) =>
        (world * PixelsPerUnit + new Vector2D(Screen.Width / 2.0, Screen.Height / 2.0)).ToVector2();
}
