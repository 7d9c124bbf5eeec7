/*
 * Covers the view with a single quad whose colour comes entirely from the sky shader. The
 * constructor loads the shader and looks up its uniform locations once; Draw sends the current
 * camera, sky colours and sun to those locations, then submits the quad. Raylib needs its window
 * open before the constructor runs, and Dispose ends the shader's use.
 */
using System.Numerics;
using Freewheel.Platform.Rendering;
using Raylib_cs;

namespace Freewheel.Desktop.Rendering;

/// <summary>Paints the sky where nothing else was drawn: a gradient from the horizon to the zenith, and the sun's disc and glow.</summary>
internal sealed class SkyPass : IDisposable
{
    private readonly Shader _shader;
    private readonly int _invViewProj, _viewPos, _top, _horizon, _ground, _sunDir, _sunColor;

    public SkyPass()
    {
        _shader = Raylib.LoadShaderFromMemory(ShaderSource.Read("sky.vert"), ShaderSource.Read("sky.frag"));
        _invViewProj = Raylib.GetShaderLocation(_shader, "invViewProj");
        _viewPos = Raylib.GetShaderLocation(_shader, "viewPos");
        _top = Raylib.GetShaderLocation(_shader, "skyTop");
        _horizon = Raylib.GetShaderLocation(_shader, "skyHorizon");
        _ground = Raylib.GetShaderLocation(_shader, "skyGround");
        _sunDir = Raylib.GetShaderLocation(_shader, "sunDir");
        _sunColor = Raylib.GetShaderLocation(_shader, "sunColor");
    }

    public void Draw(in Matrix4x4 viewProjection, Vector3 eye, RenderEnvironment env, in SceneLight sun)
    {
        // A view-projection with no inverse, such as one with a zero scale, leaves the sky undrawn
        // for this call.
        if (!Matrix4x4.Invert(viewProjection, out var inverse)) return;
        Raylib.SetShaderValueMatrix(_shader, _invViewProj, RaylibMath.ToRaylib(inverse));
        Raylib.SetShaderValue(_shader, _viewPos, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _top, env.SkyTopColor.Rgb, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _horizon, env.SkyHorizonColor.Rgb, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _ground, env.SkyGroundColor.Rgb, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _sunDir, sun.Direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _sunColor, sun.Radiance, ShaderUniformDataType.Vec3);

        // With depth writes off, the quad leaves the depth buffer as the scene made it.
        Rlgl.DisableDepthMask();
        Raylib.BeginShaderMode(_shader);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.Vertex3f(-1f, -1f, 0f);
        Rlgl.Vertex3f(1f, -1f, 0f);
        Rlgl.Vertex3f(1f, 1f, 0f);
        Rlgl.Vertex3f(-1f, 1f, 0f);
        Rlgl.End();
        // Leaving the shader flushes the queued quad, so this must come before depth writes are
        // turned back on.
        Raylib.EndShaderMode();
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => Raylib.UnloadShader(_shader);
}
