namespace Platform.Animation;

/// <summary>
/// Plays a state-machine asset (<see cref="ControllerName"/>: content "Animators/&lt;name&gt;.json", or
/// <see cref="RuntimeController"/>) on its object. Each frame while enabled it advances every layer by the scaled
/// frame time times <see cref="Speed"/>: it takes transitions whose conditions hold, blends, poses the objects the
/// clips drive, calls the clips' events by method name on its object's behaviours, signals every clip end through
/// <see cref="ClipEnded"/> (each pass of a looping clip) and runs the states' behaviours. <see cref="Play(string, int, float?)"/>
/// and <see cref="CrossFade"/> take effect at the next update, so Update(0) makes them current at once.
/// A missing state or parameter does nothing and logs one line. An animator asked for a state or a parameter before
/// its object was first enabled loads its asset then, so what it was asked keeps.
/// </summary>
public sealed class Animator : Behaviour
{
    public string ControllerName = "";
    public float Speed = 1f;
    public bool UnscaledTime;

    AnimatorControllerData? controller;
    [NonCopied] LayerPlayback[] layers = [];
    [NonCopied] Dictionary<string, float> parameters = [];
    [NonCopied] Dictionary<AnimatorStateData, List<StateMachineBehaviour>> behaviours = [];
    [NonCopied] Dictionary<string, Transform?> targets = [];
    [NonCopied] HashSet<string> reported = [];
    [NonCopied] bool setUp;
    // Reused by every update, so a steady frame allocates nothing; a call made from a call gets its own.
    [NonCopied] List<PendingCall>? spareCalls = [];
    [NonCopied] readonly Dictionary<(string, string), (ClipBinding Binding, float Value)> poseValues = [];

    /// <summary>Raised when a state's clip reaches its end: once for a clip that holds, at every pass for a looping one.</summary>
    public event Action<Animator, int, AnimatorStateInfo>? ClipEnded;

    public static int StringToHash(string name) => AnimatorHash.Of(name);

    /// <summary>The asset played; setting another starts its layers afresh with its parameter defaults.</summary>
    public AnimatorControllerData? RuntimeController
    {
        get => controller;
        set
        {
            controller = value;
            ControllerName = value?.Name ?? "";
            setUp = true;
            Setup();
        }
    }

    public int LayerCount => layers.Length;
    public string GetLayerName(int layer) => layer >= 0 && layer < layers.Length ? layers[layer].Data.Name : "";
    public int GetLayerIndex(string name) => Array.FindIndex(layers, l => l.Data.Name == name);

    protected override void Awake() => EnsureSetUp();

    /// <summary>Loads the named asset and lays its layers out once, on the first enable or the first question before it.</summary>
    void EnsureSetUp()
    {
        if (setUp) return;
        setUp = true;
        if (controller == null && ControllerName.Length > 0) controller = AnimatorControllers.Load(ControllerName);
        Setup();
    }

    void Setup()
    {
        layers = controller == null ? [] : [.. controller.Layers.Select(l => new LayerPlayback(l))];
        parameters = controller?.Parameters.ToDictionary(p => p.Name, p => p.Default) ?? [];
        behaviours = [];
        targets = [];
    }

