/*
 * Plays what follows the wheel's stop, from the prize being given to the window being left.
 * PlayRewardAnim has the model give the prize, then a copy of the slot rises and waits for a
 * button press or, for a grand prize, a timeout. EndAwardShow then starts two tracks side by side:
 * the wheel change, which ends by setting turntableUpdateDown, and the prize's flight, which ends
 * by setting itemFlyDown. UpdateTime watches both flags and leaves only when both are set, so each
 * branch of either track has to set its own flag or the window stays open. The remaining methods
 * fill the wheel, the number, the bar and the winner card from the user model.
 */
using System.Globalization;
using System.Numerics;
using Platform;
using Platform.Art;
using Platform.UI;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>The wheel window's shows after the stop: the prize copy, the wheel change, the flight, the bar, the texts and the winner card.</summary>
public sealed partial class TurntableActivityMainUI
{
    public const string WheelArt = TurntableArt.Root + "Wheel/";
    /// <summary>
    /// Ends in a slash because the avatar index is appended directly: head 5 gives HeadArt + "5".
    /// </summary>
    public const string HeadArt = TurntableArt.Root + "Head/";
    /// <summary>
    /// {0} takes the translated tip and {1} the new grand-prize amount, which the color tag sets
    /// apart from the text.
    /// </summary>
    public const string TitleTipFormat = "{0}[color=#ff6600]{1}[/color]";
    public const float TipShowTime = 2f;

    // ---- prize show ----

    void PlayRewardAnim()
    {
        // Without a model nothing starts, and neither end flag gets set.
        if (_userModel == null) return;
        PlayButtonChange("ui.turnTableBtnGet", () => PlaySound(CollectSound));
        var rewards = _userModel.GetCashReward();
        var prize = rewards.Count > 0 ? new SystemAwardItem(rewards[0]) : null;
        int slot = _userModel.GetCashIndex();
        bool grand = _userModel.GetAwardType();
        var label = slot >= 0 && slot < rewardItems.Count ? rewardItems[slot] : null;
        // Called before any animation, so giving the prize does not depend on a tween finishing or
        // on the button being pressed.
        _userModel.GetRewardToUser();
        if (prize == null)
        {
            // With no prize there is nothing to fly. Passing Diamond picks the branch of
            // ShowItemFly that sets itemFlyDown at once, so the window can still close after the
            // wheel change.
            PlayUpgradeTurntableAnim(SysteItemType.Diamond);
            return;
        }
        GenerateRewards(() => OnCopyRisen(prize, grand), grand, prize, label);
    }

    /// <summary>The prize copy takes the slot's place, rises 162 units after 0.7 s, then the show goes on.</summary>
    void GenerateRewards(Action action, bool isfirstPrize, SystemAwardItem prize, GComponent? slotLabel)
    {
        // Drops a copy left from an earlier show, since flyProp holds one copy at a time.
        DisposeCopy();
        flyProp = UIPackage.CreateObject(PackageFile, PrizeCopyName) as GComponent;
        if (flyProp == null || ContentPane == null)
        {
            // If the copy can't be made the show skips the rise but still goes on, because the
            // button and the end of the show are set up inside action.
            action();
            return;
        }
        ContentPane.AddChild(flyProp);
        FillSlot(flyProp, prize, isfirstPrize);
        // The label's origin is converted into ContentPane's coordinates, since the copy is a
        // child of that pane. Without a label the copy starts at (0, 0).
        var at = slotLabel?.TransformPoint(Vector2.Zero, ContentPane) ?? Vector2.Zero;
        flyProp.XY = at;
        // Hidden so that the prize seems to leave the wheel; OnWheelChanged makes the slot labels
        // visible again.
        FGUIUtils.SetVisible(slotLabel, false);
        // The delayed call keeps its own reference, because flyProp may be null or hold another
        // copy by the time it runs.
        var copy = flyProp;
        GTween.DelayedCall(CopyRiseDelay).SetTarget(copy).OnComplete(() =>
        {
            // A copy disposed during the wait ends the chain here: action does not run.
            if (copy.IsDisposed) return;
            copy.TweenMoveY(at.Y - CopyRise, CopyRiseTime).OnComplete(action);
        });
    }

