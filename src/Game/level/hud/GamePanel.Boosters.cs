using Platform;
using Platform.UI;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// The panel's three booster slots (Spoon, Broom, Glove) and booster use: a slot puts its booster in hand (a second
/// press puts it away); the next tap on the board applies it.
/// </summary>
public sealed partial class GamePanel
{
    /// <summary>The boosters of slots 1 to 3, in both layouts.</summary>
    public static readonly PropsType[] Boosters = [PropsType.Spoon, PropsType.Broom, PropsType.Glove];

    /// <summary>The booster waiting for a board tap, None when none.</summary>
    public PropsType activeProp { get; private set; } = PropsType.None;

    /// <summary>The booster the running tutorial gives for free.</summary>
    public PropsType freeStarType = PropsType.None;

    /// <summary>The background chooser is open.</summary>
    public bool changeBGIsOpen => FGUIUtils.GetGObject(mainUI, "changeBg")?.Visible == true;

    GObject? iconHammer, iconBigHammer, iconGlove;

    void FindBoosterChildren()
    {
        iconHammer = Child("iconHammer");
        iconBigHammer = Child("iconBigHammer");
        iconGlove = Child("iconGlove");
        foreach (var name in new[] { "textTitle", "textDes", "zheSettings", "zheBanzi", "picBlackN", "picBlackH" }) Child(name);
        for (int i = 1; i <= 3; i++)
            foreach (var cover in new[] { "zheU", "zheP", "zheFree" }) Child(cover + i);
    }

    void HideBoosterOverlayIcons()
    {
        foreach (var icon in new[] { iconHammer, iconBigHammer, iconGlove }) FGUIUtils.SetVisible(icon, false);
    }

    /// <summary>The layout's three booster buttons with their counts.</summary>
    void InitProp()
    {
        props = isHardLevel ? hardPropList : nomalPropList;
        lockList = isHardLevel ? hardLockList : nomalLockList;
        for (int i = 0; i < props.Count && i < Boosters.Length; i++)
        {
            var prop = Boosters[i];
            props[i]?.OnClick.Set(() => OnClickPropButton(prop));
        }
        UpdatePropView(null);
    }

    /// <summary>
    /// "UserProps": every slot shows the player's count, the booster in hand selected. A booster not yet unlocked
    /// in the level being played hides behind its lock label while none is owned; owned ones show greyed.
    /// </summary>
    public void UpdatePropView(object? updateValue)
    {
        for (int i = 0; i < props.Count && i < Boosters.Length; i++)
        {
            if (props[i] is not { } button) continue;
            int owned = user?.GetProp(Boosters[i], true) ?? 0;
            bool unlocked = IsBoosterUnlocked(Boosters[i]);
            button.Visible = unlocked || owned > 0;
            button.Grayed = !unlocked && owned > 0;
            FGUIUtils.SetVisible(i < lockList.Count ? lockList[i] : null, !button.Visible);
            button.Title = owned.ToString();
            button.Selected = Boosters[i] == activeProp;
        }
    }

    /// <summary>Unlocked in the level being played.</summary>
    bool IsBoosterUnlocked(PropsType prop) => level is { } model && PropConfig.Current.IsPropUnlock(prop, model.id - 1);

    /// <summary>A slot's tap: a locked booster the player owns explains in the guide panel when it unlocks; a locked one does nothing else.</summary>
    public void OnClickPropButton(PropsType prop)
    {
        if (IsBoosterUnlocked(prop))
        {
            OnBoosterPressed(prop);
            return;
        }
        if ((user?.GetProp(prop, true) ?? 0) > 0) OnClickClockPropBtn(prop);
    }

