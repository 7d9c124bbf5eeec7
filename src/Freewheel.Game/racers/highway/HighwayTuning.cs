namespace Freewheel.Game.Racers.Highway;

/// <summary>
/// How a highway bicycle rides beyond the shared rules of <see cref="bicycle_code1"/>: its weight with the rider,
/// the air's hold on it (which sets its top speed), its front brake and how far it steers at a standstill.
/// </summary>
internal sealed record HighwayTuning(float Mass, float AirRes, float FrontBrake, float Handling);
