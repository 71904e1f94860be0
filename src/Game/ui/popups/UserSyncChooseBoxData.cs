namespace QDRuna.UI;

/// <summary>The data of the save choice popup: the two saves' summaries and what to do with the chosen one.</summary>
public sealed class UserSyncChooseBoxData
{
    public string localSummary = "";
    public string cloudSummary = "";
    public Action<bool>? onChoose;
}
