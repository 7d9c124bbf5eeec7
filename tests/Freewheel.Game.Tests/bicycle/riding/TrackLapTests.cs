/*
 * Rides one lap of each listed track with RouteRider at the controls and fails as soon as the
 * bicycle tips over, jumps or takes too long. The settings choose the bicycle and a one-lap
 * circuit without opponents, the scene is loaded, and the rider is attached before the wait for
 * the start. From then on each frame is checked until Statistics reports the race finished.
 */
using System.Numerics;
using Freewheel.Game.Bicycle.Controller;
using Freewheel.Game.Bicycle.Manager;
using Freewheel.Game.Bicycle.Riding;
using Freewheel.Game.Race;
using Freewheel.Game.Race.Control;
using Freewheel.Game.Race.Progress;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Scenes;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Tests.Bicycle.Riding;

/// <summary>A lap of every track, ridden on the riding buttons by the scripted rider, without a fall.</summary>
public class TrackLapTests
{
    public static TheoryData<string, string> Rides => new()
    {
        { "Skymario", "Mountain" },
        { "Olympia", "City" },
        { "GreenField", "Track" },
        { "SilverStone", "BMX" },
    };

    [Theory]
    [MemberData(nameof(Rides))]
    public void A_lap_on_the_buttons_alone_ends_at_the_line_without_a_fall(string track, string bicycle)
    {
        var world = new GameTestWorld();
        // Stored before LoadScene, so that the race is set up from these values.
        SettingsStore.SetString(SettingsKeys.PlayerVehicle, bicycle);
        SettingsStore.SetString(SettingsKeys.RaceType, "Circuit");
        SettingsStore.SetInt(SettingsKeys.Laps, 1);
        SettingsStore.SetInt(SettingsKeys.Opponents, 0);
        SceneManager.LoadScene(track);
        world.Frame(3);
        var player = GameManager.instance!.MyPlayer!;
        player.AddComponent<RouteRider>();
        var stats = player.GetComponent<Statistics>()!;
        var bike = player.GetComponent<BicycleController>()!;
        world.Host.RunUntil(() => RaceManager.instance!.raceStarted, 20);

        var last = bike.Transform.Position;
        double started = world.Engine.Clock.GameTime;
        while (!stats.finishedRace)
        {
            world.Frame();
            var t = bike.Transform;
            // An Euler angle may read 350 for a tilt of 10 degrees the other way; DeltaAngle turns
            // that into -10, so the 40-degree limit works on both sides.
            float pitch = Platform.Mathematics.GameMath.DeltaAngle(0f, t.EulerAngles.X);
            float roll = Platform.Mathematics.GameMath.DeltaAngle(0f, t.EulerAngles.Z);
            Assert.True(MathF.Abs(pitch) < 40f && MathF.Abs(roll) < 40f, $"fell at {t.Position} (pitch {pitch:0}, roll {roll:0})");
            // One metre in a single frame is more than riding covers, so such a jump means the
            // bicycle was moved.
            Assert.True(Vector3.Distance(last, t.Position) < 1f, $"put back on the route from {last}");
            Assert.True(world.Engine.Clock.GameTime - started < 150, $"still riding after 150 s, on lap {stats.lap} at {t.Position}");
            last = t.Position;
        }
        Assert.InRange(stats.prevLapCounter, 50f, 110f);
    }
}
