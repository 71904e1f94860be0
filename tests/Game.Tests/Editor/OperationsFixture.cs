using System.Numerics;
using Game.Tests.Framework;
using LevelEditor;
using Platform;
using Platform.Input;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna.Utils;

namespace Game.Tests.Editor;

/// <summary>
/// The editor's working parts without its start-up level: the shipped kinds and rows, the main UI with its
/// operation buttons and details panel, the message panel, a camera and the controller's grid showing a grid
/// of the test's own, all on a fixed step with scripted pointer input.
/// </summary>
public sealed class OperationsFixture : IDisposable
{
    readonly FrameworkRuntime framework = new();

    public OperationsFixture()
    {
        Runtime.Screen.Width = 1920;
        Runtime.Screen.Height = 1080;
        Runtime.Input.Source = Pointer;
        Assert.NotNull(QDRuna.Actions.QDActionManager.Instance);
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Tag = "MainCamera";
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        var root = new GameObject("Root").Transform;
        var canvas = GameObject.CreateUI("UI").AddComponent<Canvas>();
        canvas.GameObject.AddComponent<CanvasScaler>();
        var ui = LEUI.Fill("LevelEditorUI", canvas.Transform);
        ui.GameObject.SetActive(false);
        MainUI = LevelEditorScene.BuildMainUI(ui);
        LevelEditorScene.BuildRowTemplates(root);
        Kinds = LevelEditorScene.BuildCellKinds(root);
        Manager = LevelEditorScene.BuildOperations(ui, root);
        Alert = LevelEditorScene.BuildAlertPanel(ui);
        ui.GameObject.SetActive(true);
        Controller = new GameObject("LevelEditorController").AddComponent<LevelEditorController>();
        Controller.grid = new GameObject("LEGrid").AddComponent<LEGrid>();
        Controller.grid.fitArea = new Vector2(100, 100);
        Controller.mainUI = MainUI;
        Frames(2);
    }

    public Runtime Runtime => framework.Runtime;
    public ScriptedInput Pointer { get; } = new();
    public LEMainUI MainUI { get; }
    public LECellViewManager Kinds { get; }
    public OperationManager Manager { get; }
    public LEAlertPanel Alert { get; }
    public LevelEditorController Controller { get; }
    public LEGrid Grid => Controller.grid!;
    public LECellView Brush => Manager._currCellView!;

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Runtime.Step(1 / 60f);
    }

    /// <summary>Shows an empty grid of the size (plus the given records by "row_col") and leaves every mode.</summary>
    public LEGridModel ShowGrid(int rows, int cols, string borders = "{}", params (int row, int col, string record)[] cells)
    {
        var list = QDJSONObject.CreateList();
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < cols; c++)
                list.Add(cells.FirstOrDefault(x => x.row == r && x.col == c).record is { } text ? Json(text) : QDJSONObject.CreateDict());
        var grid = Json($$"""{"startRow": 0, "startCol": 0, "rowSpan": {{rows}}, "colSpan": {{cols}}, "borders": {{borders}}}""");
        grid.Set("cells", list);
        var model = new LEGridModel(grid);
        Grid.SetModel(model);
        Frames(1);
        Manager.Reset();
        return model;
    }

    /// <summary>A brush of one cell record, as a draw item from the palette would give it, taken in Draw mode.</summary>
    public void DrawWith(string record)
    {
        var item = new GameObject(LECellView.ItemName).AddComponent<LECellView>();
        Frames(1);
        item.Deserialize(Json(record));
        Frames(1);
        MainUI.selectedDrawCell = item.GameObject;
        Manager.DrawItem(item);
        Assert.Equal(OperationType.Draw, Manager.operationType);
    }

    public void Click(OperationType type)
        => Manager.OnOperationButtonClick(type switch
        {
            OperationType.Undo => Manager.buttonUndo,
            OperationType.Redo => Manager.buttonRedo,
            OperationType.Layers => Manager.buttonLayers,
            OperationType.Draw => Manager.buttonDraw,
            OperationType.Copy => Manager.buttonCopy,
            OperationType.Delete => Manager.buttonDelete,
            OperationType.SetGrid => Manager.buttonSetGrid,
            _ => null,
        });

    /// <summary>One stroke through the cells, in the order the grid would send them, each step aimed as given.</summary>
    public void Stroke(params (int row, int col, Direction dir)[] cells)
    {
        Manager.OnBrushStart(cells[0].row, cells[0].col);
        var last = (row: int.MinValue, col: int.MinValue);
        foreach (var (row, col, dir) in cells)
        {
            Manager.OnBrushing(row + 0.5f, col + 0.5f, row, col, dir, (row, col) == last);
            last = (row, col);
        }
        Manager.OnBrushEnd(cells[^1].row, cells[^1].col);
        Frames(1);
    }

    public QDJSONObject Record(int row, int col) => Grid.GetCell(row, col)!.Serialize(null, false);

    /// <summary>The screen point of a grid position (in cells, cell centres at whole numbers).</summary>
    public Vector2 ScreenOf(float row, float col)
    {
        var world = Grid.Transform.TransformPoint(new Vector3(col, row, 0));
        var screen = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    public static QDJSONObject Json(string text) => QDJSON.Deserialize(text)!;

    public void Dispose() => framework.Dispose();
}
