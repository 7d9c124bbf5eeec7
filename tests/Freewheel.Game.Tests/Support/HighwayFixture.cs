using System.Numerics;
using Freewheel.Game.Highway.Data;
using Freewheel.Game.Highway.Play;
using Freewheel.Game.Highway.Scenes;
using Freewheel.Game.Race;
using Freewheel.Platform.Core;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Colliders;
using Freewheel.Platform.Storage;
using Freewheel.Platform.Vehicles;

namespace Freewheel.Game.Tests.Support;

/// <summary>
/// A highway run for tests. <see cref="Bare"/> is the scene controller and a stand-in vehicle alone: a box that
/// floats on no road and keeps whatever velocity a test gives it, so the scoring rules can be driven exactly; the
/// stand-in traffic is a box on the traffic layer. <see cref="Scene"/> opens one of the game's highway scenes.
/// </summary>
internal sealed class HighwayFixture
{
    public const string BareScene = "Highway test";
    private const string StandIn = "Test/Highway rider";

    private HighwayFixture(GameTestWorld world) => World = world;

    public GameTestWorld World { get; }

    public Vrel_GamePlayHandler Handler => Vrel_GamePlayHandler.Instance!;

    public Vrel_PlayerHandler Scorer => Handler.player!.GetComponent<Vrel_PlayerHandler>()!;

    public Rigidbody Body => Scorer.rigid!;

    public static HighwayFixture Bare(Vrel_GamePlayHandler.Mode mode, Vrel_GamePlayHandler.DayOrNight time = Vrel_GamePlayHandler.DayOrNight.Day)
    {
        var world = new GameTestWorld();
        SettingsStore.SetInt(SettingsKeys.SelectedModeIndex, (int)mode);
        world.Engine.Resources.Register(StandIn, BuildStandIn);
        world.Engine.Resources.Register(Vrel_PlayerCars.ResourcePath, () => new Vrel_PlayerCars { cars = [new PlayerCar { playerCar = StandIn, unlocked = true }] });
        world.Engine.Scenes.Register(BareScene, () => new GameObject("Handler").AddComponent<Vrel_GamePlayHandler>().dayOrNight = time);
        world.Engine.Scenes.Load(BareScene);
        return new HighwayFixture(world).Spawned();
    }

    /// <summary>One of the game's highway scenes, by name, with the rule set stored as the menu would (and whatever <paramref name="beforeLoad"/> stores).</summary>
    public static HighwayFixture Scene(string name, Vrel_GamePlayHandler.Mode mode, bool computerRides = false, Action? beforeLoad = null)
    {
        var world = new GameTestWorld();
        SettingsStore.SetInt(SettingsKeys.SelectedModeIndex, (int)mode);
        beforeLoad?.Invoke();
        HighwayScene.ComputerRides = computerRides;
        world.Engine.Scenes.Load(name);
        var run = new HighwayFixture(world).Spawned();
        HighwayScene.ComputerRides = false;
        return run;
    }

    /// <summary>Runs the frames until the scene is up and the vehicle on the road.</summary>
    private HighwayFixture Spawned()
    {
        for (int i = 0; i < 5 && Vrel_GamePlayHandler.Instance?.player is null; i++) World.Frame();
        return this;
    }

    /// <summary>Runs until the rider has control (the start delay).</summary>
    public HighwayFixture Started()
    {
        int guard = 0;
        while (!Handler.gameStarted && guard++ < 1000) World.Frame();
        return this;
    }

    /// <summary>Rides at <paramref name="kmh"/> straight on for <paramref name="seconds"/> of game time.</summary>
    public void Ride(float kmh, float seconds)
    {
        double end = World.Engine.Clock.GameTime + seconds - 1e-6;
        while (World.Engine.Clock.GameTime < end)
        {
            Body.Velocity = new Vector3(0f, 0f, kmh / VehicleController.KilometresPerHour);
            World.Frame();
        }
    }

    /// <summary>A box on the traffic layer, the size of a car, at <paramref name="position"/> (its middle).</summary>
    public static GameObject TrafficBox(Vector3 position, bool dynamic = false)
    {
        var go = new GameObject("Traffic box") { Layer = Layers.Traffic };
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.4f, 4.5f);
        if (dynamic)
        {
            var body = go.AddComponent<Rigidbody>();
            body.Mass = 1500f;
            body.UseGravity = false;
        }
        return go;
    }

    private static GameObject BuildStandIn()
    {
        var root = new GameObject("Stand-in rider") { Tag = Tags.Player };
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 400f;
        body.UseGravity = false;
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        var box = root.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 1f, 0f);
        box.Size = new Vector3(0.55f, 1.4f, 1.7f);
        root.AddComponent<VehicleController>();
        root.AddComponent<Vrel_PlayerHandler>();
        return root;
    }
}
