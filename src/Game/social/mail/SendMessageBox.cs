/*
 * Lists the friends who can still be sent or asked for a life, lets the player tick them, and
 * passes the ticked ids to the game server. A showing reads its request from AnimInfo and builds
 * messageList, then RefreshEndlessGrid binds pooled rows to the slice in view, and Update repeats
 * that binding each frame. The choice lives in the entries, not in the rows, so it outlasts
 * scrolling. Deliver collects the chosen ids and OnDelivered handles the reply, marking the
 * friends before it closes the box. BaseClose needs the request, so it does nothing until a
 * showing has supplied one.
 */
using System.Numerics;
using Platform;
using Platform.UI.Widgets;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Level;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Social;

/// <summary>
/// The "Lives for friends" popup: the friends still open for sending a life (or asking one), all chosen at first,
/// in a grid of three columns. Fifteen rows are made once and handed to the entries in view as the grid scrolls.
/// Send and ask go to the game server; a reply that took them closes the box, a failure keeps it with the
/// network tip. Closing returns to the lives popup that opened it.
/// </summary>
public class SendMessageBox : PopupPanel
{
    public RectTransform? itemHolder;
    public GameObject? selectAllView;
    public GameObject? titleSend, titleAsk, titleSendChristmas, titleAskChristmas;
    public SendMessageItem? itemPrefab;
    public Button? sendButton, askButton, inviteButton, loginButton;
    public float layoutItemWidth = 250, layoutItemHeight = 120;
    public int layoutRowCount = 5, layoutColCount = 3;
    public Vector2 firstItemPos;
    public int layoutVisibleMinItemIndex = -1, layoutVisibleMaxItemIndex = -1;
    /// <summary>
    /// Bounds of the slice bound by the last grid pass, both ends included. The next pass compares
    /// with them; -1 in both means that no entry has a row yet.
    /// </summary>
    public int layoutVisibleMinItemIndexPre = -1, layoutVisibleMaxItemIndexPre = -1;

    /// <summary>Placeholder entries for development layouts; 0 lists the real friends.</summary>
    public int testCount;

    /// <summary>
    /// Once made, a row is in exactly one of these two lists: spare here, or bound to an entry in
    /// the visible list. Moving a row means removing it from one and adding it to the other, so
    /// RowCount stays the same.
    /// </summary>
    readonly LinkedList<SendMessageItem> endlessItemsInvisible = new();
    readonly LinkedList<SendMessageItem> endlessItemsVisible = new();
    /// <summary>
    /// An entry's index equals its position in this list. The grid looks entries up by position and
    /// places rows by index, so a new order needs new entries.
    /// </summary>
    readonly List<SendMessageItem.Info> messageList = [];
    SendMessageInfo? _info;
    /// <summary>
    /// True from the moment a request goes out until its reply; Deliver ignores presses meanwhile.
    /// </summary>
    bool _waitingReply;

    public IReadOnlyList<SendMessageItem.Info> Entries => messageList;
    public IEnumerable<SendMessageItem> RowsInUse => endlessItemsVisible;
    public int RowCount => endlessItemsInvisible.Count + endlessItemsVisible.Count;
    public SendMessageInfo? Request => _info;

    static UserModel? User => GameManager.Instance?.User;

    FriendActionType Action => _info?.actionType ?? FriendActionType.Send;

