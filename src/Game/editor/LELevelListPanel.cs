using System.Numerics;
using Platform;
using Platform.UI.Widgets;

namespace LevelEditor;

/// <summary>
/// The list of the editor's local levels, one button per level id in ascending order; a tap opens that level.
/// The pull-all icon lights when the level server has updates.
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
    readonly List<(int level, Button button)> _rows = [];

    /// <summary>Whether the list shows levels with server updates.</summary>
    public bool hasUpdate { get; set; }
    public IReadOnlyList<(int level, Button button)> rows => _rows;

    protected override void Awake()
    {
        _current.Value = this;
        buttonClose?.OnClick.AddListener(Hide);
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
