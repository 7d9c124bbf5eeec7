namespace Freewheel.Game.Race.Tracks.Format;

/// <summary>What a surface is made of: its look and its grip.</summary>
public enum SurfaceKind
{
    Asphalt,
    Concrete,
    Grass,
    Gravel,
    Sand,
}

public enum Side
{
    Left,
    Right,
    Both,
}

public enum BarrierKind
{
    /// <summary>Steel guard rail on posts.</summary>
    Armco,

    /// <summary>Concrete wall.</summary>
    Wall,

    /// <summary>Stacked tyres, for the outside of slow bends.</summary>
    Tyres,
}

public enum TreeKind
{
    Pine,
    Broadleaf,
    Poplar,
}

public enum BuildingKind
{
    House,
    Barn,
    Chalet,
    Block,
    Pits,
}
