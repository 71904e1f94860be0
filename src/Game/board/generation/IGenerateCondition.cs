namespace QDRuna.Board;

/// <summary>A rule inside an item generator that may choose the next piece; higher priorities are asked first.</summary>
public interface IGenerateCondition
{
    /// <summary>Called at the start of every round; the answer is whether the condition is active this round.</summary>
    bool Setup(bool startDone, bool basedOnSwap);

    bool IsConditionMet();

    ElementPrototype? GenerateElementPrototype(GridPosition pos);

    int GetPriority();

    /// <summary>Stops listening to the events the condition registered for.</summary>
    void OnDestroy();
}
