namespace Freewheel.Game.Race;

/// <summary>
/// What finishing in one position pays. The two unlock texts are store keys set to 1 when paid, used exactly as
/// written (a menu item's key is its name + "Unlocked"); empty for none.
/// </summary>
[Serializable]
public class RaceRewards
{
    /// <summary>Coins paid; 0 or less pays nothing.</summary>
    public int currency;
    public string vehicleUnlock = "";
    public string trackUnlock = "";
}
