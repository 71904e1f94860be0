using System.Collections;
using Platform;
using Platform.Animation;
using Platform.Routines;

namespace QDRuna.UI;

/// <summary>
/// One animation of the launch screens in the version of the game's language: the Chinese version for "cn", the
/// English one for every other language; the traditional Chinese version stays hidden. Each time it is enabled it
/// plays <see cref="showAni"/> once, optionally standing on its first frame for <see cref="delayShow"/> seconds of
/// real time. Versions not set on the component are its children "CN", "EN" and "ZH".
/// </summary>
public sealed class StartLauncherSpineScene : Behaviour
{
    /// <summary>Where the animation starts, so its first frame is posed at once.</summary>
    public const float StartOffset = 0.01f;

    public SkeletonAnimation? spine;
    public string showAni = "";
    public float delayShow;
    public GameObject? spineCN;
    public GameObject? spineEN;
    public GameObject? spineZH;

    protected override void Awake()
    {
        spineCN ??= Transform.Find("CN")?.GameObject;
        spineEN ??= Transform.Find("EN")?.GameObject;
        spineZH ??= Transform.Find("ZH")?.GameObject;
    }

    protected override void OnEnable()
    {
        bool chinese = LangConfig.Current.CurLangCode == "cn";
        var shown = chinese ? spineCN : spineEN;
        var hidden = chinese ? spineEN : spineCN;
        hidden?.SetActive(false);
        if (shown != null)
        {
            shown.SetActive(true);
            spine = shown.GetComponentInChildren<SkeletonAnimation>();
        }
        spineZH?.SetActive(false);
        StartRoutine(Show());
    }

    IEnumerator Show()
    {
        yield return WaitForFixedUpdate.Instance;
        if (spine?.AnimationState is not { } state) yield break;
        state.ClearTracks();
        var entry = state.SetAnimation(0, showAni, false);
        if (entry != null) entry.AnimationStart = StartOffset;
        spine.Update(StartOffset);
        if (delayShow == 0)
        {
            spine.TimeScale = 1;
            yield break;
        }
        spine.TimeScale = 0;
        yield return new WaitForSecondsRealtime(delayShow);
        spine.TimeScale = 1;
    }

    /// <summary>Takes itself off its skeleton's completion handlers.</summary>
    public void PlayAniComplete(TrackEntry entry)
    {
        if (spine?.AnimationState is { } state) state.Complete -= PlayAniComplete;
    }
}
