namespace Vostrel.Engine.Interaction;

/// <summary>A node, or a component on it, that hears presses on itself and on whatever below it does not.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer)
    {
    }

    /// <summary>Sent to what was pressed, wherever the pointer is by now.</summary>
    void OnPointerUp(PointerEvent pointer)
    {
    }

    /// <summary>The pressed pointer left, or something else took its drag.</summary>
    void OnPointerExit(PointerEvent pointer)
    {
    }

    /// <summary>Follows the release when it is over what was pressed.</summary>
    void OnClick(PointerEvent pointer)
    {
    }
}
