using System.Numerics;
using Platform;
using Platform.UI.Widgets;

namespace LevelEditor;

/// <summary>
/// The list of the editor's local levels, one button per level id in ascending order; a tap opens that level.
/// The pull-all icon lights when the level server has updates, and each row the server has changed carries an
/// update mark. Its buttons pull or push the open level or all levels, reset the open level to the server's copy,
/// save it for another version or level, and save every level again.
/// </summary>
public sealed class LELevelListPanel : Behaviour
{
    public const float RowHeight = 56;

    static readonly LECurrent<LELevelListPanel> _current = new();
    public static LELevelListPanel? current => _current.Value;

    public ScrollRect? scroll;
    public RectTransform? content;
    public GameObject? pullAllAlertIcon;
    public Button? buttonClose;
    public Button? buttonPull, buttonPush, buttonReset, buttonSaveFor, buttonPullAll, buttonPushAll, buttonSaveAll;
    readonly List<(int level, Button button)> _rows = [];
    readonly HashSet<int> _updates = [];

    /// <summary>Whether the list shows levels with server updates.</summary>
    public bool hasUpdate => _updates.Count > 0;
    public bool HasUpdate(int level) => _updates.Contains(level);
    public IReadOnlyList<(int level, Button button)> rows => _rows;

    protected override void Awake()
    {
        _current.Value = this;
        buttonClose?.OnClick.AddListener(Hide);
        buttonPull?.OnClick.AddListener(() => WithOpenLevel((c, level) => c.StartRoutine(c.PullLevel(level, null, null, false, false))));
        buttonPush?.OnClick.AddListener(() => WithOpenLevel((c, level) => c.DoSaveLevel(_ => c.StartRoutine(c.PushLevel(level, null, false, false)))));
        buttonReset?.OnClick.AddListener(() => LevelEditorController.current?.ResetCurrLevel());
        buttonSaveFor?.OnClick.AddListener(() => WithOpenLevel((c, level) => c.SaveLevelFor(level)));
        buttonPullAll?.OnClick.AddListener(() => Confirm("Pull all levels from the server?", c => c.StartRoutine(c.PullAllLevels(Refresh, false))));
        buttonPushAll?.OnClick.AddListener(() => Confirm("Push all levels to the server?", c => c.StartRoutine(c.PushAllLevels(Refresh, false))));
        buttonSaveAll?.OnClick.AddListener(() => Confirm("Open and save every level again?", c => c.SaveAllLevels()));
    }

    static void WithOpenLevel(Action<LevelEditorController, int> act)
    {
        if (LevelEditorController.current is { IsLevelOpen: true } controller) act(controller, LevelEditorController.levelModel!.levelId);
    }

    static void Confirm(string question, Action<LevelEditorController> act)
    {
        if (LevelEditorController.current is not { } controller) return;
        if (LEAlertPanel.current is not { } alert)
        {
            act(controller);
            return;
        }
        alert.Show(question, LEAlertPanel.YES_NO_OPTION, answer =>
        {
            if (answer == LEAlertPanel.YES_OPTION) act(controller);
        }, LEAlertPanel.WARNING_MESSAGE);
    }

    /// <summary>Marks the levels the server has changed; the pull-all icon lights when there is any.</summary>
    public void SetUpdates(IEnumerable<int> levels)
    {
        _updates.Clear();
        _updates.UnionWith(levels);
        pullAllAlertIcon?.SetActive(hasUpdate);
        Refresh();
    }

    /// <summary>The level now holds the server's copy.</summary>
    public void ClearUpdate(int level)
    {
        if (_updates.Remove(level)) Refresh();
    }

    protected override void OnDestroy()
    {
        _current.Clear(this);
    }

    public bool isShowing => GameObject.ActiveSelf;

    public void Show()
    {
        GameObject.SetActive(true);
        Transform.SetAsLastSibling();
        Refresh();
    }

    public void Hide() => GameObject.SetActive(false);

    /// <summary>Rebuilds the rows from the level database, marking the open level.</summary>
    public void Refresh()
    {
        foreach (var (_, button) in _rows) Destroy(button.GameObject);
        _rows.Clear();
        if (content == null || LevelEditorController.db is not { } db) return;
        var ids = db.GetAllLevelIds();
        for (int i = 0; i < ids.Count; i++)
        {
            int level = ids[i];
            bool open = LevelEditorController.current?.IsCurrLevel(level) == true;
            var button = LEUI.Button($"Level{level}", content, $"Level {level}", new Vector2(300, RowHeight - 6),
                new Vector2(0, -RowHeight * (i + 0.5f)), new Vector2(0.5f, 1), open ? "UI/Button/Green" : "UI/Button/Blue");
            button.OnClick.AddListener(() => Choose(level));
            if (_updates.Contains(level))
                LEUI.Picture(LEUI.Rect("UpdateIcon", button.Transform, new Vector2(22, 22), new Vector2(136, 14)), new Platform.Rendering.Color(0.9f, 0.2f, 0.2f, 1), "UI/Badge", false);
            _rows.Add((level, button));
        }
        content.SizeDelta = new Vector2(content.SizeDelta.X, RowHeight * ids.Count);
        if (scroll != null) scroll.VerticalNormalizedPosition = 1;
    }

    public Button? RowOf(int level) => _rows.Find(r => r.level == level).button;

    void Choose(int level)
    {
        if (LevelEditorController.current?.OpenLevel(level, -1) == true) Hide();
    }
}
