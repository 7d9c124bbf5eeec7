using System.Numerics;

namespace Freewheel.Game.Bicycle.Controller;

/// <summary>
/// A ride's recording: poses and the instructions given at each step. Playback switches the rider's input off;
/// any other state starts the lists empty.
/// </summary>
[Serializable]
public class WayPointSystem
{
    public RecordingState recordingState;
    public int frameIncrement;
    public List<Vector3> bicyclePositionTransform = [];
    public List<Quaternion> bicycleRotationTransform = [];
    public List<(int X, int Y)> movementInstructionSet = [];
    public List<bool> sprintInstructionSet = [];
    public List<int> bHopInstructionSet = [];

    public void Clear()
    {
        bicyclePositionTransform.Clear();
        bicycleRotationTransform.Clear();
        movementInstructionSet.Clear();
        sprintInstructionSet.Clear();
        bHopInstructionSet.Clear();
    }
}
