namespace Freewheel.Desktop.App;

/// <summary>Files shipped beside the program (copied from src/Freewheel.Desktop/Assets at build).</summary>
internal static class AssetPaths
{
    public static string Root => Path.Combine(AppContext.BaseDirectory, "Assets");

    /// <summary>Noto Sans, the game's typeface (SIL Open Font License, see Assets/Fonts/OFL.txt).</summary>
    public static string FontRegular => Path.Combine(Root, "Fonts", "NotoSans-Regular.ttf");

    public static string FontBold => Path.Combine(Root, "Fonts", "NotoSans-Bold.ttf");
}
