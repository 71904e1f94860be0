using System.Numerics;
using Platform.UI;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Sdk;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// The flower-planting bar: while the event runs, collected flowers fly into a bar of 15 places; when the level's
/// flower target is reached the bar opens with two lights and shows the event's picture.
/// </summary>
public sealed partial class GamePanel
{
    const string FlowerIcon = "flower";
    const string FlowerFlyLine = "FlowerFly";
    const float FlowerFlyTime = 0.85f;
    public const int FlowerPlaces = 15;
    const float FlowerTweenTime = 0.2f;
    const float SecondLightDelay = 1.3f;
    const string FlowerEffectFolder = "Assets/Art/AbResources/KelUI/Activity/FlowerActivity/Effect/";
    public const string FlowerOpenLight1Path = FlowerEffectFolder + "active_flower_OpenLight1.prefab";
    public const string FlowerOpenLight2Path = FlowerEffectFolder + "active_flower_OpenLight2.prefab";
    const string FlowerFullSound = "战斗界面收集满花朵";

    GComponent? picFlowerCollection;
    GProgressBar? flowerBar;
    GLoader? loaderFloewr;
    GGraph? openEffect, openEffect2;
    UIEffectManager? openEffectLight, openEffectLight2;
    Transition? shouJi;
    Platform.UI.TimerCallback? _secondLight;

    bool FlowerEventRuns => FairyUIManager.Instance?.CheckActivityType(ActivityType.FlowerPlanting) == true;

    /// <summary>The bar's flower count as shown.</summary>
    public double FlowerBarValue => flowerBar?.Value ?? 0;

    /// <summary>Sets the bar up once, at creation: hidden unless the event runs, else the layout's look, empty.</summary>
    void FlowerBar()
    {
        picFlowerCollection = FGUIUtils.GetGComponent(mainUI, "picFlowerCollection");
        if (!FlowerEventRuns)
        {
            FGUIUtils.SetVisible(picFlowerCollection, false);
            return;
        }
        FGUIUtils.SetVisible(picFlowerCollection, true);
        var hardLook = FGUIUtils.GetGComponent(picFlowerCollection, "picFlowerHard");
        var normalLook = FGUIUtils.GetGComponent(picFlowerCollection, "picNormal");
        FGUIUtils.SetVisible(hardLook, isHardLevel);
        FGUIUtils.SetVisible(normalLook, !isHardLevel);
        flowerBar = isHardLevel ? FGUIUtils.GetGProgressBar(hardLook, "barFlower2") : FGUIUtils.GetGProgressBar(normalLook, "barFlower1");
        if (flowerBar != null)
        {
            flowerBar.Max = FlowerPlaces;
            flowerBar.Value = 0;
        }
        loaderFloewr = FGUIUtils.GetGLoader(picFlowerCollection, "loaderFloewr");
        FGUIUtils.SetVisible(loaderFloewr, false);
        ShowPlantedStagePicture();
        openEffect = FGUIUtils.GetGGraph(picFlowerCollection, "openEffect1");
        openEffect2 = FGUIUtils.GetGGraph(picFlowerCollection, "openEffect2");
        shouJi = picFlowerCollection?.GetTransition("shouji");
    }

    /// <summary>The picture of the stage this level plants, from the garden's pictures of the pass package.</summary>
    void ShowPlantedStagePicture()
    {
        var flowers = ActivityManager.Instance?.GetController<FlowerPlantingActivityController>(ActivityType.FlowerPlanting)?.UserModel;
        if (loaderFloewr == null || flowers == null) return;
        if (UIPackage.GetByName(nameof(PackageName.PassSeason1)) == null) FairyUIPackageManage.Instance?.LoadPackage(PackageName.PassSeason1);
        loaderFloewr.Url = FlowerImageManage.Instance?.GetImageByGroupIndex(flowers.lastLevelCakeGroup) ?? "";
    }

    /// <summary>
    /// Where flowers fly to, in the main panel's coordinates: the bar's marker "postionOne" taken through the bar and
    /// the panel, less half the screen adaptation offset and 100 across and 100 up; none while the bar is not shown.
    /// </summary>
    public Vector2? GetFlowerPos()
    {
        if (!FlowerEventRuns || mainUI == null || picFlowerCollection is not { Visible: true } bar) return null;
        var marker = FGUIUtils.GetGObject(bar, "postionOne");
        var sum = new Vector2(mainUI.X + bar.X + (marker?.X ?? 0), mainUI.Y + bar.Y + (marker?.Y ?? 0));
        return sum + FlowerTargetShift;
    }

    static Vector2 FlowerTargetShift => new(-0.5f * SDKInit.offset - 100, -100);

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

    /// <summary>While the flower event runs, the bar moves to the level log's flower count; a full bar stays as it is.</summary>
    public void RefrashFlowerBarValue()
    {
        if (!FlowerEventRuns || LevelController.Current?.levelLog is not { } log || flowerBar == null) return;
        int count = log.GetCurrFlowerCount();
        if (flowerBar.Value == count || flowerBar.Value >= flowerBar.Max) return;
        shouJi?.Play();
        flowerBar.TweenValue(count, FlowerTweenTime).OnComplete(() =>
        {
            if (log.FlowerPlantingEventCollectCompeleted()) ShowCollectFinish();
        });
    }

    /// <summary>The collection is complete: the first opening light, and 1.3 s later the event's picture, the second light and the sound.</summary>
    public void ShowCollectFinish()
    {
        openEffectLight ??= new UIEffectManager(FlowerOpenLight1Path, openEffect);
        openEffectLight2 ??= new UIEffectManager(FlowerOpenLight2Path, openEffect2);
        Restart(openEffectLight);
        _secondLight ??= _ =>
        {
            FGUIUtils.SetVisible(loaderFloewr, true);
            Restart(openEffectLight2);
            SoundManager.Instance?.PlaySound(FlowerFullSound);
        };
        Timers.Inst.Add(SecondLightDelay, 1, _secondLight);
    }

    static void Restart(UIEffectManager? light)
    {
        if (light?.effect is not { } effect) return;
        effect.SetActive(false);
        effect.SetActive(true);
    }
}
