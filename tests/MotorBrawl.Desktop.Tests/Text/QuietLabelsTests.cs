/*
 * Draws the labels in a child program that is given a fresh temporary folder, then passes only if
 * the run returns 0 and the byte count in the report left there is also 0.
 */
using MotorBrawl.Desktop.Tests.Smoke;
using Xunit.Abstractions;

namespace MotorBrawl.Desktop.Tests.Text;

/// <summary>Labels breathing, turning, counting and zooming in, drawn in the real window: once warm, whole frames allocate nothing.</summary>
public sealed class QuietLabelsTests(ITestOutputHelper output)
{
    static readonly TimeSpan ChildTimeout = TimeSpan.FromSeconds(120);
    readonly string Folder = Path.Combine(Path.GetTempPath(), "motorbrawl-quiet-labels-" + Guid.NewGuid().ToString("N")[..8]);

    [DesktopFact]
    public void SteadyFramesOfTweenedAndCountingLabelsAllocateNothing()
    {
        try
        {
            // The result is checked before the report is read, so a failed run shows as a wrong
            // result and not as a missing file.
            Assert.Equal(0, RunChild());
            long allocated = long.Parse(File.ReadAllText(Path.Combine(Folder, QuietLabelsProgram.ReportFile)), System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal(0, allocated);
        }
        finally
        {
            try { Directory.Delete(Folder, true); } catch (IOException) { }
        }
    }

    int RunChild() => ChildProgram.Run(output, ChildTimeout, "the labels' window", QuietLabelsProgram.Verb, Folder);
}
