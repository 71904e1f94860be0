using Platform.Animation;

namespace QDRuna.UI;

public static class AnimatorExtension
{
    /// <summary>Brings the animator up to date, then the state it plays, or the state it fades to while a fade runs.</summary>
    public static AnimatorStateInfo GetEffectiveAnimatorStateInfo(Animator animator, int layerIndex)
    {
        animator.Update(0);
        return animator.IsInTransition(layerIndex)
            ? animator.GetNextAnimatorStateInfo(layerIndex)
            : animator.GetCurrentAnimatorStateInfo(layerIndex);
    }
}
