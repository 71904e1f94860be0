using System.Numerics;
using Platform;
using Platform.Input;
using Platform.UI.Widgets;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The friend list of the Social status: a strip of friend cards in columns of five, followed by the
/// visit-a-neighbour card and the social-network card, with the count of visits the home received and a badge for
/// the visits since the list was last shown. Only a few card views exist; they are recycled as the strip scrolls.
/// Coming back from a visit redraws the list without the entrance.
/// </summary>
public sealed class MapUISocial : MapUIBase
{
    public const string CurveIn = "window2_in";
    public const string CurveOut = "window2_out";
    public const float InDistance = -1920f, InSeconds = 1f;
    public const float OutDistance = -3500f, OutSeconds = 0.3f;
    public const int ScrollingCards = 6;
    public const float TutorialScrollWait = 1.2f, TutorialScrollSeconds = 0.6f;
    public const string CheatUserPrefix = "CheatUser_";

    static readonly RuntimeScoped<Holder<List<FriendModel>>> fakes = new(() => new());

    public RectTransform? content, itemHolder;
    public GameObject? facebookItem, visitNeighbour;
    public Button? facebookItemConnect, facebookItemInvite, visitNeighbourButton;
    public MapUISocialItem? itemPrefab;
    public float visibleLefeMostOffset;
    public CanvasGroupFade? visitorGroup;
    public Text? visitorTotal, visitorNew;

    public float layoutItemWidth, layoutItemHeight;
    public int layoutColCount = 3;
    public int layoutRowCount = 5;
    public Vector2 firstItemAnchorPos;
    public float contentDefaultWidth = 1920, contentDefaultHeight = 800;
    public int layoutVisibleMinItemIndexPre = -1, layoutVisibleMaxItemIndexPre = -1;

    public readonly LinkedList<MapUISocialItem> endlessItemsInvisible = new(), endlessItemsVisible = new();
    public List<FriendModel> friends = [];
    public ScrollRect? _scrollRect;
    public bool _tutoScrollToVisitButton;
    public bool _isShow;
    public readonly Dictionary<CurveTemplate, Transform> _currCurveTemplates = [];
    CanvasGroupFade? _fade;

    public MapUISocial() => kelEnvStatus = KelEnvStatus.Social;

    sealed class Holder<T> where T : class { public T? value; }

    /// <summary>The developer aid's made-up friends, shown instead of the real ones in the Development profile.</summary>
    public static List<FriendModel>? fakeFriends => fakes.Value.value;

    static UserModel? User => GameManager.Instance?.User;

    static bool ChinaUser => GameConfig.IsChinaUser;

    static bool LoggedIn => FacebookHelper.Instance?.IsLoggedIn == true;

    /// <summary>The cards that are not friends: the visit-a-neighbour card, and the social-network card but for a China user.</summary>
    public static int NonFriendCards(bool chinaUser) => chinaUser ? 1 : 2;

    RectTransform? Frame => Transform.ChildCount > 1 ? Transform.GetChild(1) as RectTransform : null;

    int AllCards => friends.Count + NonFriendCards(ChinaUser);

