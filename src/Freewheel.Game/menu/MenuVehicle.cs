using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering.Materials;

namespace Freewheel.Game.Menu;

/// <summary>One bicycle of the garage.</summary>
[Serializable]
public class MenuVehicle
{
    /// <summary>Display name; also the stem of its store keys.</summary>
    public string name = "";

    /// <summary>The rider shown with it.</summary>
    public string playername = "";

    /// <summary>The racer template the track scene loads ("PlayerVehicles/" + this).</summary>
    public string resourceName = "";

    /// <summary>The model on the stand.</summary>
    public GameObject? vehicle;

    public int price;
    public bool unlocked;

    /// <summary>The materials of the model's frame paint and rims, whose textures customisation swaps.</summary>
    public Material? vehicleBody;

    public Material? VehicleRims;

    /// <summary>The stat bars, 0 to 1.</summary>
    public float speed;

    public float acceleration;
    public float handling;
    public float braking;
}
