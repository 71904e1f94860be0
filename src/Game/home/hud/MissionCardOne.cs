using System.Numerics;
using Platform.UI;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>
/// One task card of the mission window: the task's name, icon and star price, and the build button that flies
/// the stars, plays the start-build cutscene and finishes the task when it stops.
/// </summary>
public sealed class MissionCardOne
{
    public const float CutsceneDelay = 0.4f;
    public const string StarLightEffect = "FGUI/UIIEffect/Mission_startLight";
    public const string TickEffect = "FGUI/UIIEffect/Mission_gou";
    /// <summary>How long a group card stays in its fading state after its last tick.</summary>
    public const float TickFadeTime = 0.3f;

    readonly MissionWindow _window;
    /// <summary>The list row the card lies on; the completion sequence plays its transitions.</summary>
    public readonly GComponent item;
    public readonly GComponent? card;
    public readonly Controller? c1, c2, c3, c4;
    public readonly GTextField? textCard, btnText, starCount;
    public readonly GLoader? loadBuild;
    public readonly GButton? btnBuild;
    public readonly GObject? star;
    public readonly Transition? fankui;
    public readonly Transition? cardIn, cardIn2, cardUp, cardDispappear;
    public readonly GGraph? starEffect;
    public UIEffectManager? starEffectLight;
    public readonly Dictionary<int, UIEffectManager> dicGouEffectLight = [];
    public string _taskKey = "";
    public TaskInfo? _taskInfo;
    public TaskItem? _taskItem;

    public MissionCardOne(MissionWindow window, GComponent item)
    {
        _window = window;
        this.item = item;
        cardIn = item.GetTransition("show");
        cardIn2 = item.GetTransition("show2");
        cardUp = item.GetTransition("move");
        cardDispappear = item.GetTransition("hide");
        card = FGUIUtils.GetGComponent(item, "picMissioonCard") ?? item;
        c1 = card.GetControllerAt(0);
        c2 = card.GetControllerAt(1);
        c4 = card.GetControllerAt(2);
        c3 = card.GetControllerAt(3);
        textCard = FGUIUtils.GetGTextField(card, "textCard");
        var buildLabel = FGUIUtils.GetGComponent(card, "btnBuild");
        btnBuild = FGUIUtils.GetGButton(buildLabel, "btnBuild");
        btnText = FGUIUtils.GetGTextField(btnBuild, "textBuild1");
        starCount = FGUIUtils.GetGTextField(btnBuild, "textBuild2");
        star = FGUIUtils.GetGObject(btnBuild, "picStar");
        loadBuild = FGUIUtils.GetGLoader(card, "loadBuild");
        fankui = btnBuild?.GetTransition("fankui");
        starEffect = FGUIUtils.GetGObject(btnBuild, "starEffect") as GGraph;
        btnBuild?.OnClick.Set(OnClick);
    }

    UserModel? User => _window.user;

    /// <summary>
    /// Fills the card with the task (an empty id keeps the card's task). With <paramref name="showAnim"/> a group
    /// card ticks off its newest member: the finished task itself when the id is empty, else the members before
    /// the given one.
    /// </summary>
    public void RefreshCard(string task, bool showAnim)
    {
        if (!string.IsNullOrEmpty(task)) _taskKey = task;
        if (card != null)
        {
            card.SetXY(0, 0);
            card.Alpha = 1;
            card.SetScale(1, 1);
        }
        _taskInfo = User?.GetTaskInfo(_taskKey);
        _taskItem = TaskConfig.Current.GetItem(_taskKey);
        var lang = LangConfig.Current;
        FGUIUtils.SetText(textCard, lang.GetLangByKey("task.name." + _taskKey));
        FGUIUtils.SetText(btnText, lang.GetLangByKey("ui.missionButtonBuild"));
        if (_taskItem == null) return;
        FGUIUtils.SetText(starCount, _taskItem.starCost);
        if (AssetUtility.CreateTaskIcon(_taskItem.icon) is { } sprite) FGUIUtils.SetTexture(loadBuild, sprite);
        bool group = _taskItem.groupIndex != -1;
        c1?.SetSelectedIndex(group ? 1 : 0);
        c4?.SetSelectedIndex(0);
        if (!group)
        {
            // A pooled card may have shown a group before: a single task carries no step and no tick.
            c2?.SetSelectedIndex(0);
            c3?.SetSelectedIndex(0);
            return;
        }
        c2?.SetSelectedIndex((TaskConfig.Current.GetGroups(_taskItem.groupHead)?.Count ?? 1) - 1);
        bool ownTick = showAnim && string.IsNullOrEmpty(task);
        int ticks = _taskItem.groupIndex + (ownTick ? 1 : 0);
        c3?.SetSelectedIndex(ticks);
        if (!showAnim) return;
        ShowGouEffect(ticks);
        if (ownTick) FadeBriefly();
    }

