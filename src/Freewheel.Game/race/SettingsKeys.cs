using System.Globalization;

namespace Freewheel.Game.Race;

/// <summary>
/// Every key the game keeps in the settings store, letter for letter. Composed keys join their parts with
/// nothing between them; numbers in keys are written as plain invariant digits.
/// </summary>
public static class SettingsKeys
{
    // Coins.
    public const string Currency = "Currency";

    // Race preferences the menu hands to the track scene.
    public const string RaceType = "RaceType";
    public const string AiDifficulty = "AiDifficulty";
    public const string Opponents = "Opponents";
    public const string Laps = "Laps";
    public const string PlayerVehicle = "PlayerVehicle";
    public const string PlayerName = "PlayerName";
    public const string SelectedPlayerCarIndex = "SelectedPlayerCarIndex";
    public const string SelectedVehicle = "SelectedVehicle";
    public const string SelectedModeIndex = "SelectedModeIndex";

    /// <summary>The track of the last race the menu launched: the track list opens on it.</summary>
    public const string SelectedTrack = "SelectedTrack";

    // Settings.
    public const string MasterVolume = "MasterVolume";
    public const string GraphicLevel = "GraphicLevel";
    public const string AutoAcceleration = "AutoAcceleration";
    public const string MobileControlType = "MobileControlType";
    public const string Avatar = "Avatar";
    public const string ControllerType = "ControllerType";

    /// <summary>When the on-screen riding buttons show: "Auto", "Always" or "Never" (<see cref="Bicycle.Controls.RidingButtonsSetting"/>).</summary>
    public const string RidingButtons = "RidingButtons";
    public const string HQLights = "HQLights";
    public const string LensFlare = "LensFlare";
    public const string Bloom = "Bloom";

    // Settings of the desktop game beyond the phone's: volumes apart, the window, the player's riding keys.
    public const string MusicVolume = "MusicVolume";
    public const string EffectsVolume = "EffectsVolume";
    public const string WindowSize = "WindowSize";
    public const string FullScreen = "FullScreen";

    // Records and counters.
    public const string BestScoreOneWay = "bestScoreOneWay";
    public const string BestScoreTwoWay = "bestScoreTwoWay";
    public const string BestScoreTimeAttack = "bestScoreTimeAttack";
    public const string BestScoreBomb = "bestScoreBomb";
    public const string TotalPlayedCount = "TotalPlayedCount";
    public const string LevelsCompleted = "LevelsCompleted";
    public const string RatingPromptThree = "three";
    public const string RatingPromptSeven = "seven";
    public const string Day = "Day";
    public const string TotalAppOpenAdShown = "TotalAppOpenAdShown";
    public const string BlockUser = "BlockUser";

    // The daily-reward calendar.
    public const string LastReward = "LastReward";
    public const string LastRewardTime = "LastRewardTime";
    public const string TimedRewardsTime = "TimedRewardsTime";

    /// <summary>The keys of a riding button, by its id ("KeyBindingPedal" = "W,UpArrow").</summary>
    public static string KeyBinding(string ridingButton) => "KeyBinding" + ridingButton;

    /// <summary>The game-pad controls of a riding button, by its id ("PadBindingPedal" = "Axis:RightTrigger:+,").</summary>
    public static string PadBinding(string ridingButton) => "PadBinding" + ridingButton;

    /// <summary>1 = the bicycle or track of that name is owned; also what race rewards unlock.</summary>
    public static string Unlocked(string name) => name + "Unlocked";

    /// <summary>1 = the highway mode at <paramref name="modeIndex"/> (0 or 1) is bought: the digit, then "Unlocked".</summary>
    public static string Unlocked(int modeIndex) => Unlocked(Digits(modeIndex));

    public static string BodyColor(int offerId, string bicycle) => "BodyColor" + Digits(offerId) + bicycle;

    public static string CurrentBodyColor(string bicycle) => "CurrentBodyColor" + bicycle;

    public static string VehicleRim(int offerId, string bicycle) => "VehicleRim" + Digits(offerId) + bicycle;

    public static string CurrentRim(string bicycle) => "CurrentRim" + bicycle;

    /// <summary>The best lap as text, "{0:00}:{1:00}:{2:00}".</summary>
    public static string BestTime(string scene) => "BestTime" + scene;

    /// <summary>The best lap in seconds, for comparing.</summary>
    public static string BestTimeFloat(string scene) => "BestTimeFloat" + scene;

    /// <summary>The best score of a highway rule set by its name ("OneWay", "TwoWay", "TimeAttack", "Bomb").</summary>
    public static string BestScore(string highwayMode) => "bestScore" + highwayMode;

    // Highway vehicles, by the car template's name.
    public static string Owned(string car) => car + "Owned";

    public static string OwnedColor(string car, string colour) => car + "OwnedColor" + colour;

    public static string OwnedWheel(string car, string wheel) => car + "OwnedWheel" + wheel;

    public static string SelectedWheel(string car) => car + "SelectedWheel";

    public static string SpeedLevel(string car) => car + "SpeedLevel";

    public static string HandlingLevel(string car) => car + "HandlingLevel";

    public static string BrakeLevel(string car) => car + "BrakeLevel";

    public static string CarBodyColor(string car) => car + "BodyColor";

    public static string Siren(string car) => car + "Siren";

    public static string SirenAttached(string car) => car + "SirenAttached";

    public static string NOS(string car) => car + "NOS";

    public static string Turbo(string car) => car + "Turbo";

    private static string Digits(int number) => number.ToString(CultureInfo.InvariantCulture);
}
