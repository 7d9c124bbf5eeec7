/*
 * Checks the pause menu and its options in a running highway scene, from the click to the effect.
 * A click on an option has up to three results, which the tests read separately: the value in
 * SettingsStore, the colour of the button and the change in the engine, such as an enabled effect
 * or the number of pixel lights. OptionsOpen starts a run, pauses it and opens the options page.
 * Button and Applied translate the test's own Option values into the button to click and the
 * effect to read.
 */
using Freewheel.Game.Highway.Options;
using Freewheel.Game.Highway.Pause;
using Freewheel.Game.Race;
using Freewheel.Game.Racers.Highway;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Core;
using Freewheel.Platform.Input;
using Freewheel.Platform.Input.Devices;
using Freewheel.Platform.Loop;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.PostEffects;
using Freewheel.Platform.Storage;
using Freewheel.Platform.UI.Graphics;
using Freewheel.Platform.Vehicles;
using Mode = Freewheel.Game.Highway.Play.Vrel_GamePlayHandler.Mode;

namespace Freewheel.Game.Tests.Highway.Options;

public class OptionsTests
{
    /// <summary>
    /// Lets one theory cover the three picture options. Button and Applied must both know a value
    /// added here.
    /// </summary>
    public enum Option
    {
        Lights,
        Flare,
        Bloom,
    }

    /// <summary>
    /// The last column is the state before any click: the lights start on, the flare and the bloom
    /// off.
    /// </summary>
    [Theory]
    [InlineData(Option.Lights, SettingsKeys.HQLights, 1)]
    [InlineData(Option.Flare, SettingsKeys.LensFlare, 0)]
    [InlineData(Option.Bloom, SettingsKeys.Bloom, 0)]
    public void Each_picture_option_starts_at_the_files_default_and_a_click_turns_it_over_stores_it_lights_its_button_and_shows_in_the_picture(Option option, string key, int start)
    {
        var run = OptionsOpen();
        var button = Button(option);
        // The default of -1 shows that the starting value was really written to the store and is
        // not just assumed when the key is missing.
        Assert.Equal(start, SettingsStore.GetInt(key, -1));
        Assert.Equal(start == 1, Applied(option));

        button.OnClick();
        // With start 1 the first click stores 0, removes the effect and gives the button its plain
        // colour; with start 0 it stores 1, applies the effect and highlights the button. The
        // second click must restore the first state.
        Assert.Equal(1 - start, SettingsStore.GetInt(key));
        Assert.Equal(start == 0, Applied(option));
        Assert.Equal(start == 0 ? OptionColors.Highlight : HighwayPauseMenu.OptionColor, button.GetComponent<Image>()!.Color);

        button.OnClick();
        Assert.Equal(start, SettingsStore.GetInt(key));
        Assert.Equal(start == 1, Applied(option));
        Assert.Equal(start == 1 ? OptionColors.Highlight : HighwayPauseMenu.OptionColor, button.GetComponent<Image>()!.Color);
        _ = run;
    }

    [Theory]
    [InlineData(SettingsKeys.Bloom)]
    [InlineData(SettingsKeys.LensFlare)]
    [InlineData(SettingsKeys.HQLights)]
    public void The_stored_choice_is_what_the_next_scene_shows_and_a_value_that_is_neither_on_nor_off_is_left_as_it_is(string key)
    {
        // The tested key gets the opposite of its default before the scene loads: 0 for the
        // lights, 1 for the others. A match therefore comes from the stored value and not from the
        // default.
        var run = HighwayFixture.Scene("SaintMarines", Mode.OneWay, beforeLoad: () => SettingsStore.SetInt(key, key == SettingsKeys.HQLights ? 0 : 1));
        // The effect must be on for its own key and off for the other two, which shows that the
        // options do not affect one another.
        Assert.True(EngineObject.FindObjectOfType<Bloom>()!.Enabled == (key == SettingsKeys.Bloom));
        Assert.True(EngineObject.FindObjectOfType<FlareLayer>()!.Enabled == (key == SettingsKeys.LensFlare));
        Assert.Equal(key == SettingsKeys.HQLights ? 0 : Quality.MaxPixelLights, QualitySettings.PixelLightCount);

        // The value 2 is neither on nor off. The click must leave both the stored value and the
        // picture as they were.
        SettingsStore.SetInt(key, 2);
        var option = key == SettingsKeys.Bloom ? Option.Bloom : key == SettingsKeys.LensFlare ? Option.Flare : Option.Lights;
        run.Handler.Paused();
        EngineObject.FindObjectOfType<Vrel_OptionsHandler>()!.OptionsMenu(true);
        run.World.Frame();
        // Taken just before the click, because the test is about the click changing nothing and
        // not about what the picture shows for a value of 2.
        bool before = Applied(option);
        Button(option).OnClick();
        Assert.Equal(2, SettingsStore.GetInt(key));
        Assert.Equal(before, Applied(option));
    }

