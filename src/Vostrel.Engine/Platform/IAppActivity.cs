namespace Vostrel.Engine.Platform;

/// <summary>The device's own side of the app, which runs the background location service and is called by method name.</summary>
public interface IAppActivity
{
    /// <summary>Answers the method's result, or null when it has none.</summary>
    object? Call(string method, params object[] arguments);
}
