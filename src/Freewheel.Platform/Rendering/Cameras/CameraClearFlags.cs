namespace Freewheel.Platform.Rendering.Cameras;

/// <summary>What a camera paints its viewport with before drawing the scene.</summary>
public enum CameraClearFlags
{
    /// <summary>The scene's sky gradient.</summary>
    Skybox,

    /// <summary>The camera's background colour (a minimap on a plain ground).</summary>
    SolidColor,

    /// <summary>Keeps the picture of cameras drawn before, clears only depth (overlays).</summary>
    DepthOnly,

    /// <summary>Clears nothing.</summary>
    Nothing,
}
