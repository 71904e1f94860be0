using System.Globalization;
using Platform.UI;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>The board window's die, token, jackpot, reveal and award views: what the rules ask, each reporting back when done.</summary>
public sealed partial class MiniTravelerActivityMainUI
{
    /// <summary>
    /// The die: the first tap marks the record's guide done; a roll needs a queued roll (else the tip), an idle
    /// board and buttons that are on.
    /// </summary>
    public void OnClickDice()
    {
        if (_userModel == null) return;
        _userModel.tutor = true;
        if (isBanAllBtn) return;
        if (!_userModel.HasRoll)
        {
            ShowGuideTip(LangConfig.Current.GetLangByKey("ui.miniTraveler_diceClickTip2"));
            return;
        }
        if (Board is { Step: BoardGameActivtyStep.None, AutoRollTimeLeft: < 0 } board)
        {
            board.Rool();
            EventManager.ExecuteEvent(MiniTravelerActivityUserModel.RED_POINT, MiniTravelerActivityUserModel.RedPointMiniTraveler);
            UpdateRollCount();
        }
    }

    public void UpdateRollCount() => FGUIUtils.SetText(textDiceNumber2, (_userModel?.GetRemainingRollCount() ?? 0).ToString(CultureInfo.InvariantCulture));

    /// <summary>The record queued <paramref name="num"/> rolls: "+N" pops up by the die, then the count follows.</summary>
    public void PlayAddRoll(int num)
    {
        FGUIUtils.SetText(textDiceNumber1, "+" + num);
        if (textDiceNumber1 != null) textDiceNumber1.Alpha = 1;
        touziNumber?.Play();
        UpdateRollCount();
    }

    void ShowGuideTip(string text)
    {
        if (ContentPane != null) UITool.Instance?.ShowRoleTips(ContentPane, text, null);
    }

    /// <summary>A tip over the board; <paramref name="callback"/> runs when it has played.</summary>
    public void PlayTip(string text, Action? callback)
    {
        FGUIUtils.SetText(textTips, text);
        if (textTips != null) textTips.Alpha = 1;
        if (goldTip != null) goldTip.Play(() => callback?.Invoke());
        else callback?.Invoke();
    }

    /// <summary>A re-roll cell: its tip plays with the buttons off, then the queued re-roll rolls.</summary>
    void TellRerool(Action roll)
    {
        _rerollTip = true;
        PlayTip(LangConfig.Current.GetLangByKey("ui.miniTraveler_rerool"), () =>
        {
            if (!_rerollTip) return;
            _rerollTip = false;
            roll();
            UpdateRollCount();
        });
    }

    // ---- the die ----

    public bool IsTopmost => IsShowing && !_opening;

    public void PlayDie(int value)
    {
        _dieValue = value;
        _dieSpin = 0;
        _dieHold = -1;
        _dieSound = DieSoundDelay;
        FGUIUtils.SetVisible(diceSpine, true);
        ShowDieFace(1);
    }

    void StepDie(double dt)
    {
        if (_dieSound >= 0)
        {
            _dieSound -= dt;
            if (_dieSound <= 1e-9)
            {
                _dieSound = -1;
                SoundManager.Instance?.PlaySound(DiceSound);
            }
        }
        if (_dieSpin >= 0)
        {
            _dieSpin += dt;
            if (_dieSpin < DieSpinSeconds - 1e-9)
            {
                ShowDieFace((int)(_dieSpin / 0.1) % 6 + 1);
                return;
            }
            _dieSpin = -1;
            ShowDieFace(_dieValue);
            _dieHold = DieHoldSeconds;
            return;
        }
        if (_dieHold < 0) return;
        _dieHold -= dt;
        if (_dieHold > 1e-9) return;
        _dieHold = -1;
        FGUIUtils.SetVisible(diceSpine, false);
        DieFace = 0;
        Board?.OnRoolAnimComplete();
    }

    void ShowDieFace(int face)
    {
        DieFace = face;
        if (FGUIUtils.GetGLoader(diceLabel, "face") is { } loader) loader.Texture = Platform.Art.ArtLibrary.Current.Sprite(BoardGameActivityMainUI.DieSpritePath + face);
    }

    // ---- the token ----

    public void PlayJump(int fromIndex, int toIndex, bool last)
    {
        if (toIndex < 0 || toIndex >= CellCount) return;
        SoundManager.Instance?.PlaySound(JumpSound);
        _cheer.Move(_cells[toIndex], last, (float)DiceBoard.JumpSeconds);
        UpdateRollCount();
    }

