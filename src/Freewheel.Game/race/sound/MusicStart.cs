namespace Freewheel.Game.Race.Sound;

/// <summary>When the background music starts: with the scene, as the countdown begins, or at the start signal.</summary>
public enum MusicStart
{
    Immediate = 0,
    BeforeCountdown = 1,
    AfterCountdown = 2,
}
