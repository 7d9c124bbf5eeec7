using Freewheel.Game.Racers.Riders;
using Freewheel.Game.Racers.Vehicle;
using Freewheel.Platform.Core;

namespace Freewheel.Game.Racers.Stunts;

/// <summary>
/// The pedal crank of a computer racer: it turns while the racer's controller has speed (so it coasts only at a
/// standstill), the rider rolls 200 degrees per metre of sway, the marker sways |q| / 25 − 0.02, and the only stunt
/// is the hold.
/// </summary>
public class pedalControls1 : PedalCrank
{
    /// <summary>The racer, and its controller (whose speed turns the crank).</summary>
    public GameObject? bike_Object;

    public Motorbike_Controller? bike_controllr;

    /// <summary>The rider on the racer (its stunt animations; the hold plays none).</summary>
    public IStuntRider? linkToRider;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (bike_Object.Live()) bike_controllr ??= bike_Object.GetComponent<Motorbike_Controller>();
    }

    protected override float Speed => bike_controllr?.currentSpeed ?? 0f;

    protected override bool Pedalling => Speed > 0f;

    protected override float RollPerSway => 200f;

    protected override float SwayDivisor => 25f;

    protected override float SwayOffset => 0.02f;
}
