using Platform;
using Platform.Animation;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.Home.MapBubbles;
using QDRuna.UI;

namespace QDRuna.Activities.Balloon;

/// <summary>
/// The balloon race's hot-air balloon on the home map. It idles on "still", now and then plays "leisure",
/// celebrates a counted win with "victory" and "ready", wears the final rank's skin, speaks one of its lines every
/// few seconds, and stops animating under the loading screen and under popups. While it exists it is
/// <see cref="instance"/>.
/// </summary>
public sealed class FireBalloon : ActivityMapBaseController
{
    public const string SpineName_StillSpineName = "still";
    public const string SpineName_LeisureName = "leisure";
    public const string SpineName_VictoryName = "victory";
    public const string SpineName_ReadyName = "ready";
    public const string SpeakPointChild = "speakPoint";
    public const int MinSpeakWait = 5, MaxSpeakWait = 10;
    public const float SpeechSeconds = 2f;

    sealed class Slot
    {
        public FireBalloon? live;
    }

    static readonly RuntimeScoped<Slot> current = new(() => new Slot());

    public static FireBalloon? instance => current.Value.live;

    public SkeletonAnimation? spine;
    public Transform? speakPoint;
    public bool Playing = true;
    public string[] sBubbleContex = [];
    Bubble? _bubble;
    int _lastBundleIndex = -1;
    bool _wasEnabled;

    /// <summary>Whether the loading screen is up.</summary>
    public Func<bool> LoadingScreenUp { get; set; } = () => NewLoadingPanel.Instance is { IsOpen: true };

    /// <summary>Whether the balloon may play: no dialog window or popup covers the map and the map scene shows.</summary>
    public Func<bool> MapUncovered { get; set; } = () => !UIBoxOverlay.HasBox() && !PopupPanelManager.HasPopupOnScreen() && GameManager.Instance is { isMapScene: true };

    /// <summary>Whether the map takes taps.</summary>
    public Func<bool> MapPaused { get; set; } = () => MapManager.Current is { } map && map.IsPause();

    /// <summary>Whether a line may be spoken now: an active map scene and no blocking cutscene.</summary>
    public Func<bool> MaySpeak { get; set; } = () => GameManager.Instance is { IsActiveMapScene: true }
                                                    && CutsceneManager.Current is { } cutscenes && !cutscenes.Has(CutsceneStartType.Block);

    /// <summary>Shows a line over the speak point; the map's speech bubbles by default.</summary>
    public Func<string, Transform, Bubble?> ShowLine { get; set; } = (key, point) => MySpeechBubble.instance?.Speak(0, SpeechSeconds, key, point, "", 0, false);

    internal int LastSpokenIndex => _lastBundleIndex;

    protected override void Awake()
    {
        base.Awake();
        current.Value.live = this;
        spine ??= GetComponentInChildren<SkeletonAnimation>(true);
        spine?.Initialize();
        speakPoint ??= Transform.Find(SpeakPointChild);
    }

    protected override void OnEnable()
    {
        if (_wasEnabled) return;
        _wasEnabled = true;
        if (spine?.AnimationState is { } state) state.Complete += OnAnimationComplete;
        GameObject.RunAction(new QDRepeatForever(
            new QDDelayTime(QDRandom.GetRandomInt(MinSpeakWait, MaxSpeakWait)), new QDCallFunc(Speak),
            new QDDelayTime(SpeechSeconds), new QDCallFunc(HideSpeech)));
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        GameObject.StopAllActions();
        if (spine?.AnimationState is { } state) state.Complete -= OnAnimationComplete;
        if (current.Value.live == this) current.Value.live = null;
    }

    public bool IsCanClick() => !MapPaused();

    // ---- animations ----

    void OnAnimationComplete(TrackEntry entry)
    {
        switch (entry.Name)
        {
            case SpineName_VictoryName: Play(SpineName_ReadyName, false); break;
            case SpineName_ReadyName or SpineName_LeisureName: Play(SpineName_StillSpineName, true); break;
            case SpineName_StillSpineName:
                if (QDRandom.GetRandomInt(0, 1) == 1) Play(SpineName_LeisureName, false);
                break;
        }
    }

    void Play(string name, bool loop)
    {
        if (spine?.AnimationState is not { } state) return;
        state.ClearTrack(0);
        state.SetAnimation(0, name, loop);
    }

    public void PlayVictoryAnim()
    {
        if (spine == null)
        {
            QDDebug.LogError("The spine is null!");
            return;
        }
        Play(SpineName_VictoryName, false);
    }

    /// <summary>Wears a skin of the balloon ("a" to "d").</summary>
    public void SetSpineSkin(string skinName)
    {
        if (spine == null)
        {
            QDDebug.LogError("The spine is null!");
            return;
        }
        spine.SetSkin(skinName);
    }

    // ---- pausing ----

    public void Pause()
    {
        Playing = false;
        if (spine != null) spine.Enabled = false;
    }

    public void Resume()
    {
        Playing = true;
        if (spine != null) spine.Enabled = true;
    }

    protected override void Update() => UpdatePlaying();

    /// <summary>Pauses under the loading screen; otherwise plays exactly while no popup covers the map scene.</summary>
    public void UpdatePlaying()
    {
        if (LoadingScreenUp())
        {
            if (Playing) Pause();
            return;
        }
        bool play = MapUncovered();
        if (play == Playing) return;
        if (play) Resume();
        else Pause();
    }

    // ---- speaking ----

    /// <summary>Speaks a random line, never the one spoken last while there are two or more.</summary>
    public void Speak()
    {
        if (!Playing || !GameObject.ActiveInHierarchy || !MaySpeak() || sBubbleContex.Length == 0) return;
        int last = sBubbleContex.Length - 1;
        int index = QDRandom.GetRandomInt(0, last);
        while (last > 0 && index == _lastBundleIndex) index = QDRandom.GetRandomInt(0, last);
        _lastBundleIndex = index;
        _bubble = ShowLine(sBubbleContex[index], speakPoint ?? Transform);
    }

    public void HideSpeech()
    {
        if (_bubble is not { } bubble) return;
        _bubble = null;
        bubble.CloseBubble(() => MySpeechBubble.instance?.updataList.Remove(bubble));
    }
}
