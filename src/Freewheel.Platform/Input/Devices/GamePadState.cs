namespace Freewheel.Platform.Input.Devices;

/// <summary>One game-pad slot of an <see cref="InputState"/>: whether a pad is plugged in there and what it reads.</summary>
public sealed class GamePadState
{
    private const int AxisCount = (int)GamePadAxis.RightTrigger + 1;
    private const int ButtonCount = (int)GamePadButton.DPadRight + 1;

    private readonly float[] _axes = new float[AxisCount];
    private readonly bool[] _buttons = new bool[ButtonCount];

    public bool Connected { get; set; }

    /// <summary>The pad's name as the system reports it; devices set it when the pad connects.</summary>
    public string Name { get; set; } = "";

    /// <summary>Sticks -1..1 with y up, triggers 0..1; values outside are clamped.</summary>
    public void SetAxis(GamePadAxis axis, float value)
    {
        if ((uint)axis >= AxisCount || !float.IsFinite(value)) return;
        _axes[(int)axis] = axis >= GamePadAxis.LeftTrigger ? Math.Clamp(value, 0f, 1f) : Math.Clamp(value, -1f, 1f);
    }

    public float GetAxis(GamePadAxis axis) => (uint)axis < AxisCount ? _axes[(int)axis] : 0f;

    public void SetButton(GamePadButton button, bool held)
    {
        if ((uint)button < ButtonCount) _buttons[(int)button] = held;
    }

    public bool GetButton(GamePadButton button) => (uint)button < ButtonCount && _buttons[(int)button];

    /// <summary>Any button held or any stick or trigger away from rest.</summary>
    public bool AnyActivity(float deadZone)
    {
        if (!Connected) return false;
        foreach (bool b in _buttons)
        {
            if (b) return true;
        }
        foreach (float a in _axes)
        {
            if (MathF.Abs(a) > deadZone) return true;
        }
        return false;
    }

    internal void Clear()
    {
        Connected = false;
        Array.Clear(_axes);
        Array.Clear(_buttons);
    }

    internal void CopyFrom(GamePadState other)
    {
        Connected = other.Connected;
        Name = other.Name;
        other._axes.CopyTo(_axes, 0);
        other._buttons.CopyTo(_buttons, 0);
    }
}
