using Platform;

namespace Pelk;

/// <summary>The callback used when the game gives none: notifications are logged, questions answer fixed values.</summary>
public sealed class DefaultSDKCallback : SDKCallback
{
    public void OnMailCountChanged(int count) => Log.Info("OnMailCountChanged:" + count);
    public void UseUIMode(int modeId) => Log.Info("UseUIMode:" + modeId);
    public void OnGotServerData(string data, List<GRewardItem> items) => Log.Info("OnGotServerData:" + data);
    public string GetUserData() => "";
    public void JumpPage(string data) => Log.Info("JumpPage:" + data);
    public int GetMaxScore() => 1;
    public int GetGameLevel(bool isMax) => 1;
    public void ShowTips(string tip) => Log.Info("ShowTips:" + tip);
}
