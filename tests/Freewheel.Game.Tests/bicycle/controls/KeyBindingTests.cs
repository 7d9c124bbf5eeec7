/*
 * Checks the rules of RidingKeyBindings, which gives each riding action slots for keys and for pad
 * controls. The bindings are static and so shared between tests, which is why each test creates a
 * GameTestWorld or a BicycleFixture before it relies on the default keys. Binding and clearing
 * change the bindings in memory, Save writes them to the settings store and Load reads them back,
 * using the defaults and logging a line when the stored value is unusable. The race tests save
 * their bindings before the race loads, then look at the buttons and the key help.
 */
using Freewheel.Game.Bicycle.Controls;
using Freewheel.Game.Hud;
using Freewheel.Game.Tests.Support;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Input;
using Freewheel.Platform.Storage;

namespace Freewheel.Game.Tests.Bicycle.Controls;

/// <summary>The player's own riding keys: rebinding, the rules a new key must keep, keeping them across a restart, and bad stored values.</summary>
public class KeyBindingTests
{
    [Fact]
    public void A_rebound_key_rides_the_bicycle_and_the_old_one_does_nothing()
    {
        // A race reads the keys from the store when it starts.
        var rider = new BicycleFixture(beforeLoad: () =>
        {
            Assert.True(RidingKeyBindings.TryBindKey(RidingKeyBindings.Pedal, 0, KeyCode.I, out _));
            Assert.True(RidingKeyBindings.TryBindPad(RidingKeyBindings.Hop, 0, PadControl.Of(GamePadButton.LeftShoulder), out _));
            RidingKeyBindings.Save();
            RidingKeyBindings.RestoreDefaults();
        });
        rider.Keys.Press(KeyCode.W);
        rider.Frames();
        Assert.Equal(0, rider.Manager.forward!.buttonPressed);
        rider.Keys.Release(KeyCode.W);
        rider.Keys.Press(KeyCode.I);
        rider.Keys.ConnectPad(0);
        rider.Keys.PressPadButton(0, GamePadButton.LeftShoulder);
        rider.Frames();
        Assert.Equal(1, rider.Manager.forward.buttonPressed);
        Assert.Equal(1, rider.Manager.bHop!.buttonPressed);
    }

    /// <summary>
    /// A key is refused when another action has it, when the same action already has it in its
    /// other slot, as W on Pedal, or when it is reserved for something outside riding. Each reason
    /// has its own message for the player.
    /// </summary>
    [Theory]
    [InlineData("Pedal", 0, KeyCode.D, "D is already Steer right.")]
    [InlineData("Pedal", 1, KeyCode.W, "W is already on Pedal.")]
    [InlineData("Hop", 0, KeyCode.H, "H is already Show keys.")]
    [InlineData("Brake", 0, KeyCode.Escape, "Escape cannot ride: Escape goes back and pauses the race.")]
    [InlineData("Brake", 1, KeyCode.P, "P cannot ride: P pauses the race.")]
    [InlineData("Sprint", 0, KeyCode.F11, "F11 cannot ride: F11 switches full screen.")]
    public void A_key_that_is_taken_or_reserved_is_refused_and_the_binding_stays(string id, int slot, KeyCode key, string message)
    {
        _ = new GameTestWorld();
        // Attribute arguments must be constants, so the rows name the action by its Id and the
        // binding is looked up here.
        var binding = Array.Find(RidingKeyBindings.All, b => b.Id == id)!;
        // A copy is needed: if Keys were compared with itself, a change made by the refused call
        // would go unnoticed.
        var before = binding.Keys.ToArray();
        Assert.False(RidingKeyBindings.TryBindKey(binding, slot, key, out var problem));
        Assert.Equal(message, problem);
        Assert.Equal(before, binding.Keys);
    }

    [Fact]
    public void Pad_controls_follow_the_same_rules_and_a_stick_pushed_each_way_counts_as_two()
    {
        _ = new GameTestWorld();
        Assert.False(RidingKeyBindings.TryBindPad(RidingKeyBindings.Hop, 0, PadControl.Of(GamePadButton.East), out var taken));
        Assert.Equal("Pad B is already Brake / reverse.", taken);
        Assert.False(RidingKeyBindings.TryBindPad(RidingKeyBindings.Hop, 1, PadControl.Of(GamePadButton.Start), out var pause));
        Assert.Equal("Start cannot ride: it pauses the race.", pause);
        // A stick direction is a control of its own. Left on the X axis already steers, so it is
        // refused, while the positive Y direction is free and is accepted on the next line.
        Assert.False(RidingKeyBindings.TryBindPad(RidingKeyBindings.Pedal, 0, PadControl.Of(GamePadAxis.LeftStickX, -1f), out _));
        Assert.True(RidingKeyBindings.TryBindPad(RidingKeyBindings.Pedal, 1, PadControl.Of(GamePadAxis.LeftStickY), out _));
        // The text lists the keys first and then the pad controls, each in slot order, with the
        // right trigger still in slot 0.
        Assert.Equal("W / Up · pad RT / stick up", RidingKeyBindings.Describe(RidingKeyBindings.Pedal));
    }

