namespace FenceProbe;

/// <summary>Game code drawing from an unseeded generator.</summary>
public static class UnseededRandomInGame
{
    public static int Roll() => new System.Random().Next(6);
}
