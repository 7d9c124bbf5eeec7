using System.Numerics;
using Freewheel.Game.Highway.Menu;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Mathematics;

namespace Freewheel.Game.Menu.Backdrop;

/// <summary>
/// Eases the menu camera between its views: wide, with the stand to the right of the main screen's buttons; turned
/// away across the meadow behind the other screens; in the garage and customisation it hands the camera to the
/// garage's orbit (<see cref="MenuCamera"/>), and so does the highway's garage,, which starts from wherever the camera is. Real time, so a paused game
/// still moves it.
/// </summary>
public sealed class MenuCameraRig : Behaviour
{
    public MenuManager? menu;

    /// <summary>The garage's orbit camera on the same object, on only while the garage or customisation shows.</summary>
    public MenuCamera? orbit;

    /// <summary>How quickly the camera closes on its view: the share of the way covered in a second is 1 − e^−rate.</summary>
    public float rate = 2.5f;

    /// <summary>The nearest the orbit starts to a highway bicycle and its rider, metres.</summary>
    public const float HighwayGarageDistance = 5.5f;

    [NonSerialized]
    private bool _placed;

    private static readonly (Vector3 Position, Vector3 LookAt) _main = (new Vector3(-1.9f, 1.35f, -4.3f), new Vector3(-1.0f, 0.7f, 0f));
    private static readonly (Vector3 Position, Vector3 LookAt) _away = (new Vector3(2.2f, 1.7f, -2.6f), new Vector3(14f, 3.2f, 10f));

    protected override void OnLateUpdate()
    {
        var state = menu?.state ?? State.Main;
        // The highway's garage shows its bicycles on the same stand.
        bool highway = Vrel_MainMenuHandler.Instance is { GarageOpen: true };
        bool garage = state is State.VehicleSelect or State.Customize || highway;
        if (orbit is not null && orbit.Enabled != garage)
        {
            orbit.Enabled = garage;
            if (garage) orbit.StartFromCurrentView();
            // The highway's bicycles carry their riders: the orbit stands back far enough to show them whole.
            if (highway) orbit.newDistance = MathF.Max(orbit.newDistance, HighwayGarageDistance);
        }
        if (garage && orbit is not null)
        {
            _placed = true;
            return;
        }
        var (position, lookAt) = View(state);
        var wanted = Rotations.LookRotation(lookAt - position);
        if (!_placed)
        {
            Transform.Position = position;
            Transform.Rotation = wanted;
            _placed = true;
            return;
        }
        float t = 1f - MathF.Exp(-rate * Time.UnscaledDeltaTime);
        Transform.Position = Vector3.Lerp(Transform.Position, position, t);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, wanted, t);
    }

    private static (Vector3, Vector3) View(State state) => state switch
    {
        State.Main or State.Settings or State.shop => _main,
        _ => _away,
    };
}
