/*
 * Runs the visit bar and its queue of decoration tips. Show draws the host and the friend buttons
 * and clears old tips; each found-decoration event then calls FoundUnlockSkin, which puts up a
 * tip, and Update counts down its stay before sending it away. The tips are copies of unlockItem,
 * a hidden template that also gives their parent, position and scale. unlockItemList keeps them
 * oldest first, and _currentUnlockItem is the one still counting down, or null. They are destroyed
 * again when the bar is shown, hidden or disabled.
 */
using System.Numerics;
using Platform;
using Platform.UI.Widgets;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The bar over another player's home during a visit: the host's name and picture, add-friend and favourite
/// buttons, the way back home, and a tip for each decoration found in the host's home. A new tip sends the one on
/// screen up and away; at most four tips are kept, the oldest reused.
/// </summary>
public sealed class MapUIVisit : MapUIBase
{
    public const string FoundUnlockSkinEvent = "MapUIVisitFoundUnlockSkinEvent";
    public const string ActiveUpdateEvent = "MapUIVisitActiveUpdateEvent";
    public const string AddFriendSendedToast = "AddFriendSendedToast";
    public const string RemoveFavoriteKey = "AddNeighbr_remove_favorite";
    public const string ToFavoriteKey = "AddNeighbr_to_favorite";
    public const float ToastSeconds = 1.5f;
    public const int KeptTips = 4;
    public const float AwayRise = 450f;

    public Text? userName;
    public Image? userIcon;
    public Button? addFriendButton, becomeBestFriendButton, removeBestFriednButton, backButton;
    public GameObject? frameNormal, frameBestFriend;
    public MapVisitUnlockSkinItem? unlockItem;

    public List<MapVisitUnlockSkinItem>? unlockItemList;
    public MapVisitUnlockSkinItem? _currentUnlockItem;
    /// <summary>
    /// Seconds the current tip has left: set to the stay time with each new tip and counted down in
    /// Update.
    /// </summary>
    public float _lastTime;
    public float _unlockTipStayTime = 2f;
    public float _unlockTipHideAnimTime = 0.5f;

    public MapUIVisit() => kelEnvStatus = KelEnvStatus.Visit;

    static KelEnvController? Home => KelEnvController.Current;

    protected override void Awake()
    {
        base.Awake();
        // Hidden children are searched too, and the first of any equal names is used; a view
        // already assigned is kept by the ??= lines below.
        var named = GetComponentsInChildren<Transform>(true).GroupBy(t => t.GameObject.Name).ToDictionary(g => g.Key, g => g.First());
        userName ??= named.GetValueOrDefault("userName")?.GetComponent<Text>();
        userIcon ??= named.GetValueOrDefault("userIcon")?.GetComponent<Image>();
        addFriendButton ??= named.GetValueOrDefault("btnAddFriend")?.GetComponent<Button>();
        becomeBestFriendButton ??= named.GetValueOrDefault("btnBecomeBestFriend")?.GetComponent<Button>();
        removeBestFriednButton ??= named.GetValueOrDefault("btnRemoveBestFriend")?.GetComponent<Button>();
        backButton ??= named.GetValueOrDefault("btnBack")?.GetComponent<Button>();
        frameNormal ??= named.GetValueOrDefault("frameNormal")?.GameObject;
        frameBestFriend ??= named.GetValueOrDefault("frameBestFriend")?.GameObject;
        unlockItem ??= named.GetValueOrDefault("unlockItem")?.GetComponent<MapVisitUnlockSkinItem>();
        addFriendButton?.OnClick.AddListener(OnAddClick);
        becomeBestFriendButton?.OnClick.AddListener(OnBecomeBestFriendClick);
        removeBestFriednButton?.OnClick.AddListener(OnRemoveBestFriendClick);
        backButton?.OnClick.AddListener(OnBackClick);
        // The template is only copied, never shown itself.
        unlockItem?.GameObject.SetActive(false);
        // Registered for the object's whole life, not just while the bar is shown; OnDestroy must
        // unregister the same method, or the event would still reach a destroyed bar.
        EventManager.RegisterEvent<string>(FoundUnlockSkinEvent, FoundUnlockSkin);
    }

    protected override void OnDestroy()
    {
        EventManager.UnregisterEvent<string>(FoundUnlockSkinEvent, FoundUnlockSkin);
        base.OnDestroy();
    }

    /// <summary>
    /// Gives an empty list, not null, before the first tip exists.
    /// </summary>
    public IReadOnlyList<MapVisitUnlockSkinItem> Tips => unlockItemList ?? [];

    public override void Show()
    {
        base.Show();
        unlockItem?.GameObject.SetActive(false);
        _currentUnlockItem = null;
        DestroyTips();
        var home = Home;
        if (userIcon != null) userIcon.Sprite = AssetUtility.CreateHeadIconImage(home?.VisitAvatarId ?? 0, null);
        // Without a home the pattern is false, so the host counts as a stranger and the add button
        // shows.
        bool friend = home?.VisitFriendType is VisitFriendType.DefaultFriend or VisitFriendType.FacebookFriend;
        addFriendButton?.GameObject.SetActive(!friend);
        if (friend) DrawFavourite();
        else
        {
            // A stranger gets neither favourite button, only the add button and the normal frame.
            becomeBestFriendButton?.GameObject.SetActive(false);
            removeBestFriednButton?.GameObject.SetActive(false);
            frameBestFriend?.SetActive(false);
            frameNormal?.SetActive(true);
        }
        // The host's name comes from the game server: shown as it stands, never read as markup.
        if (userName != null)
        {
            userName.SupportRichText = false;
            userName.Value = HostName;
        }
        // Sent with true here and with false when the player taps back, so listeners can follow
        // the visit.
        EventManager.ExecuteEvent(ActiveUpdateEvent, true);
    }

