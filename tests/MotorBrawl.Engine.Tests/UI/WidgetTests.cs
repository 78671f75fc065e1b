/*
 * Checks the buttons, slider and pointer triggers through the host's pointer calls, so hit testing
 * and event routing take part in each test. Handlers write to a list or counter, which is compared
 * after the input. The tests cover listener order and failure, switched-off buttons, the press
 * tint, the slider's value and fill, and enter and exit between nested objects.
 */
using System.Numerics;
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Engine.Tests.UI;

public class WidgetTests
{
    sealed class Listener : Component
    {
        public int Calls;
        public void OnClicked() => Calls++;
    }

    [Fact]
    public void ListenersRunInOrderAndThoseOfDestroyedComponentsAreSkipped()
    {
        using var ui = new UIFixture();
        var button = UIBuild.Button(ui.Layer, "Btn", "OK", new Vector2(200, 100));
        var order = new List<int>();
        // Lives outside the canvas, so it can be destroyed while the button stays.
        var guide = new SceneObject("Guide").AddComponent<Listener>();
        button.OnClick.AddListener(() => order.Add(1));
        // Passed as a method, not a lambda, so the delegate's target is the component itself and
        // its destruction can be noticed.
        button.OnClick.AddListener(guide.OnClicked);
        // Stands before the last listener, so the 2 in the list proves that a throwing listener
        // does not stop those after it.
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.OnClick.AddListener(() => order.Add(2));

        ui.Host.TapPath("UIRoot/UICanvas/Normal/Btn");
        Objects.Destroy(guide.SceneObject);
        ui.Test.Frames(1);
        ui.Host.TapPath("UIRoot/UICanvas/Normal/Btn");

        Assert.Equal([1, 2, 1, 2], order);
        // Only the first tap reached it; the second came after its object was destroyed.
        Assert.Equal(1, guide.Calls);
        // The exception is not passed on to the tap but logged, with the button's path to find it
        // by.
        Assert.Contains(ui.Test.Log.Entries, e => e.Message.Contains("UIRoot/UICanvas/Normal/Btn") && e.Message.Contains("boom"));
    }

    [Theory]
    [InlineData("component off")]
    [InlineData("not interactable")]
    [InlineData("group not interactable")]
    public void AButtonThatIsOffTakesThePressButDoesNotClick(string how)
    {
        using var ui = new UIFixture();
        var under = UIBuild.Button(ui.Layer, "Under", "", new Vector2(400, 400));
        var button = UIBuild.Button(ui.Layer, "Btn", "", new Vector2(200, 100));
        int clicks = 0;
        // Adds 10 where the upper button adds 1, so a wrong total tells which of them clicked.
        // Zero means the press was neither acted on nor passed to the button below.
        under.OnClick.AddListener(() => clicks += 10);
        button.OnClick.AddListener(() => clicks++);
        switch (how)
        {
            case "component off": button.Enabled = false; break;
            case "not interactable": button.Interactable = false; break;
            // The group sits on the layer, so it switches off the button through its parent while
            // the button's own flag stays on.
            default: ui.Layer.AddComponent<GroupFade>().Interactable = false; under.Interactable = true; break;
        }
        ui.Host.TapPath("UIRoot/UICanvas/Normal/Btn");
        Assert.Equal(0, clicks);
        if (how != "component off") Assert.Equal(button.DisabledTint, button.GetComponent<Image>()!.Tint);
    }

    [Fact]
    public void PressTintShowsWhileHeldOverTheButtonAndMultipliesTheColour()
    {
        using var ui = new UIFixture();
        var button = UIBuild.Button(ui.Layer, "Btn", "", new Vector2(200, 100));
        var image = button.GetComponent<Image>()!;
        image.Color = new Color(1, 0.5f, 1, 1);
        ui.Host.PointerDown(UIFixture.Screen(0, 0));
        // The pressed tint of 0.78 multiplies each colour channel, so green goes from 0.5 to 0.39
        // and alpha stays 1.
        Assert.Equal(new Color(0.78f, 0.39f, 0.78f, 1), image.DrawColor);
        ui.Host.PointerMove(UIFixture.Screen(300, 0));
        // The pointer is still down but has left the button, which reaches only to x = 100, so the
        // tint goes.
        Assert.Equal(image.Color, image.DrawColor);
        ui.Host.PointerUp(UIFixture.Screen(300, 0));
    }

    [Fact]
    public void ASliderPressSetsTheValueFromThePointerAndMovesTheFill()
    {
        using var ui = new UIFixture();
        var slider = UIBuild.Slider(ui.Layer, "HP", new Vector2(400, 40));
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);
        ui.Host.Tap(UIFixture.Screen(100, 0));
        // The slider spans -200 to 200, so a press at 100 is (100 + 200) / 400 = 0.75 of the way.
        Assert.Equal(0.75f, slider.Value, 4);
        Assert.Equal(0.75f, slider.FillRect!.AnchorMax.X, 4);
        // The fill's right anchor follows the value: 0.75 of 400 is 300.
        Assert.Equal(300f, slider.FillRect.Size.X, 3);
        // The press and release of one tap report the change once.
        Assert.Equal([0.75f], seen);

        slider.Interactable = false;
        ui.Host.Tap(UIFixture.Screen(-100, 0));
        // A working slider would have gone to 0.25 here.
        Assert.Equal(0.75f, slider.Value, 4);
    }

    [Fact]
    public void EnterAndExitGoOnlyToTheObjectsBetweenTheOldAndTheNewElement()
    {
        using var ui = new UIFixture();
        var journal = new List<string>();
        var panel = ui.Box(ui.Layer, "Panel", 0, 0, 600, 600).AddComponent<PointerTrigger>();
        // A child of the panel, covering x from 150 to 250, so the pointer over the card is inside
        // the panel too.
        var card = ui.Box(panel.SceneObject, "Card", 200, 0, 100, 100).AddComponent<PointerTrigger>();
        panel.Add(PointerEventKind.Enter, _ => journal.Add("panel enter"));
        panel.Add(PointerEventKind.Exit, _ => journal.Add("panel exit"));
        card.Add(PointerEventKind.Enter, _ => journal.Add("card enter"));
        card.Add(PointerEventKind.Exit, _ => journal.Add("card exit"));

        ui.Host.PointerMove(UIFixture.Screen(200, 0));
        ui.Host.PointerMove(UIFixture.Screen(0, 0));
        ui.Host.PointerMove(UIFixture.Screen(500, 0));
        // The first move enters both, the child first. Going from card to panel leaves only the
        // card, with no second enter for the panel, and x = 500 is outside both.
        Assert.Equal(["card enter", "panel enter", "card exit", "panel exit"], journal);
    }
}
