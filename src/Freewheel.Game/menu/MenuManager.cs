using Freewheel.Platform.Core;

namespace Freewheel.Game.Menu;

/// <summary>The menu scene's manager. Race control reads the index of the track the menu launched.</summary>
public partial class MenuManager : Behaviour
{
    private static readonly Ambient<int> _trackIndex = new();

    /// <summary>The launched track's index in the menu's track list (0 Skymario, 1 Olympia, 2 GreenField, 3 SilverStone).</summary>
    public static int TrackIndex
    {
        get => _trackIndex.Value;
        set => _trackIndex.Value = value;
    }
}
