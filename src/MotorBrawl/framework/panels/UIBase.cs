using MotorBrawl.Engine;

namespace MotorBrawl.Framework;

/// <summary>
/// Base of every panel view. <see cref="UIManager"/> places the panel on the layer <see cref="Ref"/>
/// names, calls <see cref="Init"/> once per panel id for the whole run, and <see cref="Show"/> on
/// every opening.
/// </summary>
public abstract class UIBase : Component
{
    /// <summary>The layer the panel lives on; each view sets its own in its constructor.</summary>
    protected UILayer LayerType = UILayer.Permanent;

    public virtual UILayer Ref() => LayerType;

    /// <summary>One-time set-up of the copy made right after the template's first load.</summary>
    public virtual void Init() { }

    public virtual void Show() => SceneObject.SetActive(true);

    /// <summary>Closing destroys the panel; the next opening makes a new copy.</summary>
    public virtual void Hide() => Destroy(SceneObject);

    /// <summary>Freezing only deactivates; the next opening shows the same copy again.</summary>
    public virtual void Freeze() => SceneObject.SetActive(false);

    /// <summary>The children this view looks up in its template (its declared ones), checked by the tests for every panel.</summary>
    public IReadOnlyList<ViewChild> Children => DeclaredChildren.Of(GetType());
}
