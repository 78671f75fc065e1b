namespace MotorBrawl.Engine;

// Keyboard focus: the text input being edited.
public sealed partial class UIEventSystem
{
    TextInput? focused;

    /// <summary>The text input being edited, or null.</summary>
    public TextInput? Focused => focused;

    /// <summary>
    /// A press moves the focus to the text input it landed on (or to nothing); the input that loses
    /// it ends its edit now, before the press's own hooks run.
    /// </summary>
    void ChangeFocus(SceneObject? hit)
    {
        var field = hit?.GetComponentInParent<TextInput>();
        if (field != null && !field.IsInteractable) field = null;
        if (focused != null && focused != field) DropFocus(focused);
        if (field != null && focused != field)
        {
            focused = field;
            field.Focus();
        }
    }

    internal void DropFocus(TextInput field)
    {
        if (focused == field) focused = null;
        field.EndEdit();
    }

    void ProcessKeyboard(InputSystem input)
    {
        if (focused == null) return;
        if (!focused.IsActiveAndEnabled) { DropFocus(focused); return; }
        if (focused.IsInteractable) focused.Type(input, this);
    }
}
