namespace MotorBrawl.Engine;

/// <summary>A scene of one message in white on black: what the window shows when the game cannot run.</summary>
public static class MessageScreen
{
    public const string MessageName = "Message";
    const float Margin = 80f;
    const int FontSize = 40;

    /// <summary>Clears the scene and shows <paramref name="text"/> as it is, markup and all, under an object named <paramref name="objectName"/>.</summary>
    public static Label Show(Host host, string objectName, string text)
    {
        host.MakeCurrent();
        foreach (var root in host.Scene.Roots.ToList()) Objects.Destroy(root);
        var screen = new SceneObject(objectName);
        screen.AddComponent<Canvas>();
        screen.AddComponent<Image>().Color = Color.Black;
        var label = UIBuild.Fill(screen, MessageName, Margin).SceneObject.AddComponent<Label>();
        label.RichText = false;
        label.Text = text;
        label.FontSize = FontSize;
        label.Color = Color.White;
        return label;
    }
}
