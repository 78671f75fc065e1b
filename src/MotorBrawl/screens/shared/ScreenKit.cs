using System.Numerics;
using MotorBrawl.Engine;

namespace MotorBrawl.Screens;

/// <summary>The UI kit's look for panel templates written in code: sprites by folder and name, captions, buttons.</summary>
public static class ScreenKit
{
    public const string KitFolder = "UI/Kit";
    public const string ChnFolder = "Divide/CHN";

    public const int BodyFont = 36;
    public const int SmallFont = 30;
    public const int HeadlineFont = 60;
    public const int ButtonFont = 48;

    /// <summary>Dark text on the cream window bodies.</summary>
    public static readonly Color Ink = Color.FromBytes(0x45, 0x4E, 0x51);

    public static Sprite? Sprite(string folder, string name)
    {
        var sprite = Resources.Load<Sprite>(folder, name);
        if (sprite == null) Log.Error($"panel template: no sprite {folder}/{name}");
        return sprite;
    }

    public static Sprite? Kit(string name) => Sprite(KitFolder, name);

    public static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A caption that never takes presses.</summary>
    public static Label Text(SceneObject parent, string name, string text, Vector2 size, Vector2 position, int fontSize, Color color,
        Alignment alignment = Alignment.MiddleCenter)
    {
        var label = UIBuild.Label(parent, name, text, size, fontSize, alignment, position);
        label.Color = color;
        return label;
    }

    /// <summary>A kit push button with its white caption "Text".</summary>
    public static Button Button(SceneObject parent, string name, string text, Vector2 size, Vector2 position, string kitSprite,
        int fontSize = ButtonFont)
    {
        var button = UIBuild.Button(parent, name, text, size, Kit(kitSprite), position, fontSize);
        CaptionOf(button).Color = Color.White;
        return button;
    }

    /// <summary>A button drawn by a picture of its own (no caption child).</summary>
    public static Button Picture(SceneObject parent, string name, Vector2 size, Vector2 position, Sprite? sprite)
    {
        var image = UIBuild.Image(parent, name, size, sprite, position);
        return image.SceneObject.AddComponent<Button>();
    }

    /// <summary>An image that lets presses through.</summary>
    public static Image Decor(SceneObject parent, string name, Vector2 size, Vector2 position, Sprite? sprite)
    {
        var image = UIBuild.Image(parent, name, size, sprite, position);
        image.RaycastTarget = false;
        return image;
    }

    public static readonly Vector2 CoinCounterSize = new(300f, 80f);

    /// <summary>The coin counter of the top bar, drawn alike wherever a window shows the player's coins: the plate "MoneyInterface" with "Coin" and "MoneyText".</summary>
    public static SceneObject CoinCounter(SceneObject parent, Vector2 position)
    {
        var counter = UIBuild.Image(parent, "MoneyInterface", CoinCounterSize, Kit("panel_counter"), position).SceneObject;
        counter.GetComponent<Image>()!.RaycastTarget = false;
        Decor(counter, "Coin", V(76, 76), V(-128, 0), Kit("icon_coin"));
        Text(counter, "MoneyText", "0", V(180, 70), V(0, 0), 40, Color.White);
        return counter;
    }

    public static Label CaptionOf(Button button) => button.Transform.Find("Text")!.SceneObject.GetComponent<Label>()!;

    /// <summary>A group element with nothing drawn.</summary>
    public static SceneObject Group(SceneObject parent, string name, Vector2 size, Vector2 position = default) =>
        UIBuild.Element(parent, name, size, position).SceneObject;
}

/// <summary>Groups hung from the top edge of their parent, so the positions of their children count down from it.</summary>
public static class TopEdge
{
    public static SceneObject Group(SceneObject parent, string name)
    {
        var rect = UIBuild.Element(parent, name, new System.Numerics.Vector2(Canvas.ReferenceWidth, 0f));
        rect.AnchorTo(Alignment.UpperCenter);
        rect.AnchoredPosition = System.Numerics.Vector2.Zero;
        return rect.SceneObject;
    }
}
