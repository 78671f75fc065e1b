namespace MotorBrawl.Engine;

/// <summary>Base of the widgets the player works: they ignore the pointer while not interactable.</summary>
public abstract class Selectable : Component
{
    public bool Interactable { get; set; } = true;

    /// <summary>Own flag, live, and no group fade above says otherwise.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && GroupFade.InteractableAt(SceneObject);

    protected internal override void CopyFrom(Component source, CloneMap map) =>
        Interactable = ((Selectable)source).Interactable;
}
