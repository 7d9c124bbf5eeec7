using System.Numerics;
using Freewheel.Platform.Input;
using Freewheel.Platform.Input.Devices;
using Freewheel.Platform.Tests.Support;
using Freewheel.Platform.UI.Layout;
using InputApi = Freewheel.Platform.Input.Input;

namespace Freewheel.Platform.Tests.Input.Devices;

/// <summary>
/// A device that, like the window's, reads only what is held when it is polled, and hears presses as they
/// happen: a press and release between two polls must not be lost.
/// </summary>
public sealed class PressLatchTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly Hands _hands = new();

    public PressLatchTests() => InputSystem.Of(_ui.World.Engine).Device = _hands;

    public void Dispose() => _ui.Dispose();

    /// <summary>Keys and the left button as they are, with the presses heard since the last poll.</summary>
    private sealed class Hands : IInputDevice
    {
        private readonly PressLatch _keys = new(KeyCodes.Count);
        private readonly PressLatch _buttons = new(InputState.MouseButtonCount);
        private readonly HashSet<KeyCode> _down = [];
        private bool _buttonDown;

        public Vector2 Pointer { get; set; }

        public void PressKey(KeyCode key)
        {
            _down.Add(key);
            _keys.Pressed((int)key);
        }

        public void ReleaseKey(KeyCode key) => _down.Remove(key);

        public void PressButton()
        {
            _buttonDown = true;
            _buttons.Pressed(0);
        }

        public void ReleaseButton() => _buttonDown = false;

        public void Poll(InputState state)
        {
            state.MousePresent = true;
            state.MousePosition = Pointer;
            state.SetMouseButton(0, _buttons.Held(0, _buttonDown));
            state.SetKey(KeyCode.Escape, _keys.Held((int)KeyCode.Escape, _down.Contains(KeyCode.Escape)));
        }
    }

    [Fact]
    public void A_press_and_release_between_two_frames_is_a_click()
    {
        var button = _ui.Build.Button(_ui.Canvas.Transform, "Pause");
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        _ui.Frame();
        _hands.Pointer = button.GameObject.GetComponent<RectTransform>()!.ScreenRect.Center;
        _ui.Frame();

        // A touchpad tap: both reach the device before the next frame reads it.
        _hands.PressButton();
        _hands.ReleaseButton();
        _ui.Frame();
        Assert.True(InputApi.GetMouseButtonDown(0));
        _ui.Frame();
        Assert.True(InputApi.GetMouseButtonUp(0));
        _ui.Frame(3);

        Assert.Equal(1, clicks);
        Assert.False(InputApi.GetMouseButton(0));
    }

    [Fact]
    public void A_key_tapped_within_a_frame_is_pressed_for_that_frame_and_a_key_held_stays_held()
    {
        _hands.PressKey(KeyCode.Escape);
        _hands.ReleaseKey(KeyCode.Escape);
        _ui.Frame();
        Assert.True(InputApi.GetKeyDown(KeyCode.Escape));
        _ui.Frame();
        Assert.True(InputApi.GetKeyUp(KeyCode.Escape));
        Assert.False(InputApi.GetKey(KeyCode.Escape));

        _hands.PressKey(KeyCode.Escape);
        _ui.Frame(5);
        Assert.True(InputApi.GetKey(KeyCode.Escape));
        _hands.ReleaseKey(KeyCode.Escape);
        _ui.Frame();
        Assert.True(InputApi.GetKeyUp(KeyCode.Escape));
    }
}
