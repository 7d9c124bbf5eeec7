/*
 * Answers named button and axis queries and works out the sideways tilt. Buttons are evaluated
 * when asked, from the keys, mouse buttons and pads in their binding. Axes and tilt are instead
 * computed once at frame start by UpdateAxes and UpdateTilt, after the device has been polled, and
 * the getters return the stored results. A name that is not set up reads as released or 0 and is
 * logged once.
 */
using System.Numerics;
using Freewheel.Platform.Diagnostics;

namespace Freewheel.Platform.Input;

public sealed partial class InputSystem
{
    /// <summary>How fast the Q and E keys tilt the "phone", in g per second, both ways.</summary>
    private const float TiltKeySpeed = 2f;

    private readonly Dictionary<string, ButtonBinding> _buttons = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AxisBinding> _axes = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds the same bindings as _axes, for the per-frame walk; the two must change together.
    /// </summary>
    private readonly List<AxisBinding> _axisList = [];
    /// <summary>
    /// Messages already logged, shared with the mouse button, pad and touch checks; the text is the
    /// key, so each bad name or index is logged once.
    /// </summary>
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    /// <summary>
    /// The eased key part is kept apart from _tilt, so a stick reading never feeds into the easing
    /// of the keys.
    /// </summary>
    private float _tiltKeys;
    private float _tilt;

    /// <summary>Adds or replaces a named button.</summary>
    public void SetButton(ButtonBinding binding)
    {
        ArgumentNullException.ThrowIfNull(binding);
        _buttons[binding.Name] = binding;
    }

    /// <summary>Adds or replaces a named axis.</summary>
    public void SetAxis(AxisBinding binding)
    {
        ArgumentNullException.ThrowIfNull(binding);
        // Without this the replaced binding would stay in the list and be updated every frame,
        // though no name leads to it.
        if (_axes.TryGetValue(binding.Name, out var old)) _axisList.Remove(old);
        AddAxis(binding);
    }

    public bool HasButton(string name) => _buttons.ContainsKey(name);

    public bool HasAxis(string name) => _axes.ContainsKey(name);

    private void AddAxis(AxisBinding binding)
    {
        _axes[binding.Name] = binding;
        _axisList.Add(binding);
    }

    public bool GetButton(string name) => FindButton(name) is { } b && ButtonHeld(b);

    /// <summary>
    /// One source going down is enough, even while another already holds the button: pressing
    /// KeypadEnter with Return held makes "Submit" down again.
    /// </summary>
    public bool GetButtonDown(string name)
    {
        if (FindButton(name) is not { } b) return false;
        foreach (var k in b.Keys)
        {
            if (GetKeyDown(k)) return true;
        }
        foreach (int m in b.MouseButtons)
        {
            if (GetMouseButtonDown(m)) return true;
        }
        foreach (var p in b.PadButtons)
        {
            if (AnyPadButton(p, downThisFrame: true)) return true;
        }
        return false;
    }

    public bool GetButtonUp(string name)
    {
        // The button is up only once nothing holds it, so letting go of Return while KeypadEnter
        // is held gives no release.
        if (FindButton(name) is not { } b || ButtonHeld(b)) return false;
        foreach (var k in b.Keys)
        {
            if (GetKeyUp(k)) return true;
        }
        foreach (int m in b.MouseButtons)
        {
            if (GetMouseButtonUp(m)) return true;
        }
        foreach (var p in b.PadButtons)
        {
            if (AnyPadButtonUp(p)) return true;
        }
        return false;
    }

    private bool ButtonHeld(ButtonBinding b)
    {
        foreach (var k in b.Keys)
        {
            if (GetKey(k)) return true;
        }
        foreach (int m in b.MouseButtons)
        {
            if (GetMouseButton(m)) return true;
        }
        foreach (var p in b.PadButtons)
        {
            if (AnyPadButton(p, downThisFrame: false)) return true;
        }
        return false;
    }

    /// <summary>The axis, smoothed: keys ease in and out, pads and the mouse read directly.</summary>
    public float GetAxis(string name) => FindAxis(name)?._value ?? 0f;

    /// <summary>The axis without smoothing: keys give exactly -1, 0 or 1.</summary>
    public float GetAxisRaw(string name) => FindAxis(name)?._raw ?? 0f;

