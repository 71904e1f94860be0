using Platform;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The overlay of the Normal status beside the main window (which holds the play and task buttons, the top bar
/// the settings and mail): the editor, world map and home buttons (the home button opens the task list) and, in the development profile, the map unlock button. Its elements slide in on <see cref="Show"/>; its hide waits
/// for the longest of their hide animations before it hands over. Like the main window's, its elements slide away
/// while a window or a popup stands over the map and come back when neither is left, so that no part of the bar
/// stands across a window's or a popup's frame.
/// </summary>
public sealed class MapUINormal : MapUIBase
{
    public const string EditorButtonName = "btnEditor";
    public const string WorldMapButtonName = "btnWorldMap";
    public const string UnlockMapButtonName = "btnUnlockMap";
    public const string HomeButtonName = "btnHome";
    public const string FriendsButtonName = "btnFriends";
    public const string MapChaptersButtonName = "btnMapChapters";
    public const string KitchenAreaId = "Kitchen";
    /// <summary>Seconds the back key is ignored after the world map button.</summary>
    public const float BackBlockSeconds = 1f;

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    sealed class Holder { public MapUINormal? instance; }

    /// <summary>The last created normal overlay.</summary>
    public static MapUINormal? Instance => holder.Value.instance is { IsDestroyed: false } live ? live : null;

    public UIElementEffect[] _uiEffects = [];
    public Button? buttonEditor, buttonWorldMap, buttonUnlockMap, buttonHome, buttonFriends, buttonMapChapters;
    /// <summary>State of the test unlock button: the kitchen was unlocked once already.</summary>
    public bool hasUnlockKithchen;
    /// <summary>The elements went out for a window or a popup; they come back once the map is free again.</summary>
    bool _outForCover;

    public MapUINormal() => kelEnvStatus = KelEnvStatus.Normal;

    protected override void Awake()
    {
        holder.Value.instance = this;
        base.Awake();
        if (_uiEffects.Length == 0) _uiEffects = GetComponentsInChildren<UIElementEffect>(true);
        buttonEditor ??= FindButton(EditorButtonName);
        buttonWorldMap ??= FindButton(WorldMapButtonName);
        buttonUnlockMap ??= FindButton(UnlockMapButtonName);
        buttonHome ??= FindButton(HomeButtonName);
        buttonHome?.OnClick.AddListener(OnHomeClick);
        buttonEditor?.OnClick.AddListener(OnEditorClick);
        buttonWorldMap?.OnClick.AddListener(OnWorldMapClick);
        buttonUnlockMap?.OnClick.AddListener(OnTestUnlockMapClick);
        buttonFriends ??= FindButton(FriendsButtonName);
        buttonFriends?.OnClick.AddListener(OnFriendsClick);
        buttonMapChapters ??= FindButton(MapChaptersButtonName);
        buttonMapChapters?.OnClick.AddListener(OnClickMapChapterItems);
        buttonUnlockMap?.GameObject.SetActive(GameBaseInit.Instance is { beTestAllLevel: true });
        EventManager.RegisterEvent(FairyUIManager.AnimtorOpenNormal, GiveWay);
        EventManager.RegisterEvent(FairyUIManager.AnimtorCloseNormal, CoverGone);
        Pelk.GameEvents.sendEnterMainPage();
    }

    protected override void OnDestroy()
    {
        EventManager.UnregisterEvent(FairyUIManager.AnimtorOpenNormal, GiveWay);
        EventManager.UnregisterEvent(FairyUIManager.AnimtorCloseNormal, CoverGone);
        base.OnDestroy();
    }

    Button? FindButton(string name)
        => GetComponentsInChildren<Button>(true).FirstOrDefault(b => b.GameObject.Name == name);

    public override void Show()
    {
        base.Show();
        _outForCover = false;
        if (buttonMapChapters != null) buttonMapChapters.Enabled = true;
        buttonFriends?.GameObject.SetActive(GameManager.Instance?.User?.GetTaskInfo(GameConfig.VISITING_UNLOCK_TASK).Status == TaskStatus.Finish);
        foreach (var effect in ActiveEffects()) effect.ShowAnim();
        if (GiftTags is { } tags)
        {
            tags.GameObject.SetActive(true);
            tags.UpdateShow();
        }
    }

    /// <summary>The gift-pack tags, which leave and come back with the buttons.</summary>
    Economy.Control3GiftShow? GiftTags => GetComponentInChildren<Economy.Control3GiftShow>(true);

    IEnumerable<UIElementEffect> ActiveEffects() => _uiEffects.Where(e => e != null && !e.IsDestroyed && e.GameObject.ActiveInHierarchy);

    /// <summary>Plays every active element's hide animation; the longest of their durations, 0 when none.</summary>
    public float PlayHideAnimation()
    {
        if (buttonMapChapters != null) buttonMapChapters.Enabled = false;
        GiftTags?.GameObject.SetActive(false);
        float longest = 0;
        foreach (var effect in ActiveEffects()) longest = Math.Max(longest, effect.HideAnim());
        return longest;
    }

    public bool IsHideAnimation() => ActiveEffects().Any(e => e.IsHideAction);

    public bool IsShowAnimation() => ActiveEffects().Any(e => e.IsShowAction);

    public override void Hide(KelEnvStatus status, string cutscene, CutsceneStartType type)
        => Hide(Math.Max(0, PlayHideAnimation()), status, cutscene, type);

    public void OnEditorClick()
    {
        SoundManager.Instance?.MapLevelButtonOn();
        if (KelEnvController.Current is { } home) home.Status = KelEnvStatus.Editer;
    }

    /// <summary>The chapter button: the list of the level chapters, centred on the player's.</summary>
    public void OnClickMapChapterItems()
    {
        SoundManager.Instance?.MapLevelButtonOn();
        MapChapterPopup.Show();
    }

    /// <summary>Opens the friend list once the neighbours were met.</summary>
    public void OnFriendsClick()
    {
        SoundManager.Instance?.MapLevelButtonOn();
        Hide(KelEnvStatus.Social, "", CutsceneStartType.None);
    }

    /// <summary>Opens the task list once the current area's resources are ready.</summary>
    public void OnHomeClick()
    {
        SoundManager.Instance?.HomeButton();
        if (MapManager.Current is { } map && !map.AreaResouceIsOK()) return;
        if (UIManager.Instance is { } ui) ui.backBlockTime = BackBlockSeconds;
        Hide(KelEnvStatus.Task, "", CutsceneStartType.None);
    }

    /// <summary>Opens the world map box once the current area's resources are ready.</summary>
    public void OnWorldMapClick()
    {
        SoundManager.Instance?.MapLevelButtonOn();
        if (MapManager.Current is { } map && !map.AreaResouceIsOK()) return;
        if (UIManager.Instance is { } ui) ui.backBlockTime = BackBlockSeconds;
        PopupPanelManager.Current?.ShowWorldMap();
    }

    /// <summary>A window or a popup opens over the map (the main window's buttons leave on the same event): the buttons leave with them.</summary>
    void GiveWay()
    {
        if (!IsActive()) return;
        PlayHideAnimation();
        _outForCover = true;
    }

    /// <summary>The map is free again: the buttons come back, unless a popup still stands over it.</summary>
    void CoverGone()
    {
        if (!_outForCover || FairyUIManager.PopupCoversMap) return;
        _outForCover = false;
        if (IsActive()) Show();
    }

    /// <summary>
    /// The development unlock: every task of the area being unlocked is finished (on its second use while that
    /// area is the kitchen, the first area of the table instead) and the map scene is built afresh.
    /// </summary>
    public void OnTestUnlockMapClick()
    {
        if (GameBaseInit.Instance is not { beTestAllLevel: true }) return;
        var user = GameManager.Instance?.User;
        if (user == null || MapManager.Current is not { } map) return;
        FinishAreaTasks(user, TestUnlockAreaId(map.GetAreaIDUnlocking()));
        MapLoaderCache.Instance?.ClearMapObj();
        GameManager.Instance?.GotoMapScene(TrackChangeMapActionType.FreshScene);
    }

    /// <summary>The area the test unlock finishes for the area now being unlocked.</summary>
    public string TestUnlockAreaId(string unlocking)
    {
        if (unlocking == KitchenAreaId && hasUnlockKithchen) return AreaConfig.Current.items.FirstOrDefault()?.id ?? unlocking;
        hasUnlockKithchen = true;
        return unlocking;
    }

    public static void FinishAreaTasks(UserModel user, string areaId)
    {
        foreach (var task in TaskConfig.Current.items.Values.Where(t => t.areaId == areaId))
            user.GetTaskInfo(task.id).SetStatus(TaskStatus.Finish, true);
    }

    protected override void OnDisable() => Sdk.SDKDataExtra.IsGaming = false;
}
