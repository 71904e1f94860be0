using Pelk;
using Platform;

namespace QDRuna.Sdk;

/// <summary>The bridge's log sender: play and page logs go to the platform SDK facade while the SDK's log flag is on.</summary>
public sealed class UCorvaneLogSender
{
    /// <summary>The SDK's log flag: the stored "appLog" preference, on unless the server turned it off (0).</summary>
    public bool enabled = true;

    public void Init() => enabled = UPlayerUtils.GetInt(UCorvane.AppLogKey, -1) != 0;

    public void SendPlayLog(int resultCode, int revieveCount, float distance, float score, int gameTimeSeconds, int coinCollection)
    {
        if (!enabled) return;
        if (resultCode == -100) PelkSDK.SendStartGameLog();
        else PelkSDK.SendGameOverLog(resultCode == 1, revieveCount, distance, score, gameTimeSeconds, coinCollection);
    }

    public void SendPageLog(bool isPage, string from, string to, string mark)
    {
        if (enabled) PelkSDK.SendPageLog(isPage, from, to, mark);
    }
}
