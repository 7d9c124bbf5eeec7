using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;

namespace Freewheel.Game.Race.Replay;

/// <summary>
/// Each track's best time-trial lap, kept as "ghosts/TRACK.ghost" in the data folder so its ghost rides again the
/// next time the game is played. The program names the folder (<see cref="Use"/>); without one nothing is kept. A
/// file that cannot be used is left where it is, logged, and set aside as ".rejected" when a new lap replaces it.
/// </summary>
public static class SavedGhosts
{
    public const string FolderName = "ghosts";
    public const string Extension = ".ghost";

    private static readonly Ambient<string?> _folder = new();

    /// <summary>The data folder, or null: ghosts live only as long as the race.</summary>
    public static string? Folder => _folder.Value;

    public static void Use(string? dataFolder) => _folder.Value = dataFolder;

    public static string? PathOf(string track) => Folder is null ? null : Path.Combine(Folder, FolderName, track + Extension);

    /// <summary>The track's saved lap, or null when there is none or it cannot be used (the reason goes to the log).</summary>
    public static SavedGhost? Load(string track)
    {
        var path = PathOf(track);
        if (path is null || !File.Exists(path)) return null;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The saved ghost '{path}' cannot be read ({e.Message}); the time trial starts without it.");
            return null;
        }
        var ghost = GhostFile.Read(bytes, out string problem);
        if (ghost is not null && ghost.Track != track) problem = $"it is a lap of {ghost.Track}, not {track}";
        if (problem.Length == 0) return ghost;
        Log.Warning($"The saved ghost '{path}' is ignored: {problem}.");
        return null;
    }

    /// <summary>Saves the lap when it beats the track's saved one (or there is none to use).</summary>
    public static void SaveIfFaster(string track, string bicycle, float lapSeconds, RacerFrames frames)
    {
        ArgumentNullException.ThrowIfNull(frames);
        var path = PathOf(track);
        if (path is null || frames.Count < 2 || frames.Count > GhostFile.MaxFrames) return;
        bool exists = File.Exists(path);
        var saved = exists ? Load(track) : null;
        if (saved is not null && saved.LapSeconds <= lapSeconds) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // A file that could not be used is kept aside rather than lost.
            if (exists && saved is null) File.Move(path, path + ".rejected", overwrite: true);
            string temp = path + ".tmp";
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(GhostFile.Write(new SavedGhost(track, bicycle, lapSeconds, frames)));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            Log.Info($"Saved the best lap of {track} ({RaceTime(lapSeconds)}) as the track's ghost.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The best lap of {track} could not be saved as a ghost in '{path}': {e.Message}");
        }
    }

    private static string RaceTime(float seconds) => Control.RaceManager.FormatTime(seconds);
}
