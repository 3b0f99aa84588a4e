using System;
using System.Runtime.InteropServices;
using System.Threading;
using Pello.Engine;

namespace Pello.Desktop.Host;

/// <summary>
/// Turns an interrupt or termination request into an orderly quit: the first one asks the runtime to quit on its
/// next frame, as closing the window would, so quit hooks run and stored data is written; a second one ends the
/// process at once.
/// </summary>
internal sealed class QuitOnSignal : IDisposable
{
    private readonly Runtime _runtime;
    private readonly PosixSignalRegistration[] _registrations;
    private int _received;

    public QuitOnSignal(Runtime runtime)
    {
        _runtime = runtime;
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle),
        ];
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
    }

    private void Handle(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref _received) > 1)
        {
            return;
        }
        context.Cancel = true;
        Log.Info($"{context.Signal} received: quitting");
        _runtime.Post(_runtime.Quit);
    }
}
