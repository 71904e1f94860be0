using Pelk;
using QDRuna.App;
using QDRuna.Sdk;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Economy;

public sealed partial class ADControl
{
    public const string NotConfiguredTip = "暂未配置视频";
    public const string CapReachedKey = "VideoWatchTimeEnough";
    public const string WatchFailKey = "VideoWatchFail";
    public const string NoVideoKey = "VideoWatchNoVideo";
    public const string WatchSuccessKey = "VideoWatchSuccess";
    public const string InterstitialTip = "插屏广告";

    bool _hasMusicOn, _hasSoundOn;

    /// <summary>Whether music was on when the current video started.</summary>
    public static bool HasMusicOn => Instance?._hasMusicOn ?? false;

    /// <summary>
    /// The capped, rewarded road: within the place's daily cap, shows a video and, when it was watched, pays the
    /// place's rewards, shows them on the reward popup when <paramref name="rewardPanel"/> asks, and counts it.
    /// A refused request (no configuration, cap reached) shows its tip and answers false.
    /// </summary>
    public void SetControlWatchVideo(WatchVideoType type, WatchVideoSite site, Action<bool>? successBack, bool rewardPanel)
    {
        CheckNextDay();
        if (GetWatchVideoConfig(type) is not { } config)
        {
            Refuse(NotConfiguredTip, successBack);
            return;
        }
        if (config.IsCapped)
        {
            Refuse(LangConfig.Current.GetLangByKey(CapReachedKey), successBack);
            return;
        }
        SetWatchVideo(site, watched =>
        {
            if (watched) PayWatched(config, rewardPanel);
            successBack?.Invoke(watched);
        });
    }

    /// <summary>The language keys of the watch buttons' two waiting looks.</summary>
    public const string CappedLabelKey = "VideoWatch.Tomorrow", NotLoadedLabelKey = "VideoWatch.Loading";

    /// <summary>Whether the capped road would show a video of the place now, for its watch button to show before a press.</summary>
    public VideoWatchState GetWatchState(WatchVideoType type, WatchVideoSite site)
    {
        CheckNextDay();
        if (GetWatchVideoConfig(type) is not { } config) return VideoWatchState.NotLoaded;
        if (config.IsCapped || !BeServerHasWatchTime) return VideoWatchState.Capped;
        return PelkSDK.checkIsVideoReady((int)site) ? VideoWatchState.Ready : VideoWatchState.NotLoaded;
    }

    /// <summary>The label of a watch button in the state, or null for a ready button, which keeps its own.</summary>
    public static string? WaitingLabel(VideoWatchState state) => state switch
    {
        VideoWatchState.Capped => LangConfig.Current.GetLangByKey(CappedLabelKey),
        VideoWatchState.NotLoaded => LangConfig.Current.GetLangByKey(NotLoadedLabelKey),
        _ => null,
    };

    void Refuse(string tip, Action<bool>? successBack)
    {
        TipsManager.Instance?.ShowTips(tip);
        BeShowVideo = false;
        successBack?.Invoke(false);
    }

    void PayWatched(WatchVideoConfig config, bool rewardPanel)
    {
        if (UDataSupport.Instance is { } goods)
            foreach (var item in config.awardItems) goods.AddItemCount(item._itemId, item.count);
        else QDDebug.LogError("[ADControl] No data support to pay the video of " + config.watchType);
        config.saveShowTimes++;
        SetWatchVideoSaveTimes(config.watchType, config.saveShowTimes);
        GameManager.Instance?.SaveData();
        if (rewardPanel) GetRewardPopup.Show(new GetRewardInfo(RewardShowType.Nomal, [.. config.awardItems], null));
    }

    /// <summary>
    /// The plain road: shows a video for the site with the sound muted, and answers whether it was watched to the
    /// end. No cap, no reward, no count. A watched video fires "AD_Watch_Success" with the site. A video that did
    /// not play says why: none was ready to give, or it was not watched to the end.
    /// </summary>
    public void SetWatchVideo(WatchVideoSite showSite, Action<bool>? callBack)
    {
        BeShowVideo = true;
        SetMusicInit();
        bool ready = PelkSDK.test || PelkSDK.checkIsVideoReady((int)showSite);
        bool answered = false;
        AdService((int)showSite, (_, kind, code, _) =>
        {
            if (answered) return;
            answered = true;
            SetMusicReset();
            BeShowVideo = false;
            if (kind == PushType.AD)
            {
                QDDebug.LogError("[ADControl] A video request was answered as a plain ad at " + showSite);
                callBack?.Invoke(false);
                return;
            }
            BeServerHasWatchTime = code != AdPlayResultCode.DailyCap;
            if (code != AdPlayResultCode.Success)
            {
                if (!ready) Platform.Log.Info("[ADControl] No video was ready to give at " + showSite + "; nothing is paid.");
                TipsManager.Instance?.ShowMyTips(LangConfig.Current.GetLangByKey(ready ? WatchFailKey : NoVideoKey));
                callBack?.Invoke(false);
                return;
            }
            callBack?.Invoke(true);
            EventManager.ExecuteEvent(AD_Watch_Success, showSite);
        });
    }

    /// <summary>Asks for an ad at a position and tells <paramref name="showBack"/> whether it was shown. No muting, no counting.</summary>
    public void ShowAD(int site, Action<bool>? showBack)
        => AdService(site, (_, _, code, _) => showBack?.Invoke(code == AdPlayResultCode.Success));

    /// <summary>
    /// Remembers the music and sound-effects switches, holds every sound group of the toolkit's sound manager and
    /// turns both switches off while a video plays.
    /// </summary>
    public void SetMusicInit()
    {
        if (GameManager.Instance?.User is not { } user) return;
        _hasMusicOn = user.MusicEnabled;
        _hasSoundOn = user.SoundEnabled;
        USoundManager.PauseAll("");
        user.MusicEnabled = false;
        user.SoundEnabled = false;
    }

    /// <summary>Lets the sound groups play on and puts both switches back as they were before the video.</summary>
    public void SetMusicReset()
    {
        if (GameManager.Instance?.User is not { } user) return;
        USoundManager.ResumeAll("");
        user.MusicEnabled = _hasMusicOn;
        user.SoundEnabled = _hasSoundOn;
    }
}
