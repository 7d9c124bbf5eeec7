using Freewheel.Platform.Loop;
using Freewheel.Platform.Scenes;

namespace Freewheel.Game.Bicycle.Manager;

public partial class GameManager
{
    /// <summary>The menu scene.</summary>
    public const string MenuScene = "BikeMenu";

    /// <summary>The race was won; its panels are the race interface's.</summary>
    public void Complete()
    {
    }

    public void Fail()
    {
        FailPannel?.SetActive(true);
        Time.TimeScale = 0f;
    }

    public void Pause()
    {
        PausePannel?.SetActive(true);
        Time.TimeScale = 0f;
    }

    public void Resume()
    {
        PausePannel?.SetActive(false);
        Time.TimeScale = 1f;
    }

    /// <summary>Rides the same race again; the new scene's manager restores the time scale.</summary>
    public void Replay() => SceneManager.LoadScene(SceneManager.ActiveScene.Name);

    public void Home() => SceneManager.LoadScene(MenuScene);

    /// <summary>Back to the menu, which opens on its race set-up screen.</summary>
    public void RaceAgain()
    {
        SceneManager.LoadScene(MenuScene);
        racetypestate = true;
    }
}
