using System.Numerics;
using Freewheel.Game.Bicycle.Controller;
using Freewheel.Game.Racers.Vehicle;
using Freewheel.Platform.Core;
using Freewheel.Platform.Physics.Bodies;

namespace Freewheel.Game.Race.Replay;

/// <summary>
/// What a recording reads from a racer and poses again: a racer bicycle through its <see cref="Motorbike_Controller"/>
/// (body, inputs, leaning chassis), or the player's bicycle through its <see cref="BicycleController"/> (frame, the two
/// jointed wheels, and the parts its controller poses). A racer with neither records nothing.
/// </summary>
public sealed class RacerParts
{
    /// <summary>A placement farther than this in one step is a jump (a restart, a seek), made at once rather than travelled.</summary>
    public const float TravelDistance = 2f;

    private readonly Rigidbody _body;
    private readonly Rigidbody? _frontWheel;
    private readonly Rigidbody? _rearWheel;
    private readonly CycleGeometry? _parts;
    private readonly Transform? _pivotWheel;

    private RacerParts(Transform racer, Rigidbody body)
    {
        this.racer = racer;
        _body = body;
    }

    private RacerParts(Transform racer, Rigidbody body, Motorbike_Controller controller)
        : this(racer, body)
    {
        motorbikeController = controller;
        motorbikeChassis = controller.chassis?.Transform;
    }

    private RacerParts(Transform racer, Rigidbody body, BicycleController bicycle, Rigidbody front, Rigidbody rear)
        : this(racer, body)
    {
        bicycleController = bicycle;
        _frontWheel = front;
        _rearWheel = rear;
        _parts = bicycle.cycleGeometry;
        var pivot = _parts.fWheelVisual?.Transform;
        _pivotWheel = pivot is { ChildCount: > 0 } ? pivot.GetChild(0) : null;
    }

    public Transform racer { get; }

    public Motorbike_Controller? motorbikeController { get; }

    /// <summary>The racer bicycle's leaning chassis, when it has one.</summary>
    public Transform? motorbikeChassis { get; }

    public BicycleController? bicycleController { get; }

    /// <summary>The parts of <paramref name="racer"/> a recording can follow, or null for a racer without a controller of either kind.</summary>
    public static RacerParts? Of(GameObject? racer)
    {
        if (!racer.Live() || racer.GetComponent<Rigidbody>() is not { } body) return null;
        if (racer.GetComponent<Motorbike_Controller>() is { } motorbike) return new RacerParts(racer.Transform, body, motorbike);
        if (racer.GetComponent<BicycleController>() is { } bicycle)
        {
            var front = bicycle.fPhysicsWheel?.GetComponent<Rigidbody>();
            var rear = bicycle.rPhysicsWheel?.GetComponent<Rigidbody>();
            if (front is not null && rear is not null) return new RacerParts(racer.Transform, body, bicycle, front, rear);
        }
        return null;
    }

    /// <summary>Appends this physics step's frame.</summary>
    public void Record(RacerFrames frames)
    {
        var t = racer;
        var state = new VehicleState
        {
            Position = t.Position,
            Rotation = t.Rotation,
            Velocity = _body.Velocity,
            AngularVelocity = _body.AngularVelocity,
        };
        if (motorbikeController is { } m)
        {
            state.Throttle = m.motorInput;
            state.Brake = m.brakeInput;
            state.Steer = m.steerInput;
            frames.vehicleState.Add(state);
            if (motorbikeChassis is not null) frames.motorbikeChassisState.Add(new MotorbikeChassisState { chassisRot = motorbikeChassis.LocalRotation });
            return;
        }
        var b = bicycleController!;
        state.Throttle = MathF.Max(0f, b.customAccelerationAxis);
        state.Brake = MathF.Max(0f, -b.customAccelerationAxis);
        state.Steer = b.customSteerAxis;
        frames.vehicleState.Add(state);
        frames.bicycleState.Add(BicycleNow());
    }

    private BicycleState BicycleNow()
    {
        var g = _parts!;
        var front = _frontWheel!.Transform;
        var rear = _rearWheel!.Transform;
        return new BicycleState
        {
            FrontWheelPosition = front.LocalPosition,
            FrontWheelRotation = front.LocalRotation,
            RearWheelPosition = rear.LocalPosition,
            RearWheelRotation = rear.LocalRotation,
            Handlebar = Local(g.handles),
            Fork = Local(g.lowerFork),
            FrontWheelPivot = Local(g.fWheelVisual),
            FrontWheel = _pivotWheel?.LocalRotation ?? Quaternion.Identity,
            Crank = Local(g.crank),
            Chainring = Local(g.fGear),
            Cog = Local(g.rGear),
            LeftPedal = g.lPedal?.Transform.LocalPosition ?? Vector3.Zero,
            RightPedal = g.rPedal?.Transform.LocalPosition ?? Vector3.Zero,
        };
    }

