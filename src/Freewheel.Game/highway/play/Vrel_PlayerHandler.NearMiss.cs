using System.Numerics;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Physics;
using Freewheel.Platform.Physics.Queries;

namespace Freewheel.Game.Highway.Play;

public partial class Vrel_PlayerHandler
{
    /// <summary>How far to each side a passing vehicle counts as a near miss, metres.</summary>
    public const float NearMissReach = 2f;

    /// <summary>How far ahead a flash of the high beams tells a vehicle to move over, metres.</summary>
    public const float HighBeamReach = 40f;

    /// <summary>The side rays run at the height of the traffic's bodies, above the vehicle's origin on the road.</summary>
    public const float RayHeight = 0.8f;

    protected override void OnFixedStep()
    {
        if (!gameOver && gameStarted) CheckNearMiss();
    }

    private void CheckNearMiss()
    {
        var t = Transform;
        var origin = t.Position + (t.Up * RayHeight);
        int mask = _settings.trafficCarsLayer;
        if (Side(origin, -t.Right, mask, ref currentTrafficCarNameLeft)) NearMiss(Vrel_DynamicScoreDisplayer.Side.Left);
        if (Side(origin, t.Right, mask, ref currentTrafficCarNameRight))
        {
            Levethembehind?.Play();
            Log.Info("levethembehind..........................");
            NearMiss(Vrel_DynamicScoreDisplayer.Side.Right);
        }
        HighBeams(mask);
    }

    /// <summary>Whether a vehicle that was beside the rider on this side has just gone by, fast enough to count.</summary>
    private bool Side(Vector3 origin, Vector3 direction, int mask, ref string? passing)
    {
        if (Physics.Raycast(origin, direction, out var hit, NearMissReach, mask, QueryTriggerInteraction.Ignore) && !hit.Collider.IsTrigger)
        {
            passing = hit.Collider.GameObject.Name;
            return false;
        }
        bool missed = passing is not null && speed > minimumSpeedForGainScore;
        passing = null;
        return missed;
    }

    private void NearMiss(Vrel_DynamicScoreDisplayer.Side side)
    {
        nearMisses++;
        comboTime = 0f;
        combo++;
        maxCombo = Math.Max(maxCombo, combo);
        float points = Math.Clamp(combo / 1.5f, 1f, 20f) * 100f;
        score += points;
        _onNearMiss.Value?.Invoke(this, (int)points, side);
    }

    /// <summary>
    /// With the high beams on, the vehicle ahead is told to change lanes. The ray runs from the centre of mass's
    /// place along the bicycle at the traffic's height: the centre of mass itself hangs below the road.
    /// </summary>
    private void HighBeams(int mask)
    {
        if (carController is not { lights.HighBeamsShining: true } || rigid is null) return;
        var t = Transform;
        var marker = t.TransformPoint(rigid.CenterOfMass with { Y = RayHeight });
        if (Physics.Raycast(marker, t.Forward, out var hit, HighBeamReach, mask, QueryTriggerInteraction.Ignore) && !hit.Collider.IsTrigger)
        {
            hit.Collider.GameObject.SendMessageUpwards("ChangeLines");
        }
    }
}
