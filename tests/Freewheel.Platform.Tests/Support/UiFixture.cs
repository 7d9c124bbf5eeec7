using System.Numerics;
using Freewheel.Platform.Display;
using Freewheel.Platform.Input;
using Freewheel.Platform.Input.Devices;
using Freewheel.Platform.Input.TouchControls;
using Freewheel.Platform.UI;
using Freewheel.Platform.UI.Building;
using Freewheel.Platform.UI.Events;
using Freewheel.Platform.UI.Layout;

namespace Freewheel.Platform.Tests.Support;

/// <summary>A fresh engine with a scripted input device, a window of the given size and one canvas.</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture(int width = Screen.ReferenceWidth, int height = Screen.ReferenceHeight)
    {
        World = new TestWorld();
        Screen.SetSize(width, height);
        Device = new ScriptedInputDevice();
        InputSystem.Of(World.Engine).Device = Device;
        Ui = UiSystem.Of(World.Engine);
        // As the desktop head does at start-up: the touch controls run from the first frame.
        TouchControlsSystem.Of(World.Engine);
        Canvas = UiBuilder.Canvas("Canvas");
    }

    public TestWorld World { get; }

    public ScriptedInputDevice Device { get; }

    public UiSystem Ui { get; }

    public Canvas Canvas { get; }

    public UiBuilder Build { get; } = new();

    public EventSystem Events => Ui.Events;

    public void Frame(int count = 1) => World.Frame(count);

    /// <summary>Screen pixels of a point given in canvas units (y up) at the current window size.</summary>
    public Vector2 Px(float x, float y) => new Vector2(x, y) * Canvas.ScaleFactor;

    public void MouseDown(Vector2 at)
    {
        Device.MoveMouse(at);
        Device.PressMouse();
        Frame();
    }

    public void MouseUp(Vector2 at)
    {
        Device.MoveMouse(at);
        Device.ReleaseMouse();
        Frame();
    }

    public void Click(Vector2 at)
    {
        MouseDown(at);
        MouseUp(at);
    }

    public void Click(Platform.Core.Component widget)
    {
        Frame();
        Click(widget.GameObject.GetComponent<RectTransform>()!.ScreenRect.Center);
    }

    public void Tap(KeyCode key)
    {
        Device.Press(key);
        Frame();
        Device.Release(key);
        Frame();
    }

    public void Dispose() => Screen.SetSize(Screen.ReferenceWidth, Screen.ReferenceHeight);
}
