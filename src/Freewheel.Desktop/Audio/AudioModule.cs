using Freewheel.Desktop.App;
using Freewheel.Platform.Audio;
using Freewheel.Platform.Loop;

namespace Freewheel.Desktop.Audio;

/// <summary>Sends the engine's mix to the sound card; without one the engine keeps its silent device.</summary>
internal sealed class AudioModule : IDesktopModule
{
    private AudioSystem? _system;

    public void Start(Engine engine)
    {
        _system = AudioSystem.Of(engine);
        _system.UseDevice(new RaylibAudioDevice());
    }

    public void Dispose() => _system?.ReleaseDevice();
}
