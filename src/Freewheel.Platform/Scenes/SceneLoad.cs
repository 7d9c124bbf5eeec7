namespace Freewheel.Platform.Scenes;

/// <summary>A scene load in the background: its progress and whether it is done.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(SceneEntry entry) => Entry = entry;

    internal SceneEntry Entry { get; }

    internal IEnumerator<float>? Steps;

    internal Scene? Target;

    /// <summary>0 to 1; reaches 0.9 when built and 1 when the scene is active.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>When false the built scene waits at 0.9 until this is set.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public string SceneName => Entry.Name;
}
