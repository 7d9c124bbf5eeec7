using System.Numerics;
using Freewheel.Game.Bicycle.Content;
using Freewheel.Game.Bicycle.Start;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Cameras;

namespace Freewheel.Game.Tests.Bicycle.Start;

/// <summary>The intro's three shots of the player's bicycle, stepped through by the countdown.</summary>
public class IntroShotTests
{
    [Fact]
    public void The_countdown_opens_above_the_grid_with_every_racer_in_view_then_cuts_to_the_side_and_the_front_over_the_chase_camera()
    {
        var scene = new RaceTestScene { Opponents = 3, Authoring = race => race.playerCar = PlayerBicycles.Load(PlayerBicycles.Default) };
        scene.Load();
        var ui = scene.UI;
        var grid = ui.Camera3!.GetComponent<Camera>()!;
        Assert.True(ui.Camera3.ActiveSelf);
        Assert.True(grid.GetComponent<IntroShot>()!.frameGrid);
        var chase = new GameObject("Chase").AddComponent<Camera>();
        scene.World.Frame(3);

        // Drawn over the chase camera, which is then not drawn at all.
        var drawn = new List<Camera>();
        RenderWorld.Of(scene.World.Engine).GetCamerasInDrawOrder(drawn);
        Assert.Contains(grid, drawn);
        Assert.DoesNotContain(chase, drawn);

        // Every racer on the grid, feet and head, is in the picture, clear of its edges.
        foreach (var racer in scene.Racers)
        {
            foreach (var point in new[] { racer.Transform.Position, racer.Transform.Position + new Vector3(0f, 1.7f, 0f) })
            {
                var p = grid.WorldToViewportPoint(point);
                Assert.True(p.Z > 0f && p.X is > 0.04f and < 0.96f && p.Y is > 0.08f and < 0.7f, $"{racer.Name} is at {p} on the screen");
            }
        }

        // The shot moves slowly.
        var from = grid.Transform.Position;
        scene.World.Host.RunSeconds(1.5);
        float moved = Vector3.Distance(from, grid.Transform.Position);
        Assert.InRange(moved, 0.3f, 12f);

        // The countdown's "2" and "1" cut to the low side shot and the front one.
        scene.World.Host.RunUntil(() => ui.Camera2!.ActiveSelf, 30);
        Assert.False(ui.Camera3.ActiveSelf);
        var side = ui.Camera2!.Transform.Position - scene.Player.Transform.Position;
        Assert.True(side.Y < 1f, "the side shot is low");
        scene.World.Host.RunUntil(() => ui.Camera1!.ActiveSelf, 30);
        var front = scene.Player.Transform.InverseTransformPoint(ui.Camera1!.Transform.Position);
        Assert.True(front.Z > 3f, "the last shot is in front of the rider");
        Assert.True(Vector3.Dot(ui.Camera1.Transform.Forward, scene.Player.Transform.Forward) < -0.8f, "it looks back at the rider");
    }
}
