using System.Runtime.InteropServices;

namespace Limber.Desktop;

/// <summary>Turns Ctrl+C, SIGTERM and a closed terminal into a request to quit. A second Ctrl+C ends the process.</summary>
public sealed class QuitSignals : IDisposable
{
    private static readonly PosixSignal[] Signals =
    [
        PosixSignal.SIGINT,
        PosixSignal.SIGTERM,
        PosixSignal.SIGHUP,
    ];

    private readonly PosixSignalRegistration[] _registrations;
    private volatile bool _received;

    public QuitSignals() =>
        _registrations = [.. Signals.Select(signal => PosixSignalRegistration.Create(signal, Receive))];

    public bool Received => _received;

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
    }

    private void Receive(PosixSignalContext context)
    {
        context.Cancel = !(_received && context.Signal == PosixSignal.SIGINT);
        _received = true;
    }
}
