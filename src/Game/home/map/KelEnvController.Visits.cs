using System.Collections;
using Platform;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>How a visited home was obtained.</summary>
public enum VisitFriendType
{
    LocalRandom = 0,
    ServerRandom = 1,
    DefaultFriend = 2,
    FacebookFriend = 3,
}

/// <summary>
/// Visits to other players' homes: the game server is asked for the other player's data behind the loading
/// screen, the map shows that home in the <see cref="KelEnvStatus.Visit"/> status, and leaving gives the map the
/// player's own home back. The reply and the loading screen may finish in either order. The reply is only
/// looked at: it never becomes the player's model and is never saved.
/// </summary>
public sealed partial class KelEnvController
{
    public const int NoVisitStep = -1;
    const string MainCharactorId = "C1";

    int _visitStep = NoVisitStep;
    bool _loadingAnimIsFinished;
    string _visitId = "";
    string _visitFbId = "";
    string _visitFbName = "";
    VisitFriendType _visitFriendType;
    string _fakeSkinKey = "";
    KelEnvStatus _visitBackStatus = KelEnvStatus.None;
    UserModel? _visitUserModel;
    bool _visitHightDataVersion;
    public string hightFriendFbid = "";
    readonly UserInfoParams _visitUserInfoParams = new(false);

    /// <summary>The skin key a scripted visit shows in place of the real one; set by story cutscenes before the visit.</summary>
    public string FakeSkinKey => _fakeSkinKey;

    public void SetFakeSkinKey(string key) => _fakeSkinKey = key ?? "";

    public bool IsVisitAction => _visitStep != NoVisitStep;
    public int VisitStep => _visitStep;
    public string VisitId => _visitId;
    public string VisitFbId => _visitFbId;
    public string VisitFbName => _visitFbName;
    public int VisitAvatarId => _visitUserModel?.avataId ?? 0;
    public VisitFriendType VisitFriendType => _visitFriendType;
    public UserModel? VisitUserModel => _visitUserModel;

    public KelEnvStatus VisitBackStatus
    {
        get => _visitBackStatus;
        set => _visitBackStatus = value;
    }

    /// <summary>Visits player <paramref name="id"/>, or a random player when it is empty; one visit at a time.</summary>
    public void StartVisit(string id)
    {
        if (_visitStep != NoVisitStep) return;
        id ??= "";
        if (id.Length != 0 && !NetworkStatus.IsConnectivityWithFailedNotice()) return;
        _visitStep = 0;
        _visitId = id;
        TryVisitNextStep();
    }

    /// <summary>The visit panel's way back home.</summary>
    public void FinishedVisit()
    {
        _visitStep = 3;
        TryVisitNextStep();
    }

    public void TryVisitNextStep()
    {
        switch (_visitStep)
        {
            case 0:
                GameServerHelper.Instance?.CurrUserVisit(_visitId);
                _loadingAnimIsFinished = false;
                ShowVisitLoading(() =>
                {
                    if (_visitStep == 0)
                    {
                        _visitStep = 1;
                        TryVisitNextStep();
                    }
                    _loadingAnimIsFinished = true;
                });
                break;
            case 1:
                if (_visitUserModel != null) ArriveAtVisit(_visitUserModel);
                break;
            case 3:
                _visitStep = 4;
                ShowVisitLoading(TryVisitNextStep);
                break;
            case 4:
                ComeBackHome();
                break;
            case -2:
                _visitStep = -3;
                HideVisitLoading(TryVisitNextStep);
                break;
            case -3:
                if (_visitHightDataVersion) PopupPanelManager.Current?.ShowUpdateGameBox();
                else PopupPanelManager.Current?.ShowNetworkDisconnectivityBox();
                ResetVisitInfo();
                break;
        }
    }

    void ArriveAtVisit(UserModel visited)
    {
        _visitStep = 2;
        if (VisitMap is { } map) map.User = visited;
        if (_visitFriendType == VisitFriendType.FacebookFriend) GameManager.Instance?.UpdateMapResouceAssetsDownloader(visited, 0);
        Status = KelEnvStatus.Visit;
        UserInfo.Current?.Show(_visitUserInfoParams);
        HideVisitLoading(null);
        if (_fakeSkinKey.Length == 0 && VisitMap?.visitMapCameraViewPoint is { } point) mapCamera?.ViewViewPoint(point);
    }

