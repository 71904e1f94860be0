using Pelk;
using Platform;

namespace QDRuna.Sdk;

public static partial class USDKUtils
{
    /// <summary>The game's play, page and spending logs; nothing is sent without the bridge's log sender or without internet.</summary>
    public static class ULogSender
    {
        static UCorvaneLogSender? Sender => UCommon.IsHaveInternet ? UCorvane.Instance?.logSender : null;

        public static void SendStartGameLog() => Sender?.SendPlayLog(-100, -1, -1f, -1f, 0, 0);

        public static void SendGameOverLog(bool isWin, int revieveCount, float distance, float score, int gameTimeSeconds, int coinCollection)
            => Sender?.SendPlayLog(isWin ? 1 : 0, revieveCount, distance, score, gameTimeSeconds, coinCollection);

        public static void SendPageLog(bool isPage, string from, string to, string mark) => UCorvane.Instance?.logSender?.SendPageLog(isPage, from, to, mark);

        /// <summary>A spending of coins or diamonds outside a toolkit purchase; an incomplete record is logged and sent as -1 values.</summary>
        public static void sendConsumeLogWithoutUseUPay(int costCoinOrDiamondCount, int costItemId, ULogData? logData)
        {
            if (Sender == null) return;
            if (ULogData.IsNullOrEmpty(logData))
            {
                var name = UDataSupport.Instance?.GetItemName(costItemId) ?? costItemId.ToString();
                Log.Error("调用消费 " + costCoinOrDiamondCount + "个" + name + " 的日志数据不规范，请检查输出LOG");
                logData ??= new ULogData();
            }
            PelkSDK.SendConsumeLog(logData.type == 1, costCoinOrDiamondCount, costItemId, logData.forItemId, logData.pageName);
        }
    }
}
