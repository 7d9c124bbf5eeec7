using System.Numerics;
using Freewheel.Game.Racers.Highway;
using Freewheel.Platform.Core;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Colliders;
using Freewheel.Platform.Vehicles;

namespace Freewheel.Game.Tests.Support;

/// <summary>
/// A highway bicycle alone on a long flat road (a static box on the road layer) with its input hub, no traffic and
/// no run: a test writes the hub every physics step, as the rider's hands would.
/// </summary>
internal sealed class HighwayBicycleFixture
{
    private HighwayBicycleFixture(GameTestWorld world, GameObject bicycle)
    {
        World = world;
        Root = bicycle;
    }

    public GameTestWorld World { get; }

    public GameObject Root { get; }

    public bicycle_code1 Bicycle => Root.GetComponent<bicycle_code1>()!;

    public controlHub Hub => controlHub.Find()!;

    public Rigidbody Body => Root.GetComponent<Rigidbody>()!;

    public VehicleController Vehicle => Root.GetComponent<VehicleController>()!;

    public float Kmh => Body.Velocity.Length() * VehicleController.KilometresPerHour;

    public static HighwayBicycleFixture Build(string bicycle = HighwayBicycles.Default)
    {
        var world = new GameTestWorld();
        GameObject? root = null;
        world.Engine.Scenes.Register("Highway bicycle test", () =>
        {
            new GameObject(controlHub.ObjectName).AddComponent<controlHub>();
            var ground = new GameObject("Road") { Layer = Layers.Track };
            ground.Transform.Position = new Vector3(0f, -0.5f, 2000f);
            ground.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 4200f);
            root = EngineObject.Instantiate(Platform.Content.Resources.Load<GameObject>(HighwayBicycles.ResourceFolder + bicycle)!, Vector3.Zero, Quaternion.Identity);
        });
        world.Engine.Scenes.Load("Highway bicycle test");
        world.Frame(3);
        return new HighwayBicycleFixture(world, root!);
    }

    /// <summary>Holds the hub's pedal or brake and steering for <paramref name="steps"/> physics steps.</summary>
    public void Hold(float vertical, float horizontal, int steps, Action? everyStep = null)
    {
        for (int i = 0; i < steps; i++)
        {
            Hub.Vertical = vertical;
            Hub.Horizontal = horizontal;
            everyStep?.Invoke();
            World.Frame();
        }
    }

    /// <summary>Rides forward at <paramref name="kmh"/>, set on the body: the speed a rule reads.</summary>
    public void AtSpeed(float kmh) => Body.Velocity = Root.Transform.Forward * (kmh / VehicleController.KilometresPerHour);
}