    void ComeBackHome()
    {
        if (VisitMap is { } map && GameManager.Instance?.User is { } own) map.User = own;
        Status = _visitBackStatus != KelEnvStatus.None ? _visitBackStatus : _lastStatus;
        UserInfo.Current?.Hide(_visitUserInfoParams);
        mapCamera?.SetOrthographicSizeToDefault();
        if (_fakeSkinKey.Length == 0 && VisitMap?.Charactors.GetValueOrDefault(MainCharactorId) is { } main)
            mapCamera?.ViewPosition(main.Transform.Position, -1);
        HideVisitLoading(null);
        ResetVisitInfo();
        SoundManager.Instance?.PlayMapBGM(GameManager.Instance?.User?.CurrentMap ?? MapType.House);
    }

    MapManager? VisitMap => _mapManager ?? MapManager.Current;

    static void ShowVisitLoading(Action finish)
    {
        if (LoadingTips.Instance is { } loading) loading.Show(false, finish, LoadingAnimBase.LoadingAnimType.LoadingAnim);
        else finish();
    }

    static void HideVisitLoading(Action? finish)
    {
        if (LoadingTips.Instance is { } loading) loading.Hide(finish);
        else finish?.Invoke();
    }

    public void OnVisitInitEnd(QDJSONObject? json) => StartRoutine(RespondVisitEnd(json));

    /// <summary>Reads the reply once the loading screen is up, then carries on the step the screen reached.</summary>
    public IEnumerator RespondVisitEnd(QDJSONObject? json)
    {
        if (_visitStep == NoVisitStep) yield break;
        while (!_loadingAnimIsFinished) yield return null;
        int step = _visitStep;
        if (_visitId.Length != 0 && json == null) _visitStep = -2;
        else TakeVisitReply(json);
        if (step == 1) TryVisitNextStep();
    }

    void TakeVisitReply(QDJSONObject? json)
    {
        var own = GameManager.Instance?.User ?? UserModel.Create(false, null, UserDataDeserializeType.Local);
        _visitId = _fakeSkinKey.Length == 0 && json is { isDict: true, count: > 0 } ? json.GetString("vid", "") ?? "" : "";
        if (_visitId.Length == 0)
        {
            _visitFriendType = VisitFriendType.LocalRandom;
            _visitUserModel = own.GenerateVisit(own, _fakeSkinKey);
            _visitFbId = _visitFbName = "";
            return;
        }
        int dataVersion = json!.GetInt("dataVersion", 0);
        _visitUserModel = UserModel.Create(false, json, UserDataDeserializeType.Local);
        if (HasHighVersionData(_visitUserModel, dataVersion))
        {
            _visitStep = -2;
            _visitHightDataVersion = true;
            hightFriendFbid = json.GetString("vfbId", "") ?? "";
            return;
        }
        _visitFbId = json.GetString("vfbId", "") ?? "";
        _visitFbName = json.GetString("vfbName", "") ?? "";
        _visitUserModel.UpdateNoticeSkin(own);
        _visitFriendType = own.GetFriendModel(_visitId) switch
        {
            null => VisitFriendType.ServerRandom,
            { } friend when friend.isFriendType(FriendType.MM) => VisitFriendType.DefaultFriend,
            _ => VisitFriendType.FacebookFriend,
        };
    }

    /// <summary>The visited data needs a newer game: a newer data version, or a grouped skin worn in a choice this game lacks.</summary>
    public bool HasHighVersionData(UserModel data, int dataVersion)
    {
        if ((GameManager.Instance?.User ?? data).DataVersion < dataVersion) return true;
        var skins = SkinConfig.Current;
        foreach (var (id, status) in data.GetAllSkinStatuss())
        {
            if (status.GetRealCurrSkinIndex() < 0 || skins.GetGroupIdBySkinId(id) == null) continue;
            if (skins.GetSkinInfoItemsBySkinID(id).Count == 0 || skins.GetSkinItem(id) is not { } item) continue;
            if (skins.GetSkinInfoItem(item.skinInfoID, status.CurrSkin) == null) return true;
        }
        return false;
    }

    /// <summary>Ends the visit state and saves the player's own data; the visited player's names and type stay readable.</summary>
    public void ResetVisitInfo()
    {
        _visitStep = NoVisitStep;
        _visitBackStatus = KelEnvStatus.None;
        _visitUserModel = null;
        _visitHightDataVersion = false;
        _fakeSkinKey = "";
        GameManager.Instance?.SaveData();
    }
}
