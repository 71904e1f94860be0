using System.Numerics;
using Platform;
using QDRuna.Actions;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// The reward popup with a chest in front: the chest (or gift box) of the requested index plays its steps, then
/// opens and the reward items drop out of it; "continue" flies them to the top bar as in the plain reward popup,
/// and closing announces the show type ("GetRewardPopupCloseEvent"). A tap on the overlay skips the box steps,
/// and once the box is open it collects.
/// </summary>
public sealed class GetChestPopup : GetRewardPopup
{
    public new const string PanelPath = "UIPopup/GetChestPopup";
    public const string BoxListChild = "boxShowList";
    public const string GiftBoxListChild = "GiftBoxShowList";
    public const float TitleTime = 0.5f;
    const float WatchAfter = 0.1f;

    sealed class NextShow
    {
        public int type;
        public bool giftBox;
    }

    static readonly RuntimeScoped<NextShow> next = new(() => new NextShow());

    /// <summary>The box index of the next show.</summary>
    public static int Type { get => next.Value.type; set => next.Value.type = value; }
    /// <summary>Whether the next show uses the gift boxes.</summary>
    public static bool useGiftBox { get => next.Value.giftBox; set => next.Value.giftBox = value; }

    public List<GameObject> boxShowList = [];
    public List<GameObject> GiftBoxShowList = [];
    public bool ShowItemOver;
    public UIItemChestEffect? chestEffect;
    double time;
    int setCanOpen;
    bool _boxOpened;
    float? _pendingContinueDelay;

