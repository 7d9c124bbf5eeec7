namespace FenceProbe;

/// <summary>Game code making a physics world of its own.</summary>
public static class JitterInGame
{
    public static object World() => new Jitter2.World();
}
