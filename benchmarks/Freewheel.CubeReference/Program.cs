using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace Freewheel.CubeReference;

/// <summary>
/// The reference frame for the game's own: 2,000 unlit cubes, one shared mesh drawn 2,000 times with Raylib's
/// default material, under a camera circling the field, unthrottled. It prints the median and worst frame time of
/// the frames after a short warm-up, so a race frame measured in the same minute can be compared with it.
/// </summary>
internal static class Program
{
    private const int Cubes = 2_000;
    private const int WarmUpFrames = 60;

    private static int Main(string[] args)
    {
        if (!TryParse(args, out int width, out int height, out int frames))
        {
            Console.Error.WriteLine("Usage: cube-reference [--size WxH] [--frames N]   (default 1280x720, 600 frames)");
            return 2;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "Cube reference");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("No window could be opened (is DISPLAY set?).");
            return 3;
        }
        Raylib.SetTargetFPS(0);
        var cube = Raylib.GenMeshCube(1f, 1f, 1f);
        var material = Raylib.LoadMaterialDefault();
        var placements = Field();
        var camera = new Camera3D(new Vector3(0f, 30f, 60f), Vector3.Zero, Vector3.UnitY, 60f, CameraProjection.Perspective);
        var times = new List<double>(frames);
        for (int frame = 0; frame < WarmUpFrames + frames && !Raylib.WindowShouldClose(); frame++)
        {
            long start = Stopwatch.GetTimestamp();
            float angle = frame * 0.005f;
            camera.Position = new Vector3(60f * MathF.Sin(angle), 30f, 60f * MathF.Cos(angle));
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(90, 140, 200, 255));
            Raylib.BeginMode3D(camera);
            foreach (var placement in placements) Raylib.DrawMesh(cube, material, placement);
            Raylib.EndMode3D();
            Raylib.EndDrawing();
            if (frame >= WarmUpFrames) times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        Raylib.UnloadMesh(cube);
        Raylib.CloseWindow();
        times.Sort();
        double median = times[times.Count / 2];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{Cubes:N0} unlit cubes at {width}x{height}: median frame {median:0.00} ms ({1000 / median:0} fps), worst {times[^1]:0.00} ms, over {times.Count} frames."));
        return 0;
    }

    /// <summary>A 50 × 40 field of cubes at varied heights, so the picture is not one flat block.</summary>
    private static Matrix4x4[] Field()
    {
        var placements = new Matrix4x4[Cubes];
        for (int i = 0; i < Cubes; i++)
        {
            int x = i % 50;
            int z = i / 50;
            float lift = (i * 7919 % 13) * 0.15f;
            placements[i] = Matrix4x4.Transpose(Matrix4x4.CreateTranslation((x - 24.5f) * 1.6f, lift, (z - 19.5f) * 1.6f));
        }
        return placements;
    }

    private static bool TryParse(string[] args, out int width, out int height, out int frames)
    {
        width = 1280;
        height = 720;
        frames = 600;
        for (int i = 0; i < args.Length; i++)
        {
            string value = i + 1 < args.Length ? args[i + 1] : "";
            switch (args[i])
            {
                case "--size" when value.Split('x') is [var w, var h] && int.TryParse(w, out width) && int.TryParse(h, out height) && width > 0 && height > 0:
                case "--frames" when int.TryParse(value, out frames) && frames > 0:
                    i++;
                    break;
                default:
                    return false;
            }
        }
        return true;
    }
}