    [Fact]
    public void Tilt_steering_is_stored_lit_and_steers_the_bicycle_by_the_tilt_with_the_steering_buttons_hidden()
    {
        var run = OptionsOpen();
        var keys = new ScriptedInputDevice();
        // The scripted device replaces the input, so the keys pressed below are the ones the game
        // sees.
        InputSystem.Of(run.World.Engine).Device = keys;
        var buttons = EngineObject.FindObjectsOfType<Vrel_Controller_Type>();
        // Single also fails if the options page holds two buttons of the same type.
        var tilt = buttons.Single(b => b._controllerType == Vrel_Controller_Type.controllerType.accelerometer);
        var keypad = buttons.Single(b => b._controllerType == Vrel_Controller_Type.controllerType.keypad);
        Assert.Equal(0, SettingsStore.GetInt(SettingsKeys.ControllerType, -1));
        Assert.Equal(OptionColors.Highlight, keypad.sprite!.Color);

        tilt.OnClick();
        Assert.Equal(1, SettingsStore.GetInt(SettingsKeys.ControllerType));
        Assert.Equal(OptionColors.Highlight, tilt.sprite!.Color);
        Assert.Equal(HighwayPauseMenu.OptionColor, keypad.sprite!.Color);
        // The vehicle takes the new steering at the click, while the game is still paused.
        Assert.Equal(VehicleSteering.Tilt, run.Handler.player!.GetComponent<VehicleController>()!.Steering);

        // Back on the road.
        run.Handler.Paused();
        // Calling Paused a second time resumed the run, and these frames let the riding controls
        // follow the new choice.
        run.World.Frame(2);
        var hub = controlHub.Find()!;
        keys.Press(KeyCode.D);
        run.World.Frame(20);
        // D steers with the keypad choice, so a value of 0 after 20 frames shows that the key no
        // longer counts.
        Assert.Equal(0f, hub.Horizontal);
        Assert.False(EngineObject.FindObjectOfType<HighwayRidingButtons>()!.right!.GameObject.ActiveSelf);
        // D is released first, so that the steering measured next comes from E alone.
        keys.Release(KeyCode.D);
        keys.Press(KeyCode.E);
        // The steering is given 40 frames to build up, as it is not expected to jump to its full
        // value.
        run.World.Frame(40);
        Assert.True(hub.Horizontal > 0.5f, $"Tipped right, the bicycle steers {hub.Horizontal}.");
        // With tilt steering the tipping goes into the steering and must not shift the rider's
        // weight as well.
        Assert.Equal(0f, hub.HorizontalMassShift);
    }

    [Fact]
    public void With_no_vehicle_in_the_scene_the_steering_buttons_still_store_and_light()
    {
        var world = new GameTestWorld();
        // The scene holds one button for each controller type and no bicycle, so the click has no
        // vehicle to pass the choice to.
        world.Engine.Scenes.Register("Buttons", () =>
        {
            foreach (var type in Enum.GetValues<Vrel_Controller_Type.controllerType>())
            {
                var go = new GameObject(type.ToString());
                go.AddComponent<Image>().Color = Color.Grey;
                // The type is set right after the component is added and before the first frame
                // runs. The sprite is not assigned here, so the button has to find the Image on
                // its own object.
                go.AddComponent<Vrel_Controller_Type>()._controllerType = type;
            }
        });
        world.Engine.Scenes.Load("Buttons");
        world.Frame(2);
        var tilt = EngineObject.FindObjectsOfType<Vrel_Controller_Type>().Single(b => b._controllerType == Vrel_Controller_Type.controllerType.accelerometer);
        tilt.OnClick();
        Assert.Equal(1, SettingsStore.GetInt(SettingsKeys.ControllerType));
        Assert.Equal(OptionColors.Highlight, tilt.sprite!.Color);
    }

