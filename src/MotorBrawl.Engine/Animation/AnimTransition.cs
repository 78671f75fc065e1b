namespace MotorBrawl.Engine;

/// <summary>
/// A switch from one state (or from any state) to another, taken as soon as every condition holds
/// and, with <see cref="AfterEnd"/>, once the current clip has played to its end.
/// </summary>
public sealed class AnimTransition
{
    readonly AnimGraph graph;
    readonly List<(int Parameter, bool Value)> conditions = new();

    internal AnimTransition(AnimGraph graph, AnimState? from, AnimState to)
    {
        this.graph = graph;
        From = from;
        To = to;
    }

    /// <summary>Null: from any state other than <see cref="To"/>.</summary>
    public AnimState? From { get; }

    public AnimState To { get; }
    public bool WaitsForEnd { get; private set; }

    /// <summary>Adds the condition that the bool parameter <paramref name="parameter"/> is <paramref name="value"/>.</summary>
    public AnimTransition When(string parameter, bool value)
    {
        conditions.Add((graph.ParameterIndex(parameter), value));
        return this;
    }

    /// <summary>Waits until the current clip has played to its end (a looping clip: the end of a cycle).</summary>
    public AnimTransition AfterEnd()
    {
        WaitsForEnd = true;
        return this;
    }

    internal bool Holds(bool[] values, bool clipEnded)
    {
        if (WaitsForEnd && !clipEnded) return false;
        foreach (var (p, v) in conditions)
            if (values[p] != v) return false;
        return true;
    }
}
