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

    const string LevelTargetsKey = nameof(ModelPropKey.LevelTargets);
    const string LevelTargetsInstantlyKey = nameof(ModelPropKey.LevelTargetsInstantly);
    const float GoalSlotWidth = 150;

    Text? _moves;
    RectTransform? _goalsRow;
    readonly List<GoalSlot> _goalSlots = [];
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
        _goalsRow = (RectTransform)PopupBuilder.Node(top, "Goals", new Vector2(190, 0), new Vector2(640, 150)).Transform;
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

    protected override void OnEnable()
    {
        ModelBinder.BindProp(LevelTargetsInstantlyKey, OnTargetFlightStarted);
        ModelBinder.BindProp(LevelTargetsKey, OnTargetChanged);
    }

    protected override void OnDisable()
    {
        ModelBinder.UnbindProp(LevelTargetsInstantlyKey, OnTargetFlightStarted);
        ModelBinder.UnbindProp(LevelTargetsKey, OnTargetChanged);
    }

    /// <summary>A goal item started flying here: its goal keeps showing it until it lands.</summary>
    void OnTargetFlightStarted(object? change)
    {
        if (change is TargetModelInstantChangeInfo { targetModel: { } goal } && SlotOf(goal) is { } slot) slot.inFlight++;
    }

    /// <summary>A goal item landed (an animated drop of one): its goal lets it go and counts it as arrived.</summary>
    void OnTargetChanged(object? change)
    {
        if (change is not TargetModelChangeInfo { changeValue: < 0, showAnim: true } info || SlotOf(info.targetModel) is not { } slot) return;
        info.targetModel.NumFlyArrived -= info.changeValue;
        slot.inFlight = Math.Max(0, slot.inFlight + info.changeValue);
    }

    GoalSlot? SlotOf(TargetModel goal) => _goalSlots.Find(s => s.goal == goal);

    /// <summary>The world point of a goal's icon, where its items fly; the goals row's centre for an unknown goal.</summary>
    public Vector3 GetRequireTargetPos(int index)
    {
        EnsureGoalSlots();
        var node = index >= 0 && index < _goalSlots.Count ? _goalSlots[index].icon : _goalsRow;
        return ScreenToBoardWorld(node);
    }

    /// <summary>The world point of the moves counter.</summary>
    public Vector3 GetMovesPanelPos() => ScreenToBoardWorld(_moves?.Transform);

    /// <summary>Where bonus coins fly: 0.2 units left of the coin counter, which the moves counter shows while moves turn into coins.</summary>
    public Vector3 GetCoinPos() => GetMovesPanelPos() - new Vector3(0.2f, 0f, 0f);

    /// <summary>Adds coins to the level's coin reward with the coin sound.</summary>
    public void AddCash(int coins)
    {
        LevelController.Current?.AddCash(coins);
        SoundManager.Instance?.GainCoins();
    }

    static Vector3 ScreenToBoardWorld(Transform? node)
    {
        if (node == null || Camera.Main is not { } camera) return Vector3.Zero;
        var screen = RectTransformUtility.WorldToScreenPoint(null, node.Position);
        var world = camera.ScreenToWorldPoint(new Vector3(screen, 0));
        return world with { Z = 0 };
    }

    void EnsureGoalSlots()
    {
        if (_goalsRow == null || LevelController.Current?.level is not { } level) return;
        if (_goalSlots.Count == level.targets.Count && _goalSlots.Select(s => s.goal).SequenceEqual(level.targets)) return;
        foreach (var slot in _goalSlots) Destroy(slot.icon.GameObject);
        _goalSlots.Clear();
        for (int i = 0; i < level.targets.Count; i++)
        {
            var position = new Vector2((i - (level.targets.Count - 1) / 2f) * GoalSlotWidth, 12);
            _goalSlots.Add(GoalSlot.Create(_goalsRow, level.targets[i], position));
        }
    }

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
        EnsureGoalSlots();
        foreach (var slot in _goalSlots) slot.Refresh();
        var user = GameManager.Instance?.User;
        foreach (var (prop, (image, count)) in _buttons)
        {
            count.Value = (user?.GetProp(prop, true) ?? 0).ToString();
            image.Color = prop == activeProp ? ActiveColor : ButtonColor;
        }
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
        controller.gridMaskForUseProp?.Show();
    }

    void PutAway()
    {
        activeProp = PropsType.None;
        if (LevelController.Current is not { } controller) return;
        controller.activeProp = PropsType.None;
        controller.gridMaskForUseProp?.Hide();
        controller.gridMaskForUseProp?.HidePropMask();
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
