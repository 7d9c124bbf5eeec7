/*
 * Checks the yes-or-no side of Input: keys, named buttons, mouse buttons and pad buttons, with
 * their down and up edges. An edge is the difference between two frames, so each test changes the
 * device, runs a frame and then reads. Unknown names, numbers out of range and a device that
 * throws must read as no input and leave a log entry instead of stopping the game.
 */
using System.Numerics;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Input;
using Freewheel.Platform.Input.Devices;
using Freewheel.Platform.Tests.Support;
using InputApi = Freewheel.Platform.Input.Input;

namespace Freewheel.Platform.Tests.Input;

public class KeyAndButtonTests
{
    private readonly InputFixture _input = new();

    /// <summary>The key's (held, down, up) in each frame of: press, hold, hold, release, nothing.</summary>
    [Fact]
    public void Down_and_up_are_true_for_exactly_the_frame_they_happened()
    {
        var seen = new List<(bool, bool, bool)>();
        // Takes the three answers together; called once after each frame, it makes each list entry
        // stand for one frame.
        void Sample() => seen.Add((InputApi.GetKey(KeyCode.Space), InputApi.GetKeyDown(KeyCode.Space), InputApi.GetKeyUp(KeyCode.Space)));
        _input.Device.Press(KeyCode.Space);
        _input.Frame();
        Sample();
        _input.Frame();
        Sample();
        _input.Frame();
        Sample();
        _input.Device.Release(KeyCode.Space);
        _input.Frame();
        Sample();
        _input.Frame();
        Sample();
        Assert.Equal([(true, true, false), (true, false, false), (true, false, false), (false, false, true), (false, false, false)], seen);
    }

    /// <summary>
    /// Each row holds an action rather than a device, because the device belongs to the test
    /// instance that will run the row. Every row runs with a new fixture, so its source is the only
    /// one pressed.
    /// </summary>
    public static TheoryData<string, Action<ScriptedInputDevice>> ButtonSources => new()
    {
        { "Fire1", d => d.PressMouse(0) },
        { "Fire1", d => d.Press(KeyCode.LeftControl) },
        { "Fire2", d => d.PressMouse(1) },
        { "Fire2", d => d.Press(KeyCode.LeftAlt) },
        { "Jump", d => d.Press(KeyCode.Space) },
        { "Submit", d => d.Press(KeyCode.Return) },
        { "Submit", d => d.PressPadButton(2, GamePadButton.South) },
        { "Cancel", d => d.Press(KeyCode.Escape) },
        { "Cancel", d => d.PressPadButton(0, GamePadButton.East) },
    };

    [Theory]
    [MemberData(nameof(ButtonSources))]
    public void Named_buttons_answer_to_each_of_their_keys_mouse_buttons_and_pad_buttons(string name, Action<ScriptedInputDevice> press)
    {
        // Both pads that the rows use are connected: Submit is pressed on pad 2 and Cancel on pad
        // 0, so named buttons are not tied to the first pad.
        _input.Device.ConnectPad(0);
        _input.Device.ConnectPad(2);
        _input.Device.MoveMouse(new Vector2(10, 10));
        // Runs once with nothing pressed, so that the press below is a change from up to down.
        _input.Frame();
        press(_input.Device);
        _input.Frame();
        Assert.True(InputApi.GetButton(name));
        Assert.True(InputApi.GetButtonDown(name));
        // The source is still held, so the button stays true while its down edge is over.
        _input.Frame();
        Assert.True(InputApi.GetButton(name));
        Assert.False(InputApi.GetButtonDown(name));
        // Guards against a press answering to every name: Fire1 is checked against Fire2, and the
        // other names against Fire1.
        Assert.False(InputApi.GetButton(name == "Fire1" ? "Fire2" : "Fire1"));
    }

