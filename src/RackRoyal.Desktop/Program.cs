/*
 * Runs the game under a token that SIGINT or SIGTERM cancels; the first signal also starts the
 * deadline, and later ones are swallowed without starting another.
 */
using System.Runtime.InteropServices;
using RackRoyal.Desktop;

return CommandLine.Run(args, settings =>
{
    using var stop = new CancellationTokenSource();
    void OnSignal(PosixSignalContext signal)
    {
        signal.Cancel = true;
        if (stop.IsCancellationRequested)
            return;

        StopDeadline.Start();
        stop.Cancel();
    }

    using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
    using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
    return Launch.Play(settings, stop.Token);
});
