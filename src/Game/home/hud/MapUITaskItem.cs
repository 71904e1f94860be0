/*
 * Fills one task card from the task's config entry and the user's saved state, then keeps its
 * timer and buttons current. ResetView stores the key, entry and state that the other methods
 * read, so a card reacts to taps only after it has run. While a build runs, Update recalculates
 * _leftTime and _buildCost, which the price check and the payment then use. A tap goes through
 * OnButtonClick, which checks the area, the price and the map, and ends in ExecButtonClick, either
 * directly or after a map change.
 */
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

/// <summary>
/// One card of the task list: the task's icon, title, group counter, and one button: the star price, a free
/// start, the speed-up price of a running build or the finish button once the build time is up. Its content
/// slides in and out along the "window2_in" and "window2_out" curves.
/// </summary>
public sealed partial class MapUITaskItem : Behaviour
{
    public const string CurveIn = "window2_in", CurveOut = "window2_out";
    public const float CurveInSeconds = 1f, CurveOutSeconds = 0.3f;

    public MapUITask? mapUiTask;
    public Image? iconImage, groupImage, gouImage;
    public Text? titleText, groupText, buildView;
    public RectTransform? groupView, starUI, coinUI;
    public Button? activeButton, activeFreeButton, buildingButton, buildfinishButton;
    public Text? activeButtonText, buildingButtonText;
    public CanvasGroup? _canvasGroup;
    public MapUiTaskFlyStars? flyStar, flyCoins;

    public string _taskKey = "";
    public TaskItem? _taskItem;
    public TaskInfo? _taskInfo;
    /// <summary>
    /// Recalculated only while the speed-up button is shown; afterwards it keeps its last value, so
    /// readers test SpeedUpShown first.
    /// </summary>
    public int _buildCost;
    public long _leftTime;
    public Transform? _content;
    /// <summary>
    /// Held in world space, so a change of the card's own place between caching and restoring does
    /// not shift it.
    /// </summary>
    public Vector3 _cachedWorldPosition;
    /// <summary>
    /// Set when a star payment starts a build and cleared by SlideIn; meanwhile Update leaves the
    /// buttons alone.
    /// </summary>
    public bool _starIsFlying;
    public CurveTemplate? _curveIn, _curveOut;
    /// <summary>The card's alphas as it was made, whole; a fade leaves it transparent, and a reuse gives them back.</summary>
    QDActionOpacityRecord? _wholeOpacity;

    /// <summary>
    /// Falls back to the key given to ResetView when the config has no entry for it.
    /// </summary>
    public string taskKey => _taskItem?.id ?? _taskKey;

    public TaskItem? taskItem => _taskItem;

    static UserModel? User => GameManager.Instance?.User;

    protected override void Awake()
    {
        // Inactive children are included, since several views start hidden. Grouping first lets
        // the first of any equal names win, where ToDictionary alone would throw on a duplicate.
        var named = GetComponentsInChildren<Transform>(true).GroupBy(t => t.GameObject.Name).ToDictionary(g => g.Key, g => g.First());
        T? Named<T>(string name) where T : Component => named.GetValueOrDefault(name)?.GetComponent<T>();
        iconImage ??= Named<Image>("icon");
        titleText ??= Named<Text>("title");
        groupView ??= Named<RectTransform>("group");
        groupText ??= Named<Text>("groupText");
        groupImage ??= Named<Image>("groupImage");
        buildView ??= Named<Text>("buildView");
        gouImage ??= Named<Image>("gou");
        activeButton ??= Named<Button>("btnActive");
        activeFreeButton ??= Named<Button>("btnActiveFree");
        buildingButton ??= Named<Button>("btnBuilding");
        buildfinishButton ??= Named<Button>("btnBuildFinish");
        activeButtonText ??= activeButton?.GetComponentInChildren<Text>(true);
        buildingButtonText ??= buildingButton?.GetComponentInChildren<Text>(true);
        starUI ??= Named<RectTransform>("star");
        coinUI ??= Named<RectTransform>("coin");
        flyStar ??= Named<MapUiTaskFlyStars>("flyStar");
        flyCoins ??= Named<MapUiTaskFlyStars>("flyCoin");
        _canvasGroup ??= GetComponent<CanvasGroup>();
        // Recorded before any fade has run, because RestoreOpacity can only give back what is seen
        // here.
        _wholeOpacity = new QDActionOpacityRecord(GameObject);
        // The buttons share one handler: the task's status, not the button tapped, decides what
        // happens.
        foreach (var button in new[] { activeButton, activeFreeButton, buildingButton, buildfinishButton }) button?.OnClick.AddListener(OnButtonClick);
        var lang = LangConfig.Current;
        SetText(activeFreeButton?.GetComponentInChildren<Text>(true), lang.GetLangByKey("task.active.free"));
        SetText(buildfinishButton?.GetComponentInChildren<Text>(true), lang.GetLangByKey("task.build.finish"));
        // The curves move the first child, not the card itself, so the card keeps its place while
        // its content slides. Without a child no curves are made, and the slide methods return
        // early.
        _content = Transform.ChildCount > 0 ? Transform.GetChild(0) : null;
        if (_content == null) return;
        _curveIn = MapUITask.MakeCurve(CurveIn, _content, CurveInSeconds);
        _curveOut = MapUITask.MakeCurve(CurveOut, _content, CurveOutSeconds);
    }

