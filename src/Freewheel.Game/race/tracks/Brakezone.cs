using Freewheel.Platform.Core;

namespace Freewheel.Game.Race.Tracks;

/// <summary>A stretch before a sharp bend where computer riders slow to <see cref="targetSpeed"/> (in their controller's speed unit).</summary>
public sealed class Brakezone : Component
{
    public float targetSpeed;
}
