/*
 * Copies a live window holding a text field, slider, scroll list and button, and checks what the
 * copy keeps. Values set on the source carry over, references between parts must lead to the
 * copy's own parts, and click listeners are left behind.
 */
using System.Numerics;
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Engine.Tests.UI;

public class CopyTests
{
    [Fact]
    public void ACopiedLiveWindowPointsAtItsOwnPartsAndStartsWithoutListeners()
    {
        using var ui = new UIFixture();
        var window = UIBuild.Window(ui.Layer, "Item", new Vector2(800, 800), position: new Vector2(0, 400)).SceneObject;
        var field = UIBuild.TextInput(window, "Field", new Vector2(400, 80), "hint", position: new Vector2(0, 200));
        var slider = UIBuild.Slider(window, "HP", new Vector2(400, 40));
        var scroll = UIBuild.ScrollList(window, "Scroll View", new Vector2(400, 200), vertical: true, spacing: 0, position: new Vector2(0, -200));
        var button = UIBuild.Button(window, "Btn", "OK", new Vector2(100, 50), position: new Vector2(300, 300));
        // Gives the source a listener, so that a count of zero on the copy means something.
        button.OnClick.AddListener(() => { });
        // These three values are set after building, so the copy has to read the live state of
        // each control.
        field.Text = "abc";
        slider.Value = 0.5f;
        button.Interactable = false;

        var copy = Objects.Instantiate(window, ui.Layer.Transform);
        var cField = copy.Transform.Find("Field")!.SceneObject.GetComponent<TextInput>()!;
        var cSlider = copy.Transform.Find("HP")!.SceneObject.GetComponent<Slider>()!;
        var cScroll = copy.Transform.Find("Scroll View")!.SceneObject.GetComponent<ScrollView>()!;
        var cButton = copy.Transform.Find("Btn")!.SceneObject.GetComponent<Button>()!;

        Assert.Equal("abc", cField.Text);
        // A reference still pointing into the source window would fail this check, as that label
        // is not below the copy. The checks on the other parts work the same way.
        Assert.True(cField.TextLabel!.SceneObject.Transform.IsChildOf(copy.Transform));
        Assert.True(cField.Placeholder!.SceneObject.Transform.IsChildOf(copy.Transform));
        Assert.Equal(0.5f, cSlider.Value);
        Assert.True(cSlider.FillRect!.SceneObject.Transform.IsChildOf(copy.Transform));
        Assert.True(cScroll.Content!.SceneObject.Transform.IsChildOf(copy.Transform));
        Assert.True(cScroll.Viewport.SceneObject.Transform.IsChildOf(copy.Transform));
        Assert.False(cButton.Interactable);
        Assert.Equal(0, cButton.OnClick.Count);
        // The button's graphic is the Image on its own object, so here the copied reference can be
        // compared by identity.
        Assert.Same(copy.Transform.Find("Btn")!.SceneObject.GetComponent<Image>(), cButton.TargetGraphic);
    }
}
