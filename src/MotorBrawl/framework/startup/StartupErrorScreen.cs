using MotorBrawl.Engine;

namespace MotorBrawl;

/// <summary>What the window shows when the game cannot start: the reason, on an otherwise empty scene.</summary>
public static class StartupErrorScreen
{
    public const string ObjectName = "StartupError";
    public const string MessagePath = ObjectName + "/Message";
    const float Margin = 80f;
    const int FontSize = 40;

    public static void Show(Host host, Exception failure)
    {
        host.MakeCurrent();
        foreach (var root in host.Scene.Roots.ToList()) Objects.Destroy(root);
        var screen = new SceneObject(ObjectName);
        screen.AddComponent<Canvas>();
        screen.AddComponent<Image>().Color = Color.Black;
        var text = UIBuild.Fill(screen, "Message", Margin).SceneObject.AddComponent<Label>();
        text.Text = "The game cannot start.\n\n" + failure.Message;
        text.FontSize = FontSize;
        text.Color = Color.White;
    }
}
