/*
 * Turns moments of play into reports sent through PelkSDK: a stream event, for some moments a
 * Facebook or completion event, and often a test toast. Screen events pass through SendOnce, which
 * checks and sets a stored mark before Send; level events pass through SendLevel, which puts the
 * level in the stream parameter and the Facebook name. Level-up and currency events build their
 * own JSON. The marks in Preferences are the only state, so everything except the screen events
 * reports again on each call.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Platform;

namespace Pelk;

/// <summary>
/// Moments of play turned into analytics stream events, Facebook events and test toasts: the first main and
/// level screens (once per install, marked by the preference "tag_" + event), level start and end, tutorials,
/// and virtual currency. Stream events never carry the new-user flag.
/// </summary>
public static class GameEvents
{
    /// <summary>
    /// Part of the stored key, as in "tag_FirstLoginScreen"; changing it or an event name makes
    /// existing installs send their first-time events again.
    /// </summary>
    public const string TagPrefix = "tag_";

    /// <summary>Levels above this one send no per-level Facebook event.</summary>
    public const int LastSocialLevel = 99;

    public static void sendEnterMainPage() => SendOnce("FirstLoginScreen", "进入选人界面日志发送");

    public static void sendEnterLevelPage() => SendOnce("FirstLoginLevel", "进入关卡选择界面日志发送");

    public static void sendEnterRolePage() => SendOnce("FirstLoginRole", null);

    public static void sendGameStart(int level)
    {
        PelkSDK.showTestToast("开始关卡(" + Text(level) + ")日志发送");
        SendLevel("zLevelStart", level);
    }

    /// <summary>
    /// Winning level 5 calls sendCompleLevelEvent(5) and then reports "zLevelSuccess" with "lv_5";
    /// losing it skips that call and reports "zLevelFail".
    /// </summary>
    public static void sendGameResult(int level, bool result)
    {
        PelkSDK.showTestToast("关卡结束(" + Text(level) + ", " + result + ")日志发送");
        if (result) PelkSDK.sendCompleLevelEvent(level);
        SendLevel(result ? "zLevelSuccess" : "zLevelFail", level);
    }

    public static void sendStartTutorial()
    {
        Send("StartTutorial");
        PelkSDK.showTestToast("开始教学日志发送");
    }

    public static void sendEndTutorial()
    {
        Send("EndTutorial");
        PelkSDK.sendCompletedTutorialEvent();
        PelkSDK.showTestToast("教学结束日志发送");
    }

    public static void sendLevelUp(string character, int level)
    {
        // JsonObject escapes quotes and backslashes in the character name, which plain string
        // joining would not.
        PelkSDK.SendStreamEventJson("level_up", new JsonObject { ["character"] = character, ["level"] = level }.ToJsonString(), false);
        PelkSDK.showTestToast("升级事件(" + character + ", " + Text(level) + ")日志发送");
    }

    public static void sendSpendVirtualCurrency(string itemName, string virtualCurrencyName, int value)
    {
        var json = new JsonObject { ["item_name"] = itemName, ["value"] = value, ["virtual_currency_name"] = virtualCurrencyName };
        PelkSDK.SendStreamEventJson("spend_virtual_currency", json.ToJsonString(), false);
        PelkSDK.showTestToast("消耗虚拟货币事件(" + itemName + ", " + virtualCurrencyName + ", " + Text(value) + ")日志发送");
    }

    public static void sendEarnVirtualCurrency(string virtualCurrencyName, int value)
    {
        var json = new JsonObject { ["value"] = value, ["virtual_currency_name"] = virtualCurrencyName };
        PelkSDK.SendStreamEventJson("earn_virtual_currency", json.ToJsonString(), false);
    }

    public static bool isTagSend(string tag) => Runtime.Current.Preferences.GetInt(TagPrefix + tag, 0) == 1;

    public static void setTagSend(string tag)
    {
        var prefs = Runtime.Current.Preferences;
        prefs.SetInt(TagPrefix + tag, 1);
        // Saved at once, so SendOnce has the mark stored before it sends.
        prefs.Save();
    }

    /// <summary>Checked, marked, then sent: the mark holds even when nothing could be sent.</summary>
    static void SendOnce(string eventName, string? toast)
    {
        if (isTagSend(eventName)) return;
        setTagSend(eventName);
        Send(eventName);
        if (toast != null) PelkSDK.showTestToast(toast);
    }

    static void Send(string eventName)
    {
        PelkSDK.SendStreamEvent(eventName, "", false);
        PelkSDK.sendFBEvent(eventName);
    }

    static void SendLevel(string eventName, int level)
    {
        PelkSDK.SendStreamEvent(eventName, "lv_" + Text(level), false);
        // Level 99 still adds a Facebook event such as "zLevelStart_99"; level 100 sends only the
        // stream event with "lv_100".
        if (level <= LastSocialLevel) PelkSDK.sendFBEvent(eventName + "_" + Text(level));
    }

    static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);
}
