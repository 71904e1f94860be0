using QDRuna.Economy;

namespace Pelk;

/// <summary>The desktop stub of the older ad service: every ad shows and every check passes; nothing else happens.</summary>
public sealed class Push_Editor : IPush
{
    /// <summary>The stub has no promotion list and never calls back.</summary>
    public override void GetGamePromotionData(bool isOnlyOne, int position, Action<List<GameShowData>?> onGotDatas) { }

    /// <summary>The stub sends no logs.</summary>
    public override void SendGamePromotionLog(int position, int adId) { }

    /// <summary>The stub sends no clicks.</summary>
    public override void CallPushEvent(GameShowData data, int position) { }

    /// <summary>The stub keeps no VIP flag.</summary>
    public override void SetIsVIP(bool isVIP) { }

    public override void ShowAdAndVideo(int position, Action<bool, PushType, AdPlayResultCode, int> callback)
        => callback?.Invoke(true, PelkSDK.AdTypeOf(position), AdPlayResultCode.Success, 0);

    /// <summary>The stub shows no banner and never calls back.</summary>
    public override void ShowBanner(int position, string bgColor_argb, bool bottom, Action<bool> callback) { }

    public override int GetBannerHeight() => 0;
    public override bool hasAdType(int type) => true;
    public override bool canPlayToday(int pos, int type) => true;
    public override void isVideoReady(Action<bool> callback) => callback?.Invoke(true);
    public override void isAdReady(int position, Action<bool> callback) => callback?.Invoke(true);
    public override bool ShowNative(int position, float x, float y, float height, Action<bool> callback, string bgColor) => false;

    /// <summary>The stub shows no native ad.</summary>
    public override void HideNative() { }

    /// <summary>The stub shows no banner.</summary>
    public override void HideBanner() { }

    public override bool HasBannerShow() => false;
    public override bool canShowMoreGame() => true;

    /// <summary>The stub has no app wall.</summary>
    public override void startMoreGame() { }

    public override bool checkCanVideoShow(int position) => true;
    public override string getVideoPosInfo() => "";
}
