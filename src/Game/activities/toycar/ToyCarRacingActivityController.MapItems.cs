using QDRuna.Home;

namespace QDRuna.Activities;

/// <summary>The race track on the home map: placed from the map-item table, shown once the start cutscene was triggered.</summary>
public sealed partial class ToyCarRacingActivityController
{
    /// <summary>
    /// On the user's own map: the track stands from the start until the close cutscene has finished, not on event
    /// maps; visiting or elsewhere it hides.
    /// </summary>
    public override void UpdateMapItemsStatus(KelEnvStatus status)
    {
        var track = ToyCarRacingActivityMapController.Instance;
        if (status == KelEnvStatus.Visit || !Environment.IsMainMapScene)
        {
            track?.GameObject.SetActive(false);
            return;
        }
        if (!ActivityManager.IsStarted2Closed(GetPeriod()) || _userModel.isCloseCutsceneFinished)
        {
            if (track != null) Platform.EngineObject.Destroy(track.GameObject);
            return;
        }
        var map = Environment.User?.CurrentMap ?? MapType.House;
        if (track == null && !AreaConfig.IsActivityMap(map) && ActivityMapItemPlacer.Place(ActivityType.ToyCarEvent, map) is { } made)
        {
            track = made.GetComponent<ToyCarRacingActivityMapController>();
            if (track != null)
            {
                track.AddCarCompleteEvent();
                if (_userModel.isOpenCutsceneFinished) track.InitCarAnim();
            }
        }
        track?.GameObject.SetActive(_userModel.isOpenCutsceneTriggered);
    }
}
