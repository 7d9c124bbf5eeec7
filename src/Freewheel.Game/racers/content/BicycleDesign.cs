using Freewheel.Game.Racers.Content.Models;
using Freewheel.Platform.Rendering;

namespace Freewheel.Game.Racers.Content;

/// <summary>A rider's clothes.</summary>
internal sealed record RiderKit(Color Jersey, Color JerseyAccent, Color Shorts, Color Helmet, Color Shoes, Color Skin);

/// <summary>
/// One computer racer's bicycle and rider: the look (frame, wheels, paint, kit) and the bicycle's row of the
/// speed table (rear-wheel torque and top speed in miles per hour).
/// </summary>
internal sealed record BicycleDesign(
    string Name,
    FrameStyle Frame,
    WheelStyle Wheels,
    Color FrameColor,
    Color AccentColor,
    RiderKit Kit,
    float EngineTorque,
    float TopSpeed);
