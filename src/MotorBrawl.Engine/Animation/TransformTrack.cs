/*
 * Animates one transform property by reading its current vector, overwriting the axes that have a
 * curve and writing the whole vector back. Bind returns the object's transform, which Apply
 * expects as its bound argument. The channel, fixed at construction, picks both the property read
 * and the one written.
 */
using System.Numerics;

namespace MotorBrawl.Engine;

internal enum TransformChannel { LocalPosition, LocalRotation, LocalScale }

/// <summary>Local position, rotation (Euler degrees) or scale, one curve per axis; a missing curve leaves that axis alone.</summary>
internal sealed class TransformTrack : AnimTrack
{
    readonly TransformChannel channel;
    readonly KeyCurve? x, y, z;

    public TransformTrack(string path, TransformChannel channel, KeyCurve? x, KeyCurve? y, KeyCurve? z) : base(path)
    {
        this.channel = channel;
        this.x = x;
        this.y = y;
        this.z = z;
    }

    public override float EndTime => MathF.Max(x?.EndTime ?? 0f, MathF.Max(y?.EndTime ?? 0f, z?.EndTime ?? 0f));

    internal override object? Bind(SceneObject obj) => obj.Transform;

    internal override void Apply(object bound, float time)
    {
        var t = (Transform)bound;
        // With three curves the rotation is wholly replaced, so the current angles are not read;
        // with fewer they must be, or axes without a curve would drop to 0.
        bool all = x != null && y != null && z != null;
        var v = channel switch
        {
            TransformChannel.LocalPosition => t.LocalPosition,
            TransformChannel.LocalScale => t.LocalScale,
            _ => all ? Vector3.Zero : t.LocalEulerAngles,
        };
        if (x != null) v.X = x.Evaluate(time);
        if (y != null) v.Y = y.Evaluate(time);
        if (z != null) v.Z = z.Evaluate(time);
        switch (channel)
        {
            case TransformChannel.LocalPosition: t.LocalPosition = v; break;
            case TransformChannel.LocalScale: t.LocalScale = v; break;
            default: t.LocalEulerAngles = v; break;
        }
    }
}