    protected override void Awake()
    {
        base.Awake();
        var named = GetComponentsInChildren<Transform>(true).GroupBy(t => t.GameObject.Name).ToDictionary(g => g.Key, g => g.First());
        content ??= named.GetValueOrDefault("content") as RectTransform;
        itemHolder ??= named.GetValueOrDefault("itemHolder") as RectTransform;
        itemPrefab ??= named.GetValueOrDefault("itemPrefab")?.GetComponent<MapUISocialItem>();
        facebookItem ??= named.GetValueOrDefault("facebookItem")?.GameObject;
        facebookItemConnect ??= named.GetValueOrDefault("btnConnect")?.GetComponent<Button>();
        facebookItemInvite ??= named.GetValueOrDefault("btnInvite")?.GetComponent<Button>();
        visitNeighbour ??= named.GetValueOrDefault("visitNeighbour")?.GameObject;
        visitNeighbourButton ??= named.GetValueOrDefault("btnVisitNeighbour")?.GetComponent<Button>();
        visitorGroup ??= named.GetValueOrDefault("visitorGroup")?.GetComponent<CanvasGroupFade>();
        visitorTotal ??= named.GetValueOrDefault("visitorTotal")?.GetComponent<Text>();
        visitorNew ??= named.GetValueOrDefault("visitorNew")?.GetComponent<Text>();
        _fade = GetComponent<CanvasGroupFade>();
        _scrollRect = content?.GetComponentInChildren<ScrollRect>(true);
        if (_scrollRect != null)
        {
            _scrollRect.Content ??= itemHolder;
            _scrollRect.Viewport ??= _scrollRect.Transform as RectTransform;
        }
        facebookItemConnect?.OnClick.AddListener(OnConnectClick);
        facebookItemInvite?.OnClick.AddListener(OnInviteClick);
        visitNeighbourButton?.OnClick.AddListener(OnVisitNeighbourClick);
        named.GetValueOrDefault("btnBack")?.GetComponent<Button>()?.OnClick.AddListener(OnBackClick);
        ModelBinder.BindProp(nameof(ModelPropKey.FacebookLoginLogout), FBLogStateChanged);
        EventManager.RegisterEvent<UserModel>(UserModel.USER_MODEL_RESET_EVENT, OnFriendsChanged);
        EventManager.RegisterEvent<UserModel?>(UserModel.FRIEND_LIST_CHANGE_EVENT, OnFriendsChanged);
    }

    protected override void OnDestroy()
    {
        ModelBinder.UnbindProp(nameof(ModelPropKey.FacebookLoginLogout), FBLogStateChanged);
        EventManager.UnregisterEvent<UserModel>(UserModel.USER_MODEL_RESET_EVENT, OnFriendsChanged);
        EventManager.UnregisterEvent<UserModel?>(UserModel.FRIEND_LIST_CHANGE_EVENT, OnFriendsChanged);
        StopCurves();
        base.OnDestroy();
    }

    void OnFriendsChanged(UserModel? user) => RefreshFriendViewAfterFriendsChangedIgnoreActive(user, false);

    public override void Show()
    {
        base.Show();
        _isShow = true;
        // The list takes the screen: the main window's buttons slide out, and come back when the list leaves for the map.
        EventManager.ExecuteEvent(FairyUIManager.AnimtorOpenNormal);
        if (KelEnvController.Current?.LastStatus == KelEnvStatus.Visit)
        {
            RefreshFriendViewAfterFriendsChangedIgnoreActive(User, true);
            return;
        }
        if (layoutItemWidth == 0) MakePool();
        ShowVisitors();
        RebuildList(true);
        RefreshEndlessGrid(true);
        RefreshSocialButtons(null);
        visitorGroup?.FadeInAnim(null);
        StopCurves();
        if (content != null)
        {
            content.AnchoredPosition = new Vector2(-InDistance, content.AnchoredPosition.Y);
            RunCurve(CurveIn, content, InSeconds, InDistance, () => MapUIInfo.Current?.SetUIEventState(true));
        }
        _fade?.FadeInAnim(null);
        ServeTutorialScroll();
    }

    public override void Hide(float delay, KelEnvStatus status, string cutscene, CutsceneStartType type)
    {
        base.Hide(delay, status, cutscene, type);
        if (status == KelEnvStatus.Normal) EventManager.ExecuteEvent(FairyUIManager.AnimtorCloseNormal);
        _tutoScrollToVisitButton = false;
        _isShow = false;
        visitorGroup?.FadeOutAnim(null);
        StopCurves();
        if (content != null) RunCurve(CurveOut, content, OutSeconds, OutDistance, null);
        _fade?.FadeOutAnim(null);
    }

