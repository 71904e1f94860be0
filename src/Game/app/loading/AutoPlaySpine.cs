using System.Collections;
using Platform;
using Platform.Animation;
using Platform.Routines;

namespace QDRuna.App;

/// <summary>
/// The cover animation of the launch screens: the loading animation, which calls its finished callback once, six
/// seconds after it starts, and the title animation of the title screen.
/// </summary>
public sealed class AutoPlaySpine : Behaviour
{
    public const string Template = "FGUI/UISpine/FengMianPrefabe";
    public const float LoadingSeconds = 6f;

    sealed class Shared
    {
        public AutoPlaySpine? instance;
    }

    static readonly RuntimeScoped<Shared> shared = new(() => new Shared());

    public string loadingAnimation = "walk";
    public string startAnimation = "cheer";
    /// <summary>Called once when the loading animation has played its six seconds, then cleared.</summary>
    public Action? showLoadingFinsh;

    SkeletonAnimation? spine;

    /// <summary>The cover animation made last; none once destroyed.</summary>
    public static AutoPlaySpine? Instance => shared.Value.instance is { IsDestroyed: false } live ? live : null;

    protected override void Awake()
    {
        shared.Value.instance = this;
        spine = GetComponentInChildren<SkeletonAnimation>(true);
    }

    /// <summary>Plays the loading animation; the finished callback follows six seconds later.</summary>
    public void ShowLoading()
    {
        Play(loadingAnimation);
        StartRoutine(LoadingFinished());
    }

    /// <summary>Plays the title-screen animation.</summary>
    public void ShowStart() => Play(startAnimation);

    IEnumerator LoadingFinished()
    {
        yield return new WaitForSeconds(LoadingSeconds);
        var finished = showLoadingFinsh;
        showLoadingFinsh = null;
        finished?.Invoke();
    }

    void Play(string animation)
    {
        if (spine == null) return;
        spine.Loop = true;
        spine.AnimationName = animation;
    }
}
