/*
 * Immutable pair of level and text; equality compares both values.
 */
namespace Freewheel.Platform.Diagnostics;

public readonly record struct LogEntry(LogLevel Level, string Message);
