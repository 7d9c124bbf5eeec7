/*
 * Checks how LightSelection fills a short array with the lights that matter most to a camera.
 * Lamps created in the test reach it through the engine's RenderWorld, and the result must come
 * back sorted by nearness, with unsuitable lights skipped.
 */
using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Cameras;
using Freewheel.Platform.Rendering.Lighting;
using Freewheel.Platform.Tests.Support;

namespace Freewheel.Platform.Tests.Rendering;

public class LightSelectionTests
{
    private readonly TestWorld _world = new();

    private static Light Lamp(string name, Vector3 at, LightType type = LightType.Point, float intensity = 1f, int mask = Layers.All)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var l = go.AddComponent<Light>();
        l.Type = type;
        l.Intensity = intensity;
        l.Range = 5f;
        l.CullingMask = mask;
        return l;
    }

    [Fact]
    public void The_lights_reaching_nearest_the_camera_are_chosen_up_to_the_limit()
    {
        // The camera stays at the origin looking along +z. The sun, the dark lamp and the one with
        // an empty mask stand at 3, 4 and 5 m, nearer than "near" at 8 m, so any of them wrongly
        // let through would take first place.
        var camera = new GameObject("camera").AddComponent<Camera>();
        Lamp("far", new Vector3(0f, 0f, 60f));
        Lamp("near", new Vector3(0f, 0f, 8f));
        Lamp("mid", new Vector3(0f, 0f, 30f));
        Lamp("sun", new Vector3(0f, 0f, 3f), LightType.Directional);
        Lamp("dark", new Vector3(0f, 0f, 4f), intensity: 0f);
        Lamp("lights nothing", new Vector3(0f, 0f, 5f), mask: 0);
        Lamp("behind", new Vector3(0f, 0f, -30f));
        Lamp("spot", new Vector3(1f, 0f, 20f), LightType.Spot);

        // Four lamps qualify for three places, so "far" at 60 m drops out.
        var chosen = new Light?[3];
        int n = LightSelection.Choose(RenderWorld.Of(_world.Engine).Lights, camera.RenderPosition, new Frustum(camera.ViewProjectionMatrix), chosen);
        Assert.Equal(3, n);
        Assert.Equal(["near", "spot", "mid"], chosen.Select(l => l!.GameObject.Name));
    }
}
