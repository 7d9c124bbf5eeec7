namespace Freewheel.Game.Menu;

/// <summary>The menu's screens, numbered as the menu numbers them.</summary>
public enum State
{
    Main = 0,
    VehicleSelect = 1,
    TrackSelect = 2,
    TrackDetails = 3,
    Vrel_ModeSelection = 4,
    Vrel_SceneSelection = 5,
    Modepannel = 6,
    Customize = 7,
    Settings = 8,
    Loading = 9,
    shop = 10,
}
