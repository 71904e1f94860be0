using System.Collections;
using Platform;
using Platform.Phone.Sdk;
using Platform.Routines;
using Platform.UI;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// The wrapper over the ad-mediation SDK, beside the rewarded video control. It never requests or shows an ad: it
/// keeps the consent state the SDK reports and the server's switch for rewarded videos, and answers the
/// interstitial requests of the level flows at once with "no ad", so they go on. When the SDK reports a rewarded
/// or interstitial ad hidden, the kept callback hears whether the reward was earned, once, and is forgotten. It
/// lives on the game manager's persistent object.
/// </summary>
public sealed class KelVideoAds : Behaviour
{
    public const float INPUT_RECOVER_TIME_REWARDED = 45f;
    /// <summary>Game seconds the connecting overlay stays up after a rewarded ad was hidden.</summary>
    public const float RewardedHiddenWait = 0.4f;

    static readonly RuntimeScoped<Holder> live = new(() => new Holder());

    sealed class Holder
    {
        public KelVideoAds? instance;
    }

    public static KelVideoAds? Instance => live.Value.instance is { IsDestroyed: false } found ? found : null;

    public bool isLowMemoryDevice;
    Action<bool>? _callback;
    bool _rewardApproved;
    bool _gdprApproved;
    readonly Platform.UI.TimerCallback hideConnecting = _ => UITool.Instance?.CloseAllWaitTag();

    /// <summary>Development switch: a hidden rewarded ad leaves its callback waiting, as a stuck ad would.</summary>
    public bool simulateAdsStuck;

    public bool gdprApproved => _gdprApproved;

    /// <summary>Whether the game server allows rewarded videos (its function-status reply); false until it answers.</summary>
    public bool rewardedServerOn { get; set; }

    protected override void Awake()
    {
        live.Value.instance = this;
        isLowMemoryDevice = GameConfig.IsLowMemoryDevice();
        EventManager.RegisterEvent(GDPRManager.EVENT_USERTYPE_CHANGE, UpdateApproved);
        var sdk = MediationSdk.Current;
        sdk.AdEvent += OnAdEvent;
        sdk.Initialize(OnSdkInitialized);
    }

    protected override void OnDestroy()
    {
        EventManager.UnregisterEvent(GDPRManager.EVENT_USERTYPE_CHANGE, UpdateApproved);
        MediationSdk.Current.AdEvent -= OnAdEvent;
        Timers.Inst.Remove(hideConnecting);
    }

    void UpdateApproved() => _gdprApproved = GDPRManager.Approved;

    void OnSdkInitialized(MediationConsentState consent)
    {
        // The stored consent comes first: the SDK's answer only fills a user type not known yet.
        GDPRManager.Init();
        GDPRManager.OnReceiveUserType(consent switch
        {
            MediationConsentState.DoesNotApply => GDPRUserType.DontShowConsent,
            MediationConsentState.Applies => GDPRUserType.ShowConsent,
            _ => GDPRUserType.Unknown,
        });
        UpdateApproved();
    }

    public bool IsCachedRewarded() => !isLowMemoryDevice && _gdprApproved;

    /// <summary>
    /// With the server's switch on and consent settled: blocks input behind the connecting sign for up to 45 s,
    /// stops the music, counts the view and keeps the callback for the SDK's answer. No ad is requested. Otherwise
    /// the callback kept before, if any, hears false.
    /// </summary>
    public void ShowRewardedAds(Action<bool>? callback, string placement)
    {
        if (isLowMemoryDevice || !rewardedServerOn || !_gdprApproved)
        {
            _callback?.Invoke(false);
            return;
        }
        ShowConnecting();
        SoundManager.Instance?.StopBGMusic();
        if (GameManager.Instance?.User is { } user) user.Ad_viewCount++;
        _callback = callback;
        _rewardApproved = false;
    }

    void ShowConnecting()
    {
        UITool.Instance?.OpenWaitTag(GRoot.Inst, null, false, true);
        Timers.Inst.Add(INPUT_RECOVER_TIME_REWARDED, 1, hideConnecting);
    }

    void HideConnecting()
    {
        Timers.Inst.Remove(hideConnecting);
        hideConnecting(null);
    }

    void OnAdEvent(MediationAdEvent adEvent)
    {
        switch (adEvent)
        {
            case MediationAdEvent.RewardedRewardEarned:
                _rewardApproved = true;
                break;
            case MediationAdEvent.RewardedHidden when !AdsStuck:
                StartRoutine(FinishRewarded());
                break;
            case MediationAdEvent.InterstitialHidden when !AdsStuck:
            case MediationAdEvent.InterstitialShowFailed:
                Finish();
                break;
        }
    }

    bool AdsStuck => simulateAdsStuck && GameBaseInit.Profile == BuildProfile.Development;

    IEnumerator FinishRewarded()
    {
        ShowConnecting();
        yield return new WaitForSeconds(RewardedHiddenWait);
        Finish();
    }

    /// <summary>The music plays on, the overlay goes and the kept callback hears the reward state once.</summary>
    void Finish()
    {
        SoundManager.Instance?.ResumeBGMusic();
        HideConnecting();
        var callback = _callback;
        _callback = null;
        callback?.Invoke(_rewardApproved);
    }

    /// <summary>No interstitial is shown: the kept callback, if any, hears false again (it stays kept), and the answer is false.</summary>
    public bool ShowInterstitial(AdsPosition position, Action<bool>? callback)
    {
        _callback?.Invoke(false);
        return false;
    }

    public bool IsCachedInterstitial() => false;

    /// <summary>Forgets the kept callback when it is this one.</summary>
    public void ClearCallBackIfIsIt(Action<bool>? callback)
    {
        if (_callback == callback) _callback = null;
    }
}
