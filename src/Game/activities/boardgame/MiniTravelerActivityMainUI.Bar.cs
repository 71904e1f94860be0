using System.Globalization;
using System.Numerics;
using Platform.Art;
using Platform.Rendering;
using Platform.UI;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>The board window's lap bar with its three lap gifts, its level, help and coin buttons, and the reward flights into it.</summary>
public sealed partial class MiniTravelerActivityMainUI
{
    public const double BarMoveSeconds = 0.2;
    public const float BarFadeSeconds = 1, FlySeconds = 0.8f;
    static readonly Vector3 GiftBubbleOffset = new(0, -80, 0);
    public const int CoinPerIcon = 18;

    MiniTravelerActivityConfig? TravelerConfig => _userModel?.Config as MiniTravelerActivityConfig;

    /// <summary>Laps needed for gift <paramref name="index"/> (0 - 2); 0 without the gift.</summary>
    int TurnCountByIndex(int index) => _userModel?.Config is MiniTravelerActivityConfig config ? config.GetTurnCountByIndex(index) : 0;

    /// <summary>The bar: "laps/next gift" and the fill; shown at once, or moved over 0.2 s before the gifts are looked at.</summary>
    public void PlayBarAnim(bool shoAnim)
    {
        if (_userModel == null) return;
        int laps = _userModel.GetTurnCount();
        int next = TravelerConfig?.GetTurnCountByTurnCount(laps) ?? 0;
        FGUIUtils.SetText(textBar2, laps.ToString(CultureInfo.InvariantCulture) + "/" + next.ToString(CultureInfo.InvariantCulture));
        if (barGift != null)
        {
            barGift.Max = Math.Max(1, TurnCountByIndex(2));
            if (shoAnim) barGift.Value = Math.Min(laps, barGift.Max);
            else barGift.TweenValue(Math.Min(laps, barGift.Max), (float)BarMoveSeconds);
        }
        if (!shoAnim) _barWait = BarMoveSeconds;
    }

