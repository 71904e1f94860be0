using System.Numerics;
using Platform;
using Platform.UI;
using Platform.UI.Widgets;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>Paying on a card, and its motions: sliding in and out, fading after a tick-off and gliding to a new place.</summary>
public sealed partial class MapUITaskItem
{
    public const float ExitDelay = 0.5f;

    /// <summary>
    /// Stars are taken at the tap; a task with a build time starts building, one without finishes at once. A
    /// building task finishes for its current coin price, or free once the time is up. The paid icon flies to the
    /// card, and half a second after it lands the overlay closes for the build cutscene.
    /// </summary>
    public void ExecButtonClick(bool needFloowTarget)
    {
        if (!GameObject.ActiveInHierarchy || User is not { } user || _taskInfo == null || _taskItem == null || mapUiTask == null) return;
        SoundManager.Instance?.ButtonOn();
        if (_taskInfo.Status == TaskStatus.Active) Pay(user);
        else if (_taskInfo.Status == TaskStatus.Build) SpeedUpOrFinish(user);
    }

    void Pay(UserModel user)
    {
        mapUiTask!.IsAction = true;
        mapUiTask.itemClicked = true;
        MapUIInfo.Current?.SetUIEventState(false);
        int price = _taskItem!.starCost;
        mapUiTask.mapUIGift?.HoldStars(price);
        user.StarInfo.ReduceStar(price, TrackGotSource.TaskUpdate);
        if (_taskItem.buildTime < 1) FinishTask();
        else
        {
            _starIsFlying = true;
            _taskInfo!.SBuildTime = (long)TimeUtil.GetUTCTimestamp();
            _taskInfo.SetStatus(TaskStatus.Build, true);
        }
        UserInfo.Current?.starPropertyView?.Decrease(price);
        var cutscene = MissionCardOne.StartBuildCutscene(_taskItem) ?? "";
        Fly(flyStar, price, starUI, () =>
        {
            Show(starUI, false);
            WaitExitUI(cutscene);
        });
    }

    void SpeedUpOrFinish(UserModel user)
    {
        MapUIInfo.Current?.SetUIEventState(false);
        // The price is taken again at the tap: a build whose time ran out since the last frame finishes free.
        UpdateBuildView();
        var cutscene = string.IsNullOrEmpty(_taskItem!.eBuildCutsceneId) ? "" : _taskItem.GetEndBuildCutsceneIdPath();
        mapUiTask!.IsAction = true;
        mapUiTask.itemClicked = true;
        if (SpeedUpShown && _buildCost > 0)
        {
            user.ReduceCash(_buildCost, (int)SDKItemID.BuildSpeedUp, TrackGotSource.TaskUpdate);
            FinishTask();
            Fly(flyCoins, _buildCost, coinUI, () =>
            {
                Show(coinUI, false);
                WaitExitUI(cutscene);
            });
            return;
        }
        FinishTask();
        WaitExitUI(cutscene);
    }

    static void Fly(MapUiTaskFlyStars? fliers, int count, RectTransform? to, Action over)
    {
        if (fliers == null || to == null) over();
        else fliers.Fly(count, to.Position, over);
    }

    /// <summary>Finishes the task and records it, with its place in the row, for the next opening.</summary>
    public void FinishTask()
    {
        if (User is not { } user || _taskInfo == null || _taskItem == null || mapUiTask == null) return;
        var record = user.TaskLastAndNewState;
        record.ClearTaskLastAndNewState();
        _taskInfo.SetStatus(TaskStatus.Finish, true);
        record.LastCompleteTask = taskKey;
        record.lastCompleteTaskNotNull = taskKey;
        record.LastCompleteTaskUiIndex = mapUiTask.GetItemIndex(this);
        ServerArchivesManager.Instance?.UploadArchivesByTaskFinish(_taskItem.areaId, false);
    }

    /// <summary>Half a second on, the overlay closes to the normal status and the cutscene plays.</summary>
    public void WaitExitUI(string buildId)
    {
        GameObject.RunActions(new QDDelayTime(ExitDelay), new QDCallFunc(() =>
        {
            if (MapUIInfo.Current is { } info && info.GameObject.ActiveInHierarchy) info.Hide(KelEnvStatus.Normal, buildId, CutsceneStartType.Task);
            else mapUiTask?.Hide(0, KelEnvStatus.Normal, buildId, CutsceneStartType.Task);
        }));
    }

    /// <summary>The tick is shown after 0.3 s, held 0.4 s, then the card fades out over 0.25 s and is put away.</summary>
    public void FadeAway(Action over)
    {
        _canvasGroup ??= GameObject.AddComponent<CanvasGroup>();
        Show(gouImage, false);
        GameObject.RunActions(
            new QDDelayTime(0.3f), new QDCallFunc(() => Show(gouImage, true)),
            new QDDelayTime(0.4f), new QDFadeTo(0.25f, 0), new QDCallFunc(() =>
            {
                GameObject.SetActive(false);
                over();
            }));
    }

    public void SlideIn(int moveIndex, float itemWidth)
    {
        _starIsFlying = false;
        if (_content == null) return;
        if (_curveIn != null) _curveIn.isExecute = false;
        if (_canvasGroup != null) _canvasGroup.Alpha = 1;
        _content.LocalPosition = new Vector3(moveIndex * itemWidth + MapUITask.OffScreenX, _content.LocalPosition.Y, 0);
        MapUITask.StartCurve(_curveIn, _content, moveIndex * MapUITask.GlideGap, -_content.LocalPosition.X);
    }

    public void SlideOut(int moveIndex, float itemWidth)
    {
        if (_content == null) return;
        if (_curveOut != null) _curveOut.isExecute = false;
        MapUITask.StartCurve(_curveOut, _content, moveIndex * MapUITask.GlideGap, -(moveIndex * itemWidth + MapUITask.OffScreenX));
    }

    /// <summary>The content glides from where it stands back to the card's own place.</summary>
    public void MoveContent(int moveIndex)
    {
        if (_content == null) return;
        if (_curveIn != null) _curveIn.isExecute = false;
        if (_canvasGroup != null) _canvasGroup.Alpha = 1;
        MapUITask.StartCurve(_curveIn, _content, moveIndex * MapUITask.GlideGap, -_content.LocalPosition.X);
    }

    public void SetContentOutScreenPos(int index, float itemWidth)
    {
        if (_content != null) _content.LocalPosition = new Vector3(index * itemWidth + MapUITask.OffScreenX, _content.LocalPosition.Y, 0);
    }

    public void CacheWorldPosition()
    {
        if (_content != null) _cachedWorldPosition = _content.Position;
    }

    public void RestoreCachedWorldPosition()
    {
        if (_content != null) _content.Position = _cachedWorldPosition;
    }

    public void StopCurves()
    {
        if (_curveIn != null) _curveIn.isExecute = false;
        if (_curveOut != null) _curveOut.isExecute = false;
    }
}
