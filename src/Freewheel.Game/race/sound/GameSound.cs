using Freewheel.Platform.Audio;

namespace Freewheel.Game.Race.Sound;

/// <summary>A named sound of the scene; several entries may share a name and then play together.</summary>
[Serializable]
public class GameSound
{
    public string soundName = "";
    public AudioClip? sound;
}
