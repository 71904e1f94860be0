using QDRuna.Actions;

namespace QDRuna.Board;

/// <summary>What item generation reads of the level in play, and its shared random draws.</summary>
static class GenerationContext
{
    public static LevelModel? level => Engine.PlayedLevel;

    public static GridModel? currentGrid => level?.currentGrid;

    /// <summary>The active cells of the level's current grid, rows then columns from the first.</summary>
    public static ActiveCellWalk ActiveCells() => new(currentGrid);

    /// <summary>One of the concrete variants of a generic prototype, drawn uniformly; the prototype itself when it is concrete.</summary>
    public static ElementPrototype? Concrete(ElementPrototypeHelper epHelper, ElementPrototype prototype)
    {
        if (!prototype.IsNotSpawnable) return prototype;
        var variants = epHelper.GetSpawnablePrototypes(prototype);
        if (variants is not { Count: > 0 }) return null;
        return variants[QDRandom.GetRandomInt(0, variants.Count - 1)];
    }

    public static T PickUniform<T>(IReadOnlyList<T> items) => items[QDRandom.GetRandomInt(0, items.Count - 1)];

    /// <summary>Bounds of 0 or less stand for no limit.</summary>
    public static int Limit(int configured) => configured < 1 ? ItemGeneratorFactory.MAX_COUNT : configured;
}
