/*
 * Exercises the settings screen against the things it controls: audio volumes, graphics quality,
 * window size, key and pad bindings, and the settings store. Most tests set a control's value, as
 * a player's input would, and then read the effect from the platform's static state and the stored
 * text or number. Bad or earlier values are seeded through the rig's beforeLoad action, because
 * the menu reads its settings as it loads. Simulated key taps drive the rebinding page and the
 * keyboard navigation.
 */
using Freewheel.Game.Bicycle.Controls;
using Freewheel.Game.Menu;
using Freewheel.Game.Menu.Options;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Display;
using Freewheel.Platform.Input;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Tests.Menu.Options;

/// <summary>The settings screen: every setting applied at once, kept across a restart, and bad stored values falling back with a log line.</summary>
public class SettingsTests
{
    /// <summary>
    /// Gives each run its own folder, so the settings file starts out absent; the caller deletes
    /// the folder.
    /// </summary>
    private static string NewFolder() => Directory.CreateTempSubdirectory("freewheel-settings-").FullName;

    [Fact]
    public void Every_setting_is_applied_at_once_and_kept_across_a_restart()
    {
        string folder = NewFolder();
        string file = Path.Combine(folder, "settings.json");
        try
        {
            // Assigned inside the lambda when the rig runs it, and kept here so that the test can
            // dispose the store itself.
            KeyValueStore? store = null;
            var rig = new MenuRig(beforeLoad: () => SettingsStore.Use(store = KeyValueStore.Open(file)));
            var m = rig.Menu;
            m.Settings();
            rig.Frames();
            m.masterVolume!.Value = 0.4f;
            m.musicVolume!.Value = 0.25f;
            m.effectsVolume!.Value = 0.7f;
            m.graphicLevel!.Value = 0;
            // An index into the list of sizes: 0 is 1280x720, 1 is 1366x768 and 2 is 1600x900, the
            // size expected below.
            m.windowSize!.Value = 2;
            m.fullScreen!.IsOn = true;
            m.playerName!.Text = "Ada";
            // The name is taken over by this call after the text has been set; the volumes and
            // toggles need no such call.
            m.SetPlayerNameFromInputField();
            m.mobileTiltSteer!.IsOn = true;
            m.mobileAutoAcceleration!.IsOn = true;
            m.ridingButtons!.Value = (int)RidingButtonsMode.Always;
            m.Avatar(1);
            // Starts listening for the first key of the first action, which is Pedal. A frame
            // passes before the tap, so the key arrives while the page is already waiting.
            m.keyRebinder!.WaitForKey(0, 0);
            rig.Frames();
            rig.Tap(KeyCode.I);

            Assert.Equal(0.4f, AudioListener.Volume);
            Assert.Equal(0.25f, AudioListener.GetChannelVolume(AudioChannel.Music));
            Assert.Equal(0.7f, AudioListener.GetChannelVolume(AudioChannel.Effects));
            Assert.Equal(0, QualitySettings.GetLevel());
            Assert.Equal((1600, 900), Screen.RequestedSize);
            Assert.True(Screen.FullScreen);
            Assert.Equal(KeyCode.I, RidingKeyBindings.Pedal.Keys[0]);
            Assert.Equal(RidingButtonsMode.Always, RidingButtonsSetting.Read());
            m.Back();
            // The first store is closed before the second opens on the same path, so the second
            // run has only the file to read from.
            store!.Dispose();

            // A new run of the game on the same file.
            var again = new MenuRig(beforeLoad: () => SettingsStore.Use(store = KeyValueStore.Open(file)));
            var n = again.Menu;
            Assert.Equal(0.4f, n.masterVolume!.Value);
            Assert.Equal(0.4f, AudioListener.Volume);
            Assert.Equal(0.25f, n.musicVolume!.Value);
            Assert.Equal(0.25f, AudioListener.GetChannelVolume(AudioChannel.Music));
            Assert.Equal(0.7f, AudioListener.GetChannelVolume(AudioChannel.Effects));
            Assert.Equal(0, QualitySettings.GetLevel());
            Assert.Equal(0, n.graphicLevel!.Value);
            Assert.Equal(2, n.windowSize!.Value);
            // The second run checks the stored size and full-screen flag rather than the state of
            // the screen.
            Assert.Equal((1600, 900), DisplaySettings.StoredSize());
            Assert.True(DisplaySettings.StoredFullScreen());
            Assert.Equal("Ada", n.playerName!.Text);
            Assert.True(n.mobileTiltSteer!.IsOn);
            // The two steering toggles exclude each other, so restoring tilt must also leave touch
            // off.
            Assert.False(n.mobileTouchSteer!.IsOn);
            Assert.True(n.mobileAutoAcceleration!.IsOn);
            Assert.Equal((int)RidingButtonsMode.Always, n.ridingButtons!.Value);
            Assert.True(n.Women!.ActiveSelf);
            Assert.False(n.Man!.ActiveSelf);
            Assert.Equal(KeyCode.I, RidingKeyBindings.Pedal.Keys[0]);
            store!.Dispose();
        }
        finally
        {
            // Runs even when an assertion fails, so no temporary folder is left behind.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The stored kind must match exactly: an int under MusicVolume is refused though 1 is in
    /// range, and so is a float under GraphicLevel. An out-of-range number gives the default, not
    /// the nearest limit: SelectedVehicle 9 becomes 0, where clamping to 0 to 4 would give 4. Text
    /// rows store "junk" and ignore the value column.
    /// </summary>
    [Theory]
    [InlineData("MasterVolume", "float", 3.5f, "The stored setting MasterVolume is 3.5, outside 0 to 1; using 1.")]
    [InlineData("MasterVolume", "text", 0f, "The stored setting MasterVolume is not a number; using 1.")]
    [InlineData("MusicVolume", "int", 1f, "The stored setting MusicVolume is not a number; using 1.")]
    [InlineData("GraphicLevel", "int", 7f, "The stored setting GraphicLevel is 7, outside 0 to 2; using 2.")]
    [InlineData("GraphicLevel", "float", 1f, "The stored setting GraphicLevel is not a whole number; using 2.")]
    [InlineData("SelectedVehicle", "int", 9f, "The stored setting SelectedVehicle is 9, outside 0 to 4; using 0.")]
    [InlineData("MobileControlType", "text", 0f, "The stored setting MobileControlType is 'junk', not one of Touch, Tilt; using 'Touch'.")]
    [InlineData("WindowSize", "text", 0f, "The stored setting WindowSize is 'junk', not one of 1280x720, 1366x768, 1600x900, 1920x1080, 2560x1440; using '1280x720'.")]
    [InlineData("PlayerName", "int", 5f, "The stored setting PlayerName is not a text; using ''.")]
    public void A_stored_setting_of_the_wrong_kind_or_out_of_range_falls_back_to_its_default_with_a_log_line(string key, string kind, float value, string logged)
    {
        var rig = new MenuRig(beforeLoad: () =>
        {
            switch (kind)
            {
                case "float": SettingsStore.SetFloat(key, value); break;
                case "int": SettingsStore.SetInt(key, (int)value); break;
                default: SettingsStore.SetString(key, "junk"); break;
            }
        });
        // Reads the window size explicitly, so the WindowSize row gets its log line whether or not
        // the menu has read it.
        _ = DisplaySettings.StoredSize();
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Warning && e.Message == logged);
        var m = rig.Menu;
        // The same defaults are expected in every row, since one key is bad and the others were
        // never stored.
        Assert.Equal(1f, AudioListener.Volume);
        Assert.Equal(1f, m.musicVolume!.Value);
        Assert.Equal(2, QualitySettings.GetLevel());
        Assert.Equal(0, m.vehicleIndex);
        Assert.True(m.mobileTouchSteer!.IsOn);
        Assert.Equal("", m.playerName!.Text);
    }

    [Fact]
    public void Either_steering_toggle_selects_its_method_whenever_it_reports_and_the_pedalling_toggle_stores_true_or_false()
    {
        var rig = new MenuRig();
        var m = rig.Menu;
        // Passing false still selects touch: the method picks its steering type whatever value the
        // toggle reports.
        m.ToggleTouchControl(false);
        Assert.Equal("Touch", SettingsStore.GetString("MobileControlType"));
        Assert.True(m.mobileTouchSteer!.IsOn);
        m.mobileTiltSteer!.IsOn = true;
        Assert.Equal("Tilt", SettingsStore.GetString("MobileControlType"));
        Assert.False(m.mobileTouchSteer.IsOn);
        // Clicking the method already on turns the toggle off, which still selects it.
        m.mobileTiltSteer.IsOn = false;
        Assert.True(m.mobileTiltSteer.IsOn);
        Assert.Equal("Tilt", SettingsStore.GetString("MobileControlType"));
        m.mobileAutoAcceleration!.IsOn = true;
        // The setting is kept as the text "True" or "False", with a capital letter, and not as a
        // number.
        Assert.Equal("True", SettingsStore.GetString("AutoAcceleration"));
        m.mobileAutoAcceleration.IsOn = false;
        Assert.Equal("False", SettingsStore.GetString("AutoAcceleration"));
    }

    [Fact]
    public void A_lower_case_true_counts_as_off_and_the_command_lines_quality_wins_for_the_run()
    {
        var rig = new MenuRig(beforeLoad: () =>
        {
            // The stored text is compared with its case, so "true" does not count as on.
            SettingsStore.SetString("AutoAcceleration", "true");
            SettingsStore.SetInt("GraphicLevel", 0);
            DisplaySettings.QualityFromCommandLine = true;
        });
        Assert.False(rig.Menu.mobileAutoAcceleration!.IsOn);
        // With the command-line flag set, the stored level 0 is not applied and quality stays at
        // 2, but the stored value is left alone for later runs.
        Assert.Equal(2, QualitySettings.GetLevel());
        Assert.Equal(0, SettingsStore.GetInt("GraphicLevel"));
    }

    [Fact]
    public void The_keys_page_takes_a_pressed_key_refuses_a_taken_one_and_escape_there_leaves_the_settings_open()
    {
        var rig = new MenuRig();
        var m = rig.Menu;
        m.Settings();
        rig.Frames();
        var keys = m.keyRebinder!;
        keys.WaitForKey(0, 0);
        rig.Frames();
        rig.Tap(KeyCode.D);
        // D already belongs to Steer right, so the page names the owner and Pedal keeps W.
        Assert.Equal("D is already Steer right.", keys.message!.Content);
        Assert.Equal(KeyCode.W, RidingKeyBindings.Pedal.Keys[0]);
        keys.WaitForKey(0, 0);
        rig.Frames();
        // While the page waits for a key, Escape cancels the wait and is not also taken as Back,
        // so the state stays Settings.
        rig.Tap(KeyCode.Escape);
        Assert.Equal(State.Settings, m.state);
        Assert.Equal("Unchanged.", keys.message.Content);
        // Action 5 is Hop and slot 1 is its second pad control. With two slots an action, its
        // label is number 5 * 2 + 1 = 11.
        keys.WaitForPad(5, 1);
        rig.Frames();
        rig.Keys.ConnectPad(0);
        rig.Keys.PressPadButton(0, GamePadButton.LeftShoulder);
        rig.Frames();
        Assert.Equal(PadControl.Of(GamePadButton.LeftShoulder), RidingKeyBindings.Hop.Pad[1]);
        Assert.Equal("LB", keys.padLabels[11]!.Content);
        // Both slots are stored in one text separated by a comma, so the first, unchanged one is
        // written again with the new one.
        Assert.Equal("Button:South,Button:LeftShoulder", SettingsStore.GetString("PadBindingHop"));
        keys.RestoreDefaults();
        Assert.Equal(PadControl.None, RidingKeyBindings.Hop.Pad[1]);
    }

    [Fact]
    public void Keys_walk_the_settings_page_by_its_columns_and_turn_a_volume_down()
    {
        var rig = new MenuRig();
        var m = rig.Menu;
        m.Settings();
        // The extra frames give the page time to settle before the arrow keys move the selection.
        rig.Frames(20);
        var events = Platform.UI.Events.EventSystem.Current;
        rig.Tap(KeyCode.DownArrow);
        Assert.Same(m.playerName, events.Selected);
        rig.Tap(KeyCode.RightArrow);
        Assert.Same(m.graphicLevel, events.Selected);
        for (int i = 0; i < 3; i++) rig.Tap(KeyCode.DownArrow);
        Assert.Same(m.masterVolume, events.Selected);
        // On a slider, Left changes the value instead of moving to the left column. The Down that
        // follows shows that the selection is still on the master volume.
        rig.Tap(KeyCode.LeftArrow);
        Assert.True(m.masterVolume!.Value < 1f);
        // The store already holds the new value, without leaving the page or saving.
        Assert.Equal(m.masterVolume.Value, SettingsStore.GetFloat("MasterVolume"));
        rig.Tap(KeyCode.DownArrow);
        Assert.Same(m.musicVolume, events.Selected);
    }
}
