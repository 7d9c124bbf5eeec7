namespace Freewheel.Game.Bicycle.Stats;

/// <summary>The garage's four stat bars of one bicycle, each 0 to 1.</summary>
public readonly record struct StatBars(float Speed, float Acceleration, float Handling, float Braking);