    [Fact]
    public void Mouse_buttons_report_edges_and_the_scroll_wheel_lasts_one_frame()
    {
        _input.Device.MoveMouse(new Vector2(100, 200));
        _input.Device.PressMouse(1);
        _input.Device.Scroll(2);
        _input.Frame();
        Assert.True(InputApi.GetMouseButtonDown(1));
        // Two notches read as 0.2, so one notch is worth 0.1.
        Assert.Equal(0.2f, InputApi.GetAxis("Mouse ScrollWheel"), 4);
        Assert.Equal(new Vector2(100, 200), InputApi.MousePosition);
        _input.Device.ReleaseMouse(1);
        _input.Device.MoveMouse(new Vector2(130, 180));
        _input.Frame();
        Assert.True(InputApi.GetMouseButtonUp(1));
        // Nothing resets the wheel here; its value belongs to the frame in which it turned.
        Assert.Equal(0f, InputApi.GetAxis("Mouse ScrollWheel"));
        // Mouse axes are movement since the last frame times 0.1: 30 to the right gives 3 and 20
        // down gives -2.
        Assert.Equal(3f, InputApi.GetAxis("Mouse X"), 4);
        Assert.Equal(-2f, InputApi.GetAxis("Mouse Y"), 4);
    }

    [Fact]
    public void Unknown_names_and_numbers_read_as_nothing_and_are_logged_once()
    {
        _input.Frame();
        Assert.False(InputApi.GetButton("Nitro"));
        Assert.False(InputApi.GetButtonDown("Nitro"));
        Assert.Equal(0f, InputApi.GetAxis("Steer"));
        Assert.False(InputApi.GetMouseButton(7));
        Assert.False(InputApi.GetGamePadButton(9, GamePadButton.South));
        Assert.Equal(default, InputApi.GetTouch(0));
        // Two different queries asked for Nitro, yet there is one error: a bad name read every
        // frame must not flood the log.
        Assert.Equal(1, Log.Entries.Count(e => e.Level == LogLevel.Error && e.Message.Contains("'Nitro'", StringComparison.Ordinal)));
        Assert.Contains(Log.Entries, e => e.Message.Contains("'Steer'", StringComparison.Ordinal));
        Assert.Contains(Log.Entries, e => e.Message.Contains("Mouse button 7", StringComparison.Ordinal));
        Assert.Contains(Log.Entries, e => e.Message.Contains("Game pad 9", StringComparison.Ordinal));
    }

    [Fact]
    public void Pads_plugged_in_and_out_are_logged_and_their_buttons_report_edges()
    {
        _input.Device.ConnectPad(1, "Racing pad");
        _input.Frame();
        Assert.True(InputApi.IsGamePadConnected(1));
        Assert.Equal("Racing pad", InputApi.GetGamePadName(1));
        // The message counts pads from 1 while the calls count from 0, so pad 1 appears as Game
        // pad 2.
        Assert.True(Log.Contains("Game pad 2 connected: Racing pad"));

        _input.Device.PressPadButton(1, GamePadButton.RightShoulder);
        _input.Frame();
        Assert.True(InputApi.GetGamePadButtonDown(1, GamePadButton.RightShoulder));
        Assert.True(InputApi.AnyGamePadActivity);

        _input.Device.DisconnectPad(1);
        _input.Frame();
        Assert.False(InputApi.IsGamePadConnected(1));
        // The test never releases the button; unplugging the pad does, so a game waiting for the
        // release still gets it.
        Assert.True(InputApi.GetGamePadButtonUp(1, GamePadButton.RightShoulder));
        Assert.True(Log.Contains("Game pad 2 disconnected: Racing pad"));
    }

    private sealed class BrokenDevice : IInputDevice
    {
        public bool Fail { get; set; } = true;

        public void Poll(InputState state)
        {
            // The key is set before the throw, so a failed poll leaves a half-filled state behind
            // for the caller to discard.
            state.SetKey(KeyCode.W, true);
            if (Fail) throw new InvalidOperationException("device unplugged");
        }
    }

    [Fact]
    public void A_failing_device_reads_as_no_input_is_logged_once_and_recovers()
    {
        // Lets the frames go on after the device's exception, so that the test can look at the log
        // and the recovery.
        _input.World.Engine.RethrowErrors = false;
        var device = new BrokenDevice();
        _input.System.Device = device;
        _input.Frame(3);
        // W was set in each of the failed polls, yet none of it may reach the game.
        Assert.False(InputApi.GetKey(KeyCode.W));
        // Three frames failed in the same way and left a single error.
        Assert.Equal(1, Log.Entries.Count(e => e.Level == LogLevel.Error && e.Message.Contains("device unplugged", StringComparison.Ordinal)));
        device.Fail = false;
        _input.Frame();
        // The failed frames counted as W being up, so the first good poll gives a down edge and
        // not just a held key.
        Assert.True(InputApi.GetKeyDown(KeyCode.W));
    }
}
