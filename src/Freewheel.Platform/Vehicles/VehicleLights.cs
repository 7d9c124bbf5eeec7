using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering.Lighting;

namespace Freewheel.Platform.Vehicles;

/// <summary>
/// A vehicle's head lights in two sets, low beam and high beam: each set is its lights and the glowing lamp
/// objects shown with them. The high beams shine only with the low beams on, as on a real vehicle.
/// </summary>
[Serializable]
public sealed class VehicleLights
{
    public List<Light> lowBeam = [];
    public List<Light> highBeam = [];

    /// <summary>Lamp glass and beams that show while their set is on.</summary>
    public List<GameObject> lowBeamGlow = [];

    public List<GameObject> highBeamGlow = [];

    public bool lowBeamHeadLightsOn;
    public bool highBeamHeadLightsOn;

    /// <summary>Whether the high beams shine now: switched on, with the low beams.</summary>
    public bool HighBeamsShining => highBeamHeadLightsOn && lowBeamHeadLightsOn;

    internal void Apply()
    {
        Set(lowBeam, lowBeamGlow, lowBeamHeadLightsOn);
        Set(highBeam, highBeamGlow, HighBeamsShining);
    }

    private static void Set(List<Light> lights, List<GameObject> glows, bool on)
    {
        foreach (var light in lights)
        {
            if (light && light.Enabled != on) light.Enabled = on;
        }
        foreach (var glow in glows)
        {
            if (glow && glow.ActiveSelf != on) glow.SetActive(on);
        }
    }
}
