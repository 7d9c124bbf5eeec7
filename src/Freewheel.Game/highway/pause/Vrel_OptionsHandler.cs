using Freewheel.Game.Highway.Cameras;
using Freewheel.Game.Highway.Play;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Core;
using Freewheel.Platform.Loop;

namespace Freewheel.Game.Highway.Pause;

/// <summary>
/// The highway's pause menu: when the run pauses the world stands still (time stops, the sounds pause; the music
/// and the interface's sounds go on) and the menu shows its buttons; the options page takes their place. The end of
/// a run pauses the world the same way, but the results panel shows instead of the pause menu, which would only stand
/// in its way.
/// </summary>
public class Vrel_OptionsHandler : Behaviour
{
    public GameObject? pausedMenu;
    public GameObject? pausedButtons;
    public GameObject? optionsMenu;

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
        if (!over)
        {
            pausedMenu?.SetActive(true);
            pausedButtons?.SetActive(true);
            optionsMenu?.SetActive(false);
        }
        AudioListener.Pause = true;
        Time.TimeScale = 0f;
    }

    private void Resumed()
    {
        pausedMenu?.SetActive(false);
        pausedButtons?.SetActive(false);
        optionsMenu?.SetActive(false);
        AudioListener.Pause = false;
        Time.TimeScale = 1f;
    }

    public void ResumeGame() => Vrel_GamePlayHandler.Instance?.Paused();

    public void RestartGame() => Vrel_GamePlayHandler.Instance?.RestartGame();

    public void MainMenu() => Vrel_GamePlayHandler.Instance?.MainMenu();

    /// <summary>Whether the options page is open over the paused run.</summary>
    public bool OptionsOpen => optionsMenu is { ActiveInHierarchy: true };

    /// <summary>Opens the options page in the buttons' place, or closes it and brings the buttons back.</summary>
    public void OptionsMenu(bool open)
    {
        optionsMenu?.SetActive(open);
        pausedButtons?.SetActive(!open);
    }

    /// <summary>The next camera view.</summary>
    public void ChangeCamera() => FindObjectOfType<Vrel_CarCamera>()?.ChangeCamera();
}
