using System.Numerics;
using Platform.UI;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// The flower-planting bar: shown while the flower event runs, where collected flowers fly to and how many the
/// level has collected. Set up once, when the panel is made.
/// </summary>
public sealed partial class GamePanel
{
    const string FlowerIcon = "flower";
    const string FlowerFlyLine = "FlowerFly";
    const float FlowerFlyTime = 0.85f;
    const int FlowerBarMax = 15;

    GProgressBar? flowerBar;

    bool FlowerEventRuns => FairyUIManager.Instance?.CheckActivityType(ActivityType.FlowerPlanting) == true;

    /// <summary>Shows the collection and the bar of the panel's look (normal or hard) while the event runs, else hides them.</summary>
    void InitFlowerBar()
    {
        bool runs = FlowerEventRuns;
        FGUIUtils.SetVisible(FGUIUtils.GetGObject(mainUI, "picFlowerCollection"), runs);
        var normal = FGUIUtils.GetGObject(mainUI, "barFlower1") as GProgressBar;
        var hardBar = FGUIUtils.GetGObject(mainUI, "barFlower2") as GProgressBar;
        flowerBar = !runs ? null : isHardLevel ? hardBar : normal;
        FGUIUtils.SetVisible(normal, runs && !isHardLevel);
        FGUIUtils.SetVisible(hardBar, runs && isHardLevel);
        FGUIUtils.SetVisible(FGUIUtils.GetGObject(mainUI, "picFlowerCollection/loaderFloewr"), false);
        if (flowerBar == null) return;
        flowerBar.Max = FlowerBarMax;
        flowerBar.Value = 0;
    }

    /// <summary>The flower-collection icon's centre in the main panel's coordinates; none while the bar is not shown.</summary>
    public Vector2? GetFlowerPos()
    {
        if (!FlowerEventRuns || mainUI == null || FGUIUtils.GetGObject(mainUI, "picFlowerCollection") is not { Visible: true } icon) return null;
        return mainUI.GlobalToLocal(icon.LocalToGlobal(new Vector2(icon.Width / 2f, icon.Height / 2f)));
    }

    /// <summary>
    /// Flies one flower icon with a star tail from a board position to the flower bar; false, with nothing flown,
    /// when the bar is not shown.
    /// </summary>
    public bool FlyFlowerToBar(Vector3 worldPosition, Action arrived)
    {
        if (GetFlowerPos() is not { } end || mainUI == null || PropsFlightManager.instance is not { } flights) return false;
        var start = mainUI.GlobalToLocal(FGUIUtils.GetFGUIPosByWorld(worldPosition));
        flights.ShowPorpFly(mainUI, AssetUtility.CreateIcon(FlowerIcon), flightTailType.Star, FlowerFlyLine, start, end, Vector2.One,
            null, null, arrived, 1, FlowerFlyTime);
        return true;
    }

    /// <summary>While the flower event runs, moves the flower bar to the level log's flower count.</summary>
    public void RefrashFlowerBarValue()
    {
        if (!FlowerEventRuns || LevelController.Current?.levelLog is not { } log) return;
        if (flowerBar == null) return;
        flowerBar.Max = Math.Max(1, log.GetTargetFlowerCount());
        FGUIUtils.SetGProgressBar(flowerBar, log.GetCurrFlowerCount());
    }
}
