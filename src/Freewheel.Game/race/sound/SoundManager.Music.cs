using Freewheel.Platform.Audio;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Game.Race.Sound;

public partial class SoundManager
{
    /// <summary>Starts the playlist on a new "Background Music" object: the first track, or a random one.</summary>
    public void StartMusic()
    {
        if (backgroundMusic.Count == 0 || bgmAudio.Live()) return;
        var go = new GameObject("Background Music");
        bgmAudio = go.AddComponent<AudioSource>();
        // One track loops without a gap; a longer list moves on when a track ends.
        bgmAudio.Loop = backgroundMusic.Count == 1;
        bgmAudio.SpatialBlend = 0f;
        bgmAudio.Channel = AudioChannel.Music;
        bgmAudio.Volume = musicVolume;
        PlayMusicTrack(playMode == PlayMode.Random ? Rand.Range(0, backgroundMusic.Count) : 0);
    }

    public void PlayMusicTrack(int index)
    {
        if (!bgmAudio.Live() || (uint)index >= (uint)backgroundMusic.Count) return;
        bgmAudio.Clip = backgroundMusic[index];
        bgmAudio.Play();
        lastIndex = index;
    }

    protected override void OnUpdate()
    {
        if (!bgmAudio.Live()) return;
        if (!bgmAudio.IsPlaying)
        {
            if (playMode == PlayMode.Random)
            {
                PlayRandomTrack();
            }
            else
            {
                trackIndex = (trackIndex + 1) % backgroundMusic.Count;
                PlayMusicTrack(trackIndex);
            }
        }
        bgmAudio.Volume = musicVolume;
    }

    /// <summary>Any track but the one that just ended, unless it is the only one.</summary>
    private void PlayRandomTrack()
    {
        int index = Rand.Range(0, backgroundMusic.Count);
        while (backgroundMusic.Count > 1 && index == lastIndex) index = Rand.Range(0, backgroundMusic.Count);
        PlayMusicTrack(index);
    }
}