    /// <summary>Queues the popup: box <paramref name="i"/>, or the gift box of day <paramref name="i"/>, with the info as its data.</summary>
    public static void Show(GetRewardInfo rewardInfo, int i, bool isGiftBox)
    {
        Type = i;
        useGiftBox = isGiftBox;
        var request = PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(GetChestPopup), PopupPanelType.GetChestPopup, PanelPath);
        request.data = rewardInfo;
        if (PopupPanelManager.Current is { } popups) popups.ShowBox(request);
        else
        {
            QDDebug.LogError("[GetChestPopup] No popup manager; the rewards are credited but not shown.");
            rewardInfo.hideCallBack?.Invoke();
        }
    }

    /// <summary>
    /// The gift box of a value: 0 up to 3, 1 for 4, 2 for 5. Callers pass 1 to 5; a larger value would leave
    /// the chest shut for good, so it takes box 0 too.
    /// </summary>
    public static int GiftBoxIndex(int value) => value switch
    {
        4 => 1,
        5 => 2,
        _ => 0,
    };

    protected override void Awake()
    {
        base.Awake();
        if (boxShowList.Count == 0) boxShowList.AddRange(Children(BoxListChild));
        if (GiftBoxShowList.Count == 0) GiftBoxShowList.AddRange(Children(GiftBoxListChild));
        chestEffect ??= GetComponentInChildren<UIItemChestEffect>(true);
        if (chestEffect != null) WireChestEffect(chestEffect);
    }

    List<GameObject> Children(string holder)
    {
        var parent = GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.GameObject.Name == holder);
        return parent == null ? [] : [.. Enumerable.Range(0, parent.ChildCount).Select(i => parent.GetChild(i).GameObject)];
    }

    /// <summary>The chest effect finds its spawn point "birthPoint" and its slots "slot0" to "slot4" in the layout.</summary>
    void WireChestEffect(UIItemChestEffect effect)
    {
        var all = GetComponentsInChildren<Transform>(true);
        effect.birthPoint ??= all.FirstOrDefault(t => t.GameObject.Name == "birthPoint");
        if (effect.showTransList.Count > 0) return;
        for (int i = 0; ; i++)
        {
            var slot = all.FirstOrDefault(t => t.GameObject.Name == "slot" + i);
            if (slot == null) break;
            effect.showTransList.Add(slot);
        }
    }

    /// <summary>The box animation objects in use for this show.</summary>
    List<GameObject> ActiveList => useGiftBox ? GiftBoxShowList : boxShowList;

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowItemOver = false;
        setCanOpen = 0;
        _boxOpened = false;
        foreach (var box in boxShowList.Concat(GiftBoxShowList)) box.SetActive(false);
    }

    /// <summary>The box steps start with the show, once the reward views are filled.</summary>
    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        if (useGiftBox) SetGiftBoxAnimation(Type);
        else SetBoxAnimation(Type);
    }

    protected override void OnDisable()
    {
        ShowItemOver = true;
        base.OnDisable();
    }

    public bool GetShowItemOver() => ShowItemOver;

    public void SetBoxAnimation(int i) => SetActiveBox(i);

    public void SetActiveBox(int index) => RunTitleStep(boxShowList, index);

    public void SetGiftBoxAnimation(int i) => SetGiftActiveBox(GiftBoxIndex(i));

    public void SetGiftActiveBox(int index) => RunTitleStep(GiftBoxShowList, index);

    /// <summary>The title scales in over half a second, then the box of that index starts its steps.</summary>
    void RunTitleStep(List<GameObject> list, int index)
    {
        if (index < 0 || index >= list.Count)
        {
            QDDebug.LogError("[GetChestPopup] No box " + index + " in the layout; the rewards come out at once.");
            chestEffect?.SetCanOpen();
            return;
        }
        if (titleTF != null)
        {
            titleTF.Transform.LocalScale = Vector3.Zero;
            titleTF.RunAction(new QDEaseBackOut(new QDScaleTo(TitleTime, 1f)));
        }
        var box = list[index];
        RunAfter(TitleTime, () => box.SetActive(true));
    }

    void RunAfter(float seconds, Action action) =>
        GameObject.RunAction(new QDSequence(new QDDelayTime(seconds), new QDCallFunc(action)));

    /// <summary>Every box step skips to its next one within a tenth of a second.</summary>
    public void SkipToLastAnimation()
    {
        foreach (var box in boxShowList.Concat(GiftBoxShowList))
            if (box.GetComponent<GetDailyRewardSkipIdem>() is { } step) step.ClickToSkip();
    }

    /// <summary>Before the box is open a tap skips its steps; once it is open a tap collects.</summary>
    public override void BoxOverlayClick()
    {
        if (_boxOpened) OnClose();
        else SkipToLastAnimation();
    }

    /// <summary>The opened box's animation has ended: its button shows and the overlay now collects.</summary>
    public void OnBoxOpened() => _boxOpened = true;

    /// <summary>The chest's title names where it comes from, as that screen's own title does.</summary>
    protected override string TitleKey(RewardShowType showType) => showType switch
    {
        RewardShowType.LevelChestReward => LevelChestTitleKey,
        RewardShowType.DailyBonusReward => DailyBonusTitleKey,
        RewardShowType.PassLevelChestMainUI => PassLevelChestTitleKey,
        _ => "rewardBox.title",
    };

    public const string LevelChestTitleKey = "LevelChestBox.title", DailyBonusTitleKey = "ui.DailyBonus.Title",
        PassLevelChestTitleKey = "ui.passLevelChestWindow_title";

    /// <summary>The item views wait at the chest until it may open.</summary>
    protected override void PresentViews(List<DefaultItemUI> views) => chestEffect?.ReFrash(views);

    /// <summary>The continue button's wait starts when the chest opens.</summary>
    protected override void ScheduleContinue(float delay)
    {
        if (chestEffect == null) base.ScheduleContinue(delay);
        else _pendingContinueDelay = delay;
    }

    protected override bool MovesPartsAwayOnHide => false;

    protected override void Update()
    {
        base.Update();
        if (time < WatchAfter)
        {
            time += Runtime.Time.UnscaledDeltaTimeAsDouble;
            if (time < WatchAfter) return;
        }
        bool anyActive = ActiveList.Any(b => b.ActiveSelf);
        if (setCanOpen == 0 && anyActive) setCanOpen = 1;
        else if (setCanOpen == 1 && !anyActive)
        {
            setCanOpen = 0;
            OpenChest();
        }
    }

    void OpenChest()
    {
        chestEffect?.SetCanOpen();
        if (_pendingContinueDelay is not { } delay) return;
        _pendingContinueDelay = null;
        float drop = chestEffect == null ? 0 : chestEffect.waitTime + chestEffect.downTime * (ShownViews.Count() + 1);
        base.ScheduleContinue(drop + delay);
    }

    /// <summary>Collects as the reward popup does, after the button sound.</summary>
    public override void OnClose()
    {
        if (beBlock) return;
        SoundManager.Instance?.ButtonOff();
        base.OnClose();
    }
}
