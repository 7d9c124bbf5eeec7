namespace Freewheel.Game.Race.Replay;

/// <summary>
/// One racer's recording: a <see cref="VehicleState"/> every physics step and, step for step, its chassis
/// (a racer bicycle) or its wheels and posed parts (the player's bicycle). Frame k of each list belongs to the
/// same step, so they are filled, copied and emptied together.
/// </summary>
public sealed class RacerFrames
{
    public FrameList<VehicleState> vehicleState { get; } = new();

    public FrameList<MotorbikeChassisState> motorbikeChassisState { get; } = new();

    public FrameList<BicycleState> bicycleState { get; } = new();

    public int Count => vehicleState.Count;

    public long AllocatedBytes => vehicleState.AllocatedBytes + motorbikeChassisState.AllocatedBytes + bicycleState.AllocatedBytes;

    public void Clear()
    {
        vehicleState.Clear();
        motorbikeChassisState.Clear();
        bicycleState.Clear();
    }

    public void CopyFrom(RacerFrames other)
    {
        ArgumentNullException.ThrowIfNull(other);
        vehicleState.CopyFrom(other.vehicleState);
        motorbikeChassisState.CopyFrom(other.motorbikeChassisState);
        bicycleState.CopyFrom(other.bicycleState);
    }
}
