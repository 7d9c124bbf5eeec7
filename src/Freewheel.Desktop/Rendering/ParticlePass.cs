using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering;
using Raylib_cs;
using FwColor = Freewheel.Platform.Rendering.Color;

namespace Freewheel.Desktop.Rendering;

/// <summary>
/// Draws particle systems as camera-facing sprites, farthest system first, each in one batch with its
/// blending. The quads are made on the CPU every frame straight into Raylib's vertex batch.
/// </summary>
internal sealed class ParticlePass
{
    private readonly List<ParticleSystem> _visible = [];
    private readonly FarthestFirst _order = new();
    private readonly Platform.Rendering.Texture2D _dot = TextureFactory.SoftDot();

    public void Draw(RenderWorld world, Camera camera, in ViewBasis view, SpriteShader shader, GpuTextureCache textures)
    {
        _visible.Clear();
        var systems = world.ParticleSystems;
        for (int i = 0; i < systems.Count; i++)
        {
            var p = systems[i];
            if (p.ParticleCount > 0 && Layers.InMask(p.GameObject.Layer, camera.CullingMask)) _visible.Add(p);
        }
        if (_visible.Count == 0) return;
        _order.Eye = view.Eye;
        _visible.Sort(_order);

        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Raylib.BeginShaderMode(shader.Shader);
        foreach (var system in _visible)
        {
            bool additive = system.Blend == RenderMode.Additive;
            shader.SetAdditive(additive);
            Raylib.BeginBlendMode(additive ? BlendMode.Additive : BlendMode.Alpha);
            var texture = textures.Get(system.Texture ?? _dot);
            DrawSystem(system, view, texture.Id);
            Raylib.EndBlendMode();
        }
        Raylib.EndShaderMode();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static void DrawSystem(ParticleSystem system, in ViewBasis view, uint textureId)
    {
        bool local = system.SimulationSpace == ParticleSpace.Local;
        var toWorld = local ? system.Transform.LocalToWorldMatrix : Matrix4x4.Identity;
        var end = system.EndColor;
        float endSize = system.EndSizeFactor;
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        foreach (ref readonly var p in system.Particles)
        {
            float t = p.Progress;
            var color = p.Color * FwColor.Lerp(FwColor.White, end, t);
            float half = p.Size * (1f + ((endSize - 1f) * t)) * 0.5f;
            var center = local ? Vector3.Transform(p.Position, toWorld) : p.Position;
            float s = MathF.Sin(p.Rotation) * half;
            float c = MathF.Cos(p.Rotation) * half;
            var a = (view.Right * c) + (view.Up * s);
            var b = (view.Up * c) - (view.Right * s);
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
        Rlgl.DrawRenderBatchActive();
    }

    private static void Vertex(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private sealed class FarthestFirst : IComparer<ParticleSystem>
    {
        public Vector3 Eye;

        public int Compare(ParticleSystem? x, ParticleSystem? y) =>
            Vector3.DistanceSquared(Eye, y!.Transform.Position).CompareTo(Vector3.DistanceSquared(Eye, x!.Transform.Position));
    }
}
