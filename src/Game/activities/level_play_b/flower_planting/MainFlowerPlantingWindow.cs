/*
 * Feeds the base status window its package, text keys, progress line and remaining time, reading
 * the figures from the flower-planting controller's user model whenever they are asked for.
 * ShowWindow stores the opener's name in shared static state, loads the UI package and then
 * requests the window; hiding it hands control back to the controller.
 */
using System.Globalization;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The flower-planting main window: the flowers grown and stages planted in this run and the time left. Closing
/// it counts the last level's planted stage as shown and pays a finished flower that waits.
/// </summary>
public sealed class MainFlowerPlantingWindow : EventStatusWindow
{
    static readonly RuntimeScoped<Shared> shared = new(() => new Shared());
    sealed class Shared { public WindowName preWindowName; }

    public static WindowName preWindowName => shared.Value.preWindowName;

    protected override string PackageFile => "FlowerPlanting";
    protected override string TitleKey => "ui.flowerPlanting_title";
    protected override string ButtonKey => "ui.flowerPlanting_btn";

    /// <summary>
    /// Looked up afresh on each access and null without an activity manager, so callers need the
    /// null-conditional form.
    /// </summary>
    static FlowerPlantingActivityController? Controller
        => ActivityManager.Instance?.GetController<FlowerPlantingActivityController>(ActivityType.FlowerPlanting);

    public override WindowName GetWindowName() => WindowName.MainFlowerPlantingWindow;

    public static void ShowWindow(WindowName preName, Action? action)
    {
        shared.Value.preWindowName = preName;
        FairyUIPackageManage.Instance?.LoadPackage("FlowerPlanting");
        FairyUIManager.Instance?.ShowWindow<MainFlowerPlantingWindow>(WindowName.MainFlowerPlantingWindow, PackageName.FlowerPlanting,
            new FairyWindowInfo("frame/show", "tanchu", null, action, false));
    }

    protected override string Description() => LangConfig.Current.GetLangByKey("ui.flowerPlanting_des");

    protected override string Progress()
    {
        var model = Controller?.UserModel;
        // The reward count fills {0} and the cake count {1}, so translations must keep those
        // meanings; without a controller both are 0.
        return string.Format(CultureInfo.InvariantCulture, LangConfig.Current.GetLangByKey("ui.flowerPlanting_progress"),
            model?.GetTotalRewardCount() ?? 0, model?.GetTotalCakeCount() ?? 0);
    }

    protected override double TimeLeft() => Controller?.UserModel.timeLeft ?? 0;

    protected override void OnHide()
    {
        base.OnHide();
        // Tied to hiding, not to a button, so it runs however the window was closed.
        Controller?.PresentPlantedFlower(null);
    }
}
