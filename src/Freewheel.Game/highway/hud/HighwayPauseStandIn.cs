using Freewheel.Game.Highway.Play;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;

namespace Freewheel.Game.Highway.Hud;

/// <summary>
/// Stops the world while the run is paused or over, as the highway's pause menu is to: time stands still and the
/// sounds pause (the music plays on). It shows its small pause panel only for the pause button, not behind the
/// results. The full pause menu with its options replaces it.
/// </summary>
public class HighwayPauseStandIn : Behaviour
{
    public GameObject? pausePanel;

    protected override void OnEnabled()
    {
        Vrel_GamePlayHandler.OnPaused += Paused;
        Vrel_GamePlayHandler.OnResumed += Resumed;
    }

    protected override void OnDisabled()
    {
        Vrel_GamePlayHandler.OnPaused -= Paused;
        Vrel_GamePlayHandler.OnResumed -= Resumed;
    }

    private void Paused()
    {
        bool over = Vrel_GamePlayHandler.Instance?.player?.GetComponent<Vrel_PlayerHandler>() is { gameOver: true };
        pausePanel?.SetActive(!over);
        AudioListener.Pause = true;
        Time.TimeScale = 0f;
    }

    private void Resumed()
    {
        pausePanel?.SetActive(false);
        AudioListener.Pause = false;
        Time.TimeScale = 1f;
    }
}
