using QDRuna;

namespace LAdModule.Core;

/// <summary>The last banner request; a banner asked for before one was loaded shows as soon as one loads, and again on every later load until it is hidden.</summary>
public static class BannerController
{
    sealed class Request
    {
        public bool isBannerShowRequest;
        public bool autoShowWhenLoaded = true;
        public int mCurrentPosition;
        public string bgColor = "";
        public bool bottom;
        public Action<bool>? mCallback;
    }

    static readonly RuntimeScoped<Request> current = new(() => new Request());

    public static bool isBannerShowRequest => current.Value.isBannerShowRequest;

    public static void request(int pos, string bgColor, bool bottom, Action<bool> callback)
    {
        var r = current.Value;
        r.isBannerShowRequest = true;
        (r.mCurrentPosition, r.bgColor, r.bottom, r.mCallback) = (pos, bgColor, bottom, callback);
    }

    public static void cancelReplaceLogic() => current.Value.isBannerShowRequest = false;

    public static void onBannerLoaded()
    {
        var r = current.Value;
        if (r.isBannerShowRequest && r.autoShowWhenLoaded && r.mCallback != null) LAdsAPI.ShowBanner(r.mCurrentPosition, r.bgColor, r.bottom, r.mCallback);
    }
}
