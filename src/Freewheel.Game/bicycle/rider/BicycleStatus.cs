using System.Numerics;
using Freewheel.Game.Bicycle.Controller;
using Freewheel.Platform.Animation;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Physics.Colliders;
using Freewheel.Platform.Physics.Reports;
using Freewheel.Platform.Sequences;

namespace Freewheel.Game.Bicycle.Rider;

/// <summary>
/// On the bicycle frame: whether the rider sits on it or has been thrown off. A knock harder than
/// <see cref="impactThreshold"/> (with a ragdoll to throw) throws the rider off: the frame hitting something that
/// fast, or the bicycle losing that much speed within <see cref="KnockSteps"/> physics steps (a front wheel that
/// meets a wall stops the frame without the frame touching it). Then the wheels lose their colliders,
/// the controller lets go, and the ragdoll, posed as the rider was, flies on at the bicycle's speed; getting back on
/// (the R key, see <see cref="CyclistAnimController"/>) undoes it all and stands the bicycle up. Getting off stands the
/// bicycle on its kickstand, getting on rolls it upright again.
/// </summary>
public class BicycleStatus : Behaviour
{
    /// <summary>The rider sits on the bicycle.</summary>
    public bool onBike = true;

    /// <summary>The rider has been thrown off.</summary>
    public bool dislodged;

    /// <summary>Closing speed along the contact, m/s, of a knock that throws the rider.</summary>
    public float impactThreshold = 9f;

    /// <summary>The thrown rider's template (switched off); without one the rider is never thrown.</summary>
    public GameObject? ragdollPrefab;

    public GameObject? instantiatedRagdoll;
    public bool prevOnBike;
    public bool prevDislodged;

    /// <summary>Colliders that stand in for the wheels' while the rider is off; optional.</summary>
    public GameObject? inactiveColliders;

    public BicycleController? bicycleController;
    public Rigidbody? rb;

    [NonSerialized] private RigidbodyConstraints _ridingConstraints;
    [NonSerialized] private bool _tookController;
    /// <summary>A knock is the speed lost over this many physics steps.</summary>
    public const int KnockSteps = 3;

    [NonSerialized] private readonly Vector3[] _velocities = new Vector3[KnockSteps];
    [NonSerialized] private int _steps;
    [NonSerialized] private Vector3 _throw;
    [NonSerialized] private readonly List<Rigidbody> _bodies = [];

    protected override void OnStart()
    {
        bicycleController = GetComponent<BicycleController>();
        rb = GetComponent<Rigidbody>();
        _ridingConstraints = rb?.Constraints ?? RigidbodyConstraints.None;
        prevOnBike = onBike;
        prevDislodged = dislodged;
        StartSequence(Stand(onBike ? 1 : 0));
    }

    private bool CanBeThrown => !dislodged && ragdollPrefab.Live() && bicycleController is { Enabled: true, controllable: true };

