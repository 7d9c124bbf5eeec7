/*
 * Decides whether speed alone, without a skid, makes a wheel emit.
 */
namespace Freewheel.Game.Racers.Surfaces;

public enum SurfaceType
{
    OnRoad = 0,
    OffRoad = 1,
}
