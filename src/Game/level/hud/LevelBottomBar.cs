/*
 * Keeps at most one booster in hand and decides what the next press or board tap does with it.
 * Awake indexes the items by type and binds to UserProps, so each change of the owned boosters
 * redraws them. A click on an item reaches Press, which sets activeProp here and on
 * LevelController; a board tap then goes through UsingProps to OnPropsUse, where the booster is
 * used and paid for. Booster mode ends through CancelPropState, which resets both copies of
 * activeProp together with the visuals.
 */
using System.Numerics;
using Platform;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// The booster bar made of engine-UI widgets that a level layout may carry instead of the game panel's buttons: a
/// press puts an item's booster in hand with a highlight and an intro box naming it (a second press cancels), and the
/// bar spends it on the next board tap.
/// </summary>
public sealed class LevelBottomBar : Behaviour
{
    public const string HighlightPath = "Effects/Particle/item_highlight/item_highlight";
    const float HighlightZ = -22f;

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());
    sealed class Holder { public LevelBottomBar? current; }

    public static LevelBottomBar? current => holder.Value.current is { IsDestroyed: false } bar ? bar : null;
    public static LevelBottomBar? Current => current;

    public GameObject? PropIntroBox;
    public Text? PropTitle, PropContent;
    public GameObject? PropMask;

    readonly Dictionary<PropsType, LevelBottomBarItem> items = [];
    /// <summary>
    /// One delegate is kept for the bar's life, so UnbindProp receives exactly what BindProp was
    /// given.
    /// </summary>
    readonly ModelBinder.PropChangedListener _onPropsChanged;
    GameObject? _activeHolo;

    public LevelBottomBar() => _onPropsChanged = OnPropsChanged;

    /// <summary>
    /// Mirrored in the controller's activeProp; Press and CancelPropState write both, and any new
    /// writer must do the same.
    /// </summary>
    PropsType activeProp = PropsType.None;
    public PropsType ActiveProp => activeProp;

    protected override void Awake()
    {
        holder.Value.current = this;
        // References assigned beforehand are kept; only empty ones are looked up by path, and they
        // stay null if the layout lacks the node.
        PropIntroBox ??= Transform.Find("PropIntroBox")?.GameObject;
        PropTitle ??= Transform.Find("PropIntroBox/PropTitle")?.GetComponent<Text>();
        PropContent ??= Transform.Find("PropIntroBox/PropContent")?.GetComponent<Text>();
        PropMask ??= Transform.Find("PropMask")?.GameObject;
        // Inactive items are included, since an item hides itself while Show is false. If two
        // items share a type, the later one takes the entry.
        foreach (var item in GetComponentsInChildren<LevelBottomBarItem>(true)) items[item.type] = item;
        ModelBinder.BindProp(nameof(ModelPropKey.UserProps), _onPropsChanged);
    }

    protected override void OnDestroy()
    {
        // Cleared only while it still points to this bar, so a newer bar that has already
        // registered itself is kept.
        if (holder.Value.current == this) holder.Value.current = null;
        ModelBinder.UnbindProp(nameof(ModelPropKey.UserProps), _onPropsChanged);
    }

    public void Init()
    {
        PropMask?.SetActive(false);
        PropIntroBox?.SetActive(false);
        // The Spoon's item is required: the indexer throws if the layout lacks it, while Broom and
        // Glove may be missing. Setting Show also draws the item.
        items[PropsType.Spoon].Show = true;
        foreach (var optional in new[] { PropsType.Broom, PropsType.Glove })
            if (items.TryGetValue(optional, out var item)) item.Show = true;
    }

    public GameObject? GetItem(PropsType type) => items.TryGetValue(type, out var item) ? item.GameObject : null;

    public void OnPropsChanged(object? changeValue)
    {
        foreach (var item in items.Values) item.UpdateView();
    }

    /// <summary>An item was pressed: its booster in hand, or, with one already in hand, booster mode ends.</summary>
    public void Press(LevelBottomBarItem item)
    {
        var controller = LevelController.Current;
        // A controller that isn't ready blocks the press; having no controller at all does not.
        if (controller != null && !controller.IsOperatable(true)) return;
        SoundManager.Instance?.PropButtonSelect();
        // Any item cancels, not only the one in hand: with the Spoon in hand, pressing the Broom
        // leaves nothing in hand, and a further press takes the Broom.
        if (activeProp != PropsType.None)
        {
            CancelPropState();
            return;
        }
        // During a tutorial both masks stay off, but the booster is still taken in hand.
        if (!TutorManager.isTutorAct())
        {
            controller?.gridMaskForUseProp?.Show();
            PropMask?.SetActive(true);
        }
        // Ends a touch still under way on the board before the booster is in hand.
        controller?.currGridView?.toucher?.CancelTouch();
        activeProp = item.type;
        if (controller != null) controller.activeProp = item.type;
        ShowHighlight(item);
        PropIntroBox?.SetActive(true);
        var row = PropConfig.Current.GetPropItemByEnum(item.type);
        if (PropTitle != null) PropTitle.Value = row?.Name ?? "";
        if (PropContent != null) PropContent.Value = row?.UseTip ?? "";
    }

    void ShowHighlight(LevelBottomBarItem item)
    {
        // The layer is tested before the prefab is made, so no highlight is created without a
        // parent to hold it.
        if (EffectController.Current?.uiEffectsHolder is not { } layer || AssetUtility.InstantiatePrefab(HighlightPath) is not { } holo) return;
        _activeHolo = holo;
        holo.Transform.SetParent(layer, false);
        var at = item.Transform.Position;
        // Follows the item in x and y only; the depth is fixed.
        holo.Transform.Position = new Vector3(at.X, at.Y, HighlightZ);
    }

    /// <summary>A board tap while a booster may be in hand; true when the tap was taken. The Glove is never taken by a tap.</summary>
    public bool UsingProps(CellModel? cell, int row, int col)
    {
        var controller = LevelController.Current;
        bool propsInTutor = controller?.CanUsePropWhenShowTutor ?? true;
        bool mustUseOnCell = controller?.MustUsePropWhenShowTutor ?? false;
        // The tap is left to the caller when nothing is in hand, or when a running tutorial
        // doesn't allow boosters.
        if ((!propsInTutor && TutorManager.isTutorAct()) || activeProp == PropsType.None) return false;
        if (cell != null)
        {
            // When the tutorial demands a certain cell, a tap elsewhere is refused and the booster
            // stays in hand.
            if (mustUseOnCell && TutorManager.Instance?.CheckCellHighlight(cell) != true) return false;
            if (propsInTutor && TutorManager.isTutorAct()) TutorManager.Instance?.TutoDone();
        }
        else
        {
            if (mustUseOnCell) return false;
            // A tap on neither a cell nor a plank puts the booster back. activeProp is None from
            // here on, so OnPropsUse spends nothing, yet the method answers true, even if the
            // Glove was in hand.
            if (controller?.level?.currentGrid?.HasPlankAtPos(row, col) != true) CancelPropState();
        }
        if (activeProp == PropsType.Glove) return false;
        OnPropsUse(cell, row, col);
        return true;
    }

    public void OnPropsUse(CellModel? curCell, int row, int col)
    {
        var prop = activeProp;
        bool plank = LevelController.Current?.level?.currentGrid?.HasPlankAtPos(row, col) == true;
        // A plank takes the booster without asking the cell, which may be null. Use comes last
        // because it acts on the board; only its success is logged and costs one item. Booster
        // mode ends either way.
        if (prop != PropsType.None && (plank || curCell?.CanUseProp(prop) == true) && BoosterCommands.Use(prop, curCell, row, col))
        {
            LevelController.Current?.levelLog?.AddPropUsed(prop, 1);
            GameManager.Instance?.User?.ReduceProp(prop, 1, TrackGotSource.none);
        }
        CancelPropState();
    }

    public void PropsUse(bool success)
    {
        // Pays for a booster whose use was carried out elsewhere. The count must drop before
        // CancelPropState, which forgets which booster was in hand.
        if (success && activeProp != PropsType.None) GameManager.Instance?.User?.ReduceProp(activeProp, 1, TrackGotSource.GamePlayUseProp);
        CancelPropState();
    }

    public void CancelPropState()
    {
        var controller = LevelController.Current;
        controller?.gridMaskForUseProp?.Hide();
        activeProp = PropsType.None;
        if (controller != null) controller.activeProp = PropsType.None;
        PropMask?.SetActive(false);
        // The highlight goes back to the pool; clearing the reference keeps a second cancel from
        // returning it twice.
        if (_activeHolo != null) AssetUtility.PoolDestroy(_activeHolo);
        _activeHolo = null;
        PropIntroBox?.SetActive(false);
    }

    public static string GetPropNoticeText(PropsType type) => "";
}
