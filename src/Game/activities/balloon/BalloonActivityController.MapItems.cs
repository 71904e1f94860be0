using Platform;
using QDRuna.Home;
using QDRuna.UI;

namespace QDRuna.Activities.Balloon;

/// <summary>The race's object on the home map: the fire balloon, placed from the map-item table and opening the main popup when tapped.</summary>
public sealed partial class BalloonActivityController
{
    /// <summary>The running race's controller, or none.</summary>
    public static BalloonActivityController? Current
        => ActivityManager.IsInstantiated ? ActivityManager.Instance?.GetController<BalloonActivityController>(ActivityType.DailyEvent_Balloon_A) : null;

    /// <summary>The start cutscene plays only once the balloon stands on the map.</summary>
    public override bool GetIsMapItemsReady() => FireBalloon.instance != null;

    /// <summary>
    /// On the main map and not visiting: the balloon stands from the start until the close cutscene has finished,
    /// shown once the start cutscene was triggered; it is not placed on event maps. Elsewhere it hides.
    /// </summary>
    public override void UpdateMapItemsStatus(KelEnvStatus status)
    {
        var balloon = FireBalloon.instance;
        if (status == KelEnvStatus.Visit || !Environment.IsMainMapScene)
        {
            balloon?.GameObject.SetActive(false);
            return;
        }
        if (!ActivityManager.IsStarted2Closed(GetPeriod()) || _userModel.isCloseCutsceneFinished)
        {
            if (balloon != null) EngineObject.Destroy(balloon.GameObject);
            return;
        }
        var map = Environment.User?.CurrentMap ?? MapType.House;
        if (balloon == null && !AreaConfig.IsActivityMap(map)) balloon = PlaceBalloon(map);
        balloon?.GameObject.SetActive(_userModel.isOpenCutsceneTriggered);
    }

    FireBalloon? PlaceBalloon(MapType map)
    {
        if (ActivityMapItemPlacer.Place(ActivityType.DailyEvent_Balloon_A, map) is not { } made) return null;
        var balloon = made.GetComponent<FireBalloon>() ?? made.AddComponent<FireBalloon>();
        EventTriggerListener.Get(made).onClick = OnMapBalloonClicked;
        return balloon;
    }

    /// <summary>A tap on the balloon opens the main popup, unless the map is paused.</summary>
    public void OnMapBalloonClicked(GameObject? tapped)
    {
        if (FireBalloon.instance is { } balloon && balloon.IsCanClick()) ShowMainPopup(false);
    }
}
