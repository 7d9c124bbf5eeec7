namespace Freewheel.Platform.Core;

/// <summary>Which axes a rotation or move is expressed in.</summary>
public enum Space
{
    World,
    Self,
}
