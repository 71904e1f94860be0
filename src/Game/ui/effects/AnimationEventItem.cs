using Platform;

namespace QDRuna.UI;

/// <summary>
/// Receives the effect events of its object's animation clips, unless an <see cref="AnimationEventPlayEffect"/> on
/// the same object takes them, so an event spawns one effect.
/// </summary>
public sealed class AnimationEventItem : Behaviour
{
    public string animationName = "";
    public AnimationEventParam[] eventParam = [];

    public void PlayEffect(string param)
    {
        if (GetComponent<AnimationEventPlayEffect>() != null) return;
        AnimationEventEffects.Play(GameObject, param);
    }
}
