namespace Platform.Animation;

public enum AnimatorParameterType { Float, Int, Bool, Trigger }

public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float Default);

public enum AnimatorConditionMode { If, IfNot, Greater, Less, Equals, NotEqual }

/// <summary>A test of one parameter; If and IfNot test a bool or a trigger.</summary>
public sealed record AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold);

/// <summary>
/// A move from a state (any state when <see cref="From"/> is null) to another when every condition holds and, with an
/// exit time, once the source reached that normalised time. The blend lasts <see cref="Duration"/> seconds, or that
/// share of the source state's length when <see cref="FixedDuration"/> is false.
/// </summary>
public sealed record AnimatorTransition(AnimatorStateData? From, AnimatorStateData To, IReadOnlyList<AnimatorCondition> Conditions,
    float Duration, bool FixedDuration, bool HasExitTime, float ExitTime);

/// <summary>A state: the clip it plays at its speed and the kinds of state behaviours it runs, with their settings.</summary>
public sealed class AnimatorStateData(string layerName, string name, AnimationClip? clip, float speed,
    IReadOnlyList<(string Kind, DataRecord Fields)> behaviours)
{
    public string Name { get; } = name;
    public string FullName { get; } = layerName + "." + name;
    public int ShortNameHash { get; } = AnimatorHash.Of(name);
    public int FullPathHash { get; } = AnimatorHash.Of(layerName + "." + name);
    public AnimationClip? Clip { get; } = clip;
    public float Speed { get; } = speed;
    public IReadOnlyList<(string Kind, DataRecord Fields)> Behaviours { get; } = behaviours;

    public float Length => Clip?.Length ?? 0f;

    public override string ToString() => FullName;
}

public sealed class AnimatorLayerData(string name, IReadOnlyList<AnimatorStateData> states, AnimatorStateData? defaultState)
{
    public string Name { get; } = name;
    public IReadOnlyList<AnimatorStateData> States { get; } = states;
    public AnimatorStateData? DefaultState { get; } = defaultState;
    public List<AnimatorTransition> Transitions { get; } = [];

    /// <summary>The state with that short name, full name ("Layer.State") or hash of either.</summary>
    public AnimatorStateData? Find(int hash)
    {
        for (int i = 0; i < States.Count; i++)
            if (States[i].ShortNameHash == hash || States[i].FullPathHash == hash) return States[i];
        return null;
    }
}

/// <summary>A state-machine asset: parameters, layers of states and transitions, and the clips they play.</summary>
public sealed class AnimatorControllerData(string name, IReadOnlyList<AnimatorParameter> parameters,
    IReadOnlyList<AnimatorLayerData> layers, IReadOnlyList<AnimationClip> clips)
{
    public string Name { get; } = name;
    public IReadOnlyList<AnimatorParameter> Parameters { get; } = parameters;
    public IReadOnlyList<AnimatorLayerData> Layers { get; } = layers;
    public IReadOnlyList<AnimationClip> Clips { get; } = clips;

    public AnimationClip? FindClip(string clipName) => Clips.FirstOrDefault(c => c.Name == clipName);

    public override string ToString() => Name;
}