    // ---- the jackpot ----

    void ShowJackCoin()
    {
        if (_userModel == null) return;
        _jackCoinLevel = _userModel.Config.GetJackCoinSpineLevel(_userModel.JackCoin);
        FGUIUtils.SetText(textCoinsNumber, _userModel.JackCoin.ToString(CultureInfo.InvariantCulture));
    }

    public void PlayPool(int added, int oldLevel, int newLevel)
    {
        ShowJackCoin();
        goldNumber2?.Play();
        if (added < 1) return;
        FGUIUtils.SetText(textCoinNumber, "+" + added);
        if (textCoinNumber != null) textCoinNumber.Alpha = 1;
        goldNumber1?.Play();
        SoundManager.Instance?.PlaySound(CoinDropSound);
    }

    // ---- random cards ----

    /// <summary>
    /// What the reveal bubble shows for a card: coins 3 and colour bombs 4 and cross-and-stripes 5 with their amount,
    /// moves 1 and throws 2 with their count, anything else the empty card 6 (its award is still credited).
    /// </summary>
    public static (int aType, int num) RevealOf(BoardGameActivityRandomGridConfig card)
    {
        if (card.Award is { } award)
        {
            switch (award)
            {
                case { type: SysteItemType.Diamond }: return (3, award.num);
                case { type: SysteItemType.StartProp, SubTypeNumber: (int)StartPropType.ColorBomb }: return (4, award.num);
                case { type: SysteItemType.StartProp, SubTypeNumber: (int)StartPropType.CrossAndStripe }: return (5, award.num);
            }
            QDDebug.LogError(string.Format(CultureInfo.InvariantCulture, "检查数据: type:{0}   subType:{1}", (int)award.type, award.SubTypeNumber));
            return (6, 0);
        }
        if (card.AddMove >= 1) return (1, card.AddMove);
        if (card.AddThrow >= 1) return (2, card.AddThrow);
        return (6, 0);
    }

    public void ShowRandomCard(BoardGameActivityRandomGridConfig card)
    {
        var (aType, num) = RevealOf(card);
        showRandomItem.Show(ContentPane, aType, num, () => Board?.OnRandomAnimFinish());
    }

    /// <summary>A revealed card's award: credited, then shown with fireworks; the lap bar waits for the window.</summary>
    public void CreditAward(SystemAwardItem award)
    {
        Credit(award);
        OpenAwardWindow(award, true, () =>
        {
            if (award.type is SysteItemType.StartProp or SysteItemType.Prop) daojuZengjia?.Play();
        });
    }

    /// <summary>A landing's award: credited, shown, and the landing goes on when its window has closed.</summary>
    public void ShowAward(SystemAwardItem award)
    {
        Credit(award);
        hideCenterItems?.Play();
        OpenAwardWindow(award, false, () =>
        {
            showCenterItems?.Play();
            Board?.OnAwardAnimFinish();
        });
    }

    void Credit(SystemAwardItem award)
    {
        GameManager.Instance?.User?.GetAward(new SystemAwardItem(award) { trackSource = TrackGotSource.MiniTravelerActivity }, TrackGotSource.MiniTravelerActivity);
        UpdataCoinNumber();
    }

    void OpenAwardWindow(SystemAwardItem award, bool fireworks, Action closed)
    {
        _awardWindows++;
        GiftWindow1.Open(new GetRewardInfo(RewardShowType.Nomal, [award], null), () =>
        {
            _awardWindows--;
            EventManager.ExecuteEvent(CollectAwardsView.COLLECT_AWARDS_VIEW_CLOSED, RewardBoxSourceType.BoardGameActivity);
            UpdataCoinNumber();
            closed();
            if (_awardWindows == 0 && _barAfterAward)
            {
                _barAfterAward = false;
                PlayBarAnim(false);
            }
        }, "", fireworks, WindowName.MiniTravelerWindow, true);
    }

    /// <summary>Never asked: the traveler's cards play no cutscenes, so its board does not close for one.</summary>
    public void CloseForCutscene(int cutsceneType) { }

    /// <summary>The landing has ended: the lap bar moves on, after the award window when one is open.</summary>
    void PlayBarAfterLanding()
    {
        if (_awardWindows > 0) _barAfterAward = true;
        else PlayBarAnim(false);
    }
}
