/*
 * Sets up two views of the sandbox in one Build call. The main camera is driven by its
 * OrbitCamera, while the minimap camera is given a pose looking straight down. Culling masks
 * divide the scene between them: the main one takes SandboxLook's mask, which drops just the
 * Minimap layer, and the minimap lists the layers it draws.
 */
using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Cameras;

namespace Freewheel.Game.Content.Sandbox;

/// <summary>The main camera circling the infield, and a top-down minimap in the corner that also shows the map-only markers.</summary>
internal static class SandboxCameras
{
    public static void Build()
    {
        var main = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = main.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.NearClipPlane = 0.2f;
        camera.FarClipPlane = 900f;
        camera.CullingMask = SandboxLook.MainCameraMask;
        var orbit = main.AddComponent<OrbitCamera>();
        orbit.Target = new Vector3(0f, 1.2f, -2f);
        orbit.Radius = 30f;
        orbit.Height = 9f;
        orbit.DegreesPerSecond = 6f;
        orbit.StartAngle = 200f;

        var map = new GameObject("Minimap Camera");
        map.Transform.SetPositionAndRotation(new Vector3(0f, 60f, 0f), Rotations.FromEuler(90f, 0f, 0f));
        var minimap = map.AddComponent<Camera>();
        minimap.Orthographic = true;
        minimap.OrthographicSize = 36f;
        minimap.Depth = 1f;
        // The rectangle ends at 0.77 + 0.21 = 0.98 and 0.66 + 0.31 = 0.97, which leaves a thin
        // margin at the screen's corner.
        minimap.Rect = new ViewportRect(0.77f, 0.66f, 0.21f, 0.31f);
        minimap.ClearFlags = CameraClearFlags.SolidColor;
        minimap.BackgroundColor = new Color(0.2f, 0.3f, 0.18f);
        minimap.NearClipPlane = 1f;
        minimap.FarClipPlane = 120f;
        // The map shows the track and its markers, not the scenery.
        minimap.CullingMask = (1 << Layers.Track) | (1 << Layers.Minimap) | (1 << Layers.Racer);
    }
}
