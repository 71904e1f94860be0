using System.Globalization;
using Platform;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// "Lose your streak?": shown before a counted level is left or given up while the lucky streak holds, with the
/// grade at stake and the streak. Keeping on plays on; giving up leaves the level the way the opener said, or after
/// declining the extra moves only tells the offer to close.
/// </summary>
public class LuckyStreakPomptAddFive : PopupPanel
{
    public const string CLOSE_EVENT = "LuckyStreakPomptAddFive_CLOSE_EVENT";
    public const string ContinueButtonName = "btnContinue";
    public const string IconChild = "icon";
    public const string StreakMarkup = "<color=#FC3F05>{0}</color>";

    /// <summary>Set by the opener just before the popup opens.</summary>
    public static QuitSource quitSource;

    public Image? icon;
    public UITextLanguage? text;

    /// <summary>The controller the popup reads; the running event's unless set.</summary>
    public Func<LuckyStreakActivityController?> Controller { get; set; }
        = () => ActivityManager.Instance?.GetController<LuckyStreakActivityController>(ActivityType.DailyEvent_LuckyStreak);

    protected override void Awake()
    {
        base.Awake();
        icon ??= GetComponentsInChildren<Image>(true).FirstOrDefault(i => i.GameObject.Name == IconChild);
        text ??= GetComponentInChildren<UITextLanguage>(true);
        foreach (var button in GetComponentsInChildren<Button>(true))
            if (button.GameObject.Name == ContinueButtonName) button.OnClick.AddListener(KeepPlaying);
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

    /// <summary>Keeps the streak: the popup hides and the level goes on.</summary>
    public void KeepPlaying()
    {
        if (IsShowingOrHiding()) return;
        Hide();
    }

    /// <summary>Gives the streak up, as the opener said.</summary>
    public override void OnClose()
    {
        if (IsShowingOrHiding()) return;
        base.OnClose();
        switch (quitSource)
        {
            case QuitSource.GameFailedQuit: EventManager.ExecuteEvent(CLOSE_EVENT); break;
            case QuitSource.QuitWithoutMove: LevelController.Current?.ComfirmQuitGameWithoutMove(); break;
            default: LevelController.Current?.ComfirmQuitGame(); break;
        }
        Hide();
    }

    void Hide() => PopupPanelManager.Current?.HideLuckyStreakPomptAddFive(this);

    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        OnClose();
        return true;
    }
}
