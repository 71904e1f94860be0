using Platform;
using Platform.Animation;
using QDRuna.App;

namespace QDRuna.UI;

/// <summary>Plays or cross-fades animator states by name with a callback on the animator's next clip end.</summary>
public static class AnimatorExtend
{
    /// <summary>
    /// Plays the state on layer <paramref name="layout"/> and runs <paramref name="action"/> at the animator's next
    /// clip end; a missing state runs the action at once.
    /// </summary>
    public static void Play(Animator animator, string name, Action? action, int layout = 0)
    {
        if (!animator.HasState(layout, Animator.StringToHash(name)))
        {
            if (GameBaseInit.Instance is { beShowLog: true }) Log.Error("没有：" + name + "State");
            action?.Invoke();
            return;
        }
        animator.Play(name, layout);
        AnimatorOverCallMgr.Instance?.AddListener(animator, action);
    }

    /// <summary>
    /// Fades to the state on layer <paramref name="layout"/> over <paramref name="crossTime"/> of the current state's
    /// length and runs <paramref name="action"/> at the animator's next clip end; without an action the callback
    /// waiting is dropped and the end signals stop until the next registration. A missing state runs the action at once.
    /// </summary>
    public static void CrossFade(Animator animator, string name, float crossTime, Action? action, int layout = 0)
    {
        if (!animator.HasState(layout, Animator.StringToHash(name)))
        {
            if (GameBaseInit.Instance is { beShowLog: true }) Log.Error("没有：" + name + " State名字");
            action?.Invoke();
            return;
        }
        animator.CrossFade(name, crossTime, layout);
        if (AnimatorOverCallMgr.Instance is not { } manager) return;
        if (action != null) manager.AddListener(animator, action);
        else manager.ClearListener(animator, null);
    }

    /// <summary>Registers a callback given, at the animator's next clip end, each layer with the short name hash of its state.</summary>
    public static void AddOverCall(Animator animator, Action<int, int> action) => AnimatorOverCallMgr.Instance?.AddListener(animator, action);

    public static void RemoveOverCall(Animator animator, Action<int, int> action) => AnimatorOverCallMgr.Instance?.RemoveListener(animator, action);
}
