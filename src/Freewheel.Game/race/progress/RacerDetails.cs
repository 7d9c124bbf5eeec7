namespace Freewheel.Game.Race.Progress;

/// <summary>Who a racer is on the standings: the rider's name and the bicycle's.</summary>
[Serializable]
public class RacerDetails
{
    public string racerName = "";
    public string vehicleName = "";
}
