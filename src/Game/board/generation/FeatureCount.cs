namespace QDRuna.Board;

/// <summary>One entry of a grid's feature queue: the feature and how much it still waits for.</summary>
public sealed class FeatureCount<T>(T feature, int count)
{
    public T feature { get; } = feature;
    public int count = count;
}
