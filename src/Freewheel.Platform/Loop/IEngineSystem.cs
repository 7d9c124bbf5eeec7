namespace Freewheel.Platform.Loop;

/// <summary>
/// An engine subsystem that joins the frame loop (input, physics, audio). Each method is called at
/// its place in the loop; systems run in the order they were added.
/// </summary>
public interface IEngineSystem
{
    /// <summary>Before anything else in a frame: devices are read here.</summary>
    void OnFrameStart()
    {
    }

    /// <summary>Once per physics step, after every behaviour's physics-step hook.</summary>
    void OnPhysicsStep(float deltaTime)
    {
    }

    /// <summary>After the after-update hooks, before the inverse-kinematics pass: animated figures take their pose here.</summary>
    void OnBeforeIKPass()
    {
    }

    /// <summary>After the inverse-kinematics pass: the frame's game logic is done.</summary>
    void OnLateFrame()
    {
    }

    /// <summary>After destroyed objects are gone and any scene switch happened; the frame is ready to draw.</summary>
    void OnFrameEnd()
    {
    }
}
