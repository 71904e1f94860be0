using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pelk;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Sdk;

namespace QDRuna.Home;

/// <summary>
/// Delivers the purchases the store charged and the game never rewarded. The SDK keeps them as a text mapping a
/// charge id to how many times it was bought; a count is honoured only up to the orders the store handed over as
/// paid and not delivered, so a text that claims more than was paid grants no more. Ordinary packs are merged by
/// item id and shown together, the season passes switch on their paid track and are presented after, and the pet
/// pack shows on its own with the parrot's arrival. Everything is granted and saved, with the orders kept as
/// delivered, before the orders are released at the store and their keys leave the text; an order the game has
/// delivered already is released and credits nothing; a key of a charge the store never recorded as paid, or
/// whose pack the table lacks, stays in the text.
/// </summary>
public sealed class OrderActionMissionOrders : IOrderAction
{
    const string TipsKey = "ui.supplementTips";

    /// <summary>Set while a season-pass purchase among the late rewards still has to be presented.</summary>
    public bool showTXZ;

    readonly List<SystemAwardItem> merged = [];
    readonly List<SystemAwardItem> pass = [];
    readonly List<SystemAwardItem> pet = [];
    readonly List<MissedOrder> delivered = [];
    readonly List<string> handled = [];

    public IOrderActionType CurrOrderActionType() => IOrderActionType.MissionOrders;

    public bool Execute()
    {
        OrderActionManager.UnRegisterAction(this);
        var text = SDKBaseLink.PendingOrders;
        if (string.IsNullOrEmpty(text) || GameManager.Instance is not { User: { } user } manager) return false;
        QDDebug.Log("[OrderActionMissionOrders] Claiming the rewards of supplementary orders: " + text);
        if (Parse(text) is not JsonObject counts)
        {
            QDDebug.LogError("[OrderActionMissionOrders] The supplementary orders do not read as an object; they stay pending.");
            return false;
        }
        bool dropped = DropDelivered(counts);
        foreach (var (key, value) in counts) Collect(key, value);
        if (handled.Count == 0)
        {
            if (dropped) WriteText(counts);
            return false;
        }
        if (delivered.Count > 0)
        {
            Grant(user);
            manager.SaveData();
        }
        Release(counts);
        if (delivered.Count == 0) return false;
        Present();
        return true;
    }

    /// <summary>
    /// Orders the game has credited already (their acknowledgement was lost) are acknowledged again and leave the
    /// store's list and the text's counts without crediting anything; answers whether any did.
    /// </summary>
    static bool DropDelivered(JsonObject counts)
    {
        var known = IAPUserModel.Current.deliveredOrders;
        var again = MissedOrders.Pending.Where(order => known.Contains(order.Key)).ToList();
        foreach (var order in again)
        {
            QDDebug.Log($"[OrderActionMissionOrders] Order {order.Key} was delivered already; the store is told again and nothing is credited.");
            MissedOrders.Remove(order);
            PelkSDK.AcknowledgeOrder(order.Key);
            var key = order.ChargeId.ToString(CultureInfo.InvariantCulture);
            int left = Count(counts[key]) - 1;
            if (left > 0) counts[key] = left;
            else counts.Remove(key);
        }
        return again.Count > 0;
    }

    void Collect(string key, JsonNode? value)
    {
        if (!int.TryParse(key, NumberStyles.Integer, CultureInfo.InvariantCulture, out int chargeId) || Pack(chargeId) is not { } item)
        {
            QDDebug.LogError($"[OrderActionMissionOrders] No pack of charge id {key}; its orders stay pending.");
            return;
        }
        var paid = MissedOrders.Pending.Where(order => order.ChargeId == chargeId).ToList();
        if (paid.Count == 0)
        {
            QDDebug.LogError($"[OrderActionMissionOrders] The store holds no paid order of charge id {key}; it stays pending.");
            return;
        }
        int count = Count(value);
        handled.Add(key);
        if (count < 1)
        {
            QDDebug.LogWarning($"[OrderActionMissionOrders] Charge id {key} is pending {count} times; nothing is granted.");
            return;
        }
        if (count > paid.Count)
            QDDebug.LogError($"[OrderActionMissionOrders] Charge id {key} is pending {count} times but the store holds {paid.Count} paid orders; {paid.Count} are granted.");
        count = Math.Min(count, paid.Count);
        delivered.AddRange(paid.Take(count));
        Take(item, count);
    }