    /// <summary>Keeps the frame's velocity of the last few steps; speed lost over them beyond the threshold is a knock (speed gained, or a turn, is not).</summary>
    protected override void OnFixedStep()
    {
        if (rb is null) return;
        var now = rb.Velocity;
        var before = _velocities[_steps % KnockSteps];
        bool known = _steps >= KnockSteps;
        _velocities[_steps % KnockSteps] = now;
        _steps++;
        if (known && CanBeThrown && before.Length() - now.Length() > impactThreshold) Knock(before);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!CanBeThrown) return;
        float impact = 0f;
        foreach (var contact in collision.Contacts) impact = MathF.Max(impact, MathF.Abs(Vector3.Dot(collision.RelativeVelocity, contact.Normal)));
        if (impact > impactThreshold) Knock(_velocities[(_steps + KnockSteps - 1) % KnockSteps]);
    }

    private void Knock(Vector3 velocity)
    {
        dislodged = true;
        _throw = velocity;
    }

    protected override void OnUpdate()
    {
        if (dislodged != prevDislodged)
        {
            if (dislodged) ThrowOff();
            else GetBackOn();
            prevDislodged = dislodged;
        }
        if (onBike != prevOnBike)
        {
            StartSequence(Stand(onBike && !dislodged ? 1 : 0));
            prevOnBike = onBike;
        }
    }

    private void ThrowOff()
    {
        _steps = 0;
        SetWheelColliders(false);
        if (rb is not null && GetComponent<BoxCollider>() is { } box) rb.CenterOfMass = box.Center;
        if (bicycleController is not null) bicycleController.Enabled = false;
        if (inactiveColliders.Live()) inactiveColliders.SetActive(true);
        if (!ragdollPrefab.Live()) return;
        var t = ragdollPrefab.Transform;
        instantiatedRagdoll = Instantiate(ragdollPrefab, t.Position, t.Rotation);
        // Posed as the rider was, flying on as the bicycle was before the knock.
        var rider = GetComponentInChildren<CyclistAnimController>()?.GetComponent<Skeleton>();
        var ragdoll = instantiatedRagdoll.GetComponent<Skeleton>();
        if (rider is not null && ragdoll is not null) ragdoll.CopyPoseFrom(rider);
        instantiatedRagdoll.SetActive(true);
        _bodies.Clear();
        instantiatedRagdoll.GetComponentsInChildren(_bodies);
        foreach (var body in _bodies) body.Velocity = _throw + new Vector3(0f, 1.5f, 0f);
    }

    /// <summary>The wheels and the controller back, the ragdoll gone, and the bicycle stood upright and still where it lies.</summary>
    private void GetBackOn()
    {
        // The speed lost in the crash is not a second knock.
        _steps = 0;
        SetWheelColliders(true);
        if (bicycleController is not null)
        {
            bicycleController.Enabled = true;
            if (rb is not null) rb.CenterOfMass = bicycleController.centerOfMassOffset;
        }
        if (inactiveColliders.Live()) inactiveColliders.SetActive(false);
        if (instantiatedRagdoll.Live()) Destroy(instantiatedRagdoll);
        instantiatedRagdoll = null;
        if (rb is null) return;
        rb.Rotation = Rotations.FromEuler(0f, Transform.EulerAngles.Y, 0f);
        rb.Position += new Vector3(0f, 0.2f, 0f);
        rb.Velocity = Vector3.Zero;
        rb.AngularVelocity = Vector3.Zero;
    }

    private void SetWheelColliders(bool on)
    {
        if (bicycleController is null) return;
        foreach (var wheel in (ReadOnlySpan<GameObject?>)[bicycleController.fPhysicsWheel, bicycleController.rPhysicsWheel])
        {
            if (wheel.Live() && wheel.GetComponent<Collider>() is { } collider) collider.Enabled = on;
        }
    }

    /// <summary>
    /// Instruction 1 (getting on) rolls the frame upright and gives it back to the controller with the constraints it
    /// rides with; 0 (getting off) turns the bars, lets the controller go, and a second later leans the bicycle onto
    /// its kickstand (5 degrees of roll) and holds it there. Any other instruction does nothing.
    /// </summary>
    public IEnumerator<Wait> Stand(int instruction)
    {
        float t = 0f;
        if (instruction == 1)
        {
            var start = Transform.Rotation;
            while (t <= 1f)
            {
                var e = Transform.EulerAngles;
                Transform.Rotation = Rotations.Lerp(start, Rotations.FromEuler(e.X, e.Y, 0f), t);
                t += 5f * Platform.Loop.Time.DeltaTime;
                yield return Wait.Frame;
            }
            if (bicycleController is not null && _tookController) bicycleController.Enabled = true;
            _tookController = false;
            if (rb is not null) rb.Constraints = _ridingConstraints;
        }
        else if (instruction == 0)
        {
            while (t <= 1f)
            {
                if (bicycleController is not null) bicycleController.customSteerAxis = -t;
                t += 5f * Platform.Loop.Time.DeltaTime;
                yield return Wait.Frame;
            }
            if (bicycleController is { Enabled: true })
            {
                bicycleController.Enabled = false;
                _tookController = true;
            }
            yield return Wait.Seconds(1f);
            t = 0f;
            while (t <= 1f)
            {
                var e = Transform.EulerAngles;
                Transform.Rotation = Rotations.FromEuler(e.X, e.Y, 5f * t);
                t += 5f * Platform.Loop.Time.DeltaTime;
                yield return Wait.Frame;
            }
            var end = Transform.EulerAngles;
            Transform.Rotation = Rotations.FromEuler(end.X, end.Y, 5f);
            if (rb is not null) rb.Constraints = RigidbodyConstraints.FreezeAll;
        }
    }
}
