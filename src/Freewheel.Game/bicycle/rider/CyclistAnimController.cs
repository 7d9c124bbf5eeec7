using Freewheel.Game.Bicycle.Controller;
using Freewheel.Platform.Animation;
using Freewheel.Platform.Animation.Rigging;
using Freewheel.Platform.Core;
using Freewheel.Platform.Input;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Sequences;

namespace Freewheel.Game.Bicycle.Rider;

/// <summary>
/// The rider's animation on the player's bicycle: every frame it sends the bicycle's forward speed ("Speed") and
/// whether it flies ("isAirborne"), and as the rider starts and stops it moves the left foot between its pedal and
/// the ground (and off the ground while rolling back). It hides the rider while it is thrown off and puts it back on
/// the R key; with a walking character beside it, Return gets off and on again at a standstill.
/// </summary>
public class CyclistAnimController : Behaviour
{
    /// <summary>Seconds before the next getting on or off.</summary>
    public const float OnOffPause = 1.5f;

    public BicycleController? bicycleController;
    public Animator? anim;
    public string clipInfoCurrent = "";
    public string clipInfoLast = "";

    /// <summary>The bicycle's speed along its heading, m/s; negative rolling back.</summary>
    public float speed;

    public bool isAirborne;
    public MultiParentConstraint? hipIK;
    public TwoBoneIKConstraint? chestIK;
    public TwoBoneIKConstraint? leftFootIK;
    public TwoBoneIKConstraint? leftFootIdleIK;
    public MultiAimConstraint? headIK;
    public BicycleStatus? bicycleStatus;
    public Rig? rig;
    public bool onOffBike;

    /// <summary>The rider on the bicycle, and the walking character that stands in for it off the bicycle (optional).</summary>
    public GameObject? cyclist;

    public GameObject? externalCharacter;
    public float waitTime;

    protected override void OnStart()
    {
        // The bicycle it rides, else the scene's one.
        var root = Transform.Root.GameObject;
        bicycleController = root.GetComponent<BicycleController>() ?? FindObjectOfType<BicycleController>();
        bicycleStatus = root.GetComponent<BicycleStatus>() ?? FindObjectOfType<BicycleStatus>();
        rig = Transform.Parent?.GetComponent<Rig>();
        anim = GetComponent<Animator>();
        foreach (RigConstraint? c in (ReadOnlySpan<RigConstraint?>)[leftFootIK, chestIK, hipIK, headIK])
        {
            if (c is not null) c.Weight = 0f;
        }
        bool on = bicycleStatus is null || bicycleStatus.onBike;
        if (cyclist.Live()) cyclist.SetActive(on);
        if (externalCharacter.Live()) externalCharacter.SetActive(!on);
    }

    protected override void OnUpdate()
    {
        var b = bicycleController;
        if (b is null || anim is null) return;
        GetOnOrOff(b);
        waitTime = Math.Clamp(waitTime - Time.DeltaTime, 0f, OnOffPause);
        speed = b.rb is null ? 0f : b.Transform.InverseTransformDirection(b.rb.Velocity).Z;
        isAirborne = b.isAirborne;
        anim.SetFloat("Speed", speed);
        anim.SetBool("isAirborne", isAirborne);
        if (bicycleStatus is { dislodged: true })
        {
            if (cyclist.Live()) cyclist.SetActive(false);
            if (!Input.GetKeyDown(KeyCode.R)) return;
            if (cyclist.Live()) cyclist.SetActive(true);
            bicycleStatus.dislodged = false;
            return;
        }
        if (!isAirborne && (bicycleStatus is null || bicycleStatus.onBike)) FootBlends();
    }

    /// <summary>On these changes of the clip playing (now, before), the left foot goes to its pedal or to the ground.</summary>
    private void FootBlends()
    {
        clipInfoCurrent = anim!.GetCurrentClipName(0);
        switch (clipInfoCurrent, clipInfoLast)
        {
            case ("IdleToStart", "Idle"):
                StartSequence(PedalBlend(0));
                break;
            case ("Idle", "IdleToStart"):
                StartSequence(PedalBlend(1));
                break;
            case ("Idle", "Reverse"):
                StartSequence(IdleFootBlend(0));
                break;
            case ("Reverse", "Idle"):
                StartSequence(IdleFootBlend(1));
                break;
        }
        clipInfoLast = clipInfoCurrent;
    }

    /// <summary>Blend weight at <paramref name="t"/>: from just below 0 to just above 1 (direction 0), or back (1).</summary>
    private static float BlendWeight(int direction, float t) => GameMath.Lerp(-0.05f, 1.05f, MathF.Abs(direction - t));

    /// <summary>One step a frame, a physics step's length at a time: the foot to the pedal and away from the ground, or back.</summary>
    public IEnumerator<Wait> PedalBlend(int direction)
    {
        float t = 0f;
        while (t <= 1f)
        {
            t += Time.FixedDeltaTime;
            if (leftFootIK is not null) leftFootIK.Weight = BlendWeight(direction, t);
            if (leftFootIdleIK is not null) leftFootIdleIK.Weight = 1f - (leftFootIK?.Weight ?? 0f);
            yield return Wait.Frame;
        }
    }

    /// <summary>The same for the ground alone: the foot onto it (direction 0) or off it (1).</summary>
    public IEnumerator<Wait> IdleFootBlend(int direction)
    {
        float t = 0f;
        while (t <= 1f)
        {
            t += Time.FixedDeltaTime;
            if (leftFootIdleIK is not null) leftFootIdleIK.Weight = BlendWeight(direction, t);
            yield return Wait.Frame;
        }
    }

    /// <summary>Return at a standstill swaps the rider for the walking character beside the bicycle, or back.</summary>
    private void GetOnOrOff(BicycleController b)
    {
        if (!cyclist.Live() || !externalCharacter.Live() || bicycleStatus is null) return;
        float forward = b.rb is null ? 0f : b.Transform.InverseTransformDirection(b.rb.Velocity).Z;
        if (!Input.GetKeyDown(KeyCode.Return) || forward > 0.1f || waitTime != 0f) return;
        waitTime = OnOffPause;
        var root = cyclist.Transform;
        externalCharacter.Transform.Position = root.Position - (0.5f * root.Right) + (0.1f * root.Forward);
        bicycleStatus.onBike = !bicycleStatus.onBike;
        onOffBike = bicycleStatus.onBike;
        if (onOffBike)
        {
            anim!.Play("OnBike");
            StartSequence(AdjustRigWeight(0));
        }
        else
        {
            anim!.Play("OffBike");
            StartSequence(AdjustRigWeight(1));
        }
    }

    /// <summary>The rig blends in (direction 0) or out (1) over a second as rider and walking character swap.</summary>
    public IEnumerator<Wait> AdjustRigWeight(int direction)
    {
        bool on = direction == 0;
        if (cyclist.Live()) cyclist.SetActive(on);
        if (externalCharacter.Live()) externalCharacter.SetActive(!on);
        float t = 0f;
        while (t <= 1f)
        {
            t += Time.DeltaTime;
            if (rig is not null) rig.Weight = BlendWeight(direction, t);
            yield return Wait.Frame;
        }
    }
}
