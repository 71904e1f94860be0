using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The rating prompt's place in the map queue: it owns one checker, made for the current user when the action is,
/// and asks it once the home is idle; an answer of true ends the pass and takes the action out of the queue. The
/// checker stops listening once it has acted or when the queue drops the action (a new map set-up, a scene exit).
/// </summary>
public sealed class OrderActionEvaluationBox : IOrderAction, IDisposable
{
    readonly EvaluationBoxAutoShowChecker? _evalueBoxChecker;

    public OrderActionEvaluationBox()
    {
        if (GameManager.Instance?.User is not { } user) return;
        _evalueBoxChecker = new EvaluationBoxAutoShowChecker(user);
        _evalueBoxChecker.Register();
    }

    public EvaluationBoxAutoShowChecker? Checker => _evalueBoxChecker;

    public IOrderActionType CurrOrderActionType() => IOrderActionType.EvaluationBox;

    public bool Execute()
    {
        if (_evalueBoxChecker == null || OrderActionGuard.MapBusy()) return false;
        if (!_evalueBoxChecker.ShouldPopupBox()) return false;
        OrderActionManager.UnRegisterAction(this);
        Dispose();
        return true;
    }

    public void Dispose() => _evalueBoxChecker?.Unregister();
}
