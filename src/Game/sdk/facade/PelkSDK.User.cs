/*
 * Forwards logging to the analys and log wrappers, and sharing, device and remote-configuration
 * calls to the user module. While the wrapper concerned is null, a call does nothing, a query
 * gives an empty text, false or the caller's default, and a callback passed along is not called.
 * The GetServerParam methods read two sources in order: a remote value if its text is not empty,
 * then serverDynamicData, then the default.
 */
using System.Globalization;
using Platform;

namespace Pelk;

public static partial class PelkSDK
{
    /// <summary>
    /// Module is reached through the type, not the instance, so this test on user is what holds the
    /// calls back until the wrapper exists.
    /// </summary>
    static IUser? UserModule => user == null ? null : User.Module;

    public static void SendStreamEvent(string eventName, string param, bool newUserEvent)
    {
        // Logged before the null check on analys, so a line here shows that the event was
        // requested, not that it was sent.
        Log.Info("SendStreamEvent:" + eventName + ", " + param + ", " + newUserEvent);
        analys?.SendStreamEvent(eventName, param, newUserEvent);
    }

    public static void SendStreamEventJson(string eventName, string json, bool newUserEvent)
    {
        Log.Info("SendStreamEventJson:" + eventName + ", " + json + ", " + newUserEvent);
        analys?.SendStreamEventJson(eventName, json, newUserEvent);
    }

    public static void SendGPLog(string category, string action, string label) => analys?.SendLog(category, action, label);
    public static void SendViewCharges(string pageName, List<int> ids) => analys?.SendViewCharges(pageName, ids);
    public static void SendCallCharge(string pageName, int chargeId) => analys?.SendCallCharge(pageName, chargeId);
    public static void SendChargeSuccess(string pageName, int chargeId) => analys?.SendChargeSuccess(pageName, chargeId);

    public static void SendStartGameLog() => log?.SendStartGameLog();

    public static void SendGameOverLog(bool isWin, int revieveCount, float distance, float score, int gameTimeSeconds, int coinCollection)
        => log?.SendGameOverLog(isWin, revieveCount, distance, score, gameTimeSeconds, coinCollection);

    public static void SendConsumeLog(bool isBuyItem, int costCount, int coinOrDiamondId, int itemIdFor, int consumePath)
        => log?.SendConsumeLog(isBuyItem, costCount, coinOrDiamondId, itemIdFor, consumePath);

    public static void SendPageLog(bool isPage, string from, string to, string mark) => log?.SendPageLog(isPage, from, to, mark);

    /// <summary>
    /// canDoCharge looks this code up in the OPPO region table, so while there is no user module
    /// that check runs on the empty text.
    /// </summary>
    public static string getCountryCode() => UserModule?.getCountry() ?? "";
    public static string getLanguage() => UserModule?.getLanguage() ?? "";
    public static void showComplaintDialog() => UserModule?.showActivityDialog();
    public static void jumpToGP() => UserModule?.jumpToGP();
    public static void ExitGame() => UserModule?.exitGame();
    public static void ShareFacebook(Action<bool> result, string imagePath) => UserModule?.shareFackbook(result, imagePath);
    public static void showTestToast(string message) => UserModule?.showTestToast(message);
    public static void showToast(string message) => UserModule?.showToast(message);
    public static void requestPermission(string name) => UserModule?.requestPermission(name);

    public static void SetParamJson(int score, float chargeToday, float chargeTotal, int levelMax, string itemStr)
        => UserModule?.SetParamJson(score, chargeToday, chargeTotal, levelMax, itemStr);

    public static bool getActivityPage() => UserModule?.getActivityPage() ?? false;
    public static void jumpToFBPage(string url) => UserModule?.jumpToFBPage(url);
    public static void sendGameRequest(string message, Action<int> callbacks) => UserModule?.sendGameRequest(message, callbacks);
    public static void sendJoinGroupPageShowLog() => UserModule?.sendJoinGroupPageShow();
    public static bool isInstallFB() => UserModule?.isInstallFB() ?? false;
    public static void getDynamicChargeConfig(Action<DynamicCharge?>? callback) => UserModule?.getDynamicChargeConfig(callback);

    public static void uploadRankScore(int score, Action<string> callback) => UserModule?.uploadRankScore(score, callback);
    public static void getRankData(Action<string> callback) => UserModule?.getRankData(callback);

