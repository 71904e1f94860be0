using Platform;

namespace QDRuna.UI;

/// <summary>Receives the effect events of its object's animation clips.</summary>
public sealed class AnimationEventPlayEffect : Behaviour
{
    public void PlayEffect(string param) => AnimationEventEffects.Play(GameObject, param);
}
