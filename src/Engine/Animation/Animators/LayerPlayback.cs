namespace Platform.Animation;

/// <summary>What one layer of an animator plays: the current state, the state it blends to and how far the blend is.</summary>
internal sealed class LayerPlayback(AnimatorLayerData data)
{
    public AnimatorLayerData Data { get; } = data;

    public AnimatorStateData? Current;
    /// <summary>Seconds of state time (already scaled by the state's speed).</summary>
    public float CurrentTime;
    public float CurrentEventTime = -1f;

    public AnimatorStateData? Next;
    public float NextTime;
    public float NextEventTime = -1f;
    public float BlendElapsed, BlendDuration;
    /// <summary>The values the blended-to clip's properties had when the blend began; they blend from these where the current clip leaves them alone.</summary>
    public readonly Dictionary<(string Path, string Property), float> BlendStart = [];

    /// <summary>A Play or CrossFade asked for, taken up at the layer's next update.</summary>
    public (AnimatorStateData State, float? NormalizedTime, float BlendSeconds)? Pending;

    public bool InTransition => Next != null;

    public float BlendWeight => BlendDuration <= 0 ? 1f : Math.Clamp(BlendElapsed / BlendDuration, 0f, 1f);

    public static AnimatorStateInfo Info(AnimatorStateData? state, float time)
    {
        if (state == null) return default;
        float length = state.Length;
        float speed = state.Speed;
        return new AnimatorStateInfo(state, length > 0 ? time / length : 1f, speed == 0 ? length : length / MathF.Abs(speed), speed);
    }
}