    public override void Hide(float delay, KelEnvStatus status, string cutscene, CutsceneStartType type)
    {
        base.Hide(delay, status, cutscene, type);
        // The tips go at once, without waiting for the delay given to the base hide.
        DestroyTips();
    }

    /// <summary>The router puts the bar away without a hide when the visit ends: its tips go then too.</summary>
    protected override void OnDisable() => DestroyTips();

    /// <summary>The host's social-network name, else the player name kept in the visited home.</summary>
    static string HostName => MapManager.Current?.OwnerName ?? "";

    void DrawFavourite()
    {
        // Sets both buttons and both frames, since either look may be left from an earlier visit.
        removeBestFriednButton?.GameObject.SetActive(true);
        frameBestFriend?.SetActive(true);
        becomeBestFriendButton?.GameObject.SetActive(false);
        frameNormal?.SetActive(false);
    }

    public void OnBackClick()
    {
        // A second tap while the bar is already hiding would send the event and end the visit
        // again.
        if (IsHiding) return;
        SoundManager.Instance?.ButtonOff();
        EventManager.ExecuteEvent(ActiveUpdateEvent, false);
        Home?.FinishedVisit();
    }

    public void OnAddClick()
    {
        GameServerHelper.Instance?.RequestFriend(Home?.VisitId ?? "");
        // Hidden without waiting for an answer, which prevents repeated requests; the next Show
        // decides again from the friend type.
        addFriendButton?.GameObject.SetActive(false);
        PromptInfo.Current?.ShowPrompt(LangConfig.Current.GetLangByKey(AddFriendSendedToast), ToastSeconds, 0);
    }

    public void OnBecomeBestFriendClick() => AskFavourite(ToFavoriteKey);

    public void OnRemoveBestFriendClick() => AskFavourite(RemoveFavoriteKey);

    /// <summary>The favourite alert; its yes draws the favourite look again, nothing is stored or sent.</summary>
    void AskFavourite(string key)
    {
        var alert = new AlertInfo { content = LangConfig.Current.GetLangByKey(key, HostName), onEnsure = DrawFavourite, escapeEvent = () => { } };
        PopupPanelManager.Current?.ShowAlert(PopupPanelType.Default, alert, AlertType.YesAndNo);
    }

    /// <summary>A decoration found in the host's home: the tip on screen leaves and a new or reused one shows it for the stay time.</summary>
    public void FoundUnlockSkin(string id)
    {
        if (unlockItem == null) return;
        // The tip on screen leaves before the list is touched, so the new one does not cover it
        // while it still stands there.
        if (_currentUnlockItem != null) SendAway(_currentUnlockItem);
        unlockItemList ??= [];
        MapVisitUnlockSkinItem tip;
        // With tips a, b, c, d kept and d on screen, d is sent away, a is taken from the front and
        // added at the back, giving b, c, d, a.
        if (unlockItemList.Count >= KeptTips)
        {
            tip = unlockItemList[0];
            // A rise still running on the reused tip would carry it off and then hide it in the
            // middle of its new stay.
            tip.GameObject.StopAllActions();
            unlockItemList.RemoveAt(0);
        }
        else tip = Instantiate(unlockItem.GameObject).GetComponent<MapVisitUnlockSkinItem>()!;
        // A reused tip was left raised and at half size by SendAway, so its position and scale are
        // taken from the template again, as for a fresh copy.
        tip.Transform.SetParent(unlockItem.Transform.Parent, false);
        tip.Transform.Position = unlockItem.Transform.Position;
        tip.Transform.LocalScale = unlockItem.Transform.LocalScale;
        tip.GameObject.SetActive(true);
        tip.Show(id);
        _currentUnlockItem = tip;
        unlockItemList.Add(tip);
        // Each find starts a full stay, however much the previous tip had left.
        _lastTime = _unlockTipStayTime;
    }

    protected override void Update()
    {
        if (_currentUnlockItem == null || !_currentUnlockItem.GameObject.ActiveSelf) return;
        _lastTime -= Time.DeltaTime;
        if (_lastTime > 0) return;
        SendAway(_currentUnlockItem);
        // Cleared so the countdown stops and the next find does not send the same tip away twice.
        _currentUnlockItem = null;
    }

    void SendAway(MapVisitUnlockSkinItem tip)
    {
        var target = tip.GameObject;
        // Drops whatever the tip was doing, so only one departure runs at a time.
        target.StopAllActions();
        // The rise and the shrink run together, and only then is the tip hidden. It stays in the
        // list, where FoundUnlockSkin can reuse it.
        target.RunActions(
            new QDSpawn(new QDMoveBy(_unlockTipHideAnimTime, new Vector3(0, AwayRise, 0)), new QDScaleTo(_unlockTipHideAnimTime, 0.5f, 0.5f, 1)),
            new QDCallFunc(() => target.SetActive(false)));
    }

    void DestroyTips()
    {
        // The tips hang under the template's parent and may already have been destroyed along with
        // it.
        foreach (var tip in unlockItemList ?? []) if (!tip.IsDestroyed) Destroy(tip.GameObject);
        // A new empty list means a repeated call, as when OnDisable follows Hide, finds nothing
        // left to destroy.
        unlockItemList = [];
        _currentUnlockItem = null;
    }
}
