using LSDKInterface.API;
using QDRuna.App;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Sdk;

/// <summary>
/// The local push that tells the player the lives are full again: scheduled when the player leaves a level with
/// no life left, cancelled when lives are set or unlimited lives start. At most one is scheduled.
/// </summary>
public sealed class PushManager
{
    public const int FullLifeVariants = 5;
    public const int FirstHour = 8;
    public const int EndHour = 23;

    static readonly RuntimeScoped<PushManager> live = new(() => new PushManager());
    readonly Random textDraw = new();

    public static PushManager Instance => live.Value;

    /// <summary>The id of the scheduled full-lives push; 0 or below when none is.</summary>
    public long fullLifeMessageId;

    /// <summary>Seconds until the lives are full: the wait for the next life and a full interval for each further one.</summary>
    public static long SecondsUntilFull(int nextLifeSeconds, int interval, int maxLives, int lives)
        => nextLifeSeconds + (long)interval * Math.Max(0, maxLives - lives - 1);

    /// <summary>A push may be shown at this local hour.</summary>
    public static bool IsPushHour(int hour) => hour >= FirstHour && hour < EndHour;

    /// <summary>With no life left and no unlimited lives, schedules the full-lives push for when the lives have refilled.</summary>
    public void PushEnergyEmpty()
    {
        DelPushEnergy();
        if (GameManager.Instance?.User?.EnergyStatus is not { } lives || lives.Energy >= 1 || lives.IsUnLimitEnergy) return;
        long seconds = SecondsUntilFull(lives.lastEnergyCount, lives.MaxEnergyTime, lives.MaxEnergy, lives.Energy);
        var target = TimeUtil.LocalNow.AddSeconds(seconds);
        if (!IsPushHour(target.Hour))
        {
            QDDebug.Log("[PushManager] The lives refill at night; no push is scheduled.");
            return;
        }
        var lang = LangConfig.Current;
        string title = lang.GetLangByKey("Push.Title.FullLife");
        string content = string.Format(lang.GetLangByKey("Push.Content.FullLife{0}"), textDraw.Next(1, FullLifeVariants + 1));
        LPushAPI.sendPushAtTimeDelay(seconds, title, content, (ok, id) =>
        {
            if (ok) fullLifeMessageId = id;
        });
    }

    /// <summary>Cancels the scheduled full-lives push, if any.</summary>
    public void DelPushEnergy()
    {
        if (GameManager.Instance?.User == null || fullLifeMessageId <= 0) return;
        LPushAPI.delPushMessage(fullLifeMessageId, null);
        fullLifeMessageId = -1;
    }
}