    /// <summary>
    /// Widgets already assigned are kept, and the paths fill only the empty fields. The rows are
    /// made after that because they need the template and the holder found here.
    /// </summary>
    protected override void Awake()
    {
        const string frame = "Frame/";
        itemHolder ??= Transform.Find(frame + "scroll/viewport/itemHolder") as RectTransform;
        itemPrefab ??= Transform.Find(frame + "scroll/viewport/itemHolder/itemPrefab")?.GetComponent<SendMessageItem>();
        selectAllView ??= Transform.Find(frame + "btnSelectAll/tick")?.GameObject;
        titleSend ??= Transform.Find(frame + "titleSend")?.GameObject;
        titleAsk ??= Transform.Find(frame + "titleAsk")?.GameObject;
        titleSendChristmas ??= Transform.Find(frame + "titleSendChristmas")?.GameObject;
        titleAskChristmas ??= Transform.Find(frame + "titleAskChristmas")?.GameObject;
        sendButton ??= Transform.Find(frame + "btnSend")?.GetComponent<Button>();
        askButton ??= Transform.Find(frame + "btnAsk")?.GetComponent<Button>();
        inviteButton ??= Transform.Find(frame + "btnInvite")?.GetComponent<Button>();
        loginButton ??= Transform.Find(frame + "btnLogin")?.GetComponent<Button>();
        // The scroll area gets its viewport and content before base.Awake. itemHolder has to be
        // resolved by then, since it serves as the content.
        if (Transform.Find(frame + "scroll")?.GetComponent<ScrollRect>() is { } scroll)
        {
            scroll.Viewport ??= Transform.Find(frame + "scroll/viewport") as RectTransform;
            scroll.Content ??= itemHolder;
        }
        base.Awake();
        inviteButton?.OnClick.AddListener(OnInvite);
        loginButton?.OnClick.AddListener(OnLogin);
        askButton?.OnClick.AddListener(OnAsk);
        sendButton?.OnClick.AddListener(OnSend);
        Transform.Find(frame + "btnSelectAll")?.GetComponent<Button>()?.OnClick.AddListener(OnSelectAllChanged);
        MakeRows();
        if (testCount > 0) UsePlaceholders();
    }

    /// <summary>
    /// Builds the fixed pool: the template itself is the first row and the loop adds clones, 5 × 3
    /// = 15 rows in all with the default layout. Raising the layout counts later adds no rows.
    /// Without a template the pool stays empty.
    /// </summary>
    void MakeRows()
    {
        if (itemPrefab == null) return;
        itemPrefab.GameObject.SetActive(false);
        itemPrefab.box = this;
        // Read before the template is handed out as a row, because UpdateItemTrans then moves it
        // and the grid's origin would be lost.
        firstItemPos = ((RectTransform)itemPrefab.Transform).AnchoredPosition;
        endlessItemsInvisible.AddLast(itemPrefab);
        for (int i = 1; i < layoutRowCount * layoutColCount; i++)
        {
            var row = Instantiate(itemPrefab.GameObject, itemHolder, false).GetComponent<SendMessageItem>()!;
            row.box = this;
            row.Transform.LocalScale = Vector3.One;
            endlessItemsInvisible.AddLast(row);
        }
    }

    /// <summary>
    /// Replaces the entries with testCount made-up ones, which have no friend if there is no user.
    /// It has to run after BuildEntries, which clears the list; that is why a showing calls it
    /// again.
    /// </summary>
    void UsePlaceholders()
    {
        messageList.Clear();
        for (int i = 0; i < testCount; i++) messageList.Add(new SendMessageItem.Info(User is { } user ? new FriendModel(user) : null, i));
        FitHolder();
    }

