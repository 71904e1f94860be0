using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>The "New obstacle" popup: it shows its layout and closes with its close button or the back key.</summary>
public class ObstaclesIntroducePanel : ClosablePopup
{
    /// <summary>The data of one request, read by the popup when its show starts.</summary>
    public sealed class ObstaclePopupParams
    {
        public string key = "";
        public object? payload;
    }
}
