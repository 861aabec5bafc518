namespace Vostrel.Game.UI.Popups;

/// <summary>
/// Told once that a popup has ended. One that never got on screen is told of the popup that was sliding out, with that popup's
/// result, or of none and 0 when none was.
/// </summary>
public delegate void PopupEndEvent(PopupView? view, int result);
