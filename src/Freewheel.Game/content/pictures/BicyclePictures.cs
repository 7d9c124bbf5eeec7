using System.Numerics;
using Freewheel.Game.Bicycle.Content;
using Freewheel.Game.Bicycle.Content.Model;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Materials;

namespace Freewheel.Game.Content.Pictures;

/// <summary>A bicycle from the side in its own paint, drawn from the points its model is built on. Made once per bicycle and shared.</summary>
public static class BicyclePictures
{
    public const int Width = 480;
    public const int Height = 300;

    private static readonly Dictionary<string, Texture2D> _made = new(StringComparer.Ordinal);
    private static readonly Lock _lock = new();

    /// <summary>The picture of the bicycle called <paramref name="name"/>; a plain field when there is none of that name.</summary>
    public static Texture2D Side(string name)
    {
        lock (_lock)
        {
            if (!_made.TryGetValue(name, out var picture))
            {
                picture = Draw(name);
                _made[name] = picture;
            }
            return picture;
        }
    }

    private static Texture2D Draw(string name)
    {
        var sketch = new Sketch(Width, Height, new Color(0.1f, 0.13f, 0.2f));
        var spec = Array.Find(PlayerBicycles.Specs, s => s.Name == name);
        if (spec is null) return sketch.ToTexture(name + " picture");
        var paint = spec.Paint;
        sketch.Wash(paint.Frame.WithAlpha(0.35f), new Color(0f, 0f, 0f, 0.5f));
        var p = new FramePoints(spec.Shape);
        // Side view: forward (z) to the right, up (y) up; the whole bicycle fills about four fifths of the width.
        float scale = Width * 0.78f / (spec.Shape.Wheelbase + (2.2f * spec.Shape.WheelRadius));
        var ground = new Vector2(Width * 0.5f, Height * 0.86f);
        Vector2 At(Vector3 v) => ground + new Vector2(v.Z * scale, -v.Y * scale);

        sketch.Line(new Vector2(Width * 0.08f, ground.Y + 2f), new Vector2(Width * 0.92f, ground.Y + 2f), 3f, new Color(1f, 1f, 1f, 0.15f));
        float r = spec.Shape.WheelRadius * scale;
        float tyre = Math.Max(4f, spec.Shape.TyreThickness * scale * 1.6f);
        foreach (var axle in new[] { p.RearAxle, p.FrontAxle })
        {
            var c = At(axle);
            sketch.Ring(c, r - (tyre * 0.5f), tyre, paint.Tyre);
            sketch.Ring(c, r - tyre - 2f, 2.5f, paint.Rim);
            for (int k = 0; k < 8; k++)
            {
                float a = k * MathF.PI / 4f;
                sketch.Line(c, c + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * (r - tyre - 2f)), 1.2f, paint.Rim.WithAlpha(0.7f));
            }
            sketch.Disc(c, 4f, paint.Accent);
        }
        float tube = Math.Max(5f, spec.Shape.TubeRadius * scale * 2f);
        // A pale halo round the frame, so a dark frame still shows on the dark ground.
        var halo = new Color(1f, 1f, 1f, 0.22f);
        foreach (var (a, b) in new[] { (p.RearAxle, p.BottomBracket), (p.RearAxle, p.SeatTubeTop), (p.BottomBracket, p.SeatTubeTop), (p.SeatTubeTop, p.HeadTop), (p.BottomBracket, p.HeadBottom), (p.HeadTop, p.HeadBottom) })
        {
            sketch.Line(At(a), At(b), tube + 5f, halo);
        }
        var frame = paint.Frame;
        sketch.Line(At(p.RearAxle), At(p.BottomBracket), tube * 0.8f, frame);
        sketch.Line(At(p.RearAxle), At(p.SeatTubeTop), tube * 0.8f, frame);
        sketch.Line(At(p.BottomBracket), At(p.SeatTubeTop), tube, frame);
        sketch.Line(At(p.SeatTubeTop), At(p.HeadTop), tube, frame);
        sketch.Line(At(p.BottomBracket), At(p.HeadBottom), tube * 1.1f, frame);
        sketch.Line(At(p.HeadTop), At(p.HeadBottom), tube * 1.2f, paint.Accent);
        sketch.Line(At(p.HeadBottom), At(p.FrontAxle), tube * 0.8f, paint.Rim);
        sketch.Line(At(p.SeatTubeTop), At(p.Saddle), tube * 0.6f, paint.Rim);
        sketch.Line(At(p.Saddle) - new Vector2(18f, 0f), At(p.Saddle) + new Vector2(10f, 0f), 8f, paint.Tyre);
        sketch.Line(At(p.HeadTop), At(p.Bar), tube * 0.7f, paint.Rim);
        sketch.Disc(At(p.Bar), tube * 0.8f, paint.Tyre);
        sketch.Ring(At(p.BottomBracket), p.CrankRadius * scale * 0.55f, 3f, paint.Rim);
        sketch.Line(At(p.BottomBracket), At(p.BottomBracket + new Vector3(0f, -p.CrankRadius * 0.7f, p.CrankRadius * 0.7f)), 5f, paint.Rim);
        return sketch.ToTexture(name + " picture");
    }
}
