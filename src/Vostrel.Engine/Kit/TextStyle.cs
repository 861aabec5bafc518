namespace Vostrel.Engine.Kit;

/// <summary>How a label's text looks; the size is in canvas units. Vary one with <c>with</c>.</summary>
public sealed record TextStyle(float Size, Color Color, bool Bold = false, Color? Outline = null)
{
    /// <summary>No text is made smaller than this to fit its room, unless it fits no other way.</summary>
    public const float SmallestSize = 11;

    /// <summary>The one large figure or word of a screen.</summary>
    public static readonly TextStyle Display = new(30, Palette.Ink, Bold: true);

    /// <summary>On a sheet's coloured band.</summary>
    public static readonly TextStyle Title = new(18, Color.White, Bold: true);

    public static readonly TextStyle Heading = new(15, Palette.Ink, Bold: true);
    public static readonly TextStyle Body = new(13, Palette.Ink);
    public static readonly TextStyle Strong = new(12, Palette.Ink, Bold: true);
    public static readonly TextStyle Caption = new(11, Palette.FadedInk);
    public static readonly TextStyle Amount = new(14, Palette.Ink, Bold: true);
    public static readonly TextStyle Button = new(14, Color.White, Bold: true);

    /// <summary>Over the map or a picture.</summary>
    public static readonly TextStyle Outlined = new(14, Color.White, Bold: true, Outline: Palette.Ink);
}
