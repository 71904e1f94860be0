using System.Numerics;
using Platform;
using Platform.UI;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;
using TimerCallback = Platform.UI.TimerCallback;

namespace QDRuna.Activities;

/// <summary>
/// What the row of one pass level does on both passes: the level badge, the free and the paid card, the lock marker of
/// the level last shown, the lock, unlock and available animations, the claims with the reward window (the window
/// reopens at the row and the claimed card animates after the refresh that follows) and the end-of-pass collection.
/// </summary>
public abstract class PassExpAwardContent
{
    public const string TipTaken = "ui.TongXingZhen_PurchaseTips3";
    public const string TipNotReached = "ui.TongXingZhen_PurchaseTips2";
    public const string TipBuy = "ui.TongXingZhen_PurchaseTips";
    public const string TipLock = "ui.TongXingZhen_PurchaseTips4";
    public const string RewardDesc = "ui.rewardTips_OrdinaryReward";
    public const string ClaimSweep = "Effects/Particle/txz/txz_ExpAward_linQuSaoGuang";
    public const string LockLight = "Effects/Particle/txz/txz_ExpAward_light";
    public const float SweepInterval = 6, ClaimSweepInterval = 3, ShowBlackDelay = 0.8f;
    /// <summary>From this shown level on the lock sits on the final box.</summary>
    public const int LastLockLevel = 29;
    public static readonly Vector2 TextOffset = new(-1.8f, 0.7f), ItemOffset = new(-3.7f, 2), LockTipOffset = new(20, -50);

    public readonly GComponent component;
    public readonly IPassTrackOwner owner;
    public readonly int lv;
    public SeasonPassUserModel userModel;
    public bool hasReach, needJumpExpAward, needJumpNomAward;
    public Action? _levelLockOpenCallBack, _levelLockCloseCallBack;
    public readonly GButton? btnBuy, btnNomal, btnLock;
    public readonly Transition? click, showTitleTong, showTitleNomal;
    public readonly GGraph? effectSaoguang, effectLizi, effectLiuGuang, getEffect, effectUnlock, effectLock, lightEffect;
    public readonly GameObject? saoGuangObj, liZiObj, liuGuangObj, getEffectObj, lightEffectObj;
    public GameObject? unlockObj, lockObj;
    public readonly GLoader3D? lockSpine2, lockSpine3;
    public readonly GObject? lockSpine2Group;
    public SeasonAwardCardLabel nomalAwardCardLabel = null!;
    public SeasonAwardChargeCardLabel chargeAwardCardLabel = null!;
    public AwardLevelTipContent awardLevelTipContent = null!;
    readonly TimerCallback sweep, claimSweep;

    protected PassExpAwardContent(GComponent component, SeasonPassUserModel userModel, int lv, IPassTrackOwner owner, string[] effectPaths, string lockPath)
    {
        this.component = component;
        this.userModel = userModel;
        this.lv = lv;
        this.owner = owner;
        sweep = _ => PassTrackParts.Restart(saoGuangObj);
        claimSweep = _ => PassTrackParts.Restart(getEffectObj);
        btnBuy = FGUIUtils.GetGButton(component, "n34");
        btnBuy?.OnClick.Clear();
        btnBuy?.OnClick.Add(OnClickToGetChargeAward);
        click = btnBuy?.GetTransition("click");
        showTitleTong = btnBuy?.GetTransition("showTitle");
        btnNomal = FGUIUtils.GetGButton(component, "n23");
        btnNomal?.OnClick.Clear();
        btnNomal?.OnClick.Add(OnClickToGetNomalAward);
        showTitleNomal = btnNomal?.GetTransition("showTitle");
        btnLock = FGUIUtils.GetGButton(component, "n35");
        btnLock?.OnClick.Set(OnClickClock);
        lockSpine2 = FGUIUtils.GetGLoader3D(btnLock, "lockSpine");
        lockSpine2Group = FGUIUtils.GetGObject(btnLock, "n36");
        lockSpine3 = FGUIUtils.GetGLoader3D(btnLock, "lockSpine3");
        effectSaoguang = FGUIUtils.GetGGraph(btnBuy, "effectSaoguang");
        effectLizi = FGUIUtils.GetGGraph(btnBuy, "effectLizi");
        effectLiuGuang = FGUIUtils.GetGGraph(btnBuy, "effectLiuGuang");
        getEffect = FGUIUtils.GetGGraph(btnBuy, "getEffect");
        effectUnlock = FGUIUtils.GetGGraph(btnLock, "effectUnlock");
        effectLock = FGUIUtils.GetGGraph(btnLock, "effectLock");
        lightEffect = FGUIUtils.GetGGraph(btnLock, "lightEffect");
        saoGuangObj = PassTrackParts.MakeEffect(effectSaoguang, effectPaths[0]);
        liZiObj = PassTrackParts.MakeEffect(effectLizi, effectPaths[1]);
        liuGuangObj = PassTrackParts.MakeEffect(effectLiuGuang, effectPaths[2]);
        getEffectObj = PassTrackParts.MakeEffect(getEffect, ClaimSweep);
        lightEffectObj = PassTrackParts.MakeEffect(lightEffect, LockLight);
        PassTrackParts.SetSkeleton(lockSpine2, lockPath);
        PassTrackParts.SetSkeleton(lockSpine3, lockPath);
    }

