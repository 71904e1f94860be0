using System.Globalization;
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
    /// <summary>The line that tells the streak at stake (the title above it is a text of its own).</summary>
    public const string DesChild = "des";
    public const string StreakMarkup = "<color=#FC3F05>{0}</color>";

    public Image? icon;
    public UITextLanguage? text;

    /// <summary>The controller the popup reads; the running event's unless set.</summary>
    public Func<LuckyStreakActivityController?> Controller { get; set; }
        = () => ActivityManager.Instance?.GetController<LuckyStreakActivityController>(ActivityType.DailyEvent_LuckyStreak);

    protected override void Awake()
    {
        base.Awake();
        icon ??= GetComponentsInChildren<Image>(true).FirstOrDefault(i => i.GameObject.Name == IconChild);
        text ??= GetComponentsInChildren<UITextLanguage>(true).FirstOrDefault(t => t.GameObject.Name == DesChild);
    }

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        if (Controller() is not { } controller || !controller.IsCanGetAwardsInLevel(GameManager.Instance?.CurrLevelStatus)) return;
        int streak = controller.GetStreakCount(true);
        if (icon != null) icon.Sprite = AssetUtility.LoadSpriteAsset(LuckyStreakActivityMainUI.GradeIconPath(streak)) ?? icon.Sprite;
        if (text == null) return;
        string number = streak.ToString(CultureInfo.InvariantCulture);
        text.arg = LangConfig.Current.IsArabic() ? number : string.Format(CultureInfo.InvariantCulture, StreakMarkup, number);
        text.Refresh();
    }

    protected override string CloseEvent => CLOSE_EVENT;

    protected override void Hide() => PopupPanelManager.Current?.HideLuckyStreakPomptAddFive(this);
}
