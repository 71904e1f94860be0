using LAdModule;
using LAdModule.Basic;
using LAdModule.Items;
using Platform;

namespace Pelk;

public static partial class PelkSDK
{
    /// <summary>A rewarded video for a negative position, an interstitial otherwise.</summary>
    public static PushType AdTypeOf(int position) => position < 0 ? PushType.Video : PushType.AD;

    /// <summary>Shows an ad; the callback gets (shown, type, 0 when shown else 7, 0). Before start-up it answers the development switch.</summary>
    public static void ShowAdAndVideo(int position, Action<bool, PushType, AdPlayResultCode, float>? callback)
    {
        if (push is not { } wrapper || test)
        {
            callback?.Invoke(test, AdTypeOf(position), AdPlayResultCode.Unknown, 0f);
            return;
        }
        wrapper.ShowAdAndVideo(position, callback);
    }

    public static bool checkCanDisplayVideoEnter(int position) => push == null ? test : LAdsAPI.checkCanShowEnter(AdType.Video, position);

    /// <summary>Cross-promotion data is not fetched: the callback gets null at once, also before start-up.</summary>
    public static void GetGamePromotionData(bool isOnlyForOne, int position, Action<List<string>?> callback)
    {
        if (push != null) Log.Info("GetGamePromotionData");
        callback(null);
    }

    /// <summary>Push events are not reported: the push wrapper ignores them.</summary>
    public static void CallPushEvent(string item, int position) { }

    /// <summary>Promotion clicks are not reported: the push wrapper ignores them.</summary>
    public static void SendGamePromotionLog(int position, int adId) { }

    public static void SetIsVIP(bool isVIP) => LAdsAPI.VIP = isVIP;

    public static void ShowFloatIcon(int position, string offsetX, string offsetY, Action<bool> callback) => LAdsAPI.ShowFloatIcon(position, offsetX, offsetY, callback);
    public static void closeFloatIcon() => LAdsAPI.CloseFloatIcon();
    public static void ShowBanner(int position) => ShowBanner(position, true);
    public static void ShowBanner(int position, bool bottom) => ShowBanner(position, "", bottom);
    public static void ShowBanner(int position, string bgColor, bool bottom) => LAdsAPI.ShowBanner(position, bgColor, bottom, _ => { });
    public static int GetBannerHeight() => LAdsAPI.GetBannerHeight();
    public static void HideBanner() => LAdsAPI.HideBanner();
    public static bool HasBannerShow() => LAdsAPI.HasBannerShow();
    public static bool canPlayToday(int pos, AdType type) => LAdsAPI.canPlayToday(pos, type);
    public static bool hasAdType(int type) => true;
    public static bool checkIsVideoReady(int position) => LAdsAPI.hasReadyAd(position, AdType.Video);
    public static bool checkIsScreenAdReady(int position) => LAdsAPI.hasReadyAd(position, AdType.AD);
    public static bool ShowNativeHorizontalCenter(int position, float y, float height) => false;
    public static bool ShowNative(int position, float x, float y, float height) => false;

    public static void ShowNative2(int position, float x, float y, float width, float height, Action<bool> callback, string bgColor)
        => push?.ShowNative2(position, x, y, width, height, callback, bgColor);

    /// <summary>Native ads are never shown, so there is none to hide.</summary>
    public static void HideNative() { }

    /// <summary>The more-games wall is not offered.</summary>
    public static void startMoreGame() { }

    public static bool canShowMoreGame() => false;
    public static string getVideoDisplayPosInfo() => LAdsAPI.getDisplayPosInfo(AdType.Video);
}
