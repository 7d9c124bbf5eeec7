using System.Numerics;
using BenchmarkDotNet.Attributes;
using Freewheel.Game.Bicycle.Content;
using Freewheel.Game.Content;
using Freewheel.Game.Content.RiderGround;
using Freewheel.Game.Racers.Content;
using Freewheel.Platform.Animation;
using Freewheel.Platform.Core;
using Freewheel.Platform.Hosting;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics.Colliders;
using Freewheel.Platform.Rendering.Drawing;
using Freewheel.Platform.Rendering.Materials;
using Freewheel.Platform.Rendering.Meshes;

namespace Freewheel.Benchmarks;

/// <summary>
/// Eight riders on flat ground, seven computer racers riding round and the player's bicycle with its rig: the
/// animation system's work for them in one frame (every animator played and posed, the limbs reaching the grips and
/// pedals, the heads turned, the player's rider's constraints solved: what the game thread spends posing the
/// figures), and a whole frame of the same scene.
/// </summary>
[MemoryDiagnoser]
public class RiderBenchmarks
{
    private HeadlessHost _host = null!;
    private IEngineSystem _animation = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new ManualClock(1.0 / 60.0));
        GameContent.Register(_host.Engine);
        var ground = new GameObject("Ground") { Layer = Layers.Track };
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(300f, 1f, 300f);
        var paint = new Material("Racer paint") { UseVertexColors = true };
        var holder = new GameObject("Templates");
        holder.SetActive(false);
        var designs = BicycleDesigns.Opponents;
        EngineObject.Instantiate(PlayerBicycles.Load(PlayerBicycles.Default)!, new Vector3(0f, 0f, -20f), Quaternion.Identity);
        for (int i = 0; i < 7; i++)
        {
            var template = RacerBicycle.Build(designs[i % designs.Count], paint);
            template.Transform.SetParent(holder.Transform);
            float angle = i * 51f;
            var racer = EngineObject.Instantiate(template, RiderGround.Circle(angle), Rotations.FromEuler(0f, angle + 90f, 0f));
            racer.AddComponent<GroundRider>().circle = true;
        }
        _animation = AnimationSystem.Of(_host.Engine);
        _host.RunFrames(600);
        _skinned = [.. EngineObject.FindObjectsOfType<SkinnedMeshRenderer>().Where(r => r.Mesh is not null).Take(8)];
        int most = _skinned.Max(r => r.Mesh!.VertexCount);
        _skin = new Matrix4x4[_skinned.Max(r => r.BoneCount)];
        _positions = new Vector3[most];
        _normals = new Vector3[most];
    }

    private SkinnedMeshRenderer[] _skinned = [];
    private Matrix4x4[] _skin = [];
    private Vector3[] _positions = [];
    private Vector3[] _normals = [];

    /// <summary>Bending eight riders' bodies to their bones on the processor, as the window does before it uploads them.</summary>
    [Benchmark]
    public int BendEightBodies()
    {
        foreach (var r in _skinned)
        {
            var mesh = r.Mesh!;
            r.GetSkinMatrices(_skin);
            Skinning.Deform(mesh, _skin, _positions.AsSpan(0, mesh.VertexCount), _normals.AsSpan(0, mesh.VertexCount));
        }
        return _skinned.Length;
    }

    private static readonly Action<Behaviour> _ikPass = static b => b.RunIKPass();

    /// <summary>
    /// Posing the eight riders, the riders' scripts setting their goals in the inverse-kinematics pass, then the
    /// goals and rigs solved: the frame's part of the animation system and the hooks it calls.
    /// </summary>
    [Benchmark]
    public void PoseEightRiders()
    {
        _animation.OnBeforeIKPass();
        _host.Engine.Lifecycle.Hooks.IKPass.Walk(_ikPass, _host.Engine);
        _animation.OnLateFrame();
    }

    [Benchmark]
    public void Frame() => _host.RunFrame();
}
