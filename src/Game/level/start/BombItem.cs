using System.Numerics;
using Platform.UI;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.UI;
using TimerCallback = Platform.UI.TimerCallback;

namespace QDRuna.Level;

/// <summary>
/// One start-prop card of a start window. <see cref="Init"/> chooses its look: locked (the lock only), locked but
/// owned (greyed, the count), locked with unlimited time (greyed, the countdown and the unlock-level bubble),
/// buy (the plus badge, a tap leads to the purchase window), count (a tap selects or unselects), or unlimited (the
/// countdown, which falls back to <see cref="Init"/> at 0). Badges and their pop-in transitions come after the
/// card's delay; taps are dropped while the start window closes.
/// </summary>
public sealed class BombItem
{
    public const float DefaultDelay = 0.45f;
    public const string CountdownFormat = "{0:D1}:{1:D2}:{2:D2}";

    readonly GComponent? _frame;
    public readonly GButton bombCard;
    readonly StartGameWindow? _window;
    readonly GObject? picOne, picTwo, _lock, groupPlus, groupNumber, groupWuxian, diPlus1, diNumber, diGreen1, di, bubble;
    readonly GLoader? pic;
    readonly GTextField? textNumber, title;
    readonly GGraph? lightEffect;
    readonly Transition? show_has, show_none, show_infinity, click;
    readonly float _IndexLabelDaleyShowTime;
    readonly TimerCallback _countdown;
    UIEffectManager? lightEffectM;
    GComponent? _preparedBubble;
    bool flag;
    public readonly StartPropType startPropType;
    public StartPropModel model;

    public BombItem(GButton bomb, StartPropType startProp, float IndexLabelDaleyShowTime, GComponent? frame, StartGameWindow? window)
    {
        bombCard = bomb;
        startPropType = startProp;
        _IndexLabelDaleyShowTime = IndexLabelDaleyShowTime;
        _frame = frame;
        _window = window;
        _countdown = UpdateWuXianView;
        var face = FGUIUtils.GetGComponent(bomb, StartGameArr.picOne);
        picOne = FGUIUtils.GetGObject(face, StartGameArr.picOne);
        picTwo = FGUIUtils.GetGObject(face, StartGameArr.picTwo);
        _lock = FGUIUtils.GetGObject(face, StartGameArr._lock);
        pic = FGUIUtils.GetGLoader(face, StartGameArr.pic);
        groupPlus = FGUIUtils.GetGObject(face, StartGameArr.groupPlus);
        diPlus1 = FGUIUtils.GetGObject(face, StartGameArr.diPlus1);
        groupNumber = FGUIUtils.GetGObject(face, StartGameArr.groupNumber);
        diNumber = FGUIUtils.GetGObject(face, StartGameArr.diNumber);
        textNumber = FGUIUtils.GetGTextField(diNumber as GComponent, StartGameArr.textNumber);
        diGreen1 = FGUIUtils.GetGObject(face, StartGameArr.diGreen1);
        groupWuxian = FGUIUtils.GetGObject(face, StartGameArr.groupWuxian);
        di = FGUIUtils.GetGObject(face, StartGameArr.di);
        title = FGUIUtils.GetGTextField(di as GComponent, StartGameArr.title);
        bubble = FGUIUtils.GetGObject(face, StartGameArr.bubble);
        lightEffect = FGUIUtils.GetGGraph(face, StartGameArr.lightEffect);
        show_has = face?.GetTransition(StartGameArr.show_has);
        show_none = face?.GetTransition(StartGameArr.show_none);
        show_infinity = face?.GetTransition(StartGameArr.show_infinity);
        click = bomb.GetTransition(StartGameArr.click);
        FGUIUtils.SetTexture(pic, AssetUtility.CreateStartPropImage(startProp));
        bomb.Mode = ButtonMode.Check;
        // The selection changes only in the count look's handler, after the closing check.
        bomb.ChangeStateOnClick = false;
        bomb.Data = this;
        Init();
    }

