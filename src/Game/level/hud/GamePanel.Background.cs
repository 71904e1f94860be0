using Platform.Art;
using Platform.Rendering;
using Platform.UI;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// The board-background chooser: it slides up from the bottom with one item per background (locked ones with their
/// lock and the level that frees them), arrows that wrap, confirm and cancel. Each choice previews on the board with a
/// cross-fade and is stored at once; cancel (and a win while it is open) puts the confirmed background back. While it
/// is open the rest of the HUD slides off and the board takes no input.
/// </summary>
public sealed partial class GamePanel
{
    public const string SelectZoomFolder = "FGUI/UIBgImage/SelectZoom/";
    public const string UnselectZoomFolder = "FGUI/UIBgImage/UnselectZoom/";
    /// <summary>Seconds after a choice during which the next one is ignored.</summary>
    public const float ChoiceCoolDown = 0.3f;
    public const float ChooserSlideTime = 0.3f;
    const float ChooserShownY = 867, ChooserHiddenY = 1130;
    const string UnlockTipKey = "ui.unlock_background_tips";

    Sprite[] selectZoomImgs = [], unselectZoomImgs = [];
    public readonly List<GButton> itemsList = [];
    int _currSelectIndex, cashIndex;
    bool canChangeBg = true;
    bool _changeBgOpen, _changeBgLeaving;
    /// <summary>Slide distance of the HUD while the chooser is open, and its time.</summary>
    public float distance = 500, showTime = 0.2f;
    GGroup? changeBg;
    GList? listBackGround;
    GButton? btnYes;
    Platform.UI.TimerCallback? _coolDownEnd, _openChooserLater;

    /// <summary>The chooser is open: from the start of its slide in to the end of its slide out.</summary>
    public bool changeBGIsOpen => _changeBgOpen;

    public int CurrSelectIndex => _currSelectIndex;
    public int ConfirmedBackground => cashIndex;

    Platform.UI.TimerCallback CoolDownEnd => _coolDownEnd ??= _ => canChangeBg = true;
    Platform.UI.TimerCallback OpenChooserLater => _openChooserLater ??= _ =>
    {
        ShowChangeBgEffect();
        ShowUIOut();
    };

    static Sprite[] LoadSprites(string folder)
    {
        var art = ArtLibrary.Current;
        var sprites = new List<Sprite>();
        for (int i = 0; art.Has(folder + i) && art.Sprite(folder + i) is { } sprite; i++) sprites.Add(sprite);
        return [.. sprites];
    }

    bool BackgroundLocked(int index) => user is { } owner && index < owner.unlockLevel.Length && owner.CurrMaxLevel + 1 < owner.unlockLevel[index];

    /// <summary>Builds the chooser's list afresh: one item per background picture, locked ones marked.</summary>
    public void InitChangeBgView()
    {
        changeBg = FGUIUtils.GetGGroup(mainUI, "changeBg");
        listBackGround = FGUIUtils.GetGList(mainUI, "listBackGround");
        btnYes = FGUIUtils.GetGButton(mainUI, "btnYes");
        FGUIUtils.SetVisible(changeBg, false);
        btnBackground?.OnClick.Set(OnClickChangeBgImage);
        FGUIUtils.GetGButton(mainUI, "btnChangeBgL")?.OnClick.Set(OnClickBtnChangeBgL);
        FGUIUtils.GetGButton(mainUI, "btnChangeBgR")?.OnClick.Set(OnClickBtnChangeBgR);
        btnYes?.OnClick.Set(OnClickBtnYes);
        btnNo?.OnClick.Set(OnClickBtnNo);
        selectZoomImgs = LoadSprites(SelectZoomFolder);
        unselectZoomImgs = LoadSprites(UnselectZoomFolder);
        itemsList.Clear();
        while (listBackGround is { NumChildren: > 0 } list) list.RemoveChildToPoolAt(0);
        _currSelectIndex = cashIndex = user?.currBackGroundIndex ?? 0;
        if (user == null || listBackGround == null) return;
        for (int i = 0; i < selectZoomImgs.Length; i++)
            AddNewItemFromScrollPanel(selectZoomImgs[i], i < unselectZoomImgs.Length ? unselectZoomImgs[i] : selectZoomImgs[i],
                BackgroundLocked(i), i < user.langKeys.Length ? user.langKeys[i] : "", i);
    }

