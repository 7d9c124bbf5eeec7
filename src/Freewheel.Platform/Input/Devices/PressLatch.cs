namespace Freewheel.Platform.Input.Devices;

/// <summary>
/// Presses that a device saw come and go between two polls, where the device otherwise reads only what is held
/// at each poll: each is reported as held at the next poll, so it is seen for exactly one frame. A key tapped
/// within a frame is a one-frame press; a button pressed and released within a frame is a click (down in one
/// frame, up in the next). No press is lost at any frame rate. Used from the thread that polls.
/// </summary>
public sealed class PressLatch(int count)
{
    private readonly bool[] _pressed = new bool[count];

    /// <summary>The key or button <paramref name="index"/> went down since the last poll (whether or not it is still down).</summary>
    public void Pressed(int index)
    {
        if ((uint)index < (uint)_pressed.Length) _pressed[index] = true;
    }

    /// <summary>What to report for <paramref name="index"/> at this poll: held now, or pressed since the last one. Forgets the press.</summary>
    public bool Held(int index, bool downNow)
    {
        if ((uint)index >= (uint)_pressed.Length) return downNow;
        bool held = downNow || _pressed[index];
        _pressed[index] = false;
        return held;
    }
}
