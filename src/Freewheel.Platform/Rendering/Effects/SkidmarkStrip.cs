using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Rendering.Materials;
using Freewheel.Platform.Rendering.Meshes;

namespace Freewheel.Platform.Rendering.Effects;

/// <summary>
/// Tyre marks on the ground: a fixed ring of quads, each joining a wheel's previous mark to its new one,
/// lifted a little off the surface. When the ring is full the oldest marks give way; marks also fade out
/// over <see cref="FadeSeconds"/> of game time. One strip serves every wheel of a scene: each wheel keeps
/// the index its last <see cref="AddSkidMark"/> returned.
/// </summary>
public sealed class SkidmarkStrip : Component
{
    public const int DefaultCapacity = 1024;

    [NonSerialized]
    private Mark[] _marks = [];

    [NonSerialized]
    private Mesh? _mesh;

    [NonSerialized]
    private int _next;

    [NonSerialized]
    private int _live;

    [NonSerialized]
    private float _fadedAt = float.NegativeInfinity;

    /// <summary>Fading is slow: re-shading a few times a second saves re-uploading the strip every frame.</summary>
    private const float FadeInterval = 0.25f;

    private int _capacity = DefaultCapacity;

    private struct Mark
    {
        public Vector3 Position;
        public Vector3 Left;
        public Vector3 Right;
        public float Intensity;
        public float Born;
        public bool HasQuad;
    }

    /// <summary>Number of marks kept; changing it clears the strip.</summary>
    public int Capacity
    {
        get => _capacity;
        set
        {
            _capacity = Math.Max(2, value);
            _mesh = null;
        }
    }

    /// <summary>Width of a mark in metres.</summary>
    public float Width { get; set; } = 0.25f;

    /// <summary>Height above the ground, so marks do not flicker in it.</summary>
    public float Lift { get; set; } = 0.02f;

    /// <summary>Colour of a fresh mark at intensity 1; alpha is its darkness.</summary>
    public Color Color { get; set; } = new(0.05f, 0.05f, 0.05f, 0.75f);

    /// <summary>Seconds until a mark has faded away; 0 keeps marks until the ring reuses them.</summary>
    public float FadeSeconds { get; set; } = 30f;

    /// <summary>The marks as a mesh in world space (vertex colours carry the fading).</summary>
    public Mesh Mesh
    {
        get
        {
            EnsureBuffers();
            return _mesh!;
        }
    }

    /// <summary>The material the marks are drawn with: transparent, vertex-coloured.</summary>
    public Material Material { get; set; } = new("Skidmarks")
    {
        RenderMode = RenderMode.Transparent,
        UseVertexColors = true,
        DoubleSided = true,
        Smoothness = 0f,
    };

    /// <summary>Marks with a visible quad.</summary>
    public int LiveCount => _live;

