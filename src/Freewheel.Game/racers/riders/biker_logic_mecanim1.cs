using Freewheel.Game.Racers.Vehicle;
using Freewheel.Platform.Animation;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Physics.Bodies;

namespace Freewheel.Game.Racers.Riders;

/// <summary>
/// The rider of a computer racer. Every frame it leans with the racer's steering and works with its pedalling (and
/// lets both ease back to nothing when the racer lets go), sits up with a foot down when slow, pedals backward when
/// backing up, and looks ahead, or at the player's bicycle when it comes near, a little. When the racer reports a
/// crash it hides and throws out a ragdoll posed as it rode; the racer's comeback takes the ragdoll away.
/// </summary>
public class biker_logic_mecanim1 : BikerLogic
{
    /// <summary>How far the head turns to the look-at point.</summary>
    public const float LookAtWeightOfHead = 0.35f;

    public GameObject? parentobject;
    public Motorbike_Controller? motorbike_controller;

    /// <summary>Looked at while active and nearer than <see cref="distanceToPoi"/>; the player's bicycle unless set.</summary>
    public GameObject? poi01;

    public float distanceToPoi = 8f;

    protected override bool NoSteering => outsideControls is { Horizontal: 0f, HorizontalMassShift: 0f };

    protected override bool NoPedalling => outsideControls is { Vertical: 0f };

    protected override Rigidbody? SpeedBody => bikeRideOn.Live() ? bikeRideOn.GetComponent<Rigidbody>() : null;

    protected override void OnEnabled()
    {
        motorbike_controller = parentobject.Live() ? parentobject.GetComponent<Motorbike_Controller>() : null;
        base.OnEnabled();
    }

    protected override void OnStart()
    {
        if (poi01.Live()) return;
        var player = GameObject.FindWithTag(Tags.Player);
        if (player.Live() && (!bikeRideOn.Live() || player != bikeRideOn)) poi01 = player;
    }

    protected override void OnUpdate()
    {
        if (myAnimator is null) return;
        float dt = Time.DeltaTime;
        FollowInputs(dt);
        RestartIfAsked();
        bikerComeback(dt);
        if (bikeStatusCrashed is { crashed: true } && !ragdollLaunched) createRagDoll();
        ChooseLookPoint();
        SlowAndReverse();
    }

    /// <summary>
    /// The lean follows the racer's steering and the effort its pedalling, at 8 and 3 a second, never past them;
    /// both are sent to the animator.
    /// </summary>
    private void FollowInputs(float dt)
    {
        if (outsideControls is not { } hub) return;
        float s = hub.Horizontal;
        if (s < 0f) bikerLeanAngle = MathF.Max(bikerLeanAngle - (8f * dt), s);
        else if (s > 0f) bikerLeanAngle = MathF.Min(bikerLeanAngle + (8f * dt), s);
        if (s != 0f) myAnimator!.SetFloat("lean", bikerLeanAngle);
        float g = hub.Vertical;
        if (g > 0f && bikerMoveAlong < 1f)
        {
            bikerMoveAlong = MathF.Min(bikerMoveAlong + (3f * dt), g);
            myAnimator!.SetFloat("moveAlong", bikerMoveAlong);
        }
        else if (g < 0f && bikerMoveAlong > -1f)
        {
            bikerMoveAlong = MathF.Max(bikerMoveAlong - (3f * dt), g);
            myAnimator!.SetFloat("moveAlong", bikerMoveAlong);
        }
    }

    private void ChooseLookPoint()
    {
        bool nearPoi = poi01.Live() && poi01.ActiveInHierarchy && System.Numerics.Vector3.Distance(poi01.Transform.Position, Transform.Position) < distanceToPoi;
        lookPoint = nearPoi ? poi01 : camPoint;
    }

    protected override void OnReversingSlowly() => Note("In Reverse Speed State 11");

    protected override void LookAtWeight(Animator animator) => animator.SetLookAtWeight(LookAtWeightOfHead);
}
