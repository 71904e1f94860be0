/*
 * Connects the main screen's buttons to the editor and keeps two pieces of screen state: the
 * marked draw item and the details rows. A click goes straight to the level list panel or the
 * controller, or first through the shared input panel, whose integer answer then leads to a
 * controller call. Rows handed to the details panel belong to this screen from then on and are
 * destroyed when the next set arrives or the panel is hidden.
 */
using System.Numerics;
using Platform;
using Platform.UI.Widgets;

namespace LevelEditor;

/// <summary>
/// The editor's main screen around the grid: the level and seed line, the operation buttons, the level list's
/// alert icon, the draw-item bar and the details panel, which stacks the rows it is given top-down.
/// </summary>
public sealed class LEMainUI : Behaviour
{
    public const float DetailsMargin = 5;

    public Text? textLevel;
    public RectTransform? detailsPanel;
    public RectTransform? detailsContent;
    public GameObject? levelsAlertIcon;
    public RectTransform? drawItemBar;
    /// <summary>The draw item chosen on the bar, handed to the brush.</summary>
    public GameObject? selectedDrawCell;
    public Button? buttonLevels, buttonNew, buttonSave, buttonSaveAs, buttonSeed, buttonTest, buttonMap;
    readonly List<RectTransform> _rows = [];
    static readonly Platform.Rendering.Color SelectedDrawItemColour = new(0.95f, 0.75f, 0.25f, 1);
    /// <summary>
    /// The button now wearing the selection colour, null until the first choice; kept so that the
    /// next choice can unmark it.
    /// </summary>
    GameObject? _selectedDrawButton;

    public IReadOnlyList<RectTransform> detailRows => _rows;

    protected override void Awake()
    {
        // Handlers look up their target at click time, so the panels and the controller may come
        // to life after this Awake.
        buttonLevels?.OnClick.AddListener(() => LELevelListPanel.current?.Show());
        buttonNew?.OnClick.AddListener(AskNewLevel);
        buttonSave?.OnClick.AddListener(() => LevelEditorController.current?.DoSaveLevel(null));
        buttonSaveAs?.OnClick.AddListener(AskSaveAs);
        buttonSeed?.OnClick.AddListener(AskSeed);
        buttonTest?.OnClick.AddListener(() => LevelEditorController.current?.TestCurrentLevel());
        buttonMap?.OnClick.AddListener(() => LevelEditorController.current?.BackToMap());
        HideDetails();
    }

    /// <summary>Makes a draw item the brush: its button marked, the brush taken by the operation manager.</summary>
    public void SelectDrawItem(GameObject button, LECellView cell)
    {
        // The old button is unmarked before the new one is marked, so choosing the same button
        // again leaves it marked.
        if (_selectedDrawButton?.GetComponent<Image>() is { } old) old.Color = LEUI.RowColour;
        _selectedDrawButton = button;
        if (button.GetComponent<Image>() is { } marked) marked.Color = SelectedDrawItemColour;
        selectedDrawCell = cell.GameObject;
        OperationManager.Current?.DrawItem(cell);
    }

    public void SetLevelInfo(int level, int seed)
    {
        // Ids below 1 mean that no level is open, the same limit as LELevelModel.isOpen; the seed
        // is then left out.
        if (textLevel != null) textLevel.Value = level >= 1 ? $"Level {level}   Seed {seed}" : "No level";
    }

    /// <summary>Replaces the details rows (the old ones are destroyed) and stacks the new ones from the top, 5 units apart.</summary>
    public void SetDetailsContent(IEnumerable<RectTransform> rows)
    {
        ClearRows();
        // Without a panel the old rows are still gone, and the new sequence is neither enumerated
        // nor adopted.
        if (detailsPanel == null || detailsContent == null) return;
        detailsPanel.GameObject.SetActive(true);
        float y = -DetailsMargin;
        foreach (var row in rows)
        {
            row.SetParent(detailsContent, false);
            row.AnchorMin = row.AnchorMax = new Vector2(0.5f, 1);
            row.Pivot = new Vector2(0.5f, 1);
            row.AnchoredPosition = new Vector2(0, y);
            // The pivot is on the top edge, so y is a row's top. Rows 40 and 60 high sit at -5 and
            // -50 and leave y at -115, which makes the content 115 high with a margin below the
            // last row too.
            y -= row.SizeDelta.Y + DetailsMargin;
            _rows.Add(row);
        }
        detailsContent.SizeDelta = new Vector2(detailsContent.SizeDelta.X, -y);
    }

    public void HideDetails()
    {
        ClearRows();
        detailsPanel?.GameObject.SetActive(false);
    }

    void ClearRows()
    {
        foreach (var row in _rows)
            if (row != null) Destroy(row.GameObject);
        _rows.Clear();
    }

    static void AskNewLevel()
    {
        var controller = LevelEditorController.current;
        if (controller == null) return;
        LECommonInputPanel.current?.Show("NEW", "Lv.", answer =>
        {
            if (answer is int id) controller.DoNewLevel(id, true, null);
        }, LevelEditorController.GetDefaultNewLevelId().ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    static void AskSaveAs()
    {
        var controller = LevelEditorController.current;
        if (controller == null || !controller.IsLevelOpen) return;
        // Read before the prompt opens, so the answer saves from the level that was open when the
        // question was asked.
        int from = LevelEditorController.levelModel!.levelId;
        LECommonInputPanel.current?.Show("SAVE AS", "Lv.", answer =>
        {
            if (answer is int id) controller.DoSaveLevelAs(from, id, true, null, false);
        }, LevelEditorController.GetDefaultNewLevelId().ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    static void AskSeed()
    {
        var controller = LevelEditorController.current;
        if (controller == null || !controller.IsLevelOpen) return;
        var model = LevelEditorController.levelModel!;
        LECommonInputPanel.current?.Show("Seed", "Seed id (opens it, or copies the edited seed there)", answer =>
        {
            if (answer is not int seed) return;
            // Decided when the answer arrives, against the seeds the model holds then.
            if (model.HasSeed(seed)) controller.OpenLevel(model.levelId, seed);
            else controller.DoSaveCurrSeedAs(seed, false);
        }, model.seedId.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
