using System.Numerics;
using Freewheel.Game.Racers.Riders;
using Freewheel.Platform.Core;
using Freewheel.Platform.Input;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Sequences;

namespace Freewheel.Game.Racers.Stunts;

/// <summary>
/// The members of the pedal-crank family with all six stunts: on the frame its key goes down (Space, N, M, B, the
/// slash and 2) each starts a short timed sequence of pushes and turns on the stunt body, with the rider's animation
/// for it. Sequences are not exclusive: a key pressed again starts a second copy. The forces are plain forces, so
/// they assume the bicycle's mass.
/// </summary>
public abstract class StuntCrank : PedalCrank
{
    /// <summary>The rider whose stunt animations play.</summary>
    public IStuntRider? linkToRider;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (Input.GetKeyDown(KeyCode.Space)) StartSequence(StuntBunnyHope());
        if (Input.GetKeyDown(KeyCode.N)) StartSequence(StuntBackFlip360());
        if (Input.GetKeyDown(KeyCode.M)) StartSequence(StuntTurnLeft180());
        if (Input.GetKeyDown(KeyCode.B)) StartSequence(StuntBunnyShiftRight());
        if (Input.GetKeyDown(KeyCode.Alpha2)) StuntManual();
    }

    private Rigidbody? StuntBody => stuntBike.Live() ? stuntBike.GetComponent<Rigidbody>() : null;

    private Rigidbody? RootBody => Transform.Root.GameObject.GetComponent<Rigidbody>();

    private Vector3 CrankRight => Transform.Right;

    /// <summary>Up off the ground, the front pulled up, then the back.</summary>
    public IEnumerator<Wait> StuntBunnyHope()
    {
        linkToRider?.PlayA("bannyhope");
        RootBody?.AddForce(Vector3.UnitY * 40000f);
        yield return Wait.Seconds(0.1f);
        StuntBody?.AddTorque(CrankRight * -14000f);
        yield return Wait.Seconds(0.2f);
        StuntBody?.AddTorque(CrankRight * 20000f);
    }

    /// <summary>Eleven turns back about the crank's axis a tenth of a second apart, then 0.7 s to come round (1.7 s in all).</summary>
    public IEnumerator<Wait> StuntBackFlip360()
    {
        linkToRider?.PlayA("backflip360");
        stuntIsOn = inStunt = true;
        LowerMarker();
        for (int i = 0; i < 11; i++)
        {
            StuntBody?.AddTorque(CrankRight * -2500000f);
            if (i < 10) yield return Wait.Seconds(0.1f);
        }
        yield return Wait.Seconds(0.7f);
        stuntIsOn = inStunt = false;
    }

    /// <summary>Six turns about the body's own up axis a tenth of a second apart, then 0.7 s (1.2 s in all).</summary>
    public IEnumerator<Wait> StuntTurnLeft180()
    {
        linkToRider?.PlayA("rightflip180");
        stuntIsOn = inStunt = true;
        LowerMarker();
        for (int i = 0; i < 6; i++)
        {
            StuntBody?.AddRelativeTorque(Vector3.UnitY * 10000f);
            if (i < 5) yield return Wait.Seconds(0.1f);
        }
        yield return Wait.Seconds(0.7f);
        stuntIsOn = inStunt = false;
    }

    /// <summary>A hop that lands a little to the right: up, a tip, a turn, a push right, a turn back.</summary>
    public IEnumerator<Wait> StuntBunnyShiftRight()
    {
        linkToRider?.PlayA("bannyhope");
        RootBody?.AddForce(Vector3.UnitY * 45000f);
        yield return Wait.Seconds(0.1f);
        StuntBody?.AddRelativeTorque(Vector3.UnitX * -4000f);
        yield return Wait.Seconds(0.1f);
        StuntBody?.AddRelativeTorque(Vector3.UnitY * 1000f);
        yield return Wait.Seconds(0.1f);
        StuntBody?.AddRelativeForce(Vector3.UnitX * 24000f);
        yield return Wait.Seconds(0.2f);
        StuntBody?.AddRelativeTorque(Vector3.UnitY * -3000f);
    }

    /// <summary>The wheelie's animation alone.</summary>
    public void StuntManual() => linkToRider?.PlayA("manual");

    /// <summary>The centre-of-mass marker down to the body's origin for a flip or turn.</summary>
    private void LowerMarker()
    {
        if (CoM.Live()) CoM.Transform.LocalPosition = CoM.Transform.LocalPosition with { Y = 0f };
    }
}