    /// <summary>
    /// The order matters: the request decides which friends are listed, the entries must exist
    /// before the grid binds rows to them, and SelectAll comes last so that it reaches the bound
    /// rows as well as the entries.
    /// </summary>
    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        foreach (var name in FriendEvents) EventManager.RegisterEvent<UserModel>(name, RefreshFriendViewAfterFriendsChanged);
        _info = AnimInfo?.data as SendMessageInfo;
        BuildEntries();
        RefreshButtonsState();
        if (testCount > 0) UsePlaceholders();
        RefreshTitles();
        RefreshEndlessGrid();
        SelectAll(true);
    }

    /// <summary>
    /// Unregisters the same events that the show registered, so a hidden box no longer rebuilds
    /// itself when the friends change.
    /// </summary>
    protected override void OnHideEffectStart()
    {
        base.OnHideEffectStart();
        foreach (var name in FriendEvents) EventManager.UnregisterEvent<UserModel>(name, RefreshFriendViewAfterFriendsChanged);
    }

    static readonly string[] FriendEvents = [UserModel.USER_MODEL_RESET_EVENT, UserModel.FRIEND_LIST_CHANGE_EVENT, UserModel.UpdateGiftSendEvent, UserModel.UpdateGiftAskedEvent];

    static bool LoggedInSocial => FacebookHelper.Instance is { IsLoggedIn: true };

    /// <summary>The friends still open for the action, each chosen.</summary>
    void BuildEntries()
    {
        messageList.Clear();
        // Without a social login the list is limited to FriendType.MM; without a user it is empty.
        var friends = User?.GetFriendsByType(Action, LoggedInSocial ? FriendType.All : FriendType.MM) ?? [];
        for (int i = 0; i < friends.Count; i++) messageList.Add(new SendMessageItem.Info(friends[i], i));
        FitHolder();
    }

    void FitHolder()
    {
        if (itemHolder == null) return;
        // Rounds up to whole lines: 7 entries in 3 columns give (7 + 2) / 3 = 3 lines, 360 high at
        // 120 each. No entries give a height of 0.
        int lines = (messageList.Count + layoutColCount - 1) / layoutColCount;
        itemHolder.SizeDelta = new Vector2(itemHolder.SizeDelta.X, lines * layoutItemHeight);
    }

    bool Christmas => ActivityCardLabelShowController.BeActivityStarted(ActivityManager.Instance?.GetController(ActivityType.ChristmasLogin, false));

    /// <summary>
    /// The Christmas title takes over while that activity runs, but a layout without one keeps the
    /// ordinary title, so the box is not left untitled.
    /// </summary>
    void RefreshTitles()
    {
        bool christmas = Christmas, send = Action == FriendActionType.Send;
        titleSend?.SetActive(send && !(christmas && titleSendChristmas != null));
        titleSendChristmas?.SetActive(send && christmas);
        titleAsk?.SetActive(!send && !(christmas && titleAskChristmas != null));
        titleAskChristmas?.SetActive(!send && christmas);
    }

    /// <summary>After a change of the friends the entries are rebuilt and every row in view is refilled.</summary>
    public void RefreshFriendViewAfterFriendsChanged(UserModel? userModel)
    {
        // Changes of a model other than the current user's are ignored, since the entries come
        // from the current user.
        if (userModel == null || !ReferenceEquals(userModel, User)) return;
        BuildEntries();
        RefreshButtonsState();
        // These rows still hold entries of the discarded list, so they are returned and emptied.
        // The Pre bounds are reset with them, because the grid pass skips indexes inside the
        // previous bounds and would leave those entries without a row.
        foreach (var row in endlessItemsVisible.ToList())
        {
            endlessItemsVisible.Remove(row);
            endlessItemsInvisible.AddLast(row);
            row.info = null;
        }
        layoutVisibleMinItemIndexPre = layoutVisibleMaxItemIndexPre = -1;
        RefreshEndlessGrid();
    }

    /// <summary>
    /// At most one of the four buttons is on: ask or send while there are entries, otherwise invite
    /// when logged in and login when not.
    /// </summary>
    public void RefreshButtonsState()
    {
        bool any = messageList.Count > 0, ask = Action == FriendActionType.Ask;
        Show(askButton, any && ask);
        Show(sendButton, any && !ask);
        Show(inviteButton, !any && LoggedInSocial);
        Show(loginButton, !any && !LoggedInSocial);
        RefreshButtonInteractable();
    }

    static void Show(Button? button, bool on) => button?.GameObject.SetActive(on);

    public void RefreshButtonInteractable()
    {
        var button = Action == FriendActionType.Ask ? askButton : sendButton;
        // Exists is false for an empty list, so the button is off then too.
        if (button != null) button.Interactable = messageList.Exists(e => e.selected);
    }

    protected override void Update() => RefreshEndlessGrid();

    /// <summary>Hands the rows to the entries of the rows in view; rows of entries that left the view go back to the spares.</summary>
    public void RefreshEndlessGrid()
    {
        float offset = itemHolder?.AnchoredPosition.Y ?? 0;
        // Whole lines scrolled past, times the columns: an offset of 250 at height 120 gives 2
        // lines, so the slice is 6 to 20. first is clamped only after last is computed, so pulling
        // the list past its top (offset -130 gives -3 to 11) binds fewer rows. An empty list gives
        // 0 to -1, and nothing is bound.
        int first = layoutColCount * (int)(offset / layoutItemHeight);
        int last = first + layoutRowCount * layoutColCount - 1;
        first = Math.Max(first, 0);
        last = Math.Min(last, messageList.Count - 1);
        // Runs over a copy, because the loop takes rows out of the list.
        foreach (var row in endlessItemsVisible.ToList())
        {
            if (row.info is { } entry && entry.index >= first && entry.index <= last) continue;
            endlessItemsVisible.Remove(row);
            endlessItemsInvisible.AddLast(row);
        }
        for (int i = first; i <= last; i++)
        {
            // Entries inside the previous bounds kept their rows in the loop above. Going from
            // 0–14 to 3–17 binds just 15, 16 and 17, using the rows freed from 0, 1 and 2.
            if (i >= layoutVisibleMinItemIndexPre && i <= layoutVisibleMaxItemIndexPre) continue;
            if (endlessItemsInvisible.Last is not { } spare) break;
            endlessItemsInvisible.RemoveLast();
            var row = spare.Value;
            row.GameObject.SetActive(true);
            row.info = messageList[i];
            UpdateItemTrans(row);
            endlessItemsVisible.AddLast(row);
        }
        // Spares that still hold an entry stay active where they were until reused; a row without
        // an entry has nothing to show and is switched off.
        foreach (var row in endlessItemsInvisible) if (row.info == null) row.GameObject.SetActive(false);
        layoutVisibleMinItemIndex = layoutVisibleMinItemIndexPre = first;
        layoutVisibleMaxItemIndex = layoutVisibleMaxItemIndexPre = last;
    }

    public void UpdateItemTrans(SendMessageItem item)
    {
        if (item.info is not { } entry) return;
        ((RectTransform)item.Transform).AnchoredPosition = new Vector2(
            firstItemPos.X + layoutItemWidth * (entry.index % layoutColCount),
            firstItemPos.Y - layoutItemHeight * (entry.index / layoutColCount));
    }

    /// <summary>
    /// Writes the choice to the entries, as those out of view have no row, and then to the rows so
    /// that their ticks follow.
    /// </summary>
    public void SelectAll(bool selected)
    {
        selectAllView?.SetActive(selected);
        foreach (var entry in messageList) entry.selected = selected;
        foreach (var row in endlessItemsVisible) row.SetSelected(selected);
        RefreshButtonInteractable();
    }

    /// <summary>
    /// The tick view itself holds the state. If it is missing it counts as off, so a press chooses
    /// all.
    /// </summary>
    public void OnSelectAllChanged() => SelectAll(!(selectAllView?.ActiveSelf ?? false));

    /// <summary>A row's tick changed: the action button follows, and select-all is on only when every entry is chosen.</summary>
    public void OnItemSelectChanged()
    {
        RefreshButtonInteractable();
        // TrueForAll is true for an empty list, hence the test of the count.
        selectAllView?.SetActive(messageList.Count > 0 && messageList.TrueForAll(e => e.selected));
    }

    public void OnSend() => Deliver(FriendActionType.Send);

    public void OnAsk() => Deliver(FriendActionType.Ask);

    /// <summary>The chosen friends still open for the action go to the game server behind the connecting overlay.</summary>
    void Deliver(FriendActionType action)
    {
        // The connection check comes last, so it does not run for presses that are dropped while a
        // reply is pending or the box is still showing or hiding.
        if (_waitingReply || IsShowingOrHiding() || !NetworkStatus.IsConnectivityWithFailedNotice()) return;
        if (User is not { } user || GameServerHelper.Instance is not { } server) return;
        // The gift flags are tested again at the press, as they may have changed since the list
        // was built. Entries without a friend and empty ids drop out; if none is left, no overlay
        // appears and nothing is sent.
        var ids = messageList.Where(e => e.selected && e.friendModel is { } f && (action == FriendActionType.Send ? !f.GiftSended : !f.GiftAsked))
            .Select(e => e.friendModel!.Id).Where(id => id.Length > 0).ToList();
        if (ids.Count == 0) return;
        // Set before the call: a callback that ran at once would otherwise clear the flag too
        // early and leave the box waiting for good.
        _waitingReply = true;
        ConnectingServerCanvas.instance?.Show();
        Action<bool> done = ok => OnDelivered(user, action, ids, ok);
        if (action == FriendActionType.Send) server.CurrUserSendGift(user, ids, done);
        else server.CurrUserAskGift(user, ids, done);
    }

    /// <summary>
    /// Flag and overlay are reset for both outcomes, so after a failure the player can press again.
    /// A success is recorded on the user captured at the press, even if the box has gone since;
    /// closing is tried only while it is active and not hiding.
    /// </summary>
    void OnDelivered(UserModel user, FriendActionType action, List<string> ids, bool ok)
    {
        _waitingReply = false;
        ConnectingServerCanvas.instance?.Hide();
        if (!ok)
        {
            TipsManager.Instance?.ShowMyTips(LangConfig.Current.GetLangByKey("ui.setwindow_network"));
            return;
        }
        MarkDelivered(user, action, ids);
        if (!IsDestroyed && GameObject.ActiveInHierarchy && !IsHiding()) BaseClose(PopupPanelCloseType.OK);
    }

    /// <summary>The friends a life went to (or were asked) are no longer open for that action.</summary>
    static void MarkDelivered(UserModel user, FriendActionType action, List<string> ids)
    {
        // Joins the new ids to those already marked, because the complete list is handed over and
        // not just the additions.
        var marked = user.sortedFriend.Where(f => action == FriendActionType.Send ? f.GiftSended : f.GiftAsked).Select(f => f.Id).Concat(ids).ToList();
        if (action == FriendActionType.Send) user.UpdateGiftSended(marked);
        else user.UpdateGiftAsked(marked);
    }

    /// <summary>The social network is not linked in this game: inviting does nothing beyond the connection check.</summary>
    public void OnInvite() => NetworkStatus.IsConnectivityWithFailedNotice();

    /// <summary>The social network is not linked in this game: no login starts, so no overlay waits on one.</summary>
    public void OnLogin() => NetworkStatus.IsConnectivityWithFailedNotice();

    /// <summary>
    /// A request that came from EnergyBox asks that box to show again before this one is hidden.
    /// The close type tells the manager whether a delivery or a plain close ended it.
    /// </summary>
    public void BaseClose(PopupPanelCloseType closeType)
    {
        if (_info == null) return;
        if (_info.backType is Type back && back == typeof(EnergyBox)) EnergyBox.ShowAgain(_info.data as EnergyBoxInfo);
        PopupPanelManager.Current?.HideSendMessageBox(this, _info, (int)closeType);
    }

    public override void BoxOverlayClick() => OnClose();

    /// <summary>
    /// A close during the show or hide is dropped, so it cannot run a second time while the box is
    /// already leaving.
    /// </summary>
    public override void OnClose()
    {
        if (IsShowingOrHiding()) return;
        base.OnClose();
        BaseClose(PopupPanelCloseType.Close);
    }

    /// <summary>
    /// Besides answering, this performs the close when the base class allows it. It answers true
    /// even if OnClose drops the request because the box is still moving.
    /// </summary>
    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        OnClose();
        return true;
    }
}
