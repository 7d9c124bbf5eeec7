using Freewheel.Game.Race;
using Freewheel.Platform.Rendering.Materials;

namespace Freewheel.Game.Menu;

/// <summary>One track of the track list, with the race set up on it while the menu lives.</summary>
[Serializable]
public class MenuTrack
{
    /// <summary>Display name; stem of its store key.</summary>
    public string name = "";

    public string trackLength = "";

    /// <summary>The scene loaded for the race.</summary>
    public string sceneName = "";

    public Texture2D? image;
    public RaceType raceType = RaceType.Circuit;
    public AiDifficulty aiDifficulty = AiDifficulty.Meduim;
    public int laps = 3;
    public int aiCount = 4;
    public int price;
    public bool unlocked;
}
