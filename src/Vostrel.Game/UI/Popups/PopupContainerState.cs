/*
 * Tells an empty popup container from one sliding in, sliding out or at rest.
 */
namespace Vostrel.Game.UI.Popups;

public enum PopupContainerState
{
    NOTHING,
    APPEARING,
    DISAPPEARING,
    SHOWING,
}
