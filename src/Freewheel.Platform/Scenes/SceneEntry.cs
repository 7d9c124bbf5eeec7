namespace Freewheel.Platform.Scenes;

/// <summary>A registered scene: its name, build index and the content code that builds it.</summary>
internal sealed record SceneEntry(string Name, int BuildIndex, Func<IEnumerable<float>> Build);
