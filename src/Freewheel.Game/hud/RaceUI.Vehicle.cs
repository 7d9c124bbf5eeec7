using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.Rendering.WorldText;
using Freewheel.Platform.UI;

namespace Freewheel.Game.Hud;

public partial class RaceUI
{
    public const string SpeedText3DName = "3DSpeedText";
    public const string GearText3DName = "3DGearText";

    /// <summary>Frames between two searches for world-space texts not found yet.</summary>
    private const int TextSearchFrames = 30;

    private long _next3DTextSearch;

    /// <summary>The speed, gear and nitro readouts of the player's vehicle, the needle, and the world-space texts.</summary>
    public void VehicleGUI()
    {
        if (!player.Live()) return;
        bool found = VehicleReading.TryRead(player.GameObject, out var reading);
        if (found)
        {
            if (vehicleUI.currentSpeed.Live()) _line.Start("").Add(reading.Speed).Add(" ").Add(reading.Unit).WriteTo(vehicleUI.currentSpeed);
            if (vehicleUI.currentGear.Live()) _line.Start("").Add(reading.Gear).WriteTo(vehicleUI.currentGear);
        }
        if (vehicleUI.needle.Live())
        {
            float fraction = found ? reading.Speed / vehicleUI.maxNeedleAngle : 0f;
            vehicleUI.needleRotation = GameMath.Lerp(vehicleUI.minNeedleAngle, vehicleUI.maxNeedleAngle, fraction * vehicleUI.rotationMultiplier);
            var euler = vehicleUI.needle.Transform.LocalEulerAngles;
            vehicleUI.needle.Transform.LocalEulerAngles = new Vector3(euler.X, euler.Y, -vehicleUI.needleRotation);
        }
        if (!found) return;
        if (vehicleUI.nitroBar.Live()) vehicleUI.nitroBar.FillAmount = reading.Nitro;

        // The world-space texts may be made after the scene began, so they are looked for until found; most
        // tracks have none, and a look-up walks the whole scene, so a miss is tried again only now and then, and
        // not at all in a race nobody watches.
        if ((vehicleUI.speedText3D is null || vehicleUI.gearText3D is null) && Time.FrameCount >= _next3DTextSearch && UiSystem.Of(Engine.Current).IsSeen)
        {
            vehicleUI.speedText3D ??= Find3DText(SpeedText3DName);
            vehicleUI.gearText3D ??= Find3DText(GearText3DName);
            _next3DTextSearch = Time.FrameCount + TextSearchFrames;
        }
        if (vehicleUI.speedText3D.Live()) vehicleUI.speedText3D.SetText(_line.Start("").Add(reading.Speed).Add(" ").Add(reading.Unit).Characters);
        if (vehicleUI.gearText3D.Live()) vehicleUI.gearText3D.SetText(_line.Start("").Add(reading.Gear).Characters);
    }

    /// <summary>
    /// Gives null when the object or its TextMesh is missing, which makes the caller search again
    /// next time.
    /// </summary>
    private static TextMesh? Find3DText(string name) => GameObject.Find(name)?.GetComponent<TextMesh>();
}
