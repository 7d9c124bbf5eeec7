using Freewheel.Platform.Rendering;

namespace Freewheel.Game.Bicycle.Start;

/// <summary>How the intro rider of one bicycle looks: the bicycle's name, the jersey and the helmet.</summary>
public readonly record struct IntroRider(string Bicycle, Color Jersey, Color Helmet);
