namespace Vostrel.Engine.Interaction;

/// <summary>A node, or a component on it, that hears the wheel while the pointer is over it.</summary>
public interface IWheelHandler
{
    void OnWheel(float notches);
}