    /// <summary>Bubbles attach to the row's fourth ancestor.</summary>
    public GComponent Host => PassTrackParts.Ancestor(component, 4);

    /// <summary>What the free claim grants; none for a slot without a list.</summary>
    protected abstract List<SystemAwardItem>? FreeList { get; }

    protected abstract List<SystemAwardItem>? ChargeList { get; }

    protected abstract MainWindow.redPointType RedPoint { get; }

    public void RefreshInMy(SeasonPassUserModel model, int lastLv)
    {
        userModel = model;
        hasReach = model.lastLvInMy >= lv;
        chargeAwardCardLabel.RefreshInMy(model.hasTrafficPermit, model.CheckHasChargeAward(lv), hasReach, needJumpExpAward);
        nomalAwardCardLabel.RefreshInMy(model.CheckHasNomalAward(lv), hasReach, needJumpNomAward);
        awardLevelTipContent.Refresh(hasReach);
        needJumpExpAward = needJumpNomAward = false;
        // The lock stands beside the level badge on the row of the level reached; the badge keeps its place.
        bool locked = model.lastLvInMy == lv && model.lastLvInMy <= LastLockLevel;
        FGUIUtils.SetVisible(btnLock, locked);
        Timers.Inst.Remove(sweep);
        Timers.Inst.Add(SweepInterval, 0, sweep);
        PassTrackParts.SetOn(liuGuangObj, true);
        PassTrackParts.SetOn(liZiObj, true);
        awardLevelTipContent.SetActive(true);
    }

    public bool ClaimedFree => userModel.CheckHasNomalAward(lv);
    public bool ClaimedCharge => userModel.CheckHasChargeAward(lv);

    public void OnClickToGetNomalAward()
    {
        if (hasReach && !ClaimedFree)
        {
            if (FreeList is not { } list) return;
            needJumpNomAward = true;
            EventManager.ExecuteEvent(MainWindow.RED_POINT, (int)RedPoint);
            userModel.hasNomalAwardLvs.Add(lv);
            userModel.Player()?.GetAward(list);
            ShowReward(list, false, () => nomalAwardCardLabel.ShowBlack());
        }
        else if (hasReach) ShowTextBubble(TipTaken, btnNomal);
        else if (FreeList is { Count: > 1 } several) ShowItemBubble(several, btnNomal);
        else ShowTextBubble(TipNotReached, btnNomal);
    }

    public virtual void OnClickToGetChargeAward()
    {
        bool bought = userModel.hasTrafficPermit;
        if (!bought) click?.Play();
        if (hasReach && !ClaimedCharge)
        {
            if (!bought || ChargeList is not { } list) return;
            ClaimCharge();
            userModel.Player()?.GetAward(list);
            ShowReward(list, true, () => chargeAwardCardLabel.ShowBlack());
        }
        else if (hasReach) ShowTextBubble(TipTaken, btnBuy);
        else if (ChargeList is { Count: > 1 } several) ShowItemBubble(several, btnBuy);
        else ShowTextBubble(bought ? TipNotReached : TipBuy, btnBuy);
    }

    /// <summary>Marks the paid reward claimed: the jump flag, the red point and the level.</summary>
    protected void ClaimCharge()
    {
        needJumpExpAward = true;
        EventManager.ExecuteEvent(MainWindow.RED_POINT, (int)RedPoint);
        userModel.hasChargeAwardLvs.Add(lv);
    }

    /// <summary>The window gives way to the reward window and reopens at this row when it closes; the card animates 0.8 s later.</summary>
    protected void ShowReward(List<SystemAwardItem> list, bool burst, Action showBlack)
    {
        var info = new GetRewardInfo(RewardShowType.Nomal, list, null);
        owner.SetLastOpenPos(lv);
        owner.HideWindow();
        GiftWindow1.Open(info, () => ReopenThen(showBlack), RewardDesc, burst, WindowName.UserInfoWindow);
    }

    protected void ReopenThen(Action showBlack)
    {
        owner.ReopenWindow();
        Timers.Inst.Add(ShowBlackDelay, 1, _ => showBlack());
    }

    public void OnClickClock() => PassTrackBubbles.ShowTextBubble(TipLock, btnLock, LockTipOffset, Host);

    protected void ShowTextBubble(string key, GObject? anchor) => PassTrackBubbles.ShowTextBubble(key, anchor, TextOffset, Host);

    protected void ShowItemBubble(List<SystemAwardItem> items, GObject? anchor) => PassTrackBubbles.ShowItemBubble(items, anchor, ItemOffset, Host);

