using Platform;
using Platform.UI;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// One booster button of the game panel: the booster's count (or a plus sign to buy, or the free label in the level
/// it unlocks in), its lock, greyed while locked but owned; a tap puts the booster in hand, buys one when none is
/// owned, or explains when it unlocks. Right after a booster use ended the next tap is swallowed for a second.
/// </summary>
public sealed class BottomItem
{
    public const string DiffuseEffectPath = "Effects/Particle/Gold/xuanzhongGame_diffuse";
    /// <summary>Seconds a tap stays swallowed after a booster use ended.</summary>
    public const float SwallowSeconds = 1f;

    readonly GamePanel _panel;
    readonly GComponent? _comp;
    readonly GButton? _btnProp;
    readonly GImage? picDi, picDi2, picK, _picPlus, bgWuXian;
    readonly GLoader? picProp;
    readonly GTextField? _textNum, tipWuXian;
    readonly GLabel? _lock;
    readonly Transition? xuanzhong;
    readonly GGraph? diffuseEffect;
    readonly GameObject? diffuseEff;
    readonly Platform.UI.TimerCallback clearSwallow;
    bool isOnClickProp;
    bool canShowNum = true;

    public PropsType type { get; }

    public BottomItem(GamePanel panel, GButton? button, PropsType type, GLabel? lockLabel, GComponent? comp)
    {
        _panel = panel;
        _btnProp = button;
        this.type = type;
        _lock = lockLabel;
        _comp = comp;
        picDi = FGUIUtils.GetGImage(button, "picDi");
        picDi2 = FGUIUtils.GetGImage(button, "picDi2");
        picProp = FGUIUtils.GetGLoader(button, "picProp");
        picK = FGUIUtils.GetGImage(button, "picK");
        _picPlus = FGUIUtils.GetGImage(button, "picPlus");
        _textNum = FGUIUtils.GetGTextField(button, "textNum");
        bgWuXian = FGUIUtils.GetGImage(button, "bgWuxian");
        tipWuXian = FGUIUtils.GetGTextField(button, "tipWuxian");
        diffuseEffect = FGUIUtils.GetGGraph(button, "diffuseEffect");
        xuanzhong = button?.GetTransition("xuanzhong");
        clearSwallow = _ => isOnClickProp = false;
        FGUIUtils.SetVisible(diffuseEffect, false);
        FGUIUtils.SetText(tipWuXian, string.Format("{0}", LangConfig.Current.GetLangByKey("ui.timeSpeedUpFREE")));
        if (picProp != null) picProp.Url = PictureUrl(type);
        diffuseEff = AssetUtility.InstantiatePrefab(DiffuseEffectPath);
        if (diffuseEff != null) diffuseEffect?.SetNativeObject(new GoWrapper(diffuseEff));
        UpdateView();
    }

    static string PictureUrl(PropsType type) => type switch
    {
        PropsType.Spoon => "ui://Game/spoon",
        PropsType.Broom => "ui://Game/broom",
        PropsType.Glove => "ui://Game/glove",
        _ => "",
    };

    UserModel? User => _panel.user;

    int Owned => User?.GetProp(type, true) ?? 0;

    /// <summary>The selection is showing: the booster is in hand or about to be.</summary>
    public bool IsSelected => xuanzhong?.Playing == true;

    /// <summary>A tap now would be swallowed.</summary>
    public bool SwallowsNextTap => isOnClickProp;

    /// <summary>Refreshes the button from the player's count and the level being played.</summary>
    public void UpdateView()
    {
        if (_btnProp == null) return;
        int count = Owned;
        if (_panel.BoosterUnlockedInLevel(type))
        {
            _btnProp.OnClick.Set(OnClikedPropButton);
            SetGrayed(false);
            ShowButtonView(count);
        }
        else if (count <= 0)
        {
            SetGrayed(false);
            _btnProp.Visible = false;
            FGUIUtils.SetVisible(_lock, true);
        }
        else
        {
            ShowButtonView(count);
            SetGrayed(true);
            _btnProp.OnClick.Set(OnClickClockPropBtn);
        }
        bool hardNext = User is { } user && HardLevelConfig.Instance.IsHardLevelType(user.CurrMaxLevel + 1);
        FGUIUtils.SetVisible(picDi, !hardNext);
        FGUIUtils.SetVisible(picDi2, hardNext);
    }

    void SetGrayed(bool grayed)
    {
        foreach (var part in new GObject?[] { picDi, picDi2, picProp })
            if (part != null) part.Grayed = grayed;
    }

    /// <summary>-1 while the booster is locked at the player's highest passed level, else the count owned.</summary>
    public int GetPropNum() => _panel.BoosterUnlockedAtHighest(type) ? Owned : -1;