    /// <summary>
    /// Gives the button its action for either kind of prize. A grand prize also gets a timeout, so
    /// it moves on without a press; an ordinary prize waits for the press.
    /// </summary>
    void OnCopyRisen(SystemAwardItem prize, bool grand)
    {
        if (grand)
        {
            PlaySound(GrandPrizeSound);
            var timeout = () => EndAwardShow(prize, scaleOut: true);
            // The stored delegate marks which timeout is current. EndAwardShow clears the field,
            // so after a press the delayed call finds a different value and does nothing.
            _grandPrizeTimeout = timeout;
            GTween.DelayedCall((float)GrandPrizeShowTime).SetTarget(this).OnComplete(() =>
            {
                if (_grandPrizeTimeout == timeout) timeout();
            });
        }
        SetButton(() => EndAwardShow(prize, scaleOut: false));
    }

    /// <summary>The end of the prize show, once: by the press (the copy hides) or after 4.3 s for a grand prize (it scales away).</summary>
    void EndAwardShow(SystemAwardItem prize, bool scaleOut)
    {
        // The press and the timeout can both arrive; the first one sets the flag, and the second
        // returns before starting the wheel change and the flight again.
        if (finishAwradAnim) return;
        finishAwradAnim = true;
        _grandPrizeTimeout = null;
        if (flyProp is { } copy)
        {
            if (scaleOut)
            {
                // The pivot moves to the centre so that the copy shrinks toward its middle rather
                // than a corner.
                copy.SetPivot(0.5f, 0.5f, false);
                copy.TweenScale(Vector2.Zero, 0.2f).OnComplete(DisposeCopy);
            }
            else if (prize.type == SysteItemType.Diamond || _userModel?.GetAwardType() == true) copy.Visible = false;
        }
        // Reached with or without a copy, so the wheel change and the flight follow in either
        // case.
        PlayUpgradeTurntableAnim(prize.type);
    }

    // ---- wheel change and flight ----

    void PlayUpgradeTurntableAnim(SysteItemType type)
    {
        // Removes the press action before the next stage, so the button can't end the prize show
        // again.
        SetButton(null);
        PlayButtonChange(null, null);
        if (turnTableIn == null) OnWheelChanged();
        else turnTableIn.Play(OnWheelChanged);
        // Starts without waiting for turnTableIn, so the flight and the wheel change overlap and
        // may finish in either order.
        ShowItemFly(type);
    }

    /// <summary>
    /// Runs once turnTableIn has played, or directly when that transition is missing.
    /// UpdateTurnTable comes first because the skin, the slots and the number are then read from
    /// the model it has updated. When it returns false the wheel keeps its look and the change
    /// counts as ended at once.
    /// </summary>
    void OnWheelChanged()
    {
        if (_userModel != null && _userModel.UpdateTurnTable())
        {
            SetTurntableSkin(_userModel._curRurntableLevel);
            if (_userModel.GetCurTruntableConf() is { } wheel) SetTurntable(wheel);
            RefrashTiitleCoin();
            RefashTagView(_userModel.GetAwardType());
            PlaySound(RiseSound);
        }
        else turntableUpdateDown = true;
        lightIndex = 7;
        motion.Reset();
        // Brings back the label that GenerateRewards hid behind the prize copy.
        foreach (var slot in rewardItems) slot.Visible = true;
        turnTableOut?.Play();
    }

    /// <summary>The new grand prize shows 0.5 s later; 1.2 s after that the rise is announced once per level, then the change counts as ended.</summary>
    void RefrashTiitleCoin()
    {
        // Read once, so the number and the tip shown later give the same amount.
        int amount = _userModel?.GetCurfirstPrize()?.num ?? 0;
        GTween.DelayedCall(0.5f).SetTarget(this).OnComplete(() => SetNumber(amount));
        // Counted from the same start as the 0.5 s call: 0.5 + 1.2 = 1.7. With the tip shown for 2
        // s, the change ends 3.7 s after this method starts.
        GTween.DelayedCall(1.7f).SetTarget(this).OnComplete(() =>
        {
            // No tip is due, so the flag is set here; otherwise it is set only after the tip has
            // gone.
            if (_userModel?.ChechCanUpdataTurnTable() != true)
            {
                turntableUpdateDown = true;
                return;
            }
            if (FGUIUtils.GetGTextField(updateTip as GComponent, "title") is { } tip)
                tip.Text = string.Format(TitleTipFormat, LangConfig.Current.GetLangByKey("ui.Turntabel_updateLevelTip"), amount);
            FGUIUtils.SetVisible(updateTip, true);
            GTween.DelayedCall(TipShowTime).SetTarget(this).OnComplete(() =>
            {
                FGUIUtils.SetVisible(updateTip, false);
                turntableUpdateDown = true;
            });
        });
    }

