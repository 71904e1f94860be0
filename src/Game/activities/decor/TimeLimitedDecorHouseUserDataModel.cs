using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Utils;
using QDRuna.UI;
using Platform;
using Platform.UI;

namespace QDRuna.Activities;

/// <summary>
/// The player's record of the room-decoration event, saved under "tldHouseData": the inspiration balance, every
/// house given to the player with its unlocked tasks and key, and the house visited last. Houses outlive the event
/// that gave them.
/// </summary>
public sealed class TimeLimitedDecorHouseUserDataModel : IDataModel
{
    public const string MainKey = "tldHouseData";

    static readonly RuntimeScoped<HashSet<MapType>> houses = new(() => []);

    QDJSONObject _data = QDJSONObject.CreateDict();
    int _inspiration;
    string _lastVisitedHouseId = "";
    public readonly List<TimeLimitedDecorHouseInfo> houseInfoList = [];
    UserModel? _user;

    /// <summary>The event's controller while the activity manager holds one; tests hand in their own.</summary>
    public Func<TimeLimitedDecorActivityController?> FindController { get; set; }
        = () => ActivityManager.Instance?.GetController<TimeLimitedDecorActivityController>(ActivityType.TimeLimitedDecor);

    /// <summary>The event's house table enters each of its houses when it loads; none are known before that.</summary>
    public static void RegisterActivityHouse(MapType mapType) => houses.Value.Add(mapType);

    /// <summary>The map is one of the decoration event's houses: the house table holds it.</summary>
    public static bool IsTimeLimitedDecorActivityHouse(MapType mapType) => houses.Value.Contains(mapType);

    public static bool IsTimeLimitedDecorActivityHouse(string houseId) => TimeLimitedDecorActivityHouseConf.Instance.Contains(houseId);

    /// <summary>The current user stands on a decoration house.</summary>
    public static bool IsInTimeLimitedDecorActivityHouse()
        => GameManager.Instance?.User is { } user && IsTimeLimitedDecorActivityHouse(user.CurrentMap);

    public QDJSONObject Data => _data;

    /// <summary>The balance; a change is notified under "TLDActivity.Inspiration" and queued for the server.</summary>
    public int inspiration
    {
        get => _inspiration;
        set
        {
            if (_inspiration == value) return;
            _inspiration = value;
            ModelBinder.OnPropChanged(TimeLimitedDecorActivityEventName.INSPIRATION_PROP_KEY, value);
            MarkDirty();
        }
    }

    public string lastVisitedHouseId { get => _lastVisitedHouseId; set => _lastVisitedHouseId = value ?? ""; }

    public UserModel? User => _user;

    bool IsCurrentUser => _user is { CurrUser: true };

    void MarkDirty()
    {
        if (IsCurrentUser) GameManager.Instance?.MarkUserDataSyncIsDirty();
    }

    /// <summary>The event's record among the user's sub-models, or none while the user has none.</summary>
    public static TimeLimitedDecorHouseUserDataModel? Of(UserModel? user) => user?.GetDataModel<TimeLimitedDecorHouseUserDataModel>();

    public TimeLimitedDecorHouseInfo? GetHouseInfo(string? houseId)
        => string.IsNullOrEmpty(houseId) ? null : houseInfoList.FirstOrDefault(h => string.Equals(h.houseId, houseId, StringComparison.Ordinal));

    public TimeLimitedDecorHouseInfo? GetLastVisitedHouseInfo() => GetHouseInfo(_lastVisitedHouseId);

    /// <summary>Gives the player a house; a house already given is answered unchanged, one the table lacks is logged and refused.</summary>
    public TimeLimitedDecorHouseInfo? AddUnlockHouse(string unlockHouseId, long unlockedTimestamp)
    {
        if (GetHouseInfo(unlockHouseId) is { } existing) return existing;
        if (NewHouseInfo(unlockHouseId) is not { } info) return null;
        info.unlockedTimestamp = unlockedTimestamp;
        houseInfoList.Add(info);
        SortHouseInfoList();
        return info;
    }

