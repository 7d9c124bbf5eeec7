/*
 * Tests which lap a time trial's ghost rides and what is kept on disk. RideLap writes marked
 * frames straight into the player's recorder, sets the lap time and calls NewLap, so laps of exact
 * length need no riding; GhostMark then tells which lap the active ghost carries. Calling
 * TimeTrial(keep: true) again in the same test stands for a later visit, with the temporary folder
 * as the only thing meant to carry over. The last test spoils the saved file between two such
 * visits.
 */
using System.Numerics;
using Freewheel.Game.Race;
using Freewheel.Game.Race.Progress;
using Freewheel.Game.Race.Replay;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Diagnostics;

namespace Freewheel.Game.Tests.Race.Replay;

/// <summary>The time trial's ghost: the best lap rides again at every line, and the track's best lap is kept between visits.</summary>
public sealed class GhostLapTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so a case has its own folder, which Dispose
    /// removes afterwards.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("freewheel-ghosts-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>A time trial on the test track; <paramref name="keep"/> lets ghosts be kept in the test's data folder.</summary>
    private RaceTestScene TimeTrial(bool keep = false)
    {
        var world = new GameTestWorld();
        if (keep) SavedGhosts.Use(_folder);
        var scene = new RaceTestScene(world)
        {
            Authoring = race => race._raceType = RaceType.TimeTrial,
        }.Load();
        scene.World.Frame();
        return scene;
    }

    /// <summary>A lap of <paramref name="frames"/> frames marked by <paramref name="mark"/>, ridden in <paramref name="seconds"/>: the line is crossed.</summary>
    private static void RideLap(RaceTestScene scene, float mark, float seconds, int frames = 50)
    {
        var ghost = scene.Player.GetComponent<GhostVehicle>()!;
        // The mark goes into X, where GhostMark reads it back; Z merely numbers the frames.
        for (int i = 0; i < frames; i++) ghost.vehicleState.vehicleState.Add(new VehicleState { Position = new Vector3(mark, 0f, i), Rotation = Quaternion.Identity });
        // Set before NewLap, which takes the time of the finished lap from this counter.
        scene.Player.lapTimeCounter = seconds;
        scene.Player.NewLap();
    }

    private static float GhostMark(RaceTestScene scene) => scene.Race.activeGhostCar!.GetComponent<GhostVehicle>()!.vehicleState.vehicleState[0].Position.X;

    [Fact]
    public void The_ghost_rides_the_first_lap_then_the_best_one_and_a_slower_lap_never_replaces_it()
    {
        var scene = TimeTrial();
        var recorder = scene.Player.GetComponent<GhostVehicle>()!;

        // Lap 1 is the best for want of another. The 70 seconds of lap 2 leave it riding, and the
        // 55 of lap 3 replace it and become the cached time.
        RideLap(scene, mark: 1, seconds: 60f);
        Assert.Equal(1, GhostMark(scene));
        // The recorder is emptied at the line, so the next lap does not append to the last one.
        Assert.Equal(0, recorder.vehicleState.Count);

        RideLap(scene, mark: 2, seconds: 70f);
        Assert.Equal(1, GhostMark(scene));

        RideLap(scene, mark: 3, seconds: 55f);
        Assert.Equal(3, GhostMark(scene));
        Assert.Equal(55f, recorder.cachedLapTime);

        var ghost = scene.Race.activeGhostCar!;
        scene.World.Frame();
        Assert.Null(ghost.GetComponent<Statistics>());
        Assert.True(ghost.GetComponent<GhostVehicle>()!.play);
    }

    [Fact]
    public void A_ghost_goes_when_its_lap_runs_out()
    {
        var scene = TimeTrial();
        RideLap(scene, mark: 1, seconds: 60f, frames: 20);
        var ghost = scene.Race.activeGhostCar!;
        // Of a 20-frame lap, 17 frames leave the ghost riding and 20 are enough to remove it.
        scene.World.Frame(17);
        Assert.False(ghost.IsDestroyed);
        scene.World.Frame(3);
        Assert.True(ghost.IsDestroyed);
    }

    [Fact]
    public void The_best_lap_is_saved_only_when_faster_and_its_ghost_rides_from_the_start_of_the_next_time_trial()
    {
        var first = TimeTrial(keep: true);
        RideLap(first, mark: 1, seconds: 60f);
        RideLap(first, mark: 2, seconds: 50f);
        // Slower than the lap before but faster than the first one: a comparison with anything but
        // the best would save the wrong lap.
        RideLap(first, mark: 3, seconds: 58f);
        var saved = GhostFile.Read(File.ReadAllBytes(SavedGhosts.PathOf(RaceTestScene.SceneName)!), out _)!;
        Assert.Equal((50f, 2f), (saved.LapSeconds, saved.Frames.vehicleState[0].Position.X));

        var next = TimeTrial(keep: true);
        var recorder = next.Player.GetComponent<GhostVehicle>()!;
        // The kept lap's time is loaded with the scene, before anything is ridden, and is the one
        // to beat.
        Assert.Equal(50f, recorder.cachedLapTime);
        // Starts the recorder by hand; the kept ghost has to be riding from that moment.
        recorder.BeginRecording();
        Assert.Equal(2, GhostMark(next));

        // Not fast enough to beat the kept lap: the kept lap rides again.
        RideLap(next, mark: 4, seconds: 52f);
        Assert.Equal(2, GhostMark(next));
        RideLap(next, mark: 5, seconds: 49f);
        Assert.Equal(5, GhostMark(next));
        Assert.Equal(49f, GhostFile.Read(File.ReadAllBytes(SavedGhosts.PathOf(RaceTestScene.SceneName)!), out _)!.LapSeconds);
    }

    /// <summary>
    /// Pairs the words expected in the warning with a way of spoiling a good file: one bit flipped,
    /// the end cut off, foreign content, another version number, another track. The last two keep a
    /// valid checksum, so they get past the damage check and reach the one meant for them.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Spoilt => new()
    {
        { "damaged", b => { b[b.Length / 2] ^= 0x40; return b; } },
        { "damaged", b => b[..(b.Length - 100)] },
        { "not a saved ghost", _ => "{ \"settings\": true }"u8.ToArray() },
        { "version 2", b => Resealed(b, 8, 2) },
        { "a lap of Olympia", b => GhostFile.Write(GhostFile.Read(b, out _)! with { Track = "Olympia" }) },
    };

    /// <summary>The file with the int at <paramref name="offset"/> changed and its checksum made right again.</summary>
    private static byte[] Resealed(byte[] bytes, int offset, int value)
    {
        // Changes the caller's array in place, and before the hash is taken, since the changed
        // bytes are part of it.
        BitConverter.TryWriteBytes(bytes.AsSpan(offset), value);
        uint hash = 2166136261;
        // This is 32-bit FNV-1a over everything but the last four bytes, which hold the checksum
        // itself. It relies on the uint multiplication wrapping round on overflow.
        foreach (byte x in bytes.AsSpan(0, bytes.Length - 4)) hash = (hash ^ x) * 16777619;
        BitConverter.TryWriteBytes(bytes.AsSpan(bytes.Length - 4), hash);
        return bytes;
    }

    [Theory]
    [MemberData(nameof(Spoilt))]
    public void A_damaged_or_foreign_ghost_file_is_ignored_with_a_log_line_and_kept_aside_when_a_new_lap_is_saved(string problem, Func<byte[], byte[]> spoil)
    {
        RideLap(TimeTrial(keep: true), mark: 1, seconds: 60f);
        var path = SavedGhosts.PathOf(RaceTestScene.SceneName)!;
        var spoilt = spoil(File.ReadAllBytes(path));
        File.WriteAllBytes(path, spoilt);

        var next = TimeTrial(keep: true);
        var recorder = next.Player.GetComponent<GhostVehicle>()!;
        // Zero means that no lap was taken from the file.
        Assert.Equal(0f, recorder.cachedLapTime);
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("is ignored", StringComparison.Ordinal) && e.Message.Contains(problem, StringComparison.Ordinal));
        recorder.BeginRecording();
        Assert.Null(next.Race.activeGhostCar);

        // At 65 seconds this is slower than the 60 in the spoilt file and is saved all the same,
        // as an ignored file sets no time to beat. The spoilt bytes must survive unchanged beside
        // it.
        RideLap(next, mark: 2, seconds: 65f);
        Assert.Equal(spoilt, File.ReadAllBytes(path + ".rejected"));
        Assert.Equal(65f, GhostFile.Read(File.ReadAllBytes(path), out _)!.LapSeconds);
    }
}
