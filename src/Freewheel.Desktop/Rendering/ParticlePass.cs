/*
 * Gathers the systems that have particles and lie in the camera's culling mask, sorts them by
 * distance, and turns each particle into a textured quad. Draw owns the render state around the
 * loop and DrawSystem emits one system's vertices. The arrays are scratch space reused by each
 * call, valid only up to the count.
 */
using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Cameras;
using Freewheel.Platform.Rendering.Effects;
using Freewheel.Platform.Rendering.Materials;
using Freewheel.Platform.Rendering.Poses;
using Raylib_cs;
using FwColor = Freewheel.Platform.Rendering.Color;

namespace Freewheel.Desktop.Rendering;

/// <summary>
/// Draws particle systems as camera-facing sprites, farthest system first, each in one batch with its
/// blending. The quads are made on the CPU every frame straight into Raylib's vertex batch.
/// </summary>
internal sealed class ParticlePass
{
    private ParticleSystem[] _visible = new ParticleSystem[32];
    private float[] _keys = new float[32];
    private int _count;
    /// <summary>
    /// One instance is kept because GpuTextureCache looks textures up by reference, so systems
    /// without a texture share a single upload.
    /// </summary>
    private readonly Platform.Rendering.Materials.Texture2D _dot = TextureFactory.SoftDot();

    public void Draw(RenderWorld world, Camera camera, in ViewBasis view, SpriteShader shader, GpuTextureCache textures)
    {
        _count = 0;
        var systems = world.ParticleSystems;
        for (int i = 0; i < systems.Count; i++)
        {
            var p = systems[i];
            if (p.ParticleCount == 0 || !Layers.InMask(p.GameObject.Layer, camera.CullingMask)) continue;
            if (_count == _visible.Length)
            {
                Array.Resize(ref _visible, _count * 2);
                Array.Resize(ref _keys, _count * 2);
            }
            // Negated so the ascending sort puts the farthest first: distances 2 and 5 give -4 and
            // -25, and -25 leads. Particles within a system are not sorted.
            _keys[_count] = -Vector3.DistanceSquared(view.Eye, p.Transform.Position);
            _visible[_count++] = p;
        }
        if (_count == 0) return;
        Array.Sort(_keys, _visible, 0, _count);

        Rlgl.DisableBackfaceCulling();
        // With depth writes on, a sprite's transparent corners would hide sprites drawn later
        // behind them.
        Rlgl.DisableDepthMask();
        Raylib.BeginShaderMode(shader.Shader);
        for (int i = 0; i < _count; i++)
        {
            var system = _visible[i];
            bool additive = system.Blend == RenderMode.Additive;
            shader.SetAdditive(additive);
            Raylib.BeginBlendMode(additive ? BlendMode.Additive : BlendMode.Alpha);
            var texture = textures.Get(system.Texture ?? _dot);
            DrawSystem(system, world.PoseSource, view, texture.Id);
            Raylib.EndBlendMode();
        }
        Raylib.EndShaderMode();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static void DrawSystem(ParticleSystem system, IRenderPoseSource poses, in ViewBasis view, uint textureId)
    {
        // Particles in their object's space ride with it as drawn (a nitro flame on a blended bicycle).
        bool local = system.SimulationSpace == ParticleSpace.Local;
        var toWorld = local ? poses.WorldMatrix(system.Transform) : Matrix4x4.Identity;
        var end = system.EndColor;
        float endSize = system.EndSizeFactor;
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        foreach (ref readonly var p in system.Particles)
        {
            float t = p.Progress;
            var color = p.Color * FwColor.Lerp(FwColor.White, end, t);
            // Half the edge length: size 2 with an end factor of 0.5 gives 1 at progress 0, 0.75
            // halfway and 0.5 at progress 1.
            float half = p.Size * (1f + ((endSize - 1f) * t)) * 0.5f;
            var center = local ? Vector3.Transform(p.Position, toWorld) : p.Position;
            float s = MathF.Sin(p.Rotation) * half;
            float c = MathF.Cos(p.Rotation) * half;
            // Half-edges turned in the view plane by the rotation in radians; at zero they are
            // plain right and up.
            var a = (view.Right * c) + (view.Up * s);
            var b = (view.Up * c) - (view.Right * s);
            // Makes room before the first corner, so a full batch is flushed between quads and not
            // inside one.
            Rlgl.CheckRenderBatchLimit(4);
            var bytes = color.ToColor32();
            Rlgl.Color4ub(bytes.R, bytes.G, bytes.B, bytes.A);
            Vertex(center - a - b, 0f, 1f);
            Vertex(center + a - b, 1f, 1f);
            Vertex(center + a + b, 1f, 0f);
            Vertex(center - a + b, 0f, 0f);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        // Vertices wait in the batch while the shader's additive setting changes at once, so they
        // must be drawn before the next system sets its own.
        Rlgl.DrawRenderBatchActive();
    }

    private static void Vertex(Vector3 p, float u, float v)
    {
        // The texture coordinate goes first because Vertex3f stores the current one with the
        // vertex.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
