namespace Freewheel.Platform.Input;

/// <summary>
/// A named axis ("Horizontal", "Mouse X"). Its keys give -1, 0 or +1, smoothed by
/// <see cref="AxisSmoothing"/> on real time; a pad axis and the mouse give their own value.
/// The axis reads whichever source is pushed furthest.
/// </summary>
public sealed class AxisBinding(string name)
{
    public string Name { get; } = name;

    public KeyCode[] NegativeKeys { get; init; } = [];

    public KeyCode[] PositiveKeys { get; init; } = [];

    /// <summary>An axis of any connected pad, after the dead zone.</summary>
    public GamePadAxis? PadAxis { get; init; }

    public AxisSource Source { get; init; } = AxisSource.KeysAndPad;

    /// <summary>Mouse sources: axis units per pixel or per wheel notch.</summary>
    public float MouseScale { get; init; } = 0.1f;

    /// <summary>Key part: units per second towards a pressed direction.</summary>
    public float Sensitivity { get; init; } = 3f;

    /// <summary>Key part: units per second back to 0 when nothing is pressed.</summary>
    public float Gravity { get; init; } = 3f;

    /// <summary>Key part: pressing the opposite direction starts from 0 instead of sweeping through it.</summary>
    public bool Snap { get; init; } = true;

    internal float _keyValue;
    internal float _value;
    internal float _raw;
}
