using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.UI;
using Platform.UI.Text;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>The success panel's timed appearance: counters, cards, star, role, the coin slot, the praise words, the tap tips.</summary>
public sealed partial class SucceedPanel
{
    bool _roleLooping;
    double _roleLoopTime;

    /// <summary>The appearance's steps, each after the wait that precedes it, on the toolkit's clock.</summary>
    void StartAppearance()
    {
        (float wait, Action step)[] steps =
        [
            (showUITimw, () =>
            {
                show?.Play();
                FGUIUtils.SetVisible(btnGold, true);
                FGUIUtils.SetVisible(btnStar, true);
            }),
            (showBoomLightTime, ShowActivityCards),
            (showStarTime, () =>
            {
                ShowStar();
                RoleIn();
            }),
            (showWorld, ShowCoinSlot),
            (showRewardTime, ShowWords),
            (showClickTips, ShowClickTips),
        ];
        RunAfter(steps, 0);
    }

    void RunAfter((float wait, Action step)[] steps, int index)
    {
        if (index >= steps.Length) return;
        GTween.DelayedCall(steps[index].wait).SetTarget(this).OnComplete(() =>
        {
            if (IsDestroyed) return;
            steps[index].step();
            RunAfter(steps, index + 1);
        });
    }

    /// <summary>The "Tap to continue" tip comes in, and from its first frame a tap anywhere counts, as it says.</summary>
    void ShowClickTips()
    {
        AddTapHandlers();
        showTips?.Play();
    }

    /// <summary>Only now do taps count: the coin flight, the star flight, and the cards stop opening their windows.</summary>
    void AddTapHandlers()
    {
        if (IsDestroyed || clickGraph == null) return;
        clickGraph.OnClick.Add(FlyCoins);
        clickGraph.OnClick.Add(FlyStar);
        clickGraph.OnClick.Add(StopCardClicks);
        TapReady = true;
        WindowStateLine.Shown(nameof(SucceedPanel));
    }

    void StopCardClicks()
    {
        clickGraph?.OnClick.Remove(StopCardClicks);
        btnActivity1?.OnClick.Clear();
        btnActivity2?.OnClick.Clear();
    }

    /// <summary>
    /// The card group shows: the first card on a running streak event, whose figure moves on from the step the
    /// player last saw once the group has come in and whose tap opens the event's window; the second card on the
    /// running turntable (or the other events of its kinds).
    /// </summary>
    void ShowActivityCards()
    {
        FGUIUtils.SetVisible(groupActivityCard, true);
        activityCard1 ??= new Activities.ActivityCardLabelShowController1(btnActivity1);
        activityCard2 ??= new Activities.ActivityCardLabelShowController2(btnActivity2);
        bool card1 = activityCard1.Show(true), card2 = activityCard2.Show(true);
        if (card1)
        {
            btnActivity1?.OnClick.Set(OnClickTag1);
            activityCardConInAni?.Play(() =>
            {
                activityCard1.DoAwardsChange(false);
                if (card2) activityCard2.DoAwardsChange(false);
            });
        }
        else if (card2) activityCardConInAni1?.Play(() => activityCard2.DoAwardsChange(false));
    }

    /// <summary>The first card's tap: the panel steps aside for the streak event's window and shows again when it closes.</summary>
    public void OnClickTag1()
    {
        if (activityCard1 == null) return;
        void Back() => ShowOrHdieAllUI(true);
        switch (activityCard1.activityType)
        {
            case Activities.ActivityType.MusicShowWinStreak:
                ShowOrHdieAllUI(false);
                Activities.MusicShowWinStreakActivityMainUI.ShowWindow(WindowName.StartWindow, Back);
                Sdk.Tracker.Instance?.TrackShowPage(Economy.TrackGotSource.MusicShowActivity);
                break;
            case Activities.ActivityType.RiDoKitchenStreak:
                ShowOrHdieAllUI(false);
                Activities.RiDoKitchenStreakActivityWindow.ShowWindow(WindowName.StartWindow, false, Back);
                Sdk.Tracker.Instance?.TrackShowPage(Economy.TrackGotSource.RiDoKitchenStreakActivity);
                break;
            case Activities.ActivityType.SmallPlane:
                ShowOrHdieAllUI(false);
                Activities.SmallPlaneActivityMainUI.ShowWindow(WindowName.SmallPlaneWindow, Back);
                break;
        }
    }

    void ShowStar()
    {
        starObj = AssetUtility.InstantiatePrefab(StarPath);
        if (starObj == null || starModel == null) return;
        starModel.SetNativeObject(new GoWrapper(starObj));
        if (starObj.GetComponentInChildren<SkeletonAnimation>(true) is not { AnimationState: { } state } animation) return;
        animation.SetToSetupPose();
        var entry = state.SetAnimation(0, "tanru", false);
        if (entry != null) entry.Complete += _ =>
        {
            animation.SetToSetupPose();
            state.SetAnimation(0, "still", true);
        };
    }

