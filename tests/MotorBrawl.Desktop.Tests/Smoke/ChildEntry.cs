namespace MotorBrawl.Desktop.Tests.Smoke;

/// <summary>
/// The entry point of this test assembly run as a child program (see <see cref="ChildProgram"/>): the
/// first argument names the child, the second its output folder.
/// </summary>
public static class ChildEntry
{
    /// <summary>The exit code when the arguments fit no child.</summary>
    public const int WrongArguments = 2;

    /// <summary>A child program: its verb, what its arguments after the verb are, whether the arguments (verb first) fit it, and its run on them.</summary>
    public sealed record Child(string Verb, string Usage, Func<string[], bool> Fits, Func<string[], int> Run);

    static readonly Child[] All =
    [
        SmokeProgram.Child, Saves.GameProgram.Child, Screens.PanelShotProgram.Child, Text.QuietLabelsProgram.Child, PlayThrough.PlayThroughProgram.Child,
        Runtime.CastCacheProgram.Child,
    ];

    public static int Main(string[] args)
    {
        var child = All.FirstOrDefault(c => args.Length > 0 && args[0] == c.Verb);
        if (child != null && child.Fits(args)) return child.Run(args);
        foreach (var c in child != null ? [child] : All) Console.Error.WriteLine($"usage: {c.Verb} {c.Usage}");
        return WrongArguments;
    }
}
