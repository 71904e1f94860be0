using System.Numerics;
using Platform;
using Platform.UI;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>The success panel's tap: the coin and star flights, then the settlement chain and the way back to the map.</summary>
public sealed partial class SucceedPanel
{
    public enum SuccessStep
    {
        RewardStarOver = 0,
        RewardActivity = 1,
        RewardOtherActivity = 2,
        RewardProps = 3,
        GoToMap = 4,
    }

    /// <summary>The boosters a win may unlock, in the order they are looked at.</summary>
    public static readonly PropsType[] UnlockBoosters = [PropsType.Spoon, PropsType.Broom, PropsType.Glove];
    public const int UnlockGrant = 3;
    const int MaxFlyingCoins = 10;

    /// <summary>Flying coins for a reward: one per 15 coins, at least 1 and at most 10.</summary>
    public static int CoinsToFly(int coinReward) => Math.Clamp(coinReward / baseNum, 1, MaxFlyingCoins);

    static PropsFlightManager Flights
    {
        get
        {
            if (PropsFlightManager.instance is { IsDestroyed: false } flights) return flights;
            var host = GameManager.Instance?.GameObject ?? new GameObject(nameof(PropsFlightManager));
            return host.GetComponent<PropsFlightManager>() ?? host.AddComponent<PropsFlightManager>();
        }
    }

    static Vector2 InPanel(GObject? part, GObject? owner) => (part?.XY ?? Vector2.Zero) + (owner?.XY ?? Vector2.Zero);

    /// <summary>The first tap, once: the coin reward flies from its slot into the coin counter.</summary>
    void FlyCoins()
    {
        clickGraph?.OnClick.Remove(FlyCoins);
        if (createCoin || mainUI == null) return;
        createCoin = true;
        var slot = iconlabels.Count > 0 ? iconlabels[0] : null;
        var start = InPanel(FGUIUtils.GetGObject(slot, "loader"), slot);
        var end = InPanel(goldPos, btnGold);
        int coinReward = GamePanel.Instance?.CoinReward ?? 0;
        Flights.ShowPorpFly(mainUI, AssetUtility.CreateSystemItem(SysteItemType.Diamond, null), flightTailType.Diamond, "CoinFly", start, end,
            Vector2.One, () => { if (slot is { Visible: true }) slot.Alpha = 0; }, OnCoinsDone, OnCoinLanded, CoinsToFly(coinReward), flyTime);
    }

    /// <summary>A coin landed: the counter rises by 15 while the coins allow it, the star counter reaches its value.</summary>
    void OnCoinLanded()
    {
        if (IsDestroyed) return;
        int coins = user?.CashBase ?? 0;
        if (coins >= showNum2 + baseNum) showNum2 += baseNum;
        int stars = user?.StarInfo.Star ?? 0;
        if (int.TryParse(starsNum?.Text, out int shown) && shown < stars) FGUIUtils.SetText(starsNum, string.Format("{0}", shown + 1));
        FGUIUtils.SetText(coinNum, string.Format("{0}", showNum2));
        gold?.Play();
    }

    void OnCoinsDone()
    {
        if (IsDestroyed) return;
        FGUIUtils.SetText(coinNum, string.Format("{0}", user?.CashBase ?? 0));
        Timers.Inst.Add(fiyFinshiWaitTime, 1, _ =>
        {
            if (IsDestroyed) return;
            SoundManager.Instance?.StopPlay();
            CheckSuccessOverStep(SuccessStep.RewardActivity);
        });
    }

    /// <summary>The first tap, once: the star flies into the star counter; the words leave and the role goes out.</summary>
    void FlyStar()
    {
        if (starObj != null) AssetUtility.PoolDestroy(starObj);
        starObj = null;
        RoleOut();
        clickGraph?.OnClick.Remove(FlyStar);
        FGUIUtils.SetVisible(picStar, true);
        if (createStar || mainUI == null || picStar == null) return;
        WordsDisappear();
        textContinue?.TweenFade(0, 0.16f).OnComplete(() =>
        {
            textContinue.Visible = false;
            textContinue.Alpha = 1;
        });
        createStar = true;
        Flights.ShowPorpFlyForStar(mainUI, picStar, "SuccessStarFly", picStar.XY, InPanel(starPos, btnStar), Vector2.One, () =>
        {
            FGUIUtils.SetVisible(starSprin, false);
            SoundManager.Instance?.RewardsFly();
        }, OnStarArrived, flyTime);
    }

    void OnStarArrived()
    {
        if (IsDestroyed) return;
        SoundManager.Instance?.RewardsArrive();
        star?.Play();
        FGUIUtils.SetVisible(picStar, false);
        if (targetStarEffect != null && starArrived == null && AssetUtility.InstantiatePrefab(StarArriveEffect) is { } effect)
            targetStarEffect.SetNativeObject(new GoWrapper(starArrived = effect));
    }

