using System.Runtime.InteropServices;
using Freewheel.Platform.Diagnostics;

namespace Freewheel.Desktop.App;

/// <summary>
/// The system asking the program to end (SIGTERM at a logout or from a process manager, SIGINT from Ctrl+C in a
/// terminal): the first one is taken as the player closing the window, so the loop ends, everything shuts down in
/// order and the settings store is saved; a second one ends the program at once, as the system meant.
/// </summary>
internal sealed class EndSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private volatile string? _received;
    private bool _told;

    public EndSignals()
    {
        _registrations = [PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle), PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle)];
    }

    /// <summary>An end was asked for; the first time it is read on the game thread, the log says so.</summary>
    public bool Requested
    {
        get
        {
            if (_received is not { } signal) return false;
            if (!_told)
            {
                _told = true;
                Log.Info($"The system asked the game to end ({signal}); it quits as when its window is closed.");
            }
            return true;
        }
    }

    private void Handle(PosixSignalContext context)
    {
        // The second time, the system's own handling ends the program.
        if (_received is not null) return;
        context.Cancel = true;
        _received = context.Signal.ToString();
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }
}
