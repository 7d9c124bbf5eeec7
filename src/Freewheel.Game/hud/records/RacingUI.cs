using Freewheel.Game.Race.Progress;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.UI.Graphics;
using Freewheel.Platform.UI.Typography;

namespace Freewheel.Game.Hud.Records;

/// <summary>The texts of a running race and its standings.</summary>
[Serializable]
public class RacingUI
{
    /// <summary>The caption of the position readout: while it exists the default HUD writes the position; a drift race clears it.</summary>
    public Text? rank;

    /// <summary>Lap or checkpoint counter.</summary>
    public Text? lap;

    /// <summary>The current lap's clock, or the race's clock.</summary>
    public Text? currentLapTime;

    public Text? previousLapTime;

    /// <summary>The best lap on this track.</summary>
    public Text? bestLapTime;

    public Text? totalTime;
    public Text? countdown;

    /// <summary>The race-message line.</summary>
    public Text? raceInfo;

    /// <summary>The word shown when the race ends.</summary>
    public Text? finishedText;

    /// <summary>Live standings rows, in place order.</summary>
    public List<RacerInfoUI> inRaceStandings = [];

    /// <summary>Authored with the scene; nothing reads it.</summary>
    public List<Statistics> racerstaticsfahad = [];

    /// <summary>The player's entries in the results.</summary>
    public Color playerColor = new(0f, 1f, 0f, 1f);

    /// <summary>Other racers' standings texts.</summary>
    public Color normalColor = new(1f, 1f, 1f, 1f);

    /// <summary>Other racers' name background.</summary>
    public Color NameBgColor = new(0f, 0f, 0f, 1f);

    /// <summary>The player's name and position background.</summary>
    public Color NameBgColorHighlter = new(0.5f, 0.5f, 0.5f, 1f);

    public Text? wrongwayText;
    public Image? wrongwayImage;
}
