using QDRuna.Activities;
using QDRuna.Data;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Sdk;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>
/// The star account of one user model: the balance (never below 0), all stars ever spent, and the progress
/// toward the next map gift box. Changes on the player's own model notify "UserStar" and mark the sync.
/// </summary>
public sealed class StarInfo
{
    /// <summary>The star's item number in analytics records.</summary>
    const int StarItemId = 3;
    /// <summary>The object stars are spent on in the analytics "use" record.</summary>
    const int SpendObject = 400;

    readonly UserModel _user;
    int _base;
    int _giftIndex;
    int _reduceCount;
    int _starSpent;

    public StarInfo(UserModel user)
    {
        _user = user;
        Reset();
    }

    public void Reset()
    {
        _base = GameBaseInit.Instance is { beRewardStarByCreat: true } ? 5 : 0;
        _giftIndex = 0;
        _reduceCount = 0;
        _starSpent = 0;
    }

    public int Star => _base;

    public int Base
    {
        get => _base;
        set
        {
            _base = Math.Max(value, 0);
            NotifyStar();
        }
    }

    public int GiftIndex
    {
        get => _giftIndex;
        set
        {
            _giftIndex = value;
            NotifyStar();
        }
    }

    public int ReduceCount
    {
        get => _reduceCount;
        set
        {
            _reduceCount = value;
            NotifyStar();
        }
    }

    public int StarSpent => _starSpent;

    void NotifyStar()
    {
        if (_user.CurrUser) ModelBinder.OnPropChanged(nameof(ModelPropKey.UserStar), null);
    }

    public void AddStar(int num, TrackGotSource type)
    {
        Base = _base + num;
        if (!_user.CurrUser) return;
        _user.MarkUserDataSyncIsDirty();
        Tracker.Instance?.TrackItemGet(StarItemId, num, _base, type);
    }

    /// <summary>Spends stars without checking the balance (callers check first); the spent counters grow by the full amount.</summary>
    public void ReduceStar(int num, TrackGotSource type)
    {
        _reduceCount += num;
        _starSpent += num;
        Base = _base - num;
        if (_user.CurrUser)
        {
            _user.MarkUserDataSyncIsDirty();
            _user.KeepProgress();
            Tracker.Instance?.TrackItemUse(StarItemId, num, _base, SpendObject, 1, type);
        }
        SoundManager.Instance?.SpendStar();
        WhackMoleActivityUserModel.WhileStarted?.OnRefreshMissionProgress(WhackMoleActivityMissionType.Consume, SDKItemID.Star, num);
    }

    /// <summary>A gift box was taken that cost <paramref name="starCount"/> stars of progress.</summary>
    public void GetGift(int starCount)
    {
        _giftIndex++;
        ReduceCount = _reduceCount - starCount;
    }

    public QDJSONObject SerializeToJson(UserDataSerializeType type)
    {
        var json = QDJSONObject.CreateDict();
        json.Add("base", _base);
        json.Add("starSpent", _starSpent);
        json.Add("giftIndex", _giftIndex);
        json.Add("reduceCount", _reduceCount);
        return json;
    }

    /// <summary>Stars spent never go down on loading; the balance goes through its setter, so a negative one reads as 0.</summary>
    public void DeserializeFromJson(QDJSONObject curJson)
    {
        Base = curJson.GetInt("base", 0);
        _starSpent = Math.Max(curJson.GetInt("starSpent", 0), _starSpent);
        GiftIndex = curJson.GetInt("giftIndex", _giftIndex);
        ReduceCount = curJson.GetInt("reduceCount", _reduceCount);
    }

    public string SerializeToVBO()
        => ArchivesVBO.NewArchivesVBO("", 0, false).AddAttr(_base).AddAttr(_starSpent).AddAttr(_giftIndex).AddAttr(_reduceCount).ToString();

    /// <summary>Reads the archive value into a reset account, without notifications; a negative balance reads as 0, as in the save form.</summary>
    public void DeserializeFromVBO(string curJson)
    {
        Reset();
        var vbo = ArchivesVBO.NewArchivesVBO(curJson, 0, true);
        _base = Math.Max(vbo.GetSplitAttrInt(0, 0), 0);
        _starSpent = Math.Max(vbo.GetSplitAttrInt(1, 0), _starSpent);
        _giftIndex = vbo.GetSplitAttrInt(2, 0);
        _reduceCount = vbo.GetSplitAttrInt(3, 0);
    }
}
