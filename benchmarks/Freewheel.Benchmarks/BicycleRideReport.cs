using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Freewheel.Game.Bicycle.Content;
using Freewheel.Game.Bicycle.Controller;
using Freewheel.Game.Bicycle.Manager;
using Freewheel.Game.Bicycle.Riding;
using Freewheel.Game.Content;
using Freewheel.Game.Content.TestGround;
using Freewheel.Game.Race;
using Freewheel.Game.Race.Control;
using Freewheel.Game.Race.Progress;
using Freewheel.Game.Race.Tracks;
using Freewheel.Platform.Hosting;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics.Colliders;
using Freewheel.Platform.Scenes;
using Freewheel.Platform.Storage;

namespace Freewheel.Benchmarks;

/// <summary>
/// Rides every player bicycle on the test ground and round every track with the scripted route rider, on the
/// riding buttons alone, and prints what it measured: top speeds relaxed and sprinting, the hop's height, and
/// for each track the times of a standing and a flying lap, with and without the one tank of nitro, falls, and what
/// a frame of the ride cost (race logic, the bicycle and physics together, one physics step a frame).
/// Run with <c>dotnet run -c Release --project benchmarks/Freewheel.Benchmarks -- ride</c>.
/// </summary>
internal static class BicycleRideReport
{
    private const int Laps = 2;

    public static void Run()
    {
        Console.WriteLine("bicycle    relaxed  sprint  hop (m)");
        foreach (var name in PlayerBicycles.Names)
        {
            var (relaxed, sprint) = TopSpeeds(name);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name,-10} {relaxed,7:0.0} {sprint,7:0.0} {HopHeight(name),8:0.00}"));
        }
        Console.WriteLine();
        Console.WriteLine("track        bicycle    lap 1    lap 2    nitro lap 1  falls  top speed  µs/frame");
        foreach (var track in TrackLibrary.Names)
        {
            foreach (var name in PlayerBicycles.Names)
            {
                var plain = Lap(track, name, sprint: false);
                var nitro = Lap(track, name, sprint: true);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{track,-12} {name,-10} {plain.First,6:0.00}   {plain.Second,6:0.00}   {nitro.First,9:0.00}   {plain.Falls + nitro.Falls,4}   {MathF.Max(plain.Top, nitro.Top),8:0.0}   {plain.MicrosecondsPerFrame,7:0}"));
            }
        }
    }

    private static HeadlessHost Open(string scene, string bicycle, Action? preferences = null)
    {
        SettingsStore.Use(new KeyValueStore());
        SettingsStore.SetString(SettingsKeys.PlayerVehicle, bicycle);
        preferences?.Invoke();
        RaceManager.instance = null;
        GameManager.instance = null;
        var host = new HeadlessHost(new ManualClock(0.02));
        GameContent.Register(host.Engine);
        SceneManager.LoadScene(scene);
        host.RunFrames(3);
        return host;
    }

    /// <summary>Speeds after nine seconds of pedalling on the test ground's flat middle lane, then eight of sprinting (the button alone, without the nitro's fuel).</summary>
    private static (float Relaxed, float Sprint) TopSpeeds(string bicycle)
    {
        var host = Open(BicycleTestGround.Name, bicycle);
        var manager = GameManager.instance!;
        var body = manager.MyPlayer!.GetComponent<BicycleController>()!.rb!;
        // From the south end, so the whole run is on the flat before the bumps.
        body.Position = new Vector3(0f, 0.02f, TestGroundShape.South + 10f);
        manager.forward!.Hold();
        host.RunSeconds(9);
        float relaxed = body.Velocity.Length();
        manager.sprint!.Hold();
        host.RunSeconds(8);
        return (relaxed, body.Velocity.Length());
    }

    /// <summary>How high the lower wheel's bottom rises in a full hop from a standstill.</summary>
    private static float HopHeight(string bicycle)
    {
        var host = Open(BicycleTestGround.Name, bicycle);
        var manager = GameManager.instance!;
        var bike = manager.MyPlayer!.GetComponent<BicycleController>()!;
        float radius = bike.fPhysicsWheel!.GetComponent<SphereCollider>()!.Radius;
        host.RunSeconds(1);
        manager.bHop!.Hold();
        host.RunFrames(5);
        manager.bHop.LetGo();
        float highest = 0f;
        for (int i = 0; i < 60; i++)
        {
            host.RunFrame();
            float lower = MathF.Min(bike.fPhysicsWheel.Transform.Position.Y, bike.rPhysicsWheel!.Transform.Position.Y) - radius;
            highest = MathF.Max(highest, lower);
        }
        return highest;
    }

    private readonly record struct LapResult(float First, float Second, int Falls, float Top, double MicrosecondsPerFrame);

    /// <summary>A two-lap circuit race alone on the track: the lap times, the falls (pitch or roll past 45 degrees, or a put-back) and the top speed.</summary>
    private static LapResult Lap(string track, string bicycle, bool sprint)
    {
        var host = Open(track, bicycle, () =>
        {
            SettingsStore.SetString(SettingsKeys.RaceType, "Circuit");
            SettingsStore.SetInt(SettingsKeys.Laps, Laps);
            SettingsStore.SetInt(SettingsKeys.Opponents, 0);
        });
        var player = GameManager.instance!.MyPlayer!;
        player.AddComponent<RouteRider>().sprintOnStraights = sprint;
        var stats = player.GetComponent<Statistics>()!;
        var bike = player.GetComponent<BicycleController>()!;
        host.RunUntil(() => RaceManager.instance!.raceStarted, 20);
        float first = 0f, top = 0f;
        int falls = 0;
        bool down = false;
        var last = bike.Transform.Position;
        double end = host.Engine.Clock.GameTime + 600;
        int frames = 0;
        // The report times the frames on the wall clock, which the game itself never reads.
#pragma warning disable RS0030
        long started = Stopwatch.GetTimestamp();
#pragma warning restore RS0030
        while (!stats.finishedRace && host.Engine.Clock.GameTime < end)
        {
            host.RunFrame();
            frames++;
            var t = bike.Transform;
            bool fallen = MathF.Abs(GameMath.DeltaAngle(0f, t.EulerAngles.X)) > 45f || MathF.Abs(GameMath.DeltaAngle(0f, t.EulerAngles.Z)) > 45f
                || Vector3.Distance(t.Position, last) > 2f;
            if (fallen && !down) falls++;
            down = fallen;
            last = t.Position;
            top = MathF.Max(top, bike.rb!.Velocity.Length());
            if (stats.lap == 2 && first == 0f) first = stats.prevLapCounter;
        }
#pragma warning disable RS0030
        double micros = Stopwatch.GetElapsedTime(started).TotalMicroseconds / Math.Max(frames, 1);
#pragma warning restore RS0030
        return new LapResult(first, stats.finishedRace ? stats.prevLapCounter : float.NaN, falls, top, micros);
    }
}
