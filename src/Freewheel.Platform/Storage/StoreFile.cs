using System.Globalization;
using Freewheel.Platform.Diagnostics;

namespace Freewheel.Platform.Storage;

/// <summary>
/// The settings file on disk, with its companions: <c>.tmp</c> (a save in progress), <c>.bak</c> (the file as it
/// was before the last save) and <c>.corrupt-*</c> (unreadable files moved aside, never deleted by the game).
/// </summary>
internal static class StoreFile
{
    public static string TempPath(string path) => path + ".tmp";

    public static string BackupPath(string path) => path + ".bak";

    /// <summary>
    /// Reads the store at <paramref name="path"/>, falling back to its backup when the file is unusable (unreadable,
    /// or a folder where the file should be). Never throws for what is on disk: the worst case is an empty store
    /// with the bad files kept aside.
    /// </summary>
    /// <param name="repair">Move unusable files aside; otherwise leave the disk as it is (a read-only look).</param>
    /// <param name="fromBackup">The values came from the backup, so the main file needs writing again.</param>
    /// <param name="fileIsTrusted">The main file was read whole, so a save may copy it over the backup.</param>
    public static Dictionary<string, StoreValue> Load(string path, bool repair, out bool fromBackup, out bool fileIsTrusted)
    {
        fromBackup = false;
        fileIsTrusted = false;
        // A leftover .tmp is an interrupted save: the main file or the backup is still whole, so it is not read.
        string reason;
        if (Directory.Exists(path))
        {
            reason = "it is a folder, not a file";
        }
        else
        {
            if (!File.Exists(path)) return Empty();
            if (TryRead(path, out var read, out reason))
            {
                fileIsTrusted = true;
                return read;
            }
        }
        PassOver(path, reason, repair);

        string backup = BackupPath(path);
        if (File.Exists(backup))
        {
            if (TryRead(backup, out var values, out reason))
            {
                Log.Warning($"Settings restored from the backup '{backup}'.");
                fromBackup = true;
                return values;
            }
            PassOver(backup, reason, repair);
        }
        Log.Error($"No readable settings at '{path}' or its backup; starting with empty settings.");
        return Empty();
    }

    private static void PassOver(string path, string reason, bool repair)
    {
        if (repair) MoveAside(path, reason);
        else Log.Warning($"Settings file '{path}' is unusable ({reason}); it is left as it is.");
    }

    /// <summary>
    /// Replaces the file atomically: the new contents go to <c>.tmp</c> and reach the disk, the current file is
    /// copied to <c>.bak</c> the same way (through <c>.bak.tmp</c>, so the backup is never empty or partial), then
    /// <c>.tmp</c> is renamed over the file and the folder is flushed, so the rename itself survives a power cut.
    /// A crash at any point leaves either the old or the new file whole, and a whole backup.
    /// Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>.
    /// </summary>
    public static void Write(string path, byte[] contents, bool backUpCurrent)
    {
        string temp = TempPath(path);
        try
        {
            string folder = Path.GetDirectoryName(path)!;
            Directory.CreateDirectory(folder);
            WriteToDisk(temp, contents);
            if (backUpCurrent && File.Exists(path)) BackUp(path);
            File.Move(temp, path, overwrite: true);
            _ = FolderFlush.Flush(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            throw;
        }
    }

    private static void WriteToDisk(string path, byte[] contents)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(contents);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>The current file becomes the backup by a rename of a whole copy, never by writing over the backup.</summary>
    private static void BackUp(string path)
    {
        string backup = BackupPath(path);
        string temp = TempPath(backup);
        try
        {
            WriteToDisk(temp, File.ReadAllBytes(path));
            File.Move(temp, backup, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The new file matters more than a fresh backup: carry on with the save.
            TryDelete(temp);
            Log.Warning($"Could not back up settings to '{backup}': {e.Message}");
        }
    }

    private static bool TryRead(string path, out Dictionary<string, StoreValue> values, out string reason)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            values = Empty();
            reason = "cannot be read: " + e.Message;
            return false;
        }
        return StoreFileFormat.TryRead(bytes, path, out values, out reason);
    }

    private static void MoveAside(string path, string reason)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string aside = $"{path}.corrupt-{stamp}";
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{path}.corrupt-{stamp}-{n}";
        try
        {
            if (Directory.Exists(path)) Directory.Move(path, aside);
            else File.Move(path, aside);
            Log.Error($"Settings file '{path}' is unusable ({reason}); moved it aside to '{aside}'.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Settings file '{path}' is unusable ({reason}) and could not be moved aside to '{aside}': {e.Message}.");
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing to do: the next save replaces it.
        }
    }

    private static Dictionary<string, StoreValue> Empty() => new(StringComparer.Ordinal);
}
