/*
 * Builds and drives the cell at position 0 of a pass track. The constructor looks up the child
 * controls and wires both buttons; Refresh then stores the current model and redraws from it, and
 * the click handlers read that stored model. A free claim sets its flag on the model, grants the
 * list and passes through ShowReward, which hides the pass window behind the gift window. The lock
 * animations run apart from this and report their end through two stored callbacks.
 */
using System.Numerics;
using Platform.UI;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The level-0 cell of a pass track: the free gift everybody takes at once; on the paid side the welcome gift of the
/// bought track, or the way to the purchase window; and the lock marker while the player has not reached level 1.
/// </summary>
public class SeasonAwardFreeItemContent
{
    public const string RewardDesc = "ui.rewardTips_WelcomeCastle";

    public readonly GComponent component;
    public readonly IPassTrackOwner owner;
    public SeasonPassUserModel userModel;
    /// <summary>
    /// Run at the end of the unlock and lock animations. Each stays stored after it has run, so a
    /// replay through the parameterless method calls it again until another action or null replaces
    /// it.
    /// </summary>
    public Action? _lockOpenComplete, _lockCloseComplete;
    public readonly GButton? btnBuy, btnNomal, btnLock;
    public readonly GObject? lockInChargeContent, lockSpineImgGroup;
    public readonly GLoader3D? lockSpine;
    public SeasonAwardCardLabel nomalAwardCardLabel = null!;
    public AwardLevelTipContent levelTipContent = null!;
    readonly bool setupPoseOnUnlock;

    /// <summary>
    /// The chained constructor runs first, so btnNomal is already looked up when the card label is
    /// built on it.
    /// </summary>
    public SeasonAwardFreeItemContent(GComponent component, SeasonPassUserModel userModel, SeasonActivityConfig.ExpLevelConfig expAwards, IPassTrackOwner owner)
        : this(component, userModel, owner, PassTrackParts.SeasonLockPath, true)
    {
        this.expAwards = expAwards;
        PassTrackParts.ShowInfinite(btnNomal, expAwards.nomalAwards);
        nomalAwardCardLabel = new SeasonAwardCardLabel(btnNomal, expAwards);
        levelTipContent = new AwardLevelTipContent(FGUIUtils.GetGComponent(component, "picLevel") ?? component, 0);
    }

    readonly SeasonActivityConfig.ExpLevelConfig? expAwards;

    /// <summary>
    /// Leaves nomalAwardCardLabel and levelTipContent unset. A derived constructor must assign both
    /// before Refresh or HideAllEffects runs, as they are used there without a null check.
    /// </summary>
    protected SeasonAwardFreeItemContent(GComponent component, SeasonPassUserModel userModel, IPassTrackOwner owner, string lockPath, bool setupPoseOnUnlock)
    {
        this.component = component;
        this.userModel = userModel;
        this.owner = owner;
        this.setupPoseOnUnlock = setupPoseOnUnlock;
        btnBuy = FGUIUtils.GetGButton(component, "n34");
        // Clearing first keeps a single handler when a cell is built again on the same component;
        // otherwise one click would run several.
        btnBuy?.OnClick.Clear();
        btnBuy?.OnClick.Add(OnClickToGetChargeAward);
        lockInChargeContent = FGUIUtils.GetGObject(btnBuy, "n35");
        btnNomal = FGUIUtils.GetGButton(component, "n23");
        btnNomal?.OnClick.Clear();
        btnNomal?.OnClick.Add(OnClickToGetNomalAward);
        btnLock = FGUIUtils.GetGButton(component, "n35");
        lockSpineImgGroup = FGUIUtils.GetGObject(btnLock, "n36");
        lockSpine = FGUIUtils.GetGLoader3D(btnLock, "lockSpine");
        PassTrackParts.SetSkeleton(lockSpine, lockPath);
    }

    /// <summary>Bubbles attach to the parent of the cell's third ancestor.</summary>
    public GComponent Host => PassTrackParts.Ancestor(component, 3);

    GComponent BubbleHost => Host.Parent ?? Host;

    protected virtual int WelcomePack => (int)SDKItemID.PassCard;
    protected virtual MainWindow.redPointType RedPoint => MainWindow.redPointType.TongXinZheng;

    public void Refresh(SeasonPassUserModel model, bool refreshForHasReaxh)
    {
        userModel = model;
        FGUIUtils.SetVisible(lockInChargeContent, !model.hasTrafficPermit);
        // Level 0 counts as reached, hence the constant true: an untaken gift shows the claim tip,
        // a taken one the tick and the veil.
        nomalAwardCardLabel.RefreshInMy(model.hasNormalFreeAward, true, false);
        levelTipContent.Refresh(true);
        FGUIUtils.SetVisible(btnLock, model.lastLvInMy == 0);
    }

