using System.Globalization;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>The manuscripts main window: the won levels counted, the next step and the time left.</summary>
public sealed class ManuscriptsActivityMainUI : EventStatusWindow
{
    public const string PACKAGE = "VinManuscript";

    static readonly RuntimeScoped<Shared> shared = new(() => new Shared());
    sealed class Shared
    {
        public WindowName preWindowName;
        public bool toStartWindow;
    }

    public static WindowName preWindowName => shared.Value.preWindowName;

    /// <summary>The window was opened by itself on the map.</summary>
    public static bool TO_STARTWINDOW
    {
        get => shared.Value.toStartWindow;
        set => shared.Value.toStartWindow = value;
    }

    protected override string PackageFile => PACKAGE;
    protected override string TitleKey => "ui.manuscripts_title";
    protected override string ButtonKey => "ui.manuscripts_btn";

    static ManuscriptsActivityController? Controller
        => ActivityManager.Instance?.GetController<ManuscriptsActivityController>(ActivityType.Manuscripts);

    public override WindowName GetWindowName() => WindowName.VinManuscriptWindow;

    public static void ShowWindow(WindowName preName, Action? action)
    {
        shared.Value.preWindowName = preName;
        FairyUIPackageManage.Instance?.LoadPackage(PACKAGE);
        FairyUIManager.Instance?.ShowWindow<ManuscriptsActivityMainUI>(WindowName.VinManuscriptWindow, PackageName.VinManuscript,
            new FairyWindowInfo("frame/show", "tanchu", null, action, false));
    }

    protected override string Description() => LangConfig.Current.GetLangByKey("ui.manuscripts_des");

    protected override string Progress()
    {
        var controller = Controller;
        int count = controller?.UserModel.levelCount ?? 0;
        int next = controller == null ? 0 : controller.GetLastRewardLevelStep() + controller.GetRewardLevelStep();
        return string.Format(CultureInfo.InvariantCulture, LangConfig.Current.GetLangByKey("ui.manuscripts_progress"), count, Math.Max(count, next));
    }

    protected override double TimeLeft() => Controller?.UserModel.timeLeft ?? 0;
}
