using QDRuna.Activities;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Data;

public sealed partial class UserModel
{
    const int PassCardPackId = 930;

    /// <summary>Splits an item id at "-" into its type (a member name) and its subtype.</summary>
    public static void GetTypeBySystemId(string systemId, out SysteItemType type, out object subType)
    {
        int split = systemId.IndexOf('-');
        string typeText = split < 0 ? systemId : systemId[..split];
        type = Enum.Parse<SysteItemType>(typeText);
        subType = GetSystemItemSubtype(type, split < 0 ? "" : systemId[(split + 1)..]);
    }

    /// <summary>The subtype of an item id's text: an enumeration member by name or number, a skin key, or 0.</summary>
    public static object GetSystemItemSubtype(SysteItemType type, string value)
    {
        if (type is SysteItemType.Energy or SysteItemType.Diamond or SysteItemType.Star) return "0";
        if (ArchiveNumber.TryParse(value, out int number)) return GetSystemItemSubtype(type, number);
        return type switch
        {
            SysteItemType.StartProp or SysteItemType.UnlimitedStartProp => Enum.Parse<StartPropType>(value),
            SysteItemType.Prop => Enum.Parse<PropsType>(value),
            SysteItemType.AutoStartProp => Enum.Parse<AutoStartPropType>(value),
            SysteItemType.Skin => value,
            _ => 0,
        };
    }

    public static object GetSystemItemSubtype(SysteItemType type, int value) => type switch
    {
        SysteItemType.StartProp or SysteItemType.UnlimitedStartProp => (StartPropType)value,
        SysteItemType.Prop => (PropsType)value,
        SysteItemType.AutoStartProp => (AutoStartPropType)value,
        SysteItemType.Skin => value,
        _ => 0,
    };

    public int GetPropBase(string systemId) => _props.GetValueOrDefault(systemId);

    /// <summary>Stores a count under an item id; boosters and start props notify the current user's views.</summary>
    public void SetPropBase(string systemId, int num)
    {
        _props[systemId] = num;
        int split = systemId.IndexOf('-');
        if (Enum.TryParse<SysteItemType>(split < 0 ? systemId : systemId[..split], out var type)) NotifyPropsOf(type);
    }

    /// <summary>Every stored count by item id, corrected to at least 0 when asked.</summary>
    public Dictionary<string, int> PropsValue(bool correct) => _props.Keys.ToDictionary(id => id, id => GetProp(id, correct), StringComparer.Ordinal);

    public void AddProp(PropsType type, int num, TrackGotSource trackSource)
    {
        if (num < 1)
        {
            QDDebug.LogError("Shouldn't be negtive");
            return;
        }
        IncPropVariation(SysteItemType.Prop, type, num, trackSource);
    }

    public void ReduceProp(PropsType type, int num, TrackGotSource trackSource)
    {
        if (num < 1)
        {
            QDDebug.LogError("Shouldn't be positive");
            return;
        }
        IncPropVariation(SysteItemType.Prop, type, -num, trackSource);
    }

    public bool CheckPropUnlock(string systemId) => _unlockProps.GetValueOrDefault(systemId);

    public void SetPropUnlock(string systemId) => _unlockProps[systemId] = true;

    /// <summary>Sets "unlockProps" (every mark) and "props" (every corrected count) on the given object.</summary>
    public QDJSONObject GetPropStatusJson(QDJSONObject json)
    {
        var unlocks = QDJSONObject.CreateDict();
        foreach (var (id, unlocked) in _unlockProps) unlocks.Add(id, unlocked);
        json.Set("unlockProps", unlocks);
        var props = QDJSONObject.CreateDict();
        foreach (var id in _props.Keys) props.Add(id, GetProp(id, true));
        json.Set("props", props);
        return json;
    }

    public void AddCash(int num, TrackGotSource trackSource)
    {
        CashBase = _cash + num;
        MarkUserDataSyncIsDirty();
        if (_currUser) Sdk.Tracker.Instance?.TrackItemGet((int)SDKItemID.Coins, num, _cash, trackSource);
        WhackMoleActivityUserModel.WhileStarted?.OnRefreshMissionProgress(WhackMoleActivityMissionType.Collect, SDKItemID.Coins, num);
    }

    /// <summary>
    /// Spends coins (never below 0; callers check the price first), plays the spend sound and shows the coins left on
    /// the map's top bar and the mini-traveler board: a spend is never held back as coins flying in are.
    /// </summary>
    public void ReduceCash(int num, int forItemId, TrackGotSource type)
    {
        CashBase = _cash - num;
        MarkUserDataSyncIsDirty();
        if (_currUser) Sdk.Tracker.Instance?.TrackItemUse((int)SDKItemID.Coins, num, _cash, forItemId, 1, type);
        SoundManager.Instance?.SpendCoins();
        UI.UserInfoWindow.Instance?.UpdataCoinNumber();
        Activities.MiniTravelerActivityMainUI.instance?.UpdataCoinNumber();
        KeepProgress();
    }

