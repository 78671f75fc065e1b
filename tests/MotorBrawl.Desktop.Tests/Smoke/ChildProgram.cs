using System.Diagnostics;
using Xunit.Abstractions;

namespace MotorBrawl.Desktop.Tests.Smoke;

/// <summary>Runs this test assembly as a child program in a fresh virtual display (or on the display already set) and waits for it.</summary>
public static class ChildProgram
{
    /// <summary>The child's exit code; its output goes to the test's. Fails the test when it outlasts <paramref name="timeout"/>.</summary>
    public static int Run(ITestOutputHelper output, TimeSpan timeout, string what, params string[] arguments)
    {
        using var child = Start(arguments);
        return child.Wait(output, timeout, what);
    }

    /// <summary>Starts the child and leaves it running; several can run at once, each in its own display.</summary>
    public static Running Start(params string[] arguments)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true };
        start.FileName = DisplayAvailable.XvfbRun ?? "dotnet";
        // Our own authority file: xvfb-run's own temporary folder sometimes fails to go at exit, and then it
        // answers 5 in place of the child's code.
        string? authority = null;
        if (DisplayAvailable.XvfbRun != null)
        {
            authority = Path.Combine(Path.GetTempPath(), "motorbrawl-xauth-" + Guid.NewGuid().ToString("N")[..8]);
            File.WriteAllBytes(authority, []);
            foreach (var a in new[] { "-a", "-f", authority, "-s", "-screen 0 1280x1024x24", "dotnet" }) start.ArgumentList.Add(a);
        }
        start.ArgumentList.Add(typeof(ChildProgram).Assembly.Location);
        foreach (var a in arguments) start.ArgumentList.Add(a);
        start.Environment["ALSOFT_DRIVERS"] = "null";
        return new Running(Process.Start(start)!, authority);
    }

    /// <summary>A started child: wait for it, or let it go with the test (it is killed if still running).</summary>
    public sealed class Running : IDisposable
    {
        readonly Process child;
        readonly string? authority;
        readonly Task<string> stdout, stderr;

        internal Running(Process child, string? authority)
        {
            this.child = child;
            this.authority = authority;
            stdout = child.StandardOutput.ReadToEndAsync();
            stderr = child.StandardError.ReadToEndAsync();
        }

        public bool HasExited => child.HasExited;

        /// <summary>What the child wrote to its output and error streams, once it has ended.</summary>
        public string Output => stdout.Result + stderr.Result;

        public int Wait(ITestOutputHelper output, TimeSpan timeout, string what)
        {
            if (!child.WaitForExit(timeout))
            {
                Stop();
                Assert.Fail($"{what} did not finish within {timeout.TotalSeconds} s");
            }
            output.WriteLine(stdout.Result);
            if (stderr.Result.Length > 0) output.WriteLine(stderr.Result);
            return child.ExitCode;
        }

        void Stop()
        {
            if (child.HasExited) return;
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
        }

        public void Dispose()
        {
            Stop();
            child.Dispose();
            if (authority != null) File.Delete(authority);
        }
    }
}
