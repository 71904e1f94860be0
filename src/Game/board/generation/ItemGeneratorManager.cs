/*
 * Turns a generator cell's request into a placed piece and holds what the generators share: the
 * weights, the drop counter and the pair-drop mode. Setup prepares the counter and then the
 * generators; after that GenerateElementModel asks one generator for a prototype, counts it and
 * builds the piece from it. Once EnableCommonGenerator has been called, the common generator
 * serves the requests instead. InitUnlimiteJelly scans a grid for the colours and cups that drop
 * without a total limit, and OnDestroy releases the pair-drop mode and the generators.
 */
namespace QDRuna.Board;

/// <summary>
/// Decides what each generator cell drops when the seed switches it on. Slot i of the generator list holds the
/// generator built from the i-th configuration (counting from 1), whatever its id; slot 0 is empty.
/// </summary>
public sealed class ItemGeneratorManager
{
    readonly List<ItemGenerator?> itemGenerators;
    readonly MultiDropMode? _multiDropMode;

    public WeightedItems weightedItems { get; }
    public ItemGenerateCounter itemCounter { get; }
    public CommonItemGenerator? CommonGenerator { get; private set; }
    public HashSet<int> generatorIDwithKeepCondition { get; } = [];
    public HashSet<ElementColor> countUnlimitedJelly { get; } = [];
    public bool cupIsUnlimited { get; private set; }

    internal ItemGeneratorManager(List<ItemGenerator?> generators, WeightedItems weights, ItemGenerateCounter counter, MultiDropMode? multiDrop)
    {
        itemGenerators = generators;
        weightedItems = weights;
        itemCounter = counter;
        _multiDropMode = multiDrop;
        // The ids are gathered once, here, so a generator put into the list later would be missing
        // from IsGeneratorIdHasKeepCondition.
        foreach (var generator in Generators())
            if (generator.HasKeepGenerateCondition()) generatorIDwithKeepCondition.Add(generator.ID);
    }

    IEnumerable<ItemGenerator> Generators() => itemGenerators.Skip(1).OfType<ItemGenerator>();

    public IReadOnlyList<ItemGenerator?> generators => itemGenerators;

    public void Setup(bool basedOnSwap, bool startDone)
    {
        itemCounter.Setup(basedOnSwap);
        foreach (var generator in Generators()) generator.Setup(basedOnSwap, startDone);
    }

    /// <summary>One piece for the generator cell at the position, already placed there; none when nothing drops.</summary>
    public ElementModel? GenerateElementModel(int generatorId, GridPosition pos)
    {
        ElementModel element;
        // The common generator receives neither id nor position, and its pieces are not passed to
        // itemCounter here.
        if (CommonGenerator != null) element = CommonGenerator.GenerateElementModel();
        else
        {
            // The id serves as an index into the list: with three generators 1 to 3 are accepted,
            // while 0, a negative number, 4 or an empty slot is logged and drops nothing.
            if (generatorId <= 0 || generatorId >= itemGenerators.Count || itemGenerators[generatorId] is not { } generator)
            {
                QDDebug.LogError("Cant find Generator with ID:" + generatorId);
                return null;
            }
            if (generator.GenerateElementPrototype(pos) is not { } prototype) return null;
            // Counting waits until a prototype exists, so a request that drops nothing leaves the
            // counter as it was.
            itemCounter.CountEP(prototype);
            element = BoardStorage.Piece(prototype.type, prototype.subType, prototype.color, prototype.hp, 1, 1, ElementColor.None, 0, 0, Utils.Direction.None);
        }
        element.SetPosition(pos.row, pos.col);
        return element;
    }

    public void EnableCommonGenerator() => CommonGenerator ??= new CommonItemGenerator();

    /// <summary>The jelly colours the generators of the grid's generator cells drop without a total limit.</summary>
    public void InitUnlimiteJelly(GridModel grid)
    {
        // Both results only grow: a second call for another grid adds to what the first one found.
        var ids = new HashSet<int>();
        for (int row = grid.range.minRow; row <= grid.range.maxRow; row++)
            for (int col = grid.range.minCol; col <= grid.range.maxCol; col++)
                if (grid.GetCellAt(row, col) is { available: true } cell && cell.HasGenerator()) ids.Add(cell.generatorId);
        foreach (var generator in Generators())
        {
            // A generator that no available cell refers to is passed over, and one without a
            // default condition contributes neither colours nor the cup flag.
            if (!ids.Contains(generator.ID) || generator.conditionDefault is not { } defaults) continue;
            countUnlimitedJelly.UnionWith(defaults.countUnlimitedJelly);
            if (generator.cupIsUnlimited) cupIsUnlimited = true;
        }
    }

    public bool IsGeneratorIdHasKeepCondition(int id) => generatorIDwithKeepCondition.Contains(id);

    public OrderedDictionary<ElementColor, int> GetAvailableElementColors() => weightedItems.GetJellyColorWeights();

    public ElementColorPairWeight? GetAvailableElementColorPairWeight(ElementColor color) => weightedItems.GetJellyColorPairWeight(color);

    public void OnDestroy()
    {
        _multiDropMode?.OnDestroy();
        foreach (var generator in Generators()) generator.OnDestroy();
    }
}
