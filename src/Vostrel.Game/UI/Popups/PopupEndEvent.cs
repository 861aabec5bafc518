namespace Vostrel.Game.UI.Popups;

/// <summary>Told once that a popup has ended. The view is null, and the result 0, for one that never got on screen.</summary>
public delegate void PopupEndEvent(PopupView? view, int result);
