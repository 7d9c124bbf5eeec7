using Freewheel.Platform.Core;
using Freewheel.Platform.Diagnostics;

namespace Freewheel.Game.Services.Adverts.Networks;

/// <summary>
/// How the two stand-in advert networks answer and how long their adverts run, for the whole process. The
/// program sets it from <c>--adverts</c> before the first scene; tests set each network on its own. Nothing
/// here talks to the internet: the networks are local, and their adverts are the game's own house adverts.
/// </summary>
public sealed record StandInAdverts
{
    /// <summary>No facade, no adverts: the default for tests and tools.</summary>
    public static readonly StandInAdverts Off = new() { Enabled = false };

    private static readonly Ambient<StandInAdverts> _current = new(static () => Off);

    public static StandInAdverts Current
    {
        get => _current.Value;
        set => _current.Value = value;
    }

    /// <summary>False: the game runs without an advert facade.</summary>
    public bool Enabled { get; init; } = true;

    public AdFill FirstNetwork { get; init; } = AdFill.Fill;

    public AdFill SecondNetwork { get; init; } = AdFill.Fill;

    /// <summary>Real seconds from a load request to its answer.</summary>
    public float LoadSeconds { get; init; } = 0.8f;

    /// <summary>An interstitial runs this long and can be closed after <see cref="InterstitialSkippableAfter"/>.</summary>
    public float InterstitialSeconds { get; init; } = 10f;

    public float InterstitialSkippableAfter { get; init; } = 5f;

    /// <summary>A rewarded advert pays out only when watched this long; it can be closed at any time, without the reward.</summary>
    public float RewardedSeconds { get; init; } = 15f;

    /// <summary>The advert shown on returning to the game; it can be closed at once.</summary>
    public float AppOpenSeconds { get; init; } = 5f;

    /// <summary>The stand-ins for a mode of the <c>--adverts</c> option.</summary>
    public static StandInAdverts For(AdvertMode mode) => mode switch
    {
        AdvertMode.Fill => new StandInAdverts(),
        AdvertMode.Fail => new StandInAdverts { FirstNetwork = AdFill.Fail, SecondNetwork = AdFill.Fail },
        _ => Off,
    };

    /// <summary>Reads "fill", "fail" or "off" in any case; null with the reason otherwise.</summary>
    public static AdvertMode? ParseMode(string? text, out string? problem)
    {
        problem = null;
        foreach (var mode in Enum.GetValues<AdvertMode>())
        {
            if (string.Equals(mode.ToString(), text?.Trim(), StringComparison.OrdinalIgnoreCase)) return mode;
        }
        problem = $"--adverts must be fill, fail or off, not '{text}'.";
        return null;
    }

    /// <summary>Sets the stand-ins for the process and says so in the log.</summary>
    public static void Use(AdvertMode mode)
    {
        Current = For(mode);
        Log.Info($"Adverts: {mode.ToString().ToLowerInvariant()} (local stand-in networks showing house adverts; nothing is sent anywhere).");
    }
}
