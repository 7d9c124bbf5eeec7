using Freewheel.Game.Racers.Riders;

namespace Freewheel.Game.Racers.Stunts;

/// <summary>
/// The pedal crank of the template bicycle: it turns while the input hub pedals, at the bicycle's speed (km/h), with
/// all six stunts; the rider rolls a degree per metre of sway and the marker sways |q| / 50 − 0.05.
/// </summary>
public class pedalControls : StuntCrank
{
    /// <summary>The template bicycle, whose speed turns the crank.</summary>
    public IRiddenBicycle? linkToBike;

    protected override float Speed => linkToBike?.bikeSpeed ?? 0f;

    protected override bool Pedalling => (outsideControls?.Vertical ?? 0f) > 0f;

    protected override float RollPerSway => 1f;

    protected override float SwayDivisor => 50f;

    protected override float SwayOffset => 0.05f;
}
