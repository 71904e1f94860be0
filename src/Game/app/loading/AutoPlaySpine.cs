using System.Collections;
using Platform;
using Platform.Routines;

namespace QDRuna.App;

/// <summary>
/// The cover animation of the launch screens: the loading animation, which calls its finished callback once, six
/// seconds after it starts, and the title animation of the title screen, each in the version of the game's
/// language (its children "Loading" and "Title").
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

    /// <summary>Called once when the loading animation has played its six seconds, then cleared.</summary>
    public Action? showLoadingFinsh;

    GameObject? loading;
    GameObject? title;

    /// <summary>The cover animation made last; none once destroyed.</summary>
    public static AutoPlaySpine? Instance => shared.Value.instance is { IsDestroyed: false } live ? live : null;

    protected override void Awake()
    {
        shared.Value.instance = this;
        loading = Transform.Find("Loading")?.GameObject;
        title = Transform.Find("Title")?.GameObject;
    }

    /// <summary>Plays the loading animation; the finished callback follows six seconds later.</summary>
    public void ShowLoading()
    {
        Play(loading, title);
        StartRoutine(LoadingFinished());
    }

    /// <summary>Plays the title-screen animation.</summary>
    public void ShowStart() => Play(title, loading);

    IEnumerator LoadingFinished()
    {
        yield return new WaitForSeconds(LoadingSeconds);
        var finished = showLoadingFinsh;
        showLoadingFinsh = null;
        finished?.Invoke();
    }

    /// <summary>Shows one animation and hides the other; showing it again starts it again.</summary>
    static void Play(GameObject? shown, GameObject? hidden)
    {
        hidden?.SetActive(false);
        if (shown == null) return;
        shown.SetActive(false);
        shown.SetActive(true);
    }
}
