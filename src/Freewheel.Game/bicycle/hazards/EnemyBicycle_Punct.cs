using Freewheel.Game.Race.Progress;
using Freewheel.Game.Racers.Vehicle;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Core;
using Freewheel.Platform.Physics.Colliders;

namespace Freewheel.Game.Bicycle.Hazards;

/// <summary>
/// On a computer racer: a spike strip bursts its tyre. Its controller stops for <see cref="delaytime"/> seconds with
/// the rear wheel dragging, and the standings show the flat tyre; then it rides on. A second strip within that
/// time does not make it longer: the first timer ends the puncture.
/// </summary>
public class EnemyBicycle_Punct : Behaviour
{
    /// <summary>Brake torque of a flat rear tyre dragging on its rim, N·m.</summary>
    public const float FlatTyreDrag = 400f;

    public AudioSource? puncturesound;

    public float delaytime = 7f;

    protected override void OnTriggerEnter(Collider other) => EnterTrigger(other.GameObject);

    /// <summary>The racer rode into <paramref name="thing"/>'s volume.</summary>
    public void EnterTrigger(GameObject thing)
    {
        if (!thing.CompareTag(HazardTags.Spikes)) return;
        puncturesound?.Play();
        if (GetComponent<Motorbike_Controller>() is { } bicycle)
        {
            // Left alone, a switched-off controller would keep the last drive on its wheel and ride on unsteered.
            if (bicycle.rearWheelCollider is { } rear)
            {
                rear.MotorTorque = 0f;
                rear.BrakeTorque = FlatTyreDrag;
            }
            bicycle.Enabled = false;
        }
        if (GetComponent<Statistics>() is { } stats) stats.Puncturestatus = true;
        Invoke(nameof(delayinActive_AI), delaytime);
    }

    /// <summary>The tyre is mended: the controller rides again.</summary>
    public void delayinActive_AI()
    {
        if (GetComponent<Motorbike_Controller>() is { } bicycle) bicycle.Enabled = true;
        if (GetComponent<Statistics>() is { } stats) stats.Puncturestatus = false;
    }
}
