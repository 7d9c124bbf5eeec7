using System.Numerics;
using Freewheel.Game.Highway.Data;
using Freewheel.Game.Highway.Play;
using Freewheel.Game.Highway.Road;
using Freewheel.Game.Highway.Traffic;
using Freewheel.Game.Race;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering.Cameras;
using Freewheel.Platform.Rendering.Materials;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Tests.Support;

/// <summary>
/// The highway's traffic alone: the scene controller (with no vehicle to ride, so nothing but traffic moves), the
/// four lanes, a camera, and a traffic pool of saloons, so a test can place vehicles by hand and watch them drive.
/// </summary>
internal sealed class TrafficFixture
{
    private TrafficFixture(GameTestWorld world) => World = world;

    public GameTestWorld World { get; }

    public Vrel_TrafficPooling Pool => Vrel_TrafficPooling.Instance!;

    public Camera Camera => Camera.Main!;

    public static TrafficFixture Build(Vrel_GamePlayHandler.Mode mode, int saloons = 4)
    {
        var world = new GameTestWorld();
        SettingsStore.SetInt(SettingsKeys.SelectedModeIndex, (int)mode);
        world.Engine.Resources.Register(Vrel_PlayerCars.ResourcePath, () => new Vrel_PlayerCars());
        world.Engine.Scenes.Register("Traffic test", () =>
        {
            new GameObject("Handler").AddComponent<Vrel_GamePlayHandler>();
            var camera = new GameObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            camera.Transform.Position = new Vector3(0f, 3f, -10f);
            var pool = new GameObject("Traffic pool").AddComponent<Vrel_TrafficPooling>();
            foreach (float x in HighwayRoad.Lanes)
            {
                var lane = new GameObject("Lane");
                lane.Transform.Position = new Vector3(x, 0f, 0f);
                pool.lines.Add(lane);
            }
            var holder = new GameObject("Templates");
            holder.SetActive(false);
            var kind = TrafficKinds.For(downtown: false)[0];
            var template = TrafficTemplates.Build(kind with { TopSpeed = 10f }, new Material("Paint") { UseVertexColors = true });
            template.Transform.SetParent(holder.Transform, worldPositionStays: false);
            template.Transform.Position = new Vector3(0f, 0f, -1000f);
            pool.trafficCars.Add(new Vrel_TrafficPooling.TrafficCars { trafficCar = template, frequence = saloons });
        });
        world.Engine.Scenes.Load("Traffic test");
        world.Frame(2);
        return new TrafficFixture(world);
    }

    /// <summary>A vehicle of the pool put in a lane at <paramref name="z"/>, as the pool places it, and left to drive.</summary>
    public Vrel_TrafficCar Place(int index, int lane, float z, bool facingBack = false)
    {
        var car = Pool._trafficCars[index];
        car.GameObject.SetActive(true);
        car.currentLine = lane;
        car.Transform.SetPositionAndRotation(new Vector3(HighwayRoad.Lanes[lane], 0f, z),
            facingBack ? Platform.Mathematics.Rotations.AngleAxis(180f, Vector3.UnitY) : Quaternion.Identity);
        car.GameObject.SendMessage("OnReAligned");
        return car;
    }
}