    public void AddNewItemFromScrollPanel(Sprite selectImg, Sprite unselectImg, bool isLockType, string langKey, int index)
    {
        if (listBackGround?.AddItemFromPool() is not GButton item) return;
        itemsList.Add(item);
        SetOpenType(item, isLockType, langKey, index);
        if (isLockType) return;
        item.OnClick.Set(() =>
        {
            if (!StartCoolDown()) return;
            SetSelected(index);
            if (btnYes != null) btnYes.Grayed = false;
        });
    }

    public void SetOpenType(GButton gButton, bool openType, string nameKey, int index)
    {
        var name = string.Format("{0}", LangConfig.Current.GetLangByKey(nameKey));
        foreach (var look in new[] { "n1", "n0" })
        {
            var part = FGUIUtils.GetGComponent(gButton, look);
            FGUIUtils.SetVisible(FGUIUtils.GetGObject(part, "lockImg"), openType);
            var text = FGUIUtils.GetGTextField(part, "text");
            FGUIUtils.SetVisible(text, !openType);
            FGUIUtils.SetText(text, name);
            var sprites = look == "n1" ? selectZoomImgs : unselectZoomImgs;
            if (index < sprites.Length) FGUIUtils.SetTexture(FGUIUtils.GetGLoader(part, "pic"), sprites[index]);
        }
        if (!openType) return;
        gButton.OnClick.Set(() =>
        {
            if (!StartCoolDown()) return;
            ShowUnlockTip(index);
            SetSelected(index);
            if (btnYes != null) btnYes.Grayed = true;
        });
    }

    /// <summary>Starts the 0.3 s cool-down; false when one is already running.</summary>
    bool StartCoolDown()
    {
        if (!canChangeBg) return false;
        canChangeBg = false;
        Timers.Inst.Add(ChoiceCoolDown, 1, CoolDownEnd);
        return true;
    }

    void ShowUnlockTip(int index)
    {
        if (UnlockTipText(index) is { } tip) TipsManager.Instance?.ShowMyTips(tip);
    }

    /// <summary>The tip of a locked background: the level after which it unlocks; none, with a log line, when the text cannot be made.</summary>
    public string? UnlockTipText(int index)
    {
        try
        {
            return LangConfig.Current.GetLangByKey(UnlockTipKey, user!.unlockLevel[index] - 1);
        }
        catch (Exception e) when (e is FormatException or IndexOutOfRangeException or NullReferenceException or ArgumentException)
        {
            QDDebug.LogError("翻译异常，检查key：" + UnlockTipKey);
            return null;
        }
    }

    /// <summary>The background tap: the chooser shows the confirmed background and slides up 0.15 s later as the HUD slides off.</summary>
    public void OnClickChangeBgImage()
    {
        if (SettingsGuarded()) return;
        UpdateChangeBgView();
        Timers.Inst.Add(ExitDelay, 1, OpenChooserLater);
    }

    public void UpdateChangeBgView()
    {
        for (int i = 0; i < itemsList.Count; i++) itemsList[i].Selected = i == cashIndex;
    }

    /// <summary>Selects and previews a background; an unlocked one is stored at once, a locked one names its level and greys confirm.</summary>
    public void SetSelected(int index)
    {
        if (index < 0 || index >= itemsList.Count) return;
        if (index == _currSelectIndex && itemsList[index].Selected) return;
        for (int i = 0; i < itemsList.Count; i++) itemsList[i].Selected = i == index;
        _currSelectIndex = index;
        LevelBgAdapter.Current?.ChangeBgImageForGradualChange(index);
        if (BackgroundLocked(index))
        {
            ShowUnlockTip(index);
            if (btnYes != null) btnYes.Grayed = true;
            return;
        }
        if (user != null) user.currBackGroundIndex = index;
        if (btnYes != null) btnYes.Grayed = false;
    }

    public void OnClickBtnChangeBgL() => StepSelection(-1);

    public void OnClickBtnChangeBgR() => StepSelection(1);

    void StepSelection(int step)
    {
        if (banAllBtton || itemsList.Count == 0 || !StartCoolDown()) return;
        SetSelected((_currSelectIndex + step + itemsList.Count) % itemsList.Count);
    }

