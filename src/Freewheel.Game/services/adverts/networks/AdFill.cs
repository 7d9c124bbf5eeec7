namespace Freewheel.Game.Services.Adverts.Networks;

/// <summary>Whether a stand-in network fills its loads or fails them.</summary>
public enum AdFill
{
    Fill,
    Fail,
}
