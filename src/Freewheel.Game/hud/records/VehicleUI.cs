using Freewheel.Platform.Rendering.WorldText;
using Freewheel.Platform.UI.Graphics;
using Freewheel.Platform.UI.Layout;
using Freewheel.Platform.UI.Typography;

namespace Freewheel.Game.Hud.Records;

/// <summary>The speed, gear and nitro readouts and the speedometer's needle.</summary>
[Serializable]
public class VehicleUI
{
    public Text? currentSpeed;
    public Text? currentGear;

    /// <summary>The nitro level as its fill amount.</summary>
    public Image? nitroBar;

    /// <summary>World-space speed and gear texts, looked up by name ("3DSpeedText", "3DGearText") until found.</summary>
    public TextMesh? speedText3D;

    public TextMesh? gearText3D;

    /// <summary>Authored with the dial; nothing reads it (the speed text carries its own unit).</summary>
    public Text? speedUnit;

    /// <summary>The speedometer's needle, turned about its z axis.</summary>
    public RectTransform? needle;

    /// <summary>Needle angle at zero speed, degrees.</summary>
    public float minNeedleAngle = -20f;

    /// <summary>Needle angle at full scale, degrees; also the full-scale speed.</summary>
    public float maxNeedleAngle = 220f;

    /// <summary>Scale on the speed fraction.</summary>
    public float rotationMultiplier = 0.85f;

    /// <summary>The last needle angle worked out.</summary>
    public float needleRotation;
}