    void RoleIn()
    {
        if (roleSpine == null) return;
        roleSpine.XY = roleInitPos + RoleEnterOffset;
        roleSpine.Visible = true;
        roleSpine.TweenMoveX(roleInitPos.X + 100, 0.3f);
        PlayRoleCheer();
    }

    void RoleOut() => roleSpine?.TweenMoveX(roleInitPos.X - 600, 0.3f);

    SkeletonAnimation? RoleAnimation => (roleSpine?.Content as UISkeleton)?.Animation;

    /// <summary>The cheer once; when it completes the loop, and 5 s later the cheer again.</summary>
    void PlayRoleCheer()
    {
        _roleLooping = false;
        if (RoleAnimation?.AnimationState?.SetAnimation(0, RoleCheer, false) is { } entry)
            entry.Complete += _ =>
            {
                RoleAnimation?.AnimationState?.SetAnimation(0, RoleLoop, true);
                _roleLooping = true;
                _roleLoopTime = 0;
            };
    }

    void UpdateRoleCycle(double delta)
    {
        if (!_roleLooping) return;
        _roleLoopTime += delta;
        if (_roleLoopTime >= RoleCheerEvery) PlayRoleCheer();
    }

    /// <summary>Slot 1 shows the coin reward: loader and title rise 357 units from nothing into place, then bounce.</summary>
    void ShowCoinSlot()
    {
        sailingBar?.CheckCollectionFly();
        if (iconlabels.Count == 0) return;
        var slot = iconlabels[0];
        var loader = FGUIUtils.GetGLoader(slot, "loader");
        var title = FGUIUtils.GetGTextField(slot, "title");
        FGUIUtils.SetTexture(loader, AssetUtility.CreateSystemItem(SysteItemType.Diamond, null));
        FGUIUtils.SetText(title, string.Format("{0}", GamePanel.Instance?.CoinReward ?? 0));
        Rise(loader, 134);
        Rise(title, 240);
        if (title != null)
        {
            title.Alpha = 0;
            title.TweenFade(1, 0.2f);
        }
        slot.Visible = true;
    }

    static void Rise(GObject? part, float toY)
    {
        if (part == null) return;
        part.Scale = Vector2.Zero;
        part.Y = toY + 357;
        part.TweenMoveY(toY, 0.2f);
        part.TweenScale(Vector2.One, 0.2f).OnComplete(() =>
            part.TweenScale(new Vector2(1.1f), 0.13f).OnComplete(() =>
                part.TweenScale(new Vector2(0.95f), 0.1f).OnComplete(() => part.TweenScale(Vector2.One, 0.08f))));
    }

    public const string HeadingKey = "ui.succeed_title";

    /// <summary>The praise words' skin and animations by language: appear, still and disappear.</summary>
    public static (string skin, string appear, string still, string disappear) WordsFor(string langCode) => langCode switch
    {
        "cn" => ("cn3", "zhenbucuo_appear", "zhenbucuo_still", "zhenbucuo_disappear"),
        "zh" => ("tw3", "zhenbucuo_appear", "zhenbucuo_still", "zhenbucuo_disappear"),
        "pt" => ("vesk_zhenbucuo", "vesk_zhenbucuo_appear", "vesk_zhenbucuo_still", "vesk_zhenbucuo_disappear"),
        _ => ("well done", "Well done_appear", "Well done_still", "Well done_disappear"),
    };

    SkeletonAnimation? WordsAnimation => (goodJobSpine?.Content as UISkeleton)?.Animation;

    void ShowWords()
    {
        if (goodJobSpine == null) return;
        (skilName, appearName, stillName, disappearName) = WordsFor(LangConfig.Current.CurLangCode);
        if (heading != null) heading.Text = LangConfig.Current.GetLangByKey(HeadingKey);
        goodJobSpine.Align = AlignType.Center;
        goodJobSpine.VerticalAlign = VertAlignType.Middle;
        goodJobSpine.AutoSize = true;
        goodJobSpine.Url = WordsSkeleton;
        if (WordsAnimation is not { AnimationState: { } state } words) return;
        words.SetSkin(skilName);
        words.SetToSetupPose();
        var entry = state.SetAnimation(0, appearName, false);
        if (entry != null) entry.Complete += _ => Timers.Inst.Add(WordsStillEvery, 0, RestartWordsStill);
    }

    void RestartWordsStill(object? param)
    {
        if (WordsAnimation?.AnimationState is not { } state) return;
        state.ClearTrack(0);
        state.SetAnimation(0, stillName, false);
    }

    void WordsDisappear()
    {
        Timers.Inst.Remove(RestartWordsStill);
        if (WordsAnimation is not { AnimationState: { } state } words) return;
        state.ClearTrack(0);
        state.SetAnimation(0, disappearName, false);
        words.SetToSetupPose();
    }
}