    TimeLimitedDecorHouseInfo? NewHouseInfo(string houseId)
    {
        if (TimeLimitedDecorActivityHouseConf.Instance.GetHouseConfById(houseId) is not { } config)
        {
            QDDebug.LogErrorFormat("[限时装饰] 找不到HouseId={0}的房间配置", houseId);
            return null;
        }
        return new TimeLimitedDecorHouseInfo(config) { Owner = this };
    }

    /// <summary>The key mail was closed: the house's key is taken once, and the house becomes the last visited.</summary>
    public void GotHouseKey(TimeLimitedDecorHouseInfo? houseInfo)
    {
        if (houseInfo == null || GetHouseInfo(houseInfo.houseId) != houseInfo || houseInfo.gotHouseKey) return;
        houseInfo.gotHouseKey = true;
        _lastVisitedHouseId = houseInfo.houseId;
        if (!IsCurrentUser) return;
        EventManager.ExecuteEvent(TimeLimitedDecorActivityEventName.GOT_HOUSE_KEY, houseInfo.houseId);
        MarkDirty();
    }

    public void AddInspiration(int count, AddInspirationSource source)
    {
        if (count >= 1) inspiration += count;
    }

    public void UseInspiration(int count)
    {
        if (count > 0) inspiration -= count;
    }

    public void ClearInspiration() => inspiration = 0;

    /// <summary>Buys a task with inspiration; the price is the absolute value of its cost.</summary>
    public BuyHouseObjResult BuyHouseObj(string houseId, string objId)
    {
        if (GetHouseInfo(houseId) is not { } house) return BuyHouseObjResult.HouseNotExist;
        if (!house.isOpen) return BuyHouseObjResult.HouseNotOpen;
        if (!house.HasObj(objId)) return BuyHouseObjResult.ObjectNotExist;
        if (house.IsObjUnlocked(objId)) return BuyHouseObjResult.ObjectAlreadyUnlocked;
        int price = Math.Abs(house.GetObjCost(objId));
        if (_inspiration < price) return BuyHouseObjResult.InspirationNotEnough;
        if (price > 0) UseInspiration(price);
        house.AddUnlockObj(objId);
        EventManager.ExecuteEvent(TimeLimitedDecorActivityEventName.BOUGHT_HOUSE_OBJ, houseId, objId);
        MarkDirty();
        return BuyHouseObjResult.Success;
    }

    public bool CanEnterHouseScene(string houseId) => GetHouseInfo(houseId) is { } house && (house.isOpen || house.UnlockedAllObjs());

    /// <summary>Moves the current user into a house that is open or complete, behind the map-switch loading screen.</summary>
    public static bool EnterHouseScene(string houseId, EnterTLDActivityHouseSource enterMapSource)
        => EnterHouseScene(CurrentModel()?.GetHouseInfo(houseId), enterMapSource);

    public static bool EnterHouseScene(TimeLimitedDecorHouseInfo? houseInfo, EnterTLDActivityHouseSource enterMapSource)
    {
        if (houseInfo == null || !(houseInfo.isOpen || houseInfo.UnlockedAllObjs())) return false;
        if (CurrentModel() is { } model) model.lastVisitedHouseId = houseInfo.houseId;
        var status = KelEnvController.Current?.Status ?? KelEnvStatus.None;
        BehindLoadingScreen(() => KelEnvController.Current?.ChangeMap(houseInfo.houseId, null, KelEnvStatus.TimeLimitedDecorMap, status));
        return true;
    }

    /// <summary>Takes the current user from a house back to the map they came from.</summary>
    public static bool ExitHouseScene()
    {
        if (!IsInTimeLimitedDecorActivityHouse()) return false;
        var last = GameManager.Instance!.User!.LastMap;
        BehindLoadingScreen(() =>
        {
            TryDestroyInspirationPropertyView();
            KelEnvController.Current?.ChangeMap(last.ToString(), null, KelEnvStatus.Normal, KelEnvStatus.None);
        });
        return true;
    }

    static void BehindLoadingScreen(Action change)
    {
        if (LoadingTips.Instance is { } tips) tips.Show(true, change, LoadingAnimBase.LoadingAnimType.MapSwitchAnim);
        else change();
    }

