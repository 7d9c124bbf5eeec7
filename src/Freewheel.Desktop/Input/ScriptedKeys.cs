/*
 * Wraps the engine's input device: Start puts this object in its place, and each Poll lets the
 * wrapped device fill the state before adding the keys the script holds.
 */
using Freewheel.Desktop.App;
using Freewheel.Platform.Input;
using Freewheel.Platform.Input.Devices;
using Freewheel.Platform.Loop;

namespace Freewheel.Desktop.Input;

/// <summary>Adds a <see cref="KeyScript"/>'s presses to the real keyboard's, counting frames from the first.</summary>
internal sealed class ScriptedKeys(KeyScript script) : IDesktopModule, IInputDevice
{
    private readonly KeyCode[] _keys = [.. script.Steps.Select(s => s.Key).Distinct()];
    private IInputDevice _device = NullInputDevice.Instance;
    private long _frame;

    public void Start(Engine engine)
    {
        var input = InputSystem.Of(engine);
        // Saved before the swap; in the other order Poll would call itself without end.
        _device = input.Device;
        input.Device = this;
    }

    public void Poll(InputState state)
    {
        _device.Poll(state);
        foreach (var key in _keys)
        {
            // Only ever sets true, so a key held on the real keyboard is not released.
            if (script.Holds(key, _frame)) state.SetKey(key, true);
        }
        _frame++;
    }

    public void Dispose()
    {
    }
}
