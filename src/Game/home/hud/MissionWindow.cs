using Platform.UI;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The home task window: the player's open decoration tasks as cards, in the order they became available. A
/// card's build button pays the task's stars through its start-build cutscene and finishes the task when the
/// cutscene stops. While it is open the home status is Task.
/// </summary>
public sealed partial class MissionWindow : FairyWindonBase
{
    public const string FourAreas = "FourAreas";
    public const string NoTaskPicture = "Assets/Art/AbResources/KelUI/Defult/missionBg.png";

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    sealed class Holder { public MissionWindow? instance; }

    /// <summary>The mission window most recently made.</summary>
    public static MissionWindow? instance => holder.Value.instance;

    public Controller? c1;
    public UserModel? user;
    public StarInfo? _starInfo;
    public MissionArr? missionArr;
    public MissionPropBar? missionPropBar;
    public TaskLastAndNewState? taskLastAndNewState;
    public readonly List<string> tasks = [];
    public readonly List<MissionCardOne> oldOneList = [];
    /// <summary>While set, taps on the cards' build buttons are ignored.</summary>
    public bool banAllButton;
    GComponent? _frame;

    /// <summary>The frame's full height, the top of its card list, a card's height and gap, and the margin under the last card.</summary>
    public const float FrameHeight = 860, CardsTop = 260, CardHeight = 150, CardGap = 14, CardsMargin = 50;

    /// <summary>Opens the window as the main window's task button does.</summary>
    public static MissionWindow? Open()
    {
        var info = new FairyWindowInfo("frame/tanru", "frame/tanchu")
        {
            stackable = false,
            showHeart = true,
            showGold = true,
            showStar = true,
            showMail = true,
            showSetting = true,
        };
        return FairyUIManager.Instance?.ShowWindow<MissionWindow>(WindowName.MissionWindow, PackageName.UI, info);
    }

    public override WindowName GetWindowName() => WindowName.MissionWindow;

    protected override void OnInit()
    {
        holder.Value.instance = this;
        ContentPane = UIPackage.CreateObject(PackageName.UI.ToString(), nameof(MissionWindow)) as GComponent;
        base.OnInit();
        user = GameManager.Instance?.User;
        _starInfo = user?.StarInfo;
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame") ?? ContentPane;
        missionArr = new MissionArr(frame);
        missionPropBar = new MissionPropBar(ContentPane, missionArr.progBar, missionArr.buttonGift, user);
        c1 = frame?.GetControllerAt(0);
        _frame = frame;
        c1?.OnChanged.Add(FitFrame);
        InitCharacters();
    }

    /// <summary>
    /// The window keeps a copy of the last-finished-task record and clears the user's. The copy is taken at each
    /// opening, so the record of a task finished before the window was first made is kept for that opening.
    /// </summary>
    void TakeRecord()
    {
        if (user == null) return;
        taskLastAndNewState = user.TaskLastAndNewState.Copy();
        user.TaskLastAndNewState.ClearTaskLastAndNewState();
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        c1?.SetSelectedIndex(0);
        TakeRecord();
        if (HasFinishedTaskToShow()) RefreshListWithFinishedTask();
        else RefreshList();
        banAllButton = true;
        var lang = LangConfig.Current;
        if (missionArr != null)
        {
            FGUIUtils.SetText(missionArr.buildText1, lang.GetLangByKey("ui.missionTitleBuild"));
            FGUIUtils.SetText(missionArr.buildText2, lang.GetLangByKey("ui.missionTitleBuild"));
        }
        SetCharacterTexts(lang);
        missionPropBar?.Refresh(null);
        RefreshNPCList();
        SetRoomIcon();
    }

    /// <summary>The picture of the last card's area that is open to the player, else the picture of the four areas.</summary>
    public string GetRoomIconImg()
    {
        string? area = null;
        foreach (var card in oldOneList)
        {
            if (card._taskItem is not { } row || AreaConfig.Current.GetItem(row.areaId) is not { } item) continue;
            if (user != null && item.IsActive(user)) area = row.areaId;
        }
        return area != null ? AreaItem.GetAreaIconPath(area) : AreaItem.GetAreaIconPath(FourAreas);
    }

