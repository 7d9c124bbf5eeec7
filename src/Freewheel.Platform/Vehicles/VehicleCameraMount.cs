using Freewheel.Platform.Core;

namespace Freewheel.Platform.Vehicles;

/// <summary>Where a camera that films a vehicle sits: on the vehicle, at the rider's eyes or behind it.</summary>
public enum CameraMountKind
{
    /// <summary>The first-person view from the rider's eyes.</summary>
    Hood,

    /// <summary>Behind and above the vehicle, for a chase view.</summary>
    Chase,
}

/// <summary>A camera mount point on a vehicle: its object's position and rotation are the view's.</summary>
public sealed class VehicleCameraMount : Component
{
    public CameraMountKind kind;

    /// <summary>The vehicle's mount of that kind, or null.</summary>
    public static VehicleCameraMount? Find(GameObject vehicle, CameraMountKind kind)
    {
        ArgumentNullException.ThrowIfNull(vehicle);
        foreach (var mount in vehicle.GetComponentsInChildren<VehicleCameraMount>(includeInactive: true))
        {
            if (mount.kind == kind) return mount;
        }
        return null;
    }
}