    static TimeLimitedDecorHouseUserDataModel? CurrentModel() => GameManager.Instance?.User?.GetDataModel<TimeLimitedDecorHouseUserDataModel>();

    /// <summary>Orders the houses by the time they were given, oldest first.</summary>
    public void SortHouseInfoList()
    {
        if (houseInfoList.Count < 2) return;
        var sorted = houseInfoList.OrderBy(h => h.unlockedTimestamp).ToList();
        houseInfoList.Clear();
        houseInfoList.AddRange(sorted);
    }

    public string GetMainKey() => MainKey;

    public DataModelPriority GetPriority() => DataModelPriority.Low;

    public void SetUserModel(UserModel user)
    {
        _user = user;
        if (arrivals.Value.listening) return;
        arrivals.Value.listening = true;
        EventManager.RegisterEvent<bool>(KelEnvController.BeforeEnterMapAnimEvent, OnReadyToEnterMapScene);
        EventManager.RegisterEvent<LevelStatus>(LoadingScene.LEVEL_SCENE_WALLPAPER_HIDED, OnReadyEnterLevelScene);
        EventManager.RegisterEvent(TimeLimitedDecorActivityEventName.ACTIVITY_CLOSED, OnActivityClosed);
    }

    sealed class Arrivals
    {
        public bool listening;
        public TimeLimitedDecoActivityInspirationPropertyView? counter;
        public GButton? toolkitButton;
    }

    static readonly RuntimeScoped<Arrivals> arrivals = new(() => new Arrivals());

    /// <summary>The inspiration counter in the top bar's star slot, or none.</summary>
    public static TimeLimitedDecoActivityInspirationPropertyView? InspirationPropertyView
        => arrivals.Value.counter is { IsDestroyed: false } live ? live : null;

    /// <summary>In a decoration house the house window and the inspiration counter are made; on the main map the counter goes.</summary>
    public static void OnReadyToEnterMapScene(bool changeScene)
    {
        if (GameManager.Instance is not { User: { } user } game) return;
        if (IsTimeLimitedDecorActivityHouse(user.CurrentMap))
        {
            CreateMapUI();
            TryCreateInspirationPropertyView();
        }
        else if (game.IsMainMapScene) TryDestroyInspirationPropertyView();
    }

    /// <summary>The house window, made into the HUD layer when none exists.</summary>
    public static void CreateMapUI()
    {
        if (TimeLimitedDecoActivityMapUI.Instance != null) return;
        if (AssetUtility.InstantiatePrefab(TimeLimitedDecorActivityResource.MAP_UI_PREFAB_PATH, false) is { } made)
            UIManager.Instance?.AddToHolder(UIHolderType.HUD, made, false);
    }

    /// <summary>
    /// In the running event's own house the counter takes the star counter's place in the top bar: beside the
    /// engine-UI bar's star counter, or as the toolkit bar's button in the star button's place.
    /// </summary>
    public static void TryCreateInspirationPropertyView()
    {
        if (InspirationPropertyView != null) return;
        var controller = ActivityManager.Instance?.GetController<TimeLimitedDecorActivityController>(ActivityType.TimeLimitedDecor);
        if (controller?.GetDefaultHouseInfo() is not { } house || controller.GetUserModel().isClosed) return;
        if (!string.Equals(GameManager.Instance?.User?.CurrentMap.ToString(), house.houseId, StringComparison.Ordinal)) return;
        if (UserInfo.Current is { } engineBar) InstallInEngineBar(engineBar);
        else if (UserInfoWindow.Instance is { } toolkitBar) InstallInToolkitBar(toolkitBar);
    }

    static void InstallInEngineBar(UserInfo bar)
    {
        if (bar.starPropertyView is not { } star) return;
        if (AssetUtility.InstantiatePrefab(TimeLimitedDecorActivityResource.INSPIRATION_PROP_VIEW_PREFAB, false) is not { } made) return;
        var t = made.Transform;
        t.SetParent(star.Transform.Parent, false);
        t.LocalPosition = System.Numerics.Vector3.Zero;
        t.LocalRotation = System.Numerics.Quaternion.Identity;
        t.LocalScale = System.Numerics.Vector3.One;
        t.SetAsLastSibling();
        arrivals.Value.counter = made.GetComponent<TimeLimitedDecoActivityInspirationPropertyView>();
        bar.SetCurrStarPropertyView(arrivals.Value.counter);
    }

