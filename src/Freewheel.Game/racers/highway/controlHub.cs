using Freewheel.Game.Racers.Riders;
using Freewheel.Platform.Core;

namespace Freewheel.Game.Racers.Highway;

/// <summary>
/// The input hub of the highway bicycle, on the scene object "gameScenario": what the rider's hands ask for,
/// written by the keyboard, pad, on-screen buttons and the computer rider, read by <see cref="bicycle_code1"/> and,
/// as <see cref="IRiderInputs"/>, by the rider and its pedal crank.
/// </summary>
public class controlHub : Behaviour, IRiderInputs
{
    /// <summary>The scene object that carries the hub.</summary>
    public const string ObjectName = "gameScenario";

    /// <summary>Pedal (above 0) or brake (below 0), normally -1..1; above 0.9 the rider stands up to sprint.</summary>
    public float Vertical;

    /// <summary>Steering, -1 (left) .. 1 (right).</summary>
    public float Horizontal;

    /// <summary>The rider's weight forward (above 0) or back, -1..1.</summary>
    public float VerticalMassShift;

    /// <summary>The rider's weight right (above 0) or left, -1..1.</summary>
    public float HorizontalMassShift;

    public bool rearBrakeOn;

    /// <summary>Put the bicycle back upright; with <see cref="fullRestartBike"/> also at the start.</summary>
    public bool restartBike;

    public bool fullRestartBike;

    /// <summary>Asks to switch reverse on or off; taken (and cleared) once the bicycle stands still.</summary>
    public bool reverse;

    /// <summary>The scene's hub, or null when the scene has no "gameScenario" carrying one.</summary>
    public static controlHub? Find() => GameObject.Find(ObjectName)?.GetComponent<controlHub>();

    float IRiderInputs.Horizontal => Horizontal;

    float IRiderInputs.Vertical => Vertical;

    float IRiderInputs.HorizontalMassShift => HorizontalMassShift;

    float IRiderInputs.VerticalMassShift => VerticalMassShift;

    bool IRiderInputs.restartBike => restartBike;
}
