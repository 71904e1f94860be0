using Platform;
using Platform.UI;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// The panel's three booster slots (Spoon, Broom, Glove) and booster use: a slot's button puts its booster in hand
/// and covers the HUD with an overlay naming it; the next tap on the board spends it. A Glove rides on the next swap.
/// </summary>
public sealed partial class GamePanel
{
    /// <summary>The boosters of slots 1 to 3, in both layouts.</summary>
    public static readonly PropsType[] Boosters = [PropsType.Spoon, PropsType.Broom, PropsType.Glove];

    /// <summary>The level the slot's booster shows its free badge at (the player's highest passed level).</summary>
    static readonly int[] FreeBadgeLevels = [10, 22, 33];

    /// <summary>The start-prop row whose texts name the slot's booster in the overlay.</summary>
    static readonly StartPropType[] OverlayTextProps = [StartPropType.Spoon, StartPropType.Bloom, StartPropType.Glove];

    /// <summary>The booster waiting for a board tap, None when none.</summary>
    public PropsType activeProp { get; private set; } = PropsType.None;

    /// <summary>The booster the running tutorial gives for free: its use is not charged.</summary>
    public PropsType freeStarType = PropsType.None;

    /// <summary>The three booster buttons, slots 1 to 3.</summary>
    public readonly List<BottomItem> propItemList = [];

    GObject? iconHammer, iconBigHammer, iconGlove;
    GTextField? overlayTitle, overlayDes;
    GObject? zheSettings, zheBanzi, picBlackN, picBlackH, zhePlane, zheFlower;
    readonly GObject?[] zheU = new GObject?[3], zheP = new GObject?[3], zheFree = new GObject?[3];

    void FindBoosterChildren()
    {
        iconHammer = Child("iconHammer");
        iconBigHammer = Child("iconBigHammer");
        iconGlove = Child("iconGlove");
        overlayTitle = Child("textTitle") as GTextField;
        overlayDes = Child("textDes") as GTextField;
        zheSettings = Child("zheSettings");
        zheBanzi = Child("zheBanzi");
        picBlackN = Child("picBlackN");
        picBlackH = Child("picBlackH");
        zhePlane = Child("picBarPlane/zhePlane");
        zheFlower = Child("picFlowerCollection/zheFlower");
        for (int i = 0; i < 3; i++)
        {
            zheU[i] = Child("zheU" + (i + 1));
            zheP[i] = Child("zheP" + (i + 1));
            zheFree[i] = Child("zheFree" + (i + 1));
        }
    }

    GObject?[] OverlayIcons => [iconHammer, iconBigHammer, iconGlove];

    void HideBoosterOverlayIcons()
    {
        foreach (var icon in OverlayIcons) FGUIUtils.SetVisible(icon, false);
    }

    /// <summary>Makes the three booster buttons over the visible layout's buttons and lock labels.</summary>
    void InitProp()
    {
        props = isHardLevel ? hardPropList : nomalPropList;
        lockList = isHardLevel ? hardLockList : nomalLockList;
        ReleaseBoosterButtons();
        for (int i = 0; i < Boosters.Length; i++)
            propItemList.Add(new BottomItem(this, i < props.Count ? props[i] : null, Boosters[i], i < lockList.Count ? lockList[i] : null, mainUI));
    }

    void ReleaseBoosterButtons()
    {
        foreach (var item in propItemList) item.Release();
        propItemList.Clear();
    }

    /// <summary>"UserProps": every booster button refreshes.</summary>
    public void UpdatePropView(object? updateValue)
    {
        foreach (var item in propItemList) item.UpdateView();
    }

    /// <summary>Every booster button swallows the next tap for a moment: a booster use has just ended.</summary>
    public void SetAllIsOnClickProp()
    {
        foreach (var item in propItemList) item.SetIsOnClickProp();
    }

