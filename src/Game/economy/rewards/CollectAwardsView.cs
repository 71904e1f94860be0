using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>The "Rewards" popup: it shows its layout and closes with its close button or the back key.</summary>
public class CollectAwardsView : ClosablePopup
{
    /// <summary>The data of one request, read by the popup when its show starts.</summary>
    public sealed class CollectAwardsViewData
    {
        public string key = "";
        public object? payload;
    }
}
