using System.Text.Json;
using System.Text.Json.Nodes;
using Platform;
using QDRuna.Economy;

namespace Pelk;

/// <summary>
/// The push module: the platform's older ad service. Ads go to the ad module instead, so the facade reaches
/// only the start-up step and the sized native ad, and the base does nothing for both.
/// </summary>
public abstract class IPush
{
    /// <summary>The older ad service needs no start of its own: the ad module serves every ad.</summary>
    public virtual void initModule() { }

    public abstract void GetGamePromotionData(bool isOnlyOne, int position, Action<List<GameShowData>?> onGotDatas);
    public abstract void SendGamePromotionLog(int position, int adId);
    public abstract void CallPushEvent(GameShowData data, int position);
    public abstract void SetIsVIP(bool isVIP);
    public abstract void ShowAdAndVideo(int position, Action<bool, PushType, AdPlayResultCode, int> callback);
    public abstract void ShowBanner(int position, string bgColor_argb, bool bottom, Action<bool> callback);
    public abstract int GetBannerHeight();
    public abstract bool hasAdType(int type);
    public abstract bool canPlayToday(int pos, int type);
    public abstract void isVideoReady(Action<bool> callback);
    public abstract void isAdReady(int position, Action<bool> callback);
    public abstract bool ShowNative(int position, float x, float y, float height, Action<bool> callback, string bgColor);

    /// <summary>Native ads of a given size are not served by the older service.</summary>
    public virtual void ShowNative2(int position, float x, float y, float width, float height, Action<bool> callback, string bgColor) { }

    public abstract void HideNative();
    public abstract void HideBanner();
    public abstract bool HasBannerShow();
    public abstract bool canShowMoreGame();
    public abstract void startMoreGame();
    public abstract bool checkCanVideoShow(int position);
    public abstract string getVideoPosInfo();

    public static void printNotImpl(string method) => IPayment.printNotImpl(method);

    /// <summary>
    /// A promotion list: the JSON objects of a JSON list in order, each with its click reported through the
    /// facade; elements that are not objects, or have no numeric "id", are skipped. Null for an empty text or
    /// one that is not a JSON list.
    /// </summary>
    public List<GameShowData>? Parse(string data)
    {
        if (string.IsNullOrWhiteSpace(data)) return null;
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(data);
        }
        catch (JsonException)
        {
            return null;
        }
        if (root is not JsonArray list) return null;
        var entries = new List<GameShowData>();
        foreach (var element in list)
        {
            if (element is not JsonObject json) continue;
            if (GameShowData.Read(json) is not { } entry)
            {
                Log.Warning("[Push] A promotion entry without a numeric id is skipped: " + json.ToJsonString());
                continue;
            }
            entry.clickEvt = position => CallPushEvent(entry, position);
            entries.Add(entry);
        }
        return entries;
    }
}
