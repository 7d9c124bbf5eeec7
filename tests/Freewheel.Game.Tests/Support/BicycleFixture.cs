using System.Numerics;
using Freewheel.Game.Bicycle.Content;
using Freewheel.Game.Bicycle.Controller;
using Freewheel.Game.Bicycle.Manager;
using Freewheel.Game.Content.TestGround;
using Freewheel.Platform.Core;
using Freewheel.Platform.Input;
using Freewheel.Platform.Input.Devices;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Colliders;
using Freewheel.Platform.Scenes;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Tests.Support;

/// <summary>
/// A player's bicycle on a flat floor 400 m square (or on the test ground), with the game manager, its riding
/// buttons and cameras, ready to ride: controllable, keys from a scripted device.
/// </summary>
internal sealed class BicycleFixture
{
    private const string FlatScene = "BicycleFlat";

    /// <param name="beforeLoad">Runs in the fresh world before the scene loads (the player's saved settings).</param>
    public BicycleFixture(string bicycle = PlayerBicycles.Default, bool testGround = false, Vector3? start = null, Action? beforeLoad = null)
    {
        World = new GameTestWorld();
        beforeLoad?.Invoke();
        Keys = new ScriptedInputDevice();
        InputSystem.Of(World.Engine).Device = Keys;
        SettingsStore.SetString(Freewheel.Game.Race.SettingsKeys.PlayerVehicle, bicycle);
        if (testGround)
        {
            SceneManager.LoadScene(BicycleTestGround.Name);
        }
        else
        {
            World.Engine.Scenes.Register(FlatScene, () => BuildFlat(bicycle, start ?? Vector3.Zero));
            SceneManager.LoadScene(FlatScene);
        }
        World.Frame(2);
    }

    public GameTestWorld World { get; }

    public ScriptedInputDevice Keys { get; }

    public GameManager Manager => GameManager.instance!;

    public BicycleController Bike => Manager.MyPlayer!.GetComponent<BicycleController>()!;

    public Rigidbody Body => Bike.rb!;

    public float Speed => Body.Velocity.Length();

    /// <summary>Speed along the frame's heading, negative backwards.</summary>
    public float ForwardSpeed => Bike.Transform.InverseTransformDirection(Body.Velocity).Z;

    public void Frames(int count = 1) => World.Frame(count);

    public void Seconds(double seconds) => World.RunGameSeconds(seconds);

    /// <summary>Puts the whole bicycle (frame and wheels) at a speed along its heading.</summary>
    public void Roll(float forwardSpeed)
    {
        var v = Bike.Transform.Forward * forwardSpeed;
        foreach (var body in new[] { Body, Bike.fWheelRb!, Bike.rWheelRb! }) body.Velocity = v;
        float spin = forwardSpeed / Bike.fPhysicsWheel!.GetComponent<SphereCollider>()!.Radius;
        foreach (var wheel in new[] { Bike.fWheelRb!, Bike.rWheelRb! }) wheel.AngularVelocity = Bike.Transform.Right * spin;
    }

    private static void BuildFlat(string bicycle, Vector3 start)
    {
        var floor = new GameObject("Floor") { Layer = Layers.Track };
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(400f, 1f, 400f);
        var manager = PlayerBicycleRig.Build();
        var bike = EngineObject.Instantiate(PlayerBicycles.Load(bicycle)!, start, Quaternion.Identity);
        manager.MyPlayer = bike;
        manager.PlayerControll!.SetActive(true);
        bike.GetComponent<BicycleController>()!.controllable = true;
    }
}
