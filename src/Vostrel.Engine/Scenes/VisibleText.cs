namespace Vostrel.Engine.Scenes;

/// <summary>A text on screen, without its markup, and the pixels that its label covers.</summary>
public readonly record struct VisibleText(string Text, Rect ScreenRect, Label Label);
