using Freewheel.Platform.Core;
using Freewheel.Platform.Input;
using Freewheel.Platform.Scenes;

namespace Freewheel.Game.Racers.Human;

/// <summary>The keys, pad controls and on-screen buttons the player's riding is read from; one per scene.</summary>
public class InputManager : Behaviour
{
    private static readonly Ambient<InputManager?> _instance = new();

    public static InputManager? instance
    {
        get => _instance.Value;
        set => _instance.Value = value;
    }

    public KeyboardInput keyboardInput = new();
    public XboxControllerInput xboxControllerInput = new();
    public MobileInput mobileInput = new();

    /// <summary>Kept across scene loads.</summary>
    public bool dontDestroyOnLoad;

    protected override void OnCreated()
    {
        instance = this;
        if (dontDestroyOnLoad) SceneManager.DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }
}

/// <summary>Keyboard: the two riding axes by name, and a key for each action.</summary>
[Serializable]
public class KeyboardInput
{
    public string steerAxis = "Horizontal";
    public string throttleAxis = "Vertical";
    public KeyCode nitroKey = KeyCode.LeftShift;
    public KeyCode switchCameraKey = KeyCode.C;
    public KeyCode lookLeftKey = KeyCode.Z;
    public KeyCode lookRightKey = KeyCode.X;
    public KeyCode lookBackKey = KeyCode.B;
    public KeyCode pauseKey = KeyCode.Escape;
    public KeyCode respawnKey = KeyCode.R;
}

/// <summary>Game pad: the stick steers, the right trigger pedals, the left one brakes; a button for each action.</summary>
[Serializable]
public class XboxControllerInput
{
    public int pad;
    public GamePadAxis steerAxis = GamePadAxis.LeftStickX;
    public GamePadAxis throttleAxis = GamePadAxis.RightTrigger;
    public GamePadAxis brakeAxis = GamePadAxis.LeftTrigger;
    public GamePadButton nitroButton = GamePadButton.South;
    public GamePadButton switchCameraButton = GamePadButton.North;
    public GamePadButton lookLeftButton = GamePadButton.LeftShoulder;
    public GamePadButton lookRightButton = GamePadButton.RightShoulder;
    public GamePadButton lookBackButton = GamePadButton.West;
    public GamePadButton pauseButton = GamePadButton.Start;
    public GamePadButton respawnButton = GamePadButton.Back;
}

/// <summary>The on-screen riding buttons, filled in by the touch-control manager.</summary>
[Serializable]
public class MobileInput
{
    public UIButton? accelerate;
    public UIButton? brake;
    /// <summary>Kept for a handbrake button on the panel; a bicycle does nothing with it.</summary>
    public UIButton? handBrake;
    public UIButton? nitro;
    public UIButton? steerRight;
    public UIButton? steerLeft;
}
