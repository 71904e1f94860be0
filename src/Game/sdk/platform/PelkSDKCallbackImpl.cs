using Pelk;
using Platform;

namespace QDRuna.Sdk;

/// <summary>
/// The game's answers to the platform SDK: rewards and deductions it pushes go to the game's goods through the
/// registered data adapter, in the order sent, and the top bar's coins follow; everything else answers as the
/// facade's default callback does.
/// </summary>
public sealed class PelkSDKCallbackImpl : SDKCallback
{
    readonly DefaultSDKCallback fallback = new();

    public void OnGotServerData(string data, List<GRewardItem> items)
    {
        Log.Info("OnGotServerData:" + data);
        if (UDataSupport.Instance is not { } goods)
        {
            Log.Warning("[PelkSDKCallbackImpl] No data adapter: the pushed items are not applied.");
            return;
        }
        foreach (var item in items)
        {
            switch (item.type)
            {
                case GRewardType.AddItem when item.count > 0:
                    goods.AddItemCount(item.itemId, item.count);
                    break;
                case GRewardType.ConsumeItem when item.count > 0:
                    if (!goods.UseItemCount(item.itemId, item.count)) Log.Warning($"[PelkSDKCallbackImpl] Too few of item {item.itemId} to deduct {item.count}.");
                    break;
                default:
                    Log.Warning("[PelkSDKCallbackImpl] A pushed item the game does not take: " + item);
                    break;
            }
        }
        UI.UserInfoWindow.Instance?.FollowUserCoins();
    }

    public void OnMailCountChanged(int count) => fallback.OnMailCountChanged(count);
    public void UseUIMode(int modeId) => fallback.UseUIMode(modeId);
    public string GetUserData() => fallback.GetUserData();
    public void JumpPage(string data) => fallback.JumpPage(data);
    public int GetMaxScore() => fallback.GetMaxScore();
    public int GetGameLevel(bool isMax) => fallback.GetGameLevel(isMax);
    public void ShowTips(string tip) => fallback.ShowTips(tip);
}