    /// <summary>
    /// Adds a mark at a contact point with the ground's normal and an intensity 0..1; joins it to the mark at
    /// <paramref name="lastIndex"/> (-1 to start a new trail). Returns the new mark's index for the next call,
    /// or -1 when nothing could be added (a zero normal, a point that is not a number).
    /// </summary>
    public int AddSkidMark(Vector3 position, Vector3 normal, float intensity, int lastIndex)
    {
        if (!float.IsFinite(position.X + position.Y + position.Z) || normal.LengthSquared() < 1e-8f) return -1;
        EnsureBuffers();
        normal = Vector3.Normalize(normal);
        intensity = Math.Clamp(intensity, 0f, 1f);
        int index = _next;
        _next = (_next + 1) % _marks.Length;
        ref var mark = ref _marks[index];
        if (mark.HasQuad) _live--;
        mark = new Mark
        {
            Position = position + (normal * Lift),
            Intensity = intensity,
            Born = (float)Loop.Engine.Current.Clock.GameTime,
        };

        if ((uint)lastIndex < (uint)_marks.Length && lastIndex != index)
        {
            ref var last = ref _marks[lastIndex];
            var along = mark.Position - last.Position;
            if (along.LengthSquared() > 1e-8f)
            {
                var side = Vector3.Cross(normal, along);
                side = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) * (Width * 0.5f) : Vector3.Zero;
                mark.Left = mark.Position - side;
                mark.Right = mark.Position + side;
                // A trail's first mark has no direction of its own: it takes this one's.
                if (!last.HasQuad)
                {
                    last.Left = last.Position - side;
                    last.Right = last.Position + side;
                }
                mark.HasQuad = true;
                _live++;
                WriteQuad(index, last.Left, last.Right, mark.Right, mark.Left, normal, Shade(mark.Intensity, 1f));
                return index;
            }
        }
        HideQuad(index);
        return index;
    }

    /// <summary>Removes every mark (a replay starting over).</summary>
    public void Clear()
    {
        if (_mesh is null) return;
        for (int i = 0; i < _marks.Length; i++)
        {
            _marks[i] = default;
            HideQuad(i);
        }
        _live = 0;
        _next = 0;
    }

    /// <summary>Fades marks by age; called once a frame by the render world.</summary>
    internal void Fade(float now)
    {
        if (_mesh is null || _live == 0 || FadeSeconds <= 0f || now - _fadedAt < FadeInterval) return;
        _fadedAt = now;
        var colors = _mesh.Colors!;
        bool changed = false;
        for (int i = 0; i < _marks.Length; i++)
        {
            ref var mark = ref _marks[i];
            if (!mark.HasQuad) continue;
            float left = 1f - ((now - mark.Born) / FadeSeconds);
            if (left <= 0f)
            {
                mark.HasQuad = false;
                _live--;
                HideQuad(i);
                changed = true;
                continue;
            }
            var c = Shade(mark.Intensity, left);
            int v = i * 4;
            if (colors[v] == c) continue;
            colors[v] = colors[v + 1] = colors[v + 2] = colors[v + 3] = c;
            changed = true;
        }
        if (changed) _mesh.MarkChanged();
    }

    private Color32 Shade(float intensity, float remaining) => Color.WithAlpha(Color.A * intensity * remaining).ToColor32();

    private void WriteQuad(int index, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, Color32 color)
    {
        var mesh = _mesh!;
        int v = index * 4;
        var vertices = mesh.Vertices;
        var normals = mesh.Normals!;
        var colors = mesh.Colors!;
        vertices[v] = a;
        vertices[v + 1] = b;
        vertices[v + 2] = c;
        vertices[v + 3] = d;
        for (int k = 0; k < 4; k++)
        {
            normals[v + k] = normal;
            colors[v + k] = color;
        }
        var tris = mesh.Triangles;
        int t = index * 6;
        // The material draws both sides, so the winding does not depend on the way the wheel went.
        tris[t] = v;
        tris[t + 1] = v + 1;
        tris[t + 2] = v + 2;
        tris[t + 3] = v;
        tris[t + 4] = v + 2;
        tris[t + 5] = v + 3;
        var box = mesh.Bounds;
        var quad = Bounds.FromMinMax(Vector3.Min(Vector3.Min(a, b), Vector3.Min(c, d)), Vector3.Max(Vector3.Max(a, b), Vector3.Max(c, d)));
        mesh.Bounds = _live <= 1 ? quad : box.Encapsulate(quad);
        mesh.MarkChanged();
    }

    private void HideQuad(int index)
    {
        var mesh = _mesh!;
        int v = index * 4;
        var colors = mesh.Colors!;
        var vertices = mesh.Vertices;
        for (int k = 0; k < 4; k++)
        {
            colors[v + k] = default;
            vertices[v + k] = Vector3.Zero;
        }
        mesh.MarkChanged();
    }

    private void EnsureBuffers()
    {
        if (_mesh is not null && _marks.Length == _capacity) return;
        _marks = new Mark[_capacity];
        int vertices = _capacity * 4;
        _mesh = new Mesh("Skidmarks")
        {
            IsDynamic = true,
            Vertices = new Vector3[vertices],
            Normals = new Vector3[vertices],
            UV = new Vector2[vertices],
            Colors = new Color32[vertices],
            Triangles = new int[_capacity * 6],
        };
        _next = 0;
        _live = 0;
    }

    internal override void RunEnabled() => RenderWorld.Current.Add(this);

    internal override void RunDisabled() => RenderWorld.Current.Remove(this);
}
