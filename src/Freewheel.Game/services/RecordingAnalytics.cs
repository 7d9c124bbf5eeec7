using System.Text;
using Freewheel.Platform.Diagnostics;

namespace Freewheel.Game.Services;

/// <summary>
/// Records every analytics event in the order it was sent: in memory, in the log and, when given a file,
/// as one line per event appended to it (flushed at once, so a crash keeps what was reported).
/// </summary>
public sealed class RecordingAnalytics : IAnalytics, IDisposable
{
    public const string FileName = "analytics.log";

    private readonly List<AnalyticsEvent> _events = [];
    private StreamWriter? _file;

    /// <param name="filePath">The file to append to; null keeps the events in memory and the log only.</param>
    public RecordingAnalytics(string? filePath = null)
    {
        if (filePath is null) return;
        FilePath = Path.GetFullPath(filePath);
        try
        {
            var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            _file = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot open the analytics file '{FilePath}': {e.Message} Events go to the log only.");
        }
    }

    /// <summary>A recorder writing <see cref="FileName"/> in <paramref name="dataDirectory"/>, or the log only when there is no data folder.</summary>
    public static RecordingAnalytics InDataFolder(string? dataDirectory) =>
        new(dataDirectory is null ? null : Path.Combine(dataDirectory, FileName));

    public string? FilePath { get; }

    /// <summary>Everything it was asked to keep it can keep: no file was asked for, or the file is open.</summary>
    public bool IsAvailable => FilePath is null || _file is not null;

    public IReadOnlyList<AnalyticsEvent> Events => _events;

    public void ProgressionEvent(ProgressionStatus status, string text) => Record(AnalyticsEvent.Progression(status, text));

    public void NamedEvent(string name) => Record(AnalyticsEvent.Named(name));

    private void Record(AnalyticsEvent e)
    {
        _events.Add(e);
        string line = e.ToString();
        Log.Info(line);
        if (_file is null) return;
        try
        {
            _file.WriteLine(line);
            _file.Flush();
        }
        catch (IOException ex)
        {
            Log.Error($"Writing the analytics file '{FilePath}' failed, it gets no more events: {ex.Message}");
            CloseFile();
        }
    }

    public void Dispose() => CloseFile();

    private void CloseFile()
    {
        try
        {
            _file?.Dispose();
        }
        catch (IOException)
        {
            // Every line was flushed when written.
        }
        _file = null;
    }
}
