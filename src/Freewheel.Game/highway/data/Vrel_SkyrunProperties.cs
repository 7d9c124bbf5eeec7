using Freewheel.Platform.Audio;
using Freewheel.Platform.Content;
using Freewheel.Platform.Core;

namespace Freewheel.Game.Highway.Data;

/// <summary>
/// How a highway run scores and pays and what it sounds like, read from the content file
/// "Vrel_Assets/Vrel_SkyrunProperties". Speeds are in km/h, collision speeds in m/s; the money multipliers turn a
/// run's kilometres, near misses and seconds of fast and oncoming riding into coins. Sounds and the explosion are
/// named by their resource paths. The values here are the safe ones a broken file falls back to.
/// </summary>
public sealed class Vrel_SkyrunProperties
{
    public const string ResourcePath = "Vrel_Assets/Vrel_SkyrunProperties";

    /// <summary>Points for speed accrue from this speed on; a near miss counts only above it.</summary>
    public int _minimumSpeedForGainScore = 40;

    /// <summary>From this speed on the rider is riding fast; oncoming riding counts from half of it.</summary>
    public int _minimumSpeedForHighSpeed = 80;

    /// <summary>An impact with traffic at this relative speed or more ends the run.</summary>
    public int _minimumCollisionForGameOver = 4;

    /// <summary>What the options start at until the player sets them.</summary>
    public bool _defaultBloom;

    public bool _defaultHQLights = true;
    public bool _defaultFlares;
    public bool _shakeCamera = true;
    public bool _tiltCamera = true;

    public int _totalDistanceMoneyMP = 60;
    public int _totalNearMissMoneyMP = 15;
    public int _totalOverspeedMoneyMP = 2;
    public int _totalOppositeDirectionMP = 4;

    /// <summary>The explosion a bomb makes, a template resource.</summary>
    public string explosionEffect = "";

    public List<string> mainMenuClips = [];
    public List<string> gameplayClips = [];
    public string buttonClickAudioClip = "";
    public string nearMissAudioClip = "";
    public string labelSlideAudioClip = "";
    public string countingPointsAudioClip = "";
    public string bombTimerAudioClip = "";

    /// <summary>The layer mask of the traffic's bodies.</summary>
    public int trafficCarsLayer = 1 << Layers.Traffic;

    /// <summary>The settings of the running game, read (and checked) on first use.</summary>
    public static Vrel_SkyrunProperties Current => Resources.Load<Vrel_SkyrunProperties>(ResourcePath) ?? new Vrel_SkyrunProperties();

    /// <summary>A sound named in the file, or null for none.</summary>
    public static AudioClip? Clip(string path) => path.Length == 0 ? null : Resources.Load<AudioClip>(path);
}
