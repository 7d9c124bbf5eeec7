using Freewheel.Game.Racers.Riders;

namespace Freewheel.Game.Bicycle.Start;

/// <summary>The intro rider of one bicycle: the bicycle's name, and the rider who rides it, at the size it rides at.</summary>
public readonly record struct IntroRider(string Bicycle, RiderLook Look, RiderSize Size);
