using MotorBrawl.Engine;

namespace MotorBrawl.Framework;

/// <summary>What the window shows when the game cannot start: the reason, on an otherwise empty scene.</summary>
public static class StartupErrorScreen
{
    public const string ObjectName = "StartupError";
    public const string MessagePath = ObjectName + "/" + MessageScreen.MessageName;

    public static void Show(Host host, Exception failure) =>
        MessageScreen.Show(host, ObjectName, "The game cannot start.\n\n" + failure.Message);
}
