using Freewheel.Game.Content.RiderGround;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Animation;
using Freewheel.Platform.Scenes;

namespace Freewheel.Game.Tests.Racers.Riders;

public class RiderSteadyStateTests
{
    [Fact]
    public void Posing_twelve_riding_and_standing_riders_every_frame_makes_no_garbage()
    {
        var world = new GameTestWorld(frameSeconds: 1.0 / 60.0);
        SceneManager.LoadScene(RiderGround.Name);
        world.Frame(150);
        Assert.Equal(12, AnimationSystem.Of(world.Engine).Animators.Count);
        // Short windows: the ground's stunt racer crashes and comes back now and then (an event may allocate), while
        // garbage made by posing itself would show in every window.
        Assert.Equal(0, Allocations.Fewest(() => world.Frame(50), windows: 6));
    }
}
