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
public sealed class FireBalloon : SpeakingMapVehicle
{
    public const string SpineName_StillSpineName = "still";
    public const string SpineName_LeisureName = "leisure";
    public const string SpineName_VictoryName = "victory";
    public const string SpineName_ReadyName = "ready";
    public const string SpeakPointChild = "speakPoint";
    public const int MinSpeakWait = 5, MaxSpeakWait = 10;

    sealed class Slot
    {
        public FireBalloon? live;
    }

    static readonly RuntimeScoped<Slot> current = new(() => new Slot());

    public static FireBalloon? instance => current.Value.live;

    public Transform? speakPoint;
    Bubble? _bubble;
    int _lastBundleIndex = -1;
    bool _wasEnabled;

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
