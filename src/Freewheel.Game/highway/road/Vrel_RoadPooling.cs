using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Rendering.Cameras;
using Freewheel.Platform.Rendering.Drawing;

namespace Freewheel.Game.Highway.Road;

/// <summary>
/// The endless road: a fixed pool of road pieces laid end to end along z, the road types in turn, each piece moved
/// on by the whole chain's length once the camera is two of its lengths past it. Pieces are made when the scene is
/// built and afterwards only moved.
/// </summary>
public class Vrel_RoadPooling : Behaviour
{
    [Serializable]
    public class RoadObjects
    {
        public GameObject? roadObject;
    }

    public const string HolderName = "All Roads";

    /// <summary>What the road follows: the main camera.</summary>
    public GameObject? reference;

    public bool animateNow = true;

    /// <summary>How many copies of each road type make up the pool.</summary>
    public int roadAmountInPool = 10;

    /// <summary>The length along z of each road type, measured from its asphalt.</summary>
    public List<float> roadLength = [];

    /// <summary>The layer mask of the parts of a road template that count for its length.</summary>
    public int asphaltLayer;

    /// <summary>The road types, in the order they follow each other.</summary>
    public List<RoadObjects> roadObjects = [];

    /// <summary>The pieces, in the order they were made: the types in turn.</summary>
    public List<GameObject> roads = [];

    public float roadWidth = 13.5f;

    /// <summary>The road type of the piece being looked at.</summary>
    public int index;

    [NonSerialized]
    private readonly List<MeshRenderer> _renderers = [];

    protected override void OnCreated()
    {
        reference = Camera.Main?.GameObject;
        roadLength.Clear();
        foreach (var type in roadObjects) roadLength.Add(type.roadObject is null ? 0f : Measure(type.roadObject));
        if (roadObjects.Count == 0 || roadLength.Exists(l => l <= 0f))
        {
            Log.Error("The road pool needs road types whose asphalt has a length; the road is left as it is.");
            roadObjects.Clear();
            return;
        }
        var holder = new GameObject(HolderName);
        for (int n = 0; n < roadAmountInPool; n++)
        {
            foreach (var type in roadObjects)
            {
                var template = type.roadObject!;
                var piece = Instantiate(template, template.Transform.Position, template.Transform.Rotation);
                piece.Name = template.Name;
                roads.Add(piece);
                piece.Transform.SetParent(holder.Transform, worldPositionStays: true);
            }
        }
        for (int j = 1; j < roads.Count; j++)
        {
            var before = roads[j - 1].Transform.Position;
            var p = roads[j].Transform.Position;
            roads[j].Transform.Position = new Vector3(0f, p.Y, before.Z + roadLength[(j - 1) % roadObjects.Count]);
        }
        foreach (var type in roadObjects)
        {
            if (type.roadObject!.ActiveSelf) type.roadObject.SetActive(false);
        }
        index = 0;
    }

    /// <summary>The asphalt's length along z: the first renderer's box grown by the other renderers on the asphalt layer.</summary>
    private float Measure(GameObject template)
    {
        var copy = Instantiate(template, Vector3.Zero, Quaternion.Identity);
        _renderers.Clear();
        copy.GetComponentsInChildren(_renderers, includeInactive: true);
        float length = 0f;
        if (_renderers.Count > 0)
        {
            var box = _renderers[0].WorldBounds;
            foreach (var renderer in _renderers)
            {
                if (renderer.GameObject == copy || (1 << renderer.GameObject.Layer) != asphaltLayer) continue;
                box = box.Encapsulate(renderer.WorldBounds);
            }
            length = box.Size.Z;
        }
        DestroyImmediate(copy);
        return length;
    }

    protected override void OnUpdate() => Recycle();

    /// <summary>Moves each piece the camera is two of its lengths past on to the front of the chain.</summary>
    internal void Recycle()
    {
        if (!animateNow || roadObjects.Count == 0) return;
        if (!reference.Live()) reference = Camera.Main?.GameObject;
        if (reference is null) return;
        float cameraZ = reference.Transform.Position.Z;
        foreach (var road in roads)
        {
            var t = road.Transform;
            var p = t.Position;
            float length = roadLength[index];
            if (cameraZ > p.Z + (2f * length)) t.Position = new Vector3(0f, p.Y, p.Z + (length * roads.Count));
            index = (index + 1) % roadObjects.Count;
        }
    }

    /// <summary>Where the road ends ahead, z: the far end of the piece farthest on.</summary>
    public float FarEnd
    {
        get
        {
            float end = float.NegativeInfinity;
            for (int j = 0; j < roads.Count; j++) end = MathF.Max(end, roads[j].Transform.Position.Z + roadLength[j % roadObjects.Count]);
            return end;
        }
    }

    /// <summary>Where the road starts behind, z: the near end of the piece farthest back.</summary>
    public float NearEnd
    {
        get
        {
            float start = float.PositiveInfinity;
            foreach (var road in roads) start = MathF.Min(start, road.Transform.Position.Z);
            return start;
        }
    }

    /// <summary>Whether the road runs unbroken from <see cref="NearEnd"/> to <see cref="FarEnd"/> (no gap wider than a centimetre).</summary>
    public bool IsUnbroken()
    {
        float start = NearEnd, end = FarEnd;
        float covered = start;
        // Each pass reaches past one more piece; a pass that reaches no further has found a gap.
        for (int pass = 0; pass < roads.Count && covered < end - 0.01f; pass++)
        {
            float reach = covered;
            for (int j = 0; j < roads.Count; j++)
            {
                float z = roads[j].Transform.Position.Z;
                if (z <= covered + 0.01f) reach = MathF.Max(reach, z + roadLength[j % roadObjects.Count]);
            }
            if (reach <= covered) return false;
            covered = reach;
        }
        return covered >= end - 0.01f;
    }
}
