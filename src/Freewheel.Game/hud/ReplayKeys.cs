using Freewheel.Game.Race;
using Freewheel.Game.Race.Control;
using Freewheel.Platform.Core;
using Freewheel.Platform.Input;
using Freewheel.Platform.UI.Events;

namespace Freewheel.Game.Hud;

/// <summary>
/// The replay's keys and pad buttons, as the replay panel's buttons do: Q and E (pad shoulders) follow the racer
/// before or after, J and L (pad triggers) skip ten seconds back or ahead, Space or K (pad X) pauses, F (pad Y)
/// plays twice as fast and R backwards; Escape (pad Back) leaves the replay.
/// </summary>
public sealed class ReplayKeys : Behaviour
{
    /// <summary>How far a pad trigger must be pulled to count as pressed, and released to count as let go.</summary>
    private const float TriggerPress = 0.6f;

    private const float TriggerRelease = 0.3f;

    /// <summary>How far each skip goes, seconds.</summary>
    public float skipSeconds = 10f;

    /// <summary>The replay's speeds for fast forward and rewind, frames a step.</summary>
    public int fastSpeed = 2;

    public int rewindSpeed = -2;

    [NonSerialized]
    private readonly bool[] _triggerHeld = new bool[8];

    protected override void OnUpdate()
    {
        var race = RaceManager.instance;
        if (!race.Live() || race._raceState != RaceState.Replay || EventSystem.Current.IsEditingText) return;
        var replay = RaceUI.Replay;
        if (replay is null) return;
        if (Down(KeyCode.Q, GamePadButton.LeftShoulder)) replay.WatchNext(-1);
        if (Down(KeyCode.E, GamePadButton.RightShoulder)) replay.WatchNext(1);
        if (Input.GetKeyDown(KeyCode.J) || TriggerDown(GamePadAxis.LeftTrigger, 0)) replay.Skip(-skipSeconds);
        if (Input.GetKeyDown(KeyCode.L) || TriggerDown(GamePadAxis.RightTrigger, 4)) replay.Skip(skipSeconds);
        if (Input.GetKeyDown(KeyCode.Space) || Down(KeyCode.K, GamePadButton.West)) replay.PauseReplay();
        if (Down(KeyCode.F, GamePadButton.North)) replay.AdjustPlaybackSpeed(fastSpeed);
        if (Input.GetKeyDown(KeyCode.R)) replay.AdjustPlaybackSpeed(rewindSpeed);
        if (Down(KeyCode.Escape, GamePadButton.Back)) replay.ExitReplay();
    }

    private static bool Down(KeyCode key, GamePadButton button)
    {
        if (Input.GetKeyDown(key)) return true;
        for (int pad = 0; pad < 4; pad++)
        {
            if (Input.GetGamePadButtonDown(pad, button)) return true;
        }
        return false;
    }

    /// <summary>A trigger pulled past <see cref="TriggerPress"/> on any pad this frame, once until it is let go.</summary>
    private bool TriggerDown(GamePadAxis axis, int slot)
    {
        bool down = false;
        for (int pad = 0; pad < 4; pad++)
        {
            float pull = Input.GetGamePadAxis(pad, axis);
            ref bool held = ref _triggerHeld[slot + pad];
            if (!held && pull > TriggerPress)
            {
                held = true;
                down = true;
            }
            else if (held && pull < TriggerRelease)
            {
                held = false;
            }
        }
        return down;
    }
}
