/*
 * Shows a joystick that follows the player's touch and puts itself back when the touch ends.
 * OnCreate looks up the three parts, Init then places the panel and records the base's rest
 * position, and Show and OnPointerUp both go through Release to restore it. A press moves the
 * base, and each drag is measured from where that press left it. Init has to come before Show,
 * because Release moves the base to the recorded position.
 */
using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Battle;

/// <summary>
/// The on-screen joystick: the base jumps under the finger, the knob follows within
/// <see cref="maxRadius"/> reference pixels, the arrow points along the drag. It only shows the
/// touch; the car is steered by swipes.
/// </summary>
public sealed class UIEtchView : UIBase, IPointerDown, IDragMove, IPointerUp
{
    public static readonly ViewChild<Image> Joystick = new("Joystick");
    public static readonly ViewChild<Image> Handle = new("Joystick/Joy");
    public static readonly ViewChild<Image> Direction = new("Joystick/Direction");
    static readonly Vector3 TallPanelPosition = new(0f, 4f, 0f);
    static readonly Vector3 PanelPosition = new(0f, 142f, 0f);

    public float maxRadius;
    public Transform? joystick;
    public Transform? handle;
    public Transform? direction;
    public Vector3 oriPos;
    public bool isDrag;

    public UIEtchView()
    {
        maxRadius = 100f;
        LayerType = UILayer.Etch;
    }

    protected override void OnCreate()
    {
        joystick = Transform.Find(Joystick.Path);
        handle = Transform.Find(Handle.Path);
        direction = Transform.Find(Direction.Path);
    }

    public override void Init()
    {
        base.Init();
        Transform.LocalPosition = UIManager.Initial().IsAdaptive ? TallPanelPosition : PanelPosition;
        // Whatever place the base has now becomes its rest place, so this must run while it is not
        // displaced by a press.
        if (joystick != null) oriPos = joystick.LocalPosition;
    }

    public override void Show()
    {
        base.Show();
        Release();
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (joystick != null)
        {
            var at = PressPoint(e);
            // Only X and Y follow the finger; the base keeps its own depth.
            joystick.LocalPosition = new Vector3(at.X, at.Y, joystick.LocalPosition.Z);
        }
        isDrag = true;
    }

    public void OnDrag(PointerEvent e)
    {
        if (joystick == null) return;
        var centre = joystick.LocalPosition;
        var at = PressPoint(e);
        var offset = new Vector2(at.X - centre.X, at.Y - centre.Y);
        float length = offset.Length();
        if (handle != null)
        {
            // The knob keeps the drag's direction but stops at maxRadius: an offset of (300, 400)
            // has length 500 and gives (60, 80), while (30, 40) is used as it is. A zero length is
            // handled apart, as dividing by it would give NaN.
            var knob = length == 0f ? Vector2.Zero : offset / length * MathF.Min(length, maxRadius);
            handle.LocalPosition = new Vector3(knob, 0f);
        }
        // A drag exactly on the centre has no direction, so the arrow keeps its last state and
        // angle.
        if (length == 0f || direction == null) return;
        direction.SceneObject.SetActive(true);
        direction.LocalEulerAngles = new Vector3(0f, 0f, Angle(offset));
    }

    public void OnPointerUp(PointerEvent e) => Release();

    /// <summary>The unsigned angle from +x, negative when the drag points level or down.</summary>
    public static float Angle(Vector2 offset)
    {
        // Rounding can push the ratio just past 1, where Acos returns NaN, hence the clamp. The
        // offset must not be zero. (0, 5) gives 90, (0, -5) gives -90 and (-5, 0) gives -180.
        float a = MathF.Acos(Math.Clamp(offset.X / offset.Length(), -1f, 1f)) * Mathf.Rad2Deg;
        return offset.Y <= 0f ? -a : a;
    }

    void Release()
    {
        if (joystick != null) joystick.LocalPosition = oriPos;
        if (handle != null) handle.LocalPosition = Vector3.Zero;
        direction?.SceneObject.SetActive(false);
        isDrag = false;
    }

    // The press in the base's parent space, in reference pixels.
    Vector2 PressPoint(PointerEvent e)
    {
        // This is the space joystick.LocalPosition is measured in, so the result can be assigned
        // to it or compared with it directly.
        var parent = joystick?.Parent ?? Transform;
        var local = parent.InverseTransformPoint(e.WorldPosition);
        return new Vector2(local.X, local.Y);
    }
}
