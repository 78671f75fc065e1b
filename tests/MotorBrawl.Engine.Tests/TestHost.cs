/*
 * Gives tests a headless host they can step frame by frame, and a component that records the order
 * of its lifecycle hooks. Time passes only when Frames is called, and disposing the wrapper
 * disposes the host.
 */
using MotorBrawl.Engine;

namespace MotorBrawl.Engine.Tests;

/// <summary>A headless host per test, with its log kept in memory.</summary>
public sealed class TestHost : IDisposable
{
    public TestHost(string? contentRoot = null)
    {
        // The same log object goes to the host and stays readable here, so tests can check what
        // the engine wrote.
        Log = new MemoryLog();
        Host = Host.CreateHeadless(new HostOptions { ContentRoot = contentRoot, Log = Log });
    }

    public Host Host { get; }
    public MemoryLog Log { get; }
    public Scene Scene => Host.Scene;

    public void Frames(int n) => Host.StepFrames(n);

    public void Dispose() => Host.Dispose();
}

/// <summary>Writes every hook it receives into a shared journal as "name:Hook".</summary>
public class Recorder : Component
{
    /// <summary>
    /// Assigning one list to several recorders gives a single order across objects, with the label
    /// telling them apart.
    /// </summary>
    public List<string> Journal = new();
    public string Label = "";
    public Action<Recorder, string>? OnHook;

    void Note(string hook)
    {
        // The entry is written before the callback runs, so a callback that destroys or disables
        // something finds its own hook already in the journal.
        Journal.Add($"{Label}:{hook}");
        OnHook?.Invoke(this, hook);
    }

    protected internal override void OnCreate() => Note("Create");
    protected internal override void OnEnable() => Note("Enable");
    protected internal override void OnDisable() => Note("Disable");
    protected internal override void OnFirstTick() => Note("FirstTick");
    protected internal override void OnFrame() => Note("Frame");
    protected internal override void OnLateFrame() => Note("Late");
    protected internal override void OnPhysicsStep() => Note("Physics");
    protected internal override void OnAppPause(bool paused) => Note(paused ? "Pause" : "Resume");
    protected internal override void OnTeardown() => Note("Teardown");
}