    /// <summary>Every graphic of the card at its own alpha again, as a card put back into use after a fade must show.</summary>
    public void RestoreOpacity() => _wholeOpacity?.Restore();

    static void SetText(Text? text, string value)
    {
        if (text != null) text.Value = value;
    }

    static void Show(Component? view, bool shown) => view?.GameObject.SetActive(shown);

    public void ResetView(string taskKey)
    {
        _taskKey = taskKey;
        Show(gouImage, false);
        _taskInfo = User?.GetTaskInfo(taskKey);
        _taskItem = TaskConfig.Current.GetItem(taskKey);
        // A payment hides the star or coin icon once the flying one lands, so a reused card must
        // show them again.
        Show(starUI, true);
        Show(coinUI, true);
        SetText(titleText, LangConfig.Current.GetLangByKey("task.name." + taskKey));
        if (_taskItem == null || _taskInfo == null) return;
        if (iconImage != null && AssetUtility.CreateTaskIcon(_taskItem.icon) is { } sprite)
        {
            iconImage.Sprite = sprite;
            iconImage.SetNativeSize();
        }
        ResetGroupView();
        var status = _taskInfo.Status;
        // Read after ResetGroupView, which has just set it: a card with a group counter does not
        // show the build time.
        bool groupShown = groupView?.GameObject.ActiveSelf == true;
        Show(buildView, status == TaskStatus.Build && !groupShown);
        Show(buildingButton, status == TaskStatus.Build);
        // Both build buttons are switched on here, and UpdateBuildView below leaves only the
        // fitting one.
        Show(buildfinishButton, status == TaskStatus.Build);
        Show(activeButton, status == TaskStatus.Active && _taskItem.starCost > 0);
        Show(activeFreeButton, status == TaskStatus.Active && _taskItem.starCost <= 0);
        SetText(activeButtonText, _taskItem.starCost.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (status == TaskStatus.Build) UpdateBuildView();
    }

    void ResetGroupView()
    {
        // An index of -1 marks a task outside any group, which hides the counter.
        var members = _taskItem!.groupIndex == -1 ? null : TaskConfig.Current.GetGroups(_taskItem.groupHead);
        Show(groupView, members != null);
        if (members == null) return;
        int n = members.Count;
        // groupIndex counts from 0, so it equals the number of group tasks before this one: index
        // 2 of 5 shows "2/5" and fills 0.4. The last task, index 4, would stop at "4/5", so once
        // it is the last completed task the full count is used: "5/5", fill 1.
        bool lastShownDone = _taskItem.groupIndex + 1 == n && mapUiTask?.taskLastAndNewState?.LastCompleteTask == taskKey;
        int done = lastShownDone ? n : _taskItem.groupIndex;
        SetText(groupText, $"{done}/{n}");
        // The zero test keeps 0 / 0 from giving NaN as the fill.
        if (groupImage != null) groupImage.FillAmount = n == 0 ? 0 : (float)done / n;
    }

    protected override void Update()
    {
        // Paying sets the status to Build before the star lands; refreshing then would bring up
        // the speed-up button while the star is still flying.
        if (_taskInfo?.Status == TaskStatus.Build && !_starIsFlying) UpdateBuildView();
    }

    /// <summary>The build timer: the speed-up price while time is left (or for a free build), else the finish button.</summary>
    public void UpdateBuildView()
    {
        if (_taskItem == null || _taskInfo == null) return;
        // Start plus duration minus now: a start of 1000 and a build time of 60 leave 15 at 1045,
        // and 0 at 1060, when the finish button takes over.
        _leftTime = _taskInfo.SBuildTime + _taskItem.buildTime - (long)TimeUtil.GetUTCTimestamp();
        bool speedUp = _leftTime > 0 || _taskItem.buildFree;
        Show(buildingButton, speedUp);
        Show(buildfinishButton, !speedUp);
        if (speedUp)
        {
            _buildCost = _taskItem.buildFree ? 0 : CommonConfig.Instance.GetBuildTimeCost(_leftTime);
            SetText(buildingButtonText, _taskItem.buildFree
                ? LangConfig.Current.GetLangByKey("ui.timeSpeedUpFREE")
                : _buildCost.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        // The time left goes negative once a build is overdue, so the text is held at zero.
        if (buildView?.GameObject.ActiveSelf == true) buildView.Value = StringUtil.FormatTime((int)Math.Max(0, _leftTime));
    }

    /// <summary>
    /// Reflects what UpdateBuildView last decided, so call that first when the answer must be
    /// current.
    /// </summary>
    bool SpeedUpShown => buildingButton?.GameObject.ActiveSelf == true;

    /// <summary>A build pays the current coin price; an Active task needs its star price.</summary>
    public bool CanAction()
    {
        if (User is not { } user || _taskInfo == null || _taskItem == null) return false;
        if (_taskInfo.Status == TaskStatus.Build)
        {
            // Brings the price up to the moment of the tap before it is compared with the user's
            // coins.
            UpdateBuildView();
            // Having exactly the price is enough: a cost of 12 passes with 12 coins and opens the
            // shop with 11.
            if (SpeedUpShown && _buildCost > user.Cash)
            {
                PopupPanelManager.Current?.ShowDiamondShopBox(new DiamondShopBoxInfo(PaySourceVia.SpeedUp, null, null), false);
                return false;
            }
        }
        else if (_taskInfo.Status == TaskStatus.Active && _taskItem.starCost > user.StarInfo.Star)
        {
            PopupPanelManager.Current?.ShowAddStarBox();
            return false;
        }
        // Other statuses pass too, but ExecButtonClick acts only on Active and Build.
        return true;
    }

    public void OnButtonClick()
    {
        if (_taskItem == null || User is not { } user) return;
        if (AreaConfig.Current.GetItem(_taskItem.areaId) is not { } area)
        {
            QDDebug.LogError("The area id is not exist in areaConfig! id : " + _taskItem.areaId + ", taskID : " + taskKey);
            return;
        }
        bool other = user.CurrentMap.ToString() != area.MapType;
        // Checked before any map switch, so a tap the user can't afford opens the shop and leaves
        // the map as it is.
        bool ok = CanAction();
        if (other)
        {
            if (ok) GotoTaskMapThroughLoading(area.MapType);
        }
        else if (ok && mapUiTask?.DisableActive != true) ExecButtonClick(false);
    }

    void GotoTaskMapThroughLoading(string map)
    {
        void Go() => GotoTaskMap(map);
        if (LoadingTips.Instance is { } tips) tips.Show(true, Go, LoadingAnimBase.LoadingAnimType.MapSwitchAnim);
        else Go();
    }

    /// <summary>Switches the home to the task's map; the tap goes on once the map has changed.</summary>
    public void GotoTaskMap(string map)
    {
        if (KelEnvController.Current is not { } env)
        {
            QDDebug.LogError("[MapUITaskItem] No home to change to the map " + map + ".");
            return;
        }
        env.ChangeMap(map, OnMapChanged, KelEnvStatus.None, KelEnvStatus.None);
    }

    /// <summary>
    /// The price was checked before the map changed; ExecButtonClick itself tests that the card is
    /// still active in the hierarchy and otherwise returns without paying.
    /// </summary>
    public void OnMapChanged() => ExecButtonClick(false);
}
