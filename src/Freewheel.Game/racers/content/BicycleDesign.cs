using Freewheel.Game.Racers.Content.Models;
using Freewheel.Game.Racers.Riders;
using Freewheel.Platform.Rendering;

namespace Freewheel.Game.Racers.Content;

/// <summary>
/// One computer racer's bicycle and rider: the look (frame, wheels, paint, the rider's build and kit) and the bicycle's row of the
/// speed table (rear-wheel torque and top speed in miles per hour).
/// </summary>
internal sealed record BicycleDesign(
    string Name,
    FrameStyle Frame,
    WheelStyle Wheels,
    Color FrameColor,
    Color AccentColor,
    RiderLook Rider,
    float EngineTorque,
    float TopSpeed);