    [Fact]
    public void The_last_key_of_a_button_cannot_be_cleared_and_restore_defaults_brings_every_key_back()
    {
        _ = new GameTestWorld();
        // Slot 1 may be emptied because W remains in slot 0; after that W is the last key and
        // clearing it is refused.
        Assert.True(RidingKeyBindings.TryClearKey(RidingKeyBindings.Pedal, 1, out _));
        Assert.False(RidingKeyBindings.TryClearKey(RidingKeyBindings.Pedal, 0, out var problem));
        Assert.Equal("Pedal needs at least one key.", problem);
        // A second action is changed as well, to show that restoring covers more than Pedal.
        Assert.True(RidingKeyBindings.TryBindKey(RidingKeyBindings.Camera, 0, KeyCode.V, out _));
        RidingKeyBindings.RestoreDefaults();
        Assert.Equal([KeyCode.W, KeyCode.UpArrow], RidingKeyBindings.Pedal.Keys);
        // An empty slot is stored as None, so the list keeps its two entries.
        Assert.Equal([KeyCode.C, KeyCode.None], RidingKeyBindings.Camera.Keys);
    }

    [Fact]
    public void Bindings_are_kept_across_a_restart()
    {
        // A new folder for each run keeps the test away from real settings and from other runs.
        string folder = Directory.CreateTempSubdirectory("freewheel-keys-").FullName;
        string file = Path.Combine(folder, "settings.json");
        try
        {
            _ = new GameTestWorld();
            // The store is disposed at the end of this block, before the same file is opened again
            // below.
            using (var store = KeyValueStore.Open(file))
            {
                SettingsStore.Use(store);
                RidingKeyBindings.TryBindKey(RidingKeyBindings.SteerLeft, 0, KeyCode.J, out _);
                RidingKeyBindings.TryBindPad(RidingKeyBindings.SteerLeft, 1, PadControl.Of(GamePadButton.LeftShoulder), out _);
                RidingKeyBindings.Save();
            }
            // A new world and a newly opened store play the part of the restart; Load then has to
            // find the bindings in the file.
            _ = new GameTestWorld();
            using (var store = KeyValueStore.Open(file))
            {
                SettingsStore.Use(store);
                RidingKeyBindings.Load();
            }
            // Only the slots that were bound differ: J replaced the key in slot 0, and the Left
            // arrow kept slot 1.
            Assert.Equal([KeyCode.J, KeyCode.LeftArrow], RidingKeyBindings.SteerLeft.Keys);
            Assert.Equal(PadControl.Of(GamePadButton.LeftShoulder), RidingKeyBindings.SteerLeft.Pad[1]);
        }
        finally
        {
            // The stores are closed by now, and the folder is removed even when an assert has
            // failed.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// One bad item discards the whole text: 'W,Banana' does not keep W alone but brings back W and
    /// Up. Escape and Start are real controls but reserved, so they fail in the same way. D is
    /// readable by itself and is turned down only because Steer right has it too.
    /// </summary>
    [Theory]
    [InlineData("KeyBindingPedal", "W,Banana", "The stored keys of Pedal (KeyBindingPedal = 'W,Banana') do not read as keys")]
    [InlineData("KeyBindingPedal", "Escape", "The stored keys of Pedal (KeyBindingPedal = 'Escape') do not read as keys")]
    [InlineData("PadBindingHop", "Button:Start", "The stored pad controls of Bunny hop (PadBindingHop = 'Button:Start') do not read as pad controls")]
    [InlineData("PadBindingHop", "Axis:LeftStickX:sideways", "The stored pad controls of Bunny hop (PadBindingHop = 'Axis:LeftStickX:sideways') do not read as pad controls")]
    [InlineData("KeyBindingPedal", "D", "The stored riding keys clash (D on Pedal and Steer right)")]
    public void A_bad_stored_binding_falls_back_to_the_defaults_with_a_log_line(string key, string stored, string logged)
    {
        _ = new GameTestWorld();
        SettingsStore.SetString(key, stored);
        RidingKeyBindings.Load();
        Assert.Equal([KeyCode.W, KeyCode.UpArrow], RidingKeyBindings.Pedal.Keys);
        Assert.Equal([PadControl.Of(GamePadButton.South), PadControl.None], RidingKeyBindings.Hop.Pad);
        // Only the start of the message is compared, so its ending can change without breaking
        // these rows.
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith(logged, StringComparison.Ordinal));
    }

    [Fact]
    public void A_stored_binding_of_the_wrong_kind_is_logged_and_ignored()
    {
        _ = new GameTestWorld();
        // This stores a number under a name where a text is expected, which is a different failure
        // from a text that cannot be read and has its own message.
        SettingsStore.SetInt("KeyBindingCamera", 3);
        RidingKeyBindings.Load();
        Assert.Equal(KeyCode.C, RidingKeyBindings.Camera.Keys[0]);
        Assert.Contains(Log.Entries, e => e.Message == "The stored keys of Switch camera (KeyBindingCamera) are not a text; Switch camera keeps its default keys.");
    }

    [Fact]
    public void The_key_help_in_a_race_shows_the_players_own_keys()
    {
        var ride = new BicycleFixture(beforeLoad: () =>
        {
            RidingKeyBindings.TryBindKey(RidingKeyBindings.Help, 0, KeyCode.K, out _);
            RidingKeyBindings.TryBindKey(RidingKeyBindings.Pedal, 0, KeyCode.I, out _);
            RidingKeyBindings.Save();
            RidingKeyBindings.RestoreDefaults();
        });
        var keys = ride.Manager.GetComponent<RidingKeys>()!;
        // The hint already names the new key before the help has been opened.
        Assert.Equal("K: keys  ·  Esc: pause", keys.keyHelpText!.hint!.Content);
        ride.Keys.Press(KeyCode.K);
        ride.Frames();
        Assert.True(keys.keyHelp!.ActiveSelf);
        Assert.StartsWith("I / Up · pad RT\n", keys.keyHelpText.controls!.Content, StringComparison.Ordinal);
        Assert.EndsWith("\n" + RaceKeys.PauseControls, keys.keyHelpText.controls.Content, StringComparison.Ordinal);
    }
}
