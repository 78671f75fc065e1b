namespace MotorBrawl.Engine;

/// <summary>The colour of a sprite, image or label, one curve per channel; a missing curve leaves that channel alone.</summary>
internal sealed class ColorTrack : AnimTrack
{
    readonly KeyCurve? r, g, b, a;

    public ColorTrack(string path, KeyCurve? r, KeyCurve? g, KeyCurve? b, KeyCurve? a) : base(path)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    public override float EndTime =>
        MathF.Max(MathF.Max(r?.EndTime ?? 0f, g?.EndTime ?? 0f), MathF.Max(b?.EndTime ?? 0f, a?.EndTime ?? 0f));

    internal override object? Bind(SceneObject obj) => ColorSlot.Find(obj);

    internal override void Apply(object bound, float time)
    {
        var slot = (ColorSlot)bound;
        var c = slot.Get();
        if (r != null) c.R = r.Evaluate(time);
        if (g != null) c.G = g.Evaluate(time);
        if (b != null) c.B = b.Evaluate(time);
        if (a != null) c.A = a.Evaluate(time);
        slot.Set(c);
    }
}
