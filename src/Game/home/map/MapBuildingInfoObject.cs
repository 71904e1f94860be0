using System.Numerics;
using Platform;
using Platform.Rendering;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>
/// The marker over a decor object whose task is being built (its scene object is named by the task id). While
/// the build time runs it shows the time left and a tap opens the speed-up box; when the time is up it shows the
/// finished view and a tap completes the task and plays its end-of-building cutscene. It shows only on the
/// player's normal home view with no popup box up, and grows with the camera's zoom.
/// </summary>
public sealed class MapBuildingInfoObject : Behaviour
{
    public const float minScale = 1, maxScale = 2;
    public const string BuildingView = "building", FinishedView = "finished", TimeText = "time";

    public string id = "";
    public GameObject? building;
    public GameObject? finished;
    public TextRenderer? timeText;

    protected override void Awake()
    {
        id = GameObject.Name;
        building ??= Transform.Find(BuildingView)?.GameObject;
        finished ??= Transform.Find(FinishedView)?.GameObject;
        timeText ??= building?.GetComponentInChildren<TextRenderer>(true);
        EventTriggerListener.Get(GameObject).onClick = _ => OnClick();
        EventManager.RegisterEvent(UIBoxOverlay.UIBoxOverlayInfoChangedEvent, UpdateActive);
        EventManager.RegisterEvent<KelEnvStatus>(KelEnvController.StatusUpdateEvent, OnStatusUpdate);
        ModelBinder.BindProp(nameof(ModelPropKey.UserTask), OnTaskChanged);
        EventManager.RegisterEvent(MapCamera.OrthographicUpdateEvent, OnOrthographicUpdate);
        UpdateActive();
    }

    protected override void OnDestroy()
    {
        EventManager.UnregisterEvent(UIBoxOverlay.UIBoxOverlayInfoChangedEvent, UpdateActive);
        EventManager.UnregisterEvent<KelEnvStatus>(KelEnvController.StatusUpdateEvent, OnStatusUpdate);
        ModelBinder.UnbindProp(nameof(ModelPropKey.UserTask), OnTaskChanged);
        EventManager.UnregisterEvent(MapCamera.OrthographicUpdateEvent, OnOrthographicUpdate);
    }

    void OnStatusUpdate(KelEnvStatus status) => UpdateActive();

    void OnTaskChanged(object? taskId) => UpdateActive();

    static UserModel? MapUser => MapManager.Current?.User ?? GameManager.Instance?.User;

    TaskInfo? BuildingTask(out TaskItem? row)
    {
        row = TaskConfig.Current.GetItem(id);
        return row != null && MapUser?.GetTaskInfo(id) is { Status: TaskStatus.Build } task ? task : null;
    }

    public void UpdateActive()
    {
        if (IsDestroyed) return;
        bool show = KelEnvController.Current?.Status == KelEnvStatus.Normal && !UIBoxOverlay.HasBox() && BuildingTask(out _) != null;
        GameObject.SetActive(show);
        if (show) UpdateView();
    }

    protected override void Update()
    {
        if (building?.ActiveSelf == true) UpdateView();
    }

    public void UpdateView()
    {
        if (BuildingTask(out var row) is not { } task || row == null) return;
        long remaining = task.SBuildTime + row.buildTime - TimeUtil.GetUTCTimestamp(true);
        bool timing = remaining > 0 || row.buildFree;
        building?.SetActive(timing);
        finished?.SetActive(!timing);
        if (timing && timeText != null) timeText.Text = StringUtil.FormatTime((int)Math.Max(0, remaining));
    }

    void OnOrthographicUpdate()
    {
        if (MapManager.Current?.mapCamera is not { } camera) return;
        Transform.LocalScale = new Vector3((maxScale - minScale) * camera.CurrOrthographicSizePercent() + minScale);
    }

    public void OnClick()
    {
        if (CutsceneManager.Current?.Has(CutsceneStartType.Block) == true || MapManager.Current?.IsSelfMap() != true) return;
        if (building?.ActiveSelf == true)
        {
            PopupPanelManager.Current?.ShowTimeSpeedUpBox(id, PopupPanelWayType.Normal, null);
            return;
        }
        if (BuildingTask(out var row) is not { } task || row == null) return;
        task.SetStatus(TaskStatus.Finish, true);
        CutsceneManager.Current?.Play(row.GetEndBuildCutsceneIdPath(), CutsceneStartType.Task, true, false);
    }
}
