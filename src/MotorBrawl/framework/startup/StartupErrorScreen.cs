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
        var canvas = new SceneObject(ObjectName).AddComponent<Canvas>();
        var backdrop = canvas.SceneObject.AddComponent<Image>();
        backdrop.Color = Color.Black;
        var text = canvas.SceneObject.AddChild("Message");
        RectTransform.Of(text).Stretch(Margin, Margin, Margin, Margin);
        var label = text.AddComponent<Label>();
        label.Text = "The game cannot start.\n\n" + failure.Message;
        label.FontSize = FontSize;
        label.Color = Color.White;
        label.Alignment = Alignment.MiddleCenter;
    }
}
