using System.Runtime.CompilerServices;
using Platform;
using Platform.Animation;
using QDRuna.App;

namespace QDRuna.UI;

/// <summary>Cross-fades with a callback on the end of the state faded to.</summary>
public static class AnimatorExtend
{
    sealed class Pending
    {
        public int stateHash;
        public Action? action;
        public bool hooked;
    }

    static readonly ConditionalWeakTable<Animator, Pending> pending = new();

    /// <summary>
    /// Fades to the state on layer <paramref name="layout"/> over <paramref name="crossTime"/> seconds and runs
    /// <paramref name="action"/> once when that state's clip ends (no action clears the animator's pending one);
    /// a missing state runs the action at once.
    /// </summary>
    public static void CrossFade(Animator animator, string name, float crossTime, Action? action, int layout = 0)
    {
        int hash = Animator.StringToHash(name);
        if (!animator.HasState(layout, hash))
        {
            if (GameBaseInit.Instance is { beShowLog: true }) Log.Error("[AnimatorExtend] CrossFade missing state " + name);
            action?.Invoke();
            return;
        }
        animator.CrossFadeInFixedTime(name, crossTime, layout);
        var entry = pending.GetOrCreateValue(animator);
        entry.stateHash = hash;
        entry.action = action;
        if (entry.hooked || action == null) return;
        entry.hooked = true;
        animator.ClipEnded += OnClipEnded;
    }

    static void OnClipEnded(Animator animator, int layer, AnimatorStateInfo state)
    {
        if (!pending.TryGetValue(animator, out var entry) || entry.action == null || state.ShortNameHash != entry.stateHash) return;
        var action = entry.action;
        entry.action = null;
        action();
    }
}
