namespace Freewheel.Platform.Input.TouchControls;

/// <summary>
/// A named axis of the touch controls ("Horizontal"): its target is the sum of the on-screen
/// buttons held for it, a value set from code (an on-screen stick, the tilt) and the engine axis
/// of the same name (keys and pad), clamped to -1..1; the value follows the target by
/// <see cref="AxisSmoothing"/> on real time, so steering settles even while the game is paused.
/// </summary>
public sealed class VirtualAxis
{
    internal VirtualAxis(string name, bool fromEngineAxis)
    {
        Name = name;
        EngineAxis = fromEngineAxis ? name : null;
    }

    public string Name { get; }

    /// <summary>Units per second towards the target.</summary>
    public float Sensitivity { get; set; } = 3f;

    /// <summary>Units per second back to 0 when nothing pushes the axis.</summary>
    public float Gravity { get; set; } = 3f;

    /// <summary>Reversing starts from 0 instead of sweeping back through the middle.</summary>
    public bool Snap { get; set; } = true;

    /// <summary>The engine axis (keys and pad) that also drives it; null for on-screen buttons and code only.</summary>
    public string? EngineAxis { get; set; }

    /// <summary>The smoothed value, -1..1.</summary>
    public float Value { get; private set; }

    /// <summary>The target without smoothing.</summary>
    public float RawValue { get; private set; }

    internal float _buttons;
    internal float _direct;

    internal void Update(InputSystem input, float realDelta)
    {
        float engine = EngineAxis is not null && input.HasAxis(EngineAxis) ? input.GetAxisRaw(EngineAxis) : 0f;
        RawValue = Math.Clamp(_buttons + _direct + engine, -1f, 1f);
        Value = AxisSmoothing.Step(Value, RawValue, Sensitivity, Gravity, Snap, realDelta);
    }
}
