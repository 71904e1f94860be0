using Platform;

namespace QDRuna.Actions;

/// <summary>
/// A reusable description of a timed effect. It holds no progress: <see cref="StartAction"/> makes a running
/// state for one target, and the same action can be started any number of times.
/// </summary>
public class QDAction
{
    /// <summary>Lets callers find or stop a run later; -1 when unset.</summary>
    public int Tag { get; set; } = (int)QDActionTag.Invalid;

    /// <summary>Creates the running state of this action on a target; the base has none.</summary>
    public virtual QDActionState? StartAction(GameObject target) => null;
}
