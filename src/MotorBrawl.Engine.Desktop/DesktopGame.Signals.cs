using System.Runtime.InteropServices;

namespace MotorBrawl.Engine.Desktop;

// A terminal's Ctrl+C or a system shutdown ends the program like closing the window: the signal only
// asks, and the game thread closes the window at its next update, so the teardown hooks still save.
public sealed partial class DesktopGame
{
    static readonly PosixSignal[] StopSignals = [PosixSignal.SIGTERM, PosixSignal.SIGINT];

    readonly List<PosixSignalRegistration> stopRegistrations = new();
    volatile bool stopRequested;

    /// <summary>True once a stop signal asked the window to close.</summary>
    public bool StopRequested => stopRequested;

    void RegisterStopSignals()
    {
        foreach (var signal in StopSignals)
        {
            try
            {
                stopRegistrations.Add(PosixSignalRegistration.Create(signal, OnStopSignal));
            }
            catch (PlatformNotSupportedException)
            {
                Host.Log.Write(LogLevel.Warning, $"{signal} cannot be caught here; it will end the game without saving");
            }
        }
    }

    void OnStopSignal(PosixSignalContext context)
    {
        // Keep the process alive until the game thread has shut the host down.
        context.Cancel = true;
        stopRequested = true;
    }

    void ReleaseStopSignals()
    {
        foreach (var r in stopRegistrations) r.Dispose();
        stopRegistrations.Clear();
    }
}
