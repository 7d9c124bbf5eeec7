using System.Numerics;
using Freewheel.Game.Race.Tracks.Format;
using Freewheel.Game.Race.Tracks.Spline;

namespace Freewheel.Game.Race.Tracks.Geometry;

/// <summary>
/// The barriers at the outer edge of the verges: steel rails on posts, concrete walls carrying advertising
/// boards, or tyre stacks, each kind in one mesh; and one plain wall mesh that racers collide with.
/// </summary>
public sealed class BarrierBuilder
{
    /// <summary>Height of the collision wall: taller than any barrier's look, so nothing rides over it.</summary>
    public const float WallHeight = 1.6f;

    // How far inside the verge's outer edge the barrier's road face stands.
    private const float EdgeInset = 0.3f;

    private const int PostEvery = 2;

    private readonly CentreLine _line;
    private readonly float _vergeWidth;

    public BarrierBuilder(TrackDefinition track, CentreLine line)
    {
        _line = line;
        _vergeWidth = track.VergeWidth;
        foreach (var barrier in track.Barriers)
        {
            if (barrier.Side != Side.Right) Add(barrier, -1f);
            if (barrier.Side != Side.Left) Add(barrier, 1f);
        }
    }

    public MeshData Armco { get; } = new("Armco");

    public MeshData Walls { get; } = new("Walls");

    public MeshData Tyres { get; } = new("Tyres");

    public MeshData Colliders { get; } = new("BarrierColliders");

    /// <summary>The foot of the barrier's road face at one sample, standing on the verge.</summary>
    private Vector3 Foot(RouteFrame f, float side) => f.Across(side * ((f.Width * 0.5f) + _vergeWidth - EdgeInset));

    private void Add(BarrierSpec barrier, float side)
    {
        var samples = _line.Samples;
        bool whole = barrier.To == BarrierSpec.WholeLap;
        int first = (int)MathF.Round(_line.Wrap(barrier.From) / _line.Spacing);
        int count = whole ? samples.Length : Math.Max(1, (int)MathF.Round((barrier.To - barrier.From) / _line.Spacing));
        var feet = new Vector3[count + 1];
        var outward = new Vector3[count + 1];
        var along = new float[count + 1];
        for (int i = 0; i <= count; i++)
        {
            var f = samples[(first + i) % samples.Length];
            feet[i] = Foot(f, side);
            // The face looks back at the road.
            outward[i] = f.LevelRight * -side;
            along[i] = i * _line.Spacing;
        }
        switch (barrier.Kind)
        {
            case BarrierKind.Armco:
                AddArmco(feet, outward, along);
                break;
            case BarrierKind.Wall:
                AddBlock(Walls, feet, outward, along, 1.0f, 0.5f, 0.3f, 24f);
                break;
            case BarrierKind.Tyres:
                AddBlock(Tyres, feet, outward, along, 0.9f, 0.9f, 0.9f, 3f);
                break;
        }
        AddCollider(feet, outward);
    }

    private void AddArmco(Vector3[] feet, Vector3[] outward, float[] along)
    {
        var low = new Vector3[feet.Length];
        var high = new Vector3[feet.Length];
        var back = new Vector3[feet.Length];
        var v = new float[feet.Length];
        for (int i = 0; i < feet.Length; i++)
        {
            low[i] = feet[i] + (Vector3.UnitY * 0.45f);
            high[i] = feet[i] + (Vector3.UnitY * 0.8f);
            back[i] = -outward[i];
            v[i] = along[i] / 4f;
        }
        Armco.Strip(low, high, v, new Vector2(0f, 1f), outward, Vector4.One);
        Armco.Strip(low, high, v, new Vector2(0f, 1f), back, Vector4.One);
        var grey = new Vector4(0.45f, 0.46f, 0.48f, 1f);
        for (int i = 0; i < feet.Length; i += PostEvery) Post(feet[i] - (outward[i] * 0.12f), outward[i], grey);
    }

    /// <summary>A square post behind the rail, sides only (its top is below eye level and its foot in the grass).</summary>
    private void Post(Vector3 foot, Vector3 outward, Vector4 colour)
    {
        var along = Vector3.Cross(Vector3.UnitY, outward) * 0.06f;
        var across = outward * 0.06f;
        var up = Vector3.UnitY * 0.75f;
        ReadOnlySpan<Vector3> corners = [foot - along - across, foot + along - across, foot + along + across, foot - along + across];
        for (int c = 0; c < 4; c++)
        {
            var a = corners[c];
            var b = corners[(c + 1) % 4];
            var middle = ((a + b) * 0.5f) - foot;
            Armco.FlatQuad(a, b, b + up, a + up, new Vector3(middle.X, 0f, middle.Z), colour, new Vector2(0.1f, 0.2f));
        }
    }

    /// <summary>A solid barrier swept along the feet: road face, top and back, its texture repeating every <paramref name="textureLength"/> metres.</summary>
    private static void AddBlock(MeshData mesh, Vector3[] feet, Vector3[] outward, float[] along, float height, float baseDepth, float topDepth, float textureLength)
    {
        int n = feet.Length;
        var faceTop = new Vector3[n];
        var backTop = new Vector3[n];
        var backFoot = new Vector3[n];
        var v = new float[n];
        var back = new Vector3[n];
        var up = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            var away = -outward[i];
            faceTop[i] = feet[i] + (Vector3.UnitY * height) + (away * ((baseDepth - topDepth) * 0.5f));
            backTop[i] = faceTop[i] + (away * topDepth);
            backFoot[i] = feet[i] + (away * baseDepth);
            v[i] = along[i] / textureLength;
            back[i] = away;
            up[i] = Vector3.UnitY;
        }
        mesh.Strip(feet, faceTop, v, new Vector2(0f, 1f), outward, Vector4.One);
        mesh.Strip(faceTop, backTop, v, new Vector2(0f, 0.05f), up, new Vector4(0.8f, 0.8f, 0.8f, 1f));
        mesh.Strip(backFoot, backTop, v, new Vector2(0f, 1f), back, new Vector4(0.75f, 0.75f, 0.75f, 1f));
    }

    /// <summary>A thin upright wall along the barrier's road face, facing both ways, for the physics and the riders' sensors.</summary>
    private void AddCollider(Vector3[] feet, Vector3[] outward)
    {
        var bottom = new Vector3[feet.Length];
        var top = new Vector3[feet.Length];
        var along = new float[feet.Length];
        var back = new Vector3[feet.Length];
        for (int i = 0; i < feet.Length; i++)
        {
            bottom[i] = feet[i] - (Vector3.UnitY * 0.5f);
            top[i] = feet[i] + (Vector3.UnitY * WallHeight);
            back[i] = -outward[i];
        }
        Colliders.Strip(bottom, top, along, Vector2.Zero, outward, Vector4.One);
        Colliders.Strip(bottom, top, along, Vector2.Zero, back, Vector4.One);
    }
}
