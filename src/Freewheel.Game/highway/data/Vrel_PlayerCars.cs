using Freewheel.Platform.Content;
using Freewheel.Platform.Core;

namespace Freewheel.Game.Highway.Data;

/// <summary>One highway vehicle the player can ride: its template's resource path and what the garage shows of it.</summary>
public sealed class PlayerCar
{
    /// <summary>The vehicle's template, a resource path ("HighwayVehicles/Road").</summary>
    public string playerCar = "";

    /// <summary>Top speed, km/h.</summary>
    public float maxSpeed;

    /// <summary>Largest steering angle at a standstill, degrees.</summary>
    public float maxHandling;

    /// <summary>Hardest braking, m/s².</summary>
    public float maxBraking;

    public bool unlocked;
    public int price;

    /// <summary>The template, built on first use; null when no template has that path.</summary>
    public GameObject? Template => Resources.Load<GameObject>(playerCar);
}

/// <summary>The highway vehicles, read from the content file "Vrel_Assets/Vrel_PlayerCars", in the garage's order.</summary>
public sealed class Vrel_PlayerCars
{
    public const string ResourcePath = "Vrel_Assets/Vrel_PlayerCars";

    public List<PlayerCar> cars = [];

    /// <summary>The list of the running game, read (and checked) on first use.</summary>
    public static Vrel_PlayerCars Current => Resources.Load<Vrel_PlayerCars>(ResourcePath) ?? new Vrel_PlayerCars();
}
