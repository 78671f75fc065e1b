using System.Numerics;
using MotorBrawl.Engine;

namespace MotorBrawl.Screens;

/// <summary>One row of a slide table: where one group goes.</summary>
public readonly record struct Slide(Transform? Target, Vector3 To);

/// <summary>The screens' slide tables: every group moves in its own sequence, so a table's rows all run together.</summary>
public static class Slides
{
    /// <summary>The groups glide to their places over <paramref name="seconds"/>.</summary>
    public static void Run(float seconds, params Slide[] table)
    {
        foreach (var row in table)
            if (row.Target != null) Tweens.Sequence().Append(row.Target.MoveLocalTo(row.To, seconds));
    }

    /// <summary>The groups are put in their places at once.</summary>
    public static void Place(params Slide[] table)
    {
        foreach (var row in table)
            if (row.Target != null) row.Target.LocalPosition = row.To;
    }

    public static Slide To(Component? target, float x, float y) => new(target?.Transform, new Vector3(x, y, 0f));
}
