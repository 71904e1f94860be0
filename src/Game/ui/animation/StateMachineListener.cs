using Platform.Animation;

namespace QDRuna.UI;

/// <summary>A state behaviour that listens to nothing: states may carry it, and it keeps every hook at rest.</summary>
public sealed class StateMachineListener : StateMachineBehaviour
{
    public const string KindName = "StateMachineListener";
}
