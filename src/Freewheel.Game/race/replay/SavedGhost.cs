namespace Freewheel.Game.Race.Replay;

/// <summary>A track's best time-trial lap as kept in the data folder: who rode it, how long it took, and its frames.</summary>
public sealed record SavedGhost(string Track, string Bicycle, float LapSeconds, RacerFrames Frames);
