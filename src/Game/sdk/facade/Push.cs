using LAdModule;
using Platform;

namespace Pelk;

/// <summary>The facade's push wrapper: its start starts the ad module, and its ad requests go there.</summary>
public sealed class Push
{
    public void Init()
    {
        LAdsAPI.InitSDK();
        PelkControl.getPushImpl()?.initModule();
    }

    /// <summary>Shows an ad for the position; the callback gets (shown, type, code 0 or 7, 0).</summary>
    public void ShowAdAndVideo(int position, Action<bool, PushType, AdPlayResultCode, float>? callback)
    {
        Log.Info("ShowAdAndVideo >>> " + position);
        var type = PelkSDK.AdTypeOf(position);
        LAdsAPI.ShowAd(position, shown => callback?.Invoke(shown, type, shown ? AdPlayResultCode.Success : AdPlayResultCode.Unknown, 0f));
    }

    public void ShowNative2(int position, float x, float y, float width, float height, Action<bool> callback, string bgColor)
        => PelkControl.getPushImpl()?.ShowNative2(position, x, y, width, height, callback, bgColor);
}
