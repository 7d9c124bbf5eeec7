using Freewheel.Platform.UI;

namespace Freewheel.Game.Hud;

/// <summary>The reward lines of the results.</summary>
[Serializable]
public class Rewards
{
    public Text? rewardCurrency;
    public Text? rewardVehicle;
    public Text? rewardTrack;
}
