namespace Freewheel.Platform.Input.Devices;

/// <summary>No hands: every key released, no mouse, no fingers, no pads. The headless default.</summary>
public sealed class NullInputDevice : IInputDevice
{
    public static readonly NullInputDevice Instance = new();

    private NullInputDevice()
    {
    }

    public void Poll(InputState state)
    {
    }
}
