using Freewheel.Platform.Core;
using Freewheel.Platform.UI.Typography;

namespace Freewheel.Game.Hud.Records;

/// <summary>The drift race's point counters, status line and medal targets.</summary>
[Serializable]
public class DriftingUI
{
    public GameObject? driftPanel;
    public Text? totalDriftPoints;
    public Text? currentDriftPoints;
    public Text? driftMultiplier;

    /// <summary>"+ 1,250" after a drift is banked, "Drift Failed!" after one is lost.</summary>
    public Text? driftStatus;

    public Text? goldPoints;
    public Text? silverPoints;
    public Text? bronzePoints;
}
