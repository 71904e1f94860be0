/*
 * Gives every platform call a do-nothing default, so a platform overrides only what it supports
 * and callers need no editor check. Queries answer false, 0 or an empty text by default, and
 * GetAdConfig drops its callback without calling it. ToJson is the shared part: it turns one ad
 * unit into the JSON that PlatGP passes on when it shows or loads ads.
 */
using System.Text.Json.Nodes;
using LAdModule.Items;

namespace LAdModule.Plat;

/// <summary>The ad module's platform: the ad networks of the phone's platform SDK, or nothing inside the editor.</summary>
public abstract class IPlat
{
    public virtual bool HasAdType(string platName, AdType type) => false;
    public virtual void ShowAd(int position, AdType type, AdDetail item) { }
    public virtual void GetAdConfig(Action<string> callback) { }
    public virtual string GetDefaultAdConfig() => "";
    public virtual void LoadAd(AdType poolType, IReadOnlyList<AdDetail> items) { }
    public virtual int GetBannerHeight() => 0;
    public virtual bool IsBannerShown() => false;
    public virtual void HideBanner() { }
    public virtual void CloseFloatIcon() { }
    public virtual void setEventObjName(string name) { }
    public virtual void SendLTLog(string plat, AdType type, int position, string message, string unit) { }
    public virtual void SendFirebaseLog(string category, string action) { }
    public virtual void SendFacebookLog(string eventName, string data) { }
    public virtual bool CheckIsVIP() => false;
    public virtual void log(string message) { }

    /// <summary>The unit as the platform reads it, with its own description last under "revert".</summary>
    public JsonObject ToJson(AdType poolType, AdDetail detail)
    {
        var json = new JsonObject
        {
            ["channel"] = detail.mAdPlat,
            ["type"] = (int)detail.mAdUnitType,
            ["appId"] = detail.mAdAppID,
            ["appKey"] = detail.mAdAppKey,
            ["unit"] = detail.mAdUnitID,
            ["bottom"] = detail.bottom,
            ["bgColor"] = detail.bgColor,
        };
        // The offsets go in as a pair: with only one of them set, neither key is written.
        if (detail.offsetX != null && detail.offsetY != null)
        {
            json["offsetX"] = detail.offsetX;
            json["offsetY"] = detail.offsetY;
        }
        // The pool type goes only into this nested description; "type" above is the unit's own
        // type, which is passed separately from it.
        json["revert"] = detail.toJson(poolType);
        return json;
    }
}