    protected override void Update() => Update(UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    // ---- parameters ----

    public void SetBool(string name, bool value) => Set(name, value ? 1 : 0);
    public void SetInteger(string name, int value) => Set(name, value);
    public void SetFloat(string name, float value) => Set(name, value);
    public void SetTrigger(string name) => Set(name, 1);
    public void ResetTrigger(string name) => Set(name, 0);
    public bool GetBool(string name) => Get(name) != 0;
    public int GetInteger(string name) => (int)Get(name);
    public float GetFloat(string name) => Get(name);

    void Set(string name, float value)
    {
        EnsureSetUp();
        if (parameters.ContainsKey(name)) parameters[name] = value;
        else Report($"no parameter '{name}'");
    }

    float Get(string name)
    {
        EnsureSetUp();
        if (parameters.TryGetValue(name, out var v)) return v;
        Report($"no parameter '{name}'");
        return 0;
    }

    // ---- states ----

    public bool HasState(int layer, int stateHash)
    {
        EnsureSetUp();
        return layer >= 0 && layer < layers.Length && layers[layer].Data.Find(stateHash) != null;
    }

    public void Play(string stateName, int layer = -1, float? normalizedTime = null) => Play(StringToHash(stateName), layer, normalizedTime, stateName);

    /// <summary>Jumps to a state on a layer (−1: the first layer that has it), at a normalised time or, by default, from its start when it is another state.</summary>
    public void Play(int stateHash, int layer = -1, float? normalizedTime = null) => Play(stateHash, layer, normalizedTime, stateHash.ToString());

    void Play(int hash, int layer, float? normalizedTime, string label)
    {
        if (Locate(hash, layer, label) is not var (playback, state)) return;
        playback.Pending = (state, normalizedTime, 0f);
    }

    /// <summary>Blends to a state over a share of the current state's length.</summary>
    public void CrossFade(string stateName, float normalizedDuration, int layer = -1, float normalizedOffset = 0f)
    {
        if (Locate(StringToHash(stateName), layer, stateName) is not var (playback, state)) return;
        float seconds = normalizedDuration * (playback.Current?.Length ?? 0f);
        playback.Pending = (state, normalizedOffset, seconds);
    }

    /// <summary>Blends to a state over seconds.</summary>
    public void CrossFadeInFixedTime(string stateName, float seconds, int layer = -1, float normalizedOffset = 0f)
    {
        if (Locate(StringToHash(stateName), layer, stateName) is not var (playback, state)) return;
        playback.Pending = (state, normalizedOffset, Math.Max(0f, seconds));
    }

    (LayerPlayback, AnimatorStateData)? Locate(int hash, int layer, string label)
    {
        EnsureSetUp();
        for (int i = 0; i < layers.Length; i++)
        {
            if (layer >= 0 && i != layer) continue;
            if (layers[i].Data.Find(hash) is { } state) return (layers[i], state);
        }
        Report($"no state '{label}'" + (layer >= 0 ? $" on layer {layer}" : ""));
        return null;
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
        => layer >= 0 && layer < layers.Length ? LayerPlayback.Info(layers[layer].Current, layers[layer].CurrentTime) : default;

    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer)
        => layer >= 0 && layer < layers.Length ? LayerPlayback.Info(layers[layer].Next, layers[layer].NextTime) : default;

    public bool IsInTransition(int layer) => layer >= 0 && layer < layers.Length && layers[layer].InTransition;

    /// <summary>The behaviours of that kind this animator made for its states.</summary>
    public IEnumerable<T> GetBehaviours<T>() where T : StateMachineBehaviour => behaviours.Values.SelectMany(b => b).OfType<T>();

    // ---- playing ----

    /// <summary>Advances every layer by seconds (times <see cref="Speed"/>) and applies the result now.</summary>
    public void Update(float delta)
    {
        if (controller == null) return;
        delta *= Speed;
        for (int i = 0; i < layers.Length; i++) UpdateLayer(i, layers[i], delta);
    }

    void UpdateLayer(int index, LayerPlayback layer, float delta)
    {
        if (layer.Pending is { } pending)
        {
            layer.Pending = null;
            Begin(index, layer, pending.State, pending.NormalizedTime, pending.BlendSeconds);
        }
        if (layer.Current == null)
        {
            if (layer.Data.DefaultState == null) return;
            Begin(index, layer, layer.Data.DefaultState, 0f, 0f);
        }
        if (!layer.InTransition) TakeTransition(index, layer);

        var calls = spareCalls ?? [];
        spareCalls = null;
        calls.Clear();
        Advance(index, layer.Current!, ref layer.CurrentTime, ref layer.CurrentEventTime, delta, calls);
        if (layer.Next != null)
        {
            Advance(index, layer.Next, ref layer.NextTime, ref layer.NextEventTime, delta, calls);
            layer.BlendElapsed += delta;
        }
        Pose(layer);
        if (layer.Next != null && layer.BlendElapsed >= layer.BlendDuration) FinishBlend(index, layer);
        if (calls.Count == 1) Run(calls[0]);
        else if (calls.Count > 1) foreach (var call in calls.OrderBy(c => c.Order).ToArray()) Run(call);
        calls.Clear();
        spareCalls = calls;
        RunBehaviours(layer.Current, index, layer.CurrentTime, static (b, a, s, l) => b.OnStateUpdate(a, s, l));
        if (layer.Next != null) RunBehaviours(layer.Next, index, layer.NextTime, static (b, a, s, l) => b.OnStateUpdate(a, s, l));
    }

    /// <summary>Starts a state: at once without a blend (the old state exits first), else as the state blended to.</summary>
    void Begin(int index, LayerPlayback layer, AnimatorStateData state, float? normalizedTime, float blendSeconds)
    {
        bool same = layer.Current == state && layer.Next == null;
        if (same && normalizedTime == null) return;
        float time = (normalizedTime ?? 0f) * state.Length;
        if (blendSeconds > 0 && layer.Current != null && !same)
        {
            if (layer.Next != null) RunBehaviours(layer.Next, index, layer.NextTime, static (b, a, s, l) => b.OnStateExit(a, s, l));
            layer.Next = state;
            layer.NextTime = time;
            layer.NextEventTime = time > 0 ? time : -1f;
            layer.BlendElapsed = 0;
            layer.BlendDuration = blendSeconds;
            RecordBlendStart(layer, state);
            RunBehaviours(state, index, time, static (b, a, s, l) => b.OnStateEnter(a, s, l));
            return;
        }
        if (layer.Next != null) RunBehaviours(layer.Next, index, layer.NextTime, static (b, a, s, l) => b.OnStateExit(a, s, l));
        if (layer.Current != null) RunBehaviours(layer.Current, index, layer.CurrentTime, static (b, a, s, l) => b.OnStateExit(a, s, l));
        layer.Next = null;
        layer.Current = state;
        layer.CurrentTime = time;
        layer.CurrentEventTime = time > 0 ? time : -1f;
        RunBehaviours(state, index, time, static (b, a, s, l) => b.OnStateEnter(a, s, l));
    }

    void RecordBlendStart(LayerPlayback layer, AnimatorStateData state)
    {
        layer.BlendStart.Clear();
        if (state.Clip == null) return;
        var curves = state.Clip.Curves;
        for (int i = 0; i < curves.Count; i++)
        {
            var binding = curves[i].Binding;
            if (Target(binding.Path) is { } target) layer.BlendStart[(binding.Path, binding.Property)] = binding.Read(target);
        }
    }

    void FinishBlend(int index, LayerPlayback layer)
    {
        RunBehaviours(layer.Current, index, layer.CurrentTime, static (b, a, s, l) => b.OnStateExit(a, s, l));
        layer.Current = layer.Next;
        layer.CurrentTime = layer.NextTime;
        layer.CurrentEventTime = layer.NextEventTime;
        layer.Next = null;
    }

    /// <summary>Takes the first transition that may go, those from any state first.</summary>
    void TakeTransition(int index, LayerPlayback layer)
    {
        var transitions = layer.Data.Transitions;
        if (transitions.Count == 0) return;
        var info = LayerPlayback.Info(layer.Current, layer.CurrentTime);
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < transitions.Count; i++)
            {
                var t = transitions[i];
                if ((t.From == null) != (pass == 0)) continue;
                if (TryTake(index, layer, t, info)) return;
            }
    }

