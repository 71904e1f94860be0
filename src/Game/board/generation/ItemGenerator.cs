/*
 * Picks the next piece to drop by asking a list of conditions in falling priority. Setup must run
 * at the start of each round, since it decides which conditions are active; until then none is,
 * and GenerateElementPrototype returns null. The first active condition that is met and yields a
 * prototype wins.
 */
namespace QDRuna.Board;

/// <summary>One generator of the item generator manager: its conditions, highest priority first, and which are active this round.</summary>
public sealed class ItemGenerator
{
    public const int CON_DEFAULT = 100;
    public const int CON_ITEM_ELIM = 300;
    public const int CON_ROUND_BASED = 400;
    public const int CON_ITEM_KEEP = 450;
    public const int CON_ITEM_QUEUE = 500;
    public const int CON_RED_CARPET_ROLLS = 600;

    readonly int _gid;
    readonly List<IGenerateCondition> generateConditions;
    readonly List<bool> conditionActive;

    public int ID => _gid;
    public IReadOnlyList<IGenerateCondition> conditions => generateConditions;
    public GenerateConditionDefault? conditionDefault { get; }
    public bool cupIsUnlimited { get; set; }

    /// <summary>The conditions are sorted by priority, highest first; equal priorities keep their order.</summary>
    public ItemGenerator(List<IGenerateCondition> conditions, int gid)
    {
        _gid = gid;
        generateConditions = [.. conditions.OrderByDescending(c => c.GetPriority())];
        // Runs parallel to the sorted list, index by index, so neither list may be reordered
        // alone.
        conditionActive = [.. generateConditions.Select(_ => false)];
        conditionDefault = generateConditions.OfType<GenerateConditionDefault>().FirstOrDefault();
    }

    public void Setup(bool basedOnSwap, bool startDone)
    {
        // The two flags change places between this method and the condition's Setup; both are
        // bool, so the compiler would not catch a mix-up.
        for (int i = 0; i < generateConditions.Count; i++) conditionActive[i] = generateConditions[i].Setup(startDone, basedOnSwap);
    }

    public ElementPrototype? GenerateElementPrototype(GridPosition pos)
    {
        for (int i = 0; i < generateConditions.Count; i++)
        {
            if (!conditionActive[i] || !generateConditions[i].IsConditionMet()) continue;
            // A condition that is met may still yield nothing, and then the next lower priority
            // gets its chance.
            if (generateConditions[i].GenerateElementPrototype(pos) is { } prototype) return prototype;
        }
        return null;
    }

    public bool HasKeepGenerateCondition() => generateConditions.Exists(c => c is GenerateConditionKeep);

    public void OnDestroy()
    {
        foreach (var condition in generateConditions) condition.OnDestroy();
    }

    public override string ToString() => "ItemGenerator:\n" + string.Concat(generateConditions.Select(c => c + "  "));
}
