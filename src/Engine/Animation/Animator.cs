namespace TavikRide.Engine;

/// <summary>
/// Runs a controller's state machine on its object: parameter values of its own, one state per
/// layer, instant switches when a transition's conditions hold, and the current clip of each layer
/// sampled onto the object tree. It evaluates in LateUpdate, so it sees every parameter set in
/// this frame's Update and sequences, and the objects show the result when the frame is drawn.
/// States and parameter values are kept while the object is inactive.
/// </summary>
public sealed class Animator : Behaviour
{
    sealed class LayerRun
    {
        public AnimatorState? state;
        public float time;
        public bool fresh = true;
        public readonly ClipSampler sampler = new();
        // The state whose transitions last held none, with the versions they were tested at:
        // while neither the parameters nor the controller change, they still hold none.
        public AnimatorState? settled;
        public int settledParameters;
        public int settledGraph;
    }

    static readonly AnimatorClipInfo[] NoClips = Array.Empty<AnimatorClipInfo>();

    AnimatorController? controllerRef;
    float[] floats = Array.Empty<float>();
    int[] ints = Array.Empty<int>();
    bool[] bools = Array.Empty<bool>();
    LayerRun[] runs = Array.Empty<LayerRun>();
    float speedValue = 1f;
    int syncedVersion = -1;
    // Counts the changes of parameter values, which transitions are decided on.
    int parameterVersion;

    public AnimatorUpdateMode updateMode { get; set; }

    /// <summary>The controller; assigning one starts every layer in its default state with default parameters.</summary>
    public AnimatorController? runtimeAnimatorController
    {
        get => controllerRef;
        set
        {
            controllerRef = value;
            floats = Array.Empty<float>();
            ints = Array.Empty<int>();
            bools = Array.Empty<bool>();
            runs = Array.Empty<LayerRun>();
            SyncWithController();
        }
    }

