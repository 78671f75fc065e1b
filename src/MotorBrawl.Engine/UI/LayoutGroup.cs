using System.Numerics;
using System.Runtime.CompilerServices;

namespace MotorBrawl.Engine;

/// <summary>
/// Lines up the active children of its element one after another (left to right, or top to bottom)
/// with padding and spacing, at their own sizes, gathered by <see cref="ChildAlignment"/>. A
/// <see cref="ContentFit"/> on the same element sizes it to the line. Layout runs before each frame's
/// pointer events and before drawing, and only when a child, a size or a setting has changed, so a
/// child moved by an animation stays where it is until the layout itself changes.
/// </summary>
public abstract class LayoutGroup : Component
{
    int appliedSignature;
    bool applied;
    internal int depth;

    float spacing, paddingLeft, paddingRight, paddingTop, paddingBottom;
    Alignment childAlignment = Alignment.UpperLeft;

    public float Spacing { get => spacing; set => Set(ref spacing, value); }
    public float PaddingLeft { get => paddingLeft; set => Set(ref paddingLeft, value); }
    public float PaddingRight { get => paddingRight; set => Set(ref paddingRight, value); }
    public float PaddingTop { get => paddingTop; set => Set(ref paddingTop, value); }
    public float PaddingBottom { get => paddingBottom; set => Set(ref paddingBottom, value); }
    public Alignment ChildAlignment { get => childAlignment; set => Set(ref childAlignment, value); }

    static void Set<T>(ref T setting, T value)
    {
        setting = value;
        RectTransform.LayoutChanged();
    }

    /// <summary>True for a column (top to bottom), false for a row (left to right).</summary>
    protected abstract bool IsColumn { get; }

    public RectTransform RectTransform => RectTransform.Of(SceneObject);

    protected internal override void OnEnable() => Scene!.System<UIEventSystem>().AddLayout(this);
    protected internal override void OnDisable() => Scene?.FindSystem<UIEventSystem>()?.RemoveLayout(this);

    /// <summary>The size the children need: their line with spacing and padding.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            float along = 0f, across = 0f;
            int n = 0;
            var t = Transform;
            for (int i = 0; i < t.ChildCount; i++)
            {
                var r = LaidOut(t.GetChild(i));
                if (r == null) continue;
                var s = r.Size;
                along += IsColumn ? s.Y : s.X;
                across = MathF.Max(across, IsColumn ? s.X : s.Y);
                n++;
            }
            if (n > 1) along += Spacing * (n - 1);
            return IsColumn
                ? new Vector2(across + PaddingLeft + PaddingRight, along + PaddingTop + PaddingBottom)
                : new Vector2(along + PaddingLeft + PaddingRight, across + PaddingTop + PaddingBottom);
        }
    }

    /// <summary>The mean distance from one child's start to the next's along the line (one row of a column); 0 without children.</summary>
    public float Pitch
    {
        get
        {
            int n = 0;
            var t = Transform;
            for (int i = 0; i < t.ChildCount; i++)
                if (LaidOut(t.GetChild(i)) != null) n++;
            if (n == 0) return 0f;
            var size = PreferredSize;
            float along = IsColumn ? size.Y - PaddingTop - PaddingBottom : size.X - PaddingLeft - PaddingRight;
            return (along + Spacing) / n;
        }
    }

    /// <summary>Lays the children out now, whether or not anything changed.</summary>
    public void Rebuild()
    {
        Fit();
        Place();
        appliedSignature = Signature();
        applied = true;
    }

    /// <summary>Lays out when something changed since the last layout; true when it did.</summary>
    internal bool ApplyIfChanged()
    {
        if (applied && Signature() == appliedSignature) return false;
        Rebuild();
        return true;
    }

    static RectTransform? LaidOut(Transform child)
    {
        var o = child.SceneObject;
        return o.ActiveSelf ? o.GetComponent<RectTransform>() : null;
    }

    void Fit()
    {
        var fit = SceneObject.GetComponent<ContentFit>();
        if (fit == null || !fit.Enabled) return;
        var preferred = PreferredSize;
        var size = RectTransform.Size;
        RectTransform.Size = new Vector2(fit.FitWidth ? preferred.X : size.X, fit.FitHeight ? preferred.Y : size.Y);
    }

    void Place()
    {
        var own = RectTransform.LocalRect;
        var need = PreferredSize;
        var f = Alignments.Fraction(ChildAlignment);
        var t = Transform;
        // The line starts at the left (row) or the top (column), shifted by the free space the alignment leaves.
        float cursor = IsColumn
            ? own.Max.Y - PaddingTop - (own.Height - need.Y) * (1f - f.Y)
            : own.X + PaddingLeft + (own.Width - need.X) * f.X;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var r = LaidOut(t.GetChild(i));
            if (r == null) continue;
            var s = r.Size;
            var p = r.Pivot;
            if (IsColumn)
            {
                float innerWidth = own.Width - PaddingLeft - PaddingRight;
                float left = own.X + PaddingLeft + (innerWidth - s.X) * f.X;
                r.SetLocalPivotPosition(new Vector2(left + s.X * p.X, cursor - s.Y * (1f - p.Y)));
                cursor -= s.Y + Spacing;
            }
            else
            {
                float innerHeight = own.Height - PaddingTop - PaddingBottom;
                float bottom = own.Y + PaddingBottom + (innerHeight - s.Y) * f.Y;
                r.SetLocalPivotPosition(new Vector2(cursor + s.X * p.X, bottom + s.Y * p.Y));
                cursor += s.X + Spacing;
            }
        }
    }

    /// <summary>Everything the layout depends on, hashed: settings, own rectangle, and each laid-out child with its size.</summary>
    int Signature()
    {
        var h = new HashCode();
        h.Add(Spacing); h.Add(PaddingLeft); h.Add(PaddingRight); h.Add(PaddingTop); h.Add(PaddingBottom);
        h.Add(ChildAlignment);
        var own = RectTransform;
        h.Add(own.Size); h.Add(own.Pivot);
        var fit = SceneObject.GetComponent<ContentFit>();
        if (fit != null && fit.Enabled) { h.Add(fit.FitWidth); h.Add(fit.FitHeight); }
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var r = LaidOut(t.GetChild(i));
            if (r == null) continue;
            h.Add(RuntimeHelpers.GetHashCode(r));
            // A child's size is its size delta stretched by this rectangle's size between its anchors, all in
            // the signature: the delta stands for it without walking the parents up to the canvas for each child.
            h.Add(r.SizeDelta); h.Add(r.Pivot); h.Add(r.AnchorMin); h.Add(r.AnchorMax);
        }
        return h.ToHashCode();
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        var s = (LayoutGroup)source;
        Spacing = s.Spacing;
        PaddingLeft = s.PaddingLeft;
        PaddingRight = s.PaddingRight;
        PaddingTop = s.PaddingTop;
        PaddingBottom = s.PaddingBottom;
        ChildAlignment = s.ChildAlignment;
    }
}