    /// <summary>The back button: through the tabbed box when the list lives in one, else the list leaves for the map.</summary>
    public override bool Back()
    {
        OnBackClick();
        return true;
    }

    public void OnBackClick()
    {
        if (IsHiding) return;
        if (MapUIInfo.Current is { } box && box.GameObject.ActiveInHierarchy) box.OnBackClick();
        else
        {
            SoundManager.Instance?.ButtonOff();
            Hide(OutSeconds, KelEnvStatus.Normal, "", CutsceneStartType.None);
        }
    }

    /// <summary>The template becomes the first pooled card and the rest are copies of it, one per slot kept alive.</summary>
    void MakePool()
    {
        if (itemPrefab?.Transform is not RectTransform template || itemHolder == null) return;
        if (Frame is { } frame) contentDefaultWidth = Math.Max(contentDefaultWidth, frame.SizeDelta.X);
        layoutItemWidth = template.SizeDelta.X;
        layoutItemHeight = template.SizeDelta.Y;
        firstItemAnchorPos = template.AnchoredPosition;
        itemPrefab.GameObject.SetActive(false);
        itemPrefab.box = this;
        itemPrefab.Bind();
        endlessItemsInvisible.AddLast(itemPrefab);
        for (int i = 1; i < layoutColCount * layoutRowCount; i++)
        {
            var copy = Instantiate(itemPrefab.GameObject);
            copy.Transform.SetParent(itemHolder, false);
            copy.Transform.LocalScale = Vector3.One;
            copy.Transform.LocalRotation = Quaternion.Identity;
            var card = copy.GetComponent<MapUISocialItem>()!;
            card.box = this;
            card.Bind();
            endlessItemsInvisible.AddLast(card);
        }
    }

    void ShowVisitors()
    {
        if (User is not { } user) return;
        if (visitorTotal != null) visitorTotal.Value = user.currentVisitCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        int fresh = user.NewVisitCount;
        visitorNew?.Transform.Parent?.GameObject.SetActive(fresh > 0);
        if (visitorNew != null) visitorNew.Value = fresh.ToString(System.Globalization.CultureInfo.InvariantCulture);
        user.ResetlastVisitCount();
    }

    /// <summary>Takes the friends to show and lays out the strip, the two extra cards and the frame for their number.</summary>
    void RebuildList(bool toStart)
    {
        friends = (GameBaseInit.Profile == BuildProfile.Development ? fakeFriends : null)
            ?? User?.GetFriendsByType(FriendActionType.None, LoggedIn ? FriendType.All : FriendType.MM) ?? [];
        int all = AllCards;
        if (_scrollRect != null) _scrollRect.Horizontal = all > ScrollingCards;
        if (itemHolder == null) return;
        if (toStart) itemHolder.AnchoredPosition = Vector2.Zero;
        int columns = (all + layoutRowCount - 1) / layoutRowCount;
        itemHolder.SizeDelta = new Vector2(layoutItemWidth * columns + 30, itemHolder.SizeDelta.Y);
        PlaceExtra(visitNeighbour, friends.Count);
        PlaceExtra(facebookItem, friends.Count + 1);
        facebookItem?.SetActive(!ChinaUser);
        if (Frame is { } frame) frame.SizeDelta = FrameSize(all);
    }

    void PlaceExtra(GameObject? card, int slot)
    {
        if (card?.Transform is RectTransform rect) rect.AnchoredPosition = SlotPosition(slot);
    }

    /// <summary>A card's place: column slot / rows, row slot mod rows, from the template's place.</summary>
    public Vector2 SlotPosition(int slot)
        => new(firstItemAnchorPos.X + slot / layoutRowCount * layoutItemWidth, firstItemAnchorPos.Y - slot % layoutRowCount * layoutItemHeight);

