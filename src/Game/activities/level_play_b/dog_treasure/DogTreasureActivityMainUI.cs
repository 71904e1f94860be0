using System.Globalization;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The dog-treasure main window: the bones counted, how many the next treasure still needs and the time left; on
/// the day the limit is reached it says so.
/// </summary>
public sealed class DogTreasureActivityMainUI : EventStatusWindow
{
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

    protected override string PackageFile => "BoneTreasure";
    protected override string TitleKey => "ui.boneTreasure_title";
    protected override string ButtonKey => "ui.boneTreasure_btn";

    static DogTreasureActivityController? Controller
        => ActivityManager.Instance?.GetController<DogTreasureActivityController>(ActivityType.DogTreasure);

    public override WindowName GetWindowName() => WindowName.BoneTreasureWindow;

    public static void ShowWindow(WindowName preName, Action? action)
    {
        shared.Value.preWindowName = preName;
        FairyUIPackageManage.Instance?.LoadPackage("BoneTreasure");
        FairyUIManager.Instance?.ShowWindow<DogTreasureActivityMainUI>(WindowName.BoneTreasureWindow, PackageName.BoneTreasure,
            new FairyWindowInfo("frame/show", "tanchu", null, action, false));
    }

    protected override string Description()
        => LangConfig.Current.GetLangByKey(Controller?.Bones.UnderDailyCap == false ? "ui.boneTreasure_limit" : "ui.boneTreasure_des");

    protected override string Progress()
    {
        var controller = Controller;
        return string.Format(CultureInfo.InvariantCulture, LangConfig.Current.GetLangByKey("ui.boneTreasure_progress"),
            (controller?.UserModel.bonesCount ?? 0) + (controller?.UserModel.bonesCache ?? 0), controller?.Bones.ItemsToNextReward() ?? 0);
    }

    protected override double TimeLeft() => Controller?.UserModel.timeLeft ?? 0;
}
