namespace Vostrel.Game.Frame.Numbers;

/// <summary>Helps to choose between "a" and "an".</summary>
public static class TextUtility
{
    /// <summary>Only lower-case letters count, and y is among them.</summary>
    public static bool StartWithVowel(string text) => text is ['a' or 'e' or 'i' or 'o' or 'u' or 'y', ..];
}