    [Fact]
    public void A_quality_button_sets_and_keeps_the_level_and_the_lamps_option_holds_over_the_new_level()
    {
        var run = OptionsOpen();
        // The lights are on by default, so this click turns them off and the count falls to 0.
        Button(Option.Lights).OnClick();
        Assert.Equal(0, QualitySettings.PixelLightCount);
        var low = EngineObject.FindObjectsOfType<Vrel_GraphicsLevel>().Single(g => g._graphicsLevel == Vrel_GraphicsLevel.graphicsLevel.Low);
        low.OnClick();
        run.World.Frame();
        Assert.Equal(Quality.Low, QualitySettings.GetLevel());
        Assert.Equal(Quality.Low, SettingsStore.GetInt(SettingsKeys.GraphicLevel, -1));
        // Setting a level can bring its own number of pixel lights, so the stored lamps choice has
        // to win afterwards.
        Assert.Equal(0, QualitySettings.PixelLightCount);
        Assert.Equal(OptionColors.Highlight, low.button!.Color);
    }

    [Fact]
    public void The_pause_stops_the_world_and_shows_the_menu_the_options_take_the_buttons_place_and_resuming_lets_the_world_go()
    {
        var run = HighwayFixture.Scene("Airport", Mode.OneWay).Started();
        // The menu is looked up before the pause, while it may still be hidden, so inactive
        // objects are included.
        var menu = EngineObject.FindObjectOfType<Vrel_OptionsHandler>(includeInactive: true)!;
        run.Handler.Paused();
        run.World.Frame();
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(AudioListener.Pause);
        // Pausing opens on the buttons. The options page and the buttons share one place, so one
        // of them is hidden while the other shows.
        Assert.True(menu.pausedMenu!.ActiveSelf && menu.pausedButtons!.ActiveSelf && !menu.optionsMenu!.ActiveSelf);

        menu.OptionsMenu(true);
        Assert.True(menu.optionsMenu.ActiveSelf && !menu.pausedButtons.ActiveSelf);
        menu.OptionsMenu(false);
        // Resuming has to undo the three effects of the pause: the stopped time, the silenced
        // audio and the open menu.
        menu.ResumeGame();
        run.World.Frame();
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(AudioListener.Pause || menu.pausedMenu.ActiveSelf);

        // The end of the run stops the world too, behind the results, without the pause menu.
        run.Scorer.OnGameOver();
        // The crash does not stop the world at once, so the test lets 80 frames pass before
        // reading the time scale.
        run.World.Frame(80);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(menu.pausedMenu.ActiveSelf);
    }

    /// <summary>A run paused with the options page open.</summary>
    private static HighwayFixture OptionsOpen()
    {
        var run = HighwayFixture.Scene("SaintMarines", Mode.OneWay).Started();
        run.Handler.Paused();
        EngineObject.FindObjectOfType<Vrel_OptionsHandler>()!.OptionsMenu(true);
        // One frame lets the opened page settle before a test reads its buttons.
        run.World.Frame();
        return run;
    }

    /// <summary>
    /// Hidden buttons are found too, so the options page need not be open. The last arm catches
    /// whatever is not listed, so a new Option without its own arm would get the bloom button.
    /// </summary>
    private static Vrel_ImageEffectsButton Button(Option option) => option switch
    {
        Option.Lights => EngineObject.FindObjectOfType<Vrel_ImageEffects_Lights>(includeInactive: true)!,
        Option.Flare => EngineObject.FindObjectOfType<Vrel_ImageEffects_LensFlare>(includeInactive: true)!,
        _ => EngineObject.FindObjectOfType<Vrel_ImageEffects_Bloom>(includeInactive: true)!,
    };

    /// <summary>
    /// Reads the effect itself and not the store, so a choice that is stored but not applied is
    /// noticed. The lights count as on at the full number of pixel lights; any lower number reads
    /// as off.
    /// </summary>
    private static bool Applied(Option option) => option switch
    {
        Option.Lights => QualitySettings.PixelLightCount == Quality.MaxPixelLights,
        Option.Flare => EngineObject.FindObjectOfType<FlareLayer>()!.Enabled,
        _ => EngineObject.FindObjectOfType<Bloom>()!.Enabled,
    };
}
