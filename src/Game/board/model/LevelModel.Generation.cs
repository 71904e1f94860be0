namespace QDRuna.Board;

/// <summary>
/// Where the level's new pieces come from: the item generator manager when the seed switches it on, else the
/// board generator of the cell's generator id; gifts always come from the gift generator.
/// </summary>
public sealed partial class LevelModel
{
    ItemGeneratorManager? _itemGeneratorManager;

    public ItemGeneratorManager? ItemGeneratorManager => _itemGeneratorManager;

    void InitGeneration(SeedConfig seed)
    {
        if (levelGeneratorModels != null) AI.Instance.SetLevelGenerate(levelGeneratorModels);
        if (seed.itemGeneratorManager != null) _itemGeneratorManager = ItemGeneratorFactory.CreateItemGeneratorManager(seed.itemGeneratorManager, targets);
    }

    /// <summary>A piece from the board generator of the generator cell at the position of the current grid.</summary>
    public ElementModel? GenerateElement(GridPosition position)
    {
        if (currentGrid?.GetCellAt(position) is not { generatorEnable: true } cell || !cell.HasGenerator()) return null;
        var generator = GeneratorOf(cell.generatorId);
        if (generator == null)
        {
            QDDebug.LogError($"Generate error. gid:{cell.generatorId}, row:{cell.row}, col:{cell.col}");
            return null;
        }
        return generator.GenerateElement();
    }

    GeneratorModel? GeneratorOf(int generatorId)
    {
        if (generators == null) return null;
        foreach (var generator in generators)
            if (generator.generatorId == generatorId) return generator;
        return null;
    }

    public ElementModel? GenerateOneElement(CellModel cell)
    {
        if (_itemGeneratorManager == null) return GenerateElement(cell.pos);
        if (!cell.generatorEnable) return null;
        var element = _itemGeneratorManager.GenerateElementModel(cell.generatorId, cell.pos);
        if (element?.type == ElementType.Clock) element.subType = maxClockCountDownNumber;
        return element;
    }

    public ElementModel? GenerateGiftElement()
    {
        if (giftGenerator == null)
        {
            QDDebug.LogError("The gift generator is NULL. Lv: " + id);
            return null;
        }
        return giftGenerator.GenerateElement();
    }

    public void AverageColors()
    {
        foreach (var generator in generators ?? []) generator.AverageJellyColor();
    }

    public void AddExtraColors()
    {
        foreach (var generator in generators ?? []) generator.AddExtraCorlor();
    }

    public void SetupGenerators(bool swapDone, bool startDone) => _itemGeneratorManager?.Setup(swapDone, startDone);

    public void OnDestroy() => _itemGeneratorManager?.OnDestroy();
}
