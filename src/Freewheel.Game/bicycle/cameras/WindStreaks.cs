using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Drawing;
using Freewheel.Platform.Rendering.Materials;
using Freewheel.Platform.Rendering.Meshes;

namespace Freewheel.Game.Bicycle.Cameras;

/// <summary>
/// Thin bright streaks of wind rushing past the edges of the chase view while the player sprints: one mesh of
/// thin quads round the camera's axis, clear of the middle where the rider is, flowing towards the camera at the
/// bicycle's pace and fading in with it (<see cref="SpeedView.Pace"/>). Rewritten in place every frame, one draw.
/// </summary>
public class WindStreaks : Behaviour
{
    public const int Count = 26;

    /// <summary>The pace (1 is the relaxed top speed) where the streaks begin to show, and where they are full.</summary>
    public float showFrom = 1.15f;

    public float fullAt = 1.6f;

    /// <summary>How bright the streaks are at full strength.</summary>
    public float brightness = 0.4f;

    public SpeedView? view;
    public MeshRenderer? streaks;

    private const float Nearest = 0.7f;
    private const float Farthest = 5.5f;

    [NonSerialized]
    private readonly float[] _angle = new float[Count];

    [NonSerialized]
    private readonly float[] _radius = new float[Count];

    [NonSerialized]
    private readonly float[] _depth = new float[Count];

    [NonSerialized]
    private int _wraps;

    protected override void OnStart()
    {
        for (int i = 0; i < Count; i++) Respawn(i, Nearest + ((Farthest - Nearest) * Hash(i, 7)));
    }

    protected override void OnLateUpdate()
    {
        if (streaks is null || streaks.Mesh is null || streaks.SharedMaterial is null) return;
        float pace = view is null ? 0f : view.Pace;
        float strength = GameMath.Clamp01((pace - showFrom) / MathF.Max(fullAt - showFrom, 0.01f));
        // A stopped game (pause, results) keeps its last speed but no wind passes.
        streaks.Enabled = strength > 0.01f && Time.TimeScale > 0f;
        if (!streaks.Enabled) return;
        streaks.SharedMaterial.Color = new Color(0.9f, 0.95f, 1f, brightness * strength);

        float flow = (6f + (8f * pace)) * Time.DeltaTime;
        float length = 0.9f + (0.5f * pace);
        var mesh = streaks.Mesh;
        var v = mesh.Vertices;
        for (int i = 0; i < Count; i++)
        {
            _depth[i] -= flow;
            if (_depth[i] < Nearest) Respawn(i, Farthest);
            float cos = MathF.Cos(_angle[i]), sin = MathF.Sin(_angle[i]);
            // Flattened top to bottom: the wind passes beside the rider more than over and under.
            var middle = new Vector3(cos * _radius[i], sin * _radius[i] * 0.65f, 0f);
            var across = new Vector3(-sin, cos, 0f) * (0.006f * _radius[i]);
            var near = middle with { Z = _depth[i] };
            var far = middle with { Z = _depth[i] + length };
            int k = i * 4;
            v[k] = near - across;
            v[k + 1] = far - across;
            v[k + 2] = far + across;
            v[k + 3] = near + across;
        }
        mesh.MarkChanged();
    }

    private void Respawn(int i, float depth)
    {
        _wraps++;
        _angle[i] = Hash(i, _wraps) * MathF.Tau;
        _radius[i] = 1.1f + (1.3f * Hash(_wraps, i + 11));
        _depth[i] = depth;
    }

    /// <summary>The streaks' mesh: fixed triangles and texture coordinates, faint at both ends by vertex colour.</summary>
    public static Mesh BuildMesh()
    {
        var vertices = new Vector3[Count * 4];
        var colours = new Color32[Count * 4];
        var uv = new Vector2[Count * 4];
        var triangles = new int[Count * 6];
        for (int i = 0; i < Count; i++)
        {
            int k = i * 4;
            colours[k] = colours[k + 3] = new Color32(255, 255, 255, 0);
            colours[k + 1] = colours[k + 2] = new Color32(255, 255, 255, 255);
            uv[k] = new Vector2(0f, 0f);
            uv[k + 1] = new Vector2(0f, 1f);
            uv[k + 2] = new Vector2(1f, 1f);
            uv[k + 3] = new Vector2(1f, 0f);
            int t = i * 6;
            triangles[t] = k;
            triangles[t + 1] = k + 1;
            triangles[t + 2] = k + 2;
            triangles[t + 3] = k;
            triangles[t + 4] = k + 2;
            triangles[t + 5] = k + 3;
        }
        return new Mesh("Wind streaks")
        {
            IsDynamic = true,
            Vertices = vertices,
            Colors = colours,
            UV = uv,
            Triangles = triangles,
            // Round the camera, wherever the streaks are: never left out for being out of view.
            Bounds = new Bounds(new Vector3(0f, 0f, 3f), new Vector3(3f, 3f, 4f)),
        };
    }

    /// <summary>The streaks' look: white, added to the picture, from both sides, brighter where the vertex colour says.</summary>
    public static Material BuildMaterial() => new(new Color(1f, 1f, 1f, 0f), "Wind streaks")
    {
        RenderMode = RenderMode.Additive,
        Unlit = true,
        UseVertexColors = true,
        DoubleSided = true,
    };

    private static float Hash(int a, int b)
    {
        uint h = (uint)((a * 73856093) ^ (b * 19349663));
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFF) / 65536f;
    }
}
