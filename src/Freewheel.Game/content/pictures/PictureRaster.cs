using System.Numerics;
using Freewheel.Game.Race.Tracks.Geometry;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Materials;

namespace Freewheel.Game.Content.Pictures;

/// <summary>
/// A small software renderer for pictures made without a window: a perspective camera, a depth buffer, triangles
/// lit per vertex by one sun and an ambient light, textured with their material (tint, tiling, vertex colours),
/// drawn at twice the picture's size and averaged down so edges come out smooth. Slow next to a graphics card but
/// ample for a picture of a track made once.
/// </summary>
internal sealed class PictureRaster
{
    private const int Supersample = 2;
    private const float Near = 0.5f;

    private readonly int _w;
    private readonly int _h;
    private readonly Vector3[] _colour;
    private readonly float[] _depth;
    private readonly PictureCamera _camera;

    /// <param name="fieldOfView">Vertical, degrees.</param>
    public PictureRaster(int width, int height, Vector3 eye, Vector3 lookAt, float fieldOfView)
    {
        Width = width;
        Height = height;
        _w = width * Supersample;
        _h = height * Supersample;
        _colour = new Vector3[_w * _h];
        _depth = new float[_w * _h];
        Array.Fill(_depth, float.PositiveInfinity);
        _camera = new PictureCamera(_w, _h, eye, lookAt, fieldOfView);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The sun's light, travelling along <see cref="SunDirection"/>; and the light everywhere.</summary>
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(0.3f, -1f, 0.4f));

    public Vector3 SunColour { get; set; } = Vector3.One;

    public Vector3 Ambient { get; set; } = new(0.4f);

    /// <summary>A vertical wash behind everything, from the top row to the bottom one.</summary>
    public void Background(Vector3 top, Vector3 bottom)
    {
        for (int y = 0; y < _h; y++)
        {
            var c = Vector3.Lerp(top, bottom, y / (float)(_h - 1));
            Array.Fill(_colour, c, y * _w, _w);
        }
    }

    public void Draw(MeshData mesh, Material material)
    {
        int n = mesh.VertexCount;
        if (n == 0) return;
        var screen = new Vector3[n];
        var light = new Vector3[n];
        var tint = material.Color.Rgb;
        for (int i = 0; i < n; i++)
        {
            screen[i] = _camera.Project(mesh.Positions[i]);
            var vertexColour = material.UseVertexColors ? new Vector3(mesh.Colours[i].X, mesh.Colours[i].Y, mesh.Colours[i].Z) : Vector3.One;
            float lit = MathF.Max(0f, Vector3.Dot(mesh.Normals[i], -SunDirection));
            if (material.DoubleSided) lit = MathF.Abs(Vector3.Dot(mesh.Normals[i], -SunDirection));
            light[i] = tint * vertexColour * (material.Unlit ? Vector3.One : Ambient + (SunColour * lit));
        }
        var tris = mesh.Triangles;
        for (int t = 0; t + 2 < tris.Count; t += 3)
        {
            int a = tris[t], b = tris[t + 1], c = tris[t + 2];
            if (screen[a].Z < Near || screen[b].Z < Near || screen[c].Z < Near) continue;
            if (!material.DoubleSided)
            {
                var p = mesh.Positions;
                // Clockwise front faces in a left-handed world: this normal points out of the front.
                var normal = Vector3.Cross(p[b] - p[a], p[c] - p[a]);
                if (Vector3.Dot(normal, _camera.Eye - p[a]) <= 0f) continue;
            }
            Triangle(screen, light, mesh.Uvs, a, b, c, material);
        }
    }

    /// <summary>The picture, each pixel the average of its supersamples.</summary>
    public Texture2D ToTexture(string name)
    {
        var texture = new Texture2D(Width, Height, name) { Repeat = false };
        const float share = 1f / (Supersample * Supersample);
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                var sum = Vector3.Zero;
                for (int sy = 0; sy < Supersample; sy++)
                {
                    int row = ((y * Supersample) + sy) * _w;
                    for (int sx = 0; sx < Supersample; sx++) sum += _colour[row + (x * Supersample) + sx];
                }
                var c = sum * share;
                texture.Pixels[(y * Width) + x] = new Color(c.X, c.Y, c.Z).ToColor32();
            }
        }
        texture.Apply();
        return texture;
    }

    private void Triangle(Vector3[] s, Vector3[] light, List<Vector2> uvs, int a, int b, int c, Material material)
    {
        var pa = s[a];
        var pb = s[b];
        var pc = s[c];
        float area = Edge(pa, pb, pc.X, pc.Y);
        if (MathF.Abs(area) < 1e-6f) return;
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(pa.X, MathF.Min(pb.X, pc.X))));
        int x1 = Math.Min(_w - 1, (int)MathF.Ceiling(MathF.Max(pa.X, MathF.Max(pb.X, pc.X))));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(pa.Y, MathF.Min(pb.Y, pc.Y))));
        int y1 = Math.Min(_h - 1, (int)MathF.Ceiling(MathF.Max(pa.Y, MathF.Max(pb.Y, pc.Y))));
        if (x0 > x1 || y0 > y1) return;
        // Perspective-correct: attributes over depth are linear on the screen.
        float wa = 1f / pa.Z, wb = 1f / pb.Z, wc = 1f / pc.Z;
        var texture = material.Texture;
        var scale = material.TextureScale;
        var offset = material.TextureOffset;
        var uva = uvs[a] * wa;
        var uvb = uvs[b] * wb;
        var uvc = uvs[c] * wc;
        var la = light[a] * wa;
        var lb = light[b] * wb;
        var lc = light[c] * wc;
        float inv = 1f / area;
        for (int y = y0; y <= y1; y++)
        {
            float py = y + 0.5f;
            for (int x = x0; x <= x1; x++)
            {
                float px = x + 0.5f;
                float ea = Edge(pb, pc, px, py) * inv;
                float eb = Edge(pc, pa, px, py) * inv;
                float ec = 1f - ea - eb;
                if (ea < 0f || eb < 0f || ec < 0f) continue;
                float w = (ea * wa) + (eb * wb) + (ec * wc);
                float depth = 1f / w;
                int i = (y * _w) + x;
                if (depth >= _depth[i]) continue;
                _depth[i] = depth;
                var colour = ((la * ea) + (lb * eb) + (lc * ec)) * depth;
                if (texture is not null)
                {
                    var uv = (((uva * ea) + (uvb * eb) + (uvc * ec)) * depth * scale) + offset;
                    colour *= Sample(texture, uv);
                }
                _colour[i] = colour + material.EmissionColor.Rgb;
            }
        }
    }

    private static float Edge(Vector3 a, Vector3 b, float x, float y) => ((b.X - a.X) * (y - a.Y)) - ((b.Y - a.Y) * (x - a.X));

    private static Vector3 Sample(Texture2D texture, Vector2 uv)
    {
        float u = uv.X - MathF.Floor(uv.X);
        float v = uv.Y - MathF.Floor(uv.Y);
        if (!texture.Repeat)
        {
            u = Math.Clamp(uv.X, 0f, 1f);
            v = Math.Clamp(uv.Y, 0f, 1f);
        }
        int x = Math.Min(texture.Width - 1, (int)(u * texture.Width));
        // As the renderer maps them: v 0 is the first row, the top one.
        int y = Math.Min(texture.Height - 1, (int)(v * texture.Height));
        var p = texture.Pixels[(y * texture.Width) + x];
        return new Vector3(p.R, p.G, p.B) * (1f / 255f);
    }
}
