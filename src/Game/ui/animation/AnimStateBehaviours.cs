using Platform.Animation;

namespace QDRuna.UI;

/// <summary>The presentation's state behaviours that animator data may name.</summary>
public static class AnimStateBehaviours
{
    public static void Register()
    {
        StateMachineBehaviours.Register(AnimStateCheck.KindName, () => new AnimStateCheck());
        StateMachineBehaviours.Register(StateMachineListener.KindName, () => new StateMachineListener());
    }
}
