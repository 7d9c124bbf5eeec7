using System.Globalization;
using System.Text;

namespace Freewheel.Platform.Diagnostics;

/// <summary>
/// Appends log lines, stamped with UTC time, to a file. Opening it moves the previous run's file to
/// <c>&lt;path&gt;.1</c>. Every line is flushed as it is written, so a crash keeps everything logged before it.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;
    private readonly Lock _gate = new();
    private bool _closed;

    private FileLogSink(string path, StreamWriter writer)
    {
        FilePath = path;
        _writer = writer;
    }

    public string FilePath { get; }

    /// <summary>The path the previous run's log is moved to.</summary>
    public static string PreviousRunPath(string path) => path + ".1";

    /// <summary>
    /// Opens the log file at <paramref name="path"/>, keeping the previous run's as <see cref="PreviousRunPath"/>.
    /// Returns null, with an error in the log, when the file cannot be opened; the game then logs elsewhere only.
    /// </summary>
    public static FileLogSink? Open(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        string fullPath = Path.GetFullPath(path);
        KeepPreviousRun(fullPath);
        try
        {
            var stream = new FileStream(fullPath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            return new FileLogSink(fullPath, new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot open the log file '{fullPath}': {e.Message}");
            return null;
        }
    }

    public void Write(LogEntry entry)
    {
        string stamp = DateTime.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
        lock (_gate)
        {
            if (_closed) return;
            try
            {
                _writer.WriteLine($"{stamp} {LogLevelText.Tag(entry.Level)} {entry.Message}");
                _writer.Flush();
            }
            catch (IOException e)
            {
                // Logging through Log here would come straight back to this sink; stop writing and say so once.
                _closed = true;
                Console.Error.WriteLine($"ERROR: Writing the log file '{FilePath}' failed, it gets no more lines: {e.Message}");
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _closed = true;
            try
            {
                _writer.Dispose();
            }
            catch (IOException)
            {
                // Every line was flushed when written; there is nothing left to lose.
            }
        }
    }

    private static void KeepPreviousRun(string path)
    {
        if (!File.Exists(path)) return;
        try
        {
            File.Move(path, PreviousRunPath(path), overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot move the previous log '{path}' to '{PreviousRunPath(path)}': {e.Message} Appending to it instead.");
        }
    }
}
