using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Cameras;
using Freewheel.Platform.Scenes;

namespace Freewheel.Desktop.App;

/// <summary>
/// The view of one named camera of the running scene (<c>--camera</c>), kept on after the game's own logic each
/// frame: a screenshot aid for views the game shows only later, such as a track's player or cinematic camera
/// before any racer has arrived. A camera filling the window switches the scene's other full-window cameras
/// off; an inset one, such as the minimap, is shown over whatever view the scene has on.
/// </summary>
internal sealed class ChosenCamera : Behaviour
{
    private readonly List<Camera> _others = [];
    private string _name = "";
    private Camera? _camera;
    private Scene? _searched;

    /// <summary>Keeps the camera named <paramref name="name"/> on in every scene that has one.</summary>
    public static void Keep(string name)
    {
        var holder = new GameObject("Chosen camera");
        SceneManager.DontDestroyOnLoad(holder);
        holder.AddComponent<ChosenCamera>()._name = name;
    }

    protected override void OnLateUpdate()
    {
        // The untitled scene before the first load has nothing to show.
        if (!_camera && _searched != SceneManager.ActiveScene && SceneManager.ActiveScene.BuildIndex >= 0) Find();
        if (_camera is null || !_camera) return;
        if (!_camera.Enabled) _camera.Enabled = true;
        if (_camera.Rect != ViewportRect.Full) return;
        foreach (var other in _others)
        {
            if (other && other.Enabled && other.Rect == ViewportRect.Full) other.Enabled = false;
        }
    }

    private void Find()
    {
        _searched = SceneManager.ActiveScene;
        _camera = null;
        _others.Clear();
        foreach (var camera in FindObjectsOfType<Camera>(includeInactive: true))
        {
            if (_camera is null && camera.GameObject.Name == _name) _camera = camera;
            else _others.Add(camera);
        }
        if (_camera is null)
        {
            var names = string.Join(", ", _others.Select(c => c.GameObject.Name));
            Log.Warning($"--camera: the scene '{_searched.Name}' has no camera called '{_name}' (it has {names}); its own view stays.");
        }
    }
}
