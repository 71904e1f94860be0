using Platform.Animation;

namespace QDRuna.UI;

/// <summary>
/// Holds the end callbacks registered for animators, one element per animator keyed by its object's instance id.
/// An animator is prepared by putting an <see cref="AnimatorOverCall"/> marker on its object, which hears the
/// animator's own clip-end signal; the clips' event lists are never touched, so the events other code authored on
/// shared clips keep firing. The next clip end of the animator takes the element and runs its callbacks once.
/// </summary>
public sealed class AnimatorOverCallMgr : MSingleton<AnimatorOverCallMgr>
{
    /// <summary>The callbacks waiting for the next clip end of one animator.</summary>
    public sealed class AnimatorCallElement(Animator animator)
    {
        public readonly Animator animator = animator;
        public Action? onOver;
        public Action<int, int>? onOverByStateNameHash;

        /// <summary>The state callback per layer with the short name hash playing there, then the plain callback once.</summary>
        public void DoOver()
        {
            if (onOverByStateNameHash is { } byState)
                for (int layer = 0; layer < animator.LayerCount; layer++)
                    byState(layer, animator.GetCurrentAnimatorStateInfo(layer).ShortNameHash);
            var over = onOver;
            onOver = null;
            over?.Invoke();
        }
    }

    public readonly Dictionary<string, AnimatorCallElement> callManager = [];

    public static string KeyOf(Animator animator) => animator.GameObject.InstanceId.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Registers a callback for the animator's next clip end; one callback is held at most once.</summary>
    public void AddListener(Animator animator, Action? call)
    {
        var element = Element(animator);
        element.onOver -= call;
        element.onOver += call;
    }

    public void AddListener(Animator animator, Action<int, int>? call)
    {
        var element = Element(animator);
        element.onOverByStateNameHash -= call;
        element.onOverByStateNameHash += call;
    }

    public void RemoveListener(Animator animator, Action? call)
    {
        if (callManager.TryGetValue(KeyOf(animator), out var element)) element.onOver -= call;
    }

    public void RemoveListener(Animator animator, Action<int, int>? call)
    {
        if (callManager.TryGetValue(KeyOf(animator), out var element)) element.onOverByStateNameHash -= call;
    }

    /// <summary>
    /// Stops the animator's end signals until its next registration. The callbacks waiting then are never called,
    /// also not at the end that a later registration hears.
    /// </summary>
    public void ClearListener(Animator animator, Action? call)
    {
        if (!callManager.Remove(KeyOf(animator))) return;
        RemoveAllEvent(animator);
    }

    public void HandleEvent(string key)
    {
        if (!callManager.Remove(key, out var element)) return;
        element.DoOver();
    }

    public void RemoveHandleEvent(string key) => callManager.Remove(key);

    /// <summary>Puts the end marker on the animator's object when it has none, and makes it listen again when it was stopped.</summary>
    public void CheckEvent(Animator animator, string key)
    {
        var marker = animator.GameObject.GetComponent<AnimatorOverCall>();
        if (marker == null)
        {
            marker = animator.GameObject.AddComponent<AnimatorOverCall>();
            marker.SetInstanceID(key);
        }
        marker.Listen(animator);
    }

    public void RemoveAllEvent(Animator animator) => animator.GameObject.GetComponent<AnimatorOverCall>()?.StopListening();

    AnimatorCallElement Element(Animator animator)
    {
        string key = KeyOf(animator);
        if (!callManager.TryGetValue(key, out var element))
        {
            element = new AnimatorCallElement(animator);
            callManager[key] = element;
        }
        CheckEvent(animator, key);
        return element;
    }
}
