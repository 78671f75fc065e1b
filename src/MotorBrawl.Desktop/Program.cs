using MotorBrawl.Engine.Desktop;

namespace MotorBrawl.Desktop;

public static class Program
{
    /// <summary>Exit code of a run whose start-up failed; the window showed why until it was closed.</summary>
    const int StartupFailedExit = 1;

    public static int Main(string[] args)
    {
        bool failed = false;
        int exit = DesktopGame.Run(args, host => failed = GameBoot.BuildScene(host).StartupFailure != null);
        return exit != 0 ? exit : failed ? StartupFailedExit : 0;
    }
}
