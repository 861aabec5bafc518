/*
 * Holds a fixed palette: single colours from hex numbers, and two-colour gradients built by Sky.
 * The values are set per instance when it is constructed, but static readers go through the colors
 * property, which stays null until Initialize has run on an instance.
 */
namespace Vostrel.Game.Frame.Design;

/// <summary>The colours that carry a meaning in the game, and the skies behind eras and offers.</summary>
public sealed class Colors
{
    public readonly Color blue = Color.FromRgb(0x3C8DC5);
    public readonly Color red = Color.FromRgb(0xD1503F);
    public readonly Color green = Color.FromRgb(0x5FA845);
    public readonly Color gem = Color.FromRgb(0xB455C9);
    public readonly Color gray = Color.FromRgb(0xA9A49A);
    public readonly Color normalBoost = Color.FromRgb(0x35A8B8);
    public readonly Color superBoost = Color.FromRgb(0xEE8A2B);
    public readonly Color gemBackgroundColor = Color.FromRgb(0xE6C8EE);
    public readonly Color coinBackgroundColor = Color.FromRgb(0xFBE3A2);
    public readonly Color wonderTabColor = Color.FromRgb(0xD69A24);
    public readonly Color strava = Color.FromRgb(0xE8702E);

    /// <summary>
    /// Arguments go bottom first, then top: this sky rises from 0xFBDCA4 at the horizon to 0xE58F6C
    /// overhead. Swapping them turns the gradient upside down.
    /// </summary>
    public readonly GradientColor dawnAgeBackgroundColor = Sky(0xFBDCA4, 0xE58F6C);
    public readonly GradientColor bronzeAgeBackgroundColor = Sky(0xFAE7B5, 0xDDA04F);
    public readonly GradientColor ironAgeBackgroundColor = Sky(0xD9E1DA, 0x6F8CA1);
    public readonly GradientColor classicalAgeBackgroundColor = Sky(0xE4F2EE, 0x58A6D6);
    public readonly GradientColor renaissanceAgeBackgroundColor = Sky(0xF8DCC2, 0x9C74B8);
    public readonly GradientColor lumberjackBackgroundColor = Sky(0xE3EFBC, 0x5E9F62);
    public readonly GradientColor diggerBackgroundColor = Sky(0xEEDDBB, 0xA57A52);
    public readonly GradientColor starterBackgroundColor = Sky(0xF7EEC8, 0x5FB1C9);

    public static Colors colors { get; private set; } = null!;

    /// <summary>
    /// Publishes this instance to static readers; a later call on another instance replaces it.
    /// </summary>
    public void Initialize() => colors = this;

    /// <summary>
    /// Static because field initializers call it, and they cannot use instance methods.
    /// </summary>
    private static GradientColor Sky(int bottom, int top) => new(Color.FromRgb(bottom), Color.FromRgb(top));
}
