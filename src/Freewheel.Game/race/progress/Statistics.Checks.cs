using Freewheel.Game.Race.Control;
using Freewheel.Platform.Loop;

namespace Freewheel.Game.Race.Progress;

public partial class Statistics
{
    public const float WrongwayMinSpeed = 5f;
    public const float SecondsToRespawn = 5f;

    /// <summary>
    /// Wrong way: heading between 120 and 230 degrees off the route's (the two yaws subtracted as they are, so a
    /// difference of 350 across north is riding the right way) at 5 m/s or more, for a second.
    /// </summary>
    private void CheckForWrongway()
    {
        goingWrongway = wrongwayTimer >= 1f;
        if (target.Live() && RidesTheWrongWay(target.Transform.EulerAngles.Y, Transform.EulerAngles.Y, BodySpeed()))
        {
            wrongwayTimer += Time.DeltaTime;
        }
        else
        {
            wrongwayTimer = 0f;
        }
    }

    internal static bool RidesTheWrongWay(float routeYaw, float racerYaw, float speed)
    {
        float difference = MathF.Abs(routeYaw - racerYaw);
        return difference >= 120f && difference <= 230f && speed >= WrongwayMinSpeed;
    }

    /// <summary>Five seconds on its side (or the wrong way, when the race forces it) puts the racer back on the path.</summary>
    private void CheckForRespawn(RaceManager race)
    {
        if (finishedRace && knockedOut) return;
        float roll = Transform.LocalEulerAngles.Z;
        bool stuck = (roll > 80f && roll < 280f) || (race.forceWrongwayRespawn && goingWrongway);
        if (!stuck)
        {
            reviveTimer = 0f;
            return;
        }
        reviveTimer += Time.DeltaTime;
        if (reviveTimer < SecondsToRespawn) return;
        race.RespawnRacer(GameObject, lastPassedNode, 3f);
        reviveTimer = 0f;
    }
}
