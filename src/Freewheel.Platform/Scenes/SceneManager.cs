/*
 * Forwards each static call to the scene director of the engine that is current at that moment,
 * holding no state of its own. LoadScene and LoadSceneAsync only queue a load; the switch happens
 * when the director processes its loads.
 */
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;

namespace Freewheel.Platform.Scenes;

/// <summary>Scene loading for game code.</summary>
public static class SceneManager
{
    private static SceneDirector Director => Engine.Current.Scenes;

    public static Scene ActiveScene => Director.Active;

    public static void LoadScene(string name) => Director.Load(name);

    public static void LoadScene(int buildIndex) => Director.Load(buildIndex);

    public static SceneLoad? LoadSceneAsync(string name) => Director.LoadAsync(name);

    public static SceneLoad? LoadSceneAsync(int buildIndex) => Director.LoadAsync(buildIndex);

    public static void DontDestroyOnLoad(GameObject go) => Director.KeepAcrossLoads(go);
}
