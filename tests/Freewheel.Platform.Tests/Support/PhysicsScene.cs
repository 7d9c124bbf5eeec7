/*
 * Builds small physics scenes on a fresh TestWorld and records the reports their bodies receive. A
 * test creates a PhysicsScene, adds ground and boxes through the static builders, then advances
 * time with Steps or Seconds, which both run whole frames of the world. A ReportLog added to an
 * object collects the trigger and collision hooks in the order they arrive, ready to be counted or
 * compared.
 */
using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Colliders;
using Freewheel.Platform.Physics.Reports;

namespace Freewheel.Platform.Tests.Support;

/// <summary>A fresh engine with helpers that build the small physics scenes the tests need (one 0.02 s step per frame).</summary>
internal sealed class PhysicsScene
{
    /// <summary>
    /// Must equal the default frame length of TestWorld, because Seconds divides by it to find the
    /// number of frames.
    /// </summary>
    public const float Step = 0.02f;

    public TestWorld World { get; } = new();

    public void Steps(int count) => World.Frame(count);

    /// <summary>
    /// Rounds to the nearest whole step, since float division can land just under a whole number
    /// and a plain cast would lose a step; 0.5 s becomes 25 steps.
    /// </summary>
    public void Seconds(float seconds) => Steps((int)MathF.Round(seconds / Step));

    /// <summary>A static box whose top face is at height 0.</summary>
    public static BoxCollider Ground(float size = 200f, PhysicMaterial? material = null)
    {
        var go = new GameObject("ground");
        // The box is 1 high and centred at -0.5, which puts its top face at 0. With no Rigidbody
        // added, it stays static.
        go.Transform.Position = new Vector3(0f, -0.5f, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(size, 1f, size);
        box.Material = material;
        return box;
    }

    /// <summary>A flat square grid mesh at height 0 (two triangles a cell, front faces up).</summary>
    public static MeshCollider MeshGround(int cells = 8, float size = 40f)
    {
        var go = new GameObject("mesh ground");
        var collider = go.AddComponent<MeshCollider>();
        collider.Mesh = GridMesh(cells, size, (_, _) => 0f);
        return collider;
    }

    /// <summary>A square grid centred on the origin with heights from a function of (x, z); clockwise from above, so it faces up.</summary>
    public static CollisionMesh GridMesh(int cells, float size, Func<float, float, float> height)
    {
        // A grid has one more vertex than cells along each side: 8 cells give 9 × 9 = 81 vertices
        // and 8 × 8 × 6 = 384 indices.
        var vertices = new Vector3[(cells + 1) * (cells + 1)];
        float cell = size / cells;
        for (int z = 0; z <= cells; z++)
        {
            for (int x = 0; x <= cells; x++)
            {
                float px = -0.5f * size + x * cell;
                float pz = -0.5f * size + z * cell;
                vertices[z * (cells + 1) + x] = new Vector3(px, height(px, pz), pz);
            }
        }
        var indices = new int[cells * cells * 6];
        int i = 0;
        for (int z = 0; z < cells; z++)
        {
            for (int x = 0; x < cells; x++)
            {
                // Here a is the cell's corner at low x and low z, and b is the same x one row
                // further along z. With 8 cells the first cell has a = 0 and b = 9, giving
                // triangles 0, 9, 10 and 0, 10, 1. Swapping two indices of a triangle would turn
                // its front face down.
                int a = z * (cells + 1) + x;
                int b = a + cells + 1;
                indices[i++] = a;
                indices[i++] = b;
                indices[i++] = b + 1;
                indices[i++] = a;
                indices[i++] = b + 1;
                indices[i++] = a + 1;
            }
        }
        return new CollisionMesh(vertices, indices, "grid");
    }

    public static Rigidbody Box(string name, Vector3 position, Vector3? size = null, float mass = 1f, PhysicMaterial? material = null)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size ?? Vector3.One;
        box.Material = material;
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = mass;
        return rb;
    }

    /// <summary>
    /// Has no Rigidbody, unlike Box; with trigger set, the collider is marked as a trigger.
    /// </summary>
    public static BoxCollider StaticBox(string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }
}

/// <summary>Writes every physics report it receives as "hook:other" into its list.</summary>
internal sealed class ReportLog : Behaviour
{
    public readonly List<string> Entries = [];
    /// <summary>
    /// Gets one velocity per collision enter, whereas Normals gets one entry per contact, so the
    /// two lists need not line up by index.
    /// </summary>
    public readonly List<Vector3> ImpactVelocities = [];
    public readonly List<Vector3> Normals = [];

    /// <summary>
    /// Matches the whole entry, prefix included, for example \"collision enter:ground\".
    /// </summary>
    public int Count(string entry) => Entries.Count(e => e == entry);

    protected override void OnTriggerEnter(Collider other) => Entries.Add("trigger enter:" + other.Name);

    protected override void OnTriggerStay(Collider other) => Entries.Add("trigger stay:" + other.Name);

    protected override void OnTriggerExit(Collider other) => Entries.Add("trigger exit:" + other.Name);

    protected override void OnCollisionEnter(Collision collision)
    {
        Entries.Add("collision enter:" + collision.Collider.Name);
        ImpactVelocities.Add(collision.RelativeVelocity);
        foreach (var contact in collision.Contacts) Normals.Add(contact.Normal);
    }

    protected override void OnCollisionStay(Collision collision) => Entries.Add("collision stay:" + collision.Collider.Name);

    protected override void OnCollisionExit(Collision collision) => Entries.Add("collision exit:" + collision.Collider.Name);
}
