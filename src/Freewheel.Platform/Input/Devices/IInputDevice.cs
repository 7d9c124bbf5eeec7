namespace Freewheel.Platform.Input.Devices;

/// <summary>
/// Where input comes from: the window's keyboard, mouse, touch screen and game pads on the desktop,
/// nothing headless, a script in tests. The input system polls it once at the start of every frame.
/// </summary>
public interface IInputDevice
{
    /// <summary>Writes the current state into <paramref name="state"/>, which arrives cleared.</summary>
    void Poll(InputState state);
}
