/*
 * Checks a text field's editing from focus to the end of the edit, driven by taps and typed keys
 * as a player would. NameForm builds a window with a field and a save button whose handlers share
 * one journal, so the tests can compare the order of edit end and click as well as the text. An
 * edit ends through a press elsewhere, Enter, or the field going inactive.
 */
using System.Numerics;
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Engine.Tests.UI;

public class TextInputTests
{
    sealed class NameForm
    {
        public readonly List<string> Journal = new();
        public readonly TextInput Field;
        public readonly Button Save;

        public NameForm(UIFixture ui)
        {
            var window = UIBuild.Window(ui.Layer, "Reality", new Vector2(800, 600)).SceneObject;
            Field = UIBuild.TextInput(window, "Field_Name", new Vector2(400, 80), "名字", position: new Vector2(0, 100));
            Save = UIBuild.Button(window, "Btn_Save", "保存", new Vector2(200, 80), position: new Vector2(0, -100));
            // The end of the edit masks a listed word, as the settings window does.
            Field.OnEndEdit.AddListener(text =>
            {
                // Notes the text before masking it. The assignment below must not raise OnEndEdit
                // again, or the handler would call itself without end.
                Journal.Add("end:" + text);
                Field.Text = text.Replace("abc", "***");
            });
            // Reads the field at the moment of the click, so the entry shows whether masking came
            // first.
            Save.OnClick.AddListener(() => Journal.Add("save:" + Field.Text));
        }
    }

    [Fact]
    public void PressingSaveWhileEditingEndsTheEditBeforeTheClick()
    {
        using var ui = new UIFixture();
        var form = new NameForm(ui);
        ui.Host.TapPath("UIRoot/UICanvas/Normal/Reality/Field_Name");
        Assert.True(form.Field.IsFocused);
        ui.Host.Type("xabc");
        ui.Host.TapPath("UIRoot/UICanvas/Normal/Reality/Btn_Save");

        // "x***" proves the order: had the click come before the edit ended, it would have saved
        // "xabc".
        Assert.Equal(["end:xabc", "save:x***"], form.Journal);
        Assert.False(form.Field.IsFocused);
    }

    [Fact]
    public void EnterEndsTheEditOnceAndBackRemovesACharacter()
    {
        using var ui = new UIFixture();
        var form = new NameForm(ui);
        ui.Host.TapPath("UIRoot/UICanvas/Normal/Reality/Field_Name");
        ui.Host.Type("Bob😀");
        ui.Host.HoldKey(Key.Back);
        // The emoji is two chars in a string, and one Back must take both, leaving no half of a
        // surrogate pair.
        Assert.Equal("Bob", form.Field.Text);
        ui.Host.HoldKey(Key.Enter);
        ui.Host.TapPath("UIRoot/UICanvas/Normal/Reality/Btn_Save");
        // Enter has already ended the edit, so pressing Save adds no second "end".
        Assert.Equal(["end:Bob", "save:Bob"], form.Journal);
    }

    /// <summary>What one frame brings, typed quicker than a frame (Back "\b", Enter "\r"): each key counts, in order.</summary>
    [Theory]
    [InlineData("ab\bc", "ac", false)]
    [InlineData("abc\b\b\b\bx", "x", false)]      // Back on an empty field does nothing
    [InlineData("Al\rx", "Al", true)]               // Enter ends the edit; nothing after it goes in
    [InlineData("abcdefgh\bi", "abcdi", false)]     // at the limit of five, Back makes room again
    [InlineData("a\U0001F44D\U0001F3FD\b", "a", false)] // Back takes an emoji with its skin tone whole
    [InlineData("ne\u0301\b", "n", false)]         // and a letter with its accent
    public void KeysTypedWithinOneFrameEditInTheOrderTyped(string typed, string text, bool ended)
    {
        using var ui = new UIFixture();
        var form = new NameForm(ui);
        // With this limit "abcdefgh" stops at "abcde", Back leaves "abcd", and "i" fits again.
        form.Field.CharacterLimit = 5;
        ui.Host.TapPath("UIRoot/UICanvas/Normal/Reality/Field_Name");
        ui.Host.Type(typed);
        Assert.Equal(text, form.Field.Text);
        Assert.Equal(!ended, form.Field.IsFocused);
        // While the field keeps its focus the journal must stay empty: typing alone raises no end
        // of edit.
        Assert.Equal(ended ? ["end:" + text] : [], form.Journal);
    }

    [Fact]
    public void CodeSettingTheTextRaisesNothingAndTheLabelShowsTagsAsTyped()
    {
        using var ui = new UIFixture();
        var form = new NameForm(ui);
        var placeholder = form.Field.Placeholder!;
        // The placeholder shows only while the field is empty, and text set from code hides it
        // just as typing would.
        Assert.True(placeholder.Enabled);
        form.Field.Text = "<color=#FF0000>x</color>";
        Assert.Empty(form.Journal);
        Assert.False(placeholder.Enabled);
        // A single run with its tags intact shows that the field's label does not parse what a
        // player types.
        Assert.Equal("<color=#FF0000>x</color>", Assert.Single(form.Field.TextLabel!.Runs).Text);
    }

    [Fact]
    public void AFieldThatGoesInactiveWhileEditedEndsItsEdit()
    {
        using var ui = new UIFixture();
        var form = new NameForm(ui);
        ui.Host.TapPath("UIRoot/UICanvas/Normal/Reality/Field_Name");
        ui.Host.Type("Al");
        // Switches off the window around the field, not the field itself, so the edit must also
        // end when a parent goes inactive.
        form.Field.SceneObject.Transform.Parent!.SceneObject.SetActive(false);
        Assert.Equal(["end:Al"], form.Journal);
        // The event system must let go of the field too, or keys would still go to an inactive
        // object.
        Assert.Null(ui.Events.Focused);
    }
}
