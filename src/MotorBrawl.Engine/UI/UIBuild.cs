using System.Numerics;

namespace MotorBrawl.Engine;

/// <summary>
/// Short builders for panel templates. Each makes a named child of <c>parent</c> with its rectangle
/// (size in reference pixels, position from the parent's centre unless re-anchored) and returns its
/// main component, so a panel reads as a list of its parts.
/// </summary>
public static class UIBuild
{
    /// <summary>A scene root holding a canvas with the given layers, in drawing order.</summary>
    public static Canvas Canvas(string rootName, string canvasName, params string[] layers)
    {
        var root = new SceneObject(rootName);
        var canvas = root.AddChild(canvasName).AddComponent<Canvas>();
        foreach (var layer in layers) canvas.AddLayer(layer);
        return canvas;
    }

    /// <summary>The root of a panel template: it fills the layer it is placed under.</summary>
    public static SceneObject PanelRoot(string name)
    {
        var root = new SceneObject(name);
        RectTransform.Of(root).Stretch();
        return root;
    }

    /// <summary>A bare element: a rectangle to hang others on.</summary>
    public static RectTransform Element(SceneObject parent, string name, Vector2 size, Vector2 position = default)
    {
        var rect = RectTransform.Of(parent.AddChild(name));
        rect.Size = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>An element that fills its parent, less the given insets.</summary>
    public static RectTransform Fill(SceneObject parent, string name, float inset = 0f) =>
        RectTransform.Of(parent.AddChild(name)).Stretch(inset, inset, inset, inset);

    /// <summary>A window: a background image under a group fade, so it can pop up and fade as one.</summary>
    public static GroupFade Window(SceneObject parent, string name, Vector2 size, Sprite? background = null, Vector2 position = default)
    {
        var rect = Element(parent, name, size, position);
        var image = rect.SceneObject.AddComponent<Image>();
        SetSprite(image, background);
        return rect.SceneObject.AddComponent<GroupFade>();
    }

    public static Image Image(SceneObject parent, string name, Vector2 size, Sprite? sprite = null, Vector2 position = default)
    {
        var image = Element(parent, name, size, position).SceneObject.AddComponent<Image>();
        SetSprite(image, sprite);
        return image;
    }

    public static Label Label(SceneObject parent, string name, string text, Vector2 size, int fontSize = Engine.Label.DefaultFontSize,
        Alignment alignment = Alignment.MiddleCenter, Vector2 position = default)
    {
        var label = Element(parent, name, size, position).SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A button: an image that takes presses, with a child label "Text" filling it.</summary>
    public static Button Button(SceneObject parent, string name, string text, Vector2 size, Sprite? sprite = null,
        Vector2 position = default, int fontSize = Engine.Label.DefaultFontSize)
    {
        var image = Image(parent, name, size, sprite, position);
        var button = image.SceneObject.AddComponent<Button>();
        FillLabel(image.SceneObject, "Text", text, fontSize);
        return button;
    }

    /// <summary>A row or column that lines up its children and sizes itself to them along its axis.</summary>
    public static LayoutGroup List(SceneObject parent, string name, bool vertical, float spacing, Vector2 size, Vector2 position = default)
    {
        var o = Element(parent, name, size, position).SceneObject;
        LayoutGroup layout = vertical ? o.AddComponent<VerticalLayout>() : o.AddComponent<HorizontalLayout>();
        layout.Spacing = spacing;
        var fit = o.AddComponent<ContentFit>();
        fit.FitHeight = vertical;
        fit.FitWidth = !vertical;
        return layout;
    }

    /// <summary>
    /// A scrolling list "name/Viewport/Content": the viewport clips and takes drags anywhere over it;
    /// the content is a list anchored to the top (or left) edge that grows with its children.
    /// </summary>
    public static ScrollView ScrollList(SceneObject parent, string name, Vector2 size, bool vertical, float spacing, Vector2 position = default)
    {
        var rect = Element(parent, name, size, position);
        var scroll = rect.SceneObject.AddComponent<ScrollView>();
        scroll.Vertical = vertical;
        scroll.Horizontal = !vertical;
        var viewport = Fill(rect.SceneObject, "Viewport");
        viewport.SceneObject.AddComponent<RectMask>();
        viewport.SceneObject.AddComponent<Image>().Color = Color.Clear;

        var content = RectTransform.Of(viewport.SceneObject.AddChild("Content"));
        content.Pivot = vertical ? new Vector2(0.5f, 1f) : new Vector2(0f, 0.5f);
        content.AnchorMin = vertical ? new Vector2(0f, 1f) : new Vector2(0f, 0f);
        content.AnchorMax = vertical ? new Vector2(1f, 1f) : new Vector2(0f, 1f);
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        LayoutGroup layout = vertical ? content.SceneObject.AddComponent<VerticalLayout>() : content.SceneObject.AddComponent<HorizontalLayout>();
        layout.Spacing = spacing;
        layout.ChildAlignment = vertical ? Alignment.UpperCenter : Alignment.MiddleLeft;
        var fit = content.SceneObject.AddComponent<ContentFit>();
        fit.FitHeight = vertical;
        fit.FitWidth = !vertical;

        scroll.Viewport = viewport;
        scroll.Content = content;
        return scroll;
    }

    /// <summary>A left-to-right bar: "Background", and "Fill Area/Fill" stretched to the value.</summary>
    public static Slider Slider(SceneObject parent, string name, Vector2 size, Sprite? background = null, Sprite? fill = null, Vector2 position = default)
    {
        var rect = Element(parent, name, size, position);
        var slider = rect.SceneObject.AddComponent<Slider>();
        SetSprite(Fill(rect.SceneObject, "Background").SceneObject.AddComponent<Image>(), background);
        var area = Fill(rect.SceneObject, "Fill Area");
        var fillRect = Fill(area.SceneObject, "Fill");
        SetSprite(fillRect.SceneObject.AddComponent<Image>(), fill);
        slider.FillRect = fillRect;
        slider.Value = slider.MaxValue;
        return slider;
    }

    /// <summary>A text field with a "Placeholder" hint and a "Text" label that shows what is typed.</summary>
    public static TextInput TextInput(SceneObject parent, string name, Vector2 size, string placeholder, Sprite? background = null,
        Vector2 position = default, int fontSize = Engine.Label.DefaultFontSize)
    {
        var image = Image(parent, name, size, background, position);
        var input = image.SceneObject.AddComponent<TextInput>();
        var hint = FillLabel(image.SceneObject, "Placeholder", placeholder, fontSize);
        hint.Color = Color.Gray;
        var text = FillLabel(image.SceneObject, "Text", "", fontSize);
        text.Color = Color.Black;
        input.Placeholder = hint;
        input.TextLabel = text;
        return input;
    }

    /// <summary>A darkened overlay filling its parent, with a press filter beside it.</summary>
    public static MaskOverlay MaskOverlay(SceneObject parent, string name)
    {
        var o = Fill(parent, name).SceneObject;
        o.AddComponent<PressFilter>();
        return o.AddComponent<MaskOverlay>();
    }

    /// <summary>A label filling its parent.</summary>
    public static Label FillLabel(SceneObject parent, string name, string text, int fontSize = Engine.Label.DefaultFontSize)
    {
        var label = Fill(parent, name).SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        return label;
    }

    /// <summary>Sets a sprite; sprites with a 9-slice border draw sliced.</summary>
    public static void SetSprite(Image image, Sprite? sprite)
    {
        image.Sprite = sprite;
        if (sprite != null && sprite.Border != Vector4.Zero) image.Type = ImageType.Sliced;
    }
}