    /// <summary>
    /// The booster overlay. Closed: every piece hidden. Opened for a chosen slot (1 to 3): the other slots covered
    /// by what the player can use (unlocked at the highest passed level, or owned), the chosen slot uncovered with
    /// its icon and the booster's name and use. Opened as close-all: the covers by unlock alone, no icon or text.
    /// Nothing changes while a tutorial is on screen.
    /// </summary>
    public void SetUserPropZheZhao(int index, bool isOpen, bool needCloseAll)
    {
        if (TutorManager.isTutorAct()) return;
        foreach (var piece in OverlayPieces()) FGUIUtils.SetVisible(piece, isOpen);
        if (!isOpen) return;
        if (needCloseAll)
        {
            for (int slot = 0; slot < 3; slot++) CoverSlot(slot, BoosterUnlockedAtHighest(Boosters[slot]));
            HideBoosterOverlayIcons();
            FGUIUtils.SetVisible(overlayTitle, false);
            FGUIUtils.SetVisible(overlayDes, false);
            return;
        }
        for (int slot = 0; slot < 3; slot++)
            CoverSlot(slot, BoosterUnlockedAtHighest(Boosters[slot]) || (user?.GetProp(Boosters[slot], true) ?? 0) >= 1);
        var icons = OverlayIcons;
        for (int slot = 0; slot < 3; slot++) FGUIUtils.SetVisible(icons[slot], slot == index - 1);
        if (index is >= 1 and <= 3)
            foreach (var cover in new[] { zheU[index - 1], zheP[index - 1], zheFree[index - 1] }) FGUIUtils.SetVisible(cover, false);
        FGUIUtils.SetVisible(picBlackN, !isHardLevel);
        FGUIUtils.SetVisible(picBlackH, isHardLevel);
        ShowEventCovers();
        ShowOverlayTexts(index is >= 1 and <= 3 ? OverlayTextProps[index - 1] : StartPropType.None);
    }

    IEnumerable<GObject?> OverlayPieces()
    {
        foreach (var icon in OverlayIcons) yield return icon;
        foreach (var piece in new[] { overlayTitle, overlayDes, zheBanzi, zhePlane, zheFlower, zheSettings, picBlackN, picBlackH }) yield return piece;
        for (int i = 0; i < 3; i++)
        {
            yield return zheU[i];
            yield return zheP[i];
            yield return zheFree[i];
        }
    }

    /// <summary>A slot the player can use shows the free badge at its level and the plain cover otherwise; else the locked cover.</summary>
    void CoverSlot(int slot, bool available)
    {
        bool free = available && (user?.CurrMaxLevel ?? 0) == FreeBadgeLevels[slot];
        FGUIUtils.SetVisible(zheU[slot], !available);
        FGUIUtils.SetVisible(zheP[slot], available && !free);
        FGUIUtils.SetVisible(zheFree[slot], free);
    }

    void ShowEventCovers()
    {
        var windows = FairyUIManager.Instance;
        FGUIUtils.SetVisible(zhePlane, windows?.CheckActivityType(Activities.ActivityType.SmallPlane) == true);
        bool flowers = windows?.CheckActivityType(Activities.ActivityType.FlowerPlanting) == true;
        FGUIUtils.SetVisible(zheFlower, flowers);
        if (flowers) FGUIUtils.SetVisible(zheBanzi, false);
    }

    void ShowOverlayTexts(StartPropType textProp)
    {
        var row = PropConfig.Current.GetPropPayItem(textProp);
        var lang = LangConfig.Current;
        FGUIUtils.SetText(overlayTitle, string.Format("{0}", row == null ? "" : lang.GetLangByKey(row.nameLangKey)));
        FGUIUtils.SetText(overlayDes, string.Format("{0}", row == null ? "" : lang.GetLangByKey(row.DescLangKey)));
    }

    /// <summary>Unlocked at the player's highest passed level (the counts and the overlay ask this).</summary>
    public bool BoosterUnlockedAtHighest(PropsType prop) => PropConfig.Current.IsPropUnlock(prop, user?.CurrMaxLevel ?? 0);

    /// <summary>Unlocked in the level being played (the buttons ask this).</summary>
    public bool BoosterUnlockedInLevel(PropsType prop) => level is { } model && PropConfig.Current.IsPropUnlock(prop, model.id - 1);

    /// <summary>A button put its booster in hand.</summary>
    public void SetActiveProp(PropsType prop)
    {
        activeProp = prop;
        if (LevelController.Current is { } controller) controller.activeProp = prop;
    }

