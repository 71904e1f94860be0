/*
 * Shows one card per house whose key the player has taken, with a coming-soon card at the end.
 * Show rebuilds the list through BindData, which takes the event controller, filters the houses
 * and picks the card to focus before it starts the loop list. The loop list then calls back
 * through ILoopListHelper for the item name and content of an index, so _houseInfoList and
 * _controller must be set first. Leaving by button or back key goes through OnBackClick to Hide,
 * which hands Clear to the fade-out.
 */
using Platform;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;
using QDRuna.UI.Lists;

namespace QDRuna.Activities;

/// <summary>
/// The house list of the home map (home status <see cref="KelEnvStatus.TimeLimitedDecorHousesList"/>): one card per
/// house whose key was taken, oldest first, then the coming-soon card. It opens centred on the running event's
/// house, else on the house visited last (else the coming-soon card).
/// </summary>
public sealed class TimeLimitedDecorActivityMultiHouseUI : MapUIBase, ILoopListHelper
{
    public const string TemplatePath = "Assets/Art/AbResources/Activity/TimeLimitedRoomDecor/common/TimeLimitedDecorHouseList.prefab";
    public const string HouseItemName = "SceneItem", ComingSoonItemName = "Commingsoon";
    const string Log = "[TimeLimitedDecorActivityMultiHouseUI] ";

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());
    sealed class Holder { public TimeLimitedDecorActivityMultiHouseUI? instance; }

    public LoopList? _houseItemUILoopList;
    TimeLimitedDecorActivityController? _controller;
    readonly List<TimeLimitedDecorHouseInfo> _houseInfoList = [];
    TimeLimitedDecorHouseUserDataModel? _houseDataModel;
    CanvasGroupFade? _fade;

    /// <summary>
    /// A destroyed instance counts as none, so Create makes a new list instead of returning a dead
    /// one.
    /// </summary>
    public static TimeLimitedDecorActivityMultiHouseUI? Instance => holder.Value.instance is { IsDestroyed: false } live ? live : null;

    /// <summary>The event's controller, looked up without making one; tests hand in their own.</summary>
    public Func<TimeLimitedDecorActivityController?> FindController { get; set; }
        = () => ActivityManager.Instance?.GetController<TimeLimitedDecorActivityController>(ActivityType.TimeLimitedDecor);

    /// <summary>The house data shown; the current user's by default.</summary>
    public TimeLimitedDecorHouseUserDataModel? HouseDataModel
    {
        // The first model found is kept for later reads; while none is found, each read looks
        // again. Setting null brings back the lookup of the current user's data.
        get => _houseDataModel ??= TimeLimitedDecorHouseUserDataModel.Of(GameManager.Instance?.User);
        set => _houseDataModel = value;
    }

    public IReadOnlyList<TimeLimitedDecorHouseInfo> HouseInfoList => _houseInfoList;
    /// <summary>
    /// The extra one is the coming-soon card, so the list is never empty: three houses give a count
    /// of 4, with that card at index 3.
    /// </summary>
    public int totalItemCount => _houseInfoList.Count + 1;

    public TimeLimitedDecorActivityMultiHouseUI() => kelEnvStatus = KelEnvStatus.TimeLimitedDecorHousesList;

    /// <summary>The list made into the HUD layer, hidden, when none exists; the router shows it for its status.</summary>
    public static TimeLimitedDecorActivityMultiHouseUI? Create()
    {
        // Calling this again while a list lives gives back the same one, so a second is not put
        // into the HUD layer.
        if (Instance is { } live) return live;
        if (AssetUtility.InstantiatePrefab(TemplatePath, false) is not { } made) return null;
        UIManager.Instance?.AddToHolder(UIHolderType.HUD, made, false);
        made.SetActive(false);
        return made.GetComponent<TimeLimitedDecorActivityMultiHouseUI>();
    }

    protected override void Awake()
    {
        holder.Value.instance = this;
        base.Awake();
        _houseItemUILoopList ??= GetComponentInChildren<LoopList>(true);
        if (_houseItemUILoopList?.GetComponent<ScrollRect>() is { } scroll)
        {
            // References already set by the template are kept; only missing ones are filled from
            // the hierarchy.
            scroll.Content ??= scroll.Transform.Find("itemHolder") as RectTransform;
            scroll.Viewport ??= scroll.Transform as RectTransform;
        }
        _fade = GetComponent<CanvasGroupFade>();
        foreach (var button in GetComponentsInChildren<Button>(true).Where(b => b.GameObject.Name == "btnBack")) button.OnClick.AddListener(OnBackClick);
    }

    protected override void OnDestroy()
    {
        // Cleared only while it still points here, so that destroying an older list does not drop
        // a newer one that has taken its place.
        if (holder.Value.instance == this) holder.Value.instance = null;
        base.OnDestroy();
    }

    public override void Show()
    {
        QDDebug.Log(Log + "ShowMultiHouseUI");
        base.Show();
        BindData();
        _fade?.FadeInAnim(() => MapUIInfo.Current?.SetUIEventState(true));
    }

    public override void Hide(float delay, KelEnvStatus status, string cutscene, CutsceneStartType type)
    {
        QDDebug.Log(Log + "HideMultiHouseUI");
        base.Hide(delay, status, cutscene, type);
        // Clear is passed as the fade's callback rather than called here, so the cards are not
        // emptied before the fade begins.
        _fade?.FadeOutAnim(Clear);
    }

    public override bool Back()
    {
        OnBackClick();
        // The key counts as handled even when OnBackClick returns early because the list is
        // already hiding.
        return true;
    }

    public void OnBackClick()
    {
        // A second press during the hide would otherwise play the sound and start Hide again.
        if (IsHiding) return;
        SoundManager.Instance?.ButtonOff();
        Hide(0, KelEnvStatus.Normal, "", CutsceneStartType.None);
    }

    public void BindData()
    {
        QDDebug.Log(Log + "BindData");
        // Looked up at each bind and before the focus is chosen, because
        // GetDefaultFocusOnItemIndex and the cards both read this field.
        _controller = FindController();
        _houseInfoList.Clear();
        // Where keeps the model's order, so card order follows houseInfoList. Without a model only
        // the coming-soon card is left.
        if (HouseDataModel is { } model) _houseInfoList.AddRange(model.houseInfoList.Where(h => h.gotHouseKey));
        int focus = GetDefaultFocusOnItemIndex();
        _houseItemUILoopList?.Init(this, totalItemCount, focus, AlignType.AlignCenter, false);
        // Cards that all fit in the view stand together in its middle rather than round the house in focus.
        if (_houseItemUILoopList is { FitsInView: true } list) list.FocusOnItem(focus, AlignType.AlignCenter, 0, true);
    }

    public int GetDefaultFocusOnItemIndex()
    {
        // -1 means no card found yet. With houses A and B listed and the event's house C still
        // without its key, C gives -1 and the last visited house is tried; if that was B the
        // result is 1, and if there was none it is 2, the coming-soon card.
        int index = -1;
        if (_controller is { } controller && !controller.GetUserModel().isClosed && controller.GetDefaultHouseInfo() is { } house)
            index = GetHouseInfoIndex(house);
        if (index < 0)
        {
            index = GetHouseInfoIndex(HouseDataModel?.GetLastVisitedHouseInfo());
            if (index < 0) index = totalItemCount - 1;
        }
        return Math.Min(index, totalItemCount - 1);
    }

    /// <summary>
    /// Gives -1 both for null and for a house outside the filtered list, such as one whose key is
    /// not taken; callers use that to fall back.
    /// </summary>
    public int GetHouseInfoIndex(TimeLimitedDecorHouseInfo? houseInfo) => houseInfo == null ? -1 : _houseInfoList.IndexOf(houseInfo);

    public string GetItemName(int itemIndex) => itemIndex < _houseInfoList.Count ? HouseItemName : ComingSoonItemName;

    public void OnItemIndexChanged(LoopListItemBase? item, int itemIndex)
    {
        // The coming-soon card sits at index Count, so it fails the range check and keeps its
        // template content.
        if (item is TimeLimitedDecorActivityHouseItemUI card && itemIndex < _houseInfoList.Count) card.BindData(_houseInfoList[itemIndex], _controller);
    }

    public void Clear()
    {
        QDDebug.Log(Log + "clear");
        _houseItemUILoopList?.Clear();
    }
}
