namespace Freewheel.Game.Racers.Highway;

/// <summary>
/// What <see cref="bicycle_code1"/> asks of the pedal-crank script on the object "bicycle_pedals": whether a
/// stunt holds the rider's weight where it is (the weight is then not brought back to the middle).
/// </summary>
public interface IPedalStunts
{
    /// <summary>The object that carries the pedal-crank script.</summary>
    public const string ObjectName = "bicycle_pedals";

    bool stuntIsOn { get; }
}
