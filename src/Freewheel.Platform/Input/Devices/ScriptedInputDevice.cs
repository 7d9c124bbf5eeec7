using System.Numerics;

namespace Freewheel.Platform.Input.Devices;

/// <summary>
/// Input played from code: tests and demos press keys, move the mouse, put fingers down and plug
/// pads in, and the next frame sees it. Held things stay held until released; scrolling and typed
/// text last one frame.
/// </summary>
public sealed class ScriptedInputDevice : IInputDevice
{
    private readonly InputState _script = new();
    private readonly List<(int Id, Vector2 Position)> _touches = [];
    private readonly Queue<char> _typed = new();
    private bool _cancelTouches;

    public void Poll(InputState state)
    {
        state.CopyFrom(_script);
        foreach (var (id, position) in _touches) state.AddTouch(id, position);
        while (_typed.Count > 0 && state.TypedCount < InputState.MaxTypedCharacters) state.AddTyped(_typed.Dequeue());
        state.TouchesCanceled = _cancelTouches;
        _script.Scroll = default;
        _cancelTouches = false;
    }

    public void Press(KeyCode key) => _script.SetKey(key, true);

    public void Release(KeyCode key) => _script.SetKey(key, false);

    public void MoveMouse(Vector2 position)
    {
        _script.MousePresent = true;
        _script.MousePosition = position;
    }

    /// <summary>The pointer leaves the window.</summary>
    public void HideMouse() => _script.MousePresent = false;

    public void PressMouse(int button = 0) => _script.SetMouseButton(button, true);

    public void ReleaseMouse(int button = 0) => _script.SetMouseButton(button, false);

    public void Scroll(float notches) => _script.Scroll = new Vector2(0, notches);

    public void TouchDown(int fingerId, Vector2 position)
    {
        TouchUp(fingerId);
        _touches.Add((fingerId, position));
    }

    public void TouchMove(int fingerId, Vector2 position)
    {
        int i = _touches.FindIndex(t => t.Id == fingerId);
        if (i >= 0) _touches[i] = (fingerId, position);
    }

    public void TouchUp(int fingerId) => _touches.RemoveAll(t => t.Id == fingerId);

    /// <summary>The system takes every finger away at once, as when the window loses focus.</summary>
    public void CancelTouches()
    {
        _touches.Clear();
        _cancelTouches = true;
    }

    public void ConnectPad(int index, string name = "Test pad")
    {
        var pad = _script.GetPad(index);
        pad.Connected = true;
        pad.Name = name;
    }

    public void DisconnectPad(int index) => _script.GetPad(index).Clear();

    public void SetPadAxis(int index, GamePadAxis axis, float value) => _script.GetPad(index).SetAxis(axis, value);

    public void PressPadButton(int index, GamePadButton button) => _script.GetPad(index).SetButton(button, true);

    public void ReleasePadButton(int index, GamePadButton button) => _script.GetPad(index).SetButton(button, false);

    public void SetAcceleration(Vector3? acceleration) => _script.Acceleration = acceleration;

    /// <summary>Queues text to arrive as typed characters, as many per frame as a poll takes.</summary>
    public void Type(string text)
    {
        foreach (char c in text) _typed.Enqueue(c);
    }
}