    /// <summary>Seconds of free use of a start prop left.</summary>
    public long GetStartPropUnlimited(StartPropType type) => GetDataModel<UnlimitedStartPropModel>()?.GetRemainTime(type) ?? 0;

    public UnlimitedStartPropModel.UnlimitedItemModel? GetStartPropUnlimitedModel(StartPropType type)
        => GetDataModel<UnlimitedStartPropModel>()?.GetPropModel(type);

    /// <summary>Adds seconds of free use; only the cheat source may take time off.</summary>
    public void AddStartPropUnlimited(StartPropType type, int seconds, TrackGotSource trackSource)
    {
        if (seconds <= 0 && trackSource != TrackGotSource.Cheat)
        {
            QDDebug.LogError("Shouldn't be negtive");
            return;
        }
        GetDataModel<UnlimitedStartPropModel>()?.AddTime(type, seconds, trackSource);
    }

    public double GetDiscountVoucherRemindTime() => GetDataModel<DiscountVoucherModel>()?.remainTime ?? 0;

    public void AddDiscountVoucher(TrackGotSource trackSource) => GetDataModel<DiscountVoucherModel>()?.AddCount(trackSource);

    public void UseDiscountVoucher() => GetDataModel<DiscountVoucherModel>()?.Use();

    /// <summary>Grants every reward unit in list order, each with its own source.</summary>
    public void GetAward(IEnumerable<SystemAwardItem?>? items)
    {
        foreach (var item in items ?? []) GetAward(item, item?.trackSource ?? TrackGotSource.none);
    }

    /// <summary>The one road by which a reward unit reaches the user; a claimed reward is kept at once.</summary>
    public void GetAward(SystemAwardItem? item, TrackGotSource trackSource)
    {
        if (item == null) return;
        KeepProgress();
        switch (item.type)
        {
            case SysteItemType.StartProp: AddStartProp(AsEnum<StartPropType>(item.subType), item.num, trackSource); break;
            case SysteItemType.Prop: AddProp(AsEnum<PropsType>(item.subType), item.num, trackSource); break;
            case SysteItemType.Energy: EnergyStatus.AddEnergy(item.num, trackSource, true); break;
            case SysteItemType.UnlimitEnergy: GetUnlimitedEnergy(item, trackSource); break;
            case SysteItemType.Diamond: AddCash(item.num, trackSource); break;
            case SysteItemType.Star: StarInfo.AddStar(item.num, trackSource); break;
            case SysteItemType.Skin: GetSkin(item.subType?.ToString() ?? "", trackSource, true); break;
            case SysteItemType.TXZ: GetPassCardAward(); break;
            case SysteItemType.DiscountVoucher: AddDiscountVoucher(trackSource); break;
            case SysteItemType.UnlimitedStartProp: AddStartPropUnlimited(AsEnum<StartPropType>(item.subType), item.num, trackSource); break;
            case SysteItemType.WhackMoleHammer: WhackMoleActivityUserModel.WhileStarted?.AddWhackMoleHammer(item.num); break;
            // Automatic start props and the event energies are granted by their events themselves.
            default: break;
        }
    }

    /// <summary>
    /// The pass card: pack 930's rewards; while the server pass runs, its paid track opens and the pack is recorded as
    /// bought, neither granting the rewards a second time.
    /// </summary>
    void GetPassCardAward()
    {
        var pack = IAPConfig.Current?.GetIAPItemByID(PassCardPackId);
        GetAward(pack?.awardItems);
        if (pack == null || !QDRuna.Activities.ActivityManager.IsInstantiated) return;
        var pass = QDRuna.Activities.ActivityManager.Instance?.GetController(QDRuna.Activities.ActivityType.PassCard, false);
        if (pass?.GetPeriod() != QDRuna.Activities.ActivityPeriod.Started || pass.GetUserModel() is not QDRuna.Activities.SeasonPassUserModel model) return;
        using (QDRuna.Activities.SeasonPassUserModel.PackRewardsGranted())
        {
            pack.SetBuy();
            if (!model.hasTrafficPermit) model.SetBuy();
        }
    }

    /// <summary>One each of the start props ColorBomb, Square and Stripe, in that order.</summary>
    public void GetAwardPreLevelGroup(TrackGotSource trackSource)
    {
        AddStartProp(StartPropType.ColorBomb, 1, trackSource);
        AddStartProp(StartPropType.Square, 1, trackSource);
        AddStartProp(StartPropType.Stripe, 1, trackSource);
    }

    /// <summary>Adds the reward's amount as seconds of unlimited lives.</summary>
    public void GetUnlimitedEnergy(SystemAwardItem item, TrackGotSource source)
    {
        EnergyStatus.AddUnLimitTime(item.num, source);
        EnergyStatus.UpdateUnlimitedEnergyTime(source);
    }

    /// <summary>An enumeration member from a subtype held as the member, its number or its name (the 0 member otherwise).</summary>
    static T AsEnum<T>(object? subType) where T : struct, Enum => subType switch
    {
        T member => member,
        int number => (T)Enum.ToObject(typeof(T), number),
        string text when Enum.TryParse<T>(text, out var named) => named,
        _ => default,
    };
}
