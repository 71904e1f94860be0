namespace QDRuna.Board;

/// <summary>A generator's own drop weights as prototypes, with the mode that says how they meet the shared ones.</summary>
public sealed class GeneratorWeightedItems
{
    public const int USE_SELF_MODE = 0;
    public const int OVERRIDE_MODE = 1;

    public int mode { get; private set; }
    public List<(ElementPrototype prototype, int weight)> elemWeights { get; } = [];

    public void Init(int modeValue, GeneratorWeightedItemsConfig defaultWeights, ElementPrototypeHelper epHelper)
    {
        mode = modeValue;
        foreach (var (element, weight) in defaultWeights.weights) elemWeights.Add((epHelper.GetSharedPrototype(element), weight));
    }
}
