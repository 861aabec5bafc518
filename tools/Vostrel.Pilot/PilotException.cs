namespace Vostrel.Pilot;

/// <summary>The play could not go on as asked, or the game threw.</summary>
public sealed class PilotException(string message, Exception? cause = null) : Exception(message, cause);
