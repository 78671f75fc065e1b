using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.TestSupport;

namespace MotorBrawl.Desktop.Tests.Smoke;

/// <summary>
/// The fixture scene of the smoke run: a world sprite and a line strip on a grey background seen by
/// the main camera, a Latin label, a Chinese label and a button with a Chinese caption on the UI
/// canvas, the guide's mask overlay with a rectangular hole over the bottom, and a tone playing on
/// an audio source. Its colours are chosen so the test can find each thing by colour.
/// </summary>
public static class SmokeScene
{
    public static readonly Color WorldBackground = new(0.25f, 0.25f, 0.25f);
    public static readonly Color LatinColor = new(1f, 1f, 0f);
    public static readonly Color ChineseColor = new(0f, 1f, 0f);
    public static readonly Color CaptionColor = new(1f, 1f, 1f);
    public static readonly Color LineColor = new(1f, 0f, 1f);

    /// <summary>The overlay over the bottom of the canvas and the hole in it, in reference pixels from the centre.</summary>
    public static readonly Rect OverlayArea = new(-540f, -960f, 1080f, 300f);
    public static readonly Rect OverlayHole = new(-100f, -880f, 200f, 140f);

    public const string LatinText = "MotorBrawl";
    public const string ChineseText = "开始游戏";
    public const string CaptionText = "确定";
    public const string TeardownFile = "teardown.txt";
    public const int ToneRate = 22050;
    public const float ToneSeconds = 0.5f;

    /// <summary>The sprite and sound files the scene loads, written under <paramref name="contentRoot"/>.</summary>
    public static void WriteContent(string contentRoot)
    {
        Directory.CreateDirectory(Path.Combine(contentRoot, "Sprites"));
        Directory.CreateDirectory(Path.Combine(contentRoot, "Audio"));
        File.WriteAllBytes(Path.Combine(contentRoot, "Sprites", "crate.png"), Fixtures.Png(64, 64, 0, 0, 255, 255));
        File.WriteAllBytes(Path.Combine(contentRoot, "Sprites", "button.png"), Fixtures.Png(32, 32, 255, 0, 0, 255));
        File.WriteAllBytes(Path.Combine(contentRoot, "Sprites", "broken.png"), [0x89, 0x50, 0x4E, 0x47, 1, 2, 3]);
        var tone = new short[(int)(ToneRate * ToneSeconds)];
        for (int i = 0; i < tone.Length; i++) tone[i] = (short)(12000 * MathF.Sin(2f * MathF.PI * 440f * i / ToneRate));
        File.WriteAllBytes(Path.Combine(contentRoot, "Audio", "tone.wav"), Fixtures.Wav16(ToneRate, tone));
    }

    public sealed record Built(WorldSprite Crate, LineStrip Line, Label Latin, Label Chinese, Image Button, Label Caption, Canvas Canvas, ViewCamera Camera);

    /// <summary>Stands for the game's save on teardown: leaves a file when the run ends.</summary>
    public sealed class SaveOnTeardown : Component
    {
        public string Path = "";
        protected override void OnTeardown() => File.WriteAllText(Path, "saved");
    }

    public static Built Build(Host host, string folder)
    {
        host.MakeCurrent();
        var cameraObject = new SceneObject("Main Camera") { Tag = DrawingSystem.MainCameraTag };
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<ViewCamera>();
        camera.Background = WorldBackground;

        var crateObject = new SceneObject("Crate");
        crateObject.Transform.LocalPosition = new Vector3(0f, 2.6f, 0f);
        crateObject.Transform.LocalScale = new Vector3(2.5f, 2.5f, 1f);
        var crate = crateObject.AddComponent<WorldSprite>();
        crate.Sprite = host.Resources.Load<Sprite>("Sprites", "crate");

        var line = new SceneObject("Line").AddComponent<LineStrip>();
        line.SetPoints([new Vector3(-2f, -1f, 0f), new Vector3(2f, -1f, 0f)]);
        line.Width = 0.2f;
        line.StartColor = line.EndColor = LineColor;

        // A sprite whose file is broken is logged and left out, never a crash.
        new SceneObject("Broken").AddComponent<WorldSprite>().Sprite = new Sprite("broken", 4, 4, Path.Combine(host.Resources.ContentRoot!, "Sprites", "broken.png"));

        var canvas = new SceneObject("UIRoot").AddChild("UICanvas").AddComponent<Canvas>();
        var layer = canvas.AddLayer("Normal");
        var latin = AddLabel(layer, "Latin", LatinText, LatinColor, new Vector2(0f, 250f));
        var chinese = AddLabel(layer, "Chinese", ChineseText, ChineseColor, new Vector2(0f, 50f));

        var buttonObject = layer.AddChild("Button");
        var buttonRect = RectTransform.Of(buttonObject);
        buttonRect.Size = new Vector2(560f, 200f);
        buttonRect.AnchoredPosition = new Vector2(0f, -350f);
        var image = buttonObject.AddComponent<Image>();
        image.Sprite = host.Resources.Load<Sprite>("Sprites", "button");
        buttonObject.AddComponent<Button>();
        var caption = AddLabel(buttonObject, "Text", CaptionText, CaptionColor, Vector2.Zero);
        caption.RectTransform.Stretch();

        var guide = canvas.AddLayer("Guide");
        var overlayObject = guide.AddChild("Mask");
        var overlayRect = RectTransform.Of(overlayObject);
        overlayRect.Size = OverlayArea.Size;
        overlayRect.AnchoredPosition = OverlayArea.Center;
        overlayObject.AddComponent<MaskOverlay>().SetRectangle(OverlayHole.Min, OverlayHole.Max);

        new SceneObject("Saver").AddComponent<SaveOnTeardown>().Path = System.IO.Path.Combine(folder, TeardownFile);

        var audio = new SceneObject("Audio").AddComponent<AudioSource>();
        audio.Clip = host.Resources.Load<AudioClip>("Audio", "tone");
        audio.Play();

        return new Built(crate, line, latin, chinese, image, caption, canvas, camera);
    }

    static Label AddLabel(SceneObject parent, string name, string text, Color color, Vector2 at)
    {
        var o = parent.AddChild(name);
        var rect = RectTransform.Of(o);
        rect.Size = new Vector2(900f, 160f);
        rect.AnchoredPosition = at;
        var label = o.AddComponent<Label>();
        label.Text = text;
        label.FontSize = 110;
        label.Color = color;
        return label;
    }
}
