using Freewheel.Game.Race.Drivers;
using Freewheel.Game.Race.Progress;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;

namespace Freewheel.Game.Race.Control;

public partial class RaceManager
{
    /// <summary>Puts every part below <paramref name="racer"/> (not the racer's own object) on the named collision layer.</summary>
    public void ChangeLayer(GameObject? racer, string layerName)
    {
        if (!racer.Live()) return;
        int layer = Layers.NameToLayer(layerName);
        if (layer < 0)
        {
            Log.Error($"There is no collision layer named '{layerName}'; '{racer.Name}' keeps its layers.");
            return;
        }
        SetLayerBelow(racer.Transform, layer);
    }

    private static void SetLayerBelow(Transform parent, int layer)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            child.GameObject.Layer = layer;
            SetLayerBelow(child, layer);
        }
    }

    /// <summary>Stops a racer: its drivers are switched off and it counts as finished.</summary>
    public void DisableRacerInput(GameObject? racer)
    {
        if (!racer.Live()) return;
        if (racer.GetComponent<IHumanDriver>() is { } human) human.Enabled = false;
        if (racer.GetComponent<IAIDriver>() is { } ai) ai.Enabled = false;
        var stats = racer.GetComponent<Statistics>();
        if (stats.Live() && !stats.finishedRace) stats.finishedRace = true;
    }
}
