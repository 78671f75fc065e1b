namespace MotorBrawl.Engine;

/// <summary>
/// The states, bool parameters and transitions that animation players follow, built in code and
/// shared by every player (and every copy) that uses it. The first state added is the entry state.
/// </summary>
public sealed class AnimGraph
{
    readonly List<AnimState> states = new();
    readonly List<AnimClip> clips = new();
    readonly List<(string Name, bool Initial)> parameters = new();
    readonly List<AnimTransition> transitions = new();

    public AnimGraph(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<AnimState> States => states;

    /// <summary>Every clip its states play, each once, in the order the states were added.</summary>
    public IReadOnlyList<AnimClip> Clips => clips;

    public IReadOnlyList<AnimTransition> Transitions => transitions;
    public AnimState? Entry { get; private set; }

    public AnimState AddState(string name, AnimClip clip, float speed = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(clip);
        if (FindState(name) != null) throw new ArgumentException($"state {name} already exists", nameof(name));
        var state = new AnimState(name, clip, speed, states.Count);
        states.Add(state);
        if (!clips.Contains(clip)) clips.Add(clip);
        Entry ??= state;
        return state;
    }

    public AnimGraph SetEntry(string state)
    {
        Entry = FindState(state) ?? throw new ArgumentException($"no state {state}", nameof(state));
        return this;
    }

    public AnimGraph AddBool(string name, bool initial = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (FindParameter(name) >= 0) throw new ArgumentException($"parameter {name} already exists", nameof(name));
        parameters.Add((name, initial));
        return this;
    }

    /// <summary>A transition from state <paramref name="from"/> (null: from any state) to <paramref name="to"/>.</summary>
    public AnimTransition AddTransition(string? from, string to)
    {
        var source = from == null ? null : FindState(from) ?? throw new ArgumentException($"no state {from}", nameof(from));
        var target = FindState(to) ?? throw new ArgumentException($"no state {to}", nameof(to));
        var t = new AnimTransition(this, source, target);
        transitions.Add(t);
        return t;
    }

    public AnimState? FindState(string name)
    {
        foreach (var s in states)
            if (s.Name == name) return s;
        return null;
    }

    public AnimClip? FindClip(string name)
    {
        foreach (var c in clips)
            if (c.Name == name) return c;
        return null;
    }

    internal int ParameterCount => parameters.Count;
    internal bool ParameterInitial(int index) => parameters[index].Initial;

    internal int FindParameter(string name)
    {
        for (int i = 0; i < parameters.Count; i++)
            if (parameters[i].Name == name) return i;
        return -1;
    }

    internal int ParameterIndex(string name)
    {
        int i = FindParameter(name);
        return i >= 0 ? i : throw new ArgumentException($"no parameter {name} in {Name}", nameof(name));
    }
}