    /// <summary>
    /// The device's sideways tilt in g, as a phone's accelerometer reports it (x: -1 tipped fully
    /// left, +1 fully right). Without an accelerometer the left stick of a pad stands in, else the Q
    /// and E keys tip it smoothly.
    /// </summary>
    public Vector3 Acceleration
    {
        get
        {
            if (_current.Acceleration is { } real) return real;
            // Gravity is kept at length 1 g: a tilt of 0.6 gives y = -0.8, and level gives -1. The
            // Max keeps the root from going negative and yielding NaN.
            return new Vector3(_tilt, -MathF.Sqrt(Math.Max(0f, 1f - (_tilt * _tilt))), 0f);
        }
    }

    private ButtonBinding? FindButton(string name)
    {
        // A null name would make TryGetValue throw, so it is caught first and reported like an
        // unknown one.
        if (name is not null && _buttons.TryGetValue(name, out var b)) return b;
        ReportOnce($"Input button '{name}' is not set up; it reads as released. Known buttons: Fire1, Fire2, Fire3, Jump, Submit, Cancel.");
        return null;
    }

    private AxisBinding? FindAxis(string name)
    {
        if (name is not null && _axes.TryGetValue(name, out var a)) return a;
        ReportOnce($"Input axis '{name}' is not set up; it reads 0. Known axes: Horizontal, Vertical, Mouse X, Mouse Y, Mouse ScrollWheel.");
        return null;
    }

    private void ReportOnce(string message)
    {
        if (_reported.Add(message)) Log.Error(message);
    }

    private void UpdateAxes(float dt)
    {
        foreach (var axis in _axisList)
        {
            float keys = KeyDirection(axis);
            // Easing continues from the key value alone, not from _value, so mouse or pad input
            // cannot disturb it.
            axis._keyValue = AxisSmoothing.Step(axis._keyValue, keys, axis.Sensitivity, axis.Gravity, axis.Snap, dt);
            float other = axis.Source switch
            {
                AxisSource.MouseX => MouseDelta.X * axis.MouseScale,
                AxisSource.MouseY => MouseDelta.Y * axis.MouseScale,
                AxisSource.ScrollWheel => _current.Scroll.Y * axis.MouseScale,
                _ => 0f,
            };
            if (axis.PadAxis is { } padAxis)
            {
                float pad = StrongestPadAxis(padAxis);
                // The pad takes over only when strictly further from rest than the mouse or wheel
                // reading.
                if (MathF.Abs(pad) > MathF.Abs(other)) other = pad;
            }
            // With keys eased to 0.4 and the pad at -0.7 the smoothed axis is -0.7, yet the raw
            // one is 1, because there the keys count in full.
            axis._value = Strongest(axis._keyValue, other);
            axis._raw = Strongest(keys, other);
        }
    }

    private float KeyDirection(AxisBinding axis)
    {
        float d = 0f;
        foreach (var k in axis.PositiveKeys)
        {
            if (GetKey(k))
            {
                d += 1f;
                // Stopping at the first held key keeps the result within -1 to 1 however many keys
                // are bound.
                break;
            }
        }
        foreach (var k in axis.NegativeKeys)
        {
            if (GetKey(k))
            {
                d -= 1f;
                break;
            }
        }
        return d;
    }

    /// <summary>
    /// Compares by size but returns the signed value; a tie goes to the first argument, so keys at
    /// 1 beat a pad at -1.
    /// </summary>
    private static float Strongest(float a, float b) => MathF.Abs(a) >= MathF.Abs(b) ? a : b;

    private void UpdateTilt(float dt)
    {
        float keys = (GetKey(KeyCode.E) ? 1f : 0f) - (GetKey(KeyCode.Q) ? 1f : 0f);
        _tiltKeys = AxisSmoothing.Step(_tiltKeys, keys, TiltKeySpeed, TiltKeySpeed, snap: false, dt);
        // The stick comes with its dead zone removed, so a resting pad gives 0 and leaves the tilt
        // to the keys.
        _tilt = Strongest(StrongestPadAxis(GamePadAxis.LeftStickX), _tiltKeys);
    }
}
