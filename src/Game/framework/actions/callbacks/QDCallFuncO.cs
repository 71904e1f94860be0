/*
 * Calls a function with one stored argument. The action holds the pair, and each state copies both
 * when it is built, so a change to the action reaches a run only when that run is begun again.
 */
using Platform;

namespace QDRuna.Actions;

/// <summary>Calls a function with a stored object.</summary>
public class QDCallFuncO : QDCallFunc
{
    public Action<object?>? CallFunctionO { get; set; }
    public object? Object { get; set; }

    public QDCallFuncO() { }

    public QDCallFuncO(Action<object?>? function, object? obj)
    {
        CallFunctionO = function;
        Object = obj;
    }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDCallFuncOState(this, target);
}

public class QDCallFuncOState : QDCallFuncState
{
    public Action<object?>? CallFunctionO { get; set; }
    public object? Object { get; set; }

    public QDCallFuncOState(QDCallFuncO action, GameObject target) : base(action, target) => ReadFunction(action);

    void ReadFunction(QDCallFuncO action)
    {
        CallFunctionO = action.CallFunctionO;
        Object = action.Object;
    }

    internal override bool BeginAgain()
    {
        base.BeginAgain();
        // Execute clears the function, so it has to be read from the action again here or the
        // repeated run would call nothing.
        ReadFunction((QDCallFuncO)Action);
        return true;
    }

    public override void Execute()
    {
        if (CallFunctionO == null) return;
        CallFunctionO(Object);
        // Clearing it limits the call to once per beginning, however often Execute is reached.
        CallFunctionO = null;
    }
}
