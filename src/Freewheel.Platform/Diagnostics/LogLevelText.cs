namespace Freewheel.Platform.Diagnostics;

internal static class LogLevelText
{
    /// <summary>The level as log lines show it.</summary>
    public static string Tag(LogLevel level) => level switch
    {
        LogLevel.Info => "INFO",
        LogLevel.Warning => "WARNING",
        LogLevel.Error => "ERROR",
        _ => level.ToString().ToUpperInvariant(),
    };
}
