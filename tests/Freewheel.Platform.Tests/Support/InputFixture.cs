using Freewheel.Platform.Input;
using Freewheel.Platform.Input.Devices;

namespace Freewheel.Platform.Tests.Support;

/// <summary>A fresh engine whose input comes from a script; frames are 0.02 s.</summary>
internal sealed class InputFixture
{
    public InputFixture()
    {
        World = new TestWorld();
        System = InputSystem.Of(World.Engine);
        System.Device = Device;
    }

    public TestWorld World { get; }

    public InputSystem System { get; }

    public ScriptedInputDevice Device { get; } = new();

    public void Frame(int count = 1) => World.Frame(count);
}