    /// <summary>The frame: one column for up to three cards, two for up to six, the full size beyond.</summary>
    public Vector2 FrameSize(int cards) => cards switch
    {
        < 4 => new(2 * firstItemAnchorPos.X + layoutItemWidth, layoutItemHeight * cards - 2 * firstItemAnchorPos.Y),
        <= ScrollingCards => new(2 * firstItemAnchorPos.X + 2 * layoutItemWidth, contentDefaultHeight),
        _ => new(contentDefaultWidth, contentDefaultHeight),
    };

    /// <summary>Redraws the list after the friends changed, keeping the scroll place; ignored for another user or while put away.</summary>
    public void RefreshFriendViewAfterFriendsChangedIgnoreActive(UserModel? user, bool ignoreActive)
    {
        if (IsDestroyed || (!GameObject.ActiveInHierarchy && !ignoreActive) || user == null || !ReferenceEquals(user, User)) return;
        RebuildList(false);
        RefreshEndlessGrid(true);
    }

    protected override void Update() => RefreshEndlessGrid(false);

    /// <summary>Binds the cards of the columns in view to their friends, recycling the cards that left the view.</summary>
    public void RefreshEndlessGrid(bool force)
    {
        if (itemHolder == null || layoutItemWidth == 0) return;
        int first = layoutRowCount * (int)((visibleLefeMostOffset - itemHolder.AnchoredPosition.X) / layoutItemWidth);
        int last = Math.Min(first + layoutColCount * layoutRowCount - 1, friends.Count - 1);
        int lo = Math.Max(first, 0);
        for (var node = endlessItemsVisible.First; node != null;)
        {
            var next = node.Next;
            if (force || node.Value.index < lo || node.Value.index > last)
            {
                endlessItemsVisible.Remove(node);
                endlessItemsInvisible.AddLast(node.Value);
                node.Value.GameObject.SetActive(false);
            }
            node = next;
        }
        for (int i = lo; i <= last; i++)
        {
            if (!force && i >= layoutVisibleMinItemIndexPre && i <= layoutVisibleMaxItemIndexPre) continue;
            if (endlessItemsInvisible.Last is not { } spare) break;
            endlessItemsInvisible.RemoveLast();
            var card = spare.Value;
            card.GameObject.SetActive(true);
            card.model = friends[i];
            card.index = i;
            card.UpdateUI();
            if (card.Transform is RectTransform rect) rect.AnchoredPosition = SlotPosition(i);
            endlessItemsVisible.AddLast(card);
        }
        if (force)
            foreach (var card in endlessItemsVisible.Concat(endlessItemsInvisible))
                if (card.Transform.ChildCount > 0 && card.Transform.GetChild(0) is RectTransform child) child.AnchoredPosition = Vector2.Zero;
        layoutVisibleMinItemIndexPre = lo;
        layoutVisibleMaxItemIndexPre = last;
    }

    /// <summary>The cards in view, in the order they were bound.</summary>
    public IEnumerable<MapUISocialItem> VisibleCards => endlessItemsVisible;

    /// <summary>Removes a friend that did not come from the social network and asks the server to forget it.</summary>
    public void DeleteFriend(FriendModel friend)
    {
        GameServerHelper.Instance?.DeleteFriend(friend);
        if (!friend.IsFbFriend) User?.DeleteFriend(friend);
    }

    void FBLogStateChanged(object? value)
    {
        if (!GameObject.ActiveInHierarchy) return;
        RefreshSocialButtons(value);
        RefreshFriendViewAfterFriendsChangedIgnoreActive(User, false);
    }

    void RefreshSocialButtons(object? loginResult)
    {
        facebookItemConnect?.GameObject.SetActive(!LoggedIn);
        facebookItemInvite?.GameObject.SetActive(LoggedIn);
    }

    /// <summary>The social network's buttons need the network; without it the disconnected box shows.</summary>
    public void OnConnectClick() => SocialNetworkReachable();

    public void OnInviteClick() => SocialNetworkReachable();

