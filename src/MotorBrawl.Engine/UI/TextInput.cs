using System.Text;

namespace MotorBrawl.Engine;

/// <summary>
/// A one-line text field. A press on it takes the focus; typed characters go in and Back removes the
/// last one, in the order they were typed. Enter, a press anywhere else, or the field going inactive ends the edit: the end-of-edit
/// listeners run with the text, and a press elsewhere has them run before that press's own hooks.
/// Setting <see cref="Text"/> from code raises nothing. The text label shows the text as typed,
/// with rich text off.
/// </summary>
public sealed class TextInput : Selectable
{
    string text = "";
    Label? textLabel, placeholder;

    public UIAction<string> OnEndEdit { get; } = new();
    public UIAction<string> OnValueChanged { get; } = new();

    /// <summary>Most UTF-16 units the field takes, in whole characters; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool IsFocused { get; private set; }

    public string Text
    {
        get => text;
        set
        {
            text = Limited(value ?? "");
            Refresh();
        }
    }

    /// <summary>The label that shows the text.</summary>
    public Label? TextLabel
    {
        get => textLabel;
        set { textLabel = value; Refresh(); }
    }

    /// <summary>The hint shown while the field is empty.</summary>
    public Label? Placeholder
    {
        get => placeholder;
        set { placeholder = value; Refresh(); }
    }

    protected internal override void OnEnable() => Refresh();

    protected internal override void OnDisable()
    {
        if (IsFocused) Scene?.FindSystem<UIEventSystem>()?.DropFocus(this);
    }

    internal void Focus() => IsFocused = true;

    /// <summary>Ends the edit: the field lets go of the focus and its end-of-edit listeners run.</summary>
    internal void EndEdit()
    {
        if (!IsFocused) return;
        IsFocused = false;
        OnEndEdit.Invoke(this, text);
    }

    /// <summary>This frame's typing, in the order it was typed: printable characters go in, Back takes the last one out, and Enter ends the edit.</summary>
    internal void Type(InputSystem input, UIEventSystem events)
    {
        var before = text;
        // Characters typed between two editing keys go in together: the limit cuts whole characters only,
        // and the two halves of an emoji arrive as two typed units.
        var run = new StringBuilder();
        bool ended = false;
        foreach (var c in input.TypedText)
        {
            if (c == InputSystem.TypedEnter)
            {
                ended = true;
                break;
            }
            if (c == InputSystem.TypedBack)
            {
                Append(run);
                RemoveLast();
            }
            else if (!char.IsControl(c)) run.Append(c);
        }
        Append(run);
        if (text != before)
        {
            Refresh();
            OnValueChanged.Invoke(this, text);
        }
        if (ended) events.DropFocus(this);
    }

    void Append(StringBuilder run)
    {
        if (run.Length == 0) return;
        text = Limited(text + run);
        run.Clear();
    }

    /// <summary>Takes out the last character whole, as the limit cuts them.</summary>
    void RemoveLast() => text = TextElements.WithoutLast(text);

    string Limited(string value) => CharacterLimit > 0 ? TextElements.Cut(value, CharacterLimit) : value;

    void Refresh()
    {
        if (textLabel != null)
        {
            textLabel.RichText = false;
            textLabel.Text = text;
        }
        if (placeholder != null) placeholder.Enabled = text.Length == 0;
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        var s = (TextInput)source;
        CharacterLimit = s.CharacterLimit;
        text = s.text;
        textLabel = map.Maybe(s.textLabel);
        placeholder = map.Maybe(s.placeholder);
    }
}
