/*
 * Forwards ad, banner and cross-promotion requests to a Java class and brings the answers back by
 * object name. A request with a delayed answer first creates a receiver object with a tick-based
 * name, then passes that name to Java, which sends its messages to it. Ad, banner and native
 * requests use U3DAdResultCallback, while ready checks use OnStringResult, which takes one text
 * reply. The remaining calls return their value directly or expect none.
 */
using System.Globalization;
using LStarnook.Internal;
using Platform;
using Platform.Phone;
using QDRuna.Economy;

namespace Pelk;

/// <summary>
/// The store build of the older ad service and cross-promotion, on static methods of
/// "com.games.gp.sdks.ad.AdSDKApi" (found on first use). Without that class every operation answers its
/// fallback; a ready check whose call fails answers true.
/// </summary>
public sealed class Push_GP : IPush
{
    public const string JavaClassName = "com.games.gp.sdks.ad.AdSDKApi";
    public const int MaxBannerHeight = 150;

    JavaClass? mJava;

    /// <summary>
    /// Only a found class is kept: while the lookup gives null, the next call searches again.
    /// </summary>
    JavaClass? getJava() => mJava ??= JavaClass.Find(JavaClassName);

    public override void GetGamePromotionData(bool isOnlyOne, int position, Action<List<GameShowData>?> onGotDatas)
    {
        if (getJava() is not { } java)
        {
            onGotDatas?.Invoke(null);
            return;
        }
        onGotDatas?.Invoke(Parse(java.CallStatic<string>("GetPushDataJson", isOnlyOne, position) ?? ""));
    }

    public override void SendGamePromotionLog(int position, int adId)
        => getJava()?.CallStatic("SendGamePromotionLog", position, adId.ToString(CultureInfo.InvariantCulture));

    public override void CallPushEvent(GameShowData data, int position) => getJava()?.CallStatic("CallPushEvent", data.id, position);

    public override void SetIsVIP(bool isVIP) => getJava()?.CallStatic("SetIsVip", isVIP);

    /// <summary>The first result reaches the callback; the result component then goes, its object stays.</summary>
    public override void ShowAdAndVideo(int position, Action<bool, PushType, AdPlayResultCode, int> callback)
    {
        if (getJava() is not { } java) return;
        var receiver = U3DAdResultCallback.Create("AdCallback_" + Ticks());
        // The handler detaches itself before calling back, so a later message to this receiver
        // raises nothing. The cast drops the fraction: "OnCD" with "2_30.5" arrives as kind 2,
        // value 30.
        receiver.OnResultEvt = (success, type, code, value) =>
        {
            receiver.OnResultEvt = null;
            Behaviour.Destroy(receiver);
            callback?.Invoke(success, type, code, (int)value);
        };
        java.CallStatic("ShowWithCallbackName", position, receiver.Name);
    }

    public override void ShowBanner(int position, string bgColor_argb, bool bottom, Action<bool> callback)
    {
        if (getJava() is not { } java) return;
        var receiver = U3DAdResultCallback.Create("BannerCallback_" + Ticks());
        // This handler stays attached, so the callback can run more than once, for example when
        // the receiver gets a success and later a failure.
        receiver.OnResultEvt = (success, _, _, _) => callback?.Invoke(success);
        java.CallStatic("ShowBanner", position, bgColor_argb, bottom, receiver.Name);
    }

    /// <summary>
    /// Caps the reported height from above only: 180 becomes 150, while 90 stays 90.
    /// </summary>
    public override int GetBannerHeight() => getJava() is { } java ? Math.Min(java.CallStatic<int>("getBannerHeight"), MaxBannerHeight) : 0;

    public override bool hasAdType(int type) => true;

    /// <summary>
    /// Java answers whether the limit applies, so its result is inverted; without the class the
    /// answer is false.
    /// </summary>
    public override bool canPlayToday(int pos, int type) => getJava() is { } java && !java.CallStatic<bool>("isLimit", pos, type);

    public override void isVideoReady(Action<bool> callback) => ReadyCheck(callback, "isVideoReady__", name => ["isVideoReadyT", name]);

    /// <summary>
    /// The array holds the Java method name first, then its arguments. It is built by a function
    /// because the receiver's name exists only once ReadyCheck has created it.
    /// </summary>
    public override void isAdReady(int position, Action<bool> callback) => ReadyCheck(callback, "isAdReady___", name => ["isAdReadyT", position, name]);

    public override bool ShowNative(int position, float x, float y, float height, Action<bool> callback, string bgColor)
    {
        if (getJava() is not { } java) return false;
        var receiver = U3DAdResultCallback.Create("NativeCallback_" + Ticks());
        receiver.OnResultEvt = (success, _, _, _) => callback?.Invoke(success);
        java.CallStatic("ShowNative", x, y, height, bgColor, position, receiver.Name);
        // True means the request was handed to Java; whether the ad showed comes through the
        // callback.
        return true;
    }

    public override void HideNative() => getJava()?.CallStatic("HideNative", false);
    public override void HideBanner() => getJava()?.CallStatic("HideBanner");
    public override bool HasBannerShow() => getJava()?.CallStatic<bool>("HasBannerShow") ?? false;
    public override bool canShowMoreGame() => getJava()?.CallStatic<bool>("canAppWallShow") ?? false;
    public override void startMoreGame() => getJava()?.CallStatic("showAppWall");
    public override bool checkCanVideoShow(int position) => true;

    public override string getVideoPosInfo()
    {
        if (getJava() is not { } java) return "";
        try
        {
            return java.CallStatic<string>("getVideoPosInfo") ?? "";
        }
        catch (Exception e)
        {
            Log.Warning("[Push] getVideoPosInfo failed: " + e.Message);
            return "";
        }
    }

    /// <summary>A ready check answered on a text receiver: true for the reply "1"; false without the class, true when the call fails.</summary>
    void ReadyCheck(Action<bool> callback, string prefix, Func<string, object?[]> call)
    {
        if (getJava() is not { } java)
        {
            callback?.Invoke(false);
            return;
        }
        var receiver = OnStringResult.On(prefix + Ticks(), reply => callback?.Invoke(reply == "1"));
        var args = call(receiver.Name);
        try
        {
            // Splits the array again: for position 3 this calls "isAdReadyT" with 3 and the
            // receiver's name.
            java.CallStatic((string)args[0]!, args[1..]);
        }
        catch (Exception e)
        {
            Log.Warning("[Push] A ready check failed: " + e.Message);
            // Cleared before the object is destroyed, so a late reply cannot answer the caller
            // again after the true given below.
            receiver.callback = null;
            Behaviour.Destroy(receiver.GameObject);
            callback?.Invoke(true);
        }
    }

    /// <summary>
    /// Draws on the same tick source as OnStringResult.createCallback.
    /// </summary>
    static string Ticks() => LStarnook_StringCallback.NextTicks().ToString(CultureInfo.InvariantCulture);
}
