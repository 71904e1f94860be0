using Platform.UI.Widgets;
using Platform;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>
/// The popup that hands stars back when a changed task table lowered the price of tasks already paid for
/// (or removed them); the count of stars to hand back is kept between sessions.
/// </summary>
public class TaskUpdateShow : ClosablePopup
{
    sealed class Holder
    {
        public TaskUpdateShow? current;
        public int starNum;
    }

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    public GameObject? contentReduce;
    public GameObject? contentAdd;
    public GameObject? contentModify;
    public Button? btn_ok;
    public GameObject? go_star;
    public Text? text_starNum;
    SystemAwardItem? starAward;

    public static TaskUpdateShow? current => holder.Value.current;

    /// <summary>Stars to hand back; 0 when none.</summary>
    public static int starNum
    {
        get => holder.Value.starNum;
        set => holder.Value.starNum = value;
    }

    /// <summary>
    /// Reconciles the saved states of paid or finished tasks with the table: price differences are counted
    /// back (never below 0 in total), a build whose row lost its build time finishes, a finished group head
    /// finishes the members before its furthest finished one, and removed tasks hand back their price.
    /// </summary>
    public static void MergeData(UserModel? user, List<TaskInfo> reduceTaskList)
    {
        if (user == null)
        {
            Log.Error("[TaskUpdateShow][MergeData] user is null");
            return;
        }
        var table = TaskConfig.Current;
        foreach (var (id, row) in table.items)
        {
            var state = user.GetTaskInfo(id);
            if (state.Status is not (TaskStatus.Build or TaskStatus.Finish)) continue;
            if (state.starNum != row.starCost)
            {
                starNum += state.starNum - row.starCost;
                state.starNum = row.starCost;
            }
            if (state.Status == TaskStatus.Build && row.buildTime == 0) FinishBuild(user, state, id);
            if (state.Status == TaskStatus.Finish && table.IsGroupFirst(id)) FinishGroupBefore(user, table.GetGroups(id) ?? []);
        }
        foreach (var removed in reduceTaskList)
            if (removed.Status is TaskStatus.Build or TaskStatus.Finish) starNum += removed.starNum;
        if (starNum < 0) starNum = 0;
    }

    static void FinishBuild(UserModel user, TaskInfo state, string id)
    {
        state.SetStatus(TaskStatus.Finish, true);
        var record = user.TaskLastAndNewState;
        record.LastCompleteTaskUiIndex = 0;
        record.LastCompleteTask = id;
        record.lastCompleteTaskNotNull = id;
    }

    /// <summary>From the last finished member backwards, every member is finished.</summary>
    static void FinishGroupBefore(UserModel user, List<string> members)
    {
        bool finishing = false;
        for (int i = members.Count - 1; i >= 0; i--)
        {
            var member = user.GetTaskInfo(members[i]);
            if (member.Status == TaskStatus.Finish) finishing = true;
            else if (finishing) member.SetStatus(TaskStatus.Finish, false);
        }
    }

    public static void ClearData() => starNum = 0;

    public static void DeserializeFromJson(UserModel user, QDJSONObject curJson) => starNum = curJson.GetInt("taskStarNum", starNum);

    public static QDJSONObject SerializeToJson()
    {
        var json = QDJSONObject.CreateDict();
        json.Add("taskStarNum", starNum);
        return json;
    }

    /// <summary>Data version 3 dropped the older "tasksUpdate" record.</summary>
    public static void UpdateJson(QDJSONObject curJson, int dataVersion)
    {
        if (dataVersion == 3 && curJson.Get("tasksUpdate") != null) curJson.Remove("tasksUpdate");
    }

    /// <summary>Queues the popup when there are stars to hand back.</summary>
    public static bool Show()
    {
        if (starNum < 1) return false;
        PopupPanelManager.Current?.ShowTaskUpdateUI();
        return true;
    }

    protected override void Awake()
    {
        base.Awake();
        holder.Value.current = this;
    }

    protected override void OnDestroy()
    {
        if (holder.Value.current == this) holder.Value.current = null;
        base.OnDestroy();
    }

    protected override void Start()
    {
        base.Start();
        contentReduce ??= Transform.Find("Frame/contentReduce")?.GameObject;
        contentAdd ??= Transform.Find("Frame/contentAdd")?.GameObject;
        contentModify ??= Transform.Find("Frame/contentModify")?.GameObject;
        go_star ??= Transform.Find("Frame/go_star")?.GameObject;
        text_starNum ??= Transform.Find("Frame/text_starNum")?.GetComponent<Text>();
        btn_ok ??= Transform.Find("Frame/btn_ok")?.GetComponent<Button>();
        btn_ok?.OnClick.AddListener(ConfirmUpdate);
        if (text_starNum != null) text_starNum.Value = "x" + starNum;
        starAward = new SystemAwardItem(SysteItemType.Star, 0, starNum);
        contentReduce?.SetActive(true);
        contentAdd?.SetActive(false);
        contentModify?.SetActive(false);
    }

    /// <summary>The OK button: the stars are granted once, the sync is marked and the popup closes.</summary>
    public void ConfirmUpdate()
    {
        if (btn_ok != null) btn_ok.Interactable = false;
        if (GameManager.Instance?.User is { } user && starAward != null)
        {
            user.GetAward(starAward, TrackGotSource.TaskUpdate);
            user.MarkUserDataSyncIsDirty();
        }
        starNum = 0;
        HideTaskUpdateUI();
    }

    void HideTaskUpdateUI() => PopupPanelManager.Current?.HideTaskUpdateUI(this, (int)PopupPanelCloseType.Close);
}
