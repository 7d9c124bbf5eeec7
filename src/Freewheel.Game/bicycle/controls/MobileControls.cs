using Freewheel.Game.Bicycle.Manager;

namespace Freewheel.Game.Bicycle.Controls;

/// <summary>The riding buttons a bicycle reads, taken from the race scene's game manager when it starts.</summary>
[Serializable]
public class MobileControls
{
    public MobileButtonHandler? forward;
    public MobileButtonHandler? backward;
    public MobileButtonHandler? right;
    public MobileButtonHandler? left;
    public MobileButtonHandler? sprint;
    public MobileButtonHandler? bHop;
    public MobileButtonHandler? FrontFlip;
    public MobileButtonHandler? BackFlip;

    /// <summary>The hop button's state in the previous frame, to see it being let go.</summary>
    public int prevBHopInput;

    /// <summary>Reads these buttons from now on; the hop's last state is the new hop button's, so the switch is no release.</summary>
    public void Use(MobileButtonHandler? forward, MobileButtonHandler? backward, MobileButtonHandler? left, MobileButtonHandler? right,
        MobileButtonHandler? sprint, MobileButtonHandler? bHop, MobileButtonHandler? frontFlip, MobileButtonHandler? backFlip)
    {
        this.forward = forward;
        this.backward = backward;
        this.left = left;
        this.right = right;
        this.sprint = sprint;
        this.bHop = bHop;
        FrontFlip = frontFlip;
        BackFlip = backFlip;
        prevBHopInput = bHop?.buttonPressed ?? 0;
    }

    public void Use(MobileControls other) =>
        Use(other.forward, other.backward, other.left, other.right, other.sprint, other.bHop, other.FrontFlip, other.BackFlip);

    public void Use(GameManager manager) =>
        Use(manager.forward, manager.backward, manager.left, manager.right, manager.sprint, manager.bHop, manager.FrontFlip, manager.BackFlip);

    /// <summary>Lets go of every button.</summary>
    public void LetGoAll()
    {
        forward?.LetGo();
        backward?.LetGo();
        left?.LetGo();
        right?.LetGo();
        sprint?.LetGo();
        bHop?.LetGo();
        FrontFlip?.LetGo();
        BackFlip?.LetGo();
    }
}
