namespace Platform.Phone.Sdk;

/// <summary>The rewarded and interstitial ad events of the mediation SDK.</summary>
public enum MediationAdEvent
{
    RewardedLoaded,
    RewardedLoadFailed,
    RewardedShown,
    RewardedShowFailed,
    RewardedHidden,
    RewardedRewardEarned,
    RewardedClicked,
    InterstitialLoaded,
    InterstitialLoadFailed,
    InterstitialShowFailed,
    InterstitialHidden,
    InterstitialClicked,
    InterstitialShown,
}