    /// <summary>Confirm: the choice is kept and its archive part queued for upload.</summary>
    public void OnClickBtnYes()
    {
        if (btnYes is { Grayed: true } || !ChooserAnswerable) return;
        ShowUIIn();
        cashIndex = _currSelectIndex;
        CheckBg();
        ShowCloseChangeBgEffect();
        ServerArchivesManager.Instance?.AddUploadArchiveType(ArchiveType.PlayingSelectBG);
    }

    /// <summary>Cancel: the confirmed background comes back.</summary>
    public void OnClickBtnNo()
    {
        if (!ChooserAnswerable) return;
        ShowUIIn();
        ShowCloseChangeBgEffect();
        CheckBg();
    }

    /// <summary>Puts the confirmed background back at once when another one is selected.</summary>
    public void CheckBg()
    {
        if (cashIndex == _currSelectIndex) return;
        if (user != null) user.currBackGroundIndex = cashIndex;
        LevelBgAdapter.Current?.ChangeBgImageAndRefrish(cashIndex);
    }

    /// <summary>Confirm and cancel answer once per opening: a second tap while the chooser slides away would slide the HUD in twice.</summary>
    bool ChooserAnswerable => _changeBgOpen && !_changeBgLeaving;

    void ReleaseChooser()
    {
        if (_coolDownEnd != null) Timers.Inst.Remove(_coolDownEnd);
        if (_openChooserLater != null) Timers.Inst.Remove(_openChooserLater);
    }

    static float ScreenTopOffset => (GRoot.Inst.Height / 1080f - 1) * 1080f;

    public void ShowChangeBgEffect()
    {
        if (changeBg == null) return;
        _changeBgOpen = true;
        _changeBgLeaving = false;
        float y0 = ScreenTopOffset;
        changeBg.Y = y0 + ChooserHiddenY;
        changeBg.Visible = true;
        changeBg.TweenMoveY(y0 + ChooserShownY, ChooserSlideTime);
    }

    public void ShowCloseChangeBgEffect()
    {
        if (changeBg == null)
        {
            _changeBgOpen = false;
            return;
        }
        _changeBgLeaving = true;
        changeBg.TweenMoveY(ScreenTopOffset + ChooserHiddenY, ChooserSlideTime).OnComplete(() =>
        {
            changeBg.Visible = false;
            _changeBgOpen = _changeBgLeaving = false;
        });
    }

    /// <summary>The HUD slides off the screen: the right-hand buttons to the right, the left-hand groups to the left.</summary>
    public void ShowUIOut() => SlideHud(leaving: true);

    /// <summary>The HUD slides back.</summary>
    public void ShowUIIn() => SlideHud(leaving: false);

    void SlideHud(bool leaving)
    {
        float sign = leaving ? 1 : -1;
        var ease = leaving ? EaseType.QuadIn : EaseType.QuadOut;
        void Move(GObject? target, float to)
        {
            target?.TweenMoveX(to, showTime).SetEase(ease);
        }
        var right = new List<GObject?> { btnSettings, btnMusic, btnSound, btnExit };
        right.AddRange(props);
        right.AddRange(lockList);
        foreach (var target in right)
            if (target != null) Move(target, target.X + sign * distance);
        if (btnBackground != null) Move(btnBackground, leaving ? btnBackground.X + distance : (btnExit?.X ?? btnBackground.X) - distance);
        var left = isHardLevel ? h_leftGroup : n_leftGroup;
        if (left != null) Move(left, left.X - sign * distance);
        float adaptation = FairyUIManager.Instance?.GetAdaptationValueW() ?? 0;
        if (picBarPlane != null) Move(picBarPlane, picBarPlane.X + sign * (OnRightHalf(picBarPlane) ? distance : adaptation - distance));
        if (FGUIUtils.GetGObject(mainUI, "picFlowerCollection") is { } flowers) Move(flowers, flowers.X + sign * (OnRightHalf(flowers) ? distance : -distance));
    }

    /// <summary>The event bars leave by the edge they stand nearer to: left of the panel's middle to the left, else with the right-hand buttons.</summary>
    bool OnRightHalf(GObject bar) => mainUI != null && bar.X + bar.Width / 2 > mainUI.Width / 2;
}
