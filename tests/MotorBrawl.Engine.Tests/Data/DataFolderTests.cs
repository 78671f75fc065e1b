/*
 * Checks the order in which the data folder is chosen: the command-line argument, then
 * MOTORBRAWL_DATA, then XDG_DATA_HOME, then a default under HOME.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Engine.Tests.Data;

public class DataFolderTests
{
    [Theory]
    [InlineData("--data-dir /tmp/a", null, null, "/tmp/a")]
    [InlineData("--data-dir=/tmp/b", "/env", null, "/tmp/b")]
    [InlineData("", "/env", "/xdg", "/env")]
    [InlineData("", null, "/xdg", "/xdg/motorbrawl")]
    [InlineData("", null, null, "/home/u/.local/share/motorbrawl")]
    public void TheDataFolderComesFromArgumentEnvironmentOrXdg(string args, string? explicitDir, string? xdg, string expected)
    {
        // A null entry acts as an unset variable, since the lookup below returns null for it as
        // for a missing key.
        var env = new Dictionary<string, string?> { ["MOTORBRAWL_DATA"] = explicitDir, ["XDG_DATA_HOME"] = xdg, ["HOME"] = "/home/u" };
        var result = DataFolder.Resolve(args.Split(' ', StringSplitOptions.RemoveEmptyEntries), k => env.GetValueOrDefault(k));
        Assert.Equal(expected, result);
    }
}
