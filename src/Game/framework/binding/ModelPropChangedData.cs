namespace QDRuna;

/// <summary>One pending property-change notification; <see cref="delay"/> counts down in scaled game seconds.</summary>
public sealed class ModelPropChangedData(string propKey, object? changeValue, float delay)
{
    public string propKey = propKey;
    public object? changeValue = changeValue;
    public float delay = delay;
}