    static UserModel? user => GameManager.Instance?.User;

    static int NextLevel => (user?.CurrMaxLevel ?? 0) + 1;

    static bool IsHardNext => HardLevelConfig.Instance.IsHardLevelType(NextLevel);

    /// <summary>The card is unlocked at the next level.</summary>
    public bool IsUnlock => flag;

    public bool IsSelected => bombCard.Selected;

    /// <summary>The card is still the one its button shows; a rebuilt card replaces it and its timers stop acting.</summary>
    bool IsCurrent => ReferenceEquals(bombCard.Data, this);

    /// <summary>The count as the card shows it: "999+" from 1000 on.</summary>
    public static string CountText(int count) => count < 1000 ? count.ToString() : string.Format("{0}+", StartGameArr.maxPropNum);

    /// <summary>Unlimited time left as hours (as many digits as needed), minutes and seconds; fractions are dropped.</summary>
    public static string CountdownText(double seconds)
    {
        long n = (long)seconds;
        return string.Format(CountdownFormat, n / 3600, n % 3600 / 60, n % 3600 % 60);
    }

    /// <summary>Decides the card's look from the prop's lock, its unlimited time and the count owned.</summary>
    public void Init()
    {
        bool hard = IsHardNext;
        lightEffectM ??= new UIEffectManager(hard ? StartGameArr.xuanZhongHardEffectURL : StartGameArr.xuanzhongEffectURL, lightEffect);
        bombCard.Selected = false;
        foreach (var part in new[] { picOne, picTwo, pic, groupPlus, groupNumber, groupWuxian, diGreen1, diNumber, lightEffect, di, bubble })
            FGUIUtils.SetVisible(part, false);
        FGUIUtils.SetVisible(_lock, true);
        flag = PropConfig.Current.IsPropUnlock(startPropType, NextLevel - 1);
        model = new StartPropModel(startPropType, user?.GetStartProp(startPropType, true) ?? 0);
        if (flag)
        {
            ShowFace(hard, greyed: false);
            if (model.unlimitedRemainTime > 0) SetOpenWuxian(true);
            else if (model.num < 1) SetOpenPlus(true);
            else SetOpenNumber(true);
        }
        else if (model.unlimitedRemainTime > 0) SetLockUnlimitedPropCanClick();
        else if (model.num > 0) SetLockPropCanClick();
        else ShowLockedSlot(hard);
    }

    /// <summary>A locked card keeps its slot, greyed, under the lock, so the place reads as a booster yet to come.</summary>
    void ShowLockedSlot(bool hard)
    {
        var slot = hard ? picTwo : picOne;
        FGUIUtils.SetVisible(slot, true);
        if (slot != null) slot.Grayed = true;
    }

    void ShowFace(bool hard, bool greyed)
    {
        FGUIUtils.SetVisible(picOne, !hard);
        FGUIUtils.SetVisible(picTwo, hard);
        FGUIUtils.SetVisible(pic, true);
        foreach (var part in new GObject?[] { picOne, picTwo, pic })
            if (part != null) part.Grayed = greyed;
        FGUIUtils.SetVisible(_lock, false);
    }

    /// <summary>The unlimited look: the countdown badge after the delay and a per-frame countdown.</summary>
    public void SetOpenWuxian(bool isOpen)
    {
        FGUIUtils.SetVisible(groupWuxian, isOpen);
        if (!isOpen)
        {
            FGUIUtils.SetVisible(di, false);
            Timers.Inst.Remove(_countdown);
            return;
        }
        SetOpenPlus(false);
        SetOpenNumber(false);
        StartCountdown(OnClickWuXian);
        show_infinity?.Play(1, _IndexLabelDaleyShowTime, null);
    }

