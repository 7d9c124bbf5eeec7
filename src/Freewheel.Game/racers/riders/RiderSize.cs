namespace Freewheel.Game.Racers.Riders;

/// <summary>A rider's leg (hip to sole) and arm (shoulder to wrist), metres: what fits the bicycle it rides.</summary>
public readonly record struct RiderSize(float Leg, float Arm);
