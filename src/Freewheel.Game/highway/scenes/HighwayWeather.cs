using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Cameras;
using Freewheel.Platform.Rendering.Effects;
using Freewheel.Platform.Rendering.Materials;

namespace Freewheel.Game.Highway.Scenes;

/// <summary>
/// The rain: a cloud of falling streaks that moves with the camera, a little ahead of it, so it is always raining
/// where the player looks. The drops fall in the world, so riding fast runs into them.
/// </summary>
public class HighwayWeather : Behaviour
{
    /// <summary>Where the rain comes from, relative to the camera (in front of it and above).</summary>
    public Vector3 offset = new(0f, 9f, 14f);

    protected override void OnLateUpdate()
    {
        if (Camera.Main is not { } camera) return;
        var t = camera.Transform;
        var forward = t.Forward;
        var level = new Vector3(forward.X, 0f, forward.Z);
        if (level.LengthSquared() > 1e-4f) level = Vector3.Normalize(level);
        Transform.Position = t.Position + (level * offset.Z) + (Vector3.UnitY * offset.Y);
    }

    /// <summary>A rain cloud: thin pale streaks falling fast from a wide box.</summary>
    internal static GameObject Rain()
    {
        var go = new GameObject("Rain");
        var rain = go.AddComponent<ParticleSystem>();
        rain.MaxParticles = 1400;
        rain.EmissionRate = 1800f;
        rain.StartLifetime = new FloatRange(0.55f, 0.7f);
        rain.StartSpeed = new FloatRange(14f, 17f);
        rain.StartSize = new FloatRange(0.5f, 0.75f);
        rain.StartColor = new Color(0.8f, 0.85f, 0.95f, 0.55f);
        rain.EndColor = new Color(0.8f, 0.85f, 0.95f, 0.35f);
        rain.Gravity = new Vector3(0f, -12f, 0f);
        rain.Shape = ParticleShape.Box(new Vector3(36f, 44f, 1f));
        rain.SimulationSpace = ParticleSpace.World;
        rain.Texture = Streak();
        // The emitter faces down, so the drops start out falling; its box lies level, across and along the road.
        go.Transform.Rotation = Platform.Mathematics.Rotations.FromEuler(90f, 0f, 0f);
        go.AddComponent<HighwayWeather>();
        return go;
    }

    private static Texture2D Streak()
    {
        var t = new Texture2D(16, 64, "Rain streak") { Repeat = false };
        t.Fill(new Color32(255, 255, 255, 0));
        for (int y = 2; y < 62; y++)
        {
            float fade = MathF.Sin(y / 63f * MathF.PI);
            for (int x = 7; x <= 8; x++) t.SetPixel(x, y, new Color(1f, 1f, 1f, fade).ToColor32());
        }
        t.Apply();
        return t;
    }
}
