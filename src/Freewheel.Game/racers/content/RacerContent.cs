using Freewheel.Game.Race.Cameras;
using Freewheel.Game.Race.Control;
using Freewheel.Game.Racers.AI;
using Freewheel.Game.Racers.Human;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering.Materials;

namespace Freewheel.Game.Racers.Content;

/// <summary>
/// What a track scene needs for its racer bicycles: the computer racers' templates on the race controller, the
/// speed table with a row per bicycle, the ground surfaces their wheels read, the tyre-mark strip, and the race
/// camera a player riding a racer bicycle is followed by (on the track's player camera).
/// </summary>
public static class RacerContent
{
    /// <summary>The one vertex-painted material every racer's model is drawn with.</summary>
    private static Material Paint() => new("Racer paint") { UseVertexColors = true, Smoothness = 0.35f };

    public static void Furnish(RaceManager race)
    {
        ArgumentNullException.ThrowIfNull(race);
        var paint = Paint();
        // Templates sit switched on under a switched-off holder: copies of them run, they never do.
        var holder = new GameObject("Opponent templates");
        holder.SetActive(false);
        foreach (var design in BicycleDesigns.Opponents)
        {
            var template = RacerBicycle.Build(design, paint);
            template.Transform.SetParent(holder.Transform);
            race.opponentCars.Add(template);
        }
        race.GameObject.AddComponent<AI_SpeedController>().AllBicycle_AISpecs = SpeedTable();
        RacerSurfaces.Build();
        var chase = race.GetComponent<CameraManager>()?.playerCamera;
        if (chase is not null) chase.GameObject.AddComponent<RacerCamera>();
    }

    /// <summary>A row per opponent bicycle.</summary>
    public static Bicycle_AISpecs[] SpeedTable() =>
        [.. BicycleDesigns.Opponents.Select(d => new Bicycle_AISpecs { bicycle = d.Name, EngineTorque = d.EngineTorque, TopSpeed = d.TopSpeed })];

    /// <summary>
    /// A racer bicycle laid out as a player's (tagged "Player", with the intro cameras and place readout race control
    /// hands to the race interface), ridden by the computer: it stands in for the player's bicycle where none can be had.
    /// </summary>
    public static GameObject PlayerStandIn(Transform? parent = null)
    {
        var racer = RacerBicycle.Build(BicycleDesigns.StandIn, Paint(), player: true);
        if (parent is not null) racer.Transform.SetParent(parent);
        return racer;
    }
}