    /// <summary>Runs the settlement from a step; step 0 and values outside 1 to 4 do nothing.</summary>
    public void CheckSuccessOverStep(SuccessStep step)
    {
        switch (step)
        {
            case SuccessStep.RewardActivity: RewardActivity(); break;
            case SuccessStep.RewardOtherActivity: RewardOtherActivity(); break;
            case SuccessStep.RewardProps: RewardProps(); break;
            case SuccessStep.GoToMap: GoToMapScene(); break;
        }
    }

    /// <summary>
    /// The second card's awards: its due gifts open one after another, or a due turntable spin opens the wheel with
    /// the panel stepped aside; the settlement goes on after them.
    /// </summary>
    void RewardActivity()
    {
        if (activityCard2 == null)
        {
            CheckSuccessOverStep(SuccessStep.RewardOtherActivity);
            return;
        }
        Action back = () => ShowOrHdieAllUI(true);
        activityCard2.GetAwards(() =>
        {
            if (IsDestroyed) return;
            back();
            CheckSuccessOverStep(SuccessStep.RewardOtherActivity);
        }, () =>
        {
            var restore = StepAside();
            // The cards slid out for the wheel slide back in with the panel, so it comes back whole.
            back = () =>
            {
                restore();
                activityCardConInAni?.Play();
            };
            activityCardConOutAni?.Play();
        });
    }

    /// <summary>
    /// The panel steps aside for a wheel that opens over it: its interface hides, the coin and star counters too,
    /// which the wheel's header would stand over. The answer brings them back.
    /// </summary>
    Action StepAside()
    {
        ShowOrHdieAllUI(false);
        bool counters = CountersShown;
        if (counters) SetCountersVisible(false);
        return () =>
        {
            ShowOrHdieAllUI(true);
            if (counters) SetCountersVisible(true);
        };
    }

    /// <summary>Whether the coin and star counters stand on the panel.</summary>
    public bool CountersShown => btnGold is { Visible: true } || btnStar is { Visible: true };

    void SetCountersVisible(bool visible)
    {
        FGUIUtils.SetVisible(btnGold, visible);
        FGUIUtils.SetVisible(btnStar, visible);
    }

    /// <summary>
    /// The sailing bar pays a reached grade; then the level-bonus wheel, once per level number after a counted win:
    /// the panel steps aside while its popup shows, the popup completes the event when it hides, then the
    /// settlement goes on.
    /// </summary>
    void RewardOtherActivity() => CheckOtherActivity(() =>
    {
        if (!IsDestroyed) RewardBonusWheel();
    });

    void RewardBonusWheel()
    {
        void Next()
        {
            if (!IsDestroyed) CheckSuccessOverStep(SuccessStep.RewardProps);
        }
        if (Activities.ActivityManager.Instance?.GetController(Activities.ActivityType.TurntableBonus, false) is Activities.TurntableBonusActivityController bonus
            && bonus.CanShowInLevel())
        {
            var back = StepAside();
            if (Activities.LevelBonusTurntablePopup.Show(() =>
                {
                    bonus.SetComplete();
                    if (!IsDestroyed) back();
                    Next();
                }))
                return;
            back();
        }
        Next();
    }

    /// <summary>The first booster of Spoon, Broom and Glove whose unlock level is reached and that the player was not given yet.</summary>
    public static PropsType? NewlyUnlockedBooster(UserModel user)
    {
        foreach (var type in UnlockBoosters)
            if (PropConfig.Current.IsPropUnlock(type, user.CurrMaxLevel) && !user.CheckPropUnlock(UserModel.GetSystemId(SysteItemType.Prop, type)))
                return type;
        return null;
    }

    /// <summary>
    /// At most one booster per win: its unlock is recorded, 3 of it are given and the claim popup shows it, with the
    /// panel stepped aside for it (the panel leaves for the map once it is claimed).
    /// </summary>
    void RewardProps()
    {
        if (user == null || NewlyUnlockedBooster(user) is not { } type)
        {
            CheckSuccessOverStep(SuccessStep.GoToMap);
            return;
        }
        user.SetPropUnlock(UserModel.GetSystemId(SysteItemType.Prop, type));
        user.GetAward(new SystemAwardItem(SysteItemType.Prop, type, UnlockGrant), TrackGotSource.UnlockProp);
        StepAside();
        var next = () => CheckSuccessOverStep(SuccessStep.GoToMap);
        if (PopupPanelManager.Current is { } popups) popups.ShowPropClaimBox(new PropClaimInfo((int)type, SysteItemType.Prop, UnlockGrant, next), PopupPanelWayType.Normal);
        else next();
    }

    bool _leaving;

    /// <summary>Back to the reward steps for the map; the panel goes and the top bar shows the user's real stars and coins.</summary>
    public void GoToMapScene()
    {
        if (_leaving) return;
        _leaving = true;
        RewardPanelController.current.Excute(RewardPanelController.ExcuteStatues.BackMap);
        FairyUIManager.Instance?.DestroyPanel(PanelName.SucceedPanel);
        if (UserInfoWindow.Instance is { } bar)
        {
            bar.UpdataStarsNumber();
            bar.UpdataCoinNumber();
        }
    }
}
