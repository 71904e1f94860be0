using Platform;
using Platform.Animation;

namespace QDRuna.Economy;

/// <summary>
/// One step of a chest's or gift box's animation in the chest reward popup. It plays its animations when it is
/// shown; every tenth of a second it looks whether it was told to skip, and then hands over to its next step and
/// shows its title. With <see cref="handOverOnComplete"/> the end of its last animation hands over too.
/// </summary>
public sealed class GetDailyRewardSkipIdem : Behaviour
{
    public const double CheckInterval = 0.1;

    public GameObject? nextAnimationObj;
    public SkeletonAnimation? skeletonGraphic;
    public bool skip;
    public double time;
    public GameObject? titleObj;
    /// <summary>The objects of the popup named as the next step and the title, when they are not set.</summary>
    public string nextAnimationName = "", titleName = "";
    /// <summary>The animations played one after another when the step shows.</summary>
    public string[] animations = [];
    public bool handOverOnComplete = true;
    TrackEntry? _last;

    protected override void Awake()
    {
        skeletonGraphic ??= GetComponentInChildren<SkeletonAnimation>(true);
        nextAnimationObj ??= Sibling(nextAnimationName);
        titleObj ??= Sibling(titleName);
    }

    GameObject? Sibling(string name)
    {
        if (name.Length == 0) return null;
        var root = GetComponentInParent<UI.PopupPanel>(true)?.GameObject ?? Transform.Parent?.GameObject;
        return root?.GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.GameObject.Name == name)?.GameObject;
    }

    protected override void OnEnable()
    {
        skip = false;
        time = 0;
        Play();
    }

    void Play()
    {
        skeletonGraphic?.Initialize();
        if (skeletonGraphic?.AnimationState is not { } state || animations.Length == 0) return;
        state.Complete -= OnComplete;
        _last = state.SetAnimation(0, animations[0], false);
        for (int i = 1; i < animations.Length; i++) _last = state.AddAnimation(0, animations[i], false, 0);
        if (handOverOnComplete) state.Complete += OnComplete;
    }

    void OnComplete(TrackEntry entry)
    {
        if (entry == _last) AnimationComplete();
    }

    protected override void OnDisable()
    {
        if (skeletonGraphic?.AnimationState is { } state) state.Complete -= OnComplete;
    }

    public void ClickToSkip() => skip = true;

    protected override void Update()
    {
        time += Runtime.Time.UnscaledDeltaTimeAsDouble;
        if (time + TimeState.Tolerance < CheckInterval) return;
        time = 0;
        if (!skip) return;
        skip = false;
        GameObject.SetActive(false);
        nextAnimationObj?.SetActive(true);
        titleObj?.SetActive(true);
    }

    /// <summary>The step's animation has ended: the next step takes over.</summary>
    public void AnimationComplete()
    {
        GameObject.SetActive(false);
        nextAnimationObj?.SetActive(true);
    }
}
