using Platform;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Utils;

namespace QDRuna.UI;

/// <summary>
/// The save choice popup: the game server's copy of the player beside the one on the device (level, coins and
/// stars), a note when the server copy misses events, and one button for each side, which asks for the typed
/// confirmation before the choice takes effect.
/// </summary>
public partial class UserSyncChooseBox : ClosablePopup
{
    public Text? serverLevelNum, serverGoldNum, serverStarNum, localLevelNum, localGoldNum, localStarNum;
    public GameObject? notifyText;
    UserModel? _userModel;
    UserSyncChooseBoxData? _data;
    bool _chooseServer;

    public bool ChooseServer => _chooseServer;

    /// <summary>Whether the note about missed events is shown.</summary>
    public bool ShowNotice { get; private set; }

    /// <summary>The server copy as a user model, built when the popup shows.</summary>
    public UserModel? ServerUser => _userModel;

    protected override void Awake()
    {
        base.Awake();
        var texts = GetComponentsInChildren<Text>(true);
        Text? Named(string name) => texts.FirstOrDefault(t => t.GameObject.Name == name);
        serverLevelNum ??= Named(nameof(serverLevelNum));
        serverGoldNum ??= Named(nameof(serverGoldNum));
        serverStarNum ??= Named(nameof(serverStarNum));
        localLevelNum ??= Named(nameof(localLevelNum));
        localGoldNum ??= Named(nameof(localGoldNum));
        localStarNum ??= Named(nameof(localStarNum));
        notifyText ??= Named(nameof(notifyText))?.GameObject;
        foreach (var button in GetComponentsInChildren<Button>(true))
        {
            if (button.GameObject.Name == "btnServer") button.OnClick.AddListener(OnServer);
            else if (button.GameObject.Name == "btnLocal") button.OnClick.AddListener(OnLocal);
        }
    }

    protected override void OnShowEffectStart()
    {
        _data = _popupPanelAnimInfo?.data as UserSyncChooseBoxData;
        base.OnShowEffectStart();
        if (_data?.serverJS is not { } serverJS) return;
        UserModel.UpdateJson(serverJS, UserDataDeserializeType.ServerOverride);
        _userModel = UserModel.Create(false, serverJS, UserDataDeserializeType.ServerOverride);
        SetNumber(serverLevelNum, _userModel.LevelStatus.Level);
        SetNumber(serverGoldNum, _userModel.Cash);
        SetNumber(serverStarNum, _userModel.StarInfo.Star);
        if (GameManager.Instance?.User is { } local)
        {
            SetNumber(localLevelNum, local.CurrMaxLevel + 1);
            SetNumber(localGoldNum, local.Cash);
            SetNumber(localStarNum, local.StarInfo.Star);
        }
        ShowNotice = Activities.ActivityManager.Instance?.GetIsAllActivityPassed(_userModel) == false;
        notifyText?.SetActive(ShowNotice);
    }

    static void SetNumber(Text? field, int value)
    {
        if (field != null) field.Value = ArchiveNumber.Format(value);
    }

    public void OnServer() => AskConfirmation(true);

    public void OnLocal() => AskConfirmation(false);

    void AskConfirmation(bool server)
    {
        if (IsShowingOrHiding()) return;
        _chooseServer = server;
        PopupPanelManager.Current?.ShowUserSyncConfirmBox(this);
    }

    /// <summary>The level shown for the side chosen, as the confirmation popup repeats it.</summary>
    public string ChosenLevelText => (_chooseServer ? serverLevelNum : localLevelNum)?.Value ?? "";

    /// <summary>
    /// The typed confirmation came: the server copy becomes the one decided on, and when it was chosen it
    /// replaces the player on the device; then the action hears the choice and this popup closes.
    /// </summary>
    public void ConfirmChoose()
    {
        if (_userModel != null)
        {
            ServerLevel = _userModel.LevelStatus.Level;
            ServerGold = _userModel.Cash;
            ServerStar = _userModel.StarInfo.Star;
        }
        if (_chooseServer && _data?.serverJS is { } serverJS && GameManager.Instance is { User: { } user } manager)
        {
            user.DeserializeFromJson(serverJS, UserDataDeserializeType.ServerOverride);
            manager.OnUserDataUpdated();
        }
        _data?.action?.Invoke(_chooseServer);
        PopupPanelManager.Current?.HideUserSyncChooseBox(this);
    }

    /// <summary>
    /// Offers the cached server copy, unless release channels hide it or nothing is cached; the copy is handed
    /// to the popup and forgotten here.
    /// </summary>
    public static bool CanShowUserSyncChooseBox(Action<bool>? action)
    {
        if (GameBaseInit.Instance is { hideSaveDataByServer: true } || CacheServerJS is not { } serverJS) return false;
        PopupPanelManager.Current?.ShowUserSyncChooseBox(new UserSyncChooseBoxData { serverJS = serverJS, action = action });
        cache.Value.serverJS = null;
        return true;
    }
}
