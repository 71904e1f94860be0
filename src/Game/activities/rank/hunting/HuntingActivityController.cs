using System.Numerics;
using Platform.UI;
using QDRuna.UI;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.Social;
using LStarnook.Rank;
using QDRuna.Activities.Rank;

namespace QDRuna.Activities.Hunting;

/// <summary>
/// The hunting event (type 7): bombs made in counted won levels are cached and taken in on the next return to the
/// map, where the card shows them; the first 5 pay one of the base-award lists and open the rank period, in which
/// the player is ranked by bombs against simulated rivals; the close cutscene's end pays the band of the final rank.
/// </summary>
public sealed class HuntingActivityController : RankActivityController<HuntingActivityUserModel, NPCModel, NPCGroupConf>
{
    public const string StartCutscenePath = "Cutscenes/Activity/Activity_HuntingStart";
    public const string CloseCutscenePath = "Cutscenes/Activity/Activity_HuntingClose";
    public const string EndTipsKey = "ui.ShouLie_EndTips";
    public const string BaseAwardBox = "gift_red";
    /// <summary>The event's name, as its window's title reads it.</summary>
    public const string TitleKey = "ui.huntingWindow_title";
    public const float CardAnimationDelay = 0.5f;

    public bool addBombCountAni;
    public bool aniPlayFinsh;

    /// <summary>The main window's hunting card, when it shows one; without it the bombs count as shown at once.</summary>
    public IHuntingBombCard? Card { get; set; }

    /// <summary>Runs an action after a delay in seconds; the toolkit's one-shot timer by default.</summary>
    public Action<float, Action> Delay { get; set; } = (seconds, action) => Timers.Inst.Add(seconds, 1, _ => action());

    public override string[] GetDownloadResNames() => ["ui.ab", "c12.ab"];
    public override ActivityType GetActivityType() => ActivityType.Hunting;
    public override string GetActivityName() => "狩猎之旅";

    /// <summary>From the second event of this kind on, or without its bundles, the opening cutscene counts as seen.</summary>
    protected override void OnStarted()
    {
        var manager = ActivityManager.Instance;
        bool missing = Environment.Bundles?.HasMissingAssets(true, GetDownloadResNames()) == true;
        if ((manager?.GetActivityStartTimes(ActivityType.Hunting) ?? 0) > 0 || missing)
        {
            _userModel.isOpenCutsceneTriggered = true;
            _userModel.isOpenCutsceneFinished = true;
        }
        if (!missing) manager?.AddActivityStartTimes(ActivityType.Hunting);
        RefreshResidentElements();
    }

    protected override void OnLevelWined(LevelStatus levelStatus)
    {
        if (IsCanGetAwardsInLevel(levelStatus)) CheckBombsAfterLevel(LevelController.Current?.levelLog?.bombGenerateCountForEventC ?? 0);
    }

    /// <summary>The level's bombs replace the cache; the next intake takes them in.</summary>
    public void CheckBombsAfterLevel(int levelBombs) => _userModel.BombCache = levelBombs;

    /// <summary>
    /// The opening or closing cutscene when due; else the card's bomb animation for bombs not yet shown, with the
    /// base award at its end; else the main window once after the opening cutscene.
    /// </summary>
    public override bool CheckBlockMapSceneAutoShow(MapType mapType)
    {
        if (TryPlayStartCutscene() || TryPlayCloseCutscene()) return true;
        if (_userModel.lastBombCountInBtn < _userModel.bombCount)
        {
            if (addBombCountAni) return true;
            addBombCountAni = true;
            Delay(CardAnimationDelay, PlayCardAnimation);
            return true;
        }
        if (addBombCountAni) return true;
        if (aniPlayFinsh)
        {
            aniPlayFinsh = false;
            // The gift and the rank window after it are this pass's show; the next event waits for them.
            if (GetIsCanBaseReward())
            {
                PayBaseAward();
                return true;
            }
        }
        if (!GetIsCanAutoShowMainUI()) return false;
        _userModel.beShowMainUI = true;
        HuntingActivityMainUI.ShowWindow(WindowName.None);
        return true;
    }

    void PlayCardAnimation()
    {
        void End()
        {
            addBombCountAni = false;
            aniPlayFinsh = true;
        }
        if (Card is { } card) card.AddBombCount(End);
        else
        {
            _userModel.lastBombCountInBtn = _userModel.bombCount;
            End();
        }
    }

    public bool GetIsCanBaseReward()
        => Environment.IsActiveMainMapScene && GetPeriod() == ActivityPeriod.Started && !_userModel.isCloseCutsceneFinished
           && _userModel.period == 0 && _userModel.CanGetBaseReward();

    public bool GetIsCanAutoShowMainUI()
        => Environment.IsMainMapScene && GetPeriod() == ActivityPeriod.Started && _userModel.isOpenCutsceneFinished && !_userModel.beShowMainUI;

    /// <summary>
    /// Pays one base-award list, opens the rank period and shows the gift flying out of a red box from the card's
    /// gift; its close opens the rank window.
    /// </summary>
    public List<SystemAwardItem> PayBaseAward()
    {
        _userModel.hasGotBaseAwards = true;
        _userModel.period = 1;
        var awards = _userModel.Config().GetBaseAwards();
        Environment.User?.GetAward(awards);
        var from = Card?.GetGiftPos() ?? Vector2.Zero;
        var request = new FairyWindowInfo(null, "frame/hide",
            () => GiftWindow2.Instance?.Show(awards, from, GiftWindow2.giftStarZoom1, BaseAwardBox, RewardSourceTexts.Event, "", WindowName.UserInfoWindow,
                LangConfig.Current.GetLangByKey(TitleKey)),
            OnBaseAwardClosed, false);
        if (FairyUIManager.Instance is { } windows) windows.ShowWindow<GiftWindow2>(WindowName.GiftWindow2, PackageName.UI, request);
        else request.TakeCloseAct()?.Invoke();
        return awards;
    }

    void OnBaseAwardClosed()
    {
        Card?.Refresh();
        if (FairyUIManager.Instance?.CheckNetwork(false, false, false) == true) HuntingActivityRankUI.ShowWindow(WindowName.None);
    }


    /// <summary>After the opening cutscene the main window opens; after the closing one the band of the final rank is paid.</summary>
    protected override void OnCutsceneCompleted(string cutscenePath, string cutsceneName)
    {
        if (cutscenePath == StartCutscenePath && GetPeriod() == ActivityPeriod.Started) HuntingActivityMainUI.ShowWindow(WindowName.None);
        else if (cutscenePath == CloseCutscenePath) PayRankAward();
    }

    /// <summary>The band of the player's latest rank, granted and shown; a rank below every band pays and shows nothing.</summary>
    public List<SystemAwardItem>? PayRankAward()
    {
        var awards = _userModel.Config().GetRankAwards(GetSelfRankNum());
        if (awards is not { Count: > 0 }) return null;
        Environment.User?.GetAward(awards);
        GiftWindow1.Open(new GetRewardInfo(RewardShowType.Nomal, awards, null), null, EndTipsKey);
        return awards;
    }

    public override string? GetStartCutscenePath(MapType mapType) => StartCutscenePath;
    public override string? GetCloseCutscenePath(MapType mapType) => CloseCutscenePath;

    public bool CheckCanGetRankReward() => _userModel.Config().GetRankAwards(GetSelfRankNum()) != null;
}
