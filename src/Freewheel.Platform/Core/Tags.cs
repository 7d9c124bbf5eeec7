namespace Freewheel.Platform.Core;

/// <summary>Tags the game compares against; any text is a valid tag.</summary>
public static class Tags
{
    public const string Untagged = "Untagged";
    public const string Player = "Player";
    public const string MainCamera = "MainCamera";
}