    /// <summary>Unlimited lives fly to the lives, coins only refresh the coin number (the copy goes), any other prize flies to the level buttons.</summary>
    void ShowItemFly(SysteItemType type)
    {
        if (type == SysteItemType.Diamond)
        {
            // This branch leaves isShowUI alone and plays no bar transition, so UpdateTime has no
            // bar to hide on its account.
            UpdateUIBar();
            DisposeCopy();
            itemFlyDown = true;
            return;
        }
        var target = type == SysteItemType.UnlimitEnergy ? enterPos : starPos;
        guanqiaShow?.Play();
        livecoinsShow?.Play();
        // Tells UpdateTime that the bar was brought in and has to play its hide transition before
        // the window is left.
        isShowUI = true;
        if (flyProp is not { } copy || ContentPane == null)
        {
            // With nothing to fly the flight counts as landed, which keeps the closing condition
            // reachable.
            OnFlightDone();
            return;
        }
        // Only the icon flies, so the amount is hidden first.
        FGUIUtils.SetVisible(FGUIUtils.GetGObject(copy, "textRewardNum"), false);
        var end = target?.TransformPoint(Vector2.Zero, ContentPane) ?? Vector2.Zero;
        // The flight manager moves the copy when one is alive; otherwise a plain tween does. Both
        // use FlightTime and end in OnFlightDone, which sets the flag.
        if (PropsFlightManager.instance is { IsDestroyed: false } flights)
            flights.ShowPropFlyForTurntabel(ContentPane, copy, type == SysteItemType.UnlimitEnergy ? SysteItemType.Energy : SysteItemType.Prop,
                "PropFly", end, Vector2.One, null, OnFlightDone, FlightTime);
        else copy.TweenMove(end, FlightTime).OnComplete(OnFlightDone);
    }

    /// <summary>
    /// Common end of each flight, and of the case without a copy. The bar is refreshed here so that
    /// its numbers change as the prize arrives.
    /// </summary>
    void OnFlightDone()
    {
        DisposeCopy();
        itemFlyDown = true;
        guanqiaShake?.Play();
        UpdateUIBar();
    }

    /// <summary>
    /// Can be called repeatedly: a missing copy is ignored, and one already disposed elsewhere is
    /// only forgotten.
    /// </summary>
    void DisposeCopy()
    {
        if (flyProp == null) return;
        if (!flyProp.IsDisposed) flyProp.Dispose();
        flyProp = null;
    }

    // ---- the bar, every frame ----

    void UpdateTime()
    {
        if (GameManager.Instance?.User is { } user)
        {
            var lives = user.EnergyStatus;
            int unlimited = lives.UnLimitEnergyRemainTime;
            bool isUnlimited = unlimited > 0;
            FGUIUtils.SetVisible(lifeUnlimited, isUnlimited);
            FGUIUtils.SetVisible(energyImg, !isUnlimited);
            FGUIUtils.SetVisible(energyNum, !isUnlimited);
            if (isUnlimited) FGUIUtils.SetText(countDown, CountdownText(unlimited));
            else
            {
                int toNext = lives.lastEnergyCount;
                // Full lives show a word and a running refill shows its time. The cap of 86399
                // keeps it in hours and minutes (23 and 59), since Countdown switches to days at
                // 86400.
                FGUIUtils.SetText(countDown, lives.IsFull ? LangConfig.Current.GetLangByKey("ui.userInfoWindow.fullEnter")
                    : toNext > 0 ? CountdownText(Math.Min(toNext, 86399)) : "");
                FGUIUtils.SetText(energyNum, lives.RealEnegy.ToString(CultureInfo.InvariantCulture));
            }
        }
        // The two tracks finish in either order, so the flag set first waits here for the other.
        if (!itemFlyDown || !turntableUpdateDown) return;
        // Cleared before leaving because this method is called repeatedly; otherwise the hide
        // transition and Leave would start again on the next call.
        itemFlyDown = turntableUpdateDown = false;
        if (!isShowUI || livecoinsHide == null)
        {
            // Without a bar to hide, or without its transition, the window is left at once instead
            // of when the transition ends.
            Leave();
            return;
        }
        guanqiaHide?.Play();
        livecoinsHide.Play(Leave);
    }

