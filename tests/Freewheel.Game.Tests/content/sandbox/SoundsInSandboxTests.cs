/*
 * Opens the sandbox scene with a scripted keyboard and checks which sounds play and how keys
 * change them. xUnit makes a new instance for each test, so the constructor gives each one its own
 * world; it installs the device before the scene loads, then runs three frames so that the scene
 * has started.
 */
using Freewheel.Game.Content.Sandbox;
using Freewheel.Game.Content.Sounds;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Content;
using Freewheel.Platform.Core;
using Freewheel.Platform.Input;
using Freewheel.Platform.Input.Devices;
using Freewheel.Platform.Scenes;

namespace Freewheel.Game.Tests.Content.Sandbox;

public class SoundsInSandboxTests
{
    private readonly GameTestWorld _world = new();
    private readonly ScriptedInputDevice _keys = new();

    public SoundsInSandboxTests()
    {
        InputSystem.Of(_world.Engine).Device = _keys;
        SceneManager.LoadScene(SandboxScene.Name);
        _world.Frame(3);
    }

    /// <summary>
    /// The key is down for one frame and up for the next, so a second tap of the same key counts as
    /// a new press.
    /// </summary>
    private void Tap(KeyCode key)
    {
        _keys.Press(key);
        _world.Frame();
        _keys.Release(key);
        _world.Frame();
    }

    [Fact]
    public void The_sandbox_plays_music_and_eight_sounds_around_a_listener_on_the_main_camera()
    {
        var playing = EngineObject.FindObjectsOfType<AudioSource>().Where(s => s.IsPlaying).ToList();

        Assert.True(playing.Count >= 8, $"{playing.Count} sounds play.");
        Assert.Contains(playing, s => s.Clip == Resources.Load<AudioClip>(GameSounds.MenuMusic));
        Assert.Equal("Main Camera", AudioSystem.Of(_world.Engine).ActiveListener?.Name);
    }

    [Fact]
    public void Number_keys_play_effects_and_m_switches_the_music_off_and_on_to_the_next_mood()
    {
        var board = GameObject.Find("Sound Board")!.GetComponent<AudioSource>()!;
        var music = GameObject.Find("Sandbox Music")!.GetComponent<AudioSource>()!;

        Tap(KeyCode.Alpha2);
        Assert.True(board.IsPlaying);

        Tap(KeyCode.M);
        Assert.False(music.IsPlaying);
        Tap(KeyCode.M);
        Assert.True(music.IsPlaying);
        // The scene opens on the menu music, so the race clip shows that the second tap moved on
        // instead of resuming.
        Assert.Same(Resources.Load<AudioClip>(GameSounds.RaceMusic), music.Clip);
    }
}
