using Game.Tests.Framework;
using Platform;
using QDRuna.Board;
using QDRuna.Level;

namespace Game.Tests.Board.Views;

/// <summary>
/// A running level over a text-art board (top row first; '.' a cell, '#' a hole, '1' to '9' a cell carrying that
/// camera point, 'j' a cell with jam) with a level controller and a level camera set up on its grid.
/// </summary>
public sealed class ViewFixture : IDisposable
{
    public const float Frame = 1f / 60f;
    readonly FrameworkRuntime fw = new();

    public ViewFixture(string[] picture, int cameraRows, int cameraCols, string sequence = "", float boardScale = 1f)
    {
        var symbols = Enumerable.Range(1, 9).Select(n => ((char)('0' + n), (string?)$$"""{"cameraTarget":{{n}}}"""))
            .Append(('j', """{"Jam":true}""")).ToArray();
        var extra = $"\"cameraRowCount\":{cameraRows},\"cameraColCount\":{cameraCols},\"cameraMoveSequenceLevelBegin\":\"{sequence}\"";
        var grid = BoardFixture.GridJson(picture, BoardFixture.Legend(symbols), extra);
        Level = LevelModel.Create(BoardFixture.Level("""{"type":3,"subType":1,"color":4,"num":50}""", grids: grid), 1)!;
        Level.SetCurrentGrid(0);
        Controller = new GameObject("Level").AddComponent<LevelController>();
        Controller.level = Level;
        Controller.boardScale = boardScale;
        Camera = new GameObject("GridCamera").AddComponent<GridCamera>();
        Camera.Init(Grid, boardScale);
    }

    public Runtime Runtime => fw.Runtime;
    public LevelModel Level { get; }
    public GridModel Grid => Level.currentGrid!;
    public LevelController Controller { get; }
    public GridCamera Camera { get; }

    public GridCameraPointConfig Point(int id) => Grid.cameraTargets[id];

    public void Step(int frames = 1, float dt = Frame)
    {
        for (int i = 0; i < frames; i++) Runtime.Step(dt);
    }

    /// <summary>Steps frames until the camera rests (at most the given number); answers the frames taken.</summary>
    public int StepUntilIdle(int maxFrames = 2000)
    {
        int frames = 0;
        while (frames < maxFrames && (Camera.isMoving || Camera.moveCtls.Count > 0))
        {
            Runtime.Step(Frame);
            frames++;
        }
        return frames;
    }

    /// <summary>A picture of the given size, all cells, with camera points at (row, col) counted from the bottom.</summary>
    public static string[] Board(int rows, int cols, params (int row, int col, int id)[] points)
    {
        var lines = Enumerable.Repeat(new string('.', cols), rows).Select(l => l.ToCharArray()).ToArray();
        foreach (var (row, col, id) in points) lines[rows - 1 - row][col] = (char)('0' + id);
        return [.. lines.Select(l => new string(l))];
    }

    public void Dispose() => fw.Dispose();
}
