using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// "Lose your streak?": shown before a counted level is left or given up while the lucky streak holds, with the
/// grade at stake and the streak. Keeping on plays on; giving up leaves the level the way the opener said, or after
/// declining the extra moves only tells the offer to close.
/// </summary>
public class LuckyStreakPomptAddFive : StreakGiveUpPrompt<LuckyStreakPomptAddFive>
{
    public const string CLOSE_EVENT = "LuckyStreakPomptAddFive_CLOSE_EVENT";
    public const string IconChild = "icon";

    public Image? icon;

    /// <summary>The controller the popup reads; the running event's unless set.</summary>
    public Func<LuckyStreakActivityController?> Controller { get; set; }
        = () => ActivityManager.Instance?.GetController<LuckyStreakActivityController>(ActivityType.DailyEvent_LuckyStreak);

    protected override void Awake()
    {
        base.Awake();
        icon ??= GetComponentsInChildren<Image>(true).FirstOrDefault(i => i.GameObject.Name == IconChild);
    }

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        if (Controller() is not { } controller || !controller.IsCanGetAwardsInLevel(GameManager.Instance?.CurrLevelStatus)) return;
        int streak = controller.GetStreakCount(true);
        if (icon != null) icon.Sprite = AssetUtility.LoadSpriteAsset(LuckyStreakActivityMainUI.GradeIconPath(streak)) ?? icon.Sprite;
        ShowStreak(streak);
    }

    protected override string CloseEvent => CLOSE_EVENT;

    protected override void Hide() => PopupPanelManager.Current?.HideLuckyStreakPomptAddFive(this);
}
