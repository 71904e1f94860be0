using System.Globalization;
using Platform.Animation;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// "Lose your streak?": shown before a counted level is left or given up while the guitar streak holds, with the
/// guitars of the streak and its length. Keeping on plays on; giving up leaves the level the way the opener said, or
/// after declining the extra moves only tells the offer to close.
/// </summary>
public class GuitarStreakPomptAddFive : StreakGiveUpPrompt<GuitarStreakPomptAddFive>
{
    public const string CLOSE_EVENT = "GuitarStreakPomptAddFive_CLOSE_EVENT";
    public const string IconSkinPrefix = "dj";
    public const int MaxIconSkin = 3;

    public SkeletonAnimation? _awardIconAnim;

    /// <summary>The controller the popup reads; the running event's unless set.</summary>
    public Func<GuitarStreakActivityController?> Controller { get; set; }
        = () => ActivityManager.Instance?.GetController<GuitarStreakActivityController>(ActivityType.DailyEvent_GuitarStreak);

    protected override void Awake()
    {
        base.Awake();
        _awardIconAnim ??= GetComponentInChildren<SkeletonAnimation>(true);
        _awardIconAnim?.Initialize();
    }

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        if (Controller() is not { } controller || !controller.IsCanGetAwardsInLevel(GameManager.Instance?.CurrLevelStatus)) return;
        int streak = controller.GetStreakCount(true);
        if (_awardIconAnim?.SetSkin(IconSkin(streak)) == true)
            // A skin only swaps the attachments already shown: the set-up pose brings in every guitar of the new one.
            _awardIconAnim.Skeleton?.SetSlotsToSetupPose();
        ShowStreak(streak);
    }

    /// <summary>The icon's skin for a streak: "dj1" to "dj3", the streak clamped to 1 to 3.</summary>
    public static string IconSkin(int streak)
        => IconSkinPrefix + Math.Clamp(streak, 1, MaxIconSkin).ToString(CultureInfo.InvariantCulture);

    protected override string CloseEvent => CLOSE_EVENT;

    protected override void Hide() => PopupPanelManager.Current?.HideGuitarStreakPomptAddFive(this);
}
