/*
 * Variant of QDCallFunc whose function receives the target. The inherited Update calls Execute,
 * which is overridden here to call CallFunctionN instead of CallFunction.
 */
using Platform;

namespace QDRuna.Actions;

/// <summary>Calls a function with the object the run was started on.</summary>
public class QDCallFuncN : QDCallFunc
{
    public Action<GameObject?>? CallFunctionN { get; set; }

    public QDCallFuncN() { }

    public QDCallFuncN(Action<GameObject?>? function) => CallFunctionN = function;

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDCallFuncNState(this, target);
}

public class QDCallFuncNState : QDCallFuncState
{
    public Action<GameObject?>? CallFunctionN { get; set; }

    public QDCallFuncNState(QDCallFuncN action, GameObject target) : base(action, target)
    {
        CallFunctionN = action.CallFunctionN;
    }

    internal override bool BeginAgain()
    {
        base.BeginAgain();
        // Execute clears the state's copy, so a repeated run must read the function from the
        // action again or it would call nothing.
        CallFunctionN = ((QDCallFuncN)Action).CallFunctionN;
        return true;
    }

    public override void Execute()
    {
        if (CallFunctionN == null) return;
        CallFunctionN(Target);
        // Later updates in the same run find null and return.
        CallFunctionN = null;
    }
}
