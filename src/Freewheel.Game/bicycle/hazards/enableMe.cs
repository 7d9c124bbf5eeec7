using Freewheel.Platform.Core;
using Freewheel.Platform.Services;

namespace Freewheel.Game.Bicycle.Hazards;

/// <summary>When it appears, brings out every object of <see cref="_obj"/> with it, and keeps the screen awake.</summary>
public class enableMe : Behaviour
{
    public GameObject?[] _obj = [];

    protected override void OnEnabled()
    {
        foreach (var go in _obj)
        {
            if (go.Live()) go.SetActive(true);
        }
        Application.KeepScreenOn = true;
    }
}
