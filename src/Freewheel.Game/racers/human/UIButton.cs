using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Mathematics;
using Freewheel.Platform.UI.Widgets;

namespace Freewheel.Game.Racers.Human;

/// <summary>
/// An on-screen riding button over the interface's hold button on the same object: pressed from the finger
/// going down until it lets go, with a value that rises to 1 while held and falls back when released, at
/// <see cref="inputSensitivity"/> per second (so a full press takes two thirds of a second).
/// </summary>
public class UIButton : Behaviour
{
    public ButtonAction buttonAction;
    public float inputSensitivity = 1.5f;
    public bool buttonPressed;

    /// <summary>0..1.</summary>
    public float inputValue;

    [NonSerialized]
    private HoldButton? _hold;

    /// <summary>The interface button under the finger; its click carries the one-shot actions.</summary>
    public HoldButton? Hold => _hold ??= GetComponent<HoldButton>();

    protected override void OnUpdate()
    {
        buttonPressed = Hold is not null && Hold.IsHeld;
        float step = inputSensitivity * Time.DeltaTime;
        inputValue = GameMath.Clamp01(GameMath.MoveTowards(inputValue, buttonPressed ? 1f : 0f, step));
    }
}
