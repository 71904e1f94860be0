using Platform;
using Platform.Animation;
using QDRuna.Actions;

namespace QDRuna.Activities;

/// <summary>
/// The animated figure of an event card on the level start windows and the level-won panel: it shows a step at
/// once (<see cref="Show"/>) or animates the change from the step the player last saw (<see cref="ShowAdd"/>).
/// The template names its parts; a part it lacks leaves that part of the show out. The fade-out delay and time
/// are set on the figure's template.
/// </summary>
public abstract class ActivityCardSpine : Behaviour
{
    public float delayFadeOut;
    public float fadeOutTime;
    public int startIndex, endIndex;

    public virtual void Show(int index) { }

    /// <summary>A figure comes in as it is.</summary>
    public virtual void SetFadeIn() { }

    /// <summary>Switches the figure off once <see cref="delayFadeOut"/> seconds have passed.</summary>
    public virtual void SetFadeOut() => GameObject.RunActions(new QDDelayTime(delayFadeOut), new QDCallFunc(() => GameObject.SetActive(false)));

    public virtual void ShowAdd(int preIndex, int index, bool end) { }

    /// <summary>Plays <paramref name="name"/> from the set-up pose, replacing what was playing.</summary>
    protected static TrackEntry? PlayAnim(SkeletonAnimation? spine, string name, bool loop)
    {
        if (spine?.AnimationState is not { } state) return null;
        state.ClearTracks();
        spine.Loop = loop;
        spine.SetToSetupPose();
        return state.SetAnimation(0, name, loop);
    }

    protected T? Part<T>(string path) where T : Component => Transform.Find(path)?.GameObject.GetComponent<T>();

    protected GameObject? Child(string path) => Transform.Find(path)?.GameObject;

    /// <summary>An effect replays by switching it off and on.</summary>
    protected static void Replay(GameObject? effect)
    {
        if (effect == null) return;
        effect.SetActive(false);
        effect.SetActive(true);
    }
}