    public void OnClickToGetNomalAward()
    {
        if (userModel.hasNormalFreeAward)
        {
            ShowTaken(btnNomal);
            return;
        }
        EventManager.ExecuteEvent(MainWindow.RED_POINT, (int)RedPoint);
        // The flag is set before the grant, so another click ends in the "taken" bubble and not in
        // a second grant. An override of ClaimFree therefore already finds it true.
        userModel.hasNormalFreeAward = true;
        ClaimFree();
    }

    /// <summary>The free gift once marked taken: granted and shown.</summary>
    protected virtual void ClaimFree()
    {
        var list = expAwards?.nomalAwards ?? [];
        userModel.Player()?.GetAward(list);
        ShowReward(list);
    }

    protected void ShowReward(List<SystemAwardItem> list)
    {
        // Position 0 is handed to the owner before its window is hidden, and ReopenWindow goes to
        // the gift window as its callback.
        owner.SetLastOpenPos(0);
        owner.HideWindow();
        GiftWindow1.Open(new GetRewardInfo(RewardShowType.Nomal, list, null), owner.ReopenWindow, RewardDesc, false, WindowName.UserInfoWindow);
    }

    protected void ShowTaken(GObject? anchor) => PassTrackBubbles.ShowTextBubble(PassExpAwardContent.TipTaken, anchor, Vector2.Zero, BubbleHost);

    /// <summary>
    /// Without the pass this leads to the purchase window; with it, isGetPass chooses between the
    /// "taken" bubble and the reward window. The last branch displays the pack's items, or an empty
    /// list if the pack is not found, and makes no GetAward call itself.
    /// </summary>
    public void OnClickToGetChargeAward()
    {
        if (!userModel.hasTrafficPermit)
        {
            owner.HideWindow();
            owner.OpenPurchaseWindow();
            return;
        }
        if (userModel.Player()?.isGetPass == true)
        {
            ShowTaken(btnBuy);
            return;
        }
        userModel.hasChargeFreeAward = true;
        ShowReward(Economy.IAPConfig.Current?.GetIAPItemByID(WelcomePack)?.awardItems ?? []);
    }

    /// <summary>The end-of-pass claim of the free gift; nothing once taken.</summary>
    public virtual GetRewardInfo? ReceiveAll()
    {
        if (userModel.hasNormalFreeAward) return null;
        userModel.hasNormalFreeAward = true;
        var list = expAwards?.nomalAwards ?? [];
        userModel.Player()?.GetAward(list);
        return new GetRewardInfo(RewardShowType.Nomal, list, null);
    }

    public void PlayLockOpenAnim()
    {
        FGUIUtils.SetVisible(lockSpineImgGroup, false);
        FGUIUtils.SetVisible(lockSpine, true);
        // When it ends the skeleton is hidden and the still image stays hidden too, so no lock
        // picture remains; PlayLockAnim instead brings the image back.
        PassTrackParts.Restart(lockSpine, PassTrackParts.UnlockAnim, false, () =>
        {
            FGUIUtils.SetVisible(lockSpine, false);
            _lockOpenComplete?.Invoke();
        }, PassTrackParts.LockSkin, setupPoseOnUnlock);
    }

    public void PlayLockOpenAnim(Action? action)
    {
        _lockOpenComplete = action;
        PlayLockOpenAnim();
    }

    public void PlayLockAnim()
    {
        FGUIUtils.SetVisible(lockSpineImgGroup, false);
        FGUIUtils.SetVisible(lockSpine, true);
        PassTrackParts.Restart(lockSpine, PassTrackParts.LockAnim, false, () =>
        {
            FGUIUtils.SetVisible(lockSpine, false);
            FGUIUtils.SetVisible(lockSpineImgGroup, true);
            _lockCloseComplete?.Invoke();
        }, PassTrackParts.LockSkin, true);
    }

    public void PlayLockCloseAnim(Action? action)
    {
        _lockCloseComplete = action;
        PlayLockAnim();
    }

    public void HideAllEffects() => levelTipContent.HideAllEffects();

    /// <summary>
    /// Falls back to the zero vector when the skeleton or the UI manager is missing, which a caller
    /// cannot tell from a real zero position.
    /// </summary>
    public Vector2 GetLockPos()
        => lockSpine != null && FairyUIManager.Instance is { } windows ? windows.WorldToSceenPoint(lockSpine, Host) : Vector2.Zero;
}