    private static Quaternion Local(GameObject? part) => part is null ? Quaternion.Identity : part.Transform.LocalRotation;

    /// <summary>
    /// Hands the racer over to the recording: it is shown, a racer bicycle's chassis stops leaning by itself, and the
    /// player's bicycle stops riding (its bodies are moved only by the recording from now on).
    /// </summary>
    public void BeginPlayback()
    {
        if (!racer.GameObject.ActiveSelf) racer.GameObject.SetActive(true);
        if (motorbikeController is { } m) m.chassisPlayback = true;
        if (bicycleController is not { } b) return;
        b.Enabled = false;
        _body.IsKinematic = true;
        _frontWheel!.IsKinematic = true;
        _rearWheel!.IsKinematic = true;
    }

    /// <summary>
    /// Poses the racer as frame <paramref name="k"/> has it. At normal speed a racer bicycle is moved by the physics
    /// with its recorded velocity and inputs; at any other speed it is placed and held. The player's bicycle travels
    /// to its recorded pose over the step, or is placed at once when the frame is far away.
    /// </summary>
    public void Apply(RacerFrames frames, int k, bool normalSpeed)
    {
        if (k < 0 || k >= frames.Count) return;
        ref readonly var s = ref frames.vehicleState[k];
        if (motorbikeController is { } m)
        {
            _body.IsKinematic = !normalSpeed;
            Place(_body, s.Position, s.Rotation, travel: false);
            if (normalSpeed)
            {
                _body.Velocity = s.Velocity;
                _body.AngularVelocity = s.AngularVelocity;
            }
            m.motorInput = s.Throttle;
            m.brakeInput = s.Brake;
            m.steerInput = s.Steer;
            if (motorbikeChassis is not null && k < frames.motorbikeChassisState.Count) motorbikeChassis.LocalRotation = frames.motorbikeChassisState[k].chassisRot;
            return;
        }
        if (k >= frames.bicycleState.Count) return;
        // The bodies travel over this step to where the step took them (the next frame's pose), as they did.
        bool travel = normalSpeed && Vector3.DistanceSquared(racer.Position, s.Position) < TravelDistance * TravelDistance;
        int to = travel ? Math.Min(k + 1, frames.bicycleState.Count - 1) : k;
        ref readonly var pose = ref frames.vehicleState[to];
        ref readonly var wheels = ref frames.bicycleState[to];
        Place(_body, pose.Position, pose.Rotation, travel);
        Place(_frontWheel!, pose.Position + Vector3.Transform(wheels.FrontWheelPosition, pose.Rotation), pose.Rotation * wheels.FrontWheelRotation, travel);
        Place(_rearWheel!, pose.Position + Vector3.Transform(wheels.RearWheelPosition, pose.Rotation), pose.Rotation * wheels.RearWheelRotation, travel);
        // The parts stay as the controller posed them during the step.
        ref readonly var b = ref frames.bicycleState[k];
        var g = _parts!;
        SetLocal(g.handles, b.Handlebar);
        SetLocal(g.lowerFork, b.Fork);
        SetLocal(g.fWheelVisual, b.FrontWheelPivot);
        if (_pivotWheel is not null) _pivotWheel.LocalRotation = b.FrontWheel;
        SetLocal(g.crank, b.Crank);
        SetLocal(g.fGear, b.Chainring);
        SetLocal(g.rGear, b.Cog);
        if (g.lPedal is not null) g.lPedal.Transform.LocalPosition = b.LeftPedal;
        if (g.rPedal is not null) g.rPedal.Transform.LocalPosition = b.RightPedal;
    }

    /// <summary>A kinematic body travels over the coming step; otherwise the body is placed at once.</summary>
    private static void Place(Rigidbody body, Vector3 position, Quaternion rotation, bool travel)
    {
        if (travel && body.IsKinematic)
        {
            body.MovePosition(position);
            body.MoveRotation(rotation);
            return;
        }
        body.Position = position;
        body.Rotation = rotation;
    }

    private static void SetLocal(GameObject? part, Quaternion rotation)
    {
        if (part is not null) part.Transform.LocalRotation = rotation;
    }
}