    void FadeBriefly()
    {
        c4?.SetSelectedIndex(1);
        Timers.Inst.Add(TickFadeTime, 1, _ => c4?.SetSelectedIndex(0));
    }

    /// <summary>The burst on tick <paramref name="tick"/>; tick 0 hides every burst shown so far.</summary>
    public void ShowGouEffect(int tick)
    {
        if (tick == 0)
        {
            foreach (var effect in dicGouEffectLight.Values) effect.HideEffect(UIEffectManager.ShowType.Normal, 0);
            return;
        }
        if (!dicGouEffectLight.TryGetValue(tick, out var light))
        {
            var holder = FGUIUtils.GetGObject(FGUIUtils.GetGComponent(card, "picComplete" + tick), "gouEffect") as GGraph;
            light = dicGouEffectLight[tick] = new UIEffectManager(TickEffect, holder);
        }
        light.ShowEffect(UIEffectManager.ShowType.Normal, 0, null);
    }

    /// <summary>The card fades away, its fading state set while it does.</summary>
    public void Disappear()
    {
        c4?.SetSelectedIndex(1);
        Platform.Log.Info("[MissionCardOne] The finished task's card fades: " + _taskKey);
        cardDispappear?.Play(() => Platform.Log.Info("[MissionCardOne] The finished task's card has faded: " + _taskKey));
    }

    /// <summary>The card leaves the list, which closes the gap it leaves.</summary>
    public void Hide() => item.Visible = false;

    /// <summary>The card slides up into the place of the card above it.</summary>
    public void MoveUp() => cardUp?.Play();

    /// <summary>A new task's card appears: sliding in from the side, or (<paramref name="second"/>) fading in where it is.</summary>
    public void ShowIn(bool second)
    {
        item.Visible = true;
        (second ? cardIn2 : cardIn)?.Play();
    }

    /// <summary>
    /// The build button: the area check, then the star check (too few stars: the star-lack window, which
    /// reopens this window when it closes), then, for a task on another map, the change to that map behind the
    /// map-switch loading screen, then the star flight.
    /// </summary>
    public void OnClick()
    {
        if (_window.banAllButton) return;
        _window.banAllButton = true;
        if (_taskItem == null || User is not { } user) return;
        if (AreaConfig.Current.GetItem(_taskItem.areaId) is not { } area)
        {
            QDDebug.LogError("The area id is not exist in areaConfig! id : " + _taskItem.areaId + ", taskID : " + _taskKey);
            return;
        }
        bool otherMap = user.CurrentMap.ToString() != area.MapType;
        if (!CanAction(user))
        {
            FairyUIManager.Instance?.HideWindow(WindowName.MissionWindow, false);
            var info = new FairyWindowInfo("tanru", "tanchu", null, () => FairyUIManager.Instance?.GoBackLastWindow(1), false);
            FairyUIManager.Instance?.ShowWindow<StarLackWindow>(WindowName.StarLackWindow, PackageName.UI, info);
            return;
        }
        if (otherMap) ChangeToAreaMap(area.MapType, () => ExecButtonClick(user));
        else ExecButtonClick(user);
    }

    /// <summary>The map-switch loading screen comes up, the home changes to <paramref name="map"/>, and the build goes on once it has.</summary>
    static void ChangeToAreaMap(string map, Action goOn)
    {
        if (KelEnvController.Current is not { } env)
        {
            QDDebug.LogError("[MissionCardOne] No home to change to the map " + map + "; the build stops.");
            return;
        }
        void Change() => env.ChangeMap(map, goOn, KelEnvStatus.None, KelEnvStatus.None);
        if (LoadingTips.Instance is { } tips) tips.Show(true, Change, LoadingAnimBase.LoadingAnimType.MapSwitchAnim);
        else Change();
    }

