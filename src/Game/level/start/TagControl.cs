using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Utils;
using Platform;

namespace QDRuna.Level;

/// <summary>
/// The tag bar of the level-start popup: on a retry a buyable pack card and the pack button (arrangement 1), or the
/// button and the win-streak tag when every card pack is sold out (2); otherwise the running win-streak and
/// level-chest events (0). The win-streak tag waits until the player has had a streak, and a tag with no figure to
/// show (a pack sold out) stays away. The bar is arranged and its figures written when it shows, and again only
/// when something a figure stands for changes (a pack bought, an event's count): a price is the store's answer,
/// not a thing to ask for on every frame.
/// </summary>
public sealed class TagControl : TagSlots
{
    public List<TagShow> tagCardList = [];
    public List<TagShow> tagButtonList = [];
    public List<TagShow> defaultList = [];
    public int tagType;
    public bool isGameStart;
    public GameObject? bgImg;
    RiDoKitchenStreakActivityController? _activityController;
    TagState? _shown;

    /// <summary>What the bar's arrangement and figures follow; none of it asks the store.</summary>
    readonly record struct TagState(bool gameStart, bool streak, bool chest, int wins, int chestCount, bool zeroWins, int buyablePacks);

    static readonly RuntimeScoped<bool[]> zeroWins = new(() => [false]);

    /// <summary>The win-streak tag shows even at zero wins once the player has had a streak in this run; it only turns on.</summary>
    public static bool showZeroWins { get => zeroWins.Value[0]; set => zeroWins.Value[0] |= value; }

    protected override void Awake()
    {
        FindSlots();
        bgImg ??= Transform.Find("bg")?.GameObject;
        if (defaultList.Count == 0) defaultList = Tags(Holder, "streakTag", "chestTag");
        if (tagCardList.Count == 0) tagCardList = Tags(Holder, "cardTag");
        if (tagButtonList.Count == 0) tagButtonList = Tags(Holder, "buttonTag");
    }

    protected override void OnEnable()
    {
        _activityController = StreakController;
        isGameStart = !LevelStartBase.IsRetry;
        _shown = null;
        Arrange();
    }

    protected override void Update()
    {
        if (_shown != State()) Arrange();
    }

    protected override void OnDisable() => Reset();

    void Arrange()
    {
        AssembleTag();
        Refresh();
        ShowFigures();
        _shown = State();
    }

    TagState State()
    {
        var chest = ActivityManager.Instance?.GetController<PassLevelChestActivityController>(ActivityType.PassLevelChest);
        return new TagState(isGameStart, StreakStarted, ChestStarted, Streak(_activityController ?? StreakController),
            chest?.UserModel.passLevelCount ?? 0, showZeroWins, tagCardList.Concat(tagButtonList).Count(t => t.CanBuy()));
    }

    public void CheckGameOver() => isGameStart = !LevelStartBase.IsRetry;

    /// <summary>Drops the card tags whose pack can no longer be bought; a tag without an item id is logged.</summary>
    public List<TagShow> UpdateTagCardList()
    {
        foreach (var tag in tagCardList.Where(t => t.itemID == Economy.SDKItemID.None)) QDDebug.LogError("检查SDKItemID是否填写正确。");
        tagCardList.RemoveAll(t => !t.CanBuy());
        return tagCardList;
    }

    TagShow? Default(int i) => i < defaultList.Count ? defaultList[i] : null;

    public void SetPosition(TagShow? first) => Place(first, item1Trans);

    public void SetPosition(TagShow? first, TagShow? second)
    {
        Place(first, item1Trans);
        Place(second, item2Trans);
    }

    public void AssembleTag()
    {
        UpdateTagCardList();
        if (!isGameStart)
        {
            // A retry with no card or button tag in the template has nothing to arrange.
            if (tagButtonList.Count == 0) return;
            if (tagCardList.Count > 0)
            {
                SetPosition(tagCardList[0], tagButtonList[0]);
                tagType = 1;
            }
            else
            {
                SetPosition(tagButtonList[0], Default(0));
                tagType = 2;
            }
            return;
        }
        bool streak = StreakStarted, chest = ChestStarted;
        int wins = Streak(_activityController ?? StreakController);
        if (streak && chest)
        {
            if (showZeroWins)
            {
                SetPosition(Default(0), Default(1));
                item1Obj?.SetActive(true);
                item2Obj?.SetActive(true);
            }
            else
            {
                if (wins >= 1) showZeroWins = true;
                SetPosition(Default(1));
                item1Obj?.SetActive(true);
            }
        }
        else if (streak)
        {
            if (showZeroWins)
            {
                SetPosition(Default(0));
                item1Obj?.SetActive(true);
            }
            else if (wins > 0) showZeroWins = true;
        }
        else if (!chest) bgImg?.SetActive(false);
        else
        {
            SetPosition(Default(1));
            item1Obj?.SetActive(true);
        }
        if (!showZeroWins && streak && !chest) bgImg?.SetActive(false);
        tagType = 0;
    }

    public void Refresh()
    {
        switch (tagType)
        {
            case 0 when !(Default(0)?.GameObject.ActiveInHierarchy == true && Default(1)?.GameObject.ActiveInHierarchy == true):
                bool streak = StreakStarted, chest = ChestStarted;
                if (streak && chest)
                {
                    if (showZeroWins) Default(0)?.Activate(false);
                    Default(1)?.Activate();
                }
                else if (streak && showZeroWins) Default(0)?.Activate(false);
                else if (!streak && chest) Default(1)?.Activate(false);
                break;
            case 1 when tagCardList.Count > 0 && tagButtonList.Count > 0 && !(tagCardList[0].GameObject.ActiveInHierarchy && tagButtonList[0].GameObject.ActiveInHierarchy):
                item1Obj?.SetActive(true);
                item2Obj?.SetActive(true);
                tagCardList[0].Activate(false);
                tagButtonList[0].Activate();
                break;
            case 2 when tagButtonList.Count > 0 && !(tagButtonList[0].GameObject.ActiveInHierarchy && Default(0)?.GameObject.ActiveInHierarchy == true):
                item1Obj?.SetActive(true);
                item2Obj?.SetActive(true);
                tagButtonList[0].Activate(false);
                Default(0)?.Activate(false);
                break;
        }
    }

    /// <summary>Puts the placed tags of the current arrangement back; nothing while a default tag has no parent.</summary>
    public void Reset()
    {
        if (defaultList.Any(t => t.Transform.Parent == null)) return;
        var (first, second) = tagType switch
        {
            1 => (tagCardList.FirstOrDefault(), tagButtonList.FirstOrDefault()),
            2 => (tagButtonList.FirstOrDefault(), Default(0)),
            _ => (Default(0), Default(1)),
        };
        ResetPosition(first);
        ResetPosition(second);
    }
}
