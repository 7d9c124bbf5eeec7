namespace Freewheel.Game.Race;

public partial class Statistics
{
    // The speed of the racer's rigid body joins with the physics.
    private static float BodySpeed() => 0f;
}
