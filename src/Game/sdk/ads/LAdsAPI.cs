using System.Globalization;
using LAdModule.Basic;
using LAdModule.Core;
using LAdModule.Items;
using LAdModule.Plat;
using Platform;
using Platform.Storage;
using QDRuna.Utils;

namespace LAdModule;

/// <summary>
/// The ad module's face to the game: its start, interstitials and rewarded videos (a negative position asks
/// for a rewarded video), banners and the float icon, and the questions whether an ad can show.
/// </summary>
public static class LAdsAPI
{
    public const string FirstInitTimeKey = "firstEnterGameTime";

    static Preferences Prefs => Runtime.Current.Preferences;

    public static void InitSDK()
    {
        Log.Info("Init Ads Module");
        DataHelper.load();
        FirstInitTime = TimeUtil.LocalNow;
        Handler.Instance.init();
        __InternalHelper.init();
        ADChargeCallback.newInstance();
    }

    public static AdStatus ShowAd(int position, Action<bool> callback)
    {
        if (PlatManager.InEditor)
        {
            callback(true);
            return AdStatus.READY;
        }
        return __InternalHelper.showAd(position, position < 0 ? AdType.Video : AdType.AD, false, "", callback);
    }

    public static AdStatus ShowBanner(int position, string bgColor_argb, bool bottom, Action<bool> callback)
    {
        LogHelper.logI("[Ads] Banner: bottom {0}, colour {1}", bottom, bgColor_argb);
        BannerController.request(position, bgColor_argb, bottom, callback);
        return __InternalHelper.showAd(position, AdType.Banner, bottom, bgColor_argb, callback);
    }

    public static AdStatus ShowFloatIcon(int position, string offsetX, string offsetY, Action<bool> callback)
    {
        LogHelper.logI("[Ads] Float icon: offsets {0}, {1}", offsetX, offsetY);
        return __InternalHelper.showAd(position, AdType.FloatIcon, offsetX, offsetY, callback);
    }

    public static void HideBanner() => __InternalHelper.HideBanner();
    public static int GetBannerHeight() => __InternalHelper.GetBannerHeight();
    public static bool HasBannerShow() => __InternalHelper.IsBannerShown();
    public static void CloseFloatIcon() => __InternalHelper.CloseFloatIcon();

    public static bool hasReadyAd(int position, AdType poolType) => PlatManager.InEditor || __InternalHelper.getNextPlayAd(position, poolType) != null;

    public static bool canPlayToday(int pos, AdType type) => PlatManager.InEditor || PushDataManager.checkCanPlayToday(pos, type);

    public static string getDisplayPosInfo(AdType type) => __InternalHelper.getDisplayPosInfo(type);

    public static bool checkCanShowEnter(AdType type, int pos) => PlatManager.InEditor || (canPlayToday(pos, type) && __InternalHelper.checkCanShowAdEnter(type, pos));

    public static bool VIP
    {
        set => __InternalHelper.VIP = value;
    }

    /// <summary>The date of the last module start; now when none is stored or it does not read as a date.</summary>
    public static DateTime FirstInitTime
    {
        get => DateTime.TryParseExact(Prefs.GetString(FirstInitTimeKey, ""), "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? date : TimeUtil.LocalNow;
        set => Prefs.SetString(FirstInitTimeKey, value.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
    }

    /// <summary>The charge-video request of the platform: this game offers none, so nothing happens.</summary>
    public static void ShowChargeVideo() { }
}
