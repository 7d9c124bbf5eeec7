namespace Freewheel.Game.Racers.Riders;

/// <summary>A rider that plays a stunt's animation when the pedal-crank script asks ("bannyhope", "manual", "backflip360", "rightflip180").</summary>
public interface IStuntRider
{
    void PlayA(string stunt);
}
