using Platform;

namespace QDRuna.Actions;

/// <summary>Calls a function at its point in a run of actions. One run calls it at most once.</summary>
public class QDCallFunc : QDActionInstant
{
    public Action? CallFunction { get; set; }
    /// <summary>Carried into the state; used nowhere else.</summary>
    public string ScriptFuncName { get; set; } = "";

    public QDCallFunc() { }

    public QDCallFunc(Action? function) => CallFunction = function;

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDCallFuncState(this, target);
}

public class QDCallFuncState : QDActionInstantState
{
    public Action? CallFunction { get; set; }
    public string ScriptFuncName { get; set; } = "";

    public QDCallFuncState(QDCallFunc action, GameObject target) : base(action, target) => ReadFunction(action);

    void ReadFunction(QDCallFunc action)
    {
        CallFunction = action.CallFunction;
        ScriptFuncName = action.ScriptFuncName;
    }

    internal override bool BeginAgain()
    {
        BeginTimeAgain();
        ReadFunction((QDCallFunc)Action);
        return true;
    }

    public override void Update(float time) => Execute();

    /// <summary>Calls the stored function once and forgets it.</summary>
    public virtual void Execute()
    {
        if (CallFunction == null) return;
        CallFunction();
        CallFunction = null;
    }
}