    /// <summary>The button with its count: the free label in the level the booster unlocks in, else the count or the plus sign.</summary>
    public void ShowButtonView(int propNum)
    {
        if (_btnProp != null) _btnProp.Visible = true;
        FGUIUtils.SetVisible(_lock, false);
        bool unlockLevel = User is { } user && user.CurrMaxLevel + 1 == PropConfig.Current.GetPropUnlockLevel(type);
        FGUIUtils.SetVisible(bgWuXian, unlockLevel);
        FGUIUtils.SetVisible(tipWuXian, unlockLevel);
        if (unlockLevel)
        {
            FGUIUtils.SetVisible(_picPlus, false);
            FGUIUtils.SetVisible(picK, false);
            FGUIUtils.SetVisible(_textNum, false);
            return;
        }
        bool some = propNum > 0;
        FGUIUtils.SetVisible(_textNum, some && canShowNum);
        FGUIUtils.SetVisible(_picPlus, !some);
        FGUIUtils.SetVisible(picK, some);
        if (some) FGUIUtils.SetText(_textNum, propNum > 999 ? "999+" : propNum.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Shows or hides the count (the free label for the tutorial's free booster) while the booster is in hand.</summary>
    public void SetShowIndex(bool isShow)
    {
        if (_panel.freeStarType == type)
        {
            FGUIUtils.SetVisible(bgWuXian, isShow);
            FGUIUtils.SetVisible(tipWuXian, isShow);
            return;
        }
        FGUIUtils.SetVisible(picK, isShow);
        if (Owned >= 1) FGUIUtils.SetVisible(_textNum, isShow);
    }

    /// <summary>A booster use ended: the selection goes and the next tap is swallowed for a second.</summary>
    public void SetIsOnClickProp()
    {
        isOnClickProp = true;
        FGUIUtils.SetVisible(diffuseEffect, false);
        xuanzhong?.Stop();
        canShowNum = true;
        Timers.Inst.Add(SwallowSeconds, 1, clearSwallow);
    }

    public bool IsClose() => _btnProp is not { Visible: true };

    /// <summary>The button is rebuilt or the panel goes: its selection effect goes with it, instead of staying on screen in the next scene.</summary>
    public void Release()
    {
        diffuseEffect?.SetNativeObject(null);
        if (diffuseEff != null) EngineObject.Destroy(diffuseEff);
    }

    /// <summary>A locked booster the player owns: the guide panel says at which level it unlocks.</summary>
    public void OnClickClockPropBtn()
    {
        var config = PropConfig.Current;
        FairyUIManager.Instance?.ShowPanel(PanelName.GuidePanel, PackageName.Game);
        var text = string.Format(LangConfig.Current.GetLangByKey("ui.unlock_prop"), config.GetPropUnlockLevel(type), config.GetPropItemByEnum(type)?.Name ?? "");
        GuidePanel.instance?.Show(text, null);
    }

    /// <summary>A tap on an unlocked booster: buys one when none is owned, else puts it in hand with the overlay.</summary>
    public void OnClikedPropButton()
    {
        if (isOnClickProp)
        {
            isOnClickProp = false;
            return;
        }
        var controller = LevelController.Current;
        if (controller != null && !controller.IsOperatable(true)) return;
        if (!_panel.BoosterUnlockedInLevel(type)) return;
        if (_panel.activeProp != PropsType.None && _panel.activeProp != type) return;
        if (Owned < 1 && _panel.freeStarType != type)
        {
            OpenPurchase(controller);
            TutorManager.Instance?.TutoDone();
            return;
        }
        bool propsInTutor = controller?.CanUsePropWhenShowTutor ?? true;
        if (type == PropsType.Add5Moves)
        {
            if (controller?.level is { } model) model.moves += 5;
            User?.ReduceProp(PropsType.Add5Moves, 1, TrackGotSource.GamePlayUseProp);
        }
        else if (propsInTutor && TutorManager.isTutorAct()) TutorManager.Instance?.TutoDone();
        if (propsInTutor || !TutorManager.isTutorAct()) Press();
        Select();
    }

    void Select()
    {
        canShowNum = false;
        _panel.CloseAllRecommendProp();
        FGUIUtils.SetVisible(diffuseEffect, true);
        xuanzhong?.Play(-1, 0, null);
        SetShowIndex(false);
        _panel.SetUserPropZheZhao(SlotIndex(type), true, false);
    }

    static int SlotIndex(PropsType type) => type switch
    {
        PropsType.Spoon => 1,
        PropsType.Broom => 2,
        PropsType.Glove => 3,
        _ => 0,
    };

    /// <summary>None owned: the level pauses and the purchase window of the level's kind offers this booster.</summary>
    void OpenPurchase(LevelController? controller)
    {
        controller?.SetPauseGame(true);
        BombBuyBase.toStar = false;
        bool hard = controller?.level is { } model && HardLevelConfig.Instance.IsHardLevelType(model.id);
        var prop = type;
        var info = new FairyWindowInfo(BombBuyArr.tanru, BombBuyArr.tanchu, () => BombBuyBase.SetPayItem(prop, false), null, false);
        ToolkitWindows.TryOpen(hard ? WindowName.BombBuyWindowHard : WindowName.BombBuyWindow, PackageName.UI, info);
    }

    /// <summary>Puts the booster in hand: the board's booster mask, the swap hint and the pending touch stopped.</summary>
    public void Press()
    {
        var controller = LevelController.Current;
        if (controller != null && !controller.IsOperatable(true)) return;
        SoundManager.Instance?.PropButtonSelect();
        if (_panel.activeProp != PropsType.None) return;
        if (!TutorManager.isTutorAct())
        {
            controller?.gridMaskForUseProp?.Show();
            controller?.gridMaskForUseProp?.ShowPropMask();
        }
        controller?.StopSwapHint();
        controller?.currGridView?.toucher?.CancelTouch();
        _panel.SetActiveProp(type);
    }
}
