using System.Runtime.InteropServices;

namespace PetriLab.Desktop.Launch;

/// <summary>
/// SIGINT, SIGTERM and SIGHUP end the game as closing its window does, with everything written
/// at exit written, instead of killing the process where it stands.
/// </summary>
public sealed class CloseOnSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;

    /// <param name="close">Asks the game thread to end; called on the signal's own thread.</param>
    public CloseOnSignals(Action close)
    {
        void Handle(PosixSignalContext context)
        {
            context.Cancel = true;
            close();
        }
        registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle),
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, Handle),
        ];
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }
}