    /// <summary>The language key and numbers of a time left: days from two days, a day from one, hours and minutes from an hour, else minutes and seconds.</summary>
    public static (string key, int a, int b) Countdown(int seconds) => seconds switch
    {
        >= 172800 => ("ui.days", seconds / 86400, 0),
        >= 86400 => ("ui.day", seconds / 86400, 0),
        >= 3600 => ("ui.HM", seconds / 3600, seconds % 3600 / 60),
        _ => ("ui.MS", seconds / 60, seconds % 60),
    };

    /// <summary>
    /// Pads both numbers to two digits: 7530 seconds gives the key "ui.HM" with "02" and "05". For
    /// the day keys the second number is "00".
    /// </summary>
    static string CountdownText(int seconds)
    {
        var (key, a, b) = Countdown(seconds);
        return LangConfig.Current.GetLangByKey(key, a.ToString("00", CultureInfo.InvariantCulture), b.ToString("00", CultureInfo.InvariantCulture));
    }

    /// <summary>The next level's button (hard or normal) with its word and number, and the player's coins.</summary>
    public void UpdateUIBar()
    {
        var user = GameManager.Instance?.User;
        // The level after the highest one reached; without a user this is level 1.
        int next = (user?.CurrMaxLevel ?? 0) + 1;
        bool hard = HardLevelConfig.Instance.GetHardType(next) != LevelHardType.Normal;
        FGUIUtils.SetVisible(btnLevelN, !hard);
        FGUIUtils.SetVisible(btnLevelH, hard);
        FGUIUtils.SetText(FGUIUtils.GetGTextField(btnLevelN, "caption"), LangConfig.Current.GetLangByKey("hud.level"));
        FGUIUtils.SetText(FGUIUtils.GetGTextField(btnLevelH, "caption"), LangConfig.Current.GetLangByKey("hud.hard"));
        // Both buttons are filled although just one shows, so their visibility alone decides which
        // is seen.
        foreach (var button in new[] { btnLevelN, btnLevelH })
        {
            var (title, title2) = (FGUIUtils.GetGTextField(button, "title"), FGUIUtils.GetGTextField(button, "title2"));
            FGUIUtils.SetText(title, next);
            FGUIUtils.SetText(title2, next);
            // Numbers up to 99 use title2 and those from 100 use title, so exactly one of the two
            // fields shows: 99 in title2, 100 in title.
            FGUIUtils.SetVisible(title2, next < 100);
            FGUIUtils.SetVisible(title, next >= 100);
        }
        FGUIUtils.SetText(coinNum, user?.CashBase ?? 0);
    }

    // ---- texts, art and numbers ----

    void UpdateLangView()
    {
        var lang = LangConfig.Current;
        // Each of the four wheel levels has its own tag art with its own title, so all four are
        // filled whichever one shows.
        for (int i = 1; i <= 4; i++) FGUIUtils.SetText(FGUIUtils.GetGTextField(picGrounpTag, "textTitle" + i), lang.GetLangByKey("ui.turntable_cardTitle"));
        FGUIUtils.SetText(btnTextTitle, lang.GetLangByKey("ui.turnTableBtnStar"));
        var main = FGUIUtils.GetGComponent(ContentPane, "picMainTurnTable");
        string code = lang.CurLangCode;
        // The title is art, not text, so one picture set is chosen by language code. "cn" and "zh"
        // share picTitleCn1 and each add their own picture; a code not listed here leaves all of
        // them hidden.
        FGUIUtils.SetVisible(FGUIUtils.GetGObject(main, "picTitleEn1"), code == "en");
        FGUIUtils.SetVisible(FGUIUtils.GetGObject(main, "picTitlePty"), code == "pt");
        FGUIUtils.SetVisible(FGUIUtils.GetGObject(main, "picTitlePTY"), code == "pt");
        FGUIUtils.SetVisible(FGUIUtils.GetGObject(main, "picTitleCn1"), code is "cn" or "zh");
        FGUIUtils.SetVisible(FGUIUtils.GetGObject(main, "picTitleCn"), code == "cn");
        FGUIUtils.SetVisible(FGUIUtils.GetGObject(main, "picTitleZh"), code == "zh");
    }