    /// <summary>The guide panel with "ui.unlock_prop": the booster's unlock level and its name.</summary>
    void OnClickClockPropBtn(PropsType prop)
    {
        var config = PropConfig.Current;
        FairyUIManager.Instance?.ShowPanel(PanelName.GuidePanel, PackageName.Game);
        var text = string.Format(LangConfig.Current.GetLangByKey("ui.unlock_prop"), config.GetPropUnlockLevel(prop), config.GetPropItemByEnum(prop)?.Name ?? "");
        GuidePanel.instance?.Show(text, null);
    }

    public void OnBoosterPressed(PropsType prop)
    {
        if (compeletStopAllAnim || LevelController.Current is not { } controller || !controller.IsOperatable(true)) return;
        if (activeProp == prop)
        {
            CancelPropState();
            return;
        }
        if (TutorManager.isTutorAct())
        {
            if (!controller.CanUsePropWhenShowTutor) return;
            TutorManager.Instance?.TutoDone();
        }
        if ((user?.GetProp(prop, true) ?? 0) < 1) return;
        controller.StopGuideActions();
        activeProp = prop;
        controller.activeProp = prop;
        controller.gridMaskForUseProp?.Show();
        UpdatePropView(null);
    }

    /// <summary>The widgets the level's tutorial steps point at: the moves counter, the goals and, with a booster bar, the spoon.</summary>
    public void AddTutorTargets(TutorObj set)
    {
        set.AddObject("moves", isHardLevel ? h_textStep : n_textStep);
        set.AddObject("target", (isHardLevel ? hardTagetList : nomalTagetList).FirstOrDefault());
        set.AddObject("propSpoon", props.Count > 0 ? props[0] : null);
    }

    /// <summary>Where the small-plane button lies in the panel's coordinates; the origin when the layout has none.</summary>
    public System.Numerics.Vector2 GetPlaneSceenPos()
    {
        if (picBarPlane is not { } bar || mainUI == null) return System.Numerics.Vector2.Zero;
        return mainUI.GlobalToLocal(bar.LocalToGlobal(System.Numerics.Vector2.Zero));
    }

    /// <summary>Leaves booster mode: nothing in hand, the board's booster mask gone.</summary>
    public void CancelPropState()
    {
        activeProp = PropsType.None;
        UpdatePropView(null);
        if (LevelController.Current is not { } controller) return;
        controller.activeProp = PropsType.None;
        controller.gridMaskForUseProp?.Hide();
        controller.gridMaskForUseProp?.HidePropMask();
    }

    /// <summary>Stops the booster hints of the last moves.</summary>
    public void CloseAllRecommendProp()
    {
        foreach (var hint in easyEffectList.Concat(hardEffectList))
            if (hint is { Playing: true }) hint.Stop();
    }

    /// <summary>
    /// Offers a board tap to the booster in hand: applied when the cell takes it (the broom anywhere), else the
    /// booster is put away; true in both cases. False with no booster in hand and for the glove, which rides on the next swap.
    /// </summary>
    public bool UsingProps(CellModel? cell, int row, int col)
    {
        if (activeProp is PropsType.None or PropsType.Glove) return false;
        var prop = activeProp;
        if (cell == null && Platform.UI.Widgets.EventSystem.Current?.IsPointerOverGameObject() == true) return true;
        bool takes = cell != null && (prop == PropsType.Broom || cell.CanUseProp(prop));
        if (!takes)
        {
            CancelPropState();
            return true;
        }
        if (BoosterCommands.Use(prop, cell!, row, col)) PropsUse(true);
        else CancelPropState();
        return true;
    }

    /// <summary>The booster use ended: on success one is taken from the player's stock unless it was the tutorial's free one.</summary>
    public void PropsUse(bool success)
    {
        var prop = activeProp;
        CancelPropState();
        if (!success || prop == PropsType.None || user is not { } owner) return;
        if (prop == freeStarType) freeStarType = PropsType.None;
        else owner.ReduceProp(prop, 1, TrackGotSource.GamePlayUseProp);
        LevelController.Current?.levelLog?.AddPropUsed(prop, 1);
    }
}
