using System.Collections.Concurrent;
using System.Numerics;
using Freewheel.Game.Race.Tracks;
using Freewheel.Game.Race.Tracks.Geometry;
using Freewheel.Game.Race.Tracks.Spline;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Rendering.Materials;

namespace Freewheel.Game.Content.Pictures;

/// <summary>
/// A picture of a track as a rider would see it from a helicopter: the track's own meshes (road with its markings,
/// verges, kerbs, barriers, terrain, trees, stands and hills) with its own materials, sun and sky, rendered in
/// software from above at an angle, the whole lap in the frame. Made from the track's file, not drawn by hand;
/// made off the main thread once per track and kept (<see cref="InBackground"/>), since it takes a good part of a second.
/// </summary>
public static class TrackPortraits
{
    public const int Width = 480;
    public const int Height = 300;

    public const float FieldOfView = 38f;
    private const float Pitch = 46f;
    private const float Yaw = 18f;

    private static readonly Ambient<ConcurrentDictionary<string, Task<Texture2D?>>> _made = new(static () => new(StringComparer.Ordinal));

    /// <summary>The portrait of <paramref name="track"/>, made once on a worker thread; null when the track cannot be read.</summary>
    public static Task<Texture2D?> InBackground(string track) => _made.Value.GetOrAdd(track, name => Task.Run(() => Render(name)));

    /// <summary>Renders the portrait here and now; null when the track's file cannot be read.</summary>
    public static Texture2D? Render(string track)
    {
        var load = TrackLibrary.Load(track);
        if (load.Layout is not { } layout) return null;
        var geometry = new TrackGeometry(layout);
        var look = new TrackMaterials(layout.Track);
        var env = layout.Track.Environment;
        var (eye, lookAt) = Frame(layout.Line.Samples);
        var raster = new PictureRaster(Width, Height, eye, lookAt, FieldOfView)
        {
            SunDirection = Rotations.Forward(Rotations.FromEuler(env.SunElevation, env.SunAzimuth + 180f, 0f)),
            SunColour = env.Sun,
            Ambient = env.Ambient,
        };
        raster.Background(env.Sky, env.Horizon);
        foreach (var (mesh, material) in TrackMeshes.Drawn(geometry, look)) raster.Draw(mesh, material);
        return raster.ToTexture(track + " portrait");
    }

    /// <summary>A camera up and back at an angle from the lap's middle, as far as needs be for the whole lap to fit with a margin.</summary>
    public static (Vector3 Eye, Vector3 LookAt) Frame(ReadOnlySpan<RouteFrame> samples)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var s in samples)
        {
            min = Vector3.Min(min, s.Position);
            max = Vector3.Max(max, s.Position);
        }
        var centre = (min + max) * 0.5f;
        var size = max - min;
        // The lap's long side runs across the picture.
        float heading = (size.X >= size.Z ? 0f : 90f) + Yaw;
        var back = Rotations.Forward(Rotations.FromEuler(Pitch, heading, 0f));
        Span<Vector3> corners = stackalloc Vector3[8];
        for (int i = 0; i < 8; i++) corners[i] = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y + 6f, (i & 4) == 0 ? min.Z : max.Z);
        float near = 10f, far = 5000f;
        for (int step = 0; step < 40; step++)
        {
            float distance = (near + far) * 0.5f;
            if (Fits(corners, centre - (back * distance), centre)) far = distance;
            else near = distance;
        }
        return (centre - (back * far), centre);
    }

    private static bool Fits(ReadOnlySpan<Vector3> corners, Vector3 eye, Vector3 lookAt)
    {
        var camera = new PictureCamera(Width, Height, eye, lookAt, FieldOfView);
        const float margin = 0.06f;
        foreach (var corner in corners)
        {
            var p = camera.Project(corner);
            if (p.Z <= 1f || p.X < Width * margin || p.X > Width * (1f - margin) || p.Y < Height * margin || p.Y > Height * (1f - margin)) return false;
        }
        return true;
    }
}
