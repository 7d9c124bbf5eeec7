using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Input.Devices;

namespace Freewheel.Platform.Input;

public sealed partial class InputSystem
{
    /// <summary>Stick readings closer to rest than this count as rest (worn sticks never quite centre).</summary>
    public const float PadDeadZone = 0.19f;

    public const int MaxGamePads = InputState.MaxGamePads;

    public bool IsGamePadConnected(int pad) => CheckPad(pad) && _current.GetPad(pad).Connected;

    public string GetGamePadName(int pad) => CheckPad(pad) && _current.GetPad(pad).Connected ? _current.GetPad(pad).Name : "";

    /// <summary>The raw axis reading, dead zone not applied.</summary>
    public float GetGamePadAxis(int pad, GamePadAxis axis) => CheckPad(pad) ? _current.GetPad(pad).GetAxis(axis) : 0f;

    public bool GetGamePadButton(int pad, GamePadButton button) => CheckPad(pad) && _current.GetPad(pad).GetButton(button);

    public bool GetGamePadButtonDown(int pad, GamePadButton button) =>
        CheckPad(pad) && _current.GetPad(pad).GetButton(button) && !_previous.GetPad(pad).GetButton(button);

    public bool GetGamePadButtonUp(int pad, GamePadButton button) =>
        CheckPad(pad) && !_current.GetPad(pad).GetButton(button) && _previous.GetPad(pad).GetButton(button);

    /// <summary>Any connected pad has a button held or a stick or trigger away from rest.</summary>
    public bool AnyGamePadActivity
    {
        get
        {
            for (int i = 0; i < MaxGamePads; i++)
            {
                if (_current.GetPad(i).AnyActivity(PadDeadZone)) return true;
            }
            return false;
        }
    }

    /// <summary>Any connected pad's button, for the named buttons and navigation.</summary>
    internal bool AnyPadButton(GamePadButton button, bool downThisFrame)
    {
        for (int i = 0; i < MaxGamePads; i++)
        {
            if (downThisFrame ? GetGamePadButtonDown(i, button) : GetGamePadButton(i, button)) return true;
        }
        return false;
    }

    internal bool AnyPadButtonUp(GamePadButton button)
    {
        for (int i = 0; i < MaxGamePads; i++)
        {
            if (GetGamePadButtonUp(i, button)) return true;
        }
        return false;
    }

    /// <summary>The reading furthest from rest over every connected pad, with the dead zone taken out and the rest rescaled to full range.</summary>
    internal float StrongestPadAxis(GamePadAxis axis)
    {
        float best = 0f;
        for (int i = 0; i < MaxGamePads; i++)
        {
            var pad = _current.GetPad(i);
            if (!pad.Connected) continue;
            float v = ApplyDeadZone(pad.GetAxis(axis));
            if (MathF.Abs(v) > MathF.Abs(best)) best = v;
        }
        return best;
    }

    private static float ApplyDeadZone(float v)
    {
        float a = MathF.Abs(v);
        return a <= PadDeadZone ? 0f : MathF.Sign(v) * Math.Min(1f, (a - PadDeadZone) / (1f - PadDeadZone));
    }

    private void UpdatePads()
    {
        for (int i = 0; i < MaxGamePads; i++)
        {
            var now = _current.GetPad(i);
            var before = _previous.GetPad(i);
            if (now.Connected && !before.Connected) Log.Info($"Game pad {i + 1} connected: {now.Name}");
            else if (!now.Connected && before.Connected) Log.Info($"Game pad {i + 1} disconnected: {before.Name}");
        }
    }

    private bool CheckPad(int pad)
    {
        if ((uint)pad < MaxGamePads) return true;
        ReportOnce($"Game pad {pad} does not exist; pads are numbered 0 to {MaxGamePads - 1}.");
        return false;
    }
}
