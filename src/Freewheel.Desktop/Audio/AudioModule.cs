using Freewheel.Desktop.App;
using Freewheel.Game.Content.Sounds;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Diagnostics;
using Freewheel.Platform.Loop;

namespace Freewheel.Desktop.Audio;

/// <summary>
/// Sends the engine's mix to the sound card (without one the engine keeps its silent device) and has the
/// game's sound effects made in the background while the first scene is built (music is composed when first played).
/// </summary>
internal sealed class AudioModule(bool verbose = false) : IDesktopModule
{
    private AudioSystem? _system;

    public void Start(Engine engine)
    {
        _system = AudioSystem.Of(engine);
        _system.UseDevice(new RaylibAudioDevice(verbose));
        Task.Run(PrepareSounds);
    }

    private static void PrepareSounds()
    {
        try
        {
            GameSounds.Prepare();
        }
        catch (Exception ex)
        {
            // A sound that failed is reported again, and skipped, where the game loads it.
            Log.Error($"Audio: making the game's sounds failed: {ex.Message}");
        }
    }

    public void Dispose() => _system?.ReleaseDevice();
}