    /// <summary>The count look: the count badge after the delay unless the card was selected meanwhile.</summary>
    public void SetOpenNumber(bool isOpen)
    {
        FGUIUtils.SetVisible(groupNumber, isOpen);
        if (!isOpen)
        {
            FGUIUtils.SetVisible(diNumber, false);
            FGUIUtils.SetVisible(diGreen1, false);
            return;
        }
        SetOpenPlus(false);
        SetOpenWuxian(false);
        FGUIUtils.SetText(textNumber, CountText(model.num));
        bombCard.OnClick.Set(OnClickNumber);
        AfterDelay(() =>
        {
            if (bombCard.Selected) return;
            FGUIUtils.SetVisible(diNumber, true);
            FGUIUtils.SetVisible(diGreen1, false);
        });
        show_has?.Play(1, _IndexLabelDaleyShowTime, null);
    }

    /// <summary>The buy look: the plus badge after the delay; a tap leads to the purchase window.</summary>
    public void SetOpenPlus(bool isOpen)
    {
        FGUIUtils.SetVisible(groupPlus, isOpen);
        FGUIUtils.SetVisible(diPlus1, false);
        if (!isOpen) return;
        SetOpenNumber(false);
        SetOpenWuxian(false);
        bombCard.OnClick.Set(OnClickPlus);
        AfterDelay(() => FGUIUtils.SetVisible(diPlus1, true));
        show_none?.Play(1, _IndexLabelDaleyShowTime, null);
    }

    /// <summary>A locked card that owns the prop: greyed, with its count; a tap shows the unlock level.</summary>
    public void SetLockPropCanClick()
    {
        ShowFace(IsHardNext, greyed: true);
        FGUIUtils.SetVisible(groupNumber, true);
        SetOpenPlus(false);
        SetOpenWuxian(false);
        FGUIUtils.SetText(textNumber, CountText(model.num));
        bombCard.OnClick.Set(OnClickLockProp);
        AfterDelay(() =>
        {
            FGUIUtils.SetVisible(diNumber, true);
            FGUIUtils.SetVisible(diGreen1, false);
        });
        show_has?.Play(1, _IndexLabelDaleyShowTime, null);
    }

    /// <summary>A locked card whose unlimited time runs: greyed, the countdown, and the unlock-level bubble opening by itself.</summary>
    public void SetLockUnlimitedPropCanClick()
    {
        ShowFace(IsHardNext, greyed: true);
        SetOpenPlus(false);
        SetOpenNumber(false);
        FGUIUtils.SetVisible(groupWuxian, true);
        _preparedBubble = MakeBubble();
        StartCountdown(OnClickLockWuXian);
        show_infinity?.Play(1, _IndexLabelDaleyShowTime, () =>
        {
            if (IsCurrent && _preparedBubble != null) ShowBubble(_preparedBubble, canPierceThrough: true);
        });
    }

    void StartCountdown(Action onClick)
    {
        FGUIUtils.SetText(title, CountdownText(model.unlimitedRemainTime));
        Timers.Inst.AddUpdate(_countdown);
        bombCard.OnClick.Set(onClick);
        AfterDelay(() => FGUIUtils.SetVisible(di, true));
    }

    /// <summary>The per-frame countdown step; at 0 the card chooses its look again.</summary>
    public void UpdateWuXianView(object? param)
    {
        if (!IsCurrent)
        {
            Timers.Inst.Remove(_countdown);
            return;
        }
        double t = model.unlimitedRemainTime;
        FGUIUtils.SetText(title, CountdownText(t));
        if (t > 0) return;
        Timers.Inst.Remove(_countdown);
        Init();
    }

    void AfterDelay(Action show)
    {
        Timers.Inst.Add(_IndexLabelDaleyShowTime, 1, _ =>
        {
            if (IsCurrent) show();
        });
    }

    /// <summary>True while the start window closes: every tap is dropped then.</summary>
    static bool CheckCanClick() => FairyUIManager.Instance?.CheckStartWindowCanClick() ?? false;

    /// <summary>A tap on a card that owns the prop: selects or unselects it and tells the window; choosing one ends a tutor step.</summary>
    public void OnClickNumber()
    {
        if (CheckCanClick()) return;
        bombCard.Selected = !bombCard.Selected;
        ShowSelection();
        if (bombCard.Selected && Home.TutorManager.isTutorAct()) Home.TutorManager.Instance!.TutoDone();
    }

