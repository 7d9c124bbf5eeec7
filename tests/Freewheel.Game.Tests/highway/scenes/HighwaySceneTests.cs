/*
 * Runs the playable highway scenes with their road, traffic, lights and buttons, and checks what
 * holds once they are up. HighwayFixture.Scene loads a scene by name in a chosen mode, and Started
 * brings the run to the point where the rider is in control. Count and Walk give a tally of the
 * scene's objects and components, which shows whether play creates or destroys anything. The other
 * tests read the look from the static RenderSettings, the lamps of rider and traffic, and the
 * visibility of the riding buttons as scripted input arrives.
 */
using System.Numerics;
using Freewheel.Game.Highway.Play;
using Freewheel.Game.Highway.Road;
using Freewheel.Game.Highway.Scenes;
using Freewheel.Game.Highway.Traffic;
using Freewheel.Game.Racers.Highway;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Core;
using Freewheel.Platform.Input;
using Freewheel.Platform.Input.Devices;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Effects;
using Freewheel.Platform.Rendering.Lighting;
using Freewheel.Platform.UI.Layout;
using Mode = Freewheel.Game.Highway.Play.Vrel_GamePlayHandler.Mode;

namespace Freewheel.Game.Tests.Highway.Scenes;

public class HighwaySceneTests
{
    [Theory]
    [InlineData("Airport", Mode.OneWay)]
    [InlineData("SaintMarines", Mode.TwoWay)]
    [InlineData("TaipeiShowers", Mode.Bomb)]
    public void Once_the_scene_has_started_nothing_is_made_or_destroyed_but_a_crash_s_ragdoll_and_the_road_keeps_ahead_of_the_rider(string scene, Mode mode)
    {
        var run = HighwayFixture.Scene(scene, mode, computerRides: true).Started();
        // A second of play goes by before the tally is taken, so that what is made at the start
        // belongs to the baseline.
        run.World.RunGameSeconds(1);
        int objects = Count(run.World);
        var pool = FindObject<Vrel_RoadPooling>();
        var traffic = Vrel_TrafficPooling.Instance!;
        Assert.All(pool.roadLength, l => Assert.Equal(HighwayRoad.PieceLength, l));

        // The computer may crash before the minute is up, so the loop also ends with the run, and
        // the checks below allow for both outcomes.
        for (int second = 0; second < 60 && !run.Scorer.gameOver; second++)
        {
            run.World.RunGameSeconds(1);
            float z = run.Body.Position.Z;
            Assert.True(pool.NearEnd < z - 20f && pool.FarEnd > z + 330f, $"the road runs from {pool.NearEnd} to {pool.FarEnd} around {z}");
        }

        // A crash that ends the run throws out the rider's ragdoll: the one thing made after the start.
        var ragdoll = Platform.Core.EngineObject.FindObjectOfType<Freewheel.Game.Racers.Riders.biker_logic_mecanim_Vrel>()?.Ragdoll;
        // A ragdoll must exist exactly when the rider has crashed; a run that ends without a
        // crash, or does not end, has none.
        Assert.Equal(run.Body.GetComponent<Freewheel.Game.Racers.Highway.bicycle_code1>()!.crashed, ragdoll is not null);
        // The ragdoll's own objects and components are the whole allowance. Anything else that was
        // made or destroyed shifts the total.
        Assert.Equal(objects + (ragdoll is null ? 0 : Walk(ragdoll.Transform)), Count(run.World));
        Assert.True(pool.IsUnbroken());
        Assert.Contains(traffic._trafficCars, c => c.GameObject.ActiveSelf);
        Assert.True(run.Scorer.distance > 0.1f, $"the computer rode {run.Scorer.distance} km, over {run.Scorer.gameOver} at {run.Body.Position} t {run.World.Engine.Clock.GameTime} bomb {run.Scorer.bombHealth}");
    }

