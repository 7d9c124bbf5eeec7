/*
 * Checks how FlareSources picks the lens flares a camera shows. The tests place objects carrying
 * both a Light and a LensFlare, then pass the RenderWorld's flares, a camera and an environment to
 * Choose, which fills an array and returns the count. Sources must come strongest first, with
 * hidden, dark, averted and fogged ones left out.
 */
using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Cameras;
using Freewheel.Platform.Rendering.Lighting;
using Freewheel.Platform.Rendering.PostEffects;
using Freewheel.Platform.Tests.Support;

namespace Freewheel.Platform.Tests.Rendering.PostEffects;

public class FlareSourcesTests
{
    private readonly TestWorld _world = new();

    /// <summary>
    /// The default yaw of 180 degrees turns the object to face -z, towards a camera at the origin
    /// that looks along +z. This matters only for directed flares; a yaw of 0 turns them away.
    /// </summary>
    private static LensFlare Flare(string name, Vector3 at, float intensity = 1f, bool directed = false, float yaw = 180f)
    {
        var go = new GameObject(name);
        go.Transform.SetPositionAndRotation(at, Rotations.FromEuler(0f, yaw, 0f));
        go.AddComponent<Light>().Intensity = intensity;
        var flare = go.AddComponent<LensFlare>();
        flare.Directed = directed;
        flare.Range = 50f;
        return flare;
    }

    [Fact]
    public void The_camera_takes_the_strongest_sources_in_its_view_and_none_behind_it_dark_or_turned_away()
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        Flare("near", new Vector3(0f, 0f, 10f));
        Flare("far", new Vector3(0f, 0f, 80f));
        Flare("mid", new Vector3(2f, 1f, 30f));
        Flare("behind", new Vector3(0f, 0f, -10f));
        Flare("dark", new Vector3(0f, 0f, 12f), intensity: 0f);
        Flare("away", new Vector3(0f, 0f, 15f), directed: true, yaw: 0f);
        Flare("towards", new Vector3(0f, 0f, 20f), directed: true);
        Flare("aside", new Vector3(200f, 0f, 20f));
        // Fog is off, so it can't weaken or remove a flare here.
        var env = new RenderEnvironment { FogEnabled = false };

        var chosen = new FlareSource[3];
        int n = FlareSources.Choose(RenderWorld.Of(_world.Engine).LensFlares, camera, env, chosen);

        Assert.Equal(3, n);
        // Distances identify the flares: "near", "towards" and "mid". The dark one at 12 m and the
        // averted one at 15 m would show up as those numbers, and "far" is beaten to the three
        // places.
        Assert.Equal([10f, 20f, 30f], chosen.Select(s => MathF.Round(s.ViewDistance)));
        Assert.True(chosen[0].Strength > chosen[1].Strength && chosen[1].Strength > chosen[2].Strength);
        Assert.Equal(new Vector2(0.5f, 0.5f), chosen[0].Viewport);
    }

    [Fact]
    public void The_fog_swallows_a_far_flare_and_the_sun_is_a_source_at_infinity_against_its_light()
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        // A negative pitch looks up. The sun shines 20 degrees downwards and back along -z, so it
        // is seen 20 degrees up ahead, in the middle of this view.
        camera.Transform.Rotation = Rotations.FromEuler(-20f, 0f, 0f);
        Flare("in the fog", new Vector3(0f, 0f, 300f));
        var sun = new GameObject("sun");
        // Shining down and back towards the camera from high ahead.
        sun.Transform.Rotation = Rotations.FromEuler(20f, 180f, 0f);
        sun.AddComponent<Light>().Type = LightType.Directional;
        sun.AddComponent<LensFlare>();
        // The flare at 300 m lies beyond the end of the fog at 250 m. The sun counts as infinitely
        // far and must still be kept.
        var env = new RenderEnvironment { FogEnabled = true, FogStart = 50f, FogEnd = 250f };

        // Four places for two candidates, so a missing flare was rejected and not crowded out.
        var chosen = new FlareSource[4];
        int n = FlareSources.Choose(RenderWorld.Of(_world.Engine).LensFlares, camera, env, chosen);

        Assert.Equal(1, n);
        Assert.True(chosen[0].Infinite);
        Assert.Equal(0.5f, chosen[0].Viewport.X, 3);
        Assert.Equal(0.5f, chosen[0].Viewport.Y, 3);
    }
}
