using System.Runtime.InteropServices;

namespace Vartane.Desktop;

/// <summary>
/// The system asking the program to end (SIGTERM, Ctrl+C in a terminal, the terminal closing) is taken as the window's
/// close button: the frame loop ends and the progress is saved on the way out. A second signal ends the program at once.
/// </summary>
public sealed class CloseSignals : IDisposable
{
    readonly PosixSignalRegistration[] pRegistrations;
    volatile bool pRequested;

    public CloseSignals()
    {
        pRegistrations = [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal),
        ];
    }

    public bool Requested => pRequested;

    void OnSignal(PosixSignalContext aContext)
    {
        if (pRequested) return;
        pRequested = true;
        aContext.Cancel = true;
    }

    public void Dispose()
    {
        foreach (var registration in pRegistrations) registration.Dispose();
    }
}
