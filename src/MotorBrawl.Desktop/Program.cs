using MotorBrawl.Engine.Desktop;

namespace MotorBrawl.Desktop;

public static class Program
{
    public static int Main(string[] args) => DesktopGame.Run(args, TitleScreen.Build);
}
