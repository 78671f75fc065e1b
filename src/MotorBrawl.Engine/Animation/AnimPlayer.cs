namespace MotorBrawl.Engine;

/// <summary>
/// Plays the states of an <see cref="AnimGraph"/> on its object: one state at a time, by name or
/// through transitions on bool parameters, on game time (time scale 0 holds it) at
/// <see cref="Speed"/> (0 freezes it). Poses are written when the time moves, so a frozen player
/// leaves its properties to game code. Cues call their method on every component of this object.
/// </summary>
public sealed class AnimPlayer : Component, ISlotted
{
    // Sums of frame times land a hair either side of a cue's time.
    const double CueTolerance = 1e-6;

    AnimGraph? graph;
    float speed = 1f;
    bool[] values = [];
    // The parameters and speed it was made with, for a rewind.
    bool[] startValues = [];
    float startSpeed = 1f;
    object?[]?[] bindings = [];
    int state = -1;
    double time, lastCueTime;
    long enteredFrame = long.MinValue;
    bool finished, endedThisStep, poseDirty;
    HashSet<string>? reported;

    int ISlotted.Slot { get; set; } = -1;

    /// <summary>Setting a graph resets the parameters to their initial values and enters the entry state.</summary>
    public AnimGraph? Graph
    {
        get => graph;
        set
        {
            graph = value;
            values = new bool[value?.ParameterCount ?? 0];
            for (int i = 0; i < values.Length; i++) values[i] = value!.ParameterInitial(i);
            startValues = (bool[])values.Clone();
            bindings = new object?[]?[value?.States.Count ?? 0];
            state = -1;
            if (Live && !Destroyed) EnterEntry();
        }
    }

    /// <summary>Playback speed; 0 freezes the player, negative values count as 0.</summary>
    public float Speed
    {
        get => speed;
        set => speed = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    public AnimState? State => state >= 0 && graph != null ? graph.States[state] : null;
    public string? CurrentState => State?.Name;

    /// <summary>Seconds into the current state's clip (within the cycle for a looping clip).</summary>
    public float StateTime => (float)time;

    public float NormalizedTime
    {
        get
        {
            var length = State?.Clip.Length ?? 0f;
            return length > 0f ? (float)(time / length) : 1f;
        }
    }

    /// <summary>A clip that does not loop has played to its end and holds its last pose.</summary>
    public bool IsStateFinished => finished;

    public IReadOnlyList<AnimClip> Clips => graph?.Clips ?? [];

    public AnimClip? FindClip(string name) => graph?.FindClip(name);

    public bool IsPlaying(string stateName) => CurrentState == stateName;

    /// <summary>Plays the state from its start (also when it is already playing); its clock starts in the next frame.</summary>
    public void Play(string stateName)
    {
        var target = graph?.FindState(stateName);
        if (target == null)
        {
            ReportOnce("state:" + stateName, $"{SceneObject.Path}: no animation state {stateName} in {graph?.Name ?? "(no graph)"}");
            return;
        }
        Enter(target.Index);
    }

    /// <summary>
    /// Back to how it was made, for a kept copy shown again: the parameters and speed it was made (or copied)
    /// with, and its entry state from the start, entered now when playing or else when it is next enabled.
    /// </summary>
    public void Rewind()
    {
        Array.Copy(startValues, values, values.Length);
        speed = startSpeed;
        state = -1;
        if (IsActiveAndEnabled) EnterEntry();
    }

    public void SetBool(string name, bool value)
    {
        int i = graph?.FindParameter(name) ?? -1;
        if (i < 0)
        {
            ReportOnce("bool:" + name, $"{SceneObject.Path}: no animation parameter {name} in {graph?.Name ?? "(no graph)"}");
            return;
        }
        values[i] = value;
    }

    public bool GetBool(string name)
    {
        int i = graph?.FindParameter(name) ?? -1;
        return i >= 0 && values[i];
    }

    protected internal override void OnEnable()
    {
        Scene!.System<AnimationSystem>().AddPlayer(this);
        if (state < 0) EnterEntry();
    }

    protected internal override void OnDisable() => Scene?.FindSystem<AnimationSystem>()?.RemovePlayer(this);

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        var s = (AnimPlayer)source;
        Graph = s.graph;
        speed = startSpeed = s.speed;
        Array.Copy(s.values, values, values.Length);
        Array.Copy(s.values, startValues, startValues.Length);
    }

    void EnterEntry()
    {
        if (graph?.Entry != null) Enter(graph.Entry.Index);
    }

