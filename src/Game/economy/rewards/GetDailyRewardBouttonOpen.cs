using Platform;
using Platform.Animation;
using Platform.Routines;

namespace QDRuna.Economy;

/// <summary>
/// The opened chest of the chest reward popup: it plays its opening, lights its opening effect and then its glow
/// after their times, and when the opening ends shows its button and lets a tap on the overlay collect.
/// </summary>
public sealed class GetDailyRewardBouttonOpen : Behaviour
{
    public GameObject? bottonObj, openEffect, lightEffect;
    public SkeletonAnimation? skeletonGraphic;
    public GetChestPopup? getChestPopup;
    public float openEffectDaliyTime = 0.2f, lightEffectDailyTime = 0.4f;
    /// <summary>The opening animation and the idle one that follows it.</summary>
    public string openAnimation = "", idleAnimation = "";
    TrackEntry? _opening;

    protected override void Awake()
    {
        skeletonGraphic ??= GetComponentInChildren<SkeletonAnimation>(true);
        getChestPopup ??= GetComponentInParent<GetChestPopup>(true);
        bottonObj ??= Child("botton");
        openEffect ??= Child("openEffect");
        lightEffect ??= Child("lightEffect");
    }

    GameObject? Child(string name) => GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.GameObject.Name == name)?.GameObject;

    protected override void OnEnable()
    {
        bottonObj?.SetActive(false);
        openEffect?.SetActive(false);
        lightEffect?.SetActive(false);
        skeletonGraphic?.Initialize();
        if (skeletonGraphic?.AnimationState is { } state && openAnimation.Length > 0)
        {
            state.Complete -= OnComplete;
            _opening = state.SetAnimation(0, openAnimation, false);
            if (idleAnimation.Length > 0) state.AddAnimation(0, idleAnimation, true, 0);
            state.Complete += OnComplete;
        }
        else Opened();
        StartRoutine(Effects());
    }

    System.Collections.IEnumerator Effects()
    {
        yield return new WaitForSeconds(openEffectDaliyTime);
        openEffect?.SetActive(true);
        yield return new WaitForSeconds(lightEffectDailyTime);
        openEffect?.SetActive(false);
        lightEffect?.SetActive(true);
    }

    void OnComplete(TrackEntry entry)
    {
        if (entry == _opening) Opened();
    }

    void Opened()
    {
        bottonObj?.SetActive(true);
        getChestPopup?.OnBoxOpened();
    }

    protected override void OnDisable()
    {
        if (skeletonGraphic?.AnimationState is { } state) state.Complete -= OnComplete;
    }
}