    /// <summary>A task not Active passes; an Active one needs its price on the star balance.</summary>
    bool CanAction(UserModel user) => _taskInfo?.Status != TaskStatus.Active || user.StarInfo.Star >= _taskItem!.starCost;

    void ExecButtonClick(UserModel user)
    {
        SoundManager.Instance?.ButtonOn();
        if (_taskInfo?.Status != TaskStatus.Active) return;
        FairyUIManager.SetShieldPupop(true);
        if (_taskItem!.buildTime >= 1)
        {
            _taskInfo.SBuildTime = (long)TimeUtil.GetUTCTimestamp();
            _taskInfo.SetStatus(TaskStatus.Build, true);
        }
        if (_taskItem.starCost < 1) Platform.Log.Error("配置数据错误，星星数小于等于0");
        int flying = Math.Max(1, _taskItem.starCost);
        if (UserInfoWindow.Instance is { } bar && star != null && bar.ContentPane != null)
        {
            var to = star.TransformPoint(Vector2.Zero, bar.ContentPane);
            bar.StartFly(to, null, FlyCompeletToDo, flying);
        }
        else FlyCompeletToDo();
    }

    /// <summary>
    /// The stars have landed: the button answers, and 0.4 s later the window closes and the start-build
    /// cutscene plays; it finishes the task when it stops. A task without a cutscene finishes at once.
    /// </summary>
    void FlyCompeletToDo()
    {
        fankui?.Play();
        starEffectLight ??= new UIEffectManager(StarLightEffect, starEffect);
        starEffectLight.ShowEffect(UIEffectManager.ShowType.Normal, 0, null);
        MapBubbles.MySpeechBubble.instance?.RemoveAllBubble();
        MapBubbles.MyImageBubble.instance?.RemoveAllBubble();
        Timers.Inst.Add(CutsceneDelay, 1, _ =>
        {
            starEffectLight?.HideEffect(UIEffectManager.ShowType.Normal, 0);
            _window.MyCloseEventHandler();
            UserInfoWindow.Instance?.HideUIInfo(null);
            var info = new CutsceneInfo { cutscenePath = StartBuildCutscene(_taskItem!), taskInfo = _taskInfo, taskItem = _taskItem, finishAC = FinishTask };
            var played = CutsceneManager.Current?.Play(info.cutscenePath, CutsceneStartType.Task, true, false, info);
            if (played == null) FinishTask();
        });
    }

    /// <summary>The row's start-build cutscene, under its area's folder; none when the row names none.</summary>
    public static string? StartBuildCutscene(TaskItem item) =>
        string.IsNullOrEmpty(item.sBuildCutsceneId) ? null : item.GetStartBuildCutsceneIdPath();

    /// <summary>
    /// The finish step, run when the start-build cutscene stops: the task is finished, the record takes the task,
    /// its list position and the tasks it made available, and only now are the stars taken. A task with a build time
    /// is done at once on this road, so its end-build scene, which puts the work in place and says its last lines,
    /// plays as soon as the start scene has gone.
    /// </summary>
    public void FinishTask()
    {
        FairyUIManager.SetShieldPupop(false);
        if (User is not { } user || _taskInfo == null || _taskItem == null) return;
        if (_taskItem.buildTime >= 1 && !string.IsNullOrEmpty(_taskItem.eBuildCutsceneId))
        {
            var end = _taskItem.GetEndBuildCutsceneIdPath();
            Timers.Inst.CallLater(_ => CutsceneManager.Current?.Play(end, CutsceneStartType.Task, true, false));
        }
        var record = user.TaskLastAndNewState;
        record.ClearTaskLastAndNewState();
        _taskInfo.SetStatus(TaskStatus.Finish, true);
        record.LastCompleteTask = _taskKey;
        record.lastCompleteTaskNotNull = _taskKey;
        record.LastCompleteTaskUiIndex = _window.GetItemIndex(this);
        user.StarInfo.ReduceStar(_taskItem.starCost, TrackGotSource.TaskUpdate);
        ServerArchivesManager.Instance?.UploadArchivesByTaskFinish(_taskItem.areaId, false);
        PromotionPetGift.Instance.Refresh();
    }
}