    /// <summary>
    /// Every lap gift reached and not yet taken is credited and opens its gift window, one after the other; then the
    /// gift buttons follow and the roll is over.
    /// </summary>
    public void CheckGetGift()
    {
        if (_userModel == null) return;
        int laps = _userModel.GetTurnCount();
        var due = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            int needed = TurnCountByIndex(i);
            if (needed <= 0 || laps < needed || i < _userModel.getGift) continue;
            _userModel.getGift++;
            var rewards = TravelerConfig?.GetAwardItemByIndex(i) ?? [];
            GameManager.Instance?.User?.GetAward(rewards);
            due.Add(i);
        }
        UpdataCoinNumber();
        OpenGiftWindows(due, 0);
        RefrashGiftType(true);
        Board?.FinishRool();
        GameManager.Instance?.SaveData();
    }

    /// <summary>How many lap-gift windows have been opened since the board was made.</summary>
    public int GiftWindowsOpened { get; private set; }

    void OpenGiftWindows(List<int> gifts, int at)
    {
        if (at >= gifts.Count || FairyUIManager.Instance is not { } windows) return;
        int gift = gifts[at];
        var rewards = TravelerConfig?.GetAwardItemByIndex(gift) ?? [];
        var from = GiftButtonPosition(gift);
        GiftWindowsOpened++;
        windows.ShowWindow<GiftWindow2>(WindowName.GiftWindow2, PackageName.UI, new FairyWindowInfo("", "frame/hide",
            () => GiftWindow2.Instance?.Show([.. rewards], from, GiftWindow2.giftStarZoom4, giftSpineName[gift], RewardSourceTexts.Event, "giftWindowSpine",
                WindowName.UserInfoWindow, LangConfig.Current.GetLangByKey(MiniTravelerHelp2Window.TitleKey)),
            () =>
            {
                RefrashGiftType(true);
                OpenGiftWindows(gifts, at + 1);
            }, true));
    }

    Vector2 GiftButtonPosition(int gift) =>
        gift < picGiftList.Count && picGiftList[gift] is { } button ? button.XY + (picBarBG?.XY ?? Vector2.Zero) : Vector2.Zero;

    /// <summary>Gift button i shows while fewer than i gifts are taken; with all three taken the bar's label fades out and stays hidden.</summary>
    public void RefrashGiftType(bool fade)
    {
        int taken = _userModel?.getGift ?? 0;
        for (int i = 0; i < picGiftList.Count; i++) FGUIUtils.SetVisible(picGiftList[i], taken < i + 1);
        if (picBarBG == null) return;
        if (taken < 3)
        {
            picBarBG.Visible = true;
            picBarBG.Alpha = 1;
            return;
        }
        if (!picBarBG.Visible) return;
        if (!fade)
        {
            picBarBG.Visible = false;
            return;
        }
        var label = picBarBG;
        label.TweenFade(0, BarFadeSeconds).OnComplete(_ => label.Visible = false);
    }

    public void OnClickGift(int index)
    {
        if (index < 0 || index >= picGiftList.Count || TravelerConfig is not { } config) return;
        UITool.ShowUIBubbleForAwards(ContentPane, picGiftList[index], config.GetAwardItemByIndex(index), LangConfig.Current.GetLangByKey("ui.grandPrize"), GiftBubbleOffset);
    }

    // ---- level buttons ----

    /// <summary>Both level buttons show "Level" over the next level: in "title" from 100 on, in "title2" below.</summary>
    public void UpdateLevelView()
    {
        int next = (GameManager.Instance?.User?.CurrMaxLevel ?? 0) + 1;
        bool hard = HardLevelConfig.Instance.IsHardLevelType(next);
        FGUIUtils.SetVisible(btnLevelhard, hard);
        FGUIUtils.SetVisible(btnLeveleasy, !hard);
        foreach (var button in new[] { btnLeveleasy, btnLevelhard })
        {
            var title = FGUIUtils.GetGTextField(button, "title");
            var title2 = FGUIUtils.GetGTextField(button, "title2");
            string text = next.ToString(CultureInfo.InvariantCulture);
            FGUIUtils.SetText(title, text);
            FGUIUtils.SetText(title2, text);
            FGUIUtils.SetText(FGUIUtils.GetGTextField(button, "caption"), LangConfig.Current.GetLangByKey("hud.level"));
            FGUIUtils.SetVisible(title, next > 99);
            FGUIUtils.SetVisible(title2, next < 100);
        }
    }

    /// <summary>The next level's start window; without lives the no-lives window, past the last level a tip.</summary>
    public void OnClickLevelBtn()
    {
        if (isBanAllBtn || GameManager.Instance?.User is not { } user) return;
        Sdk.Tracker.Instance?.TrackGuide(2);
        if (user.EnergyStatus.RealEnegy < 1 && user.EnergyStatus.UnLimitEnergyRemainTime < 1)
        {
            ToolkitWindows.TryOpen(WindowName.LifeLackWindow, PackageName.UI, new FairyWindowInfo("tanru", "tanchu", null, null, true));
            return;
        }
        int next = user.CurrMaxLevel + 1;
        if (user.HasWonEveryLevel)
        {
            TipsManager.Instance?.ShowMyTips(LangConfig.Current.GetLangByKey(BonusDataManager.MaximumLevelPrompt));
            return;
        }
        SoundManager.Instance?.ButtonStart();
        bool hard = HardLevelConfig.Instance.IsHardLevelType(next);
        var info = new FairyWindowInfo("frame/show", "tanchu", () =>
        {
            StartGameWindow.SetForFailPage(ShowStartBoxReason.fromMapButton);
            StartWindowHard.SetForFailPage(ShowStartBoxReason.fromMapButton);
        }, null, true);
        ToolkitWindows.TryOpen(hard ? WindowName.StartWindowHard : WindowName.StartWindow, PackageName.UI, info);
    }

    public void OnClickHelpBtn()
    {
        if (isBanAllBtn) return;
        MiniTravelerHelp1Window.ShowWindow(WindowName.MiniTravelerWindow, null);
    }

    // ---- coins and flights ----

    public void UpdataCoinNumber() => FGUIUtils.SetText(coinNum, (GameManager.Instance?.User?.Cash ?? 0).ToString(CultureInfo.InvariantCulture));

    Vector2 PointInPane(GObject? point) =>
        point == null || ContentPane == null ? Vector2.Zero : ContentPane.RootToLocal(point.LocalToRoot(Vector2.Zero));

    /// <summary>True when reward windows fly their rewards into this board rather than the top bar.</summary>
    public static bool TakesFlights => instance is { IsShowing: true } && needAutoOpen;

    public void PropFly(Sprite? sprite, Vector2 starPoint, Action? prodCallBack, Action? finshCallBack) =>
        Fly(sprite, flightTailType.Prop, "PropFly", starPoint, PointInPane(propFlyPoint), prodCallBack, null, () =>
        {
            daojuZengjia?.Play();
            finshCallBack?.Invoke();
        }, 1);

    public void EnergyFly(Vector2 starPoint, Action? prodCallBack, Action? finshCallBack, int num)
    {
        int shown = GameManager.Instance?.User?.EnergyStatus.RealEnegy ?? 0;
        Fly(ArtLibrary.Current.Sprite("UI/Icon/Life"), flightTailType.Energy, "EnegyFly", starPoint, PointInPane(lifeImg), () =>
        {
            FGUIUtils.SetText(energyNum, (++shown).ToString(CultureInfo.InvariantCulture));
            prodCallBack?.Invoke();
        }, null, () =>
        {
            lifeAdd?.Play();
            finshCallBack?.Invoke();
            FGUIUtils.SetText(energyNum, (GameManager.Instance?.User?.EnergyStatus.RealEnegy ?? 0).ToString(CultureInfo.InvariantCulture));
        }, num);
    }

    /// <summary>Coins fly into the coin button; each one landing raises the shown coins by 18 up to the player's coins.</summary>
    public void CoinFly(Vector2 starPoint, Action? prodCallBack, Action? finshCallBack, int num)
    {
        int coins = GameManager.Instance?.User?.Cash ?? 0;
        int shown = Math.Max(0, coins - num * CoinPerIcon);
        FGUIUtils.SetText(coinNum, shown.ToString(CultureInfo.InvariantCulture));
        Fly(ArtLibrary.Current.Sprite("UI/Icon/Gold"), flightTailType.Diamond, "CoinFly", starPoint, PointInPane(coinImg), prodCallBack, () =>
        {
            shown = Math.Min(coins, shown + CoinPerIcon);
            FGUIUtils.SetText(coinNum, shown.ToString(CultureInfo.InvariantCulture));
            goldCoin?.Play();
            SoundManager.Instance?.PlaySound(CoinDropSound);
        }, () =>
        {
            finshCallBack?.Invoke();
            UpdataCoinNumber();
        }, num);
    }

    void Fly(Sprite? icon, flightTailType tail, string curve, Vector2 from, Vector2 to, Action? perItem, Action? arrived, Action finished, int num)
    {
        if (PropsFlightManager.instance is not { } flights || ContentPane == null)
        {
            finished();
            return;
        }
        flights.ShowPorpFly(ContentPane, icon, tail, curve, from, to, Vector2.One, perItem, finished, arrived, num, FlySeconds);
    }
}
