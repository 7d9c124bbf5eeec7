using Freewheel.Game.Race.Sound;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Content;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;

namespace Freewheel.Game.Content.Sounds;

/// <summary>
/// Gives a scene's sound manager its music once loading it costs nothing (<see cref="GameSounds.IsMade"/>), instead of
/// making the scene's first frame wait for it: music loops are composed in the background once played, and come in
/// when written. A sound still not made after <see cref="patience"/> real seconds is loaded anyway.
/// </summary>
public sealed class MusicWhenMade : Behaviour
{
    public string music = "";

    public float patience = 3f;

    [NonSerialized]
    private float _waited;

    protected override void OnUpdate()
    {
        _waited += Time.UnscaledDeltaTime;
        if (!GameSounds.IsMade(music) && _waited < patience) return;
        Enabled = false;
        var sounds = GetComponent<SoundManager>() ?? SoundManager.instance;
        if (sounds is null || Resources.Load<AudioClip>(music) is not { } clip) return;
        sounds.backgroundMusic = [clip];
        sounds.StartMusic();
    }
}
