namespace FenceProbe;

/// <summary>Game code drawing through Raylib itself.</summary>
public static class RaylibInGame
{
    public static void Draw() => Raylib_cs.Raylib.DrawFPS(0, 0);
}
