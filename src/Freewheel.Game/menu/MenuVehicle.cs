using Freewheel.Platform.Core;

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
    public float speed;
    public float acceleration;
    public float handling;
    public float braking;
}