    bool TryTake(int index, LayerPlayback layer, AnimatorTransition t, AnimatorStateInfo info)
    {
        {
            if (t.From != null && t.From != layer.Current) return false;
            if (t.From == null && t.To == layer.Current) return false;
            if (t.HasExitTime && info.NormalizedTime < t.ExitTime) return false;
            for (int i = 0; i < t.Conditions.Count; i++)
                if (!Holds(t.Conditions[i])) return false;
            for (int i = 0; i < t.Conditions.Count; i++)
                if (IsTrigger(t.Conditions[i].Parameter)) parameters[t.Conditions[i].Parameter] = 0;
            float seconds = t.FixedDuration ? t.Duration : t.Duration * layer.Current!.Length;
            Begin(index, layer, t.To, 0f, seconds);
            return true;
        }
    }

    bool IsTrigger(string parameter)
    {
        var declared = controller!.Parameters;
        for (int i = 0; i < declared.Count; i++)
            if (declared[i].Name == parameter && declared[i].Type == AnimatorParameterType.Trigger) return true;
        return false;
    }

    bool Holds(AnimatorCondition c)
    {
        float v = parameters.GetValueOrDefault(c.Parameter);
        return c.Mode switch
        {
            AnimatorConditionMode.If => v != 0,
            AnimatorConditionMode.IfNot => v == 0,
            AnimatorConditionMode.Greater => v > c.Threshold,
            AnimatorConditionMode.Less => v < c.Threshold,
            AnimatorConditionMode.Equals => v == c.Threshold,
            _ => v != c.Threshold,
        };
    }

