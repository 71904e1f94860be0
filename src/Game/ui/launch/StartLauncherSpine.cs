using Platform;
using Platform.Animation;
using Platform.Device;
using Platform.UI.Widgets;
using QDRuna.Actions;

namespace QDRuna.UI;

/// <summary>
/// The opening story of the launch screen: four animated scenes one after the other, the third in its Chinese
/// version when the device's system language is Chinese or Simplified Chinese and in its English version otherwise.
/// The story's callback comes once, right after the fourth scene, which stays on screen.
/// </summary>
public sealed class StartLauncherSpine : Behaviour
{
    public const string FirstSceneAnimation = "scene1";
    public const string SceneAnimation = "scene";
    public const float MaskFadeSeconds = 0.3f;
    const float FirstSceneAdvance = 0.02f;
    const float ThirdSceneStart = 0.01f;

    public int sceneIndex;
    public Image? mask;
    public SkeletonAnimation? sceneSpine1;
    public SkeletonAnimation? sceneSpine2;
    public SkeletonAnimation? sceneSpine3_en;
    public SkeletonAnimation? sceneSpine3_cn;
    public SkeletonAnimation? sceneSpine4;
    public Action? over;
    public bool en;

    protected override void Awake()
    {
        foreach (var spine in new[] { sceneSpine1, sceneSpine2, sceneSpine3_en, sceneSpine3_cn, sceneSpine4 })
            spine?.GameObject.SetActive(false);
    }

    /// <summary>Starts the story behind a mask that fades in; <paramref name="over"/> comes after the last scene.</summary>
    public void StartShow(Action? over)
    {
        this.over = over;
        if (mask != null)
        {
            mask.GameObject.setOpacity(0f);
            mask.GameObject.RunAction(new QDFadeIn(MaskFadeSeconds));
        }
        ShowScene();
    }

    /// <summary>Plays the scene of <see cref="sceneIndex"/>; a scene without its animation is skipped, so the story always ends.</summary>
    public void ShowScene()
    {
        TrackEntry? entry;
        switch (sceneIndex)
        {
            case 0:
                entry = Play(sceneSpine1, FirstSceneAnimation);
                sceneSpine1?.Update(FirstSceneAdvance);
                break;
            case 1:
                entry = Play(sceneSpine2, SceneAnimation);
                break;
            case 2:
                en = !IsChinese(DeviceInfo.Current.SystemLanguage);
                entry = Play(en ? sceneSpine3_en : sceneSpine3_cn, SceneAnimation);
                if (entry != null) entry.AnimationStart = ThirdSceneStart;
                break;
            case 3:
                entry = Play(sceneSpine4, SceneAnimation);
                break;
            default:
                over?.Invoke();
                return;
        }
        if (entry != null) return;
        sceneIndex++;
        ShowScene();
    }

    public void PlayAniComplete(TrackEntry entry)
    {
        switch (sceneIndex)
        {
            case 0: Close(sceneSpine1); break;
            case 1: Close(sceneSpine2); break;
            case 2:
                var third = en ? sceneSpine3_en : sceneSpine3_cn;
                third?.AnimationState?.ClearCompleteHandlers();
                third?.GameObject.SetActive(false);
                break;
            case 3:
                if (sceneSpine4?.AnimationState is { } last) last.Complete -= PlayAniComplete;
                break;
        }
        sceneIndex++;
        ShowScene();
    }

    /// <summary>Chinese and Simplified Chinese play the Chinese version; Traditional Chinese plays the English one.</summary>
    public static bool IsChinese(SystemLanguage language) => language is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified;

    TrackEntry? Play(SkeletonAnimation? spine, string animation)
    {
        if (spine == null) return null;
        spine.GameObject.SetActive(true);
        if (spine.AnimationState is not { } state || state.SetAnimation(0, animation, false) is not { } entry) return null;
        state.Complete += PlayAniComplete;
        return entry;
    }

    void Close(SkeletonAnimation? spine)
    {
        if (spine == null) return;
        if (spine.AnimationState is { } state) state.Complete -= PlayAniComplete;
        spine.GameObject.SetActive(false);
    }
}
