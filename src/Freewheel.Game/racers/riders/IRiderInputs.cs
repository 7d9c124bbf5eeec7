namespace Freewheel.Game.Racers.Riders;

/// <summary>
/// The hands and weight on a bicycle as its rider script reads them: steering and pedalling (−1..1), the rider's
/// weight shifted sideways and forward or back, and a request to get going again after a crash.
/// </summary>
public interface IRiderInputs
{
    float Horizontal { get; }

    float Vertical { get; }

    float HorizontalMassShift { get; }

    float VerticalMassShift { get; }

    bool restartBike { get; }
}