    /// <summary>The widgets the level's tutorial steps point at: the moves counter, the goals and the spoon.</summary>
    public void AddTutorTargets(TutorObj set)
    {
        set.AddObject("moves", isHardLevel ? h_textStep : n_textStep);
        set.AddObject("target", (isHardLevel ? hardTagetList : nomalTagetList).FirstOrDefault());
        set.AddObject("propSpoon", SpoonItem);
    }

    /// <summary>The spoon's booster button, the first of the bar; none while the bar has none.</summary>
    public GObject? SpoonItem => props.Count > 0 ? props[0] : null;

    /// <summary>Where the small-plane button lies in the panel's coordinates; the origin when the layout has none.</summary>
    public System.Numerics.Vector2 GetPlaneSceenPos()
    {
        if (picBarPlane is not { } bar || mainUI == null) return System.Numerics.Vector2.Zero;
        return mainUI.GlobalToLocal(bar.LocalToGlobal(System.Numerics.Vector2.Zero));
    }

    /// <summary>Leaves booster mode: the board's booster mask hidden, nothing in hand, the counts shown again.</summary>
    public void CancelPropState()
    {
        var controller = LevelController.Current;
        controller?.gridMaskForUseProp?.Hide();
        SetActiveProp(PropsType.None);
        controller?.gridMaskForUseProp?.HidePropMask();
        foreach (var item in propItemList) item.SetShowIndex(true);
    }

    /// <summary>
    /// Offers a board tap to the booster in hand; true when the tap is used up. A tap the booster does not take
    /// cancels booster mode without charging. The Glove never acts on a tap: it rides on the next swap.
    /// </summary>
    public bool UsingProps(CellModel? cell, int row, int col)
    {
        var controller = LevelController.Current;
        bool propsInTutor = controller?.CanUsePropWhenShowTutor ?? true;
        bool mustUseOnCell = controller?.MustUsePropWhenShowTutor ?? false;
        if (TutorManager.isTutorAct() && !propsInTutor) return false;
        if (activeProp == PropsType.None) return false;
        if (cell != null || activeProp == PropsType.Broom)
        {
            if (mustUseOnCell && (cell == null || TutorManager.Instance?.CheckCellHighlight(cell) != true)) return false;
            if (propsInTutor && TutorManager.isTutorAct()) TutorManager.Instance?.TutoDone();
        }
        else
        {
            if (mustUseOnCell) return false;
            if (Platform.UI.Widgets.EventSystem.Current?.IsPointerOverGameObject() == true) return true;
            if (controller?.level?.currentGrid?.HasPlankAtPos(row, col) != true) CancelPropState();
        }
        if (activeProp == PropsType.Glove) return false;
        OnPropsUse(cell, row, col);
        return true;
    }

    /// <summary>Applies the booster in hand where the board takes it and charges one (never the tutorial's free one); else cancels.</summary>
    public void OnPropsUse(CellModel? curCell, int row, int col)
    {
        var prop = activeProp;
        bool plank = LevelController.Current?.level?.currentGrid?.HasPlankAtPos(row, col) == true;
        bool takes = prop != PropsType.None && (plank || (curCell != null && (prop == PropsType.Broom || curCell.CanUseProp(prop))));
        if (takes && BoosterCommands.Use(prop, curCell, row, col)) Charge(prop, TrackGotSource.GamePlayUseProp);
        SetAllIsOnClickProp();
        CancelPropState();
        SetUserPropZheZhao(0, false, false);
    }

    /// <summary>After a Glove swap: charged when the swap ran, put away in both cases.</summary>
    public void PropsUse(bool success)
    {
        SetUserPropZheZhao(0, false, false);
        if (success && activeProp != PropsType.None) Charge(activeProp, TrackGotSource.UnlockProp);
        CancelPropState();
        SetAllIsOnClickProp();
    }

    void Charge(PropsType prop, TrackGotSource source)
    {
        LevelController.Current?.levelLog?.AddPropUsed(prop, 1);
        if (prop == freeStarType) return;
        user?.ReduceProp(prop, 1, source);
    }
}
