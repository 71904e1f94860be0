/*
 * Variant that passes a stored object along with the target. The inherited Update leads to the
 * Execute defined here, which calls the function once per run; BeginAgain reads function and data
 * from the action again for the next run.
 */
using Platform;

namespace QDRuna.Actions;

/// <summary>Calls a function with the run's object and a stored data object.</summary>
public class QDCallFuncND : QDCallFuncN
{
    public Action<GameObject?, object?>? CallFunctionND { get; set; }
    public object? Data { get; set; }

    public QDCallFuncND(Action<GameObject?, object?>? function, object? data)
    {
        CallFunctionND = function;
        Data = data;
    }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDCallFuncNDState(this, target);
}

/// <summary>
/// Derives from QDCallFuncState, not from QDCallFuncNState, so a CallFunctionN set on the action is
/// not called.
/// </summary>
public class QDCallFuncNDState : QDCallFuncState
{
    public Action<GameObject?, object?>? CallFunctionND { get; set; }
    public object? Data { get; set; }

    public QDCallFuncNDState(QDCallFuncND action, GameObject target) : base(action, target) => ReadFunction(action);

    void ReadFunction(QDCallFuncND action)
    {
        CallFunctionND = action.CallFunctionND;
        Data = action.Data;
    }

    internal override bool BeginAgain()
    {
        base.BeginAgain();
        ReadFunction((QDCallFuncND)Action);
        return true;
    }

    public override void Execute()
    {
        if (CallFunctionND == null) return;
        CallFunctionND(Target, Data);
        // Only the function is cleared; Data stays referenced by the state.
        CallFunctionND = null;
    }
}
