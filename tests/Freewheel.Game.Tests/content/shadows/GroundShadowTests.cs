using System.Numerics;
using Freewheel.Game.Content.Shadows;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Lighting;

namespace Freewheel.Game.Tests.Content.Shadows;

/// <summary>The soft patches that stand in for a bicycle's shadow where there is no shadow map.</summary>
public class GroundShadowTests
{
    [Fact]
    public void Without_a_shadow_map_the_patches_lie_on_the_ground_under_the_leaning_bicycle_and_stretch_away_from_the_sun()
    {
        var ride = new BicycleFixture();
        QualitySettings.SetLevel(Quality.Medium);
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Type = LightType.Directional;
        // Low in the west: shadows fall east, a long way.
        sun.Transform.Rotation = Rotations.FromEuler(30f, 90f, 0f);
        RenderSettings.Sun = sun;
        ride.Frames(5);
        ride.Bike.Transform.Rotation = Rotations.FromEuler(0f, 0f, 20f);
        ride.Frames();

        var shadow = ride.Manager.MyPlayer!.GetComponentInChildren<GroundShadow>()!;
        var under = shadow.footprint!;
        Assert.InRange(under.Position.Y, 0f, 0.06f);
        Assert.InRange(Vector3.Dot(under.Up, Vector3.UnitY), 0.999f, 1f);
        var cast = shadow.cast!;
        Assert.True(cast.GameObject.ActiveInHierarchy);
        Assert.True(Vector3.Dot(cast.Forward, Vector3.UnitX) > 0.99f, $"the cast patch points {cast.Forward}");
        // 1.6 m of rider under a sun 30 degrees up throws a shadow 2.8 m long, its middle half of that beyond the bicycle's.
        Assert.Equal(1.6f / MathF.Tan(30f * MathF.PI / 180f), cast.LocalScale.Z, 2);
        Assert.True(cast.Position.X - ride.Bike.Transform.Position.X > 1f);
    }
}
