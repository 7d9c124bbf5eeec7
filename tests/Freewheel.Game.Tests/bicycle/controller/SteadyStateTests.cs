/*
 * Rides a bicycle on simulated keys and requires that a steering loop, measured only after three
 * seconds of pedalling, allocates no bytes.
 */
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Input;

namespace Freewheel.Game.Tests.Bicycle.Controller;

public class SteadyStateTests
{
    [Fact]
    public void Riding_and_steering_on_the_keys_makes_no_garbage()
    {
        var ride = new BicycleFixture();
        ride.Keys.Press(KeyCode.W);
        ride.Seconds(3);
        // W stays down throughout; the passes steer D, A, D, A, each held 25 frames and released
        // for 25.
        long bytes = Allocations.Fewest(() =>
        {
            for (int i = 0; i < 4; i++)
            {
                ride.Keys.Press(i % 2 == 0 ? KeyCode.D : KeyCode.A);
                ride.Frames(25);
                ride.Keys.Release(i % 2 == 0 ? KeyCode.D : KeyCode.A);
                ride.Frames(25);
            }
        });
        Assert.Equal(0, bytes);
    }
}
