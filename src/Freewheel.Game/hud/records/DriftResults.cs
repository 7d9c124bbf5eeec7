using Freewheel.Platform.UI.Graphics;
using Freewheel.Platform.UI.Typography;

namespace Freewheel.Game.Hud.Records;

/// <summary>The drift race's results: points, time, best and longest drift, and one medal.</summary>
[Serializable]
public class DriftResults
{
    public Text? totalPoints;
    public Text? driftRaceTime;
    public Text? bestDrift;
    public Text? longestDrift;
    public Image? gold;
    public Image? silver;
    public Image? bronze;
}
