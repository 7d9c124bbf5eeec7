namespace Freewheel.Game.Bicycle.Controller;

/// <summary>Whether the bicycle records its ride, plays one back (its input is then off), or neither.</summary>
public enum RecordingState
{
    DoNothing = 0,
    Record = 1,
    Playback = 2,
}
