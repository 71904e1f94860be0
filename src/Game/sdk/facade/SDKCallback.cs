namespace Pelk;

/// <summary>What the platform side asks of the game and tells it, implemented by the game.</summary>
public interface SDKCallback
{
    void OnMailCountChanged(int count);
    void UseUIMode(int modeId);
    void OnGotServerData(string data, List<GRewardItem> items);
    string GetUserData();
    void JumpPage(string data);
    int GetMaxScore();
    int GetGameLevel(bool isMax);
    void ShowTips(string tip);
}
