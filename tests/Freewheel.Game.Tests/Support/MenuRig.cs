using Freewheel.Game.Bicycle.Content;
using Freewheel.Game.Menu;
using Freewheel.Game.Race;
using Freewheel.Game.Race.Tracks;
using Freewheel.Game.Services.Adverts.Networks;
using Freewheel.Platform.Core;
using Freewheel.Platform.Input;
using Freewheel.Platform.Input.Devices;
using Freewheel.Platform.Scenes;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Tests.Support;

/// <summary>The menu scene opened in a fresh world, with keys and a pad from a scripted device and, when asked, the stand-in advert networks.</summary>
internal sealed class MenuRig
{
    public MenuRig(Action? beforeLoad = null, StandInAdverts? adverts = null)
    {
        World = new GameTestWorld();
        Keys = new ScriptedInputDevice();
        InputSystem.Of(World.Engine).Device = Keys;
        if (adverts is not null) StandInAdverts.Current = adverts;
        beforeLoad?.Invoke();
        SceneManager.LoadScene(BikeMenuScene.Name);
        World.Frame(3);
    }

    public GameTestWorld World { get; }

    /// <summary>Every bicycle and track owned, as after a long career: for tests about something other than buying.</summary>
    public static void OwnEverything()
    {
        foreach (var name in PlayerBicycles.Names.Concat(TrackLibrary.Names)) SettingsStore.SetInt(SettingsKeys.Unlocked(name), 1);
    }

    public ScriptedInputDevice Keys { get; }

    public MenuManager Menu => MenuManager.instance!;

    public void Frames(int count = 1) => World.Frame(count);

    /// <summary>Presses and lets go of a key over two frames, then lets the menu settle.</summary>
    public void Tap(KeyCode key)
    {
        Keys.Press(key);
        World.Frame();
        Keys.Release(key);
        World.Frame(2);
    }

    /// <summary>Every screen panel by the screen it belongs to.</summary>
    public IReadOnlyDictionary<string, GameObject?> ScreenPanels => new Dictionary<string, GameObject?>
    {
        ["main"] = Menu.mainPanel,
        ["garage"] = Menu.vehicleSelectPanel,
        ["mode"] = Menu.modeselectionpannel,
        ["tracks"] = Menu.trackSelectPanel,
        ["details"] = Menu.TrackdetailsPannel,
        ["highway modes"] = Menu.ModeSelection_Vrel,
        ["highway scenes"] = Menu.SceneSelection_Vrel,
        ["customise"] = Menu.customizePanel,
        ["colours"] = Menu.colorsPanel,
        ["settings"] = Menu.settingsPanel,
        ["loading"] = Menu.loadingPanel,
        ["shop"] = Menu.ShopPanel,
        ["stats"] = Menu.vehicleStats,
        ["arrows"] = Menu.nextArrow?.GameObject,
    };

    /// <summary>The names of the panels on the screen now.</summary>
    public IReadOnlyList<string> Shown => [.. ScreenPanels.Where(p => MenuManager.IsShown(p.Value)).Select(p => p.Key).Order()];
}
