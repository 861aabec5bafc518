/*
 * Grades log entries; LogEntry.ToString picks the line's prefix by it.
 */
namespace Vostrel.Engine.Diagnostics;

public enum LogSeverity
{
    Information,
    Warning,
    Error,
}
