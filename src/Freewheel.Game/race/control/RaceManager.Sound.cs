using Freewheel.Game.Race.Sound;
using Freewheel.Platform.Audio;
using Freewheel.Game.Menu.Options;

namespace Freewheel.Game.Race.Control;

public partial class RaceManager
{
    private static void MuteAllSound() => AudioListener.Volume = 0f;

    /// <summary>Back to the stored master volume, through the sound manager when the scene has one.</summary>
    private static void RestoreMasterVolume()
    {
        if (SoundManager.instance.Live()) SoundManager.instance.SetVolume();
        else AudioListener.Volume = AudioLevels.Master;
    }
}
