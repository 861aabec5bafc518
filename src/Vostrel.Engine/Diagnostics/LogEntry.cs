namespace Vostrel.Engine.Diagnostics;

/// <summary>One line of the log. <paramref name="Exception"/> is set when something was thrown and nobody caught it.</summary>
public readonly record struct LogEntry(LogSeverity Severity, string Message, Exception? Exception = null)
{
    public override string ToString() => Severity switch
    {
        LogSeverity.Information => Message,
        LogSeverity.Warning => $"warning: {Message}",
        _ => $"error: {Exception?.ToString() ?? Message}",
    };
}