    void SetRoomIcon()
    {
        if (missionArr?.roomImg is not { } loader) return;
        if (AssetUtility.LoadSpriteAsset(GetRoomIconImg()) is { } sprite) FGUIUtils.SetTexture(loader, sprite);
    }

    protected override void OnShown()
    {
        base.OnShown();
        // Opened by any road, the window has been seen: the map's after-win notice no longer opens it again.
        OrderActionMissionEditorTip.canOpen = false;
        if (taskLastAndNewState is not { LastCompleteTaskUiIndex: >= 0 } record) banAllButton = false;
        else if (FinishedCard(record) is { } finished) StartCardAnim(record, finished);
        else RefreshList();
    }

    protected override void OnHide()
    {
        base.OnHide();
        StopCardAnim();
        if (KelEnvController.Current is { Status: KelEnvStatus.Task } env) env.Status = KelEnvStatus.Normal;
    }

    /// <summary>
    /// The open tasks (Active and Build) in the order they became available; tasks with the same order keep the
    /// table's order, so the list never reshuffles between openings.
    /// </summary>
    public static List<string> SortedOpenTasks(UserModel user)
    {
        var open = user.GetTasks(TaskStatus.Active, TaskStatus.Build);
        var tableOrder = TaskConfig.Current.items.Keys.Select((id, i) => (id, i)).ToDictionary(p => p.id, p => p.i, StringComparer.Ordinal);
        return [.. open.OrderBy(id => user.GetTaskInfo(id).ActiveTime).ThenBy(id => tableOrder.GetValueOrDefault(id, int.MaxValue))];
    }

    /// <summary>Rebuilds the card list without animation; with no open task the all-done picture shows.</summary>
    public void RefreshList()
    {
        tasks.Clear();
        if (user != null) tasks.AddRange(SortedOpenTasks(user));
        RenderCards();
    }

    void RenderCards()
    {
        banAllButton = false;
        oldOneList.Clear();
        if (missionArr?.listMission is { } list)
        {
            list.RemoveChildrenToPool();
            for (int i = 0; i < tasks.Count; i++)
            {
                if (list.AddItemFromPool() is not GComponent item) continue;
                var card = new MissionCardOne(this, item);
                card.RefreshCard(tasks[i], false);
                oldOneList.Add(card);
            }
        }
        missionArr?.c1?.SetSelectedIndex(tasks.Count == 0 ? 1 : 0);
        if (tasks.Count == 0) FGUIUtils.SetTexture(missionArr?.taskBg, NoTaskPicture);
        FitFrame();
    }

    /// <summary>
    /// The frame's height for the build page: its header and cards with a margin below, up to the full frame; the
    /// all-done picture takes the full frame.
    /// </summary>
    public static float BuildPageHeight(int cards)
        => cards == 0 ? FrameHeight : Math.Min(FrameHeight, CardsTop + cards * CardHeight + (cards - 1) * CardGap + CardsMargin);

    /// <summary>The frame holds the build page's cards, or the whole character page.</summary>
    void FitFrame()
    {
        if (_frame == null) return;
        int cards = missionArr?.listMission?.NumChildren ?? tasks.Count;
        _frame.Height = c1 is { SelectedIndex: > 0 } ? FrameHeight : BuildPageHeight(cards);
    }

    /// <summary>
    /// The list position recorded at a finish: the cards above <paramref name="item"/>, not counting a card of the
    /// task finished before.
    /// </summary>
    public int GetItemIndex(MissionCardOne item)
    {
        var last = taskLastAndNewState?.LastCompleteTask ?? "";
        int index = 0;
        foreach (var card in oldOneList)
        {
            if (card._taskKey == item._taskKey) break;
            if (card._taskKey != last) index++;
        }
        return index;
    }
}
