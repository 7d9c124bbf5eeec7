/*
 * Loads the sandbox's sound clips once at start, then polls the keyboard every frame to play them.
 * Effects go through the AudioSource found on this object, while music has its own source on a
 * child object, so stopping the music leaves the effects' source alone. Start-up and the M key
 * share one toggle, which also moves the music on to its next mood.
 */
using Freewheel.Game.Content.Sounds;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Content;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Input;
using Freewheel.Platform.Rendering.Cameras;

namespace Freewheel.Game.Content.Sandbox;

/// <summary>
/// Plays the game's effects on the number keys (the crash key goes through the three crashes in turn)
/// and switches the music on and off with M, a different mood each time. Puts the listener on the main camera.
/// </summary>
public sealed class SoundBoard : Behaviour
{
    /// <summary>
    /// Paired by index with _keys and _effectClips: entry 0 plays on Alpha1, entry 8 on Alpha9.
    /// OnUpdate indexes the clips by key, so there must be at least as many entries here as keys.
    /// </summary>
    private static readonly string[] _effects =
    [
        GameSounds.CountdownBeep,
        GameSounds.StartHorn,
        GameSounds.CheckpointChime,
        GameSounds.SpeedTrapWhoosh,
        GameSounds.WrongWayBuzzer,
        GameSounds.CrashThud1,
        GameSounds.TyreBurst,
        GameSounds.NearMissWhoosh,
        GameSounds.BombBeep,
    ];

    private static readonly string[] _crashes = [GameSounds.CrashThud1, GameSounds.CrashThud2, GameSounds.CrashThud3];
    private static readonly string[] _moods = [GameSounds.MenuMusic, GameSounds.RaceMusic, GameSounds.HighwayMusic];
    private static readonly KeyCode[] _keys = [KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.Alpha4, KeyCode.Alpha5, KeyCode.Alpha6, KeyCode.Alpha7, KeyCode.Alpha8, KeyCode.Alpha9];
    /// <summary>
    /// Zero-based index into _keys, so 5 means Alpha6; it must move if the crash entry in _effects
    /// does.
    /// </summary>
    private const int CrashKey = 5;

    private readonly AudioClip?[] _effectClips = new AudioClip?[_effects.Length];
    private readonly AudioClip?[] _crashClips = new AudioClip?[_crashes.Length];
    private readonly AudioClip?[] _moodClips = new AudioClip?[_moods.Length];
    private AudioSource? _board;
    private AudioSource? _music;
    private int _crash;
    /// <summary>
    /// Index of the mood that the next start will play, not the one playing now.
    /// </summary>
    private int _mood;

    protected override void OnStart()
    {
        // Without a main camera the listener goes on this object; one already present is kept
        // rather than doubled.
        var ears = Camera.Main is { } camera ? camera.GameObject : GameObject;
        if (!ears.TryGetComponent<AudioListener>(out _)) ears.AddComponent<AudioListener>();

        for (int i = 0; i < _effects.Length; i++) _effectClips[i] = Resources.Load<AudioClip>(_effects[i]);
        for (int i = 0; i < _crashes.Length; i++) _crashClips[i] = Resources.Load<AudioClip>(_crashes[i]);
        for (int i = 0; i < _moods.Length; i++) _moodClips[i] = Resources.Load<AudioClip>(_moods[i]);
        _board = GetComponent<AudioSource>();

        var music = new GameObject("Sandbox Music");
        music.Transform.SetParent(Transform, worldPositionStays: false);
        _music = music.AddComponent<AudioSource>();
        _music.PlayOnAwake = false;
        _music.Loop = true;
        _music.Volume = 0.4f;
        _music.IgnoreListenerPause = true;
        // Nothing is playing yet, so this starts mood 0; the mood clips must be loaded by now.
        ToggleMusic();
        Log.Info("Sandbox sounds: 1 countdown, 2 start horn, 3 checkpoint, 4 speed trap, 5 wrong way, 6 crash, 7 tyre burst, 8 near miss, 9 bomb beep; M music on or off.");
    }

    protected override void OnUpdate()
    {
        for (int i = 0; i < _keys.Length; i++)
        {
            if (!Input.GetKeyDown(_keys[i])) continue;
            var clip = _effectClips[i];
            if (i == CrashKey)
            {
                // Replaces the clip picked by index; _crash runs 0, 1, 2, then wraps to 0.
                clip = _crashClips[_crash];
                _crash = (_crash + 1) % _crashClips.Length;
            }
            _board?.PlayOneShot(clip);
        }
        if (Input.GetKeyDown(KeyCode.M)) ToggleMusic();
    }

    private void ToggleMusic()
    {
        if (_music is null) return;
        if (_music.IsPlaying)
        {
            _music.Stop();
            return;
        }
        // Advancing only on a start means stopping skips no mood: after menu music, M stops it and
        // the next M plays race music.
        _music.Clip = _moodClips[_mood];
        _mood = (_mood + 1) % _moodClips.Length;
        _music.Play();
    }
}
