/*
 * Drives the pause menu with scripted keys and game pad buttons, from the input device through to
 * the race state or the active scene. The constructor puts the scripted device into the engine's
 * input system before a scene loads, and the tap helpers step the frames in which a press and its
 * release are seen.
 */
using Freewheel.Game.Race;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Input;
using Freewheel.Platform.Input.Devices;
using Freewheel.Platform.Scenes;
using Freewheel.Platform.UI.Events;
using Freewheel.Platform.UI.Typography;

namespace Freewheel.Game.Tests.Hud;

public class RaceKeysTests
{
    private readonly RaceTestScene _scene = new();
    private readonly ScriptedInputDevice _device = new();

    public RaceKeysTests() => InputSystem.Of(_scene.World.Engine).Device = _device;

    /// <summary>
    /// A frame runs after the press and another after the release. Without the second, two taps of
    /// the same key in a row would look like one long press.
    /// </summary>
    private void Tap(KeyCode key)
    {
        _device.Press(key);
        _scene.World.Frame();
        _device.Release(key);
        _scene.World.Frame();
    }

    private void TapPad(GamePadButton button)
    {
        _device.PressPadButton(0, button);
        _scene.World.Frame();
        _device.ReleasePadButton(0, button);
        _scene.World.Frame();
    }

    [Fact]
    public void Escape_pauses_and_the_pause_menu_is_worked_with_the_arrows_and_enter()
    {
        var scene = _scene.Load();
        scene.RunToStart();
        Tap(KeyCode.Escape);
        Assert.Equal(RaceState.Paused, scene.Race._raceState);
        // The panel comes up with its first button, resume, chosen.
        Tap(KeyCode.Return);
        Assert.Equal(RaceState.Racing, scene.Race._raceState);

        Tap(KeyCode.Escape);
        // Resume is chosen when the panel opens, so two steps down land on the third button, whose
        // label is checked before it is pressed.
        Tap(KeyCode.DownArrow);
        Tap(KeyCode.DownArrow);
        Assert.Equal("EXIT TO MENU", EventSystem.Current.SelectedGameObject!.GetComponentInChildren<Text>()!.Content);
        // With the fade off, the menu scene is already active after the two frames of the next
        // tap.
        scene.UI.fadeOnExit = false;
        Tap(KeyCode.Return);
        Assert.Equal("BikeMenu", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void A_game_pads_start_pauses_and_south_button_resumes()
    {
        var scene = _scene.Load();
        scene.RunToStart();
        // The pad joins after the race has started, so this also covers one plugged in during a
        // ride.
        _device.ConnectPad(0);
        TapPad(GamePadButton.Start);
        Assert.Equal(RaceState.Paused, scene.Race._raceState);
        TapPad(GamePadButton.South);
        Assert.Equal(RaceState.Racing, scene.Race._raceState);
    }
}
