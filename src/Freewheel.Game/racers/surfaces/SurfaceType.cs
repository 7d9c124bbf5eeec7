/*
 * OffRoad ground makes a fast wheel emit even without skidding.
 */
namespace Freewheel.Game.Racers;

public enum SurfaceType
{
    OnRoad = 0,
    OffRoad = 1,
}
