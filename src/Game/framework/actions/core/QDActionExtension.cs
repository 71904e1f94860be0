using Platform;
using QDRuna.App;

namespace QDRuna.Actions;

/// <summary>
/// The front of the action library: starts actions on scene objects (re-creating the manager when it was
/// destroyed while quitting), stops and finds them. Stopping through these operations never calls a state's Stop.
/// </summary>
public static partial class QDActionExtension
{
    internal const string TargetMissing = "QDActionExtension    RunAction    target == null";
    internal const string ActionMissing = "QDActionExtension    RunAction    action == null";
    internal const string ManagerMissing = "QDActionExtension    RunAction    QDActionManager == null";
    internal const string ManagerRecreated = "QDActionExtension    RunAction    QDActionManager == Init";

    public static QDActionState? RunAction(this GameObject? target, QDAction? action) => target.RunAction(action, null);

    /// <summary>
    /// Runs the action on the target, beginning the kept run again in place of a new one where it is this action's
    /// run on this target, no longer running and of a type that can: an owner that starts the same action again and
    /// again keeps its actions and their run so.
    /// </summary>
    public static QDActionState? RunAction(this GameObject? target, QDAction? action, QDActionState? keptRun)
    {
        if (target == null)
        {
            GameBaseInit.LogError(TargetMissing);
            return null;
        }
        if (action == null)
        {
            GameBaseInit.LogError(ActionMissing);
            return null;
        }
        return AddToManager(target, action, keptRun);
    }

    public static QDActionState? RunAction(this Component? target, QDAction? action)
        => (target == null ? null : target.GameObject).RunAction(action);

    /// <summary>Runs a list of two or more as one sequence, and a list of one as that action itself.</summary>
    public static QDActionState? RunActions(this GameObject? target, params QDFiniteTimeAction[] actions)
    {
        if (target is null)
        {
            GameBaseInit.LogError(TargetMissing);
            return null;
        }
        QDAction action = actions.Length == 1 ? actions[0] : new QDSequence(actions);
        return AddToManager(target, action, null);
    }

    public static QDActionState? RunActions(this Component? target, params QDFiniteTimeAction[] actions)
    {
        if (target == null || target.GameObject == null) return null;
        return target.GameObject.RunActions(actions);
    }

    /// <summary>The manager's AddAction, creating a new manager when the old one went away while quitting.</summary>
    static QDActionState? AddToManager(GameObject target, QDAction action, QDActionState? keptRun)
    {
        var manager = QDActionManager.Instance;
        if (manager == null)
        {
            if (!QDActionManager.CheckApplicationIsQuitting())
            {
                GameBaseInit.LogError(ManagerMissing);
                return null;
            }
            QDActionManager.SetApplicationIsQuitting(false);
            GameBaseInit.LogError(ManagerRecreated);
            manager = QDActionManager.Instance;
            if (manager == null) return null;
        }
        return manager.AddAction(action, target, paused: !IsRunning(target), keptRun);
    }

    public static void AddAction(this GameObject target, QDAction action, bool paused)
        => QDActionManager.Instance?.AddAction(action, target, paused);

    /// <summary>Adds a sequence of the actions, a sequence even for a single action.</summary>
    public static void AddActions(this GameObject target, bool paused, params QDFiniteTimeAction[] actions)
        => QDActionManager.Instance?.AddAction(new QDSequence(actions), target, paused);

    public static QDActionState? Repeat(this GameObject target, uint times, params QDFiniteTimeAction[] actions)
        => target.RunAction(new QDRepeat(new QDSequence(actions), times));

    public static QDActionState? Repeat(this GameObject target, uint times, QDFiniteTimeAction action)
        => target.RunAction(new QDRepeat(action, times));

    /// <summary>Repeats a sequence of the actions forever; the run has tag -1.</summary>
    public static QDActionState? RepeatForever(this GameObject target, params QDFiniteTimeAction[] actions)
        => target.RunAction(new QDRepeatForever(new QDSequence(actions)));

    /// <summary>Repeats the action forever; the run takes the action's tag, so it can be stopped by that tag.</summary>
    public static QDActionState? RepeatForever(this GameObject target, QDFiniteTimeAction action)
        => target.RunAction(new QDRepeatForever(action) { Tag = action.Tag });

    public static void StopAllActions(this GameObject? target) => QDActionManager.Instance?.RemoveAllActionsFromTarget(target);

    public static void StopAllActions(this Component? target)
    {
        if (target != null) target.GameObject.StopAllActions();
    }

    /// <summary>Removes the state from the object it runs on; the target argument is not consulted.</summary>
    public static void StopAction(this GameObject? target, QDActionState? state) => QDActionManager.Instance?.RemoveAction(state);

    public static void StopAction(this Component? target, QDActionState? state) => QDActionManager.Instance?.RemoveAction(state);

    public static void StopAction(this GameObject? target, int tag) => QDActionManager.Instance?.RemoveAction(tag, target);

    public static void StopAction(this Component? target, int tag)
    {
        if (target != null) target.GameObject.StopAction(tag);
    }

    public static QDAction? GetAction(this GameObject target, int tag) => QDActionManager.Instance?.GetAction(tag, target);

    public static QDActionState? GetActionState(this GameObject target, int tag) => QDActionManager.Instance?.GetActionState(tag, target);

    public static bool IsRunning(this GameObject? target) => target != null;
}