    static void InstallInToolkitBar(UserInfoWindow bar)
    {
        if (TimeLimitedDecoActivityInspirationPropertyView.CreateToolkitButton() is not { } button) return;
        var view = new GameObject(TimeLimitedDecoActivityInspirationPropertyView.ToolkitComponentName).AddComponent<TimeLimitedDecoActivityInspirationPropertyView>();
        view.AttachToolkitButton(button);
        arrivals.Value.counter = view;
        arrivals.Value.toolkitButton = button;
        bar.SetCurrStarPropertyView(view, button);
    }

    /// <summary>Gives the top bar its star counter back and destroys the inspiration counter.</summary>
    public static void TryDestroyInspirationPropertyView()
    {
        UserInfo.Current?.SetCurrStarPropertyView(null);
        if (arrivals.Value.toolkitButton is { } button)
        {
            if (UserInfoWindow.Instance is { } bar && ReferenceEquals(bar.StarSlotCounter, button)) bar.SetCurrStarPropertyView(null, null);
            if (!button.IsDisposed) button.Dispose();
        }
        if (InspirationPropertyView is { } view) EngineObject.Destroy(view.GameObject);
        arrivals.Value.counter = null;
        arrivals.Value.toolkitButton = null;
    }

    /// <summary>A level takes the counter away; the house brings it back on return.</summary>
    public static void OnReadyEnterLevelScene(LevelStatus levelStatus) => TryDestroyInspirationPropertyView();

    /// <summary>The event's close only hides the counter; leaving the house removes it.</summary>
    public static void OnActivityClosed()
    {
        if (InspirationPropertyView is { } view) view.GameObject.SetActive(false);
        if (arrivals.Value.toolkitButton is { IsDisposed: false } button) button.Visible = false;
    }

    /// <summary>The save form writes every house; the server form only the houses whose key was taken.</summary>
    public QDJSONObject? SerializeToJson(UserDataSerializeType type)
    {
        var json = QDJSONObject.CreateDict();
        json.Add("inspiration", _inspiration);
        if (type == UserDataSerializeType.Local) json.Add("lastVisitedHouseId", _lastVisitedHouseId);
        var infos = QDJSONObject.CreateDict();
        foreach (var house in houseInfoList)
            if (type == UserDataSerializeType.Local || house.gotHouseKey) infos.Add(house.houseId, house.SerializeToJson(type));
        json.Add("houseInfos", infos);
        _data = json;
        return json;
    }

    public void DeserializeFromJson(QDJSONObject jsonData, UserDataDeserializeType type)
    {
        if (jsonData is not { isDict: true })
        {
            Reset();
            return;
        }
        if (type == UserDataDeserializeType.ServerOverride) Reset();
        _data = jsonData;
        if (type == UserDataDeserializeType.Local) _lastVisitedHouseId = jsonData.GetString("lastVisitedHouseId", _lastVisitedHouseId) ?? "";
        _inspiration = jsonData.GetInt("inspiration", _inspiration);
        houseInfoList.Clear();
        foreach (var (houseId, houseJson) in jsonData.Get("houseInfos")?.dict ?? [])
        {
            var house = GetHouseInfo(houseId);
            if (house == null)
            {
                house = NewHouseInfo(houseId);
                if (house == null) continue;
                houseInfoList.Add(house);
            }
            house.DeserializeFromJson(houseJson, type);
        }
        SortHouseInfoList();
    }

    /// <summary>Empties the record of the current user; another user's record is left alone.</summary>
    public void Reset()
    {
        if (!IsCurrentUser) return;
        houseInfoList.Clear();
        inspiration = 0;
        _lastVisitedHouseId = "";
        _data = QDJSONObject.CreateDict();
    }

    public void ChangeUID()
    {
        // The houses hold no player id: they stay as they are when another player signs in.
    }
}
