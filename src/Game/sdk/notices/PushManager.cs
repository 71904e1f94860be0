using System.Globalization;
using LSDKInterface.API;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Sdk;

/// <summary>
/// The local push that tells the player the lives are full again: scheduled when the player leaves or fails a
/// level with no life left, for the moment the last life is back, and only when that moment falls between 08:00
/// and 22:59 local time; cancelled whenever the lives are set or unlimited lives are added. At most one is
/// scheduled; its id reaches the preference "PushManagerSave" when the user model saves.
/// </summary>
public sealed class PushManager : MSingleton<PushManager>
{
    public enum PushType { None = 0, FullLife = 1 }

    public const int LangCodeContentMaxKey = 5;
    public const int FirstHour = 8;
    public const int EndHour = 23;
    public const string SaveKey = "PushManagerSave";
    public const string MessageKey = "FullLiftMessage";
    public const string TitleKey = "Push.Title.FullLife";
    public const string ContentKey = "Push.Content.FullLife{0}";

    /// <summary>The id of the scheduled full-lives push; -1 when none is, and only a value above 0 names one.</summary>
    public long fullLifeMessageId = -1;

    /// <summary>Draws the push text's number from 1 to <see cref="LangCodeContentMaxKey"/> (a seeded source in tests).</summary>
    public Func<int, int, int> DrawText { get; set; } = Random.Shared.Next;

    /// <summary>The lives of the game manager's loaded user; none before a user is loaded (asking never makes a game manager).</summary>
    public Func<EnergyStatus?> Lives { get; set; } = () => GameManager.IsInstantiated ? GameManager.Instance?.User?.EnergyStatus : null;

    static bool ShowLog => GameBaseInit.Instance is { beShowLog: true };

    /// <summary>Seconds until the lives are full: the wait for the next life and a full interval for each further one.</summary>
    public static long SecondsUntilFull(int nextLifeSeconds, int interval, int maxLives, int lives)
        => nextLifeSeconds + (long)interval * Math.Max(0, maxLives - lives - 1);

    /// <summary>A push may be shown at this local hour.</summary>
    public static bool IsPushHour(int hour) => hour >= FirstHour && hour < EndHour;

    /// <summary>With no life left and no unlimited lives, schedules the full-lives push for when the lives have refilled.</summary>
    public void PushEnergyEmpty()
    {
        DelPushEnergy();
        if (Lives() is not { } lives || lives.Energy >= 1 || lives.IsUnLimitEnergy) return;
        long seconds = SecondsUntilFull(lives.lastEnergyCount, lives.MaxEnergyTime, lives.MaxEnergy, lives.Energy);
        var target = TimeUtil.LocalNow.AddSeconds(seconds);
        if (ShowLog) QDDebug.Log("Push时间      " + target.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));
        if (!IsPushHour(target.Hour))
        {
            if (ShowLog) QDDebug.Log("Push      特定时间不弹");
            return;
        }
        var lang = LangConfig.Current;
        string title = lang.GetLangByKey(TitleKey);
        int n = DrawText(1, LangCodeContentMaxKey + 1);
        string content = lang.GetLangByKey(string.Format(CultureInfo.InvariantCulture, ContentKey, n));
        SendPushAtTimeDelay(PushType.FullLife, seconds, title, content);
    }

    /// <summary>Cancels the full-lives push of a live manager; without one nothing is scheduled in this run.</summary>
    public static void CancelFullLife()
    {
        if (IsInstantiated) Instance?.DelPushEnergy();
    }

    /// <summary>Cancels the scheduled full-lives push, if any; the id is dropped whatever the platform answers.</summary>
    public void DelPushEnergy()
    {
        if (Lives() == null || fullLifeMessageId <= 0) return;
        DelPushMessage(PushType.FullLife, fullLifeMessageId);
        fullLifeMessageId = -1;
    }

    /// <summary>Asks for a push some seconds from now; a full-lives push keeps the id the platform gives on success.</summary>
    public void SendPushAtTimeDelay(PushType type, long seconds, string title, string content)
        => LPushAPI.sendPushAtTimeDelay(seconds, title, content, (ok, id) => KeepId(type, ok, id));

    /// <summary>Asks for a push at the local wall-clock time (seconds since the epoch) plus some seconds.</summary>
    public void SendPushAtTimeInSeconds(PushType type, long seconds, string title, string content)
    {
        if (type == PushType.FullLife) DelPushEnergy();
        long at = (long)TimeUtil.GetNowTimestamp() + seconds;
        LPushAPI.sendPushAtTimeInSeconds(at, title, content, (ok, id) =>
        {
            KeepId(type, ok, id);
            if (ShowLog) QDDebug.Log("Push时间     fullLifeMessageId    " + fullLifeMessageId);
        });
    }

    public void DelPushMessage(PushType type, long messageId)
    {
        _ = type;
        if (ShowLog) QDDebug.Log("DelPushMessage      " + messageId);
        LPushAPI.delPushMessage(messageId, null);
    }

    public bool HasPushFullLife() => fullLifeMessageId > 0;

    void KeepId(PushType type, bool ok, long id)
    {
        if (ok && type == PushType.FullLife) fullLifeMessageId = id;
    }

    /// <summary>Writes the scheduled id to its preference.</summary>
    public void SerializeToJson()
    {
        var json = QDJSONObject.CreateDict();
        json.Add(MessageKey, fullLifeMessageId);
        UPlayerUtils.Save(SaveKey, json.ToString());
    }

    /// <summary>Reads the scheduled id back; a preference that holds no JSON object keeps the current id, a missing key gives 0.</summary>
    public void DeserializeFromJson()
    {
        if (StringUtil.DeserializeFromStringToQDJson(UPlayerUtils.GetString(SaveKey, "")) is not { isDict: true } json) return;
        fullLifeMessageId = json.GetLong(MessageKey, 0);
    }
}