    /// <summary>Wheel, tag and curtain art of levels 1 to 4; above 4 none shows.</summary>
    public void SetTurntableSkin(int level)
    {
        var main = FGUIUtils.GetGComponent(ContentPane, "picMainTurnTable");
        for (int k = 1; k <= 4; k++)
        {
            FGUIUtils.SetVisible(FGUIUtils.GetGObject(main, "GrounpTable" + k), k == level);
            FGUIUtils.SetVisible(FGUIUtils.GetGObject(picGrounpTag, "GrounpTag" + k), k == level);
        }
        // The gift and curtain art has two sets that alternate by level. The levels are listed
        // rather than tested for parity, so level 5 matches neither set.
        bool odd = level is 1 or 3, even = level is 2 or 4;
        FGUIUtils.SetVisible(FGUIUtils.GetGObject(ContentPane, "picGift/Grounp1"), odd);
        FGUIUtils.SetVisible(FGUIUtils.GetGObject(ContentPane, "picCurtainsLight/picCurtains2_1"), odd);
        FGUIUtils.SetVisible(FGUIUtils.GetGObject(ContentPane, "picCurtainsRight/picCurtains2_2"), odd);
        FGUIUtils.SetVisible(FGUIUtils.GetGObject(ContentPane, "picGift/Grounp2"), even);
        FGUIUtils.SetVisible(FGUIUtils.GetGObject(ContentPane, "picCurtainsLight/picCurtains1_2"), even);
        FGUIUtils.SetVisible(FGUIUtils.GetGObject(ContentPane, "picCurtainsRight/picCurtains1_1"), even);
    }

    /// <summary>
    /// Fills the labels by position. Labels past the end of the wheel's rewards are hidden, and
    /// rewards past the last label are not shown. A slot without an awardItem is visible but keeps
    /// its earlier content.
    /// </summary>
    public void SetTurntable(TurntableItem wheel)
    {
        for (int i = 0; i < rewardItems.Count; i++)
        {
            var slot = i < wheel.rewardItem.Count ? wheel.rewardItem[i] : null;
            rewardItems[i].Visible = slot != null;
            if (slot?.awardItem is { } award) FillSlot(rewardItems[i], award, slot.firstPrize);
        }
    }

    /// <summary>A slot label or the prize copy: the grand-prize art (by wheel level) or the reward's icon and amount.</summary>
    void FillSlot(GComponent label, SystemAwardItem award, bool grand)
    {
        // The art depends on the model's current level, so the model has to be updated before
        // slots are filled. Levels 1 and 2 use Reward1, level 3 and up use Reward2; without a
        // model level 1 is assumed.
        bool high = (_userModel?._curRurntableLevel ?? 1) >= 3;
        string tag = LangConfig.Current.GetLangByKey("ui.turntableWindow_tag");
        FGUIUtils.SetVisible(FGUIUtils.GetGObject(label, "Reward1"), grand && !high);
        FGUIUtils.SetVisible(FGUIUtils.GetGObject(label, "Reward2"), grand && high);
        FGUIUtils.SetVisible(FGUIUtils.GetGObject(label, "textRewardNum1"), grand);
        FGUIUtils.SetVisible(FGUIUtils.GetGObject(label, "textRewardNum2"), grand && high);
        FGUIUtils.SetText(FGUIUtils.GetGTextField(label, "textRewardNum1"), tag);
        FGUIUtils.SetText(FGUIUtils.GetGTextField(label, "textRewardNum2"), tag);
        var loader = FGUIUtils.GetGLoader(label, "loaderReward1");
        var amount = FGUIUtils.GetGTextField(label, "textRewardNum");
        FGUIUtils.SetVisible(loader, !grand);
        FGUIUtils.SetVisible(amount, !grand);
        // A grand slot shows its art and tag text instead of an icon and amount, so those two are
        // hidden and left unfilled.
        if (grand) return;
        FGUIUtils.SetTexture(loader, ArtLibrary.Current.Sprite(BoardGameActivityAwardIcon.SpriteName(award)));
        FGUIUtils.SetText(amount, award.numToString());
    }

