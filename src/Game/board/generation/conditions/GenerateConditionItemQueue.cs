/*
 * Hands out a fixed list of pieces one at a time and starts over until the passes are used up.
 * With pieces A and B and two passes it yields A, B, A, B, after which the condition is no longer
 * met.
 */
namespace QDRuna.Board;

/// <summary>Drops a preset queue of pieces in order, "cycleTimes" times over. An empty queue is never met.</summary>
public sealed class GenerateConditionItemQueue(ElementPrototypeHelper epHelper, List<ElementPrototype> prototypeQueue, int cycles) : IGenerateCondition
{
    int cycles = cycles;
    int index;

    public bool Setup(bool startDone, bool basedOnSwap) => true;

    public bool IsConditionMet() => cycles > 0 && prototypeQueue.Count > 0;

    public int GetPriority() => ItemGenerator.CON_ITEM_QUEUE;

    public ElementPrototype? GenerateElementPrototype(GridPosition pos)
    {
        // Requires IsConditionMet to have been true, as an empty queue has no element at index 0.
        var taken = prototypeQueue[index];
        // The position moves on before the piece is resolved, so an entry that yields null still
        // uses up its turn.
        index += 1;
        if (index >= prototypeQueue.Count)
        {
            cycles -= 1;
            index = 0;
        }
        var concrete = GenerationContext.Concrete(epHelper, taken);
        if (concrete == null) QDDebug.LogError("this happended!!");
        return concrete;
    }

    public void OnDestroy() { }

    public override string ToString() => $"GenerateConditionItemQueue: {prototypeQueue.Count} pieces, {cycles} passes left, next {index}";
}
