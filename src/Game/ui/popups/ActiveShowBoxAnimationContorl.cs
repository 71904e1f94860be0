using Platform;
using Platform.Animation;

namespace QDRuna.UI;

/// <summary>Lets an animated tip bubble play out: once closing is allowed, the object switches off when its "OutAnimation" state has played.</summary>
public sealed class ActiveShowBoxAnimationContorl : Behaviour
{
    public Animator? animator;
    public bool ckeck;

    protected override void Awake() => animator = GetComponent<Animator>();

    protected override void OnEnable() => animator?.SetBool("CanClose", false);

    public void SetCanCloseToTrue()
    {
        if (animator == null) return;
        animator.SetBool("CanClose", true);
        ckeck = true;
    }

    protected override void Update()
    {
        if (!ckeck || animator == null) return;
        var state = animator.GetCurrentAnimatorStateInfo(0);
        if (state.NormalizedTime >= 1 && state.IsName("OutAnimation")) GameObject.SetActive(false);
    }
}
