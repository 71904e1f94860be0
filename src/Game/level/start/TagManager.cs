using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Utils;
using Platform;

namespace QDRuna.Level;

/// <summary>
/// The tag bar of a start or result screen, arranged once a second (the first time about 1.3 s after it is made):
/// on a retry (never on a success screen) the first buyable pack; otherwise the running win-streak and
/// level-chest events, the win-streak tag only once the player has had a streak.
/// </summary>
public sealed class TagManager : TagSlots
{
    const float FirstRefreshDelay = 1.3f;
    const double RefreshInterval = 1.0;

    public bool successfulSettlement;
    public List<TagShow> defaultTagList = [];
    public List<TagShow> failedTagList = [];
    public GameObject? BGImg;
    RiDoKitchenStreakActivityController? _activityController;
    double time = 1 - FirstRefreshDelay;

    static readonly RuntimeScoped<bool[]> zeroWins = new(() => [false]);

    /// <summary>This bar's own flag: the win-streak tag shows at zero wins once a streak was seen; it only turns on.</summary>
    public static bool showZeroWins { get => zeroWins.Value[0]; set => zeroWins.Value[0] |= value; }

    protected override void Awake()
    {
        FindSlots();
        BGImg ??= Transform.Find("bg")?.GameObject;
        if (defaultTagList.Count == 0) defaultTagList = Tags(Holder, "streakTag", "chestTag");
        if (failedTagList.Count == 0) failedTagList = Tags(Holder, "cardTag", "buttonTag");
    }

    protected override void Update()
    {
        time += Time.DeltaTime;
        if (time < RefreshInterval - 1e-6) return;
        time = 0;
        Refresh();
    }

    public void Refresh()
    {
        _activityController = StreakController;
        if (_activityController != null && Streak(_activityController) > 0) showZeroWins = true;
        if (!successfulSettlement && LevelStartBase.IsRetry) InitfailedTagList();
        else InitDefaultTagList();
        ShowFigures();
    }

    TagShow? Default(int i) => i < defaultTagList.Count ? defaultTagList[i] : null;

    public void SetPosition(TagShow? first, TagShow? second)
    {
        if (item1Trans == null || item2Trans == null) return;
        Place(first, item1Trans);
        Place(second, item2Trans);
    }

    public void SetPosition(TagShow? first)
    {
        if (item1Trans != null) Place(first, item1Trans);
    }

    public static void SetActiveTag(TagShow? first, TagShow? second)
    {
        SetActiveTag(first);
        SetActiveTag(second);
    }

    public static void SetActiveTag(TagShow? first) => first?.Activate();

    public void ShowBGImg(int n) => SetBackground(n, true);

    public void CloseBGImg(int n) => SetBackground(n, false);

    void SetBackground(int n, bool on)
    {
        BGImg?.SetActive(on);
        if (n == 2 && item1Trans != null)
        {
            item1Obj?.SetActive(on);
            item2Obj?.SetActive(on);
        }
        else if (n == 1 && item1Trans != null && item2Trans != null) item1Obj?.SetActive(on);
    }

    public void InitDefaultTagList()
    {
        bool streak = StreakStarted, chest = ChestStarted;
        int wins = Streak(_activityController);
        if (streak && chest)
        {
            if (showZeroWins)
            {
                SetPosition(Default(0), Default(1));
                ShowBGImg(2);
                SetActiveTag(Default(0), Default(1));
            }
            else
            {
                SetPosition(Default(1));
                ShowBGImg(1);
                SetActiveTag(Default(1));
                if (wins >= 1) showZeroWins = true;
            }
        }
        else if (streak)
        {
            if (showZeroWins)
            {
                SetPosition(Default(0));
                ShowBGImg(1);
                SetActiveTag(Default(0));
            }
            else if (wins >= 1) showZeroWins = true;
        }
        else if (chest)
        {
            SetPosition(Default(1));
            ShowBGImg(1);
            SetActiveTag(Default(1));
        }
    }

    /// <summary>The first pack tag that can be bought goes in slot 1; the ones before it go back. None buyable: the bar closes.</summary>
    public void InitfailedTagList()
    {
        foreach (var tag in failedTagList)
        {
            if (!tag.CanBuy())
            {
                ResetPosition(tag);
                continue;
            }
            SetPosition(tag);
            ShowBGImg(1);
            SetActiveTag(tag);
            return;
        }
        CloseBGImg(1);
    }
}
