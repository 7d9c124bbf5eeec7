using System.Numerics;
using Freewheel.Game.Bicycle.Manager;
using Freewheel.Game.Hud;
using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Sequences;

namespace Freewheel.Game.Race.Control;

public partial class RaceManager
{
    /// <summary>Freezes the player's bicycle (moved only by code) until the start signal.</summary>
    public void kinematic_myplayer()
    {
        var bicycle = GameManager.instance.Live() && GameManager.instance.MyPlayer.Live() ? GameManager.instance.MyPlayer : player;
        var body = BodyOf(bicycle);
        if (body is not null) body.IsKinematic = true;
    }

    /// <summary>The start signal gives the player's bicycle back to the physics.</summary>
    private void ReleasePlayerBicycle()
    {
        var racer = RaceUI.instance.Live() && RaceUI.instance.player.Live() ? RaceUI.instance.player.GameObject : player;
        var body = BodyOf(racer);
        if (body is null) return;
        body.IsKinematic = false;
        Log.Info("iskinematic ...after go.....");
    }

    private static Rigidbody? BodyOf(GameObject? racer)
    {
        if (!racer.Live()) return null;
        var body = racer.GetComponent<Rigidbody>();
        if (body is null) Log.Warning($"The racer '{racer.Name}' has no rigid body.");
        return body;
    }

    /// <summary>
    /// Puts a racer back on the path: upright and at rest on <paramref name="node"/>, 0.1 m above it, passing
    /// through other racers for <paramref name="ignoreCollisionTime"/> seconds. Only once the race has started.
    /// </summary>
    public void RespawnRacer(GameObject? racer, GameObject? node, float ignoreCollisionTime)
    {
        if (!raceStarted || !racer.Live()) return;
        if (!node.Live())
        {
            Log.Warning($"The racer '{racer.Name}' has no path node to be put back on.");
            return;
        }
        StartSequence(Respawn(racer, node, ignoreCollisionTime));
    }

    private IEnumerator<Wait> Respawn(GameObject racer, GameObject node, float ignoreCollisionTime)
    {
        var t = racer.Transform;
        t.Rotation = Rotations.FromEuler(0f, t.EulerAngles.Y, 0f);
        var body = racer.GetComponent<Rigidbody>();
        if (body is not null)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        t.SetPositionAndRotation(node.Transform.Position + new Vector3(0f, 0.1f, 0f), node.Transform.Rotation);
        ChangeLayer(racer, "IgnoreCollision");
        yield return Wait.Seconds(ignoreCollisionTime);
        ChangeLayer(racer, "Default");
    }
}
