namespace MotorBrawl.Desktop.Tests.Smoke;

/// <summary>How a window can be opened here: inside a fresh virtual display when xvfb-run exists, else on the display already set.</summary>
public static class DisplayAvailable
{
    public static string? XvfbRun { get; } = FindOnPath("xvfb-run");

    public static string? Display { get; } = Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } d ? d : null;

    /// <summary>Why the smoke test cannot open a window here, or null when it can.</summary>
    public static string? Missing =>
        XvfbRun != null || Display != null ? null : "no display: neither xvfb-run nor DISPLAY is available (.ci/run installs xvfb)";

    static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var full = Path.Combine(dir, name);
            if (File.Exists(full)) return full;
        }
        return null;
    }
}

/// <summary>A fact that reports itself skipped, with the reason, where no window can be opened.</summary>
public sealed class DesktopFactAttribute : FactAttribute
{
    public DesktopFactAttribute()
    {
        if (DisplayAvailable.Missing is { } why) Skip = why;
    }
}

/// <summary>A theory that reports itself skipped, with the reason, where no window can be opened.</summary>
public sealed class DesktopTheoryAttribute : TheoryAttribute
{
    public DesktopTheoryAttribute()
    {
        if (DisplayAvailable.Missing is { } why) Skip = why;
    }
}
