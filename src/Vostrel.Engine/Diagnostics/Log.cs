namespace Vostrel.Engine.Diagnostics;

/// <summary>The engine's log. With no game running, lines go nowhere.</summary>
public static class Log
{
    /// <summary>Collects this thread's lines, for the game's thread to write later.</summary>
    [ThreadStatic]
    internal static List<LogEntry>? HeldBack;

    public static void Info(string message) => Write(new LogEntry(LogSeverity.Information, message));

    public static void Warning(string message) => Write(new LogEntry(LogSeverity.Warning, message));

    public static void Error(string message) => Write(new LogEntry(LogSeverity.Error, message));

    /// <summary>Reports a fault in the code. The game goes on, but a test fails.</summary>
    public static void Exception(Exception exception) => Write(new LogEntry(LogSeverity.Error, exception.Message, exception));

    internal static void Write(LogEntry entry)
    {
        if (HeldBack is not null)
            HeldBack.Add(entry);
        else if (GameHost.IsRunning)
            GameHost.Current.Options.LogSink(entry);
    }
}
