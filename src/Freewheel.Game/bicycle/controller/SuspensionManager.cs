using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Physics.Joints;

namespace Freewheel.Game.Bicycle.Controller;

/// <summary>
/// The bicycle's suspension: a sprung front fork (the front wheel's joint slides a little along its up axis) and
/// a sprung rear swing arm (its joint swings about x), with the chain, fork leg and spring visuals that follow
/// them. Switched off, the front fork and the rear arm are rigid.
/// </summary>
public class SuspensionManager : Behaviour
{
    /// <summary>Travel either side of the front wheel's rest before the stiff limit spring takes over, metres.</summary>
    private const float FrontLimit = 0.01f;

    private const float FrontLimitSpring = 10000f;
    private const float FrontLimitDamper = 500f;

    public bool enable;

    /// <summary>The objects carrying the front and rear suspension joints; optional.</summary>
    public GameObject? fSuspension;

    public GameObject? rSuspension;

    public float frontSpring;
    public float frontDamper;
    public float rearSpring;
    public float rearDamper;

    /// <summary>Visuals that follow the suspension; optional.</summary>
    public GameObject? chain;

    public GameObject? frontSuspensionMesh;
    public GameObject? spring;

    public BicycleController? bicycleController;
    public JointDrive fDrive;
    public JointDrive rDrive;
    public SoftJointLimit fLimit;
    public SoftJointLimit fSpring;
    public Vector3 initialSpringScale;

    protected override void OnStart()
    {
        bicycleController = GetComponent<BicycleController>() ?? FindObjectOfType<BicycleController>();
        var front = fSuspension?.GetComponent<ConfigurableJoint>();
        var rear = rSuspension?.GetComponent<ConfigurableJoint>();
        if (enable)
        {
            if (front is not null)
            {
                fLimit = new SoftJointLimit(FrontLimit, FrontLimitSpring, FrontLimitDamper);
                fSpring = fLimit;
                front.YMotion = JointMotion.Limited;
                front.LinearLimit = fLimit;
                fDrive = new JointDrive(frontSpring, frontDamper, float.PositiveInfinity);
                front.YDrive = fDrive;
            }
            if (rear is not null)
            {
                rear.AngularXMotion = JointMotion.Free;
                rDrive = new JointDrive(rearSpring, rearDamper, float.PositiveInfinity);
                rear.AngularXDrive = rDrive;
            }
        }
        else
        {
            if (front is not null) front.YMotion = JointMotion.Locked;
            if (rear is not null) rear.AngularXMotion = JointMotion.Locked;
        }
        if (spring is not null) initialSpringScale = spring.Transform.LocalScale;
    }

    protected override void OnUpdate()
    {
        if (!enable) return;
        var geometry = bicycleController?.cycleGeometry;
        if (geometry?.fWheelVisual is { } visual && bicycleController!.fPhysicsWheel is { } wheel) visual.Transform.Position = wheel.Transform.Position;
        if (chain is not null && rSuspension is not null) chain.Transform.Rotation = rSuspension.Transform.Rotation;
        if (frontSuspensionMesh is not null && geometry?.lowerFork is { } fork) frontSuspensionMesh.Transform.Rotation = fork.Transform.Rotation;
        if (spring is not null && rSuspension is not null)
        {
            float a = rSuspension.Transform.EulerAngles.X;
            if (a > 0f && a < 20f)
            {
                spring.Transform.LocalScale = initialSpringScale with { Y = initialSpringScale.Y - Math.Clamp(a / 20f, 0f, 1f) };
            }
        }
    }
}
