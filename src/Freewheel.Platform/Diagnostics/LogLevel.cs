/*
 * Severity of a log entry, which selects its tag and console stream.
 */
namespace Freewheel.Platform.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