    [Fact]
    public void The_three_scenes_look_apart_day_night_and_rain()
    {
        var looks = new List<(Color Fog, Color Sky, int Lamps, bool Rain, float Gloss)>();
        // The indexes used after the loop rely on the order of the names: day first, night second,
        // rain third.
        foreach (var scene in HighwayScenes.Names)
        {
            var run = HighwayFixture.Scene(scene, Mode.OneWay);
            int lamps = Platform.Core.EngineObject.FindObjectsOfType<Light>(includeInactive: true).Count(l => l.Name == "Street lamp");
            bool rain = Platform.Core.EngineObject.FindObjectOfType<ParticleSystem>() is { } p && p.Name == "Rain";
            float gloss = FindObject<Vrel_RoadPooling>().roads[0].GetComponent<Platform.Rendering.Drawing.MeshRenderer>()!.SharedMaterial!.Smoothness;
            // The render settings are static and the next scene overwrites them, so they are
            // copied while this scene is loaded.
            looks.Add((RenderSettings.FogColor, RenderSettings.SkyTopColor, lamps, rain, gloss));
            Assert.Equal(scene == "Airport" ? Vrel_GamePlayHandler.DayOrNight.Day : scene == "SaintMarines" ? Vrel_GamePlayHandler.DayOrNight.Night : Vrel_GamePlayHandler.DayOrNight.Rainy, run.Handler.dayOrNight);
        }

        Assert.True(looks[0].Sky.B > 0.7f && looks[1].Sky.B < 0.1f, "a blue day sky, a dark night sky");
        Assert.Equal(0, looks[0].Lamps);
        Assert.True(looks[1].Lamps > 12 && looks[2].Lamps > 12, "lit lamps at night and in the rain");
        Assert.Equal([false, false, true], looks.Select(l => l.Rain));
        Assert.True(looks[2].Gloss > 0.8f && looks[0].Gloss < 0.3f, "a wet road shines");
        // Reads the settings left by the last scene loaded, the rainy one.
        Assert.True(RenderSettings.FogEnd < 300f);
    }

    [Fact]
    public void The_rider_has_its_lamp_lit_at_night_and_traffic_keeps_its_head_lights_on()
    {
        var run = HighwayFixture.Scene("SaintMarines", Mode.OneWay).Started();
        run.World.RunGameSeconds(3);

        Assert.True(run.Scorer.carController!.lights.lowBeamHeadLightsOn);
        // The pool also holds cars that are not in use, so an active one is picked.
        var car = Vrel_TrafficPooling.Instance!._trafficCars.First(c => c.GameObject.ActiveSelf);
        Assert.True(car.headlightsOn);
        Assert.All(car.headLights, l => Assert.InRange(l.Intensity, 0.9f, 1f));
        // A culling mask of 0 selects no layer, so these lights shine on nothing in the scene
        // although their intensity is up.
        Assert.All(car.headLights, l => Assert.Equal(0, l.CullingMask));
    }

    [Fact]
    public void The_riding_buttons_wait_for_the_screen_and_leave_under_the_pause_menu()
    {
        var run = HighwayFixture.Scene("Airport", Mode.OneWay).Started();
        var device = new ScriptedInputDevice();
        // The scripted device goes in before the first frame that is checked, so the buttons react
        // to this test's input alone.
        InputSystem.Of(run.World.Engine).Device = device;
        var group = FindObject<HighwayRidingButtons>().GetComponent<CanvasGroup>()!;
        run.World.Frame();
        Assert.Equal(0f, group.Alpha);

        device.TouchDown(1, new Vector2(640f, 360f));
        run.World.Frame();
        device.TouchUp(1);
        run.World.Frame();
        // The buttons stay once the finger is lifted; it is the first touch that brings them in,
        // not a touch being held.
        Assert.Equal(1f, group.Alpha);

        run.Handler.Paused();
        run.World.Frame();
        Assert.Equal(0f, group.Alpha);
        // The same call ends the pause, and the buttons return without a new touch.
        run.Handler.Paused();
        run.World.Frame();
        Assert.Equal(1f, group.Alpha);

        // A key press hides them again, so the latest kind of input decides whether they are
        // shown.
        device.Press(KeyCode.W);
        run.World.Frame();
        Assert.Equal(0f, group.Alpha);
    }

    private static T FindObject<T>()
        where T : class => Platform.Core.EngineObject.FindObjectOfType<T>()!;

    /// <summary>Every object of the running scene, inactive ones too.</summary>
    private static int Count(GameTestWorld world)
    {
        int count = 0;
        foreach (var root in world.Engine.Scenes.Active.RootObjects) count += Walk(root.Transform);
        return count;
    }

    private static int Walk(Transform t)
    {
        // Components count as well as objects, so adding or removing one on an existing object
        // also changes the tally. Children are visited whether they are active or not, so
        // switching pooled objects on and off does not.
        int count = 1 + t.GameObject.Components.Count;
        for (int i = 0; i < t.ChildCount; i++) count += Walk(t.GetChild(i));
        return count;
    }
}
