using Freewheel.Platform.Core;

namespace Freewheel.Game.Bicycle.Controller;

/// <summary>
/// The bicycle's visible moving parts, posed by the controller every physics step. None carries physics.
/// <see cref="fWheelVisual"/> is a pivot whose first child is the visible front wheel; the two gears are optional.
/// </summary>
[Serializable]
public class CycleGeometry
{
    public GameObject? handles;
    public GameObject? lowerFork;
    public GameObject? fWheelVisual;

    /// <summary>The rear wheel's visual, spinning with the rear physics wheel.</summary>
    public GameObject? RWheel;

    public GameObject? crank;
    public GameObject? lPedal;
    public GameObject? rPedal;
    public GameObject? fGear;
    public GameObject? rGear;
}
