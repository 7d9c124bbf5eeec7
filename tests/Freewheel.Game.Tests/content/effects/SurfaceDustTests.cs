/*
 * Rolls a bicycle over a floor of a given surface and checks whether its dust plays, which takes
 * loose ground, enough speed and a watched screen together. Each row that expects no dust fails
 * just one of these.
 */
using System.Numerics;
using Freewheel.Game.Content.Effects;
using Freewheel.Game.Race.Tracks;
using Freewheel.Game.Race.Tracks.Format;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Core;
using Freewheel.Platform.UI;

namespace Freewheel.Game.Tests.Content.Effects;

public class SurfaceDustTests
{
    [Theory]
    [InlineData(SurfaceKind.Gravel, 8f, true, true)]
    [InlineData(SurfaceKind.Grass, 8f, true, true)]
    [InlineData(SurfaceKind.Asphalt, 8f, true, false)]
    [InlineData(SurfaceKind.Concrete, 8f, true, false)]
    [InlineData(SurfaceKind.Sand, 1f, true, false)]
    // A race nobody watches (the simulator's) raises none.
    [InlineData(SurfaceKind.Gravel, 8f, false, false)]
    public void Loose_ground_raises_dust_behind_a_bicycle_going_fast_enough_where_somebody_watches(SurfaceKind ground, float speed, bool seen, bool raised)
    {
        var ride = new BicycleFixture(start: new Vector3(0f, 0f, -150f));
        UiSystem.Of(ride.World.Engine).IsSeen = seen;
        // The surface kind is attached before the frames below run, so the bicycle is already on
        // that ground when it starts to roll.
        GameObject.Find("Floor")!.AddComponent<GroundKind>().kind = ground;
        var dust = ride.Bike.GetComponent<SurfaceDust>()!;
        ride.Frames(3);
        ride.Roll(speed);
        ride.Frames(2);
        Assert.Equal(raised, dust.dust!.IsPlaying);
    }
}
