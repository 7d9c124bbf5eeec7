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
    /// Reads the store at <paramref name="path"/>, falling back to its backup when the file is unreadable.
    /// Never throws for what is on disk: the worst case is an empty store with the bad files kept aside.
    /// </summary>
    /// <param name="fromBackup">The values came from the backup, so the main file needs writing again.</param>
    /// <param name="fileIsTrusted">The main file was read whole, so a save may copy it over the backup.</param>
    public static Dictionary<string, StoreValue> Load(string path, out bool fromBackup, out bool fileIsTrusted)
    {
        fromBackup = false;
        fileIsTrusted = false;
        // A leftover .tmp is an interrupted save: the main file or the backup is still whole, so it is not read.
        if (!File.Exists(path)) return Empty();
        if (TryRead(path, out var values, out string reason))
        {
            fileIsTrusted = true;
            return values;
        }
        MoveAside(path, reason);

        string backup = BackupPath(path);
        if (File.Exists(backup))
        {
            if (TryRead(backup, out values, out reason))
            {
                Log.Warning($"Settings restored from the backup '{backup}'.");
                fromBackup = true;
                return values;
            }
            MoveAside(backup, reason);
        }
        Log.Error($"No readable settings at '{path}' or its backup; starting with empty settings.");
        return Empty();
    }

    /// <summary>
    /// Replaces the file atomically: the new contents go to <c>.tmp</c> and reach the disk, the current file is
    /// copied to <c>.bak</c>, then <c>.tmp</c> is renamed over the file. A crash at any point leaves either the
    /// old or the new file whole. Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>.
    /// </summary>
    public static void Write(string path, byte[] contents, bool backUpCurrent)
    {
        string temp = TempPath(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }
            if (backUpCurrent && File.Exists(path)) BackUp(path);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            throw;
        }
    }

    private static void BackUp(string path)
    {
        string backup = BackupPath(path);
        try
        {
            File.Copy(path, backup, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The new file matters more than a fresh backup: carry on with the save.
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
            File.Move(path, aside);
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