    /// <summary>Claims what is claimable for the end-of-pass collection: the paid reward first (when bought), then the free one.</summary>
    public List<GetRewardInfo> ReceiveAll()
    {
        var infos = new List<GetRewardInfo>();
        bool reached = userModel.lastLvInMy >= lv;
        if (userModel.hasTrafficPermit)
        {
            if (!reached) return infos;
            if (!ClaimedCharge)
            {
                userModel.hasChargeAwardLvs.Add(lv);
                if (CollectCharge() is { } charge) infos.Add(Grant(charge));
            }
        }
        if (reached && !ClaimedFree)
        {
            userModel.hasNomalAwardLvs.Add(lv);
            if (CollectFree() is { } free) infos.Add(Grant(free));
        }
        return infos;
    }

    /// <summary>What the collection grants for the paid side once it is marked claimed; none when it gives no list.</summary>
    protected virtual List<SystemAwardItem>? CollectCharge() => ChargeList;

    /// <summary>The same for the free side.</summary>
    protected virtual List<SystemAwardItem>? CollectFree() => FreeList;

    GetRewardInfo Grant(List<SystemAwardItem> list)
    {
        userModel.Player()?.GetAward(list);
        return new GetRewardInfo(RewardShowType.Nomal, list, null);
    }

    /// <summary>The unlock animation, when the player leaves the level the row marks.</summary>
    public void PlayItemLock2OpenAnim()
    {
        unlockObj = PassTrackParts.MakeEffect(effectUnlock, BurstPath("unlock"));
        PassTrackParts.SetOn(unlockObj, true);
        PassTrackParts.SetOn(lightEffectObj, true);
        FGUIUtils.SetVisible(lockSpine2Group, false);
        FGUIUtils.SetVisible(lockSpine2, true);
        PassTrackParts.Restart(lockSpine2, PassTrackParts.UnlockAnim, false, () =>
        {
            FGUIUtils.SetVisible(lockSpine2, false);
            PassTrackParts.SetOn(unlockObj, false);
            PassTrackParts.SetOn(lightEffectObj, false);
            _levelLockOpenCallBack?.Invoke();
        }, PassTrackParts.LockSkin, true);
    }

    public void PlayUnlockAnim(Action? action)
    {
        _levelLockOpenCallBack = action;
        PlayItemLock2OpenAnim();
    }

    /// <summary>The lock animation, when the row becomes the marked level.</summary>
    public void PlayItemLock3CloseAnim()
    {
        lockObj = PassTrackParts.MakeEffect(effectLock, BurstPath("lock"));
        PassTrackParts.SetOn(lockObj, true);
        PassTrackParts.SetOn(lightEffectObj, true);
        FGUIUtils.SetVisible(btnLock, true);
        FGUIUtils.SetVisible(lockSpine2Group, false);
        FGUIUtils.SetVisible(lockSpine3, true);
        PassTrackParts.Restart(lockSpine3, PassTrackParts.LockAnim, false, () =>
        {
            FGUIUtils.SetVisible(lockSpine3, false);
            FGUIUtils.SetVisible(lockSpine2Group, true);
            PassTrackParts.SetOn(lockObj, false);
            PassTrackParts.SetOn(lightEffectObj, false);
            QDDebug.LogError("PlayItemLock2CloseComplete");
            if (_levelLockCloseCallBack == null) return;
            QDDebug.LogError("_levelLockCloseCallBack != null");
            _levelLockCloseCallBack();
        }, PassTrackParts.LockSkin, true);
    }

    public void PlayLockAnim(Action? action)
    {
        _levelLockCloseCallBack = action;
        PlayItemLock3CloseAnim();
    }

    /// <summary>"Effects/Particle/txz/txz_ExpAward_{kind}", the "2" form once the pass stands past level 29.</summary>
    string BurstPath(string kind) => "Effects/Particle/txz/txz_ExpAward_" + kind + (userModel.lastLv > LastLockLevel ? "2" : "");

    /// <summary>A newly reached level: the paid title (then the claim sweep every 3 s) when bought, and the free title, after which the action runs.</summary>
    public void PlayAvailableAnim(Action? action)
    {
        if (userModel.hasTrafficPermit) showTitleTong?.Play(() => Timers.Inst.Add(ClaimSweepInterval, 0, claimSweep));
        if (showTitleNomal != null) showTitleNomal.Play(() => action?.Invoke());
        else action?.Invoke();
    }

    public void HdieAllEffects()
    {
        foreach (var effect in new[] { saoGuangObj, liZiObj, liuGuangObj, getEffectObj, lightEffectObj }) PassTrackParts.SetOn(effect, false);
        awardLevelTipContent.HideAllEffects();
        chargeAwardCardLabel.HideAllEffects(false);
        Timers.Inst.Remove(sweep);
        Timers.Inst.Remove(claimSweep);
    }

    public Vector2 GetLockPos()
        => lightEffect != null && FairyUIManager.Instance is { } windows ? windows.WorldToSceenPoint(lightEffect, Host) : Vector2.Zero;
}