    /// <summary>Factor on the playing speed of every layer.</summary>
    public float speed
    {
        get => speedValue;
        set
        {
            if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), "animator speed must be finite");
            speedValue = value;
        }
    }

    public void SetFloat(string name, float value)
    {
        int i = Index(name, AnimatorControllerParameterType.Float);
        if (floats[i] != value) parameterVersion++;
        floats[i] = value;
    }

    public void SetInteger(string name, int value)
    {
        int i = Index(name, AnimatorControllerParameterType.Int);
        if (ints[i] != value) parameterVersion++;
        ints[i] = value;
    }

    public void SetBool(string name, bool value)
    {
        int i = Index(name, AnimatorControllerParameterType.Bool);
        if (bools[i] != value) parameterVersion++;
        bools[i] = value;
    }

    /// <summary>Sets a trigger; it stays set until a transition uses it.</summary>
    public void SetTrigger(string name)
    {
        int i = Index(name, AnimatorControllerParameterType.Trigger);
        if (!bools[i]) parameterVersion++;
        bools[i] = true;
    }

    public void ResetTrigger(string name)
    {
        int i = Index(name, AnimatorControllerParameterType.Trigger);
        if (bools[i]) parameterVersion++;
        bools[i] = false;
    }

    public float GetFloat(string name)
    {
        int i = Index(name, AnimatorControllerParameterType.Float);
        return floats[i];
    }

    public int GetInteger(string name)
    {
        int i = Index(name, AnimatorControllerParameterType.Int);
        return ints[i];
    }

    /// <summary>A bool's value, or whether a trigger is set and not yet used.</summary>
    public bool GetBool(string name)
    {
        // The index first: looking it up takes in parameters added since, which resizes the arrays.
        int i = Index(name, AnimatorControllerParameterType.Bool, AnimatorControllerParameterType.Trigger);
        return bools[i];
    }

    int Index(string name, AnimatorControllerParameterType type) => Index(name, type, type);

    int Index(string name, AnimatorControllerParameterType type, AnimatorControllerParameterType alsoType)
    {
        var c = Controller();
        SyncWithController();
        var p = c.GetParameter(name);
        if (p.type != type && p.type != alsoType) throw new ArgumentException($"Parameter '{name}' of '{c.name}' is a {p.type}, not a {type}", nameof(name));
        return p.index;
    }

    /// <summary>Takes in parameters and layers added to the controller since it was assigned.</summary>
    void SyncWithController()
    {
        var c = controllerRef;
        if (c == null || c.version == syncedVersion) return;
        var ps = c.parameters;
        if (floats.Length != ps.Count)
        {
            int from = floats.Length;
            Array.Resize(ref floats, ps.Count);
            Array.Resize(ref ints, ps.Count);
            Array.Resize(ref bools, ps.Count);
            for (int i = from; i < ps.Count; i++)
            {
                floats[i] = ps[i].defaultFloat;
                ints[i] = ps[i].defaultInt;
                bools[i] = ps[i].defaultBool;
            }
        }
        var ls = c.layers;
        if (runs.Length != ls.Count)
        {
            int from = runs.Length;
            Array.Resize(ref runs, ls.Count);
            for (int i = from; i < ls.Count; i++)
            {
                runs[i] = new LayerRun();
                // Room for the layer's largest clip now, so a coin first shown mid-ride makes none.
                foreach (var state in ls[i].states) runs[i].sampler.Reserve(state.motion?.curves.Count ?? 0);
            }
        }
        for (int i = 0; i < runs.Length; i++)
            if (runs[i].state == null && ls[i].defaultState != null) Enter(runs[i], ls[i].defaultState!, 0f);
        syncedVersion = c.version;
    }

    AnimatorController Controller() =>
        controllerRef ?? throw new InvalidOperationException($"Animator on '{gameObject.name}' has no controller");

    /// <summary>Switches a layer to a state at once; layer -1 takes the first layer that has it.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        var c = Controller();
        for (int i = 0; i < runs.Length; i++)
        {
            if (layer >= 0 && i != layer) continue;
            var state = c.layers[i].FindState(stateName);
            if (state == null) continue;
            Enter(runs[i], state, normalizedTime * state.cycleLength);
            return;
        }
        throw new ArgumentException($"Animator on '{gameObject.name}' has no state '{stateName}'" + (layer >= 0 ? $" on layer {layer}" : ""), nameof(stateName));
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        var run = Run(layer);
        var state = run.state;
        if (state == null) return default;
        float pass = state.cycleLength;
        float rate = speedValue * state.speed;
        return new AnimatorStateInfo(controllerRef!.layers[layer].name, state.name, run.time / pass,
            rate == 0f ? float.PositiveInfinity : pass / MathF.Abs(rate), rate, state.loops);
    }

    /// <summary>The clips playing on a layer: the current state's clip, or none.</summary>
    public AnimatorClipInfo[] GetCurrentAnimatorClipInfo(int layer)
    {
        var clip = Run(layer).state?.motion;
        return clip == null ? NoClips : new[] { new AnimatorClipInfo(clip, 1f) };
    }

    /// <summary>Fills the list with the clips playing on a layer, without allocating.</summary>
    public void GetCurrentAnimatorClipInfo(int layer, List<AnimatorClipInfo> clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        clips.Clear();
        var clip = Run(layer).state?.motion;
        if (clip != null) clips.Add(new AnimatorClipInfo(clip, 1f));
    }

    LayerRun Run(int layer)
    {
        Controller();
        SyncWithController();
        if ((uint)layer >= (uint)runs.Length)
            throw new ArgumentOutOfRangeException(nameof(layer), $"Animator on '{gameObject.name}' has {runs.Length} layer(s)");
        return runs[layer];
    }

    public override void LateUpdate()
    {
        if (controllerRef == null) return;
        SyncWithController();
        float dt = (updateMode == AnimatorUpdateMode.UnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime) * speedValue;
        for (int i = 0; i < runs.Length; i++) Step(controllerRef.layers[i], runs[i], dt);
    }

    void Step(AnimatorControllerLayer layer, LayerRun run, float dt)
    {
        var state = run.state;
        if (state == null) return;
        float pass = state.cycleLength;
        float before = run.fresh ? -1f : run.time / pass;
        run.fresh = false;
        run.time += dt * state.speed;
        float now = run.time / pass;

        int graph = controllerRef!.version;
        bool unsettled = run.settled != state || run.settledParameters != parameterVersion || run.settledGraph != graph;
        if (unsettled)
        {
            bool timed = false;
            var taken = Choose(layer.anyStateTransitions, state, true, before, now, ref timed) ?? Choose(state.transitions, state, false, before, now, ref timed);
            // Transitions without an exit time that hold none go on holding none until something changes.
            run.settled = taken == null && !timed ? state : null;
            (run.settledParameters, run.settledGraph) = (parameterVersion, graph);
            if (taken != null)
            {
                Consume(taken);
                Enter(run, taken.destinationState, 0f);
                run.fresh = false;
            }
        }

        var clip = run.state!.motion;
        if (clip != null) run.sampler.Sample(clip, transform, clip.LocalTime(run.time));
    }

    static void Enter(LayerRun run, AnimatorState state, float time)
    {
        run.state = state;
        run.time = time;
        run.fresh = true;
    }

    AnimatorStateTransition? Choose(IReadOnlyList<AnimatorStateTransition> list, AnimatorState current, bool fromAny, float before, float now, ref bool timed)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (fromAny && t.destinationState == current && !t.canTransitionToSelf) continue;
            if (t.conditions.Count == 0 && !t.hasExitTime)
                throw new InvalidOperationException($"A transition to '{t.destinationState.name}' has neither conditions nor an exit time");
            timed |= t.hasExitTime;
            if (t.hasExitTime && !ExitReached(before, now, t.exitTime, current.loops)) continue;
            if (Holds(t)) return t;
        }
        return null;
    }

    /// <summary>
    /// An exit time below 1 in a looping state comes round once per pass; otherwise it is reached
    /// once and stays reached.
    /// </summary>
    static bool ExitReached(float before, float now, float exit, bool loops)
    {
        if (now < exit) return false;
        if (!loops || exit >= 1f) return true;
        float firstAfter = before < exit ? exit : MathF.Floor(before - exit) + 1f + exit;
        return firstAfter <= now;
    }

    bool Holds(AnimatorStateTransition t)
    {
        var cs = t.conditions;
        for (int i = 0; i < cs.Count; i++)
        {
            var c = cs[i];
            int k = c.parameterIndex;
            bool ok = c.parameterType switch
            {
                AnimatorControllerParameterType.Float => c.mode == AnimatorConditionMode.Greater ? floats[k] > c.threshold : floats[k] < c.threshold,
                AnimatorControllerParameterType.Int => c.mode switch
                {
                    AnimatorConditionMode.Greater => ints[k] > c.threshold,
                    AnimatorConditionMode.Less => ints[k] < c.threshold,
                    AnimatorConditionMode.Equals => ints[k] == c.threshold,
                    _ => ints[k] != c.threshold,
                },
                AnimatorControllerParameterType.Bool => c.mode == AnimatorConditionMode.If ? bools[k] : !bools[k],
                _ => bools[k],
            };
            if (!ok) return false;
        }
        return true;
    }

    void Consume(AnimatorStateTransition t)
    {
        var cs = t.conditions;
        for (int i = 0; i < cs.Count; i++)
            if (cs[i].parameterType == AnimatorControllerParameterType.Trigger) bools[cs[i].parameterIndex] = false;
        parameterVersion++;
    }
}