    static bool SocialNetworkReachable() => FacebookHelper.Instance is { active: true } && NetworkStatus.IsConnectivityWithFailedNotice();

    public void OnVisitNeighbourClick() => KelEnvController.Current?.StartVisit("");

    /// <summary>The tutorial on the visit-a-neighbour card began: it asks for the strip to scroll to that card.</summary>
    public void OnTutorialBegin()
    {
        _tutoScrollToVisitButton = true;
        if (_isShow) ServeTutorialScroll();
    }

    public void OnTutorialEnd()
    {
        if (_scrollRect != null) _scrollRect.Enabled = true;
    }

    /// <summary>Locks scrolling for the tutorial and, with six friends or more on a strip wider than the frame, slides to the visit-a-neighbour card.</summary>
    void ServeTutorialScroll()
    {
        if (!_tutoScrollToVisitButton) return;
        _tutoScrollToVisitButton = false;
        if (_scrollRect != null) _scrollRect.Enabled = false;
        if (friends.Count < ScrollingCards || itemHolder == null || Frame is not { } frame) return;
        if (itemHolder.SizeDelta.X <= frame.SizeDelta.X) return;
        float cardX = visitNeighbour?.Transform is RectTransform card ? card.AnchoredPosition.X : 0;
        float move = -Math.Min(cardX, itemHolder.SizeDelta.X - frame.SizeDelta.X);
        itemHolder.GameObject.RunActions(new QDDelayTime(TutorialScrollWait), new QDEaseOut(new QDMoveBy(TutorialScrollSeconds, new Vector3(move, 0, 0)), 1));
    }

    void RunCurve(string name, RectTransform target, float duration, float distance, Action? over)
    {
        var curve = MapUITask.MakeCurve(name, target, duration);
        if (curve == null)
        {
            target.LocalPosition += new Vector3(distance, 0, 0);
            over?.Invoke();
            return;
        }
        curve.endCallBack = () =>
        {
            _currCurveTemplates.Remove(curve);
            Destroy(curve.GameObject);
            over?.Invoke();
        };
        _currCurveTemplates[curve] = target;
        MapUITask.StartCurve(curve, target, 0, distance);
    }

    void StopCurves()
    {
        foreach (var (curve, target) in _currCurveTemplates)
        {
            if (curve.IsDestroyed) continue;
            if (curve.target == target) curve.isExecute = false;
            Destroy(curve.GameObject);
        }
        _currCurveTemplates.Clear();
    }

    /// <summary>Development aid: <paramref name="count"/> made-up friends of the player's model shown instead of the real ones; a negative count clears them.</summary>
    public static void SetFakeFriendsCount(int count)
    {
        if (GameBaseInit.Profile != BuildProfile.Development) return;
        if (count < 0 || User is not { } user)
        {
            fakes.Value.value = null;
            return;
        }
        fakes.Value.value = [.. Enumerable.Range(1, count).Select(i => new FriendModel(user, CheatUserPrefix + i)
        {
            Name = CheatUserPrefix + i,
            MaxLevel = SharedRandom.Range(0, 2000),
            AvatarId = SharedRandom.Range(1, 16),
        })];
    }

    /// <summary>Development keys on the list: A adds a test friend, C clears the friend list, H hides for a cutscene, S shows.</summary>
    protected override void LateUpdate()
    {
        if (GameBaseInit.Profile != BuildProfile.Development || User is not { } user) return;
        var input = Runtime.Input;
        if (input.GetKeyDown(Key.A)) user.AddFriendModel("test_" + SharedRandom.Range(0, int.MaxValue));
        else if (input.GetKeyDown(Key.C)) user.ClearFriendModels();
        else if (input.GetKeyDown(Key.H)) Hide(0, KelEnvStatus.Cutscene, "", CutsceneStartType.Block);
        else if (input.GetKeyDown(Key.S)) Show();
    }
}
