namespace Freewheel.Game.Bicycle.Stats;

/// <summary>
/// What the trials measured of one bicycle: its top speed sprinting (m/s), the seconds from a standstill to
/// 8 m/s, its turning rate at full steer at 8 m/s (degrees a second) and its stopping distance from 10 m/s (m).
/// </summary>
public sealed record BicycleFigures(string Bicycle, float TopSpeed, float ZeroToEight, float TurnRate, float StoppingDistance);
