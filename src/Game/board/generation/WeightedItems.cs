namespace QDRuna.Board;

/// <summary>The level's shared drop weights as prototypes, and the colours in play.</summary>
public sealed class WeightedItems
{
    readonly List<ElementColor> _sharedColors = [];

    public List<(ElementPrototype prototype, int weight)> elemWeights { get; } = [];

    public IReadOnlyList<ElementColor> SharedColors => _sharedColors;

    public void InitElemWeights(WeightedItemsConfig defaultWeights, ElementPrototypeHelper epHelper)
    {
        foreach (var (element, weight) in defaultWeights.weights)
        {
            var prototype = epHelper.GetSharedPrototype(element);
            elemWeights.Add((prototype, weight));
            if (prototype.color != ElementColor.None && weight > 0 && !_sharedColors.Contains(prototype.color)) _sharedColors.Add(prototype.color);
        }
    }

    static bool IsJellyKind(ElementPrototype p) => p.type is ElementType.Jelly or ElementType.MarkedJelly;

    /// <summary>Per colour, the summed weights of the shared jellies and marked jellies, colours in the order first met.</summary>
    public OrderedDictionary<ElementColor, int> GetJellyColorWeights()
    {
        var weights = new OrderedDictionary<ElementColor, int>();
        foreach (var (prototype, weight) in elemWeights.Where(e => IsJellyKind(e.prototype)))
            weights[prototype.color] = weights.GetValueOrDefault(prototype.color) + weight;
        return weights;
    }

    /// <summary>The summed weights of the shared jellies and marked jellies of one colour; none when no jelly of the colour is weighed.</summary>
    public ElementColorPairWeight? GetJellyColorPairWeight(ElementColor color)
    {
        ElementColorPairWeight? found = null;
        foreach (var (prototype, weight) in elemWeights)
        {
            if (!IsJellyKind(prototype) || prototype.color != color) continue;
            var pair = found ?? default;
            pair.normalAndMarkedColorWeight += weight;
            if (prototype.type == ElementType.MarkedJelly) pair.markedColorWeight += weight;
            found = pair;
        }
        return found;
    }
}
