using System.Globalization;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>The music show's main window: the streak, the props the next level brings and the time left.</summary>
public sealed class MusicShowWinStreakActivityMainUI : EventStatusWindow
{
    public const string PACKAGE = "Performance";

    protected override string PackageFile => PACKAGE;
    protected override string TitleKey => "MusicStreak_BasePop_Title";
    protected override string ButtonKey => "ui.musicShow_btn";

    static MusicShowWinStreakActivityController? Controller
        => ActivityManager.Instance?.GetController<MusicShowWinStreakActivityController>(ActivityType.MusicShowWinStreak);

    public override WindowName GetWindowName() => WindowName.PerformanceWindow;

    public static void ShowWindow(WindowName preName, Action? action)
    {
        FairyUIPackageManage.Instance?.LoadPackage(PACKAGE);
        FairyUIManager.Instance?.ShowWindow<MusicShowWinStreakActivityMainUI>(WindowName.PerformanceWindow, PackageName.Performance,
            new FairyWindowInfo("tanru", "tanchu", null, action, false));
    }

    protected override string Description() => LangConfig.Current.GetLangByKey("MusicStreak_BasePop_Content");

    protected override string Progress()
        => string.Format(CultureInfo.InvariantCulture, LangConfig.Current.GetLangByKey("ui.musicShow_progress"), Controller?.UserModel.streakCount ?? 0,
            MusicShowWinStreakActivityController.MAX_STREAK_COUTN);

    protected override double TimeLeft() => Controller?.UserModel.timeLeft ?? 0;
}
