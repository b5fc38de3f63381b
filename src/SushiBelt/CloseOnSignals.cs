using System.Runtime.InteropServices;

namespace SushiBelt;

/// <summary>
/// While alive, SIGTERM and SIGINT (Ctrl+C) ask the game to close the way its window does, instead of ending the
/// process on the spot: the quit hooks run, progress is written and the exit code is 0.
/// </summary>
public sealed class CloseOnSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;

    public CloseOnSignals(Action close)
    {
        registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle),
        ];

        void Handle(PosixSignalContext context)
        {
            context.Cancel = true;
            close();
        }
    }

    public void Dispose()
    {
        foreach (PosixSignalRegistration registration in registrations) registration.Dispose();
    }
}
