namespace Platform.Animation;

/// <summary>A call a clip makes at its time: the method of that name on the animator's object, given the text parameter.</summary>
public sealed class AnimationEvent(float time, string functionName, string stringParameter = "")
{
    public float Time { get; } = time;
    public string FunctionName { get; } = functionName;
    public string StringParameter { get; } = stringParameter;

    public override string ToString() => $"{FunctionName}@{Time}";
}
