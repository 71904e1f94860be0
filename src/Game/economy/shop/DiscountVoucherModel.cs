using QDRuna.App;
using QDRuna.Data;
using QDRuna.Sdk;
using QDRuna.Utils;

namespace QDRuna.Economy;

/// <summary>
/// The discount voucher, kept as an expiry on the device clock. Time won by setting the clock back is taken
/// off the voucher, so its remaining time never grows.
/// </summary>
public sealed class DiscountVoucherModel : IDataModel
{
    public const string MainKey = "DiscountVoucherModel";

    long nextOverTime;
    long lastRefreshTime;
    UserModel? _userModel;

    static long Now => TimeUtil.GetUTCTimestamp(true);

    /// <summary>Seconds left; above 0 while a voucher runs.</summary>
    public double remainTime
    {
        get
        {
            TryCorrectTime();
            return nextOverTime - lastRefreshTime;
        }
    }

    public UserModel? User => _userModel;

    /// <summary>Adds one voucher period, from now or from the end of the running voucher.</summary>
    public void AddCount(TrackGotSource trackSource)
    {
        TryCorrectTime();
        long start = nextOverTime < 1 ? Now : nextOverTime;
        nextOverTime = start + CommonConfig.Instance.discountVoucherTime;
        TryCorrectTime();
        if (Tracker.IsInstantiated) Tracker.Instance?.TrackItemGet(SDKDataExtra.GetSDKItemID(SysteItemType.DiscountVoucher, 0), 1, 1, trackSource);
    }

    public void Use() => Reset();

    /// <summary>Moves the end back by any time the clock went back; an ended or absent voucher resets.</summary>
    public void TryCorrectTime()
    {
        long now = Now;
        if (nextOverTime > 0 && lastRefreshTime > 0 && nextOverTime >= now)
        {
            if (now < lastRefreshTime) nextOverTime = now + nextOverTime - lastRefreshTime;
            lastRefreshTime = now;
            return;
        }
        Reset();
    }

    public string GetMainKey() => MainKey;

    public DataModelPriority GetPriority() => DataModelPriority.High;

    public void SetUserModel(UserModel user) => _userModel = user;

    public QDJSONObject? SerializeToJson(UserDataSerializeType type)
    {
        TryCorrectTime();
        var json = QDJSONObject.CreateDict();
        json.Add("nextOverTime", nextOverTime);
        json.Add("lastRefreshTime", lastRefreshTime);
        return json;
    }

    public void DeserializeFromJson(QDJSONObject jsonData, UserDataDeserializeType type)
    {
        if (!jsonData.isDict) return;
        nextOverTime = jsonData.GetLong("nextOverTime", 0);
        lastRefreshTime = jsonData.GetLong("lastRefreshTime", 0);
        TryCorrectTime();
    }

    public string SerializeToVBO()
    {
        TryCorrectTime();
        return ArchivesVBO.NewArchivesVBO("", 0, false).AddAttr(nextOverTime).AddAttr(lastRefreshTime).ToString();
    }

    public void DeserializeFromVBO(string? text)
    {
        if (string.IsNullOrEmpty(text)) return;
        var vbo = ArchivesVBO.NewArchivesVBO(text, 0, true);
        nextOverTime = vbo.GetSplitAttrLong(0, 0);
        lastRefreshTime = vbo.GetSplitAttrLong(1, 0);
        TryCorrectTime();
    }

    public void Reset()
    {
        nextOverTime = 0;
        lastRefreshTime = Now;
    }

    public void ChangeUID()
    {
        // The voucher belongs to the device's player record; a change of signed-in player does not touch it.
    }
}