    public static void sendFBEvent(string eventName) => UserModule?.sendFBEvent(eventName);
    public static void sendFBEvent(string eventName, Dictionary<string, string> datas) => UserModule?.sendFBEvent(eventName, datas);
    public static void sendFBEvent(string eventName, double value) => UserModule?.sendFBEvent(eventName, value);

    /// <summary>
    /// The level travels as text in invariant digits, so level 12 is sent as "12" whatever the
    /// phone's language.
    /// </summary>
    public static void sendCompleLevelEvent(int level)
        => sendFBEvent("fb_mobile_level_achieved", new Dictionary<string, string> { ["fb_level"] = level.ToString(CultureInfo.InvariantCulture) });

    public static void sendCompletedTutorialEvent() => sendFBEvent("fb_mobile_tutorial_completion");

    /// <summary>Local pushes are not sent through this facade (the push service facade schedules them); these never call back.</summary>
    public static void sendPushDelay(string title, string message, long delayInSeconds, Action<bool> callback) => sendPushAtTime(title, message, QDRuna.Utils.TimeUtil.GetUTCTimestamp(true) + delayInSeconds, callback);

    /// <summary>Local pushes are not sent through this facade (the push service facade schedules them); never calls back.</summary>
    public static void sendPushAtTime(string title, string message, long atTime, Action<bool> callback) { }

    /// <summary>Local pushes are not sent through this facade, so there is none to delete.</summary>
    public static void delPush(string id) { }

    /// <summary>
    /// The default stands in both for a missing user module and for a null answer from it. In the
    /// three methods below, whose answers are plain values, the ?? covers only the missing module;
    /// a key without a value is left to the module, which gets the default too.
    /// </summary>
    public static string getRemoteStringParam(string key, string defaultValue) => UserModule?.getRemoteStringParam(key, defaultValue) ?? defaultValue;
    public static bool getRemoteBooleanParam(string key, bool defaultValue) => UserModule?.getRemoteBooleanParam(key, defaultValue) ?? defaultValue;
    public static long getRemoteLongParam(string key, long defaultValue) => UserModule?.getRemoteLongParam(key, defaultValue) ?? defaultValue;
    public static double getRemoteDoubleParam(string key, double defaultValue) => UserModule?.getRemoteDoubleParam(key, defaultValue) ?? defaultValue;
    /// <summary>
    /// Asks with an empty default, so an empty answer means no value. A key whose remote value is
    /// itself empty therefore counts as not set, and the GetServerParam methods go on to
    /// serverDynamicData.
    /// </summary>
    public static bool hasRemoteConfig(string key) => getRemoteStringParam(key, "").Length > 0;

    /// <summary>A boolean server parameter: the remote value first, else the product list's value read as an integer above 0.</summary>
    public static bool GetServerParamB(string key, bool defaultValue)
    {
        // The remote value is read as a boolean, but the fallback text as an integer: "3" gives
        // true, "0" and "-1" give false, and "true" doesn't parse, so it gives the default.
        if (hasRemoteConfig(key)) return getRemoteBooleanParam(key, defaultValue);
        return ServerInt(key) is { } value ? value > 0 : defaultValue;
    }

    public static int GetServerParamI(string key, int defaultValue)
    {
        // Remote integers arrive as long and are narrowed by the cast, so a value has to fit the
        // int range to come through unchanged.
        if (hasRemoteConfig(key)) return (int)getRemoteLongParam(key, defaultValue);
        return ServerInt(key) ?? defaultValue;
    }

    public static float GetServerParamF(string key, float defaultValue)
    {
        if (hasRemoteConfig(key)) return (float)getRemoteDoubleParam(key, defaultValue);
        // The invariant culture keeps "0.5" one half on a phone whose language writes a decimal
        // comma. A missing key or a text that doesn't parse gives the default.
        return serverDynamicData.TryGetValue(key, out var text) && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;
    }

    public static string GetServerParamS(string key, string defaultValue)
    {
        if (hasRemoteConfig(key)) return getRemoteStringParam(key, defaultValue);
        // An empty text stored here is returned as it is, unlike an empty remote value, which
        // counts as missing; only an absent key gives the default.
        return serverDynamicData.TryGetValue(key, out var text) ? text : defaultValue;
    }

    /// <summary>
    /// Null means the key is absent or its text isn't a whole number, such as "2.5". That keeps a
    /// real "0" apart from no value: GetServerParamI then returns 0 and GetServerParamB false, not
    /// their defaults.
    /// </summary>
    static int? ServerInt(string key)
        => serverDynamicData.TryGetValue(key, out var text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;
}