    void Take(IAPItem item, int count)
    {
        switch ((SDKItemID)item.iapID)
        {
            case SDKItemID.PassCard: TakePass(item, count, ActivityType.PassCard); break;
            case SDKItemID.ParrotPassCard: TakePass(item, count, ActivityType.PassportSeason); break;
            case SDKItemID.PetPack:
                for (int i = 0; i < count; i++)
                {
                    item.SetBuy();
                    pet.AddRange(item.awardItems.Select(Copy));
                }
                break;
            default:
                for (int i = 0; i < count; i++) Merge(merged, item.awardItems);
                item.SetBuy();
                break;
        }
    }

    void TakePass(IAPItem item, int count, ActivityType type)
    {
        for (int i = 0; i < count; i++) pass.AddRange(item.awardItems.Select(Copy));
        if (SeasonPassLookup.StartedController(type)?.GetUserModel() is not ISeasonPassModel model) return;
        model.hasTrafficPermit = true;
        if (GameManager.Instance?.User is { } user)
        {
            user.EnergyStatus.ExtraEnergyCount = SeasonPassUserModel.PassExtraLives;
            user.isGetPass = true;
        }
        showTXZ = true;
    }

    /// <summary>Adds the rewards into the list: an item id already there adds its amount to every entry of that id.</summary>
    public static void Merge(List<SystemAwardItem> into, IEnumerable<SystemAwardItem> rewards)
    {
        foreach (var reward in rewards)
        {
            int id = reward.GetDefaultAwardItem()._itemId;
            var same = into.Where(kept => kept.GetDefaultAwardItem()._itemId == id).ToList();
            if (same.Count == 0) into.Add(Copy(reward));
            foreach (var kept in same) kept.num += reward.num;
        }
    }

    /// <summary>Credits the rewards and keeps the orders as delivered, both saved by the one save that follows.</summary>
    void Grant(Data.UserModel user)
    {
        foreach (var reward in pet.Concat(merged).Concat(pass))
        {
            reward.trackSource = TrackGotSource.IAP;
            user.GetAward(reward, TrackGotSource.IAP);
        }
        foreach (var order in delivered) IAPUserModel.Current.deliveredOrders.Add(order.Key);
    }

    /// <summary>The granted orders leave the store and the handled keys the text; the others stay as they were.</summary>
    void Release(JsonObject counts)
    {
        foreach (var order in delivered)
        {
            MissedOrders.Remove(order);
            PelkSDK.AcknowledgeOrder(order.Key);
        }
        foreach (var key in handled) counts.Remove(key);
        WriteText(counts);
    }

    static void WriteText(JsonObject counts) => SDKBaseLink.PendingOrders = counts.Count == 0 ? "" : counts.ToJsonString();

    void Present()
    {
        if (pet.Count > 0)
        {
            PetGiftActivityEntry.Instance?.UpdateView(false);
            GiftWindow1.Open(new GetRewardInfo(RewardShowType.Nomal, pet, null), PlayParrotArrival);
        }
        if (merged.Count > 0) GiftWindow1.Open(new GetRewardInfo(RewardShowType.Nomal, merged, null), ShowPassIfDue, TipsKey);
        else if (pass.Count > 0) ShowPassIfDue();
    }

    void ShowPassIfDue()
    {
        if (!showTXZ) return;
        showTXZ = false;
        GiftWindow3.Open();
    }

    /// <summary>The parrot's arrival on the map, with the double-tap skip over it until it ends.</summary>
    static void PlayParrotArrival()
    {
        var path = MapParrotConfig.Current.ParrotPayCutscene;
        var skip = new DoubleClickJumpTool();
        var info = new CutsceneInfo { cutscenePath = path, finishAC = skip.Close };
        if (CutsceneManager.Current?.Play(path, CutsceneStartType.Task, false, false, info) == null) skip.Close();
    }

    static IAPItem? Pack(int chargeId)
        => IAPConfig.Current is { } table ? table.items.Find(item => item.GetChargeId(0) == chargeId) ?? table.GetIAPItemByChargeID(chargeId) : null;

    static int Count(JsonNode? value)
    {
        if (value is not JsonValue number) return 0;
        if (number.TryGetValue(out int count)) return count;
        return number.TryGetValue(out string? text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out count) ? count : 0;
    }

    static JsonNode? Parse(string text)
    {
        try { return JsonNode.Parse(text); }
        catch (JsonException) { return null; }
    }

    static SystemAwardItem Copy(SystemAwardItem reward) => new(reward);
}
