/*
 * Drives the box that follows the last row of a pass track, together with its lock marker. The
 * constructor finds the parts inside the cell once, and Refresh then swaps in the current model
 * before showing texts, marker and effects. Claims go through the model, which grants the rewards
 * and raises hasAwardByBox, while the owner's window is hidden for the gift window. Animations
 * chain through callbacks, some of them held in fields, so a second start replaces the pending
 * one. The parrot subclass changes only the level test and the lock skeleton.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The final box after the last row of a pass track: its texts, the lock marker while the player stands at the last
/// level, a click that claims one waiting box (with the paid track) or previews the next, the automatic claim of the
/// progress animation, the box and lock animations, and every waiting box for the end-of-pass collection.
/// </summary>
public class SeasonFinalBoxContent
{
    public const string LockTip = "ui.TongXingZhen_PurchaseTips4";
    public const string RewardDesc = "ui.rewardTips_OrdinaryReward";
    public const string BoxLight = "Effects/Particle/txz/txz_MainUI_dengJiBtnLight3";
    public const string BoxGlow = "Effects/Particle/txz/txz_MainUI_boxBgLight";
    public static readonly Vector2 LockTipOffset = new(-2.3f, -1.5f);

    public readonly GComponent component;
    public readonly IPassTrackOwner owner;
    public SeasonPassUserModel userModel;
    /// <summary>
    /// The two lock callbacks stay set after they run, so calling PlayLockOpenAnim or
    /// PlayLockCloseAnim directly repeats the last action handed in; _callBack is cleared before it
    /// runs.
    /// </summary>
    public Action? _levelLockOpenCallBack, _levelLockCloseCallBack, _callBack;
    public readonly GButton? btnGetAward, btnLock;
    public readonly GLoader3D? boxSpine, lockSpine;
    public readonly GObject? boxStill;
    public readonly GTextField? title, tip1, tip2, tip3;
    public readonly GGraph? bgEffect, effectUnlock, effectLock, lightEffect;
    public readonly GameObject? bgEffectObj, lightEffectObj;
    public GameObject? unlockObj, lockObj;
    /// <summary>
    /// The still parts of the lock, hidden while it opens and shown again when the closing
    /// animation ends. An entry may be null.
    /// </summary>
    public readonly GObject?[] clock;

    public SeasonFinalBoxContent(GComponent component, SeasonPassUserModel userModel, IPassTrackOwner owner) : this(component, userModel, owner, PassTrackParts.SeasonLockPath) { }

    /// <summary>
    /// The lock skeleton's path comes in as an argument because the constructor already loads it; a
    /// subclass picks its own by passing another path.
    /// </summary>
    protected SeasonFinalBoxContent(GComponent component, SeasonPassUserModel userModel, IPassTrackOwner owner, string lockPath)
    {
        this.component = component;
        this.userModel = userModel;
        this.owner = owner;
        btnGetAward = FGUIUtils.GetGButton(component, "n41");
        // Clearing first leaves one claim handler even when a second content is built over the
        // same button; otherwise one click could claim twice.
        btnGetAward?.OnClick.Clear();
        btnGetAward?.OnClick.Add(OnClickBtnBoxBtn);
        boxSpine = FGUIUtils.GetGLoader3D(btnGetAward, "boxSpine");
        boxStill = FGUIUtils.GetGObject(btnGetAward, "n51");
        title = FGUIUtils.GetGTextField(btnGetAward, "title");
        tip1 = FGUIUtils.GetGTextField(btnGetAward, "n45");
        tip2 = FGUIUtils.GetGTextField(btnGetAward, "n46");
        tip3 = FGUIUtils.GetGTextField(btnGetAward, "n47");
        bgEffect = FGUIUtils.GetGGraph(btnGetAward, "bgEffect");
        btnLock = FGUIUtils.GetGButton(component, "n42");
        btnLock?.OnClick.Set(OnClickBtnLock);
        lockSpine = FGUIUtils.GetGLoader3D(btnLock, "lockSpine");
        effectUnlock = FGUIUtils.GetGGraph(btnLock, "effectUnlock");
        effectLock = FGUIUtils.GetGGraph(btnLock, "effectLock");
        lightEffect = FGUIUtils.GetGGraph(btnLock, "lightEffect");
        clock = [FGUIUtils.GetGObject(btnLock, "n33"), FGUIUtils.GetGObject(btnLock, "n30"), FGUIUtils.GetGObject(btnLock, "n32")];
        PassTrackParts.SetSkeleton(lockSpine, lockPath);
        lightEffectObj = PassTrackParts.MakeEffect(lightEffect, BoxLight);
        bgEffectObj = PassTrackParts.MakeEffect(bgEffect, BoxGlow);
        PassTrackParts.SetSkeleton(boxSpine, PassTrackParts.BigBoxPath, true);
    }

    /// <summary>Bubbles and lock positions use the cell's third ancestor.</summary>
    public GComponent Host => PassTrackParts.Ancestor(component, 3);

    /// <summary>The player stands at the last level: from level 30 on the server pass.</summary>
    protected virtual bool AtLastLevel => userModel.lv > 29;

    public void Refresh(SeasonPassUserModel model)
    {
        // Must come first: the level test below, and later claims, read this field.
        userModel = model;
        FGUIUtils.SetVisible(btnLock, AtLastLevel);
        RefreshTip();
        PassTrackParts.SetOn(lightEffectObj, true);
        // The glow behind the box stays off; it only gets its scale-in.
        if (bgEffectObj != null) FairyUIManager.Instance?.ShowEffectLightAnim(bgEffectObj, 0.1f, null);
    }

    public void RefreshTip()
    {
        FGUIUtils.SetText(title, PassTrackParts.Lang("SeasonBoxCard.Title"));
        FGUIUtils.SetText(tip1, PassTrackParts.Lang("SeasonBoxCard.Tip1"));
        FGUIUtils.SetText(tip2, PassTrackParts.Lang("SeasonBoxCard.Tip2"));
        FGUIUtils.SetText(tip3, PassTrackParts.Lang("SeasonBoxCard.Tip13"));
    }

    public void HideAllEffects()
    {
        PassTrackParts.SetOn(lightEffectObj, false);
        PassTrackParts.SetOn(bgEffectObj, false);
    }

    /// <summary>
    /// Grants every waiting box at once and returns the rewards for display. Each claim raises
    /// hasAwardByBox, which ends the loop: with 250 experience past the road and a box size of 100,
    /// 250 / 100 gives 2, so boxes 0 and 1 are claimed and 2 &lt; 2 stops it. hasTrafficPermit is
    /// not tested here, unlike in the click.
    /// </summary>
    public List<GetRewardInfo> ReceiveAll()
    {
        var infos = new List<GetRewardInfo>();
        while (userModel.CanGetTreasureBoxAward())
            infos.Add(new GetRewardInfo(RewardShowType.Nomal, userModel.GetExpTreasureBoxAwards(userModel.hasAwardByBox), null));
        return infos;
    }

    public void OnClickBtnBoxBtn()
    {
        if (userModel.CanGetTreasureBoxAward() && userModel.hasTrafficPermit)
        {
            ClaimOne(null);
            return;
        }
        // The preview reads the next unclaimed box by its index and grants nothing.
        PassTrackBubbles.ShowItemBubble(userModel.PreviewExpBoxAwards(userModel.hasAwardByBox), btnGetAward, Vector2.Zero, Host.Parent ?? Host);
    }

    /// <summary>
    /// The caller must have checked that a box waits, because GetExpTreasureBoxAwards grants and
    /// counts without checking. The rewards are granted before the gift window opens, so that
    /// window only displays them; the action runs after the pass window has been asked to reopen.
    /// </summary>
    void ClaimOne(Action? after)
    {
        var info = new GetRewardInfo(RewardShowType.Nomal, userModel.GetExpTreasureBoxAwards(userModel.hasAwardByBox), null);
        owner.HideWindow();
        GiftWindow1.Open(info, () =>
        {
            owner.ReopenWindow();
            after?.Invoke();
        }, RewardDesc, true, WindowName.UserInfoWindow);
    }

    public void OnClickBtnLock() => PassTrackBubbles.ShowTextBubble(LockTip, btnLock, LockTipOffset, Host);

    /// <summary>The progress animation's claim of one box; nothing, and the action does not run, when none waits.</summary>
    public void AutoReceiveReward(Action? action)
    {
        if (!userModel.CanGetTreasureBoxAward()) return;
        PlayBoxSpineDisappear();
        ClaimOne(action);
    }

    /// <summary>
    /// Leaves the skeleton showing in place of the still image; only PlayBoxSpineStill, reached at
    /// the end of PlayBoxSpineClose, swaps them back.
    /// </summary>
    public void PlayBoxSpineOpen()
    {
        FGUIUtils.SetVisible(boxSpine, true);
        FGUIUtils.SetVisible(boxStill, false);
        PassTrackParts.Restart(boxSpine, "open", false, () => PassTrackParts.Restart(boxSpine, "still_1", false));
    }

    /// <summary>
    /// Does not touch visibility, so it is seen only if PlayBoxSpineOpen has shown the skeleton
    /// before.
    /// </summary>
    public void PlayBoxSpineDisappear()
        => PassTrackParts.Restart(boxSpine, "disappear_1", false, () => PassTrackParts.Restart(boxSpine, "still_1", true));

    public void PlayBoxSpineClose(Action? callBack)
    {
        _callBack = callBack;
        PassTrackParts.Restart(boxSpine, "close", false, () =>
        {
            // Taken out and cleared before the call, so it runs once and a callback stored during
            // the call is not wiped.
            var done = _callBack;
            _callBack = null;
            done?.Invoke();
            PlayBoxSpineStill();
        });
    }

    public void PlayBoxSpineStill()
    {
        FGUIUtils.SetVisible(boxSpine, false);
        FGUIUtils.SetVisible(boxStill, true);
        PassTrackParts.Restart(boxSpine, "still", true);
    }

    /// <summary>
    /// Reads lastLv, which AddExp keeps equal to the level, and not the last shown lastLvInMy. At
    /// 29 the unlock path ends in "unlock", at 30 in "unlock2".
    /// </summary>
    string BurstPath(string kind) => "Effects/Particle/txz/txz_ExpAward_" + kind + (userModel.lastLv > 29 ? "2" : "");

    public void PlayLockOpenAnim()
    {
        unlockObj = PassTrackParts.MakeEffect(effectUnlock, BurstPath("unlock"));
        PassTrackParts.SetOn(unlockObj, true);
        PassTrackParts.SetOn(lightEffectObj, true);
        FGUIUtils.SetVisible(lockSpine, true);
        PassTrackParts.Restart(lockSpine, PassTrackParts.UnlockAnim, false, () =>
        {
            FGUIUtils.SetVisible(lockSpine, false);
            PassTrackParts.SetOn(unlockObj, false);
            PassTrackParts.SetOn(lightEffectObj, false);
            _levelLockOpenCallBack?.Invoke();
        }, PassTrackParts.LockSkin, true);
    }

    public void PlayLockCloseAnim()
    {
        lockObj = PassTrackParts.MakeEffect(effectLock, BurstPath("lock"));
        PassTrackParts.SetOn(lockObj, true);
        PassTrackParts.SetOn(lightEffectObj, true);
        // Refresh hides the marker below the last level, so it has to be shown here for the
        // closing to be seen.
        FGUIUtils.SetVisible(btnLock, true);
        FGUIUtils.SetVisible(lockSpine, true);
        PassTrackParts.Restart(lockSpine, PassTrackParts.LockAnim, false, () =>
        {
            SetClockVisible(true);
            FGUIUtils.SetVisible(lockSpine, false);
            PassTrackParts.SetOn(lockObj, false);
            PassTrackParts.SetOn(lightEffectObj, false);
            _levelLockCloseCallBack?.Invoke();
        }, PassTrackParts.LockSkin, true);
    }

    public void PlayUnlockAnim(Action? action)
    {
        // The still parts would otherwise remain visible together with the opening skeleton.
        SetClockVisible(false);
        _levelLockOpenCallBack = action;
        PlayLockOpenAnim();
    }

    public void PlayLockAnim(Action? action)
    {
        _levelLockCloseCallBack = action;
        PlayLockCloseAnim();
    }

    public void SetClockVisible(bool isShow)
    {
        foreach (var part in clock) FGUIUtils.SetVisible(part, isShow);
    }

    /// <summary>
    /// Gives the position relative to Host; zero also stands for a missing light graph or window
    /// manager.
    /// </summary>
    public Vector2 GetLockPos()
        => lightEffect != null && FairyUIManager.Instance is { } windows ? windows.WorldToSceenPoint(lightEffect, Host) : Vector2.Zero;
}

/// <summary>The parrot pass's final box: the lock marker from the table's last level on, and the parrot lock skeleton.</summary>
public sealed class ParrotSeasonFinalBoxContent(GComponent component, SeasonPassUserModel userModel, IPassTrackOwner owner)
    : SeasonFinalBoxContent(component, userModel, owner, PassTrackParts.ParrotLockPath)
{
    /// <summary>
    /// Only the marker follows the table; BurstPath keeps its own threshold of 29 for this pass
    /// too.
    /// </summary>
    protected override bool AtLastLevel => userModel.lv >= ParrotPassportSeasonConfig.Instance.MaxLV;
}
