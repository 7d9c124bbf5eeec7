using Freewheel.Platform.Core;
using Freewheel.Platform.UI.Graphics;
using Freewheel.Platform.UI.Typography;

namespace Freewheel.Game.Hud.Records;

/// <summary>One row of the starting grid, the live standings or the results table.</summary>
[Serializable]
public class RacerInfoUI
{
    /// <summary>Authored with the row; nothing reads it (the flat-tyre marker follows the racer's statistics).</summary>
    public bool puncturestatus;

    /// <summary>The flat-tyre marker of the row.</summary>
    public GameObject? puncturedimage;

    public Image? namebg;
    public Image? posbg;
    public Text? position;
    public Text? name;
    public Text? vehicleName;

    /// <summary>Results only.</summary>
    public Text? bestLapTime;

    /// <summary>Results only.</summary>
    public Text? totalTime;
}
