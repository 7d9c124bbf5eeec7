using Freewheel.Platform.Loop;
using Freewheel.Platform.Physics.Bodies;
using Freewheel.Platform.Sequences;

namespace Freewheel.Game.Bicycle.Controller;

public partial class BicycleController
{
    /// <summary>How long after the hop button is let go the hop ends (push, brake and pedalling are off until then).</summary>
    public const float HopSeconds = 3f;

    /// <summary>
    /// Holding the hop button charges the hop (full within a few frames); letting go on the ground throws the frame
    /// up by the charge × <see cref="bunnyHopStrength"/>. The charge drains whenever the button is not being let go.
    /// </summary>
    private void BunnyHop()
    {
        float dt = Time.DeltaTime;
        if (bunnyHopInputState == 1)
        {
            isBunnyHopping = true;
            bunnyHopAmount += dt * 20f;
        }
        else if (bunnyHopInputState == -1)
        {
            StartSequence(DelayBunnyHop());
            if (!isAirborne)
            {
                rb?.AddForce(Transform.Up * (bunnyHopAmount * bunnyHopStrength), ForceMode.VelocityChange);
                bunnyHopAmount = Math.Clamp(bunnyHopAmount, 0f, 1f);
                return;
            }
        }
        bunnyHopAmount = Math.Clamp(Platform.Mathematics.GameMath.Lerp(bunnyHopAmount, 0f, dt * 8f), 0f, 1f);
    }

    /// <summary>Ends the hop three seconds after the button was let go, and turns the chase camera back from its stunt view.</summary>
    public IEnumerator<Wait> DelayBunnyHop()
    {
        yield return Wait.Seconds(HopSeconds);
        isBunnyHopping = false;
        if (playercam is not null)
        {
            playercam.stuntCamera = false;
            playercam.stuntcamMethod();
        }
        yield return Wait.Frame;
    }
}
