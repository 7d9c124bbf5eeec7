/*
 * Checks the arrow that points the player to the next node: hidden before the start, shown and
 * turning during the race, hidden again once it is completed. The scene supplies an object with
 * the arrow's name, and the component under test sits on the player.
 */
using System.Numerics;
using Freewheel.Game.Race.Progress;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Game.Tests.Race.Progress;

public class WaypointArrowTests
{
    [Fact]
    public void The_arrow_shows_only_during_the_players_race_and_turns_level_towards_the_next_node()
    {
        var scene = new RaceTestScene { Extras = () => new GameObject(WaypointArrow.ArrowName) }.Load();
        var arrow = GameObject.Find(WaypointArrow.ArrowName)!;
        // The tilts of 30 and 10 are there to be levelled out; the yaw of 250 gives the arrow a
        // long way to turn.
        arrow.Transform.Rotation = Rotations.FromEuler(30f, 250f, 10f);
        scene.Player.GameObject.AddComponent<WaypointArrow>();
        scene.World.Frame();
        Assert.False(arrow.ActiveSelf);

        scene.RunToStart();
        scene.World.RunGameSeconds(3);
        Assert.True(arrow.ActiveSelf);
        var node = scene.Player.path[scene.Player.currentNodeNumber].Transform.Position;
        var towards = Vector3.Normalize(node - arrow.Transform.Position);
        float wanted = Rotations.Yaw(Rotations.LookRotation(towards));
        var euler = arrow.Transform.EulerAngles;
        Assert.Equal((0f, 0f), (euler.X, euler.Z));
        // It started facing west-south-west, well away from the node, and has come round to within a few degrees of it.
        Assert.True(MathF.Abs(GameMath.DeltaAngle(250f, wanted)) > 90f, $"node bearing {wanted}");
        // DeltaAngle takes the shorter way round, so 355 against 5 counts as 10 degrees and not
        // 350.
        Assert.InRange(MathF.Abs(GameMath.DeltaAngle(euler.Y, wanted)), 0f, 10f);

        scene.Race.raceCompleted = true;
        scene.World.Frame();
        Assert.False(arrow.ActiveSelf);
    }
}
