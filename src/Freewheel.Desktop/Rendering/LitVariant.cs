/*
 * Builds one shader program from the shared vertex and fragment sources under a header of defines
 * picked by a bit key, then feeds it uniforms. LitShader keeps variants by key and, before a draw,
 * calls SetScene if the variant's Pass is not the current one, then SetSurface. Scene values are
 * sent without comparison, while surface values are checked against the last ones sent, which
 * works because a program keeps its uniforms between draws. A write to those uniforms from
 * elsewhere would make the remembered values wrong.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Freewheel.Desktop.Rendering;

/// <summary>
/// One compiled variant of the lit shader, with its uniform locations and the surface values it drew
/// with last, so a run of draws with the same material sets nothing again.
/// </summary>
internal sealed class LitVariant : IDisposable
{
    /// <summary>
    /// Bits of the variant key, combined with OR, so each must be a distinct power of two. Key 9 is
    /// 1 + 8 and compiles with TEXTURED and SUN_HIGHLIGHTS; key 0 defines nothing and is
    /// LitShader's plain variant.
    /// </summary>
    public const int Textured = 1;
    public const int VertexColors = 2;
    public const int Unlit = 4;
    public const int SunHighlights = 8;
    public const int LampHighlights = 16;
    public const int Shadows = 32;
    public const int Detail = 64;

    private static readonly (int Flag, string Name)[] _defines =
    [
        (Textured, "TEXTURED"),
        (VertexColors, "VERTEX_COLORS"),
        (Unlit, "UNLIT"),
        (SunHighlights, "SUN_HIGHLIGHTS"),
        (LampHighlights, "LAMP_HIGHLIGHTS"),
        (Shadows, "SHADOWS"),
        (Detail, "DETAIL"),
    ];

    /// <summary>
    /// Read by the first variant constructed and shared by later ones, which differ only in their
    /// header.
    /// </summary>
    private static string? _vertexSource;
    private static string? _fragmentSource;

    private readonly int _baseColor, _emission, _smoothness, _texTransform;
    private readonly int _viewPos, _sunDir, _sunColor, _ambient, _fogColor, _fogRamp;
    private readonly int _lightGrid, _lightGridSize, _lightPosRange, _lightColor, _lightSpot;
    private readonly int _lightViewProj, _shadowParams, _detailScale;
    /// <summary>
    /// NaN equals nothing, itself included, so the first comparison finds a difference and the
    /// value is sent even when it is zero.
    /// </summary>
    private Vector4 _lastColor = new(float.NaN);
    private Vector3 _lastEmission = new(float.NaN);
    private float _lastSmoothness = float.NaN;
    private Vector4 _lastTexTransform = new(float.NaN);
    private float _lastDetailScale = float.NaN;

    public unsafe LitVariant(int key)
    {
        _vertexSource ??= ShaderSource.Read("lit.vert");
        _fragmentSource ??= ShaderSource.Read("lit.frag");
        // GLSL wants the version line ahead of other code, so it opens the header and the source
        // text comes after the defines. Both stages get the same header and so see the same
        // defines.
        var header = new StringBuilder("#version 330\n");
        foreach (var (flag, name) in _defines)
        {
            if ((key & flag) != 0) header.Append("#define ").Append(name).Append('\n');
        }
        Shader = Raylib.LoadShaderFromMemory(header + _vertexSource, header + _fragmentSource);
        _baseColor = Location("baseColor");
        _emission = Location("emission");
        _smoothness = Location("smoothness");
        _texTransform = Location("texTransform");
        _viewPos = Location("viewPos");
        _sunDir = Location("sunDir");
        _sunColor = Location("sunColor");
        _ambient = Location("ambientColor");
        _fogColor = Location("fogColor");
        _fogRamp = Location("fogRamp");
        _lightGrid = Location("lightGrid");
        _lightGridSize = Location("lightGridSize");
        _lightPosRange = Location("lightPosRange");
        _lightColor = Location("lightColor");
        _lightSpot = Location("lightSpot");
        _lightViewProj = Location("lightViewProj");
        _shadowParams = Location("shadowParams");
        _detailScale = Location("detailScale");
        // The grain is the fourth map; Raylib names samplers only for the first three.
        if (IsValid) Shader.Locs[(int)ShaderLocationIndex.MapRoughness] = Location("texture3");
    }

    public Shader Shader { get; }

    public bool IsValid => Raylib.IsShaderValid(Shader);

    /// <summary>The camera pass whose scene values this variant holds.</summary>
    public int Pass { get; set; } = -1;

    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    /// <summary>
    /// The caller marks Pass afterwards and does not send the scene again in that pass, so the eye,
    /// shadows and lights must be complete before the first surface is set.
    /// </summary>
    public void SetScene(SceneValues scene)
    {
        // A variant leaves out what it does not use; the driver drops those uniforms and Raylib skips them.
        Raylib.SetShaderValue(Shader, _viewPos, scene.Eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _sunDir, scene.SunDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _sunColor, scene.SunRadiance, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambient, scene.Ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogColor, scene.FogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogRamp, scene.FogRamp, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, _lightGrid, scene.Grid, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, _lightGridSize, scene.GridSize, ShaderUniformDataType.Vec2);
        // The guard also spares variants without this uniform the matrix conversion.
        if (_lightViewProj >= 0) Raylib.SetShaderValueMatrix(Shader, _lightViewProj, RaylibMath.ToRaylib(scene.ShadowMatrix));
        Raylib.SetShaderValue(Shader, _shadowParams, scene.ShadowParams, ShaderUniformDataType.Vec4);
        // Just the first LightCount elements are overwritten; those past the count, or the whole
        // arrays when it is zero, keep what an earlier camera left.
        if (scene.LightCount == 0) return;
        Raylib.SetShaderValueV(Shader, _lightPosRange, scene.PositionRange, ShaderUniformDataType.Vec4, scene.LightCount);
        Raylib.SetShaderValueV(Shader, _lightColor, scene.Color, ShaderUniformDataType.Vec4, scene.LightCount);
        Raylib.SetShaderValueV(Shader, _lightSpot, scene.Spot, ShaderUniformDataType.Vec4, scene.LightCount);
    }

    public void SetSurface(Platform.Rendering.Materials.Material m)
    {
        var color = m.Color.ToVector4();
        if (color != _lastColor)
        {
            Raylib.SetShaderValue(Shader, _baseColor, color, ShaderUniformDataType.Vec4);
            _lastColor = color;
        }
        var emission = m.EmissionColor.Rgb;
        if (emission != _lastEmission)
        {
            Raylib.SetShaderValue(Shader, _emission, emission, ShaderUniformDataType.Vec3);
            _lastEmission = emission;
        }
        if (m.Smoothness != _lastSmoothness)
        {
            Raylib.SetShaderValue(Shader, _smoothness, m.Smoothness, ShaderUniformDataType.Float);
            _lastSmoothness = m.Smoothness;
        }
        // Sent as a reciprocal: size 4 gives 0.25, while zero or a negative size gives 1 instead
        // of a division by zero. Without a detail texture the uniform and its remembered value
        // both stay as they were, so they still match.
        float detail = m.DetailSize > 0f ? 1f / m.DetailSize : 1f;
        if (m.DetailTexture is not null && detail != _lastDetailScale)
        {
            Raylib.SetShaderValue(Shader, _detailScale, detail, ShaderUniformDataType.Float);
            _lastDetailScale = detail;
        }
        // Scale fills x and y, offset z and w, so a change in either resends all four.
        var tex = new Vector4(m.TextureScale, m.TextureOffset.X, m.TextureOffset.Y);
        if (tex != _lastTexTransform)
        {
            Raylib.SetShaderValue(Shader, _texTransform, tex, ShaderUniformDataType.Vec4);
            _lastTexTransform = tex;
        }
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