    void ShowSelection()
    {
        bool s = bombCard.Selected;
        FGUIUtils.SetVisible(diNumber, !s);
        FGUIUtils.SetVisible(diGreen1, s);
        FGUIUtils.SetVisible(lightEffect, s);
        if (s) lightEffectM?.ShowEffect(UIEffectManager.ShowType.Normal, 0.4f, null);
        else lightEffectM?.HideEffect(UIEffectManager.ShowType.Normal, 0.2f);
        if (s) _window?.AddToLastSelectList(startPropType);
        else _window?.RemoveForLastSelectList(startPropType);
        click?.Play();
    }

    /// <summary>Selects the card for a prop chosen last time or preselected, when at least one is owned (locked or not).</summary>
    public void AutoSelectedProp()
    {
        if (model.num <= 0) return;
        bombCard.Selected = true;
        ShowSelection();
    }

    /// <summary>
    /// A tap on a card with none left: the start window closes keeping its selection (and, in the retry form,
    /// without sending the player to the map), the purchase window opens for this prop, and its close reopens the
    /// start window.
    /// </summary>
    public void OnClickPlus()
    {
        if (CheckCanClick() || _window is not { } window) return;
        BombBuyBase.toStar = true;
        window.jumpToClear = true;
        bool retry = window.OpenReason == ShowStartBoxReason.fromCurrentFailedLevel;
        if (retry) window.buyPropState = true;
        window.MyCloseEventHandler();
        var startWindow = window.GetWindowName();
        var prop = startPropType;
        var info = new FairyWindowInfo(BombBuyArr.tanru, BombBuyArr.tanchu, () => BombBuyBase.SetPayItem(prop, true), () =>
        {
            if (retry) window.buyPropState = false;
            ToolkitWindows.TryOpen(startWindow, PackageName.UI, new FairyWindowInfo(StartGameArr.tanru, StartGameArr.tanchu));
        }, false);
        ToolkitWindows.TryOpen(IsHardNext ? WindowName.BombBuyWindowHard : WindowName.BombBuyWindow, PackageName.UI, info);
    }

    /// <summary>A tap on an unlimited card shows the unlock-level bubble.</summary>
    public void OnClickWuXian() => OnClickBubble();

    public void OnClickLockWuXian() => OnClickBubble();

    public void OnClickLockProp() => OnClickBubble();

    void OnClickBubble()
    {
        if (CheckCanClick()) return;
        if (MakeBubble() is { } tip) ShowBubble(tip, canPierceThrough: false);
    }

    /// <summary>The unlock-level bubble: "ui.unlimited_props_lock" with the prop's unlock level (10000 without a row).</summary>
    GComponent? MakeBubble()
    {
        if (UIPackage.CreateObjectFromURL(StartGameArr.tipsURL) is not GComponent tip) return null;
        string text = string.Format(LangConfig.Current.GetLangByKey(StartGameArr.propLock), PropConfig.Current.GetPropUnlockLevel(startPropType));
        FGUIUtils.SetText(FGUIUtils.GetGTextField(tip, StartGameArr.title), text);
        return tip;
    }

    /// <summary>Where the bubble opens: the card's origin in the window content, shifted by the tip offset.</summary>
    public Vector2 BubblePosition =>
        (_frame != null ? FairyUIManager.Instance?.WorldToSceenPoint(bombCard, _frame) ?? Vector2.Zero : Vector2.Zero) + StartGameArr.tipsOffset;

    void ShowBubble(GComponent tip, bool canPierceThrough)
    {
        if (_frame != null) PopupBubble.Instance?.ShowTipsPopup(_frame, tip, BubblePosition, canPierceThrough);
    }

    /// <summary>Drops the selection light; the windows call it when they hide and when they rebuild their cards.</summary>
    public void OnHide()
    {
        lightEffectM?.DestroyTheEffect();
        lightEffectM = null;
    }
}