    /// <summary>
    /// The digits of a grand-prize amount: the five small digits below 100000, else the six large ones (an amount of
    /// seven or more digits shows its first six); fields beyond the number's length stay empty (hidden).
    /// </summary>
    public static (bool large, string?[] digits) DigitLayout(int num)
    {
        // For example, 4500 gives five small places "4", "5", "0", "0" and null, while 1234567
        // gives six large ones reading 123456. A negative amount reads as a single "0".
        bool large = num >= LargeFrom;
        var digits = new string?[large ? LargeDigits : SmallDigits];
        string text = Math.Max(0, num).ToString(CultureInfo.InvariantCulture);
        for (int i = 0; i < digits.Length && i < text.Length; i++) digits[i] = text[i].ToString();
        return (large, digits);
    }

    /// <summary>
    /// Shows one of the two digit layouts, and the coin pictures only beside the small one. Only
    /// the chosen layout's fields are rewritten; those without a digit are emptied and hidden.
    /// </summary>
    public void SetNumber(int num)
    {
        var (large, digits) = DigitLayout(num);
        FGUIUtils.SetVisible(textNumber, !large);
        FGUIUtils.SetVisible(picTitleCoins, !large);
        FGUIUtils.SetVisible(picTitleCoins2, !large);
        FGUIUtils.SetVisible(textNumber2, large);
        var fields = large ? numListUp : numListDown;
        for (int i = 0; i < fields.Count; i++)
        {
            var digit = i < digits.Length ? digits[i] : null;
            fields[i].Visible = digit != null;
            fields[i].Text = digit ?? "";
        }
    }

    // ---- winner card ----

    /// <summary>Shows the record's winner (name, head and amount); a new rival is drawn first when the record asks for one.</summary>
    public void UpdateCardHead()
    {
        if (_userModel == null) return;
        if (_userModel.needRefrashTag)
        {
            // Cleared before the draw because RefashTagView calls this method again; left set, the
            // two would call each other without end.
            _userModel.needRefrashTag = false;
            RefashTagView(false);
        }
        var user = GameManager.Instance?.User;
        int head = _userModel.lastFristRoleIsMe ? user?.avataId ?? 0 : _userModel.GPHeadImg;
        // An index outside the avatar range clears the picture instead of asking for art that has
        // no such number.
        FGUIUtils.SetTexture(playerHead, head is >= 0 and < Social.AutomaticNamingTool.AvatarImageCount ? ArtLibrary.Current.Sprite(HeadArt + head) : null);
        bool pass = user is { isGetPass: true } or { isGetParrotPass: true };
        var headBox = FGUIUtils.GetGComponent(picGrounpTag, "picPlayerHead");
        FGUIUtils.SetVisible(FGUIUtils.GetGObject(headBox, "selected"), !pass);
        FGUIUtils.SetVisible(FGUIUtils.GetGObject(headBox, "special"), pass);
        FGUIUtils.SetText(textRewardNum, _userModel.GPAwradCount);
        // The name goes into the tag art of all four levels, so it is right whichever one
        // SetTurntableSkin shows.
        for (int i = 1; i <= 4; i++) FGUIUtils.SetText(FGUIUtils.GetGTextField(picGrounpTag, "textPlayerName" + i), _userModel.GPName);
    }

    /// <summary>Draws the card's winner anew (the player after a grand prize, else a rival) and shows it.</summary>
    public void RefashTagView(bool isMe)
    {
        if (_userModel == null) return;
        // The draw has to come first, since UpdateCardHead only reads the name, head and amount
        // the model holds.
        _userModel.RandomNameAndHead(isMe);
        UpdateCardHead();
    }
}
