using System.Numerics;
using Platform;
using Platform.Rendering;
using QDRuna;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Actions;
using QDRuna.Level;

namespace Game.Tests.Board.Views;

/// <summary>
/// A level scene's board part for tests: the level model of a shipped level file with its opening board, a level
/// controller, the piece creation table and a board view made from their templates, and a camera over the board.
/// The board view builds itself on its first frame.
/// </summary>
public sealed class BoardViewScene
{
    public LevelModel Level { get; }
    public LevelController Controller { get; }
    public Grid Grid { get; }
    public Camera Camera { get; }

    public GridModel Model => Level.currentGrid!;

    /// <summary>The level's board built from its file; the camera shows the whole board at the screen's aspect.</summary>
    public BoardViewScene(string levelPath, int seed = 1)
    {
        SharedRandom.InitState(seed);
        QDRandom.Randomize(seed);
        Level = LevelModel.Create(LevelConfig.TryRead(Runtime.Current.Resources.LoadText(levelPath)!)!, 1)!;
        Level.SetCurrentGrid(0);
        Controller = new GameObject("Level").AddComponent<LevelController>();
        Controller.level = Level;
        var engine = QDRuna.Board.Engine.Instance;
        engine.Init(Level);
        engine.grid = Level.currentGrid;
        Runtime.Current.Templates.Instantiate("Level/ElementCreateConfig");
        Grid = AssetUtility.InstantiatePrefab("Level/Grid/Grid")!.GetComponent<Grid>()!;
        Controller.currGridView = Grid;
        Grid.model = Model;
        var range = Model.range;
        Grid.Transform.LocalPosition = new Vector3(range.minCol, range.minRow, 0);

        Camera = new GameObject("Camera").AddComponent<Camera>();
        Camera.BackgroundColor = new Color(0.1f, 0.12f, 0.2f);
        float aspect = Runtime.Current.Screen.Width / (float)Runtime.Current.Screen.Height;
        Camera.OrthographicSize = MathF.Max(range.rowSpan, range.colSpan / aspect) * 0.5f + 0.6f;
        Camera.Transform.LocalPosition = new Vector3(range.minCol + (range.colSpan - 1) * 0.5f, range.minRow + (range.rowSpan - 1) * 0.5f, -10);
    }
}
