using System.Runtime;
using Freewheel.Game.Content.Sounds.Effects;
using Freewheel.Game.Content.Sounds.Music;
using Freewheel.Game.Content.Sounds.Synthesis;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Loop;

namespace Freewheel.Game.Content.Sounds;

/// <summary>
/// The game's sounds, made by our own synthesis code and registered as resources ("Sounds/CountdownBeep",
/// "Music/Race"). Each is made the first time it is loaded and then kept for the life of the program:
/// clips never change, so every engine (and every test) shares them.
/// </summary>
public static class GameSounds
{
    public const string CountdownBeep = "Sounds/CountdownBeep";
    public const string StartHorn = "Sounds/StartHorn";
    public const string CheckpointChime = "Sounds/CheckpointChime";
    public const string SpeedTrapWhoosh = "Sounds/SpeedTrapWhoosh";
    public const string WrongWayBuzzer = "Sounds/WrongWayBuzzer";
    public const string CrashThud1 = "Sounds/CrashThud1";
    public const string CrashThud2 = "Sounds/CrashThud2";
    public const string CrashThud3 = "Sounds/CrashThud3";
    public const string TyreBurst = "Sounds/TyreBurst";
    public const string NitroHiss = "Sounds/NitroHiss";
    public const string ChainLoop = "Sounds/ChainLoop";
    public const string TrafficHum = "Sounds/TrafficHum";
    public const string TyreSkid = "Sounds/TyreSkid";
    public const string NearMissWhoosh = "Sounds/NearMissWhoosh";
    public const string BombBeep = "Sounds/BombBeep";
    public const string ButtonClick = "Sounds/ButtonClick";
    public const string CountingTick = "Sounds/CountingTick";
    public const string PanelSlide = "Sounds/PanelSlide";

    /// <summary>Music loops, one for each mood; all of them are listed under "Music/".</summary>
    public const string MenuMusic = "Music/Menu";
    public const string RaceMusic = "Music/Race";
    public const string HighwayMusic = "Music/Highway";

    /// <summary>The sounds that are made to loop without a seam.</summary>
    public static IReadOnlyList<string> Loops { get; } = [NitroHiss, ChainLoop, TrafficHum, TyreSkid, CountingTick, MenuMusic, RaceMusic, HighwayMusic];

    private static readonly (string Path, Lazy<AudioClip> Clip)[] _all =
    [
        (CountdownBeep, new(RaceCues.CountdownBeep)),
        (StartHorn, new(RaceCues.StartHorn)),
        (CheckpointChime, new(RaceCues.CheckpointChime)),
        (SpeedTrapWhoosh, new(RaceCues.SpeedTrapWhoosh)),
        (WrongWayBuzzer, new(RaceCues.WrongWayBuzzer)),
        (CrashThud1, new(() => ImpactSounds.CrashThud(1))),
        (CrashThud2, new(() => ImpactSounds.CrashThud(2))),
        (CrashThud3, new(() => ImpactSounds.CrashThud(3))),
        (TyreBurst, new(ImpactSounds.TyreBurst)),
        (NitroHiss, new(RideLoops.NitroHiss)),
        (ChainLoop, new(RideLoops.ChainLoop)),
        (TrafficHum, new(RideLoops.TrafficHum)),
        (TyreSkid, new(RideLoops.TyreSkid)),
        (NearMissWhoosh, new(HighwayCues.NearMissWhoosh)),
        (BombBeep, new(HighwayCues.BombBeep)),
        (ButtonClick, new(InterfaceSounds.ButtonClick)),
        (CountingTick, new(InterfaceSounds.CountingTick)),
        (PanelSlide, new(InterfaceSounds.PanelSlide)),
        (MenuMusic, new(() => Music("MenuTheme", MenuTheme.Tempo, MenuTheme.Bars, MenuTheme.Compose))),
        (RaceMusic, new(() => Music("RaceTheme", RaceTheme.Tempo, RaceTheme.Bars, RaceTheme.Compose))),
        (HighwayMusic, new(() => Music("HighwayTheme", HighwayTheme.Tempo, HighwayTheme.Bars, HighwayTheme.Compose))),
    ];

    /// <summary>
    /// A music loop is composed when first played, off the game thread (about half a second of work), so a scene
    /// that starts its music never waits for it and music nobody plays is never made: it comes in once written.
    /// </summary>
    private static AudioClip Music(string name, int tempo, int bars, Func<AudioClip> compose) =>
        AudioClip.Deferred(name, Song.FramesOf(tempo, bars), 2, Synth.Rate, () =>
        {
            var clip = compose();
            ReleaseComposingBuffers();
            return clip;
        });

    /// <summary>
    /// Composing leaves a hundred megabytes or more of finished-with buffers among the large objects, which
    /// nothing would collect while a menu or a race allocates nothing: one compacting collection gives them back,
    /// and asked to be aggressive it also hands the emptied memory back to the system instead of keeping it.
    /// </summary>
    private static void ReleaseComposingBuffers()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    /// <summary>Every sound's resource path, effects first, then music.</summary>
    public static IEnumerable<string> Paths => _all.Select(s => s.Path);

    /// <summary>
    /// Registers every sound with <paramref name="engine"/>'s resources, and makes sure its audio system
    /// exists before the first frame (sounds are often started from inside physics reports).
    /// </summary>
    public static void Register(Engine engine)
    {
        AudioSystem.Of(engine);
        foreach (var (path, clip) in _all) engine.Resources.Register(path, () => clip.Value);
    }

    /// <summary>
    /// Whether loading the sound at <paramref name="path"/> now costs nothing: an effect once it has been made, a
    /// music loop always (it is composed after it starts playing and comes in once written).
    /// </summary>
    public static bool IsMade(string path)
    {
        foreach (var (p, clip) in _all)
        {
            if (p == path) return clip.IsValueCreated || p.StartsWith(MusicFolder, StringComparison.Ordinal);
        }
        return false;
    }

    /// <summary>
    /// Makes every sound effect now, in parallel, so none is made in the middle of play; music is composed when it
    /// is first played. Safe to call from any thread.
    /// </summary>
    public static void Prepare() =>
        Parallel.ForEach(_all.Where(s => !s.Path.StartsWith(MusicFolder, StringComparison.Ordinal)), s => _ = s.Clip.Value);

    private const string MusicFolder = "Music/";
}
