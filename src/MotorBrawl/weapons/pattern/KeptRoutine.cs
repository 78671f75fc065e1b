using System.Collections;
using MotorBrawl.Engine;

namespace MotorBrawl.Weapons;

/// <summary>
/// A routine body written out by hand so that it can run again: a weapon keeps a few, takes a free one
/// each cooldown and starts it on the record of its last run, so a routine started every cooldown makes
/// nothing new. A body yields what the iterator it stands for yielded, in the same places, so its draws
/// fall in the same order and frame.
/// </summary>
public abstract class KeptRoutine : IEnumerator
{
    Routine? run;
    bool taken;

    public object? Current { get; protected set; }

    public abstract bool MoveNext();

    public void Reset() => throw new NotSupportedException();

    bool Free => !taken && (run == null || run.IsDone);

    /// <summary>A free body of <paramref name="kept"/>, taken until it is started; a new one when all are running.</summary>
    public static T Take<T>(List<T> kept) where T : KeptRoutine, new()
    {
        T? body = null;
        foreach (var k in kept)
            if (k.Free)
            {
                body = k;
                break;
            }
        if (body == null) kept.Add(body = new T());
        body.taken = true;
        body.Current = null;
        return body;
    }

    /// <summary>Starts <paramref name="body"/> on <paramref name="owner"/>; a kept body on the record of its last run.</summary>
    public static void Start(Component owner, IEnumerator body)
    {
        if (body is not KeptRoutine kept)
        {
            owner.StartRoutine(body);
            return;
        }
        kept.taken = false;
        kept.run = owner.StartRoutine(body, kept.run);
    }
}
