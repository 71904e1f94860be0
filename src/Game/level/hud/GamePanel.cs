using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// The in-level HUD: the moves left and the goals' counts along the top, the boosters along the bottom. A booster
/// button puts that booster in hand (a second press puts it away); the next tap on the board applies it.
/// </summary>
public sealed class GamePanel : Behaviour
{
    /// <summary>The boosters offered on the bottom bar, in their order.</summary>
    public static readonly PropsType[] Boosters = [PropsType.Spoon, PropsType.Cross, PropsType.ColorBomb, PropsType.Glove, PropsType.Broom];

    const int SortingOrder = 50;
    static readonly Color BarColor = new(0.20f, 0.14f, 0.10f, 0.85f);
    static readonly Color ButtonColor = new(0.55f, 0.38f, 0.22f);
    static readonly Color ActiveColor = new(0.36f, 0.66f, 0.30f);

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());
    sealed class Holder { public GamePanel? panel; }

    Text? _moves;
    Text? _goals;
    readonly Dictionary<PropsType, (Image image, Text count)> _buttons = [];

    public static GamePanel? Instance => holder.Value.panel is { IsDestroyed: false } panel ? panel : null;

    /// <summary>The booster in hand, None when none.</summary>
    public PropsType activeProp { get; private set; } = PropsType.None;

    /// <summary>The background chooser is open; this HUD has none.</summary>
    public bool changeBGIsOpen => false;

    /// <summary>Set at the level end: the buttons take no press any more.</summary>
    public bool isLocked { get; private set; }

    /// <summary>Builds the HUD over the level scene.</summary>
    public static GamePanel Create()
    {
        var root = PopupBuilder.OverlayRoot("GamePanel", SortingOrder);
        var scaler = root.GetComponent<CanvasScaler>()!;
        scaler.ReferenceResolution = new Vector2(1080, 1920);
        scaler.MatchWidthOrHeight = 1;
        var panel = root.AddComponent<GamePanel>();
        panel.Build((RectTransform)root.Transform);
        holder.Value.panel = panel;
        return panel;
    }

    void Build(RectTransform root)
    {
        var top = Bar(root, "TopBar", 1f, 170);
        _moves = PopupBuilder.PlainLabel(top, "Moves", new Vector2(-330, 0), new Vector2(360, 150), 64);
        _moves.Color = Color.White;
        _goals = PopupBuilder.PlainLabel(top, "Goals", new Vector2(190, 0), new Vector2(640, 150), 52);
        _goals.Color = Color.White;
        var bottom = Bar(root, "BottomBar", 0f, 190);
        for (int i = 0; i < Boosters.Length; i++)
        {
            var prop = Boosters[i];
            var position = new Vector2((i - (Boosters.Length - 1) / 2f) * 200, 0);
            var button = PopupBuilder.Node(bottom, "Prop" + (int)prop, position, new Vector2(180, 150));
            var image = button.AddComponent<Image>();
            image.Color = ButtonColor;
            button.AddComponent<Button>().OnClick.AddListener(() => OnBoosterPressed(prop));
            var name = PopupBuilder.PlainLabel(button.Transform, "Name", new Vector2(0, 25), new Vector2(180, 70), 34);
            name.Value = prop.ToString();
            name.Color = Color.White;
            name.RaycastTarget = false;
            var count = PopupBuilder.PlainLabel(button.Transform, "Count", new Vector2(0, -35), new Vector2(180, 60), 36);
            count.Color = Color.White;
            count.RaycastTarget = false;
            _buttons[prop] = (image, count);
        }
    }

    static Transform Bar(RectTransform root, string name, float anchorY, float height)
    {
        var bar = GameObject.CreateUI(name, root);
        var rect = (RectTransform)bar.Transform;
        rect.AnchorMin = new Vector2(0, anchorY);
        rect.AnchorMax = new Vector2(1, anchorY);
        rect.Pivot = new Vector2(0.5f, anchorY);
        rect.SizeDelta = new Vector2(0, height);
        bar.AddComponent<Image>().Color = BarColor;
        return bar.Transform;
    }

    bool _skipAccepted;

    protected override void Update()
    {
        Refresh();
        if (_skipAccepted && Runtime.Input.GetMouseButtonDown(0)) LevelController.Current?.SetSkip();
    }

    /// <summary>From level 2 on, a tap anywhere skips the end-of-level show.</summary>
    public void ShowLevelSkip() => _skipAccepted = (LevelController.Current?.level?.id ?? 0) >= 2;

    /// <summary>Shows the moves left, every goal's count still to go and the boosters owned.</summary>
    public void Refresh()
    {
        if (LevelController.Current?.level is not { } level) return;
        if (_moves != null) _moves.Value = "Moves " + level.moves;
        if (_goals != null) _goals.Value = string.Join("   ", level.targets.Select(GoalText));
        var user = GameManager.Instance?.User;
        foreach (var (prop, (image, count)) in _buttons)
        {
            count.Value = (user?.GetProp(prop, true) ?? 0).ToString();
            image.Color = prop == activeProp ? ActiveColor : ButtonColor;
        }
    }

    static string GoalText(TargetModel goal)
    {
        string name = goal.type == ItemType.Element ? ((ElementType)goal.subType == ElementType.Jelly ? goal.color.ToString() : ((ElementType)goal.subType).ToString()) : goal.type.ToString();
        return goal.isComplete ? name + " done" : $"{name} {goal.GetRemainNum()}";
    }

    public void OnBoosterPressed(PropsType prop)
    {
        if (isLocked || LevelController.Current is not { } controller || !controller.IsOperatable(true)) return;
        if (activeProp == prop)
        {
            PutAway();
            return;
        }
        if ((GameManager.Instance?.User?.GetProp(prop, true) ?? 0) < 1) return;
        controller.StopGuideActions();
        activeProp = prop;
        controller.activeProp = prop;
    }

    void PutAway()
    {
        activeProp = PropsType.None;
        if (LevelController.Current is { } controller) controller.activeProp = PropsType.None;
    }

    /// <summary>
    /// Offers a board tap to the booster in hand: applied when the cell takes it (the broom anywhere), else the
    /// booster is put away; true in both cases. False with no booster in hand and for the glove, which rides on the next swap.
    /// </summary>
    public bool UsingProps(CellModel? cell, int row, int col)
    {
        if (activeProp is PropsType.None or PropsType.Glove) return false;
        var prop = activeProp;
        if (cell == null && EventSystem.Current?.IsPointerOverGameObject() == true) return true;
        bool takes = cell != null && (prop == PropsType.Broom || cell.CanUseProp(prop));
        if (!takes)
        {
            PutAway();
            return true;
        }
        if (BoosterCommands.Use(prop, cell!, row, col)) PropsUse(true);
        else PutAway();
        return true;
    }

    /// <summary>The booster use ended: on success one is taken from the player's stock; the booster is put away.</summary>
    public void PropsUse(bool success)
    {
        var prop = activeProp;
        PutAway();
        if (!success || prop == PropsType.None || GameManager.Instance?.User is not { } user) return;
        user.ReduceProp(prop, 1, TrackGotSource.GamePlayUseProp);
        LevelController.Current?.levelLog?.AddPropUsed(prop, 1);
    }

    /// <summary>The level ended: booster mode is cancelled and the buttons are banned.</summary>
    public void LevelCompelet()
    {
        PutAway();
        isLocked = true;
    }
}
