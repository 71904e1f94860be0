namespace QDRuna.Economy;

/// <summary>The game's interstitial requests.</summary>
public static class KelVideoAds
{
    /// <summary>
    /// The desktop game shows no interstitial: the request answers false at once and the callback is not kept,
    /// so the caller goes on by itself.
    /// </summary>
    public static bool ShowInterstitial(AdsPosition position, Action<bool>? callback) => false;
}
