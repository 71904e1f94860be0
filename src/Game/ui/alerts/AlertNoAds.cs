namespace QDRuna.UI;

/// <summary>Tells the player that no video ad is available; it has no data and only closes.</summary>
public class AlertNoAds : PopupPanel
{
    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        OnClose();
        return true;
    }

    public override void OnClose() => PopupPanelManager.Current?.HideNoVideoAdsBox(this);
}