    void Enter(int index)
    {
        state = index;
        time = 0;
        lastCueTime = -1;
        // A state entered by a cue at the end of the last one has not ended itself.
        finished = endedThisStep = false;
        poseDirty = true;
        enteredFrame = Scene?.Time.FrameCount ?? long.MinValue;
    }

    /// <summary>One frame: move the clock, write the pose, call the cues passed, then take a transition.</summary>
    internal void Step(float delta, long frame)
    {
        if (graph == null || state < 0) return;
        endedThisStep = false;
        if (enteredFrame != frame && !finished) Advance(delta * speed * graph.States[state].Speed);
        Settle();
        if (state >= 0 && TakeTransition()) Settle();
    }

    void Advance(float dt)
    {
        if (!(dt > 0f)) return;
        var clip = graph!.States[state].Clip;
        double length = clip.Length;
        time += dt;
        poseDirty = true;
        if (time < length - CueTolerance) return;
        endedThisStep = true;
        if (!clip.Looping)
        {
            time = length;
            finished = true;
            return;
        }
        if (length <= 0)
        {
            time = 0;
            return;
        }
        // The cues at the end of the cycle, then the next cycle from its start.
        FireCues(length);
        time %= length;
        if (time > length - CueTolerance) time = 0;
        lastCueTime = -1;
    }

    void Settle()
    {
        if (poseDirty)
        {
            poseDirty = false;
            ApplyPose();
        }
        FireCues(time);
    }

    void ApplyPose()
    {
        var st = graph!.States[state];
        var tracks = st.Clip.Tracks;
        var bound = Bindings(st);
        float t = (float)time;
        for (int i = 0; i < tracks.Count && i < bound.Length; i++)
        {
            var target = bound[i];
            if (target != null && Objects.Alive(target)) tracks[i].Apply(target, t);
        }
    }

    object?[] Bindings(AnimState st)
    {
        if (bindings.Length <= st.Index) Array.Resize(ref bindings, graph!.States.Count);
        var tracks = st.Clip.Tracks;
        var bound = bindings[st.Index];
        if (bound != null && bound.Length == tracks.Count) return bound;
        bound = new object?[tracks.Count];
        for (int i = 0; i < tracks.Count; i++)
        {
            var obj = SceneObject.Transform.Find(tracks[i].Path)?.SceneObject;
            bound[i] = obj == null ? null : tracks[i].Bind(obj);
            if (bound[i] == null)
                ReportOnce($"track:{st.Clip.Name}:{i}", $"{SceneObject.Path}: clip {st.Clip.Name} finds nothing to animate at \"{tracks[i].Path}\"");
        }
        bindings[st.Index] = bound;
        return bound;
    }

    /// <summary>Calls the cues after the last one called, up to <paramref name="upTo"/> seconds.</summary>
    void FireCues(double upTo)
    {
        int playing = state;
        var cues = graph!.States[playing].Clip.Cues;
        int count = cues.Count;
        double from = lastCueTime;
        lastCueTime = upTo;
        for (int i = 0; i < count; i++)
        {
            var cue = cues[i];
            if (cue.Time <= from + CueTolerance || cue.Time > upTo + CueTolerance) continue;
            Send(cue);
            // A cue that played another state or took this object away ends this state's cues.
            if (state != playing || Destroyed || graph == null) return;
        }
    }

    void Send(AnimCue cue)
    {
        bool any = false;
        var components = SceneObject.Components;
        bool withArgument = cue.Argument != null;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.Destroyed) continue;
            var handler = CueMethods.Find(c.GetType(), cue.Method, withArgument);
            if (handler == null) continue;
            any = true;
            try { handler(c, cue.Argument ?? ""); }
            catch (Exception e) { Scene?.HookFailed(c, "cue " + cue.Method, e); }
        }
        if (!any) ReportOnce("cue:" + cue.Method, $"{SceneObject.Path}: no component has a method {cue.Method} for an animation cue");
    }

    bool TakeTransition()
    {
        var transitions = graph!.Transitions;
        bool ended = endedThisStep || finished;
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < transitions.Count; i++)
            {
                var t = transitions[i];
                // State transitions first, then those from any state, which never re-enter the current state.
                if (pass == 0 ? t.From?.Index != state : t.From != null || t.To.Index == state) continue;
                if (!t.Holds(values, ended)) continue;
                Enter(t.To.Index);
                return true;
            }
        }
        return false;
    }

    void ReportOnce(string key, string message)
    {
        reported ??= new HashSet<string>();
        if (reported.Add(key)) Log.Warning(message);
    }
}
