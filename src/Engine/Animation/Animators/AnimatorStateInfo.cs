namespace Platform.Animation;

/// <summary>What a layer plays: the state, how far in (normalised time counts passes: 2.5 is half-way through the third), its length and speed.</summary>
public readonly record struct AnimatorStateInfo(AnimatorStateData? State, float NormalizedTime, float Length, float Speed)
{
    public int ShortNameHash => State?.ShortNameHash ?? 0;
    public int FullPathHash => State?.FullPathHash ?? 0;
    public string Name => State?.Name ?? "";
    public bool Loop => State?.Clip?.Loop ?? false;

    /// <summary>True for the state's short name or its full name ("Layer.State").</summary>
    public bool IsName(string name) => State != null && (State.Name == name || State.FullName == name);
}