    /// <summary>Moves a state's time on and gathers the clip events and clip ends passed, in time order.</summary>
    void Advance(int index, AnimatorStateData state, ref float time, ref float eventTime, float delta, List<PendingCall> calls)
    {
        time += delta * state.Speed;
        var clip = state.Clip;
        float from = eventTime, to = time;
        eventTime = time;
        if (clip == null || to <= from) return;
        float length = clip.Length;
        if (!clip.Loop || length <= 0)
        {
            float a = Math.Min(from, length), b = Math.Min(to, length);
            foreach (var e in clip.Events) if (e.Time > a && e.Time <= b) calls.Add(new PendingCall(e.Time, e, index, state));
            if (from < length && to >= length) calls.Add(new PendingCall(length + 1e-6f, null, index, state));
            return;
        }
        int firstPass = Math.Max(0, (int)MathF.Floor(from / length));
        int lastPass = Math.Min(firstPass + 1000, (int)MathF.Floor(to / length));
        for (int pass = firstPass; pass <= lastPass; pass++)
        {
            float offset = pass * length;
            foreach (var e in clip.Events)
                if (offset + e.Time > from && offset + e.Time <= to) calls.Add(new PendingCall(offset + e.Time, e, index, state));
            if (offset + length > from && offset + length <= to) calls.Add(new PendingCall(offset + length + 1e-6f, null, index, state));
        }
    }

    /// <summary>A clip event (or, without one, a clip end) passed in an update, run once the pose stands.</summary>
    readonly record struct PendingCall(float Order, AnimationEvent? Event, int Layer, AnimatorStateData State);

    void Run(PendingCall call)
    {
        if (call.Event is { } e)
        {
            GameObject.SendMessage(e.FunctionName, e.StringParameter);
            return;
        }
        var layer = layers.Length > call.Layer ? layers[call.Layer] : null;
        float time = layer?.Current == call.State ? layer.CurrentTime : layer?.NextTime ?? 0;
        ClipEnded?.Invoke(this, call.Layer, LayerPlayback.Info(call.State, time));
    }

    void Pose(LayerPlayback layer)
    {
        var values = poseValues;
        values.Clear();
        if (layer.Current?.Clip is { } clip)
            for (int i = 0; i < clip.Curves.Count; i++)
            {
                var (binding, curve) = clip.Curves[i];
                values[(binding.Path, binding.Property)] = (binding, curve.Evaluate(clip.ClipTime(layer.CurrentTime)));
            }
        if (layer.Next?.Clip is { } next)
        {
            float w = layer.BlendWeight;
            for (int i = 0; i < next.Curves.Count; i++)
            {
                var (binding, curve) = next.Curves[i];
                var key = (binding.Path, binding.Property);
                float from = values.TryGetValue(key, out var v) ? v.Value : layer.BlendStart.GetValueOrDefault(key);
                values[key] = (binding, from + (curve.Evaluate(next.ClipTime(layer.NextTime)) - from) * w);
            }
        }
        foreach (var (binding, value) in values.Values)
            if (Target(binding.Path) is { } target) binding.Write(target, value);
    }

    Transform? Target(string path)
    {
        if (targets.TryGetValue(path, out var t) && t != null) return t;
        Transform? found = Transform;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            found = found?.Children.FirstOrDefault(c => c.Name == part);
            if (found == null) break;
        }
        if (found == null) Report($"no object at '{path}'");
        targets[path] = found;
        return found;
    }

    void RunBehaviours(AnimatorStateData? state, int layer, float time, Action<StateMachineBehaviour, Animator, AnimatorStateInfo, int> call)
    {
        if (state == null || state.Behaviours.Count == 0) return;
        if (!behaviours.TryGetValue(state, out var list))
        {
            list = [.. state.Behaviours.Select(b => StateMachineBehaviours.Create(b.Kind, b.Fields)).OfType<StateMachineBehaviour>()];
            behaviours[state] = list;
        }
        var info = LayerPlayback.Info(state, time);
        foreach (var behaviour in list)
        {
            try { call(behaviour, this, info, layer); }
            catch (Exception e) { Log.Error($"[Animator] {Name}: state behaviour {behaviour.GetType().Name} failed: {e}"); }
        }
    }

    void Report(string what)
    {
        if (reported.Add(what)) Log.Warning($"[Animator] {Name} ({controller?.Name ?? "no controller"}): {what}.");
    }
}
