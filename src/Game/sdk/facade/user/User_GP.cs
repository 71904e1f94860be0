/*
 * Wraps one static Java class: doInit looks it up once into mJava, and most methods are a single
 * null-checked call on it. Until doInit has found the class, those calls do nothing or give a
 * fallback, so doInit has to run first. Answers come back in three ways: as the Java return value,
 * as a message to a named receiver object made for the request, or through a callback parked on
 * SDKLinkUI. Guarded and Locale turn exceptions into a log line. The country and language come
 * from the device, not from the Java class.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using LStarnook.Internal;
using Platform;
using Platform.Device;
using Platform.Phone;

namespace Pelk;

/// <summary>
/// The store build: the account, mails, sharing, pages, remote parameters and small dialogs through static
/// methods of "com.games.gp.sdks.account.GPSDK". Without that class every call answers its fallback; the calls
/// marked guarded ignore failures on the Java side.
/// </summary>
public sealed class User_GP : IUser
{
    public const string JavaClassName = "com.games.gp.sdks.account.GPSDK";
    public const string FallbackChannelId = "9999999";

    /// <summary>
    /// Null both before doInit and where the Java class is absent; the methods treat the two cases
    /// alike.
    /// </summary>
    JavaClass? mJava;
    /// <summary>
    /// The component on the receiver object. The parameters named callback in the mail, rank and
    /// charge-config methods hide this field there.
    /// </summary>
    SDKCallbackInf? callback;

    public override void doInit(GameObject receiver)
    {
        // An existing component is reused, so a second doInit on the same object does not stack
        // another one.
        callback = receiver.GetComponent<SDKCallbackInf>() ?? receiver.AddComponent<SDKCallbackInf>();
        mJava = JavaClass.Find(JavaClassName);
        // Takes the mInf reference as it is now; one assigned later does not reach the component
        // until doInit runs again. It is set before initAPI so that it is in place when the Java
        // side starts.
        callback.callback = PelkSDK.mInf;
        int width = Runtime.Current.Screen.Width, height = Runtime.Current.Screen.Height;
        // Strictly wider than high: 1920x1080 is horizontal, 1080x1920 and a square screen are
        // not.
        bool isHorizontal = height < width;
        Log.Info("width=" + width);
        Log.Info("height=" + height);
        Log.Info("isHorizontal=" + isHorizontal);
        mJava?.CallStatic("initAPI", DeviceInfo.Current, isHorizontal, new SDKGetterInf(), receiver.Name);
    }

    public override string getNickName() => mJava?.CallStatic<string>("getNickName") ?? "";
    /// <summary>
    /// The fallback also covers a null answer from Java, but an empty answer is passed on as it is.
    /// </summary>
    public override string getChannelId() => mJava?.CallStatic<string>("getChannelId") ?? FallbackChannelId;
    public override string getUid() => mJava?.CallStatic<string>("getUid") ?? "";

    /// <summary>The reply comes to a text receiver added to "SDKLinkUI".</summary>
    public override void updateUserInfo(string nickname, string phone)
    {
        if (mJava == null) return;
        // Java is given only a method name below, not an object name, so the receiver has to sit
        // on this object; it is made here if it is not found.
        var link = GameObject.Find(SDKLinkUI.ObjectName) ?? new GameObject(SDKLinkUI.ObjectName).AddComponent<SDKLinkUI>().GameObject;
        OnStringResult.AddTo(link, updateUserInfoResultCallback);
        // Java takes the phone first and the nickname second, the reverse of this method's
        // parameters.
        mJava.CallStatic("updateUserInfo", phone, nickname, OnStringResult.METHOD);
    }

    public override void getAdPage() => mJava?.CallStatic("getAdPage");
    public override void showMailDialog() => mJava?.CallStatic("showMailDialog");
    public override int getNeverReadMailNum() => mJava?.CallStatic<int>("getNeverReadMailNum") ?? 0;

    public override void getMailList(Action<string> callback)
    {
        if (mJava == null)
        {
            // Without the Java class the caller still gets an answer, empty and before this method
            // returns.
            callback("");
            return;
        }
        mJava.CallStatic("getAllMailListT", OnStringResult.On("getMailList_Callback_", callback).Name);
    }

    /// <summary>
    /// True means only that the request was handed to Java, not that a mail was deleted; the
    /// outcome is addressed to methodName on the object called objectName.
    /// </summary>
    public override bool delMail(string mailIds, string objectName, string methodName)
    {
        if (mJava == null) return false;
        mJava.CallStatic("delMails", mailIds, objectName, methodName);
        return true;
    }

    public override string getHelp() => mJava?.CallStatic<string>("gethelpstr") ?? "";
    public override string getAbout() => mJava?.CallStatic<string>("getaboutstr") ?? "";
    public override void jumpToFBPage(string url) => mJava?.CallStatic("jumpToFBPage", url);

    public override void sendGameRequest(string message, Action<int> callbacks)
    {
        if (mJava == null) return;
        var receiver = OnStringResult.On("App_Request_Facebook_Callback_", reply =>
        {
            // The null check is on the component field from doInit, while callbacks is the
            // caller's action. A reply of "3" gives 3; an empty or non-numeric one gives -1.
            if (callback != null) callbacks?.Invoke(int.TryParse(reply, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : -1);
        });
        mJava.CallStatic("sendGameRequest", receiver.Name, message);
    }

    /// <summary>
    /// Without the Java class the arguments are not evaluated either, so no receiver object is
    /// created and result is not called.
    /// </summary>
    public override void shareFackbook(Action<bool> result, string imagePath)
        => mJava?.CallStatic("shareFBWithCallback", ShareResult.Create("Share_Facebook_Callback_", result), false, imagePath);

    public override void showActivityDialog() => mJava?.CallStatic("showActivityDialog");
    public override void jumpToGP() => mJava?.CallStatic("jumpToGP");
    public override void showGoogleReviewPage() => mJava?.CallStatic("showGoogleReviewPage");
    public override void sendJoinGroupPageShow() => mJava?.CallStatic("sendJoinGroupPageShow");
    public override bool isInstallFB() => mJava?.CallStatic<bool>("isInstallFB") ?? false;
    public override void exitGame() => mJava?.CallStatic("exitGame");

    public override void uploadRankScore(int score, Action<string> callback)
    {
        if (mJava == null) return;
        // There is one slot, so a second upload before the first reply replaces the first
        // callback. With no SDKLinkUI the score is still sent, but the callback is not kept.
        if (SDKLinkUI.Instance is { } link) link.uploadRankCB = callback;
        mJava.CallStatic("uploadRankScoreT", score, "OnUploadRankScoreResultReceiver");
    }

    public override void getRankData(Action<string> callback)
    {
        if (mJava == null) return;
        if (SDKLinkUI.Instance is { } link) link.getRanksDataCB = callback;
        mJava.CallStatic("getRanksDataT", "OnGetRankDataResultReceiver");
    }

    /// <summary>
    /// The default is given to Java and applied again here, in case Java answers null.
    /// </summary>
    public override string getRemoteStringParam(string key, string defaultValue)
        => mJava == null ? defaultValue : mJava.CallStatic<string>("getRemoteStringParam", key, defaultValue) ?? defaultValue;

    /// <summary>
    /// The default here stands in only for a missing Java class; a false from Java is kept.
    /// </summary>
    public override bool getRemoteBooleanParam(string key, bool defaultValue)
        => mJava?.CallStatic<bool>("getRemoteBooleanParam", key, defaultValue) ?? defaultValue;

    public override long getRemoteLongParam(string key, long defaultValue)
        => mJava?.CallStatic<long>("getRemoteLongParam", key, defaultValue) ?? defaultValue;

    public override double getRemoteDoubleParam(string key, double defaultValue)
        => mJava?.CallStatic<double>("getRemoteDoubleParam", key, defaultValue) ?? defaultValue;

    public override void getDynamicChargeConfig(Action<DynamicCharge?>? callback)
    {
        if (mJava == null) return;
        var name = "";
        // Without a callback no receiver is made, yet the request still goes out. The tick suffix
        // tells the receivers of separate requests apart.
        if (callback != null)
            name = OnStringResult.On("getDynamicChargeConfig_Result_" + LStarnook_StringCallback.NextTicks().ToString(CultureInfo.InvariantCulture),
                reply => callback(DynamicCharge.parseDynamicChargeInfo(reply))).Name;
        mJava.CallStatic("getDynamicChargeConfig", name);
    }

    public override void sendFBEvent(string eventName) => Guarded(() => mJava?.CallStatic("sendFBEvent", eventName, ""));

    /// <summary>
    /// JsonOf runs inside the guarded action, so a failure while building the text is logged too.
    /// </summary>
    public override void sendFBEvent(string eventName, Dictionary<string, string> datas)
        => Guarded(() => mJava?.CallStatic("sendFBEvent", eventName, JsonOf(datas)));

    public override void sendFBEvent(string eventName, double value) => Guarded(() => mJava?.CallStatic("sendFBValueEvent", eventName, value));

    /// <summary>The device's country, from its locale; empty when it cannot be read.</summary>
    public override string getCountry() => Locale(d => d.Country);

    public override string getLanguage() => Locale(d => d.Language);

    public override void showToast(string msg) => Guarded(() => mJava?.CallStatic("showToastT", msg));
    public override void showTestToast(string msg) => Guarded(() => mJava?.CallStatic("showTestToast", msg));
    public override void requestPermission(string name) => Guarded(() => mJava?.CallStatic("requestPermission", name));
    public override void showTipsDialog(string msg) => Guarded(() => mJava?.CallStatic("showDialog", msg));

    /// <summary>
    /// The five setters share one guard: if the third throws, the first two values stay set and the
    /// last two are not sent.
    /// </summary>
    public override void SetParamJson(int score, float chargeToday, float chargeTotal, int levelMax, string itemStr) => Guarded(() =>
    {
        if (mJava == null) return;
        mJava.CallStatic("setPlayerScore", score);
        mJava.CallStatic("setPlayerDayCharge", chargeToday);
        mJava.CallStatic("setPlayerTotalPrice", chargeTotal);
        mJava.CallStatic("setPlayerLevel", levelMax);
        mJava.CallStatic("setPlayerDropCount", itemStr);
    });

    /// <summary>
    /// Has its own try block because Guarded cannot return a value; a failure and a missing class
    /// both read as false.
    /// </summary>
    public override bool getActivityPage()
    {
        try
        {
            return mJava?.CallStatic<bool>("getActivityPage") ?? false;
        }
        catch (Exception e)
        {
            Log.Warning("[User] getActivityPage failed: " + e.Message);
            return false;
        }
    }

    /// <summary>
    /// A null dictionary is treated as an empty one and gives {}.
    /// </summary>
    static string JsonOf(Dictionary<string, string> datas)
    {
        var json = new JsonObject();
        foreach (var (key, value) in datas ?? []) json[key] = value;
        return json.ToJsonString();
    }

    /// <summary>
    /// The device is looked up inside the try, so a failure there is caught as well as one in read.
    /// </summary>
    static string Locale(Func<DeviceInfo, string> read)
    {
        try
        {
            return read(DeviceInfo.Current) ?? "";
        }
        catch (Exception e)
        {
            Log.Warning("[User] The device locale cannot be read: " + e.Message);
            return "";
        }
    }

    /// <summary>
    /// The caller gets no sign of a failure; the log line is the only trace.
    /// </summary>
    static void Guarded(Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            Log.Warning("[User] A platform call failed: " + e.Message);
        }
    }
}
