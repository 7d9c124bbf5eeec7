using System.Numerics;
using Freewheel.Platform.Rendering;

namespace Freewheel.Game.Highway.Traffic;

/// <summary>
/// The traffic of the highway: saloons and hatchbacks in everyday colours, white vans, lorries and a bus, about
/// seventeen vehicles in all; downtown has taxis and two buses. Top speeds are m/s (each trip drives at up to
/// half as fast again).
/// </summary>
internal static class TrafficKinds
{
    private static readonly Vector3 SaloonSize = new(1.82f, 1.45f, 4.6f);
    private static readonly Vector3 HatchSize = new(1.76f, 1.5f, 3.9f);
    private static readonly Vector3 VanSize = new(2.0f, 2.35f, 5.3f);
    private static readonly Vector3 LorrySize = new(2.5f, 3.7f, 10.5f);
    private static readonly Vector3 BusSize = new(2.55f, 3.2f, 11.5f);

    public static IReadOnlyList<TrafficKind> For(bool downtown) =>
    [
        new("Saloon red", TrafficShape.Saloon, new Color(0.7f, 0.08f, 0.07f), SaloonSize, 12f, 1450f, 2),
        new("Saloon silver", TrafficShape.Saloon, new Color(0.66f, 0.68f, 0.7f), SaloonSize, 12.5f, 1450f, 2),
        downtown
            ? new("Taxi", TrafficShape.Saloon, new Color(0.95f, 0.72f, 0.08f), SaloonSize, 12f, 1450f, 3)
            : new("Saloon blue", TrafficShape.Saloon, new Color(0.1f, 0.22f, 0.55f), SaloonSize, 12f, 1450f, 2),
        new("Hatchback white", TrafficShape.Hatchback, new Color(0.9f, 0.9f, 0.88f), HatchSize, 11.5f, 1200f, 2),
        new("Hatchback green", TrafficShape.Hatchback, new Color(0.18f, 0.45f, 0.28f), HatchSize, 11f, 1200f, 2),
        new("Van", TrafficShape.Van, new Color(0.92f, 0.92f, 0.9f), VanSize, 10.5f, 2400f, 2),
        new("Lorry", TrafficShape.Lorry, new Color(0.12f, 0.3f, 0.6f), LorrySize, 9f, 9000f, 2),
        new("Bus", TrafficShape.Bus, downtown ? new Color(0.15f, 0.5f, 0.35f) : new Color(0.8f, 0.3f, 0.1f), BusSize, 9f, 11000f, downtown ? 2 : 1),
    ];
}
