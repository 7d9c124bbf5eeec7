using Freewheel.Platform.Core;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Sequences;

namespace Freewheel.Game.Race;

public partial class RaceManager
{
    // Freezing and releasing the player's body, and stopping a respawned racer, join with the physics.
    public void kinematic_myplayer()
    {
    }

    private static void ReleasePlayerBicycle()
    {
    }

    /// <summary>
    /// Puts a racer back on the path: upright on <paramref name="node"/>, 0.1 m above it, passing through
    /// everything for <paramref name="ignoreCollisionTime"/> seconds. Only once the race has started.
    /// </summary>
    public void RespawnRacer(GameObject? racer, GameObject? node, float ignoreCollisionTime)
    {
        if (!raceStarted || !racer.Live() || !node.Live()) return;
        StartSequence(Respawn(racer, node, ignoreCollisionTime));
    }

    private IEnumerator<Wait> Respawn(GameObject racer, GameObject node, float ignoreCollisionTime)
    {
        var t = racer.Transform;
        t.Rotation = Rotations.FromEuler(0f, t.EulerAngles.Y, 0f);
        t.SetPositionAndRotation(node.Transform.Position + new System.Numerics.Vector3(0f, 0.1f, 0f), node.Transform.Rotation);
        ChangeLayer(racer, "IgnoreCollision");
        yield return Wait.Seconds(ignoreCollisionTime);
        ChangeLayer(racer, "Default");
    }
}
