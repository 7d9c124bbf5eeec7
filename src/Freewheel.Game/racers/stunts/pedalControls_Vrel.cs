using Freewheel.Game.Racers.Highway;
using Freewheel.Game.Racers.Riders;
using Freewheel.Platform.Core;

namespace Freewheel.Game.Racers.Stunts;

/// <summary>
/// The pedal crank of the highway bicycle: it turns while the vehicle's throttle is open, at the vehicle's speed
/// (km/h), with all six stunts; the rider rolls a degree per metre of sway and the marker sways |q| / 50 − 0.05.
/// The input hub is the one on "gameScenario" unless given. The highway bicycle reads its stunt flag (it leaves the
/// weight where a stunt puts it).
/// </summary>
public class pedalControls_Vrel : StuntCrank, IPedalStunts
{
    /// <summary>The highway bicycle, and its vehicle (throttle and speed).</summary>
    public GameObject? playerobject;

    public IHighwayVehicle? vehicleController;

    /// <summary>The bicycle's own script; not read.</summary>
    public IRiddenBicycle? linkToBike;

    protected override void OnEnabled()
    {
        ctrlHub ??= GameObject.Find(biker_logic_mecanim_Vrel.HubObjectName);
        base.OnEnabled();
    }

    /// <summary>The tag of the rider whose stunt animations play, when none is given.</summary>
    public const string RiderTag = "Human";

    protected override void OnStart()
    {
        if (playerobject.Live()) vehicleController ??= playerobject.GetComponent<IHighwayVehicle>();
        linkToRider ??= GameObject.FindWithTag(RiderTag)?.GetComponent<IStuntRider>();
    }

    protected override float Speed => vehicleController?.Speed ?? 0f;

    protected override bool Pedalling => (vehicleController?.ThrottleInput ?? 0f) > 0f;

    protected override float RollPerSway => 1f;

    protected override float SwayDivisor => 50f;

    protected override float SwayOffset => 0.05f;

    bool IPedalStunts.stuntIsOn => stuntIsOn;
}
