using MotorBrawl.Engine.Desktop;
using MotorBrawl.Framework;

namespace MotorBrawl.Desktop;

public static class Program
{
    public static int Main(string[] args) => Run(args);

    /// <summary>The game on the data folder of <paramref name="args"/>; the exit code is non-zero when it could not start or could not save.</summary>
    public static int Run(string[] args, DesktopOptions? options = null)
    {
        bool failed = false;
        int exit = DesktopGame.Run(args, host => failed = GameBoot.BuildScene(host).StartupFailure != null, options);
        return exit != 0 ? exit : failed ? DesktopGame.CannotStartExit : 0;
    }
}
