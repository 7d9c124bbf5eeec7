using System.Numerics;
using Freewheel.Platform.UI.Graphics;
using Raylib_cs;

namespace Freewheel.Desktop.Ui;

/// <summary>
/// The shader of every interface shape: a rounded rectangle found by its distance field, so edges
/// and outlines are smooth at any size without multisampling, with a soft edge for drop shadows,
/// a clip rectangle for bar fills, an angular sweep for pie fills, and the texture tinted by the
/// vertex colour. Each shape sets its own uniforms, so the batch is flushed between shapes.
/// It is built in three variants — plain boxes, pies, triangles — because a software renderer works
/// out both sides of every branch: a box never pays for the pie's angle or the triangles' distances.
/// </summary>
internal sealed class UiShader : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec2 fragPos;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragPos = vertexPosition.xy;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Positions are the window's pixels, y down. shape = (centre x, centre y, half width, half height).
    private const string Fragment = """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec2 fragPos;
        uniform sampler2D texture0;
        uniform vec4 shape;
        uniform vec2 corner;        // radius, softness
        uniform vec4 outlineColor;
        uniform float outlineWidth;
        uniform vec4 clipRect;      // x0, y0, x1, y1
        uniform vec3 sweep;         // start angle, span (radians, clockwise on screen; span >= 6.3 is a full turn), 0
        uniform int kind;           // 0 rounded box; 1..4 triangle pointing up, down, left, right
        out vec4 finalColor;

        float roundedBox(vec2 p, vec2 halfSize, float r)
        {
            vec2 q = abs(p) - halfSize + vec2(r);
            return length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - r;
        }

        // A triangle with its point at the origin and its base across y = q.y (after iq's isosceles triangle).
        float triangle(vec2 p, vec2 q)
        {
            p.x = abs(p.x);
            vec2 a = p - q * clamp(dot(p, q) / dot(q, q), 0.0, 1.0);
            vec2 b = p - q * vec2(clamp(p.x / q.x, 0.0, 1.0), 1.0);
            float s = -sign(q.y);
            vec2 d = min(vec2(dot(a, a), s * (p.x * q.y - p.y * q.x)), vec2(dot(b, b), s * (p.y - q.y)));
            return -sqrt(d.x) * sign(d.y);
        }

        float shapeDistance(vec2 p, vec2 h, float r)
        {
        #ifdef TRIANGLES
            if (kind == 1) return triangle(vec2(p.x, p.y + h.y), vec2(h.x, 2.0 * h.y));
            if (kind == 2) return triangle(vec2(p.x, h.y - p.y), vec2(h.x, 2.0 * h.y));
            if (kind == 3) return triangle(vec2(p.y, p.x + h.x), vec2(h.y, 2.0 * h.x));
            return triangle(vec2(p.y, h.x - p.x), vec2(h.y, 2.0 * h.x));
        #else
            return roundedBox(p, h, r);
        #endif
        }

        void main()
        {
            if (fragPos.x < clipRect.x || fragPos.y < clipRect.y || fragPos.x > clipRect.z || fragPos.y > clipRect.w) discard;
            vec2 p = fragPos - shape.xy;
        #ifdef SWEEP
            float a = atan(p.y, p.x) - sweep.x;
            a = mod(a + 12.566371, 6.2831853);
            if (a > sweep.y) discard;
        #endif
            float r = min(corner.x, min(shape.z, shape.w));
            float d = shapeDistance(p, shape.zw, r);
            float soft = max(corner.y, 0.75);
            float inside = clamp(0.5 - d / soft, 0.0, 1.0);
            if (corner.y > 0.75) inside = 1.0 - smoothstep(-corner.y, corner.y, d);
            vec4 fill = texture(texture0, fragTexCoord) * fragColor;
            if (outlineWidth > 0.0)
            {
                float border = clamp(0.5 - (d + outlineWidth) / 0.75, 0.0, 1.0);
                fill = mix(outlineColor, fill, border);
            }
            finalColor = vec4(fill.rgb, fill.a * inside);
        }
        """;

    private readonly Variant[] _variants;
    private Variant? _active;

    public UiShader()
    {
        _variants = [new Variant(""), new Variant("#define SWEEP\n"), new Variant("#define TRIANGLES\n")];
        IsValid = _variants.All(v => Raylib.IsShaderValid(v.Shader));
    }

    public bool IsValid { get; }

    /// <summary>Makes the variant a shape needs current and sets its parameters; everything batched before is drawn first.</summary>
    public void Set(in UiShape shape)
    {
        var variant = shape.Kind != ImageShape.Rectangle ? _variants[2] : shape.SweepSpan < FullTurn ? _variants[1] : _variants[0];
        Rlgl.DrawRenderBatchActive();
        if (variant != _active)
        {
            Raylib.BeginShaderMode(variant.Shader);
            _active = variant;
        }
        variant.Set(shape);
    }

    /// <summary>Back to Raylib's own shader (for texts).</summary>
    public void Release()
    {
        if (_active is null) return;
        Raylib.EndShaderMode();
        _active = null;
    }

    public void Dispose()
    {
        foreach (var v in _variants) Raylib.UnloadShader(v.Shader);
    }

    /// <summary>A sweep this wide or wider is a whole turn: no pie cut.</summary>
    private const float FullTurn = 6.28f;

    private sealed class Variant
    {
        private readonly int _shape, _corner, _outlineColor, _outlineWidth, _clipRect, _sweep, _kind;

        public Variant(string defines)
        {
            Shader = Raylib.LoadShaderFromMemory(Vertex, "#version 330\n" + defines + Fragment);
            _shape = Raylib.GetShaderLocation(Shader, "shape");
            _corner = Raylib.GetShaderLocation(Shader, "corner");
            _outlineColor = Raylib.GetShaderLocation(Shader, "outlineColor");
            _outlineWidth = Raylib.GetShaderLocation(Shader, "outlineWidth");
            _clipRect = Raylib.GetShaderLocation(Shader, "clipRect");
            _sweep = Raylib.GetShaderLocation(Shader, "sweep");
            _kind = Raylib.GetShaderLocation(Shader, "kind");
        }

        public Shader Shader { get; }

        public void Set(in UiShape shape)
        {
            Raylib.SetShaderValue(Shader, _shape, shape.Bounds, ShaderUniformDataType.Vec4);
            Raylib.SetShaderValue(Shader, _corner, new Vector2(shape.Radius, shape.Softness), ShaderUniformDataType.Vec2);
            Raylib.SetShaderValue(Shader, _outlineColor, shape.OutlineColor, ShaderUniformDataType.Vec4);
            Raylib.SetShaderValue(Shader, _outlineWidth, shape.OutlineWidth, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(Shader, _clipRect, shape.Clip, ShaderUniformDataType.Vec4);
            Raylib.SetShaderValue(Shader, _sweep, new Vector3(shape.SweepStart, shape.SweepSpan, 0f), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, _kind, (int)shape.Kind, ShaderUniformDataType.Int);
        }
    }
}

/// <summary>The parameters of one interface shape, in window pixels with y down.</summary>
internal struct UiShape
{
    /// <summary>Centre x, centre y, half width, half height.</summary>
    public Vector4 Bounds;
    public float Radius;
    public float Softness;
    public Vector4 OutlineColor;
    public float OutlineWidth;

    /// <summary>Pixels outside x0, y0, x1, y1 are not drawn.</summary>
    public Vector4 Clip;
    public float SweepStart;
    public float SweepSpan;
    public ImageShape Kind;
}
