using Platform;
using Platform.Animation;

namespace QDRuna.UI;

/// <summary>The end marker on an animator's object: every clip end of the animator it hears calls the manager with its key.</summary>
public sealed class AnimatorOverCall : Behaviour
{
    public string instanceID = "";

    Animator? heard;

    public void SetInstanceID(string id) => instanceID = id;

    /// <summary>Hears the animator's clip ends (again); a second call changes nothing.</summary>
    public void Listen(Animator animator)
    {
        if (heard == animator) return;
        StopListening();
        heard = animator;
        animator.ClipEnded += OnClipEnded;
    }

    public void StopListening()
    {
        if (heard != null) heard.ClipEnded -= OnClipEnded;
        heard = null;
    }

    /// <summary>An animator's clip has ended: its waiting callbacks run.</summary>
    public void OverCall() => AnimatorOverCallMgr.Instance?.HandleEvent(instanceID);

    void OnClipEnded(Animator animator, int layer, AnimatorStateInfo state) => OverCall();

    protected override void OnDestroy()
    {
        StopListening();
        if (AnimatorOverCallMgr.IsInstantiated) AnimatorOverCallMgr.Instance?.RemoveHandleEvent(instanceID);
    }
}
