/*
 * Checks when computer racers take their torque and top speed from the race's speed table and when
 * they keep their bicycle's own. Track sets up a scene whose Authoring callback replaces the
 * templates, picks the spawn type and may add a table, and then loads it. Opponents collects the
 * bicycles that were spawned, and the tests compare their engineTorque and topspeedCache with Rows
 * or with Own. What decides is whether templates have to be repeated to fill the field of three.
 */
using System.Numerics;
using Freewheel.Game.Race;
using Freewheel.Game.Racers.AI;
using Freewheel.Game.Racers.Content;
using Freewheel.Game.Racers.Vehicle;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;

namespace Freewheel.Game.Tests.Racers.AI;

public class SpeedTableSpawningTests
{
    private static readonly Bicycle_AISpecs[] Rows =
    [
        new() { bicycle = "Slow", EngineTorque = 111f, TopSpeed = 31f },
        new() { bicycle = "Fast", EngineTorque = 222f, TopSpeed = 47f },
    ];

    /// <summary>The test racers' own bicycle's torque and top speed.</summary>
    private static readonly (float Torque, float TopSpeed) Own = (BicycleDesigns.Strada.EngineTorque, BicycleDesigns.Strada.TopSpeed);

    /// <summary>The test track with racer bicycles for templates and, when given, a speed table on the race controller.</summary>
    private static RaceTestScene Track(int templates, AISpawnType spawn, Bicycle_AISpecs[]? table)
    {
        var scene = new RaceTestScene(new RacerRig().World)
        {
            Authoring = race =>
            {
                var holder = new GameObject("Bicycle templates");
                // The holder is inactive, so the templates under it serve for copying and do not
                // ride in the race themselves.
                holder.SetActive(false);
                // Empties the scene's own list, so that the number of templates alone decides
                // whether any is repeated.
                race.opponentCars.Clear();
                for (int i = 0; i < templates; i++)
                {
                    var template = RacerRig.Racer(Vector3.Zero);
                    template.Transform.SetParent(holder.Transform);
                    race.opponentCars.Add(template);
                }
                race._aiSpawnType = spawn;
                // A null table leaves the component off altogether, which is a different case from
                // a table with a bad row.
                if (table is not null) race.GameObject.AddComponent<AI_SpeedController>().AllBicycle_AISpecs = table;
            },
        };
        return scene.Load();
    }

    private static List<Motorbike_Controller> Opponents(RaceTestScene scene) =>
        [.. scene.ComputerRacers.Select(r => r.GetComponent<Motorbike_Controller>()!)];

    [Fact]
    public void Repeated_templates_each_ride_a_row_of_the_speed_table()
    {
        // Two templates for three opponents force a repeat, which is what brings the table into
        // use.
        var scene = Track(templates: 2, AISpawnType.Order, Rows);

        var opponents = Opponents(scene);

        Assert.Equal(3, opponents.Count);
        Assert.True(scene.Race.allowDuplicateRacers);
        // Torque and top speed must come from the same row: 111 with 47 would fail.
        Assert.All(opponents, o => Assert.Contains(Rows, row => row.EngineTorque == o.engineTorque && row.TopSpeed == o.topspeedCache));
    }

    [Fact]
    public void Templates_used_once_keep_their_own_torque_and_top_speed()
    {
        // Three templates in order fill three places once each, so the table is present but must
        // be left alone.
        var scene = Track(templates: 3, AISpawnType.Order, Rows);

        Assert.All(Opponents(scene), o => Assert.Equal(Own, (o.engineTorque, o.topspeedCache)));
    }

    [Fact]
    public void Without_a_speed_table_repeated_templates_keep_their_own_values()
    {
        var scene = Track(templates: 1, AISpawnType.Randomized, table: null);

        Assert.All(Opponents(scene), o => Assert.Equal(Own, (o.engineTorque, o.topspeedCache)));
    }

    [Fact]
    public void A_row_without_a_usable_top_speed_is_passed_over_with_a_warning()
    {
        // The torque of 100 would do by itself; the top speed of zero rules out the row. It is the
        // sole row, so no other can hide the fallback.
        var scene = Track(templates: 1, AISpawnType.Randomized, [new Bicycle_AISpecs { bicycle = "Broken", EngineTorque = 100f, TopSpeed = 0f }]);

        Assert.All(Opponents(scene), o => Assert.Equal(Own.TopSpeed, o.topspeedCache));
        Assert.True(Log.Contains("A row of the speed table has no usable torque and top speed; the racer keeps its own.", LogLevel.Warning));
    }
}
