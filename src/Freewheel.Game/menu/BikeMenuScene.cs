using Freewheel.Game.Bicycle.Content;
using Freewheel.Game.Content.Economy;
using Freewheel.Game.Content.Sounds;
using Freewheel.Game.Highway.Menu;
using Freewheel.Game.Menu.Backdrop;
using Freewheel.Game.Menu.Layout;
using Freewheel.Game.Race.Sound;
using Freewheel.Game.Race.Tracks;
using Freewheel.Game.Services;
using Freewheel.Game.Services.Adverts;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Content;
using Freewheel.Platform.Core;
using Freewheel.Platform.UI.Building;

namespace Freewheel.Game.Menu;

/// <summary>
/// Builds the menu scene, "BikeMenu", the one the game opens on: the <see cref="MenuManager"/> with its screens
/// over the 3-D stand, the dialogs, the menu's sounds and music, the advert facade and the analytics start-up.
/// </summary>
public static class BikeMenuScene
{
    public const string Name = "BikeMenu";

    /// <summary>Degrees a second the stand turns.</summary>
    public const float StandSpeed = 12f;

    public static void Build()
    {
        var menu = new GameObject("MenuManager").AddComponent<MenuManager>();
        MenuBackdrop.Build(menu);
        menu.menuTracks = [.. TrackLibrary.Names.Select(Track)];
        menu.VrelmodePrices = [.. GameEconomy.Table.HighwayModePrices];
        menu.bodyColors = Offers(GameEconomy.Table.BodyColours, menu.menuVehicles);
        menu.rims = Offers(GameEconomy.Table.Rims, menu.menuVehicles);
        menu.rotateSpeed = StandSpeed;
        Sounds(menu.GameObject);
        AdvertFacadeContent.AddTo();
        new GameObject("AnalyticsStarter").AddComponent<AnalyticsStarter>();

        var look = new MenuLook(new UiBuilder());
        var root = UiBuilder.Canvas("Menu interface", MenuLook.ScreensOrder).Transform;
        var popups = MenuDialogs.BuildPopup(look);
        GarageScreen.BuildStandParts(look, root, menu);
        MainScreen.Build(look, root, menu, popups);
        GarageScreen.Build(look, root, menu);
        ModeScreen.Build(look, root, menu);
        TrackScreens.Build(look, root, menu);
        OtherScreens.BuildCustomize(look, root, menu);
        SettingsScreen.Build(look, root, menu);
        MainScreen.BuildTopBar(look, root, menu);
        OtherScreens.BuildShop(look, root, menu);
        OtherScreens.BuildLoading(look, root, menu);
        HighwayMenuScreens.Build(look, root, menu);
        MenuDialogs.BuildExitQuestion(look, menu);
        MenuDialogs.BuildGate(look, menu);
        MenuDialogs.BuildDailyReward(look, menu);
        MenuDialogs.BuildPrompt(look, menu);
        MenuDialogs.BuildVisitShop(look, menu);
    }

    /// <summary>The economy table's colour or rim offers, each with its texture for every bicycle of the garage.</summary>
    private static VisualUpgrade[] Offers(IReadOnlyList<PaintOffer> offers, MenuVehicle[] bicycles) =>
    [
        .. offers.Select(o => new VisualUpgrade
        {
            name = o.Name,
            ID = o.Id,
            price = o.Price,
            visualUpgrade = [.. bicycles.Select(b => new BodyColorAndRims { vehicle_name = b.name, texture = PaintTextures.For(o) })],
        }),
    ];

    private static MenuTrack Track(string name)
    {
        var shop = GameEconomy.Table.Track(name);
        return new MenuTrack { name = name, sceneName = name, price = shop.Price, unlocked = shop.Unlocked };
    }

    /// <summary>The click every button plays and the menu's music, through the scene's sound manager.</summary>
    private static void Sounds(GameObject owner)
    {
        owner.AddComponent<AudioSource>().PlayOnAwake = false;
        var sounds = owner.AddComponent<SoundManager>();
        var click = Resources.Load<AudioClip>(GameSounds.ButtonClick);
        if (click is not null) sounds.additionalGameSounds = [new GameSound { soundName = "Button", sound = click }];
        sounds.musicVolume = 0.6f;
        sounds.musicStart = MusicStart.Immediate;
        owner.AddComponent<MusicWhenMade>().music = GameSounds.MenuMusic;
    }
}
