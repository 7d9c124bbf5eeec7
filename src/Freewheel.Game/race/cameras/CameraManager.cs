using Freewheel.Platform.Core;

namespace Freewheel.Game.Race;

/// <summary>The scene's three main cameras, one on at a time, with the one audio listener; the minimap while racing.</summary>
public class CameraManager : Behaviour
{
    public static CameraManager? instance;

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    // The cameras join with the renderer's camera component.
    public void ActivatePlayerCamera()
    {
    }

    public void ActivateStartingGridCamera()
    {
    }
}
